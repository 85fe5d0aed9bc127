using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Player.Animation.Ik;

/// <summary>A two-bone arm solver that needs no animator. It sits on the hand, and its owner steps it.</summary>
public sealed class InstantIK : Component
{
    /// <summary>The upper arm and the forearm.</summary>
    [Authored]
    public Transform[] Arm = [];

    /// <summary>The frame in which the shoulder is measured.</summary>
    [Authored]
    public Transform Root;

    /// <summary>Metres of the upper arm and the forearm.</summary>
    [Authored]
    public float[] Length = [];

    [Authored]
    public float TotalLength;

    [Authored]
    public HTOG htog;

    /// <summary>From 0, as animated, to 1, on the target.</summary>
    [Authored]
    public float Blend;

    private Transform? _target;
    private float _increment;
    private float _blendTarget;

    public void SetHandIk(Transform? ik) => _target = ik;

    public void SetBlend(float value) => (Blend, _increment) = (value, 0f);

    public void SetBlend(float value, float duration) =>
        (_increment, _blendTarget) = ((value - Blend) / duration, value);

    /// <summary>Advances the fade, which snaps to its end once that is within a second's travel, and solves.</summary>
    public void ManualUpdate()
    {
        if (_target is null)
            return;

        if (_increment != 0f)
        {
            Blend += _increment * Clock.Delta;
            if (!(MathF.Abs(_blendTarget - Blend) > MathF.Abs(_increment)))
                SetBlend(_blendTarget);
        }
        SetIk();
    }

    public void SetIk()
    {
        if (Blend == 0f || _target is not { } target)
            return;

        var (upperArm, forearm) = (Arm[0], Arm[1]);
        var share = Math.Clamp(Blend, 0f, 1f);
        var position = Vector3.Lerp(Transform.Position, target.TransformPoint(htog.LocalPosition), share);
        var rotation = Maths.Slerp(Transform.Rotation, target.Rotation * htog.LocalRotation, share);

        var toElbow = Root.InverseTransformDirection(forearm.Position - upperArm.Position).Normalized;
        var toGoal = Root.InverseTransformPoint(position) - Root.InverseTransformPoint(upperArm.Position);
        var swing = Quaternion.FromTo(toElbow, ElbowDirection(toElbow, toGoal));
        upperArm.Rotation = Root.Rotation * swing * Quaternion.Inverse(Root.Rotation) * upperArm.Rotation;

        // The forearm aims at the target itself, not at the offset grip.
        forearm.Rotation =
            Quaternion.FromTo(Transform.Position - forearm.Position, target.Position - forearm.Position)
            * forearm.Rotation;
        Transform.SetPose(position, rotation);
    }

    /// <summary>The height, over its third side, of a triangle with these sides; 0 if there is no such triangle.</summary>
    public static float GetTriangleHeight(float arm, float foreArm, float targetDistance)
    {
        var half = (arm + foreArm + targetDistance) / 2f;
        var areaSquared = half * (half - arm) * (half - foreArm) * (half - targetDistance);
        return areaSquared > 0f ? MathF.Sqrt(areaSquared) / (targetDistance / 2f) : 0f;
    }

    public static float GetCenterDistance(float triangleHeight, float arm) =>
        MathF.Sqrt(MathF.Max(0f, arm * arm - triangleHeight * triangleHeight));

    private Vector3 ElbowDirection(Vector3 toElbow, Vector3 toGoal)
    {
        if (toGoal.Length() >= TotalLength)
            return toGoal;

        var height = GetTriangleHeight(Length[0], Length[1], toGoal.Length());
        return Vector3.ProjectOnPlane(toElbow, toGoal).Normalized * height
            + toGoal.Normalized * GetCenterDistance(height, Length[0]);
    }
}
