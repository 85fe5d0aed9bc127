using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>A failure at start-up, with Retry and Exit. Retry rests until the next failure opens the popup again.</summary>
public abstract class RetryPopup : Script
{
    [Authored]
    public Button retryButton;

    [Authored]
    public Text messageText;

    /// <summary>The message's own term, which a failure that tells its reason replaces for its time.</summary>
    private string? _usualTerm;

    /// <param name="reasonTerm">The translation term of why it failed, where the usual message does not say.</param>
    public void OpenPopup(string? reasonTerm = null)
    {
        _usualTerm ??= messageText.Term;
        messageText.Term = reasonTerm ?? _usualTerm;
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
