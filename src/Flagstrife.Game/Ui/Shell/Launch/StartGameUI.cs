using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Shell.Launch;

/// <summary>The first step in the menu scene: holds the loading screen up while the start-up check runs.</summary>
public sealed partial class StartGameUI : Script
{
    public const string FirstLoadingSetKey = "loadingIndexOnFirstScreen";

    private const float RegisterEventsDelay = 0.5f;

    [Authored]
    public StartScreenUIEventRegister eventRegister;

    /// <summary>Masks over a display's notches. A desktop has none.</summary>
    [Authored]
    public List<Image> notchBlackImages = [];

    public static StartGameUI Instance { get; private set; }

    /// <summary>Start-up is over, and the main menu has been shown.</summary>
    public bool HasShownMenu { get; private set; }

    /// <param name="retryAction">Runs on Retry, once the server can be reached.</param>
    /// <param name="autoInit">Retry also runs the start-up again.</param>
    /// <param name="enableExit">Offers Exit in place of Retry and Close.</param>
    /// <param name="textMessage">A translation term.</param>
    public void ShowInternetPopup(
        Action? retryAction = null,
        bool autoInit = false,
        bool enableExit = false,
        string textMessage = Constants.ShowInternetDefualt
    )
    {
        if (UiReferences.NoInternetPopup is not { SceneObject.ActiveSelf: false } popup)
            return;
        popup.SetTextMessage(textMessage, !enableExit, enableExit, autoInit ? retryAction + StartUp : retryAction);
        popup.SceneObject.SetActive(true);
    }

    public void EnableLoadingScreen(bool enable, Action? action, float fadeInTime, float fadeOutTime) =>
        StartScreenUIManager.Instance.EnableLoadingScreen(
            enable,
            action,
            fadeInTime,
            fadeOutTime,
            loadingIndex: LoadingPanel.TakeNextSet()
        );

    public void EnableMainUI()
    {
        if (HasShownMenu)
            return;
        HasShownMenu = true;
        UiReferences.Mainmenu?.EnableInUi();
        CallLater(eventRegister.LateStartMethod, RegisterEventsDelay);
    }

    /// <summary>Switches the side masks, which follow the top and bottom ones in the list.</summary>
    public void NotchShow(bool enable)
    {
        foreach (var mask in notchBlackImages.Skip(2))
            mask.Enabled = enable;
    }

    public void HideAllNotch(bool enable) => notchBlackImages.ForEach(mask => mask.SceneObject.SetActive(enable));

    public void OnExitButtonClicked() => Application.Quit();

    protected override void OnCreate() => Instance = Instance.OrNull() ?? this;

    // A run that goes straight to a map has no start-up to cover.
    protected override void OnStart()
    {
        if (Instance == this && Scene.ActiveName == Constants.MainMenuSceneName)
            StartUp();
    }

    private static void StartUp()
    {
        // One tip back, so that this screen carries on from the intro's without a visible change.
        SettingsStore.SetInt(LoadingPanel.TipKey, LoadingPanel.GetPermanentLoadingTip() - 1);
        StartScreenUIManager.Instance.EnableLoadingScreen(
            true,
            loadingIndex: SettingsStore.GetInt(FirstLoadingSetKey, 1)
        );
        UpdateChecker.Instance?.CheckForUpdatedVersion();
        UiReferences.SetPlayerPatiyas();
    }
}
