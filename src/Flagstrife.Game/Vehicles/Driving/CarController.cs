using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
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
public class CarController : VehicleController
{
    public const int Samples = 6;

    /// <summary>Below this speed a forward throttle is boosted five times, to get away.</summary>
    private const float LaunchSpeed = 10f;

    /// <summary>The hub whose keys the controller reads.</summary>
    [Authored]
    public Component car = null!;

    /// <summary>Centre of mass of the body, in its own space.</summary>
    [Authored]
    public Vector3 com;

    /// <summary>All the wheels: 0 and 1 steer, 2 gives the speed reading, every one is driven.</summary>
    [Authored]
    public WheelCollider[] wc = [];

    /// <summary>The wheel meshes, in the order of <see cref="wc"/>.</summary>
    [Authored]
    public Transform[] tires = [];

    [Authored]
    public Rigidbody rBody = null!;

    /// <summary>Torque for each unit of backward throttle.</summary>
    [Authored]
    public float mTorque = 700f;

    /// <summary>Torque for each unit of forward throttle.</summary>
    [Authored]
    public float mReverseTorque = 350f;

    [Authored]
    public float mSteer = 45f;

    [Authored]
    public float mBrake = 5000f;

    /// <summary>Top speed in <see cref="currentSpeed"/>'s units.</summary>
    [Authored]
    public float mSpeed = 200f;

    /// <summary>Top speed in metres a second.</summary>
    [Authored]
    public float mMagnitude = 60f;

    [Authored]
    public float breckDrag = 0.8f;

    [Authored]
    public float acceleratorDrag = 0.4f;

    [Authored]
    public float maxPitch = 3f;

    [Authored]
    public float minimumVelocity = 0.01f;

    /// <summary>The looping engine.</summary>
    [Authored]
    public AudioSource? engineAudioSource;

    public float currentSpeed;
    public float rBodyVelocityMagnitude;
    public bool brakeAllowed;
    public bool turning;
    public bool reversing;

    public bool hasFuel;
    public float[] steeringData = new float[Samples];
    public float[] accelerationData = new float[Samples];
    public int collectionCount;
    public float steerAngle;
    public float motorTorque;
    public bool preVerticalBool;
    public float steerValue;
    public float vert;

    /// <summary>The car is far from the camera and does no work.</summary>
    public bool stopPhysicsSimulation;

    private bool _massCentred;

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
        for (var i = 0; i < wc.Length; i++)
        {
            wc[i].MotorTorque = motorTorque;
            if (i < 2)
                wc[i].SteerAngle = steerAngle;
        }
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
        steeringData[collectionCount] = steerAngle;
        accelerationData[collectionCount] = motorTorque;
        collectionCount = Math.Min(collectionCount + 1, Samples - 1);
    }

    /// <summary>Plays back one of the driver's samples; the last one repeats until new ones come.</summary>
    protected void Replay()
    {
        (steerAngle, motorTorque) = (steeringData[collectionCount], accelerationData[collectionCount]);
        collectionCount = Math.Min(collectionCount + 1, Samples - 1);
    }

    /// <summary>The rim speed of the third wheel, in the units that <see cref="mSpeed"/> is tuned to.</summary>
    protected float RimSpeed() =>
        wc.Length > 2 ? MathF.Round(wc[2].Radius * wc[2].Rpm * 60f / 1000f * MathF.PI, MidpointRounding.ToEven) : 0f;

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

    public void ResetInputArray()
    {
        Array.Clear(steeringData);
        Array.Clear(accelerationData);
    }

    /// <summary>A blast leaves the brakes on for good.</summary>
    public void HandBrakeCalled() => brakeAllowed = true;

    private void SetBrakes(float torque, float drag)
    {
        foreach (var wheel in wc)
            (wheel.BrakeTorque, wheel.MotorTorque) = (torque, 0f);
        motorTorque = 0f;
        rBody.Drag = drag;
    }

    protected void CentreMass()
    {
        if (_massCentred)
            return;
        _massCentred = true;
        rBody.CenterOfMass = com;
    }
}
