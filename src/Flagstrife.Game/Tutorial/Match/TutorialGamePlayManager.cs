/*
 * Sets the match scene up for the tutorial and starts its steps. OnCreate publishes the manager
 * through InstanceSlot, indexes the steps, then applies the saved quality, points the audio
 * listener at the player and swaps the lobby's sounds for the match's. OnStart runs the first step
 * and takes the loading screen away. Step commands come back through PerformNextStep to move on,
 * and OnDestroy lets go of the listener's target.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell.Launch;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>Runs the in-match tutorial's steps, from the first as soon as its scene starts.</summary>
public sealed class TutorialGamePlayManager : TutorialStepManager
{
    private const float LoadingFadeInSeconds = 0.5f;
    private const float LoadingFadeOutSeconds = 1f;

    private static readonly SceneSlot<TutorialGamePlayManager> InstanceSlot = new();

    [Authored]
    public TutorialPlayerSpawner tutorialPlayerSpawner;

    public static TutorialGamePlayManager? Instance => InstanceSlot.Value;

    /// <summary>Starts step <paramref name="currentStepNo"/>; -1 is the step after the current one.</summary>
    public void PerformNextStep(int currentStepNo) => RunStep(currentStepNo);

    protected override void OnCreate()
    {
        // Set before the early returns, so that Instance is available even when IndexSteps reports
        // false.
        InstanceSlot.Value = this;
        if (!IndexSteps())
            return;
        // A stored choice outside 0 to 3 makes QualityOf return null, and SetQualitySettings is
        // then not called.
        if (
            DataManager.Instance.Exists()
            && QualityOf(DataManager.Instance.Gamedata.gameSettings.selectedQualityId) is { } quality
        )
            DynamicQualitySettings.SetQualitySettings(quality, resetDataCollected: true);
        AudioListenerInstance.Instance?.SetTarget(tutorialPlayerSpawner.myPlayerChangeCloths.Transform);
        DynamicQualitySettings.SetRenderPipeLineAsset(true);
        if (!AudioManager.Instance.Exists())
            return;
        AudioManager.Instance.StopLobbyMusic();
        AudioManager.Instance.UnloadLobbyCategoryDataHolder();
        AudioManager.Instance.LoadGamePlayCategoryDataHolder();
    }

    /// <summary>
    /// Otherwise the listener would keep following a player that goes away with this scene.
    /// </summary>
    protected override void OnDestroy() => AudioListenerInstance.Instance?.SetTarget(null);

    /// <summary>The settings' quality choices, in the order the settings list them.</summary>
    private static QualitySetting? QualityOf(int choice) =>
        choice switch
        {
            0 => QualitySetting.Auto,
            1 => QualitySetting.Low,
            2 => QualitySetting.Medium,
            3 => QualitySetting.Ultra,
            _ => null,
        };

    protected override void OnStart()
    {
        PerformNextStep(-1);
        if (StartScreenUIManager.Instance.Exists())
            StartScreenUIManager.Instance.EnableLoadingScreen(
                false,
                null,
                LoadingFadeInSeconds,
                LoadingFadeOutSeconds,
                null,
                -1,
                ""
            );
    }
}
