/*
 * Drives the menu through its visible controls, naming each by its label or object name, and takes
 * a picture of each screen on the way. Play makes the choices of a first run, tours the screens
 * from the hub and ends by handing PlayAMatch to RestartInto. Only what the game itself stored
 * links the two halves: PlayAMatch reads the choices back from the record before it plays. Visit
 * goes forward through a control, while GoBackFrom leaves by the back key and needs the hub behind
 * the screen.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Game.Core;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios;

/// <summary>A new player's first visit: every screen of the menu, then a restart, an offline match and the way back.</summary>
public sealed class MenuScenario : Scenario
{
    private static GameData Record => DataManager.Instance.Gamedata;

    protected override void Play()
    {
        Step("Pass the first run's screens as a guest");
        Visit("Play as guest", "login");
        Click("EditName");
        // This name must be refused with the popup, so the field is opened again for one that
        // passes.
        TypeText("a:b");
        Press(Key.Enter);
        Expect(UiReferences.CanNotChangeNamePopup!.IsLive);
        Click("EditName");
        TypeText("Kestrel");
        Press(Key.Enter);
        Visit("OK", "first-run");
        Visit("Female", "hub");
        Seconds(1f);
        Picture("hub-female");

        Step("Visit every screen");
        Click("Mode");
        Click("ModeBattleRoyaleName");
        GoBackFrom("modes");
        Click("Profile");
        GoBackFrom("profile");
        Click("info");
        GoBackFrom("help");
        // Pressed on the hub, the back key opens the exit screen; the one inside GoBackFrom closes
        // it again.
        Press(Key.Escape);
        GoBackFrom("exit");
        Click("settings");
        Click("look");
        // The picture is taken before the click, so it bears the name of the tab being left, not
        // of the one clicked.
        Visit("Game", "settings-controls");
        Visit("Audio", "settings-game");
        Visit("Graphics", "settings-audio");
        Click("Low");
        GoBackFrom("settings-graphics");

        Step("Start matching, and think better of it");
        Click("Start");
        Visit("Cancel", "matching");
        Expect(!UiReferences.Mainmenu!.IsMatching);
        ResizeWindow(1024, 768);
        Picture("hub-narrow");
        ResizeWindow(2560, 1080);
        Picture("hub-wide");
        Assert.Empty(Translations.Misses);
        RestartInto(PlayAMatch);
    }

    private void PlayAMatch()
    {
        Step("The choices have lasted");
        Click("Play offline");
        Assert.Equal(
            ("Kestrel", PlayerManager.FemalePrefabId, 1),
            (Record.playerName, Record.Genders, Record.gameSettings.selectedQualityId)
        );
        Assert.Equal(8f, Record.gameSettings.tpsRotationSensitivity, 0.1f);
        Visit("Deploy", "setup");

        Step("Play offline, and leave through the option menu");
        UntilScene(Constants.IcelandMapName);
        Until(() => GameManager.localPlayerAvailable && !StartScreenUIManager.Instance.IsLoadingScreenShown, 40f);
        Seconds(2f);
        Press(Key.Escape);
        Visit("Leave match", "options");
        Visit("Yes", "leave");
        UntilScene(Constants.MainMenuSceneName);
        // Starts matching again, this time without cancelling, which the wait for a room below
        // relies on.
        Visit("Start", "hub-again");

        Step("Quick play reaches a room");
        Until(() => NetworkManager.InRoom, 30f);
    }

    /// <summary>Pictures the screen that holds a control, and then clicks that.</summary>
    private void Visit(string control, string picture)
    {
        // Called for its wait, not its result: the picture must not show the screen before.
        PointOf(control);
        Seconds(0.6f);
        Picture(picture);
        Click(control);
    }

    private void GoBackFrom(string picture)
    {
        Seconds(1.2f);
        Picture(picture);
        Press(Key.Escape);
        // The hub's own control proves that the back key returned there.
        PointOf("Mode");
    }
}
