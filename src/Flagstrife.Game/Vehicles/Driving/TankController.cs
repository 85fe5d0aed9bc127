using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// The tracks of a tank: the car's drive without its launch boost, on several wheels a side that never steer. It
/// turns by driving its two sides against each other, and like a car it swings its nose the other way while it backs,
/// so that S and D back it round to the right as they back a car. Its wheels roll whether or not there is fuel. The
/// barrel is the hub's: the controller only reads how the driver turns it.
/// </summary>
public sealed class TankController : CarController
{
    /// <summary>The barrel, which the hub aims, fires along and streams.</summary>
    [Authored]
    public Transform tankFireTunnel = null!;

    /// <summary>From the barrel's axis to <see cref="tunnelAngle"/>.</summary>
    [Authored]
    public float rotationTorque = 20f;

    /// <summary>Torque a wheel for a full turn: the left side forward and the right side back to turn right.</summary>
    [Authored]
    public float turnTorque = 2500f;

    /// <summary>The barrel's input of this step, sent beside the steering and torque.</summary>
    public float tunnelAngle;

    /// <summary>
    /// How fast, each second, tracks on the ground that are no longer driven against each other take the hull's spin
    /// out: without it a tank let go of after a turn spins on for seconds, and fights the next turn the other way.
    /// </summary>
    [Authored]
    public float trackYawHold = 8f;

    /// <summary>Metres a second astern past which the hull backs whatever the throttle asks.</summary>
    private const float BackingSpeed = 0.5f;

    protected override float LaunchBoost => 1f;

    protected override bool RollsWithoutFuel => true;

    /// <summary>One physics step of driving, or of replaying the driver's samples on another client.</summary>
    public override void CarMovement()
    {
        CentreMass();
        currentSpeed = RimSpeed();
        rBodyVelocityMagnitude = rBody.Velocity.Length();
        if (canControl)
        {
            if (hasFuel)
                tunnelAngle = CnInputManager.GetAxis(Constants.CnCarHorizontalInputString) * rotationTorque;
            steerAngle = hasFuel ? VehicleKeys.Steer(car) * mSteer : 0f;
            Drive(VehicleKeys.Throttle(car));
        }
        else
            Replay();
        var turn = mSteer > 0f ? steerAngle / mSteer * turnTorque : 0f;
        if (Backing())
            turn = -turn;
        foreach (var wheel in wc)
        {
            var side = wheel.Transform.LocalPosition.X < 0f ? 1f : -1f;
            (wheel.MotorTorque, wheel.SteerAngle) = (motorTorque + side * turn, 0f);
            if (turn != 0f)
                wheel.BrakeTorque = 0f;
        }
        turning = steerAngle != 0f;
        if (canControl && !turning)
            HoldYaw(UpdateManager.fixedDeltaTime);
    }

    /// <summary>
    /// Whether the hull moves astern, or stands and is driven astern: a car backing with its wheels turned right swings
    /// its nose left, and the tank's tracks do the same, where a hull still rolling ahead turns as it rolls.
    /// </summary>
    private bool Backing()
    {
        var ahead = Vector3.Dot(rBody.Velocity, Transform.Forward);
        return ahead < -BackingSpeed || (ahead <= BackingSpeed && motorTorque < 0f);
    }

    /// <summary>Takes the hull's spin out while its tracks grip the ground.</summary>
    private void HoldYaw(float step)
    {
        if (!Array.Exists(wc, wheel => wheel.IsGrounded))
            return;
        var spin = rBody.AngularVelocity;
        rBody.AngularVelocity = spin.WithY(spin.Y * MathF.Max(0f, 1f - trackYawHold * step));
    }

    public void LoadTankAudio() => LoadCarAudio();

    public void UnLoadTankAudio() => UnLoadCarAudio();
}
