/*
 * Plays a new player's tutorial from end to end through simulated keys and mouse, checking the
 * saved record and the screen on the way. Play, StartsAgain and IsOver are three stages, each
 * ending by handing the next to RestartInto, so only what the game has saved links them. Within a
 * stage, every action first waits for the step number of the match or the menu, because the game
 * and not the script decides when a step begins. The helpers at the end steer by feedback: they
 * measure an angle, nudge the mouse by a clamped amount and measure again until the step changes.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Tutorial;
using Flagstrife.Game.Tutorial.Lobby;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios.Tutorial;

/// <summary>
/// A new player's first start, from an empty data folder, by keys and mouse alone. The menu leads him into the tutorial
/// match, which he leaves halfway and starts again at the next launch; he plays it through (moving, looking, walking to
/// each mark, picking up both guns, shooting, reloading, aiming, the victory, the scoreboard and the reward), and back
/// in the menu the tutorial leads him through the store, a rental, the inventory, the first mission's reward and into
/// his first match. At the launch after that, the tutorial is over.
/// </summary>
public sealed class TutorialScenario : Scenario
{
    /// <summary>Mouse counts per degree of turn, near enough for a steering loop.</summary>
    private const float CountsPerDegree = 8f;
    /// <summary>
    /// Cap on the mouse counts of one nudge, to either side. At 8 counts per degree it comes to
    /// about 15 degrees.
    /// </summary>
    private const float LargestNudge = 120f;
    /// <summary>
    /// Added to a bot's position, in Y, to get the point that ShootAt aims for.
    /// </summary>
    private const float ChestHeight = 1.3f;

    /// <summary>
    /// Has no check of its own, so use it only once a step wait has shown that the match is
    /// running.
    /// </summary>
    private static TutorialGamePlayManager Manager => TutorialGamePlayManager.Instance!;

    /// <summary>
    /// Gives 0 while there is no manager, so a wait can go on polling through a scene change. No
    /// wait here asks for step 0.
    /// </summary>
    private static int CurrentStep => TutorialGamePlayManager.Instance.Exists() ? Manager.currentStep : 0;

    private static int LobbyStep => TutorialUiManager.Instance.Exists() ? TutorialUiManager.Instance.currentStep : 0;

    private static TutorialPlayerController Player => Manager.tutorialPlayerSpawner.myPlayerChangeCloths;

    /// <summary>
    /// Read afresh at each use. A before-and-after check must therefore copy the old value into a
    /// local first.
    /// </summary>
    private static GameData Record => DataManager.Instance.Gamedata;

    private static Game.Ui.Shell.Settings.OptionMenuPanel OptionMenu => UiReferences.InGamePlayUi.optionMenuPanel!;

    protected internal override bool PlaysTutorial => true;

    /// <summary>
    /// Covers the first start up to the restart. The saved step must still be 0 at its end, since
    /// StartsAgain expects the menu to offer step 1 again.
    /// </summary>
    protected override void Play()
    {
        Step("A new player is led from the menu into the tutorial");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Until(() => LobbyStep == 1, what: "the tutorial's first copy");
        Seconds(1f);
        Picture("lobby-1-start");
        Click(Highlighted);
        UntilScene(MapCatalogue.TutorialArsenal, limit: 30f);
        UntilStep(1);
        Seconds(1f);
        Picture("1-move");
        // The key stays down while the wait polls, because step 2 comes from the walking itself.
        // It is released explicitly so that it does not carry over into the options menu.
        Hold(Key.W);
        UntilStep(2);
        Release(Key.W);

        Step("Esc opens the options over the tutorial match, and Continue goes back to it");
        Press(Key.Escape);
        Until(() => OptionMenu.SceneObject.ActiveInHierarchy, what: "the options");
        Picture("options");
        Click("Continue");
        Until(() => !OptionMenu.SceneObject.ActiveInHierarchy, what: "the options to close");

        Step("Leave match takes him to the menu, with the tutorial match still to play");
        Press(Key.Escape);
        Until(() => OptionMenu.SceneObject.ActiveInHierarchy, what: "the options");
        Click("Leave match");
        UntilScene(Game.Core.Definitions.Constants.MainMenuSceneName, limit: 30f);
        Seconds(1f);
        Until(() => LobbyStep == 1, limit: 30f, what: "the tutorial's first copy again");
        Picture("left-for-menu");
        // Playing as far as step 2 and leaving must not count as progress.
        Expect(Record.TutorialStepId == 0);

        Step("He quits in the middle of the tutorial match");
        Expect(Record.TutorialStepId == 0);
        RestartInto(StartsAgain);
    }

    private void StartsAgain()
    {
        Step("The next start leads into the tutorial match again");
        Until(() => LobbyStep == 1, limit: 30f, what: "the tutorial's first copy");
        // Baselines for the two checks after the match, which must raise the coins and add exactly
        // one victory.
        var coins = Record.C1;
        var victories = Record.Victories;
        Click(Highlighted);
        UntilScene(MapCatalogue.TutorialArsenal, limit: 30f);
        PlayTheMatch();
        Expect(Record.C1 > coins);
        Expect(Record.Victories == victories + 1);

        Step("Back in the menu, the store: the tops, the tutorial's cloth, a rental");
        UntilScene(Game.Core.Definitions.Constants.MainMenuSceneName, limit: 30f);
        // The saved step has its own numbering: it reads 10 here while the menu is about to show
        // step 2.
        Until(() => Record.TutorialStepId == 10, limit: 20f);
        // Taken again after the match's reward, so that the check after the rental measures only
        // what the rental cost.
        coins = Record.C1;
        ClickLobbyStep(2, "store");
        ClickLobbyStep(3, "tops");
        // The item in the list is clicked by its cloth's name instead of the highlighted part.
        ClickLobbyStep(4, "cloth", ClothListStep.TutorialCloth);
        ClickLobbyStep(5, "rent");
        ClickLobbyStep(6, "rent-yes");
        Expect(Record.rentableClothes.ContainsKey(68));
        Expect(Record.C1 < coins);
        ClickLobbyStep(7, "store-back");

        Step("The inventory: the rented cloth put on");
        ClickLobbyStep(8, "inventory");
        ClickLobbyStep(9, "inventory-tops");
        ClickLobbyStep(10, "wear", ClothListStep.TutorialCloth);
        ClickLobbyStep(11, "inventory-back");

        Step("The missions: the first reward claimed");
        ClickLobbyStep(12, "missions");
        // The claim needs a filled list. The pattern also lets the wait go on while no list is
        // selected yet.
        Until(() =>
            UiReferences.MissionPanel!.selectedMissionScrollRect is { } list && list.Content.Children.Count > 0
        );
        ClickLobbyStep(13, "claim");
        Until(() => UiReferences.RewardsPopup.okButton.SceneObject.ActiveSelf, limit: 10f);
        Seconds(1f);
        Picture("lobby-13-claimed");
        // Checked while the popup is still open, so the claim must be recorded before OK is
        // clicked.
        Expect(Record.GetMissionData(0)!.rewardClaimedIndex == 1);
        Click("OK");
        ClickLobbyStep(14, "missions-back");

        Step("The modes, and the first match");
        ClickLobbyStep(15, "mode");
        ClickLobbyStep(16, "first-match");
        Expect(Record.TutorialStepId == GameData.TutorialFinishedStep);
        Seconds(2f);
        Picture("first-match");
        RestartInto(IsOver);
    }

    private void IsOver()
    {
        Step("A player who has had the tutorial is not shown it again");
        UntilShown("Store", limit: 30f);
        // Gives the tutorial time to turn up. Checking for its absence at once could pass merely
        // because it had not started yet.
        Seconds(3f);
        Expect(!TutorialUiManager.Instance.Exists());
        Expect(!IsShown(Highlighted));
        Expect(Record.TutorialStepId == GameData.TutorialFinishedStep);
        Picture("menu-after-tutorial");

        Step("The month's banner leads to the tab of the mission that gives its outfit");
        UntilShown(GoToMission);
        var banner = (BannerTask)UiReferences.PromoBannerPanel!.iPromoBanner!;
        // The expected tab is worked out from the banner's own payload before the click, so it
        // does not depend on what the panel then shows.
        var tab = MissionDataHolder.Instance.GetMissionTaskIndex(banner.Payload, BannerTask.Reward);
        Click(GoToMission);
        Until(() =>
            UiReferences.MissionPanel!.SceneObject.ActiveInHierarchy && UiReferences.MissionPanel.SelectedTab == tab
        );
        Seconds(1f);
        Picture("banner-mission");
    }

    /// <summary>The promotion banner's button.</summary>
    private const string GoToMission = "services.go";

    /// <summary>The part of a lobby copy that is to be clicked; one copy at most is on screen.</summary>
    private const string Highlighted = "Highlighted";

    /// <summary>Waits for the step's copy, pictures it, and clicks it.</summary>
    /// <param name="label">What to click: a copied list's item goes by its cloth's name.</param>
    private void ClickLobbyStep(int step, string name, string label = Highlighted)
    {
        // Both conditions are needed: the step number alone does not show that its target can be
        // clicked already.
        Until(() => LobbyStep == step && CanClick(label), limit: 10f, what: $"lobby step {step}");
        Seconds(0.6f);
        Picture($"lobby-{step}-{name}");
        Click(label);
        // Lets the game run on after the click, as some callers check the record straight
        // afterwards.
        Frames();
    }

    /// <summary>
    /// Takes the match from step 1 to the loading screen after step 15; the caller waits for the
    /// menu scene. The steps do not run in numerical order: reloading is step 16 and falls between
    /// 7 and 8.
    /// </summary>
    private void PlayTheMatch()
    {
        Step("Move, then look");
        UntilStep(1);
        Seconds(1f);
        Hold(Key.W);
        UntilStep(2);
        Release(Key.W);
        Picture("2-look");
        // Each poll turns him right by 40 counts, roughly 5 degrees, until the game has seen
        // enough looking.
        Until(() => CurrentStep == 3, meanwhile: () => NudgeMouse(new(40f, 0f)));

        Step("Walk to the marks and pick up the rifle");
        Picture("3-walk");
        WalkToMark(3);
        Picture("4-walk-to-rifle");
        WalkToMark(4);
        Picture("5-pick-rifle");
        Press(Key.E);
        UntilStep(6);
        Picture("6-walk");
        WalkToMark(6);

        Step("Shoot the first bot, then reload");
        var first = Manager.tutorialPlayerSpawner.ai1ChangeCloths;
        Until(() => first._animationStart, limit: 20f);
        Picture("7-fire");
        // The shots at the first bot lead to step 16, the reload, and only R then brings step 8.
        ShootAt(first, until: () => CurrentStep == 16);
        Seconds(2f);
        Picture("16-reload");
        Press(Key.R);
        UntilStep(8);

        Step("Aim at the second bot and finish it");
        var second = Manager.tutorialPlayerSpawner.ai2ChangeCloths;
        Until(() => second._animationStart, limit: 20f);
        Picture("8-aim");
        // One press is enough to keep him aiming, as the check after the pause shows.
        Press(Key.MouseRight);
        Seconds(0.6f);
        Expect(Player.isAiming);
        Picture("8-scope");
        ShootAt(second, until: () => CurrentStep == 9);
        // ShootAt sends no second right click, so the game itself must have ended the aim by step
        // 9.
        Expect(!Player.isAiming);

        Step("Take the sniper rifle and use it");
        Picture("9-walk");
        // Only turns him, so step 9 is still running when WalkToMark takes over and has to bring
        // him round again.
        TurnFromMark(9);
        WalkToMark(9);
        Picture("10-walk-to-sniper");
        WalkToMark(10);
        Picture("11-pick-sniper");
        Press(Key.E);
        UntilStep(12);
        Picture("12-walk");
        StandBeforeMark(12);
        WalkToMark(12);
        Until(() => second._animationStart, limit: 20f);
        Picture("13-sniper");
        Press(Key.MouseRight);
        Seconds(0.6f);
        Picture("13-scope");
        ShootAt(second, until: () => CurrentStep == 14, limit: 20f);

        Step("The victory, the scoreboard and the reward");
        Seconds(3f);
        Picture("14-victory");
        UntilShown("results.ok", limit: 20f);
        Until(() => CanClick("OK"), limit: 10f);
        Picture("14-reward");
        Click("OK");
        UntilStep(15);
        var board = Manager.tutorialPlayerSpawner.tutorialScoreboardScreen;
        Expect(
            board.singlePlayerNiPosition.SceneObject.GetInChildren<PlayerBodyReference>() is not null,
            "the player's character on the scoreboard"
        );
        Expect(
            board.maruSinglePatiyu.SceneObject.ActiveInHierarchy
                && board.maruSinglePatiyu.playerNameText.Value == Record.playerName
                && board.maruSinglePatiyu.rankText.Value == ": 3",
            "his name plate with his whole name and his three finishes"
        );
        Picture("15-scoreboard");
        Click("Continue");
        Until(() => StartScreenUIManager.Instance.IsLoadingScreenShown, limit: 5f, what: "the loading screen");
        Seconds(0.3f);
        Picture("15-loading-menu");
    }

    /// <summary>
    /// Matches the exact number, so a step that begins and ends between two polls would be missed
    /// and the wait would run out.
    /// </summary>
    private void UntilStep(int step) => Until(() => CurrentStep == step, what: $"tutorial step {step}");

    /// <summary>Turns toward the step's mark and walks on until the next step begins.</summary>
    private void WalkToMark(int step)
    {
        UntilStep(step);
        // Fetched only after the step has begun, because the references belong to the current
        // step. It is then kept, as the step changes before the walk ends.
        var mark = Manager.GetTutorialReferencesOfCurrentStep()!["stopPoint"].Transform.Children[0];
        Until(
            () => CurrentStep != step,
            limit: 40f,
            meanwhile: () =>
            {
                var turn = TurnTo(mark.Position, Player.Transform.Position, Player.Transform.Forward);
                // A turn of 10 degrees gives 80 counts; one of 40 would give 320 and is cut to
                // 120, so the rest follows in later polls.
                NudgeMouse(new(Math.Clamp(turn * CountsPerDegree, -LargestNudge, LargestNudge), 0f));
                // He walks only when roughly facing the mark. Otherwise he stops and turns on the
                // spot, which keeps him from circling it.
                if (MathF.Abs(turn) < 25f)
                    Hold(Key.W);
                else
                    Release(Key.W);
            },
            what: $"the walk of step {step}"
        );
        // The step may change while W is down, and the key would then stay held into the next
        // step.
        Release(Key.W);
    }

    /// <summary>Turns his back on the step's mark, where the pointer at the screen's edge shows him the way.</summary>
    private void TurnFromMark(int step)
    {
        UntilStep(step);
        var mark = Manager.GetTutorialReferencesOfCurrentStep()!["stopPoint"].Transform.Children[0];
        // The angle runs from -180 to 180, so this accepts a span of 60 degrees behind him, wide
        // enough that nudges of about 15 degrees do not jump over it.
        Until(
            () => MathF.Abs(TurnTo(mark.Position, Player.Transform.Position, Player.Transform.Forward)) > 150f,
            limit: 10f,
            meanwhile: () => NudgeMouse(new(LargestNudge, 0f)),
            what: "his back to the mark"
        );
        Seconds(0.5f);
        // Comparing with true makes a missing pointer fail the check instead of throwing.
        Expect(
            Scene.Find<TutorialMarkPointer>()?.body.SceneObject.ActiveInHierarchy == true,
            "the pointer to the mark behind him"
        );
        Picture($"{step}-mark-behind");
    }

    /// <summary>
    /// Turns until his body stands between the camera and the step's mark, which the camera, over his shoulder, then
    /// sees through him: the pointer must hang over the ring all the same.
    /// </summary>
    private void StandBeforeMark(int step)
    {
        UntilStep(step);
        var mark = Manager.GetTutorialReferencesOfCurrentStep()!["stopPoint"].Transform.Children[0];
        // The angle at the camera between his body and the mark, zero when the three are in line.
        // It is measured anew each time because turning him moves the camera as well.
        float Off()
        {
            var eye = SceneCamera.Main!.Transform;
            return TurnTo(mark.Position, eye.Position, Player.Transform.Position - eye.Position);
        }
        Until(
            () => MathF.Abs(Off()) < 1f,
            limit: 10f,
            meanwhile: () => NudgeMouse(new(Math.Clamp(Off() * CountsPerDegree, -LargestNudge, LargestNudge), 0f)),
            what: "his body between the camera and the mark"
        );
        Seconds(0.5f);
        var (pointer, camera) = (Scene.Find<TutorialMarkPointer>()!, SceneCamera.Main!);
        var (ring, body) = (
            camera.WorldToViewportPoint(mark.Position),
            camera.WorldToViewportPoint(Player.Transform.Position)
        );
        // Z above 0 means the ring is in front of the camera, and the two may lie at most 2
        // percent of the picture's width apart.
        Expect(ring.Z > 0f && MathF.Abs(ring.X - body.X) < 0.02f, "the ring in the picture, behind his body");
        // Turns the viewport's 0 to 1 into a distance from the centre in the pointer's own units:
        // 0.6 on a width of 1000 gives 100.
        var across = (ring.X - 0.5f) * ((RectTransform)pointer.Transform).Size.X;
        Expect(pointer.body.SceneObject.ActiveInHierarchy, "the pointer over a ring that he covers");
        Expect(
            MathF.Abs(pointer.body.AnchoredPosition.X - across) < 4f
                && pointer.pointer.LocalAngles.Z is > 179f and < 181f,
            $"the pointer over the ring at {across:0} and pointing down at it, not at {pointer.body.AnchoredPosition}"
        );
        Picture($"{step}-mark-behind-him");
    }

    /// <summary>Keeps the crosshair on the bot's chest and the trigger held.</summary>
    private void ShootAt(TutorialAIController bot, Func<bool> until, float limit = 30f)
    {
        // The trigger stays down throughout while the aim is corrected at each poll, so early
        // shots may miss without ending the wait.
        Hold(Key.MouseLeft);
        Until(
            until,
            limit,
            meanwhile: () =>
            {
                var view = Player.camTransform;
                var chest = bot.Transform.Position + new Vector3(0f, ChestHeight, 0f);
                var across = TurnTo(chest, view.Position, view.Forward);
                // The Y of a unit vector is the sine of its elevation, so 0.5 means 30 degrees up.
                // The clamp keeps a rounding error just past 1 from yielding NaN.
                var up = MathF.Asin(Math.Clamp(Vector3.Normalize(chest - view.Position).Y, -1f, 1f)) * 180f / MathF.PI;
                var looking = MathF.Asin(Math.Clamp(view.Forward.Y, -1f, 1f)) * 180f / MathF.PI;
                // While he aims, each degree takes twice the counts: an error of 5 degrees gives
                // 80 instead of 40.
                var scale = Player.isAiming ? 2f : 1f;
                NudgeMouse(
                    new(
                        Math.Clamp(across * CountsPerDegree * scale, -LargestNudge, LargestNudge),
                        Math.Clamp((up - looking) * CountsPerDegree * scale, -LargestNudge, LargestNudge)
                    )
                );
            }
        );
        Release(Key.MouseLeft);
    }

    /// <summary>Degrees to turn right, on the level, to face the point.</summary>
    private static float TurnTo(Vector3 point, Vector3 from, Vector3 forward)
    {
        var to = point - from;
        // Forward turned a quarter to the right on the level: (0, 0, 1) gives (1, 0, 0).
        var right = new Vector3(forward.Z, 0f, -forward.X);
        // Both axes have Y 0, so height plays no part, and equal length, so forward need not be
        // normalised. Facing (0, 0, 1), a point one to the right and one ahead gives 45; one to
        // the left gives a negative angle.
        return MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward with { Y = 0f })) * 180f / MathF.PI;
    }
}
