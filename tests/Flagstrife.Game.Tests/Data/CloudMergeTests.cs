/*
 * Checks which record survives when a device signs in to the cloud, and that failures on the way
 * lose nothing. SignIn downloads through a FakeCloud that answers each call before it returns, so
 * the merge is over by the time a test goes on. The cloud's state is the Content array, and
 * Failure names the one operation that goes wrong. Relaunch then shows what reached the local save
 * as well.
 */
using System.Text;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Cloud;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Storage;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Tests.Data;

public sealed class CloudMergeTests : SavedGameTest
{
    private readonly FakeCloud _cloud = new();

    /// <summary>
    /// The cloud copy wins in one case of the four: it carries the loggedInOnce mark and the local
    /// record does not. A null stands for a cloud with nothing in it.
    /// </summary>
    [Theory]
    [InlineData(null, false, "Local")]
    [InlineData(false, false, "Local")]
    [InlineData(true, false, "Zoë 雪")]
    [InlineData(true, true, "Local")]
    public void The_cloud_copy_wins_only_on_a_device_that_never_met_it(
        bool? cloudIsMarked,
        bool localIsMarked,
        string winner
    )
    {
        if (cloudIsMarked is { } marked)
            _cloud.Content = Encoding.UTF8.GetBytes(
                SaveJson.Write(new GameData { playerName = "Zoë 雪", loggedInOnce = marked })
            );
        Record.playerName = "Local";
        // The download decides by this mark, so it has to be set before SignIn.
        Record.loggedInOnce = localIsMarked;

        // The upload writes the winner back, so the cloud can be checked in the same way whichever
        // side won.
        SignIn().Upload();

        Assert.True(DataManager.onlineDataFetchedAfterAuthentication);
        Assert.Equal(cloudIsMarked is null ? 1 : 0, SettingsStore.GetInt(DataManager.FirstTimePlayingKey));
        Assert.Contains(winner, Encoding.UTF8.GetString(_cloud.Content));
        Relaunch();
        Assert.Equal((winner, true, Now), (Record.playerName, Record.loggedInOnce, Record.FirstOpenDateTime));
    }

    [Fact]
    public void A_launch_before_the_first_upload_keeps_the_day_of_the_first()
    {
        // Three days back makes today day 4, since the day of the first launch counts as day 1.
        var firstLaunch = Now.AddDays(-3);
        (Record.FirstOpenDateTime, Record.loggedInOnce) = (firstLaunch, true);
        // The relaunch reads the record from storage, so the date and the mark must be saved
        // first.
        Owner.SaveGameData();
        Relaunch();

        SignIn();

        // The day number counts from the first launch too, and the rest of the welcome still happens.
        Assert.Equal((firstLaunch, 4), (Record.FirstOpenDateTime, AnalyticsLogger.day));
        Assert.Equal(1, SettingsStore.GetInt(DataManager.FirstTimePlayingKey));
    }

    [Theory]
    [InlineData("open")]
    [InlineData("read")]
    [InlineData("garble")]
    public void A_failed_download_never_costs_the_cloud_copy(string failure)
    {
        // The array itself is kept, because Assert.Same below then fails on any upload, even one
        // that wrote equal bytes.
        var progress = _cloud.Content = Encoding.UTF8.GetBytes(
            SaveJson.Write(new GameData { Level = 30, loggedInOnce = true })
        );
        _cloud.Failure = failure;
        var savedGames = SignIn();
        // The service works again before the upload, so it is the manager that must hold back
        // after a failed download.
        _cloud.Failure = null;
        savedGames.Upload();

        Assert.True(DataManager.onlineDataFetchedAfterAuthentication);
        Assert.Same(progress, _cloud.Content);

        // The failed sign-in must not have marked the saved record as one that met the cloud, or
        // this second sign-in would keep the local level in place of 30.
        Owner.SaveGameData();
        Relaunch();
        SignIn();
        Assert.Equal(30, Record.Level);
    }

    [Theory]
    [InlineData("open")]
    [InlineData("commit")]
    public void A_failed_upload_does_not_block_the_next(string failure)
    {
        var savedGames = SignIn();
        // "open" fails by handing out no game and "commit" by answering false; after either one
        // the manager must be ready for another upload.
        _cloud.Failure = failure;
        savedGames.Upload();
        _cloud.Failure = null;
        Record.Kills = 41;
        savedGames.Upload();

        Assert.Contains("\"Kills\":41", Encoding.UTF8.GetString(_cloud.Content));
    }

    private SavedGamesManager SignIn()
    {
        var savedGames = new SceneObject("Cloud").Add<SavedGamesManager>();
        savedGames.Service = _cloud;
        savedGames.Download();
        return savedGames;
    }

    /// <summary>
    /// Answers inside the call itself, so a test needs no steps between a request and its result.
    /// </summary>
    private sealed class FakeCloud : ISavedGameService
    {
        public byte[] Content { get; set; } = [];

        public string? Failure { get; set; }

        public void Open(string name, Action<SavedGameHandle?> answer) => answer(Failure == "open" ? null : new(name));

        /// <summary>
        /// "garble" hands out the first 50 bytes, which is JSON cut off in the middle. Content must
        /// hold at least that many, or the slice throws.
        /// </summary>
        public void Read(SavedGameHandle game, Action<byte[]?> answer) =>
            answer(
                Failure switch
                {
                    "read" => null,
                    "garble" => Content[..50],
                    _ => Content,
                }
            );

        public void Commit(
            SavedGameHandle game,
            byte[] content,
            TimeSpan playedTime,
            string description,
            Action<bool> answer
        )
        {
            // A failed commit leaves the earlier content in place.
            if (Failure is null)
                Content = content;
            answer(Failure is null);
        }

        public void Delete(SavedGameHandle game) => Content = [];
    }
}
