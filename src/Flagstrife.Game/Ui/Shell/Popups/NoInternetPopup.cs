/*
 * Serves two messages with one set of widgets: a missing connection or an available update. Both
 * setters go through Fill, which sets texts, titles and buttons but does not activate the popup,
 * so the caller has to do that.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell.Launch;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>Says that something needs the server, which cannot be reached.</summary>
public sealed class NoInternetPopup : Script
{
    private const float LoadingScreenSeconds = 2f;

    [Authored]
    public Button exitButton;

    [Authored]
    public Button retryButton;

    [Authored]
    public Button cloaseButton;

    [Authored]
    public Text popUptext;

    [Authored]
    public Text popUpNoInternetTitle;

    [Authored]
    public Text popUpUpdateAvailableTitle;

    /// <summary>
    /// May be null, in which case a retry takes down the loading screen instead.
    /// </summary>
    private Action? _retryAction;

    public void SetTextMessage(string messageKey, bool showRetry, bool showExit, Action? retryAction)
    {
        _retryAction = retryAction;
        Fill(Translations.Get(messageKey), isUpdate: false, showRetry, showExit);
    }

    /// <summary>
    /// Takes finished text, where SetTextMessage takes a translation key.
    /// </summary>
    public void SetTextMessageForUpdateAvilable(string message) =>
        Fill(message, isUpdate: true, showRetry: false, showExit: true);

    public void OnRetryButtonClick()
    {
        // Without a network the popup stays open and keeps its action for the next press.
        if (!InternetConnectionChecker.IsDeviceConnectedToNetwork())
            return;
        // Closes before the action runs, so an action that opens this popup again is not undone.
        OnCloseButtonClicked();
        if (_retryAction is null)
            StartScreenUIManager.Instance.DisableLodingScreen(LoadingScreenSeconds);
        else
            _retryAction();
    }

    public void OnCloseButtonClicked() => SceneObject.SetActive(false);

    /// <summary>The back key closes only the form that has a close button.</summary>
    public void OnBackKey()
    {
        if (cloaseButton.SceneObject.ActiveSelf)
            OnCloseButtonClicked();
    }

    public void OnExitButtonClicked() => Application.Quit();

    private void Fill(string message, bool isUpdate, bool showRetry, bool showExit)
    {
        popUptext.Value = message;
        popUpNoInternetTitle.SceneObject.SetActive(!isUpdate);
        popUpUpdateAvailableTitle.SceneObject.SetActive(isUpdate);
        exitButton.SceneObject.SetActive(showExit);
        retryButton.SceneObject.SetActive(showRetry);
        // The close button follows showRetry, and OnBackKey follows the close button. With
        // showRetry false and showExit true, only Exit is left.
        cloaseButton.SceneObject.SetActive(showRetry);
    }
}
