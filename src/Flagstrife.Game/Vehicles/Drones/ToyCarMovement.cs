using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// The wheels of a toy car: a car's torque, steering and hard brake on a flipped throttle, on a battery in place of
/// fuel. The driver's client keeps the last seven samples of steering and torque, which the twin streams and the
/// other clients replay one a physics step.
/// </summary>
public sealed class ToyCarMovement : Script
{
    public const int Samples = 7;

    /// <summary>A throttle flipped faster than this brakes hard until the car is down to it.</summary>
    private const float ReversalSpeed = 5f;

    private const float SpinSpeed = 0.3f;

    [Authored]
    public ToyCarController toyCarController = null!;

    /// <summary>The body's centre of mass, in its own space.</summary>
    [Authored]
    public Vector3 com;

    /// <summary>All the wheels: 0 and 1 steer, 2 gives the speed reading, every one is driven.</summary>
    [Authored]
    public WheelCollider[] wc = [];

    /// <summary>The wheel meshes, in the order of <see cref="wc"/>.</summary>
    [Authored]
    public Transform[] tires = [];

    [Authored]
    public AudioClip? engineSound;

    [Authored]
    public Rigidbody rBody = null!;

    [Authored]
    public float mTorque = 700f;

    [Authored]
    public float mSteer = 45f;

    [Authored]
    public float mBrake = 5000f;

    /// <summary>Top speed in <see cref="CurrentSpeed"/>'s units.</summary>
    [Authored]
    public float mSpeed = 200f;

    /// <summary>Top speed in metres a second.</summary>
    [Authored]
    public float mMagnitude = 60f;

    [Authored]
    public float breckDrag = 0.8f;

    [Authored]
    public float acceleratorDrag = 0.4f;

    public float rBodyVelocityMagnitude;
    public AudioSource? mAudio;

    /// <summary>This client drives the toy car.</summary>
    public bool canControl = true;
    public float[] steeringData = new float[Samples];
    public float[] accelerationData = new float[Samples];
    public int collectionCount;
    public float steerAngle;
    public float motorTorque;

    private float _currentSpeed;
    private bool _turning;
    private bool _reversing;
    private bool _preVerticalBool;
    private bool _massCentred;

    public float CurrentSpeed => _currentSpeed;

    /// <summary>Braking hard after a flipped throttle.</summary>
    public bool IsReversing => _reversing;

    protected override void OnCreate()
    {
        var holder = new SceneObject("Sound Of Engine", Transform);
        mAudio = holder.Add<AudioSource>();
        (mAudio.MinDistance, mAudio.Volume, mAudio.Clip, mAudio.Loop) = (10f, 0.5f, engineSound, true);
        (mAudio.PlayOnEnable, mAudio.SpatialBlend) = (true, 1f);
        if (engineSound is not null)
            mAudio.Play();
    }

    protected override void OnPhysicsStep()
    {
        if (!_massCentred)
        {
            _massCentred = true;
            rBody.CenterOfMass = com;
        }
        _currentSpeed =
            wc.Length > 2
                ? MathF.Round(wc[2].Radius * wc[2].Rpm * 60f / 1000f * MathF.PI, MidpointRounding.ToEven)
                : 0f;
        rBodyVelocityMagnitude = rBody.Velocity.Length();
        if (canControl)
        {
            steerAngle = VehicleKeys.Steer(toyCarController) * mSteer;
            if (toyCarController.toyCarBattery.isToyCarHaveBattery)
                Drive(VehicleKeys.Throttle(toyCarController));
            else
                motorTorque = 0f;
        }
        else
        {
            (steerAngle, motorTorque) = (steeringData[collectionCount], accelerationData[collectionCount]);
            collectionCount = Math.Min(collectionCount + 1, Samples - 1);
        }
        for (var i = 0; i < wc.Length; i++)
        {
            wc[i].MotorTorque = motorTorque;
            if (i < 2)
                wc[i].SteerAngle = steerAngle;
        }
        _turning = steerAngle != 0f;
    }

