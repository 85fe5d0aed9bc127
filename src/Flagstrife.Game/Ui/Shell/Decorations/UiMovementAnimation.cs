/*
 * Sweeps the glow over the button, pauses and repeats while looping is set; LoopingAnimation
 * restarts it on each enable.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.Shell.Decorations;

/// <summary>A glow that sweeps across a button now and then.</summary>
public sealed class UiMovementAnimation : LoopingAnimation
{
    [Authored]
    public Transform glowImage;

    [Authored]
    public Vector3 startingPosition,
        destinationPosition;

    [Authored]
    public float glowingTime = 2.5f,
        glowingDelay = 3f;

    [Authored]
    public bool looping = true;

    protected override IEnumerator<Wait> Play()
    {
        // Tested after the pause, so one sweep runs even with looping off, and switching it off
        // later lets the current round finish.
        do
        {
            yield return Sweep.Run(glowImage, startingPosition, destinationPosition, glowingTime);
            yield return Wait.Seconds(glowingDelay);
        } while (looping);
    }

    protected override void Rewind() => Sweep.Park(glowImage, startingPosition);
}
