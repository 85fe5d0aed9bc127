/*
 * Retries by asking the sign-in service to authenticate, or does nothing without an instance.
 */
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>Signing in has failed.</summary>
public sealed class PlayGameServiceErrorPopup : RetryPopup
{
    protected override void Retry() => PlayGameServicesManager.Instance?.AuthenticateIfNotAuthenticated();
}
