using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// The wheels of a toy car: a car's torque, steering and hard brake on a flipped throttle, on a battery in place of
/// fuel. The driver's client keeps the last seven samples of steering and torque, which the twin streams and the
/// other clients replay one a physics step.
/// </summary>
public sealed class ToyCarMovement() : WheeledController(Samples)
{
    public const int Samples = 7;

    /// <summary>A throttle flipped faster than this brakes hard until the car is down to it.</summary>
    private const float ReversalSpeed = 5f;

    private const float SpinSpeed = 0.3f;

    [Authored]
    public ToyCarController toyCarController = null!;

    [Authored]
    public AudioClip? engineSound;

    public AudioSource? mAudio;

    private float _currentSpeed;
    private bool _turning;
    private bool _reversing;
    private bool _preVerticalBool;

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
        CentreMass();
        _currentSpeed = RimSpeed();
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
            Replay();
        TurnWheels();
        _turning = steerAngle != 0f;
    }

    protected override void OnFrame()
    {
        Brake(VehicleKeys.Brakes(toyCarController));
        if (rBodyVelocityMagnitude > SpinSpeed)
            TurnTires();
        ShapeEngineSound();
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
        RecordSample();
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

    private void ShapeEngineSound()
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
