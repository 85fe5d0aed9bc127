using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Shell.Launch;

/// <summary>Owns the loading screen that covers every change of scene.</summary>
public sealed partial class StartScreenUIManager : Script
{
    private const float HideSeconds = 0.5f;

    private static StartScreenUIManager? _instance;

    [Authored]
    public LoadingPanel loadingPanel;

    /// <summary>Keeps the loading screen up when the local network's lobby loads.</summary>
    [Authored]
    public bool disconnectedFromServerInLan;

    public Action? onLanLobbySceneLoaded;
    public bool printTransfornSyncLog;

    private bool _mainMenuLoadedOnce;

    public static StartScreenUIManager Instance => _instance!;

    public bool IsLoadingScreenShown => loadingPanel.SceneObject.ActiveSelf;

    /// <summary>
    /// Shows or hides the loading screen, with <paramref name="action"/> at the fade's midpoint. When it is that way
    /// already, both actions run at once. A switch without a fade does not run <paramref name="endAction"/>.
    /// </summary>
    public void EnableLoadingScreen(
        bool isEnable,
        Action? action = null,
        float fadeInTime = 0f,
        float fadeOutTime = 0f,
        Action? endAction = null,
        int loadingIndex = LoadingPanel.AnySet,
        string? text = null
    )
    {
        if (IsLoadingScreenShown == isEnable)
            (action + endAction)?.Invoke();
        else if (fadeInTime == 0f && fadeOutTime == 0f)
            (Switch + action).Invoke();
        else
            TransitPanel(action + Switch, fadeInTime, fadeOutTime, endAction);

        void Switch()
        {
            (loadingPanel.loadingSetNo, loadingPanel.customText) = (loadingIndex, text);
            loadingPanel.SceneObject.SetActive(isEnable);
        }
    }

    /// <summary>Fades over a loading screen that is up already; otherwise runs both actions at once.</summary>
    public void EnableLoadingScreenForQuickPlay(
        bool isEnable,
        Action? action,
        float fadeInTime,
        float fadeOutTime,
        Action? endAction = null
    )
    {
        if (isEnable && IsLoadingScreenShown)
            TransitPanel(action, fadeInTime, fadeOutTime, endAction);
        else
            (action + endAction)?.Invoke();
    }

    public void TransitPanel(Action? action, float fadeInTime, float fadeOutTime, Action? endAction = null) =>
        ScreenFader.Instance.StartFadeInOut(fadeInTime, fadeOutTime, null, action, endAction);

    public void FadeLoadingScreenAway() => EnableLoadingScreen(false, null, HideSeconds, HideSeconds);

    public void DisableLodingScreen(float time) => this.InvokeActionCancelOnDestroy(FadeLoadingScreenAway, time);

    public void SetAudioSettings()
    {
        const float FullVolume = 10f;
        var settings = DataManager.Instance.Gamedata.gameSettings;
        AudioManager.Instance.MuteSfxCategory(settings.sfxOn);
        AudioManager.Instance.SetMusicCategoryVolume(settings.musicVolumeValue / FullVolume);
    }

    /// <summary>Does nothing: the HUD keeps taking input while the map is open.</summary>
    public void EnableInputForGamePlayUI(bool isEnable) { }

    public void EnableTransformSyncLog() => printTransfornSyncLog = !printTransfornSyncLog;

    protected override void OnCreate() => Utility.InitializeSingleton(ref _instance, this, dontDestroyOnLoad: true);

    protected override void OnEnable() => Scene.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scene.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string sceneName)
    {
        if (sceneName == Constants.LobbySceneName)
        {
            if (!disconnectedFromServerInLan)
                FadeLoadingScreenAway();
            (var loaded, onLanLobbySceneLoaded) = (onLanLobbySceneLoaded, null);
            loaded?.Invoke();
        }
        else if (sceneName == Constants.MainMenuSceneName)
        {
            if (_mainMenuLoadedOnce)
                PlayGameServicesManager.Instance?.SynchronizeDataToServer();
            _mainMenuLoadedOnce = true;
        }
    }
}
