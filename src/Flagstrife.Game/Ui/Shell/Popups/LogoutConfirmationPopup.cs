/*
 * Holds three forms in one popup and shows one at a time: Show picks the form and then activates
 * the popup. Each way of closing deactivates it, and OnDisable then drops the stored action and
 * hides the forms, so nothing carries over to the next opening.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>One of three questions about the named account: sign out, sign in, or invite a friend.</summary>
public sealed class LogoutConfirmationPopup : Script
{
    [Authored]
    public SceneObject facebookLoginPanel;

    [Authored]
    public SceneObject facebookLogoutPanel;

    [Authored]
    public SceneObject inviteFriendPanel;

    /// <summary>
    /// Set only for the sign-out form, and null again once the popup is disabled.
    /// </summary>
    private Action? _onYesAction;

    public void EnableFacebookLogoutPopup(Action? action)
    {
        _onYesAction = action;
        Show(facebookLogoutPanel);
    }

    public void EnableInviteFriendPopup() => Show(inviteFriendPanel);

    public void EnableFacebookLoginRequiredPopup() => Show(facebookLoginPanel);

    public void YesButtonClicked()
    {
        // Has to run before the closing, because OnDisable clears the field.
        _onYesAction?.Invoke();
        CloseButtonClicked();
    }

    public void CloseButtonClicked() => SceneObject.SetActive(false);

    public void FacebookOpenClicked()
    {
        ExternalLinks.Open(ExternalLinks.Instance.socialSite);
        CloseButtonClicked();
    }

    public void LoginClicked()
    {
        CloseButtonClicked();
        UiReferences.FaceBookLoginPanel?.OnLoginButtonClicked();
    }

    protected override void OnDisable()
    {
        _onYesAction = null;
        ShowOnly(null);
    }

    private void Show(SceneObject form)
    {
        ShowOnly(form);
        SceneObject.SetActive(true);
    }

    private void ShowOnly(SceneObject? form)
    {
        // With null no assigned form matches, so all three are switched off.
        foreach (var each in (ReadOnlySpan<SceneObject>)[facebookLoginPanel, facebookLogoutPanel, inviteFriendPanel])
            each.SetActive(each == form);
    }
}
