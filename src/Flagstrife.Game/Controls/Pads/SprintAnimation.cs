/*
 * Plays hints in answer to the events of a MovementJoystick: onVisible starts the arrows, onLock
 * starts the lock, and onHide darkens everything. Each hint is an outer routine that repeats a
 * cycle and starts Fade and Pulse as routines of their own, which overlap in time. They all write
 * the alphas of the same few images, so Clear has to come before a new hint.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>The hints above the stick: rising arrows in the sprint zone, and a pulsing lock once the sprint is locked.</summary>
public sealed class SprintAnimation : Script
{
    private const float PeakAlpha = 0.75f;
    private const float SmallScale = 0.75f;

    // Seconds.
    private const float ArrowStep = 0.15f;
    private const float ArrowHold = 0.375f;
    private const float PictureStep = 0.5f;
    private const float CyclePause = 1.1f;

    /// <summary>A tween runs on a little past its end, so that its last frame shows the target.</summary>
    private const float Overrun = 1.05f;

    [Authored]
    public MovementJoystick joystick;

    [Authored]
    public Image sprintVisible;

    [Authored]
    public Image sprintDetected;

    /// <summary>In the order in which they light up.</summary>
    [Authored]
    public List<Image> arrowVisible = [];

    [Authored]
    public int sprintVisibleAnimationCount,
        sprintDetectAnimationCount;

    public void SprintVisibleAnimationCalled()
    {
        // Going from the visible to the locked zone, or back, raises no onHide, so the routines of
        // the other hint may still be running.
        Clear();
        StartRoutine(ShowArrows());
    }

    public void SprintDetectAnimationCalled()
    {
        Clear();
        StartRoutine(ShowLock());
    }

    protected override void OnEnable()
    {
        joystick.onVisible += SprintVisibleAnimationCalled;
        joystick.onLock += SprintDetectAnimationCalled;
        joystick.onHide += Clear;
        // The stick raises nothing until its zone changes, so the pictures are darkened here
        // first.
        Clear();
    }

    protected override void OnDisable()
    {
        joystick.onVisible -= SprintVisibleAnimationCalled;
        joystick.onLock -= SprintDetectAnimationCalled;
        joystick.onHide -= Clear;
        Clear();
    }

    private static IEnumerator<Wait> Fade(Image image, float alpha, float seconds, float delay = 0f)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        // Read after the delay, so that the fade starts from the alpha the image has by then.
        var from = image.Alpha;
        for (var progress = 0f; progress < Overrun; progress += UpdateManager.deltaTime / seconds)
        {
            image.Alpha = Maths.Lerp(from, alpha, progress);
            yield return Wait.Frame;
        }
        // The last frame drawn may fall short of the target: steps of 0.08 can go from 0.98 to
        // 1.06, which ends the loop.
        image.Alpha = alpha;
    }

    private void Clear()
    {
        // Stopping comes first, and takes in the inner fades, which would otherwise light the
        // images again.
        StopAllRoutines();
        sprintVisible.Alpha = sprintDetected.Alpha = 0f;
        foreach (var arrow in arrowVisible)
            arrow.Alpha = 0f;
    }

    private IEnumerator<Wait> ShowArrows()
    {
        for (var cycle = 0; cycle < sprintVisibleAnimationCount; cycle++)
        {
            foreach (var arrow in arrowVisible)
            {
                StartRoutine(Fade(arrow, PeakAlpha, ArrowStep));
                yield return Wait.Seconds(ArrowStep);
            }
            StartRoutine(Pulse(sprintVisible, 1f, SmallScale));
            for (var i = 0; i < arrowVisible.Count; i++)
                StartRoutine(Fade(arrowVisible[i], 0f, ArrowStep, PictureStep * Overrun + ArrowHold + ArrowStep * i));
            // Arrow i begins to go out about 0.9 + 0.15 i seconds into this pause and is dark by
            // about 1.06 + 0.15 i, just before the next cycle lights it at 1.1 + 0.15 i. With a
            // shorter pause two fades would write one alpha.
            yield return Wait.Seconds(CyclePause);
        }
    }

    private IEnumerator<Wait> ShowLock()
    {
        for (var cycle = 0; cycle < sprintDetectAnimationCount; cycle++)
        {
            StartRoutine(Pulse(sprintDetected, SmallScale, 1f));
            yield return Wait.Seconds(CyclePause);
        }
    }

    /// <summary>Fades a picture in, scales it, and fades it out.</summary>
    private IEnumerator<Wait> Pulse(Image picture, float fromScale, float toScale)
    {
        picture.Transform.LocalScale = new Vector3(fromScale);
        yield return Wait.For(StartRoutine(Fade(picture, PeakAlpha, PictureStep)));
        // Its delay of 0.5 seconds runs beside the scaling below, so the picture changes size at
        // its peak alpha and then fades.
        StartRoutine(Fade(picture, 0f, PictureStep, PictureStep));
        for (var progress = 0f; progress < Overrun; progress += UpdateManager.deltaTime / PictureStep)
        {
            picture.Transform.LocalScale = new Vector3(Maths.Lerp(fromScale, toScale, progress));
            yield return Wait.Frame;
        }
    }
}
