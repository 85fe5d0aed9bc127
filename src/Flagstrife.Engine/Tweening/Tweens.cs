/*
 * Turns each kind of change into a pair of functions that read and write one property, and hands
 * them to TweenSystem, which steps the resulting Tween every frame. Most methods go through Blend,
 * which reads the starting value only at the first step, while the Value overloads are given both
 * ends at the call. The Tween comes back before it has taken a step, so the caller can still chain
 * its ease, delay and callbacks. Cancelling only marks a tween, and the next update drops it from
 * the list.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Engine.Tweening;

/// <summary>Starts and cancels tweens. They are linear and run on game time unless told otherwise.</summary>
/// <example><c>Tweens.Scale(panel, Vector3.One, 0.3f).Eased(Ease.OutBack).OnComplete(ShowButtons);</c></example>
public static class Tweens
{
    private static TweenSystem State => Runtime.Get<TweenSystem>();

    public static Tween Move(Transform target, Vector3 to, float seconds) =>
        Blend(target, () => target.Position, to, seconds, Vector3.Lerp, value => target.Position = value);

    public static Tween MoveLocal(Transform target, Vector3 to, float seconds) =>
        Blend(target, () => target.LocalPosition, to, seconds, Vector3.Lerp, value => target.LocalPosition = value);

    /// <summary>
    /// Each write takes the current position and replaces X alone, so MoveLocalY can run on the
    /// same object at the same time. From (2, 5, 0) to 10, a share of 0.5 gives (6, 5, 0).
    /// </summary>
    public static Tween MoveLocalX(Transform target, float to, float seconds) =>
        Blend(
            target,
            () => target.LocalPosition.X,
            to,
            seconds,
            float.Lerp,
            x => target.LocalPosition = target.LocalPosition with { X = x }
        );

    public static Tween MoveLocalY(Transform target, float to, float seconds) =>
        Blend(
            target,
            () => target.LocalPosition.Y,
            to,
            seconds,
            float.Lerp,
            y => target.LocalPosition = target.LocalPosition with { Y = y }
        );

    /// <summary>
    /// A scale tween already running on the target is not cancelled. Both write in every frame, and
    /// the newer one wins because it is stepped later.
    /// </summary>
    public static Tween Scale(Transform target, Vector3 to, float seconds) =>
        Blend(target, () => target.LocalScale, to, seconds, Vector3.Lerp, value => target.LocalScale = value);

    /// <summary>Turns the short way to world Euler angles.</summary>
    public static Tween Rotate(Transform target, Vector3 angles, float seconds) =>
        Blend(
            target,
            () => target.Rotation,
            Quaternion.Euler(angles),
            seconds,
            Quaternion.Slerp,
            value => target.Rotation = value
        );

    /// <summary>Turns the short way to local Euler angles.</summary>
    public static Tween RotateLocal(Transform target, Vector3 angles, float seconds) =>
        Blend(
            target,
            () => target.LocalRotation,
            Quaternion.Euler(angles),
            seconds,
            Quaternion.Slerp,
            value => target.LocalRotation = value
        );

    /// <summary>Turns about one of the object's own axes by any number of degrees, whole turns included.</summary>
    public static Tween RotateAroundLocal(Transform target, Vector3 axis, float degrees, float seconds) =>
        Blend(
            target,
            () => target.LocalRotation,
            Quaternion.Identity,
            seconds,
            (from, _, share) => from * Quaternion.AngleAxis(degrees * share, axis),
            value => target.LocalRotation = value
        );

    /// <param name="owner">The object whose destruction ends the tween, if any.</param>
    /// <param name="from">The first value.</param>
    /// <param name="to">The last value.</param>
    /// <param name="seconds">How long it takes.</param>
    /// <param name="apply">Receives the value in every frame.</param>
    public static Tween Value(SceneObject? owner, float from, float to, float seconds, Action<float> apply) =>
        State.Add(owner, seconds, () => share => apply(float.Lerp(from, to, share)));

    /// <summary>
    /// Both ends are fixed at the call, so nothing done in OnStart changes where it begins.
    /// </summary>
    public static Tween Value(SceneObject? owner, Color from, Color to, float seconds, Action<Color> apply) =>
        State.Add(owner, seconds, () => share => apply(Color.Lerp(from, to, share)));

    /// <summary>
    /// The group clamps its alpha, so the overshoot of a back or elastic ease is cut off at 0 and
    /// 1.
    /// </summary>
    public static Tween Alpha(CanvasGroup target, float to, float seconds) =>
        Blend(target, () => target.Alpha, to, seconds, float.Lerp, value => target.Alpha = value);

    /// <summary>
    /// Fades this graphic alone; the overload for a group also fades what lies below, as
    /// CanvasSystem multiplies group alphas down the tree.
    /// </summary>
    public static Tween Alpha(Graphic target, float to, float seconds) =>
        Blend(target, () => target.Alpha, to, seconds, float.Lerp, value => target.Alpha = value);

    public static Tween Recolor(Graphic target, Color to, float seconds) =>
        Blend(target, () => target.Color, to, seconds, Color.Lerp, value => target.Color = value);

    public static Tween MoveAnchored(RectTransform target, Vector2 to, float seconds) =>
        Blend(
            target,
            () => target.AnchoredPosition,
            to,
            seconds,
            Vector2.Lerp,
            value => target.AnchoredPosition = value
        );

    /// <summary>Cancels by <see cref="Tween.Id"/>. An unknown or finished id is ignored.</summary>
    public static void Cancel(int id)
    {
        // Cancel leaves the list as it is, so a tween's callback may call this while TweenSystem
        // is stepping. The value stays where it is and OnComplete does not run.
        foreach (var tween in State.Running)
        {
            if (tween.Id == id)
                tween.Cancel();
        }
    }

    /// <summary>Cancels every tween of an object.</summary>
    public static void Cancel(SceneObject owner)
    {
        foreach (var tween in State.Running)
        {
            // Blend records the scene object of its target, so this catches tweens on different
            // components of one object, such as a move and a fade.
            if (tween.Owner == owner)
                tween.Cancel();
        }
    }

    /// <summary>
    /// Cancelled tweens stay listed until the next update, hence the test of IsRunning. A tween
    /// still in its delay counts as running.
    /// </summary>
    public static bool IsTweening(SceneObject owner) =>
        State.Running.Exists(tween => tween.IsRunning && tween.Owner == owner);

    private static Tween Blend<T>(
        Component target,
        Func<T> read,
        T to,
        float seconds,
        Func<T, T, float, T> mix,
        Action<T> write
    ) =>
        State.Add(
            target.SceneObject,
            seconds,
            () =>
            {
                // Runs once, after the delay and OnStart, so changes made to the property until
                // then count as the start.
                var from = read();
                // Each value is worked out afresh from the same start, so errors do not add up,
                // and every leg of a loop uses the same two ends.
                return share => write(mix(from, to, share));
            }
        );
}
