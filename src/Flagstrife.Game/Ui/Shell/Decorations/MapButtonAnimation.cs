/*
 * Sends a vertical line, a horizontal line and a glow over the button, then starts again. Each
 * line is waited for, while the glow runs during the closing pause. LoopingAnimation starts and
 * stops the routine and uses Rewind to park all three.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.Shell.Decorations;

/// <summary>Two lines and then a glow sweep over a button in turn.</summary>
public sealed class MapButtonAnimation : LoopingAnimation
{
    [Authored]
    public Transform vertical,
        horizontal,
        glowImage;

    [Authored]
    public Vector3 verticalStartingPos = new(-59f, 45f, 0f),
        verticalEndingPos = new(-59f, -45f, 0f),
        horizontalStartingPos = new(-110f, -19f, 0f),
        horizontalEndingPos = new(110f, -19f, 0f);

    [Authored]
    public float verticalTime = 0.75f,
        horizontalTime = 1.25f,
        startValue = -65f,
        destinationValue = 65f,
        glowingTime = 1.2f,
        intervelDelayTime = 3.2f;

    protected override IEnumerator<Wait> Play()
    {
        while (true)
        {
            yield return Sweep.Run(vertical, verticalStartingPos, verticalEndingPos, verticalTime);
            yield return Sweep.Run(horizontal, horizontalStartingPos, horizontalEndingPos, horizontalTime);
            // Its wait is not yielded, so the pause below starts together with the glow.
            Sweep.Run(glowImage, Vector3.UnitX * startValue, Vector3.UnitX * destinationValue, glowingTime);
            // The interval covers the whole round: 3.2 - 0.75 - 1.25 leaves 1.2 seconds, just the
            // glow's time. Longer line times need a longer interval, or the glow is cut into by
            // the next round.
            yield return Wait.Seconds(intervelDelayTime - verticalTime - horizontalTime);
        }
    }

    protected override void Rewind()
    {
        Sweep.Park(vertical, verticalStartingPos);
        Sweep.Park(horizontal, horizontalStartingPos);
        Sweep.Park(glowImage, Vector3.UnitX * startValue);
    }
}
