/*
 * Adds a hovercraft's moving meshes to the driving that CarController does. Each frame the base
 * settles brakes and motor torque, then the propeller and rudders are turned from that torque, the
 * body's speed and the first wheel's steering. The body mesh is leaned later, in the late frame,
 * from speed alone.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>A car's physics under a hovercraft: its propeller spins with the throttle and its body leans while it moves.</summary>
public sealed class HoverCraftController : CarController
{
    /// <summary>The body mesh that leans.</summary>
    [Authored]
    public Transform? hoverCraft;

    [Authored]
    public Transform? hoverCraftFan;

    /// <summary>The two rudders.</summary>
    [Authored]
    public Transform[] fanPakhada = [];

    [Authored]
    public float maxFanSpeed = 30f;

    [Authored]
    public float fanLerpSpeed = 2f;

    [Authored]
    public float hoverCraftTiltValue = 4f;

    [Authored]
    public float minVelocityResetTiltValue = 0.5f;

    public float fanSpeed;
    public float fanDirection = 1f;
    public float currentHoverCraftZAxis;

    protected override void OnFrame()
    {
        // Goes first because its braking can zero motorTorque, which picks the propeller's target
        // below.
        base.OnFrame();
        if (stopPhysicsSimulation)
            return;
        var delta = UpdateManager.deltaTime;
        // Without torque the last direction stays, so after reversing, a craft coasting at 5 eases
        // the propeller towards -5.
        if (motorTorque != 0f)
            fanDirection = MathF.Sign(motorTorque);
        var target = motorTorque != 0f ? maxFanSpeed : rBodyVelocityMagnitude;
        fanSpeed = Maths.Lerp(fanSpeed, target * fanDirection, fanLerpSpeed * delta);
        hoverCraftFan?.LocalRotation *= Quaternion.Euler(fanSpeed, 0f, 0f);
        if (rBodyVelocityMagnitude <= 0.3f || !hasFuel || fanPakhada.Length == 0)
            return;
        // The base eases this same field towards the same angle when it turns the tires.
        steerValue = Maths.Lerp(steerValue, wc.Length > 0 ? wc[0].SteerAngle : 0f, delta * 6f);
        foreach (var rudder in fanPakhada)
        {
            // The rudders swap sides in reverse: a steerValue of 20 gives -20 forward and 20
            // backward.
            var angles = rudder.LocalAngles;
            rudder.LocalAngles = new Vector3(angles.X, -(fanDirection * steerValue), angles.Z);
        }
    }

    protected override void OnLateFrame()
    {
        if (stopPhysicsSimulation || hoverCraft is null)
            return;
        var delta = UpdateManager.deltaTime;
        // Between the two limits, such as at 0.8 with the default 0.5, the lean holds, so it
        // doesn't flicker around one threshold.
        if (rBodyVelocityMagnitude > 1f)
            currentHoverCraftZAxis = Maths.Lerp(currentHoverCraftZAxis, hoverCraftTiltValue, delta);
        else if (rBodyVelocityMagnitude <= minVelocityResetTiltValue)
            currentHoverCraftZAxis = Maths.Lerp(currentHoverCraftZAxis, 0f, delta);
        var angles = hoverCraft.LocalAngles;
        hoverCraft.LocalAngles = new Vector3(angles.X, angles.Y, currentHoverCraftZAxis);
    }
}
