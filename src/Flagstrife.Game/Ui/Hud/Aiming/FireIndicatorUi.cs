using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud.Aiming;

/// <summary>The wait before a delayed shot.</summary>
public sealed class FireIndicatorUi : ProgressRing
{
    /// <summary>Without the ring the delayed shot is not fired either.</summary>
    [Authored]
    public bool showAutoFireAnim = true;

    public void StartFireAnimation(float time, Action? afterDelay)
    {
        if (showAutoFireAnim)
            Run(time, afterDelay);
    }
}
