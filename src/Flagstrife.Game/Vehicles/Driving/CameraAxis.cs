using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Movement;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>One turn of the vehicle camera, its yaw or its pitch, in degrees, eased towards where it should point.</summary>
[Authored]
public sealed class CameraAxis
{
    /// <summary>The share of the way to the target that the axis covers each second (so spelt in the templates).</summary>
    [Authored]
    public float Accelaration = 5f;

    /// <summary>How far, in degrees, the axis may stand from its reference either way.</summary>
    [Authored]
    public float MaxAngle = 35f;

    /// <summary>Degrees in [0, 360).</summary>
    public float currentAngle;

    /// <summary>Points the axis at this angle at once.</summary>
    public void SetTarget(float degrees) => InstantValue(degrees);

    public void InstantValue(float degrees) => currentAngle = AngularMath.Angle360(degrees);

    /// <summary>
    /// Eases the axis towards <paramref name="target"/> by the shorter turn, then keeps it within
    /// <see cref="MaxAngle"/> of <paramref name="reference"/>.
    /// </summary>
    public void SmoothValue(float target, float reference, float delta)
    {
        var turn = AngularMath.RealAngle(target - currentAngle);
        currentAngle = AngularMath.Angle360(currentAngle + turn * Accelaration * delta);
        currentAngle = AngularMath.ClampAngle(reference, currentAngle, MaxAngle);
    }
}
