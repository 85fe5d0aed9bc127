/*
 * Closes the in-match tutorial and hands the player back to the lobby. Step 14 leaves the aim
 * view, hides the controls and plays the victory, whose end brings up the scoreboard with its
 * reward popup; the popup's callback moves on to the next step. Step 15 waits for Continue and
 * loads the menu scene. The load callback then starts a routine that saves the progress and
 * restarts the lobby's steps.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Tutorial.Screens;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Tutorial.Match;

// The victory, the scoreboard and the way back to the menu, where the lobby tutorial goes on.

/// <summary>Clears the controls and plays the victory; the scoreboard follows, and the reward popup's OK ends it.</summary>
public sealed class TutorialStep14Command : ICommand
{
    public Dictionary<string, Component> stepReferences = [];
    public Action? rewardDoneClicked;

    public void Execute()
    {
        stepReferences = MatchStepKit.Current();
        var player = MatchStepKit.Player;
        stepReferences.Hide("nestedCanvas", "fireButton");
        if (stepReferences.Named("aimButton") is { } aim)
        {
            // The click goes through the button first, so that its other listeners, such as the
            // aim image, leave the aim view too. isAiming is tested again because OnAimClicked
            // toggles: calling it after a click that worked would switch aiming back on.
            if (player.isAiming)
            {
                stepReferences.Tell("aimButton", "CustomScriptClick");
                if (player.isAiming)
                    player.OnAimClicked();
            }
            aim.SetActive(false);
        }
        stepReferences.Hide("reloadButton", "sniperAimImage");
        if (stepReferences.Named("victoryPanel")?.Get<TutorialVictoryUi>() is { } victory)
        {
            // Set before the panel is activated, so that the callback is in place when the
            // animation ends.
            victory.onCompleteAnimation = VictoryDone;
            victory.SceneObject.SetActive(true);
        }
    }

    private void VictoryDone()
    {
        stepReferences.Hide("thirdPersonCamera");
        if (stepReferences.Named("scoreboardScreen")?.Get<TutorialScoreboardScreen>() is not { } scoreboard)
            return;
        rewardDoneClicked = () => MatchStepKit.Manager.PerformNextStep(-1);
        scoreboard.tutorialRewardPopup.onRewardDoneClicked = rewardDoneClicked;
        scoreboard.SceneObject.SetActive(true);
    }
}

/// <summary>Continue: back to the menu, where the in-match half is recorded as done and the lobby half goes on.</summary>
public sealed class TutorialStep15Command : ICommand
{
    /// <summary>What the lobby tutorial records once this half is over.</summary>
    public const int MatchHalfDone = 10;

    public Dictionary<string, Component> stepReferences = [];
    public Action? continueClicked;

    public void Execute()
    {
        stepReferences = MatchStepKit.Current();
        stepReferences.Show("scorboardUiAnimation");
        continueClicked = Continue;
        stepReferences.Tell("continueButton", "RegisterClicked", continueClicked);
    }

    private void Continue()
    {
        stepReferences.Hide("scorboardUiAnimation");
        stepReferences.Tell("continueButton", "UnRegisterClicked", continueClicked);
        stepReferences.Tell("scoreboardScreen", "ContinueButtonClicked");
        var data = DataManager.Instance;
        var picture = data.GetLoadingScreenNo();
        UiReferences.LoadSceneForGamePlay(Constants.MainMenuSceneName, BackInMenu, picture);
        data.SetLoadingScreenNo(picture);
    }

    private static void BackInMenu()
    {
        UiReferences.shouldCallTrahimam = true;
        UiReferences.Trahimam();
        DataManager.Instance.StartRoutine(HandOver());
    }

    private static IEnumerator<Wait> HandOver()
    {
        // Either object ends the wait. Without the lobby's manager the progress is still saved,
        // but no lobby step is started.
        while (!UiReferences.Mainmenu.Exists() && !TutorialUiManager.Instance.Exists())
            yield return Wait.Frames(2);
        yield return Wait.Seconds(1f);
        var data = DataManager.Instance;
        data.Gamedata.TutorialStepId = MatchHalfDone;
        data.SaveGameData(compulsory: true);
        if (TutorialUiManager.Instance is { } lobby)
        {
            lobby.currentStep = 1;
            lobby.PerformNextStep();
        }
    }
}
