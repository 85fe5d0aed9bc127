using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Net.Rooms;

namespace Flagstrife.Game.Ui.Shell.Launch;

/// <summary>The logo scene's routine: counts the session, lets the logo play, and hands over to the menu.</summary>
public sealed class LogoVideoPlayer : Script
{
    private const float LogoSeconds = 2.1f;
    private const float HandOverSeconds = 0.5f;
    private const int NetworkWaitSeconds = 5;

    /// <summary>A tutorial that was left before this step starts over; one left later counts as done.</summary>
    private const int TutorialPointOfNoReturn = 10;

    [Authored]
    public LoadingPanel loadingScreen;

    /// <summary>Inactive until the hand-over.</summary>
    [Authored]
    public SceneObject internetTime;

    protected override void OnStart() => StartRoutine(Launch());

    private IEnumerator<Wait> Launch()
    {
        var data = DataManager.Instance;
        var record = data.Gamedata;
        record.TutorialStepId = record.TutorialStepId < TutorialPointOfNoReturn ? 0 : GameData.TutorialFinishedStep;
        record.SessionCount++;
        data.SaveGameData();
        yield return Wait.Seconds(LogoSeconds);

        (data.originalScreenWidth, data.originalScreenHeight) = (Screen.Width, Screen.Height);
        loadingScreen.loadingSetNo = LoadingPanel.TakeNextSet();
        SettingsStore.SetInt(StartGameUI.FirstLoadingSetKey, loadingScreen.loadingSetNo);
        loadingScreen.SceneObject.SetActive(true);

        for (
            var waited = 0;
            waited < NetworkWaitSeconds && !InternetConnectionChecker.IsDeviceConnectedToNetwork();
            waited++
        )
            yield return Wait.Seconds(1f);

        yield return Wait.Seconds(HandOverSeconds);
        internetTime.SetActive(true);
    }
}