    protected override void OnFrame()
    {
        Brake(VehicleKeys.Brakes(toyCarController));
        if (rBodyVelocityMagnitude > SpinSpeed)
            TurnTires();
        EngineSound();
    }

    /// <summary>Torque from the throttle, one factor both ways; above either top speed forward gives none.</summary>
    public void Drive(float throttle)
    {
        motorTorque = 0f;
        if (throttle <= 0f || (_currentSpeed < mSpeed && rBodyVelocityMagnitude <= mMagnitude))
            motorTorque = throttle * mTorque;
        if (throttle != 0f)
        {
            if (throttle > 0f != _preVerticalBool && rBodyVelocityMagnitude > ReversalSpeed)
                _reversing = true;
            _preVerticalBool = throttle > 0f;
        }
        steeringData[collectionCount] = steerAngle;
        accelerationData[collectionCount] = motorTorque;
        collectionCount = Math.Min(collectionCount + 1, Samples - 1);
    }

    /// <summary>
    /// The brake key holds every wheel; a flipped throttle brakes twenty times harder until the car is slow. The
    /// brake's own strength stays as tuned whatever the car does.
    /// </summary>
    public void Brake(bool braking)
    {
        if (braking)
        {
            foreach (var wheel in wc)
                (wheel.BrakeTorque, wheel.MotorTorque) = (mBrake, 0f);
            rBody.Drag = breckDrag;
        }
        else if (motorTorque != 0f)
        {
            foreach (var wheel in wc)
                wheel.BrakeTorque = 0f;
            rBody.Drag = acceleratorDrag;
        }
        if (!_reversing)
            return;
        foreach (var wheel in wc)
            wheel.BrakeTorque = mBrake * 20f;
        rBody.Drag = breckDrag;
        if (rBodyVelocityMagnitude <= ReversalSpeed)
            _reversing = false;
    }

    public void ResetInputArray()
    {
        Array.Clear(steeringData);
        Array.Clear(accelerationData);
    }

    public void EnableToyCarSounds(bool enable)
    {
        if (mAudio is { } audio)
            audio.Mute = !enable;
    }

    private void TurnTires()
    {
        var delta = UpdateManager.deltaTime;
        for (var i = 0; i < tires.Length && i < wc.Length; i++)
        {
            tires[i].LocalRotation *= Quaternion.Euler(delta * wc[i].Rpm / 60f * 360f, 0f, 0f);
            if (i >= 2)
                continue;
            var angles = tires[i].LocalAngles;
            tires[i].LocalAngles = new Vector3(angles.X, wc[i].SteerAngle - angles.Z, angles.Z);
        }
    }

    private void EngineSound()
    {
        if (mAudio is not { } audio)
            return;
        var delta = UpdateManager.deltaTime;
        if (motorTorque > 0f)
        {
            if (audio.Pitch >= 2.5f)
                audio.Volume = Maths.Lerp(
                    audio.Volume,
                    Math.Clamp(1f - (motorTorque / 3000f - 0.5f), 0.35f, 0.55f),
                    Maths.Clamp01(delta * 5f)
                );
            audio.Volume = Maths.Lerp(
                audio.Volume,
                Math.Clamp(MathF.Abs(motorTorque), 0.25f, 0.65f),
                Maths.Clamp01(delta)
            );
            audio.Pitch = Maths.Lerp(
                audio.Pitch,
                Math.Clamp(motorTorque / 3000f - 0.5f, 0.85f, 2.85f),
                Maths.Clamp01(delta * 5f)
            );
            return;
        }
        audio.Volume = Maths.Lerp(audio.Volume, Math.Clamp(MathF.Abs(motorTorque), 0.25f, 0.35f), Maths.Clamp01(delta));
        audio.Pitch = Maths.Lerp(audio.Pitch, Math.Clamp(_currentSpeed / 25f, 1f, 2.15f), Maths.Clamp01(delta * 2f));
    }
}
