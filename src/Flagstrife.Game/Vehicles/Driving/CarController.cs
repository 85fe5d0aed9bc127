using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Ui.Missions;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// The wheels of a car: the driver's keys become motor torque and steering, a throttle flipped at speed brakes hard,
/// the wheel meshes roll and steer, and the engine's pitch follows the throttle. It keeps the last six input samples,
/// which the network twin sends and the other clients replay one a physics step.
/// </summary>
public class CarController() : WheeledController(Samples)
{
    public const int Samples = 6;

    /// <summary>Below this speed a forward throttle is boosted five times, to get away.</summary>
    private const float LaunchSpeed = 10f;

    /// <summary>The hub whose keys the controller reads.</summary>
    [Authored]
    public Component car = null!;

    /// <summary>Torque for each unit of forward throttle; <see cref="WheeledController.mTorque"/> is the backward one.</summary>
    [Authored]
    public float mReverseTorque = 350f;

    [Authored]
    public float maxPitch = 3f;

    [Authored]
    public float minimumVelocity = 0.01f;

    /// <summary>The looping engine.</summary>
    [Authored]
    public AudioSource? engineAudioSource;

    public float currentSpeed;
    public bool brakeAllowed;
    public bool turning;
    public bool reversing;

    public bool hasFuel;
    public bool preVerticalBool;
    public float steerValue;
    public float vert;

    protected override void OnCreate() => KeepEngineVolume();

    protected override void OnPhysicsStep()
    {
        if (!stopPhysicsSimulation)
            CarMovement();
    }

    protected override void OnFrame()
    {
        if (stopPhysicsSimulation)
            return;
        HandBrake();
        if (rBodyVelocityMagnitude > 0.3f && (hasFuel || RollsWithoutFuel))
            RotatingRTires();
        CarSound();
    }

    /// <summary>One physics step of driving, or of replaying the driver's samples on another client.</summary>
    public virtual void CarMovement()
    {
        CentreMass();
        currentSpeed = RimSpeed();
        rBodyVelocityMagnitude = rBody.Velocity.Length();
        if (canControl)
        {
            steerAngle = VehicleKeys.Steer(car) * mSteer;
            Drive(VehicleKeys.Throttle(car));
        }
        else
            Replay();
        TurnWheels();
        turning = steerAngle != 0f;
    }

    /// <summary>How many times a forward throttle is boosted below the launch speed.</summary>
    protected virtual float LaunchBoost => 5f;

    /// <summary>The wheel meshes turn with the body's speed even with the tank empty.</summary>
    protected virtual bool RollsWithoutFuel => false;

    /// <summary>Torque from the throttle, a hard brake when it flips at speed, and a sample of both inputs.</summary>
    protected void Drive(float throttle)
    {
        if (!hasFuel)
        {
            (motorTorque, vert) = (0f, 0f);
            return;
        }
        vert = throttle > 0f && rBodyVelocityMagnitude < LaunchSpeed ? throttle * LaunchBoost : throttle;
        motorTorque = 0f;
        if ((currentSpeed < mSpeed && rBodyVelocityMagnitude <= mMagnitude) || vert <= 0f)
            motorTorque = vert > 0f ? vert * mReverseTorque : vert * mTorque;
        if (vert != 0f)
        {
            if (vert > 0f != preVerticalBool && rBodyVelocityMagnitude > 2f)
                reversing = true;
            preVerticalBool = vert > 0f;
        }
        RecordSample();
    }

    /// <summary>
    /// The brakes: the brake key or a blast holds them on, and a flipped throttle brakes twenty times harder until
    /// the car stands. The brake's own strength is kept as tuned whatever the car does.
    /// </summary>
    public void HandBrake()
    {
        var braking = brakeAllowed || VehicleKeys.Brakes(car);
        if (braking)
            SetBrakes(mBrake, breckDrag);
        else if (motorTorque != 0f)
        {
            foreach (var wheel in wc)
                wheel.BrakeTorque = 0f;
            rBody.Drag = acceleratorDrag;
        }
        if (!reversing)
            return;
        SetBrakes(mBrake * 20f, breckDrag);
        if (rBodyVelocityMagnitude <= 0.05f)
            reversing = false;
    }

    public void RotatingRTires()
    {
        if (tires.Length == 0)
            return;
        var delta = UpdateManager.deltaTime;
        for (var i = 0; i < tires.Length && i < wc.Length; i++)
            tires[i].LocalRotation *= Quaternion.Euler(delta * wc[i].Rpm / 60f * 360f, 0f, 0f);
        steerValue = Maths.Lerp(steerValue, wc.Length > 0 ? wc[0].SteerAngle : 0f, delta * 6f);
        for (var i = 0; i < 2 && i < tires.Length; i++)
        {
            var angles = tires[i].LocalAngles;
            tires[i].LocalAngles = new Vector3(angles.X, steerValue, angles.Z);
        }
    }

    public void CarSound()
    {
        if (!audioLoaded || engineAudioSource is not { } engine)
            return;
        var (target, rate) = motorTorque > 0f ? (maxPitch, 5f) : (1f, 2f);
        engine.Pitch = Maths.Lerp(engine.Pitch, target, UpdateManager.deltaTime * rate);
    }

    public void LoadCarAudio() => StartEngineSound();

    /// <summary>Fades the engine out.</summary>
    public void UnLoadCarAudio() => FadeEngineSound();

    protected override AudioSource? EngineSound => engineAudioSource;

    /// <summary>A blast leaves the brakes on for good.</summary>
    public void HandBrakeCalled() => brakeAllowed = true;

    private void SetBrakes(float torque, float drag)
    {
        foreach (var wheel in wc)
            (wheel.BrakeTorque, wheel.MotorTorque) = (torque, 0f);
        motorTorque = 0f;
        rBody.Drag = drag;
    }
}
