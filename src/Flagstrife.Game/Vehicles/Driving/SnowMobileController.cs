using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// A car's physics under a snowmobile: the handlebars turn at a limited rate, a nearly stopped sled is held still, and
/// backing up steers with the rear.
/// </summary>
public sealed class SnowMobileController : CarController
{
    /// <summary>The skis and handlebars that show the steering.</summary>
    [Authored]
    public Transform[] padles = [];

    /// <summary>Axis units a second that the steering may change while turning; twice that while not.</summary>
    [Authored]
    public float StearAxel = 0.1f;

    public float stearAngle;

    public override void CarMovement()
    {
        currentSpeed = RimSpeed();
        if (canControl)
        {
            var forward = MathF.Abs(Vector3.Dot(rBody.Velocity, Transform.Forward));
            if (rBodyVelocityMagnitude > minimumVelocity && forward <= minimumVelocity)
            {
                rBody.Velocity = Vector3.Zero;
                foreach (var wheel in wc)
                    (wheel.MotorTorque, wheel.BrakeTorque) = (0f, 0f);
            }
            rBodyVelocityMagnitude = forward;
            var allowed = StearAxel * Clock.PhysicsDelta * (turning ? 1f : 2f);
            var axis = VehicleKeys.Steer(car);
            if (MathF.Abs(axis - stearAngle) > allowed)
                axis = stearAngle + MathF.Sign(axis - stearAngle) * allowed;
            stearAngle = axis;
            steerAngle = axis * mSteer;
            vert = 0f;
            Drive(VehicleKeys.Throttle(car));
        }
        else
            Replay();
        var backing = vert < 0f;
        for (var i = 0; i < wc.Length; i++)
        {
            wc[i].MotorTorque = motorTorque;
            wc[i].SteerAngle = (i < 2) != backing ? (backing ? -steerAngle : steerAngle) : 0f;
        }
        turning = steerAngle != 0f;
        foreach (var padle in padles)
        {
            var angles = padle.LocalAngles;
            padle.LocalAngles = new Vector3(angles.X, steerAngle, angles.Z);
        }
    }
}
