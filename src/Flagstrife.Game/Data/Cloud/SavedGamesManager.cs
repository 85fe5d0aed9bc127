using System.Text;
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Storage;
using Flagstrife.Game.Match;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Data.Cloud;

/// <summary>Mirrors the saved game in the cloud: one download after sign-in, then an upload after each change.</summary>
public sealed class SavedGamesManager : Script
{
    public const string SavedGameName = "gameData";

    private DateTime _startTime;

    /// <summary>Set by the games service before it asks for the download.</summary>
    public ISavedGameService Service { get; set; }

    public bool savingDataToServer { get; private set; }

    public bool loadingDataFromSavedGame { get; private set; }

    /// <summary>The cloud copy has been read in this run. Until then an upload could wipe out real progress.</summary>
    public bool HasDownloaded { get; private set; }

    public static string Base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string Base64Decode(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    /// <summary>Fetches the cloud copy and merges it. If that fails, the game goes on with the local record.</summary>
    public void Download()
    {
        loadingDataFromSavedGame = true;
        Service.Open(
            SavedGameName,
            game =>
            {
                if (game is null)
                    Merge(content: null);
                else
                    Service.Read(game, Merge);
            }
        );
    }

    /// <summary>Uploads the record, unless this is a bad moment. A refused request is not queued.</summary>
    public void Upload()
    {
        var owner = DataManager.Instance;
        if (
            !HasDownloaded
            || savingDataToServer
            || loadingDataFromSavedGame
            || owner.loadingDataFronDisk
            || GameManager.Instance.Exists()
        )
            return;

        savingDataToServer = true;
        owner.Gamedata.loggedInOnce = true;
        Service.Open(
            SavedGameName,
            game =>
            {
                if (game is null)
                    savingDataToServer = false;
                else
                    Commit(game, owner.Gamedata);
            }
        );
    }

    public void OnDataValueChanged()
    {
        if (!savingDataToServer && PlayGameServicesManager.Instance is { isUserAuthorized: true } services)
            services.SynchronizeDataToServer();
    }

    public void DeleteGameData(string name) =>
        Service.Open(
            name,
            game =>
            {
                if (game is not null)
                    Service.Delete(game);
            }
        );

    protected override void OnCreate() => _startTime = Clock.DeviceNow;

    private void Merge(byte[]? content)
    {
        GameData? downloaded = null;
        var isRead =
            content is not null
            && (content.Length == 0 || SaveJson.TryRead(Encoding.UTF8.GetString(content), out downloaded));
        if (!isRead)
            Log.Warning("The cloud save could not be read. Progress stays on this device until it can.");

        DataManager.Instance.SetGameData(isRead ? downloaded : DataManager.Instance.Gamedata);
        HasDownloaded |= isRead;
        loadingDataFromSavedGame = false;
        if (PlayGameServicesManager.Instance.Exists())
            PlayGameServicesManager.Instance.dataLoadedFromNetwork = true;
    }

    // The record is written out only now, so that the rest of the change that asked for the upload is in it.
    private void Commit(SavedGameHandle game, GameData record)
    {
        var now = Clock.DeviceNow;
        var content = Encoding.UTF8.GetBytes(SaveJson.Write(record));
        Service.Commit(game, content, now - _startTime, $"Saved game at {now}", _ => savingDataToServer = false);
    }
}
