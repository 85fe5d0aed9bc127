/*
 * All the fades end up in Fade, which reads and writes alpha through delegates and so serves both
 * canvas groups and graphics. The FadeUiGroup family and FadeInOutContinuesly start their routine
 * themselves; the methods that return an enumerator do nothing until a caller runs it. The
 * blinking routines chain two half-length fades per cycle and wait for each to finish.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Core.Utilities;

// Fades and blinks. Times are in seconds, and every routine ends when what it animates is destroyed.
public static partial class Utility
{
    public static void FadeUiGroup(
        CanvasGroup group,
        float targetAlpha,
        float time,
        Action? onStart = null,
        Action? onEnd = null
    ) => Routine.Run(FadeCanvasGroup(group, targetAlpha, time, onStart, onEnd));

    public static void FadeInUiGroup(CanvasGroup group, float time, Action? onStart = null, Action? onEnd = null) =>
        FadeUiGroup(group, 1f, time, onStart, onEnd);

    public static void FadeOutUiGroup(CanvasGroup group, float time, Action? onStart = null, Action? onEnd = null) =>
        FadeUiGroup(group, 0f, time, onStart, onEnd);

    /// <summary>Fades out and in until the routine, whose handle is the result, is killed.</summary>
    public static int FadeInOutContinuesly(CanvasGroup group, float cycleTime) =>
        Routine.Run(FadeInOutCanvasContinuesly(group, cycleTime));

    public static IEnumerator<Wait> FadeCanvasGroup(
        CanvasGroup group,
        float targetAlpha,
        float time,
        Action? onStart = null,
        Action? onEnd = null
    ) => Fade(group, () => group.Alpha, alpha => group.Alpha = alpha, targetAlpha, time, onStart, onEnd);

    public static IEnumerator<Wait> FadeInOutCanvasContinuesly(CanvasGroup group, float cycleTime)
    {
        while (group.Exists())
        {
            // Each half starts from the alpha it finds, so the first one fades from the group's
            // current value. A cycleTime of 2 gives one second out and one second in.
            yield return Wait.For(FadeCanvasGroup(group, 0f, cycleTime / 2f));
            yield return Wait.For(FadeCanvasGroup(group, 1f, cycleTime / 2f));
        }
    }

    /// <summary>Fades a text or an image, leaving its hue alone.</summary>
    public static IEnumerator<Wait> ChangeAlpha(
        Graphic graphic,
        float targetAlpha,
        float time,
        Action? afterAction = null
    ) => Fade(graphic, () => graphic.Alpha, alpha => graphic.Alpha = alpha, targetAlpha, time, null, afterAction);

    /// <summary>Shows a text, blinks it and hides it again. With no count it blinks for ever.</summary>
    public static IEnumerator<Wait> BlinkText(Text text, float singleBlinkTime, int blinks = 0)
    {
        // Cleared before activation, so that the text does not flash up at its old alpha.
        text.Alpha = 0f;
        text.SceneObject.SetActive(true);
        for (var blink = 0; text.Exists() && (blinks <= 0 || blink < blinks); blink++)
        {
            yield return Wait.For(ChangeAlpha(text, 1f, singleBlinkTime / 2f));
            yield return Wait.For(ChangeAlpha(text, 0f, singleBlinkTime / 2f));
        }
        text.SceneObject.SetActive(false);
    }

    private static IEnumerator<Wait> Fade(
        Component target,
        Func<float> read,
        Action<float> write,
        float targetAlpha,
        float time,
        Action? onStart,
        Action? onEnd
    )
    {
        // Read when the routine first runs, not when it is created, and before onStart, so a
        // change of alpha made there does not move the starting point.
        var startAlpha = read();
        onStart?.Invoke();
        var elapsed = 0f;
        do
        {
            // A time of zero or less writes the target at once and avoids the division, but the
            // routine still waits one frame before onEnd.
            write(Maths.Lerp(startAlpha, targetAlpha, time > 0f ? elapsed / time : 1f));
            yield return Wait.Frame;
            // The target may have been destroyed during the wait; in that case onEnd is not
            // called.
            if (!target.Exists())
                yield break;
            elapsed += Clock.Delta;
        } while (elapsed < time);

        // The loop stops short of the full ratio. With a time of 0.1 and frames of 0.04, it writes
        // at 0, 0.4 and 0.8 of the way, then leaves at 0.12, so the exact target is set here.
        write(targetAlpha);
        onEnd?.Invoke();
    }
}
