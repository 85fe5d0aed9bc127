/*
 * Runs the ring for a reload and then calls the owner's ReloadCompleted.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud.Aiming;

/// <summary>The progress of a reload.</summary>
public sealed class ReloadingIndicatorUI : ProgressRing
{
    [Authored]
    public bool showReloadingAnim = true;

    private Action? _completed;

    /// <summary>
    /// Must come before StartReloading, which hands over the callback as it stands then.
    /// </summary>
    public void Initialize(PlayerUiManager owner) => _completed = owner.ReloadCompleted;

    public void StartReloading(float time)
    {
        if (showReloadingAnim)
            Run(time, _completed);
    }
}
