/*
 * Checks the retry popups for a failed sign-in and for missing remote settings. Each test makes
 * its popup with Hidden, and the first two store it in UiReferences before the service starts,
 * since the service opens it from there. Simulated time then lets the request fail, and the retry
 * button shows the state: disabled while a retry runs, enabled once it has failed.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Popups;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Services;

/// <summary>A run without a backend, in which every request fails.</summary>
public sealed class StartUpFailureTests : EngineTest
{
    [Fact]
    public void EachFailedSignInOffersARetry()
    {
        var popup = UiReferences.PlayGameServiceErrorPopup = Hidden<PlayGameServiceErrorPopup>();
        new SceneObject("Services").Add<PlayGameServicesManager>().AuthenticateIfNotAuthenticated();
        StepSeconds(0.1f);
        Assert.True(popup.SceneObject.ActiveSelf);

        popup.OnRetryButtonClick();
        // Checked before any time passes, so the button must be disabled by the click itself,
        // which keeps a second press from starting another retry.
        Assert.False(popup.retryButton.Interactable);
        StepSeconds(0.1f);
        Assert.True(popup.retryButton.Interactable);
    }

    [Fact]
    public void MissingSettingsAskThePlayerAfterEveryThirdRetry()
    {
        var popup = UiReferences.RemoteConfigErrorPopup = Hidden<RemoteConfigErrorPopup>();
        new SceneObject("Clock").Add<UpdateManager>();
        new SceneObject("Checker").Add<UpdateChecker>().CheckForUpdatedVersion();
        // The popup has to appear between 8.5 and 9.5 seconds after the check starts, so earlier
        // failures pass without troubling the player.
        StepSeconds(8.5f);
        Assert.False(popup.SceneObject.ActiveSelf);
        StepSeconds(1f);
        Assert.True(popup.SceneObject.ActiveSelf);

        popup.OnRetryButtonClick();
        // A retry by hand begins the same wait anew: the button stays disabled at 8.5 seconds and
        // is free again by 9.5.
        StepSeconds(8.5f);
        Assert.False(popup.retryButton.Interactable);
        StepSeconds(1f);
        Assert.True(popup.retryButton.Interactable);
    }

    [Fact]
    public void AFailureThatTellsItsReasonShowsItUntilTheNextFailure()
    {
        var popup = Hidden<PlayGameServiceErrorPopup>();
        popup.OpenPopup("shell.sign-in-too-many");
        Assert.Equal("shell.sign-in-too-many", popup.messageText.Term);

        popup.DisableInUI();
        // Without a term the popup must return to the general message and not keep the reason of
        // the failure before.
        popup.OpenPopup();
        Assert.Equal("shell.sign-in-failed", popup.messageText.Term);
    }

    private static T Hidden<T>()
        where T : RetryPopup, new()
    {
        var owner = SceneObject.Create<RectTransform>(typeof(T).Name);
        // Made inactive before the popup is added, so that a test sees it active only when
        // something has opened it. The button sits on the same object as the popup.
        owner.SetActive(false);
        var message = SceneObject
            .Create<RectTransform>("Message")
            .Add<Text>(text => text.Term = "shell.sign-in-failed");
        return owner.Add<T>(popup => (popup.retryButton, popup.messageText) = (owner.Add<Button>(), message));
    }
}
