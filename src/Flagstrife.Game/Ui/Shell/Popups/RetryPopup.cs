using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>A failure at start-up, with Retry and Exit. Retry rests until the next failure opens the popup again.</summary>
public abstract class RetryPopup : Script
{
    [Authored]
    public Button retryButton;

    public void OpenPopup()
    {
        SceneObject.SetActive(true);
        retryButton.Interactable = true;
    }

    public void OnRetryButtonClick()
    {
        retryButton.Interactable = false;
        Retry();
    }

    public void OnExitButtonClicked() => Application.Quit();

    public void DisableInUI() => SceneObject.SetActive(false);

    protected abstract void Retry();
}
