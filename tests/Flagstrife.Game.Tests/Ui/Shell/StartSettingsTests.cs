/*
 * Drives the start settings panel by hand, offline, and compares what it shows with what it
 * stores. Panel builds it on an inactive root, so a test can put its choices in MenuChoice before
 * activation brings the panel to life. Clicks are then plain method calls, and their results are
 * read from the panel's marks and texts, from SettingsStore and from GameModeManager.Instance.
 * That state is shared beyond the panel, so the order of set-up, activation and click matters.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Tests.Data;
using Flagstrife.Game.Ui.Shell.Modes;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Ui.Shell;

public sealed class StartSettingsTests : SavedGameTest
{
    /// <summary>Offline, the team row and the match follow the mode screen's choice, and the note says whom it holds.</summary>
    [Theory]
    [InlineData(Constants.ClassicModeId, Constants.SquadMatchTypeId, "squad", GameMode.ClassicShortModeTeam, "empty")]
    [InlineData(Constants.ClassicModeId, Constants.DuoMatchTypeId, "duo", GameMode.ClassicShortModeTeam, "empty")]
    [InlineData(Constants.ClassicModeId, Constants.SingleMatchTypeId, "solo", GameMode.ClassicShortMode, "empty")]
    [InlineData(Constants.BattleRoyalModeId, Constants.DuoMatchTypeId, "duo", GameMode.BattleRoyaleTeam, "bots")]
    [InlineData(Constants.BattleRoyalModeId, Constants.SingleMatchTypeId, "solo", GameMode.BattleRoyaleTeam, "bots")]
    [InlineData(Constants.BattleRoyalModeId, Constants.SquadMatchTypeId, "squad", GameMode.BattleRoyaleTeam, "bots")]
    [InlineData(Constants.TeamDeathMatchModeId, Constants.SquadMatchTypeId, "squad", GameMode.FlagstrifeTeam, "teams")]
    public void TheTeamRowSaysHowTheMatchIsPlayed(int mode, int matchType, string team, GameMode played, string note)
    {
        var isAlone = team == "solo";
        // The final assertion reads GameModeManager.Instance, so a manager has to exist before
        // Start is clicked.
        new SceneObject("Modes").Add<GameModeManager>();
        MenuChoice.Mode = mode;
        MenuChoice.SetMatchType(mode, matchType);
        var panel = Panel();
        // Activation comes after the choice is stored, because the group and team size are checked
        // straight afterwards with no further call to refresh them.
        panel.SceneObject.SetActive(true);
        Assert.Equal((isAlone, !isAlone), (panel.singleGroup.ActiveSelf, panel.squadGroup.ActiveSelf));
        if (!isAlone)
            Assert.Equal(Translations.Get($"menu.{team}"), panel.teamSizeText.Value);
        panel.ChooseNetworkStatus(Constants.OfflineNetworkId);
        Assert.Equal(Translations.Get($"menu.offline.{note}"), panel.offlineNote.Value);

        // Starting must leave the stored match type as chosen; only the game mode is worked out
        // from it.
        panel.OnStartClicked();
        Assert.Equal((played, matchType), (GameModeManager.Instance.gameMode, MenuChoice.MatchTypeOf(mode)));
    }

    [Fact]
    public void TheFiringChoiceIsTheAutoFireSetting()
    {
        var panel = Panel();
        panel.SceneObject.SetActive(true);
        // A new player fires by hand.
        Assert.True(panel.fireMarks[1].ActiveSelf);
        // The argument is both the value saved under AutoFire and the index of the mark that
        // lights, so 0 turns mark 0 on and mark 1 off.
        panel.ChooseFireStatus(0);
        Assert.Equal(
            (0, true, false),
            (SettingsStore.GetInt(Constants.AutoFire), panel.fireMarks[0].ActiveSelf, panel.fireMarks[1].ActiveSelf)
        );
    }

    private static GameSettingsPanel Panel()
    {
        var root = new SceneObject("Start settings");
        root.SetActive(false);
        SceneObject Part(string name) => new(name, root.Transform);
        return root.Add<GameSettingsPanel>(it =>
        {
            (it.networkGroup, it.squadGroup, it.singleGroup) = (Part("Network"), Part("Squad"), Part("Single"));
            (it.difficultyObject, it.thirdPersonGroup) = (Part("Difficulty"), Part("Third person"));
            // Marks are found by position, so the order here is part of the set-up: for firing,
            // index 0 is automatic and index 1 is manual.
            it.networkMarks = [Part("Online"), Part("Offline")];
            it.cameraMarks = [Part("Third"), Part("First")];
            it.fireMarks = [Part("Auto"), Part("Manual")];
            it.title = SceneObject.Create<RectTransform>("Title", root.Transform).Add<Text>();
            it.offlineNote = SceneObject.Create<RectTransform>("Note", root.Transform).Add<Text>();
            it.teamSizeText = SceneObject.Create<RectTransform>("Team size", root.Transform).Add<Text>();
        });
    }
}
