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
/// A motorbike on two wheels: a rear-wheel engine with an rpm model and six gears that shift by themselves, steering
/// that narrows with speed, front and rear brakes, a body held upright while ridden and a chassis that leans into the
/// turn. Like a car it keeps the last six input samples, here the steering and throttle axes themselves, which the
/// twin sends and the other clients replay one a physics step.
/// </summary>
public class BikeController : VehicleController
{
    public const int Samples = CarController.Samples;

    private const float GearChangeSeconds = 0.5f;
    private const float IdleThrottle = 0.05f;
    private const float ReverseTopSpeed = 10f;
    private const float KmhPerMetrePerSecond = 3.6f;

    /// <summary>The hub whose keys the controller reads.</summary>
    [Authored]
    public Component bike = null!;

    [Authored]
    public Rigidbody rBody = null!;

    /// <summary>Only the front wheel steers, only the rear one is driven.</summary>
    [Authored]
    public WheelCollider frontWheelCollider = null!;

    [Authored]
    public WheelCollider rearWheelCollider = null!;

    /// <summary>Marks the centre of mass.</summary>
    [Authored]
    public Transform com = null!;

    [Authored]
    public float gearShiftRate = 10f;

    /// <summary>The speed in km/h above which each gear may be chosen when shifting down.</summary>
    [Authored]
    public float[] gearSpeed = [];

    [Authored]
    public int totalGears = 6;

    /// <summary>The body mesh that leans.</summary>
    [Authored]
    public SceneObject? chassis;

    [Authored]
    public float chassisVerticalLean = 4f;

    [Authored]
    public float chassisHorizontalLean = 4f;

    /// <summary>One torque curve for each gear, over the speed in km/h.</summary>
    [Authored]
    public Curve[] engineTorqueCurve = [];

    [Authored]
    public float engineTorque = 1500f;

    [Authored]
    public float maxEngineRpm = 6000f;

    [Authored]
    public float minEngineRpm = 1000f;

    /// <summary>The steering lock in degrees, narrowed with speed every step from its tuned value.</summary>
    [Authored]
    public float steerAngle = 40f;

    [Authored]
    public float highSpeedSteerAngle = 5f;

    [Authored]
    public float highSpeedSteerAngleAtSpeed = 80f;

    /// <summary>In km/h.</summary>
    [Authored]
    public float maxSpeed = 180f;

    [Authored]
    public float brake = 2500f;

    [Authored]
    public float maxPitch = 3f;

    /// <summary>The looping engine.</summary>
    [Authored]
    public AudioSource? engineAudio;

    public BikeCommonData? commonData;

    public bool changingGear;
    public int currentGear;
    public float horizontalLean;
    public float verticalLean;

    /// <summary>In km/h.</summary>
    public float speed;

    /// <summary>In metres a second.</summary>
    public float rBodyVelocityMagnitude;
    public float engineRpm;
    public float defsteerAngle;
    public float motorInput;
    public float steerInput;
    public bool reversing;

    public bool hasFuel;
    public float[] steeringData = new float[Samples];
    public float[] accelerationData = new float[Samples];
    public int collectionCount;

    private bool _started;

    /// <summary>The highest gear's index.</summary>
    public int TotalGears => totalGears - 1;

    protected override void OnCreate() => KeepEngineVolume();

    protected override void OnStart() => StartOnce();

    protected override void OnPhysicsStep()
    {
        if (stopPhysicsSimulation)
            return;
        StartOnce();
        Inputs();
        Engine();
        Braking();
        ShiftGears();
    }

    protected override void OnFrame()
    {
        if (!stopPhysicsSimulation)
            Lean();
    }

    /// <summary>
    /// Nobody rides: the chassis stands level on its stand. It leans only in the frame step, which now stops, and would
    /// keep the lean of the last turn or knock for as long as the bike stands.
    /// </summary>
    protected override void OnDisable()
    {
        (verticalLean, horizontalLean) = (0f, 0f);
        if (chassis is { } body)
            body.Transform.LocalRotation = Quaternion.Identity;
    }

    public void Inputs()
    {
        rBodyVelocityMagnitude = rBody.Velocity.Length();
        speed = rBodyVelocityMagnitude * KmhPerMetrePerSecond;
        if (canControl)
        {
            var angles = Transform.Angles;
            Transform.Angles = new Vector3(angles.X, angles.Y, 0f);
            if (hasFuel)
            {
                steerInput = VehicleKeys.Steer(bike);
                motorInput = VehicleKeys.Throttle(bike);
                if (changingGear)
                    motorInput = Math.Clamp(motorInput, -1f, 0f);
                steeringData[collectionCount] = steerInput;
                accelerationData[collectionCount] = motorInput;
                collectionCount = Math.Min(collectionCount + 1, Samples - 1);
            }
            else
                (steerInput, motorInput) = (0f, 0f);
        }
        else
        {
            (steerInput, motorInput) = (steeringData[collectionCount], accelerationData[collectionCount]);
            collectionCount = Math.Min(collectionCount + 1, Samples - 1);
        }
        reversing = motorInput < 0f && Vector3.Dot(rBody.Velocity, Transform.Forward) < 0f;
    }

