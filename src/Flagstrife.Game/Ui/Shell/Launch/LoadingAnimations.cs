/*
 * Animates the loading spinner for as long as its object is enabled. OnEnable starts SwingOut, and
 * the completion of the outer ring's tween calls SwingBack, whose completion calls SwingOut again,
 * so the outer ring sets the rhythm for the others. The centre turns separately in OnFrame.
 * OnDisable cancels the ring tweens and puts the rings at fixed angles, from which the next
 * enabling starts.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;

namespace Flagstrife.Game.Ui.Shell.Launch;

/// <summary>The spinner: rings that swing back and forth around a turning centre. Speeds are seconds for a swing.</summary>
public sealed class LoadingAnimations : Script
{
    private const float MiddleSwingDegrees = 50f;

    [Authored]
    public Transform outerCircle;

    [Authored]
    public Transform middleCircle;

    [Authored]
    public Transform middleCircle1;

    [Authored]
    public Transform centerCircle;

    [Authored]
    public Vector3 outerCircleRotation = new(0f, 0f, 85f);

    [Authored]
    public float firstRotationSpeed = 0.7f;

    [Authored]
    public float secondRotationSpeed = 0.7f;

    [Authored]
    public float middleCircleSpeed = 0.7f;

    [Authored]
    public float middleCircle1Speed = 1.4f;

    [Authored]
    public Ease firstAnimationType = Ease.InOutCubic;

    [Authored]
    public Ease secondAnimationType = Ease.InOutCubic;

    [Authored]
    public Ease middleCircleType = Ease.InOutSine;

    /// <summary>Degrees a second.</summary>
    [Authored]
    public float centerCircleRotationSpeed = 300f;

    /// <summary>
    /// The angle middleCircle1 is heading for, flipped on each SwingOut.
    /// </summary>
    private float _middleCircleRotation;

    protected override void OnEnable()
    {
        _middleCircleRotation = middleCircle.LocalRotation.Z;
        SwingOut();
    }

    /// <summary>
    /// Scaled by the frame time, so the speed does not depend on the frame rate: at 300 degrees a
    /// second, a frame of 0.02 seconds turns it by 6 degrees.
    /// </summary>
    protected override void OnFrame() => centerCircle.LocalAngles -= Roll(centerCircleRotationSpeed * Clock.Delta);

    protected override void OnDisable()
    {
        Rest(outerCircle, -45f);
        Rest(middleCircle1, -165f);
        Rest(middleCircle, 0f);
    }

    private static Vector3 Roll(float degrees) => new(0f, 0f, degrees);

    private static void Rest(Transform ring, float degrees)
    {
        // Cancelled before the angle is set, since a running tween would move the ring away again.
        Tweens.Cancel(ring.SceneObject);
        ring.LocalAngles = Roll(degrees);
    }

    private void SwingOut()
    {
        // Alternates between two angles: 0 becomes 180 and then 0 again, and 10 becomes 170 and
        // then 10.
        _middleCircleRotation = MathF.Abs(_middleCircleRotation - 180f);
        // Started once per full cycle, with no counterpart in SwingBack. Its default 1.4 seconds
        // equals the outer ring's 0.7 out and 0.7 back, so change these durations together.
        Tweens.RotateLocal(middleCircle1, Roll(_middleCircleRotation), middleCircle1Speed).Eased(middleCircleType);
        Tweens.RotateLocal(middleCircle, Roll(MiddleSwingDegrees), middleCircleSpeed);
        Tweens
            .RotateLocal(outerCircle, outerCircleRotation, firstRotationSpeed)
            .Eased(firstAnimationType)
            .OnComplete(SwingBack);
    }

    /// <summary>
    /// Swings the outer ring to the opposite angle, not to zero: by default from 85 to -85 degrees.
    /// </summary>
    private void SwingBack()
    {
        Tweens.RotateLocal(middleCircle, Vector3.Zero, middleCircleSpeed);
        Tweens
            .RotateLocal(outerCircle, -outerCircleRotation, secondRotationSpeed)
            .Eased(secondAnimationType)
            .OnComplete(SwingOut);
    }
}
