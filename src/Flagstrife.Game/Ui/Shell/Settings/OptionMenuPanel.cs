using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Services;
using Flagstrife.Game.Tutorial;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Ui.Shell.Settings;

/// <summary>The menu over a match: go on, change the settings, or leave.</summary>
public sealed class OptionMenuPanel : MenuPanel
{
    [Authored]
    public SceneObject warningPopup,
        hudLayoutButton;

    public void OnContinueButtonClicked()
    {
        LogButton("Continue");
        DisableInUi();
    }

    public void OnSettingsButtonClicked()
    {
        LogButton("Settings");
        UiReferences.SettingsPanel?.EnableInUi();
        UiReferences.PlayerBodyPartManager?.EnablePlayerObject(false);
        DisableInUi();
    }

    public void OnUiCustumizationClicked()
    {
        LogButton("UiCustomization");
        UiReferences.CustomHudPanel?.EnableInUi();
    }

    public void OnExitButtonClicked()
    {
        var isPlaying =
            !IsOutOfTheMatch
            && !IsShown(UiReferences.ScoreboardScreen)
            && (IsShown(UiReferences.InGamePlayUi) || IsShown(UiReferences.RespawningUiPanel));
        if (isPlaying)
            warningPopup.SetActive(true);
        else
            OnExitGamePlay();
    }

    public void OnWarningExitButtonClicked() => OnExitGamePlay();

    public void OnExitGamePlay()
    {
        LogButton("Exit");
        if (TutorialGamePlayManager.Instance.Exists())
        {
            DisableInUi();
            LeaveTutorial();
            return;
        }
        if (IsOutOfTheMatch)
        {
            // The player's match is decided, and only its results are still to come: he leaves through them, so
            // that what he has earned is paid, as the spectator's own way out does.
            DisableInUi();
            GameManager.instance.OnRoundLimitReachedMethod();
            return;
        }
        MissionsManager.Instance?.SetMissionTaskValues(GameMode.None);
        DisableInUi();
        UiReferences.InGamePlayUi.OnDisconnectButton();
        DataManager.onMainMenuAdshow = true;
        UiReferences.InGamePlayUi.ResetAllCountDown();
        UiReferences.StartGameUI?.NotchShow(true);
        AudioManager.Instance.UnloadGamePlayCategoryDataHolder();
        AudioManager.Instance.ClearAllAvailableAudioSource();
    }

    /// <summary>
    /// Back to the menu the way the tutorial match itself goes at its end, but with the match unplayed: its saved step
    /// is left as it was, so the menu leads into it again.
    /// </summary>
    private static void LeaveTutorial()
    {
        var data = DataManager.Instance;
        var picture = data.GetLoadingScreenNo();
        UiReferences.LoadSceneForGamePlay(
            Constants.MainMenuSceneName,
            () =>
            {
                UiReferences.shouldCallTrahimam = true;
                UiReferences.Trahimam();
                data.StartRoutine(LeadIntoTutorialAgain());
            },
            picture
        );
        data.SetLoadingScreenNo(picture);
    }

    /// <summary>Once the menu is back, its tutorial starts over at the step that leads into the match.</summary>
    private static IEnumerator<Wait> LeadIntoTutorialAgain()
    {
        while (!TutorialUiManager.Instance.Exists())
            yield return Wait.Frames(2);
        yield return Wait.Seconds(1f);
        if (TutorialUiManager.Instance is { currentStep: 0 } lobby && DataManager.Instance.Gamedata.TutorialStepId == 0)
            lobby.StartTutorial();
    }

    protected override void OnEnable() => hudLayoutButton.SetActive(UiReferences.CustomHudPanel is not null);

    protected override void OnDisable() => warningPopup.SetActive(false);

    /// <summary>A result is kept for the local player, and the round that shows it has not ended yet.</summary>
    private static bool IsOutOfTheMatch =>
        GameManager.instance.Exists()
        && GameManager.CurrentGameState != GameState.RoundCompleted
        && UiReferences.ScoreboardScreen.OrNull()?.gameCompleteResult.rank > 0;

    private static bool IsShown(Component? screen) => screen.Exists() && screen.SceneObject.ActiveInHierarchy;

    private static void LogButton(string name) =>
        AnalyticsLogger.LogButtonClick(AnalyticsLogger.InGameOptionMenuEventName, name);
}
