/*
 * Runs a repeating routine that shakes the button, swells the watch icon and blinks the play icon,
 * while OnFrame turns the border on its own. LoopingAnimation starts and kills the routine and
 * calls Rewind around it.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Shell.Decorations;

/// <summary>Draws the eye to the double-bonus button: it shakes, swells and blinks in turn.</summary>
public sealed class DoubleBonusAnimation : LoopingAnimation
{
    /// <summary>
    /// Divides the shake count into pulses and also multiplies the scale time into the waits.
    /// </summary>
    private const int ShakesToAPulse = 3;
    private const float RestSeconds = 0.5f;

    [Authored]
    public Transform watchIcon,
        watchIconBorder,
        watchButton;

    [Authored]
    public Graphic playIcon;

    [Authored]
    public float watchIconMaxScale,
        watchIconScaleTime,
        watchIconBorderSpeed,
        playIconMinAlpha,
        playIconMaxAlpha,
        playIconAlphaTime,
        watchButtonMaxAngle,
        watchButtonAngleTime,
        animation2Delay;

    [Authored]
    public int animation2ShakeCount;

    /// <summary>
    /// Scaled by the frame's time, so the speed is in degrees a second at any frame rate. Rewind
    /// leaves this angle alone, and the border goes on from where it stood.
    /// </summary>
    protected override void OnFrame() =>
        watchIconBorder.LocalAngles += Vector3.UnitZ * watchIconBorderSpeed * Clock.Delta;

    protected override IEnumerator<Wait> Play()
    {
        // Whole division: 12 shakes give 4 pulses, and 14 give 4 as well.
        var pulses = animation2ShakeCount / ShakesToAPulse;
        while (true)
        {
            Tweens
                .RotateLocal(watchButton, Vector3.UnitZ * watchButtonMaxAngle, watchButtonAngleTime)
                .PingPong(animation2ShakeCount);
            yield return Wait.Seconds(animation2Delay);
            Tweens.Scale(watchIcon, new Vector3(watchIconMaxScale), watchIconScaleTime).PingPong(pulses);
            // With a scale time of 0.4, the swell gets 1.2 seconds before the blink starts, and
            // the blink gets 1.7 before the next shake.
            yield return Wait.Seconds(ShakesToAPulse * watchIconScaleTime);
            Tweens.Alpha(playIcon, playIconMinAlpha, playIconAlphaTime).PingPong(pulses);
            yield return Wait.Seconds(ShakesToAPulse * watchIconScaleTime + RestSeconds);
        }
    }

    /// <summary>
    /// Tweens are cancelled before the values are reset, since one still running would overwrite
    /// them on its next step.
    /// </summary>
    protected override void Rewind()
    {
        Tweens.Cancel(watchButton.SceneObject);
        Tweens.Cancel(watchIcon.SceneObject);
        Tweens.Cancel(playIcon.SceneObject);
        (playIcon.Alpha, watchButton.LocalAngles, watchIcon.LocalScale) = (playIconMaxAlpha, Vector3.Zero, Vector3.One);
    }
}
