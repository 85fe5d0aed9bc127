/*
 * Plays an offline team match from the landing to the menu and pictures what the player is shown
 * along the way. Play loads the map and lands the player, then calls Fight, EditLayout,
 * DeathScreens and Results in that order, all on the same player and HUD. Hits, deaths and the
 * victory are staged by direct calls, while the dialogs and result pages are clicked through as a
 * user would. Results has to be last, because it leaves the match and waits for the main menu.
 */
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Customising;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Playtests.Scenarios.Interface;

/// <summary>Pictures hits, kills, the death screens and the results, staged in a real match.</summary>
public sealed class ResultsScenario : Scenario
{
    private const int Rifle = 18;
    /// <summary>
    /// Used both to wait for the question and to check that it has gone, so it must match the
    /// dialog's text exactly.
    /// </summary>
    private const string LeaveQuestion = "The match is still going on. Do you want to leave it?";

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    /// <summary>
    /// Looked up on each use and of use only once the match reports a local player, which is why
    /// Play waits for that before touching it.
    /// </summary>
    private static PlayerManager Player => GameManager.instance.localPlayer;

    protected override void Play()
    {
        Step("Land in an offline battle royale");
        Stage(LongLivedObjects.AddInterface);
        // Decided before the mode is set and the map is loaded, so that the match starts as an
        // offline one.
        GameModeManager.Instance.isOfflineCampaignMode = true;
        GameModeManager.Instance.SetGameMode(GameMode.BattleRoyaleTeam);
        LoadScene(MapCatalogue.Iceland);
        UiReferences.EnableInGameUiObjects(true);
        Until(() => GameManager.localPlayerAvailable);
        Seconds(3f);
        // Lifts the player 200 units before the jump, so there is a real descent to land from. The
        // landing is waited for with a limit, so a player who never touches down fails the test
        // and does not hang it.
        Player.Transform.Position += Vector3.Up * 200f;
        Player.parachuteController.OnJumpClicked();
        Until(() => Player.parachuteController.localPlayerLanded, limit: 60f);
        Seconds(2.5f);

        Fight();
        EditLayout();
        DeathScreens();
        Results();
    }

    private void Fight()
    {
        Step("A hit from the right, and a kill");
        var (view, enemy) = (CameraBrain.cameraTransform!, new SceneObject("Enemy").Transform);
        // Ten units along the camera's own right, so the damage mark must point right whichever
        // way the camera faces. A bare object is enough, as only its transform is passed on as the
        // source of the damage.
        enemy.Position = view.Position + view.Right * 10f;
        Hud.deadInformationPanel.AddDeadEntry("Marguerite", "Oskar", Rifle, true);
        Hud.deadInformationPanel.AddDeadEntry("Ines", "Playzone", 504, false);
        Hud.deadInformationPanel.AddDeadEntry("Bo", "Wilhelmina", 29, false);
        // Set before the kill is announced, so the count is in place when the announcement is
        // made.
        InGameEvents.Instance!.EventKill = 3;
        Player.playerUiManager!.YouKilledEnemy(true);
        Seconds(0.5f);
        Player.playerUiManager.DamageTaken(new DamageParameters { originalSource = enemy });
        Hud.bloodSplatEffect.SetBloodImage(2);
        Frames(2);
        Picture("fight");
    }

    private void EditLayout()
    {
        Step("Move the jump button");
        var editor = UiReferences.CustomHudPanel!;
        editor.EnableInUi();
        Frames(3);
        var jump = editor.elements[0].Require<RectTransform>();
        var before = jump.AnchoredPosition;
        Drag(jump.ScreenCentre, jump.ScreenCentre + new Vector2(-260f, 160f));
        Picture("layout");
        Click("Finish");
        Seconds(0.3f);
        var button = Hud.GetAllInChildren<CustomHUDObjectSetter>(true).First(it => it.elementName == "Jump");
        // The first check proves that the drag moved the element, the second that Finish carried
        // the new place over to the HUD. Without the first, a drag that did nothing could still
        // pass the second.
        Expect(jump.AnchoredPosition != before);
        Expect(button.Require<RectTransform>().AnchoredPosition == jump.AnchoredPosition);
    }

