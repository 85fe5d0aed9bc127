using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>The remote settings have not arrived.</summary>
public sealed class RemoteConfigErrorPopup : RetryPopup
{
    protected override void Retry() => UpdateChecker.Instance?.RetryFetchData();
}