    public void Engine()
    {
        steerAngle = SteerLock(defsteerAngle, highSpeedSteerAngle, highSpeedSteerAngleAtSpeed, speed);
        frontWheelCollider.SteerAngle = steerAngle * steerInput;
        engineRpm = Math.Clamp(
            (MathF.Abs(frontWheelCollider.Rpm + rearWheelCollider.Rpm) * gearShiftRate + minEngineRpm)
                / (currentGear + 1),
            minEngineRpm,
            maxEngineRpm
        );
        if (audioLoaded && engineAudio is { } engine)
        {
            var (target, rate) = motorInput > 0f ? (maxPitch, 5f) : (1f, 2f);
            engine.Pitch = Maths.Lerp(engine.Pitch, target, Maths.Clamp01(UpdateManager.deltaTime * rate));
        }
        if (speed > maxSpeed)
            rearWheelCollider.MotorTorque = 0f;
        else if (!reversing && !changingGear)
            rearWheelCollider.MotorTorque =
                engineTorque * Math.Clamp(motorInput, 0f, 1f) * TorqueCurve(currentGear).Evaluate(speed);
        else if (reversing)
            rearWheelCollider.MotorTorque = speed < ReverseTopSpeed ? motorInput * engineTorque / 5f : 0f;
    }

    /// <summary>
    /// The brake key holds both wheels with the full brake and cuts the drive, as it holds a car's; otherwise a
    /// backward throttle brakes and a released one lets the bike roll to a stop.
    /// </summary>
    public void Braking()
    {
        if (canControl && VehicleKeys.Brakes(bike))
        {
            (frontWheelCollider.BrakeTorque, rearWheelCollider.BrakeTorque) = (brake, brake);
            rearWheelCollider.MotorTorque = 0f;
        }
        else if (MathF.Abs(motorInput) <= IdleThrottle)
            (frontWheelCollider.BrakeTorque, rearWheelCollider.BrakeTorque) = (brake / 25f, brake / 25f);
        else if (motorInput < 0f && !reversing)
            (frontWheelCollider.BrakeTorque, rearWheelCollider.BrakeTorque) = (
                brake * MathF.Abs(motorInput) / 5f,
                brake * MathF.Abs(motorInput)
            );
        else
            (frontWheelCollider.BrakeTorque, rearWheelCollider.BrakeTorque) = (0f, 0f);
    }

    public void ShiftGears()
    {
        if (
            currentGear < totalGears - 1
            && !changingGear
            && engineRpm > maxEngineRpm - 500f
            && rearWheelCollider.Rpm >= 0f
        )
            StartGearChange(currentGear + 1);
        if (currentGear <= 0 || engineRpm >= minEngineRpm + 500f || changingGear)
            return;
        for (var gear = 0; gear < gearSpeed.Length; gear++)
            if (gearSpeed[gear] < speed)
                StartGearChange(gear);
    }

    /// <summary>The chassis pitches with the body and leans into the turn.</summary>
    public void Lean()
    {
        var delta = UpdateManager.deltaTime;
        var spin = Transform.InverseTransformDirection(rBody.AngularVelocity);
        verticalLean = Math.Clamp(
            Maths.Lerp(verticalLean, spin.X * chassisVerticalLean, Maths.Clamp01(delta * 5f)),
            -10f,
            10f
        );
        var side = Vector3.Dot(rBody.Velocity, Transform.Forward) > 0f ? -1f : 1f;
        horizontalLean = Math.Clamp(
            Maths.Lerp(horizontalLean, chassisHorizontalLean * side * spin.Y, Maths.Clamp01(delta * 3f)),
            -50f,
            50f
        );
        if (chassis is { } body)
        {
            var yaw = body.Transform.LocalRotation.Y + rBody.AngularVelocity.Z;
            body.Transform.LocalAngles = new Vector3(verticalLean, yaw, horizontalLean);
        }
        CentreMass();
    }

    /// <summary>The steering lock at a speed in km/h: the full lock at rest down to the high-speed lock.</summary>
    public static float SteerLock(float restLock, float highSpeedLock, float atSpeed, float speed) =>
        Maths.Lerp(restLock, highSpeedLock, Maths.Clamp01(atSpeed > 0f ? speed / atSpeed : 1f));

    public void LoadBikeAudios() => StartEngineSound();

    /// <summary>Fades the engine out.</summary>
    public void UnLoadBikeAudio() => FadeEngineSound();

    protected override AudioSource? EngineSound => engineAudio;

    public void ResetInputArray()
    {
        Array.Clear(steeringData);
        Array.Clear(accelerationData);
    }

    private Curve TorqueCurve(int gear) =>
        engineTorqueCurve.Length == 0
            ? Curve.Constant(1f)
            : engineTorqueCurve[Math.Min(gear, engineTorqueCurve.Length - 1)];

    private void StartGearChange(int gear) => Routine.RunWhileAlive(SceneObject, ChangingGear(gear));

    private IEnumerator<Wait> ChangingGear(int gear)
    {
        changingGear = true;
        yield return Wait.Seconds(GearChangeSeconds);
        changingGear = false;
        currentGear = gear;
    }

    private void StartOnce()
    {
        if (_started)
            return;
        _started = true;
        rBody.Frozen |= FrozenAxes.LocalRotationZ;
        rBody.MaxAngularVelocity = 2f;
        defsteerAngle = steerAngle;
        CentreMass();
    }

    private void CentreMass()
    {
        if (com is null)
            return;
        var scale = Transform.LocalScale;
        rBody.CenterOfMass = com.LocalPosition * scale;
    }
}