    private void DeathScreens()
    {
        Step("The death screens");
        var death = UiReferences.RespawningUiPanel;
        Hud.OnLocalPlayerDied();
        death.SetDeathInformation("Marguerite", "Oskar", Rifle, false);
        death.RespawnScreenUiEnableWhenLastTimeKilled();
        death.RespawnZorvLife(2);
        death.onlineRespawnText.SceneObject.SetActive(true);
        Picture("respawn");
        // The method is handed over as a callback for the panel to use; it is not called here.
        death.SpectatoreModeUiEnable(GameManager.instance.OnRoundLimitReachedMethod);
        Picture("out");
        Click("Watch your team");
        Seconds(1f);
        death.SetPlayerHealth(60f);
        Picture("spectating");
        // The usability test applies to both directions, since the two actions form one pattern.
        // Inactive hints are searched too, but exactly two usable ones must be found.
        Expect(
            death
                .spectatePanel.GetAllInChildren<HotKey>(true)
                .Count(key => key.action is GameAction.MoveLeft or GameAction.MoveRight && ControlGate.IsUsable(key))
                == 2,
            "A and D to walk round the team while he watches"
        );
    }

    /// <summary>Four of the longest names side by side: each plate keeps clear of its neighbours.</summary>
    private void LongNamesOnThePodium()
    {
        Step("The longest names on a team's podium");
        var screen = UiReferences.ScoreboardScreen;
        var longest = new string('W', NamedCredentials.MaxNameLength);
        // The plate and the place for a single player are hidden first, as only the team's podium
        // is measured.
        screen.maruSinglePatiyu.SceneObject.SetActive(false);
        screen.singlePlayerNiPosition.SceneObject.SetActive(false);
        // The player's own plate goes last, and so does his place in the sequence it is zipped
        // with, so each plate meets its own spot. Adding to one sequence only would shift the
        // pairs or drop one.
        var plates = screen.playerNaPatiya.Append(screen.maruPatiyu).ToList();
        foreach (var (plate, spot) in plates.Zip(screen.playerPositionPoint.Append(screen.maraPlayerNiPosition)))
        {
            (plate.playerNameText.Value, plate.rankText.Value) = (longest, ": 12");
            plate.SetPlayerPatiyu(spot);
            plate.SceneObject.SetActive(true);
            spot.SceneObject.SetActive(true);
        }
        Frames(2);
        Picture("long-names");
        var placed = plates
            .Select(plate => plate.playerNameText.Transform.Parent!.Require<RectTransform>().ScreenRect)
            .ToList();
        // Compares each plate only with those after it, so each pair is tested once: for four
        // plates that makes 3 + 2 + 1 = 6 pairs.
        Expect(
            !placed.Where((rect, index) => placed.Skip(index + 1).Any(rect.Overlaps)).Any(),
            "the name plates to keep clear of each other"
        );
    }

    private void Results()
    {
        Step("Leave for the results");
        var record = DataManager.Instance.Gamedata;
        // Taken before the match is paid out, so the check at the end can look at the gain and
        // does not depend on what the record held.
        var (coins, victories) = (record.C1, record.Victories);
        (Player.playerMissionProgress.NoOfKills, Player.playerMissionProgress.NoOfHeadShots) = (7, 2);
        Player.gamePlayEventSync.NoOfTripleKill = Player.gamePlayEventSync.FirstBlood = 1;
        // As in a match that ends before the landing.
        GameManager.gamePlayTime = default;
        Hud.OnOptionButtonClicked();
        Click("Leave match");
        UntilShown(LeaveQuestion);
        // The match is won while the player is asked: his yes leaves through the results, and pays.
        MatchOutcome.Store(new GameCompleteResult { victory = true, rank = 1 });
        Click("Yes");
        UntilShown("CONGRATULATIONS");
        Expect(!IsShown(LeaveQuestion));
        // The fallback of -1 tells a stored play time of zero from one that was never stored.
        Expect(SettingsStore.GetInt(Constants.PlayTime, -1) == 0);
        Seconds(1.2f);
        Picture("medals");
        Click("OK");
        UntilShown("REWARDS");
        Seconds(1.1f);
        Picture("rewards");
        Click("OK");
        Seconds(1f);
        Picture("results");
        // Coins and victories are compared with the values read at the start, but the triple kills
        // outright, so that count must begin at zero.
        Expect(record.C1 == coins + 35 && record.Victories == victories + 1 && record.TripleKill == 1);
        LongNamesOnThePodium();

        Step("The two teams' board");
        var board = UiReferences.ScoreboardScreen.gunTeamModeScoreboardScreen;
        // The same player fills every row, two against four, to picture teams of unequal size.
        board.Show(false, [Player, Player], [Player, Player, Player, Player]);
        Picture("team-board");
        board.teamGunModePanel.SetActive(false);

        Step("Return to the menu");
        UiReferences.shouldCallTrahimam = true;
        Click("Continue");
        UntilScene(Constants.MainMenuSceneName);
        // Waits until the results are no longer marked as showing, so that state does not reach
        // whatever runs next.
        Until(() => !MatchOutcome.IsResultsScreenShowing);
    }
}
