/*
 * Walks a new guest through the menu in English and then in Spanish, taking pictures on the way,
 * and restarts to see what has lasted. Play makes the choices, and PlayAMatch reads them back from
 * the record and the settings store. CheckSettingsInMatch then finds them at work in an offline
 * match and changes them again. Visit and GoBackFrom carry most of the navigation, and GoBackFrom
 * counts on the hub being one Escape away.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Hud.Aiming;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.Shell.Popups;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Shell;

/// <summary>A new player's first visit: every screen of the menu, then a restart, an offline match and the way back.</summary>
public sealed class MenuScenario : MatchScenario
{
    private static GameData Record => DataManager.Instance.Gamedata;

    protected override void Play()
    {
        Step("Pass the first run's screens as a guest");
        Visit("Play as guest", "login");
        Click("EditName");
        TypeText("a:b");
        Press(Key.Enter);
        // A name with a colon is refused, and one with a comma is tried next in Spanish. Only the
        // third name, Wren, is kept.
        Expect(UiReferences.CanNotChangeNamePopup!.IsLive);
        Seconds(0.5f);
        Picture("name-refused");
        Click("Español");
        Click("EditName");
        TypeText("a,b");
        Press(Key.Enter);
        Seconds(0.5f);
        Picture("es-name-refused");
        Click("English");
        Click("EditName");
        TypeText("Wren");
        Press(Key.Enter);
        Visit("OK", "first-run");
        TakeTheDaysGift();
        Visit("Female", "hub");
        Seconds(1f);
        Picture("hub-female");

        Step("Visit every screen");
        Click("Mode");
        Click("ModeClassicName");
        Click(T("menu.offline"));
        Seconds(1.2f);
        Picture("classic-setup");
        var setup = UiReferences.GameSettingsPanel!;
        // The group has to be visible in the hierarchy, not merely switched on itself, since a
        // hidden parent would hide it too.
        Expect(
            setup.squadGroup.ActiveInHierarchy && !setup.singleGroup.ActiveInHierarchy,
            "the classic mode's setup to say squad, as its mode screen does"
        );
        Press(Key.Escape);
        Click("ModeBattleRoyaleName");
        GoBackFrom("modes");
        Click("Profile");
        GoBackFrom("profile");

        // With no win there is no rank to count up to: the leaderboard opens at once. A new name is on it
        // at the next look, not after a restart.
        OpenLeaderboardAtNoWins("Wren");
        Click("Profile");
        Click("EditName");
        TypeText("Kestrel");
        Press(Key.Enter);
        Press(Key.Escape);
        PointOf("Mode");
        OpenLeaderboardAtNoWins("Kestrel");
        Record.Victories = 2;
        // No match has been won here, so the two victories are written to the record and sent to
        // the leaderboard by hand.
        PlayGameServicesManager.Instance!.OnAddScoreToLeaderBorad(2);
        // Real pace is kept only for the click and the wait for the rank, then dropped so that the
        // later steps run as before.
        KeepsRealPace = true;
        Seconds(0.5f);
        Click("crown");
        // With wins, the rank display comes first and the leaderboard after it.
        // OpenLeaderboardAtNoWins checks the opposite case.
        Until(() => UiReferences.LeaderboardPanel!.globalRank.IsLive);
        KeepsRealPace = false;
        Seconds(1.2f);
        Picture("rank");
        Until(() => UiReferences.LeaderboardPanel!.IsLive);
        Assert.Equal(
            ("Kestrel", 1),
            (UiReferences.LeaderboardPanel!.nameTexts[0].Value, DataManager.Instance.LastGlobalRank)
        );
        GoBackFrom("leaderboard");
        ReadHelp();
        // On the hub, Escape brings up the exit screen, and the Escape inside GoBackFrom closes it
        // again.
        Press(Key.Escape);
        GoBackFrom("exit");
        Click(T("menu.private"));
        Visit(T("shell.ok"), "private-locked");
        Click("settings");
        Click("look");
        Click("first-person");
        // A new player fires by hand; the switch turns auto fire on.
        Assert.Equal(1, SettingsStore.GetInt(Constants.AutoFire));
        Click("AutoFire");
        Visit("Keys", "settings-controls");
        Visit("OK", "keys");
        // The key list has to be gone before the next click, which is meant for the settings
        // beneath it.
        Until(() => !IsShown(nameof(InstructionPanel)));
        Click("Camera");
        // From here to Low, each choice is looked up again after the restart: the free camera, the
        // 60 degree view, the cyan crosshair, the weather and the quality.
        Click("360°");
        Visit("Field of view", "settings-camera");
        Click("60°");
        Visit("Game", "settings-fov");
        Click("Cyan");
        Click("Weather");
        Visit("Audio", "settings-game");
        Visit("Graphics", "settings-audio");
        Click("Low");
        GoBackFrom("settings-graphics");

        Step("Start matching, and think better of it");
        Click("Start");
        Visit("Cancel", "matching");
        Expect(!UiReferences.Mainmenu!.IsMatching);
        // A narrow 4:3 window and a very wide one show how the hub's layout adapts. The usual size
        // is restored before the tour goes on.
        ResizeWindow(1024, 768);
        Picture("hub-narrow");
        ResizeWindow(2560, 1080);
        Picture("hub-wide");
        ResizeWindow(1280, 720);
        TourInSpanish();
        // Has to come before the restart, which does not keep statics.
        Assert.Empty(Translations.Misses);
        RestartInto(PlayAMatch);
    }

    /// <summary>
    /// Finds a label by its key, so the same step works in whichever language is chosen.
    /// </summary>
    private static string T(string term) => Translations.Get(term);

    /// <summary>
    /// The prefix keeps the Spanish pictures apart from the English ones. The method must start on
    /// the hub, and it ends there.
    /// </summary>
    private void ReadHelp(string prefix = "")
    {
        Click("info");
        Click(T(FaqDataHolder.Instance.faqParameterses[0].question));
        Visit(T("shell.ok"), prefix + "help-answer");
        GoBackFrom(prefix + "help");
    }

    /// <summary>
    /// Starts and ends on the hub. It must switch back to English at the end, because PlayAMatch
    /// clicks English labels after the restart.
    /// </summary>
    private void TourInSpanish()
    {
        Step("The same screens in the second language");
        Click("settings");
        Click(T("settings.game"));
        Click("Español");
        Visit(T("settings.controls"), "es-settings-game");
        Visit(T("settings.keys"), "es-settings-controls");
        Visit(T("shell.ok"), "es-keys");
        Until(() => !IsShown(nameof(InstructionPanel)));
        Click(T("menu.camera"));
        Visit(T("camera.fov"), "es-settings-camera");
        Visit(T("settings.audio"), "es-settings-fov");
        Visit(T("settings.graphics"), "es-settings-audio");
        GoBackFrom("es-settings-graphics");
        Picture("es-hub");
        Click("Mode");
        GoBackFrom("es-modes");
        Click("Profile");
        Visit(T("shell.sign-in"), "es-profile");
        Seconds(0.6f);
        Picture("es-sign-in");
        Press(Key.Escape);
        // The first Escape closes only the sign-in screen and uncovers the profile. The second one
        // returns to the hub.
        PointOf(T("shell.sign-in"));
        Press(Key.Escape);
        PointOf("Mode");
        Click("crown");
        GoBackFrom("es-leaderboard");
        ReadHelp("es-");
        Press(Key.Escape);
        GoBackFrom("es-exit");
        Click(T("menu.private"));
        Visit(T("shell.ok"), "es-private-locked");
        Click(T("menu.offline"));
        GoBackFrom("es-setup");
        Click("Start");
        Visit("Cancel", "es-matching");
        ResizeWindow(1024, 768);
        Picture("es-hub-narrow");
        ResizeWindow(2560, 1080);
        Picture("es-hub-wide");
        ResizeWindow(1280, 720);
        Click("settings");
        Click(T("settings.game"));
        Click("English");
        Press(Key.Escape);
        PointOf("Mode");
    }

    /// <summary>
    /// Runs after the restart, so what it finds must have been stored. It leaves the match in
    /// Spanish and ends in an online room.
    /// </summary>
    private void PlayAMatch()
    {
        Step("The choices have lasted");
        Click("Play offline");
        Assert.Equal(
            ("Kestrel", PlayerManager.FemalePrefabId, 1),
            (Record.playerName, Record.Genders, Record.gameSettings.selectedQualityId)
        );
        // These two values of 8 are also the starting point for the turning ratios in
        // CheckSettingsInMatch.
        Assert.Equal(8f, Record.gameSettings.tpsRotationSensitivity, 0.1f);
        Assert.Equal(8f, Record.gameSettings.fpsRotationSensitivity, 0.1f);
        // In both settings 0 means on and 1 means off: the match below has auto fire on and a sky
        // without clouds or wind.
        Assert.Equal((0, 1), (SettingsStore.GetInt(Constants.AutoFire), SettingsStore.GetInt(Constants.WeatherEffect)));
        Visit("Deploy", "setup");

        Step("Play offline, and leave through the option menu");
        UntilScene(Constants.IcelandMapName);
        // A player alone is not enough, because the loading screen would still cover the controls.
        Until(() => GameManager.localPlayerAvailable && !StartScreenUIManager.Instance.IsLoadingScreenShown, 40f);
        Seconds(2f);
        DropOn(Here);
        CheckSettingsInMatch();
        Press(Key.Escape);
        Visit("Leave match", "options");
        Visit("No", "leave");

        Step("The match's screens in the second language, and the way out");
        Click("Settings");
        Click("Game");
        Click("Español");
        Seconds(0.5f);
        Picture("es-settings-in-match");
        Press(Key.Escape);
        Seconds(0.5f);
        // One Escape goes from the settings straight back to the match, so a second is needed to
        // open the option menu again.
        Press(Key.Escape);
        Visit(T("options.leave"), "es-options");
        Visit(T("shell.yes"), "es-leave");
        UntilScene(Constants.MainMenuSceneName);
        Visit("Start", "es-hub-again");

        Step("Quick play reaches a room");
        Until(() => NetworkManager.InRoom, 30f);
    }

    /// <summary>
    /// First confirms that the menu's choices rule the match, then changes them and confirms the
    /// new ones without leaving it. It must begin in third person, with the settings as Play left
    /// them.
    /// </summary>
    private void CheckSettingsInMatch()
    {
        Assert.Equal(QualitySetting.Low, DynamicQualitySettings.Instance!.CurrentSetting);
        Assert.Equal(CrosshairColors.All[1].Color, Me.crosshairController!.GlobalTintColor);
        Assert.Equal(60f, SceneCamera.Main!.FieldOfView, 0.5f);
        Assert.False(Me.fpsController.fixedCamera);
        Assert.True(Me.weaponManager.laserBeam.IsAutoFireOn);
        Assert.Equal((0f, 0f), (Sky.CloudCover, Sky.Wind));
        // Both turns are measured before Reset, as they are the base for the ratios at the end.
        var quickTurn = DegreesForANudge();
        var quickLook = InFirstPerson(DegreesForANudge);

        Step("Settings changed in the match apply at once");
        Press(Key.Escape);
        Click("Settings");
        // Brings the sensitivities from 8 down to 5.
        Click("Reset");
        Click("Camera");
        Click("Fixed");
        Click("Field of view");
        Click("45°");
        Click("Game");
        Click("White");
        Click("Weather");
        Seconds(0.5f);
        Picture("settings-in-match");
        Press(Key.Escape);
        Seconds(1f);
        Assert.True(Sky.CloudCover > 0f && Sky.Wind > 0f);
        Assert.Equal(Color.White, Me.crosshairController.GlobalTintColor);
        Assert.Equal(45f, SceneCamera.Main!.FieldOfView, 0.5f);
        Assert.True(Me.fpsController.fixedCamera);
        // Sensitivities of 5 and 8 scale the mouse by 0.9 and 1.2.
        Assert.Equal(0.75f, DegreesForANudge() / quickTurn, 0.03f);
        Assert.Equal(0.75f, InFirstPerson(DegreesForANudge) / quickLook, 0.03f);
    }

    private static Weather Sky => Scene.Find<Atmosphere>()!.Weather;

    /// <summary>
    /// V switches the view there and back, so the call must start in third person; otherwise the
    /// camera check fails. The waits let each switch finish before anything is measured.
    /// </summary>
    private float InFirstPerson(Func<float> measure)
    {
        Press(Key.V);
        Seconds(1f);
        Assert.Equal(CameraMode.FPS, CameraManager.CurrentCameraMode);
        var found = measure();
        Press(Key.V);
        Seconds(1f);
        return found;
    }

    /// <summary>
    /// Sends a fixed sideways nudge and measures how far the camera has turned. Flattening both
    /// directions leaves out the pitch. An angle between two directions never exceeds 180 degrees,
    /// so the nudge has to turn the camera less than that.
    /// </summary>
    private float DegreesForANudge()
    {
        var before = SceneCamera.Main!.Transform.Forward;
        NudgeMouse(new Vector2(150f, 0f));
        Seconds(0.6f);
        return Vector3.Angle(before.Flat, SceneCamera.Main.Transform.Forward.Flat);
    }

    /// <summary>Pictures the screen that holds a control, and then clicks that.</summary>
    private void Visit(string control, string picture)
    {
        // Finding the control first makes sure that the picture shows its screen and not the one
        // before.
        PointOf(control);
        Seconds(0.6f);
        Picture(picture);
        Click(control);
    }

    /// <summary>
    /// Takes the name expected in the list. It holds only while the player has no wins: the rank
    /// display must stay away, and the last rank must be 0.
    /// </summary>
    private void OpenLeaderboardAtNoWins(string name)
    {
        KeepsRealPace = true;
        Click("crown");
        Until(() => UiReferences.LeaderboardPanel!.IsLive);
        KeepsRealPace = false;
        var board = UiReferences.LeaderboardPanel!;
        Expect(!board.globalRank.IsLive && DataManager.Instance.LastGlobalRank == 0);
        Expect(board.nameTexts.Exists(text => text.Value == name), $"the leaderboard to list {name}");
        Press(Key.Escape);
        PointOf("Mode");
    }

    /// <summary>
    /// Works only for screens that a single Escape closes. Finding Mode afterwards proves that the
    /// hub is back.
    /// </summary>
    private void GoBackFrom(string picture)
    {
        Seconds(1.2f);
        Picture(picture);
        Press(Key.Escape);
        PointOf("Mode");
    }
}
