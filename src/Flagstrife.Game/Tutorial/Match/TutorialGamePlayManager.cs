using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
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
        InstanceSlot.Value = this;
        if (!IndexSteps() || !AudioManager.Instance.Exists())
            return;
        AudioManager.Instance.StopLobbyMusic();
        AudioManager.Instance.UnloadLobbyCategoryDataHolder();
        AudioManager.Instance.LoadGamePlayCategoryDataHolder();
    }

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
