using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// What every body on wheel colliders shares: its tuning, the centre of mass set once, the rim speed, the torque and
/// steering put on the wheels, and the buffers of steering and torque samples that the driver's client records, the
/// twin sends and the other clients replay one a physics step. Each kind says how many samples it keeps.
/// </summary>
public abstract class WheeledController(int samples) : VehicleController
{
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

    /// <summary>Torque for each unit of throttle (on a car, of backward throttle).</summary>
    [Authored]
    public float mTorque = 700f;

    [Authored]
    public float mSteer = 45f;

    [Authored]
    public float mBrake = 5000f;

    /// <summary>Top speed in the units of the rim speed.</summary>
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
    public float[] steeringData = new float[samples];
    public float[] accelerationData = new float[samples];
    public int collectionCount;
    public float steerAngle;
    public float motorTorque;

    private bool _massCentred;

    /// <summary>Sets the body's centre of mass, the first time only.</summary>
    protected void CentreMass()
    {
        if (_massCentred)
            return;
        _massCentred = true;
        rBody.CenterOfMass = com;
    }

    /// <summary>The rim speed of the third wheel, in the units that <see cref="mSpeed"/> is tuned to.</summary>
    protected float RimSpeed() =>
        wc.Length > 2 ? MathF.Round(wc[2].Radius * wc[2].Rpm * 60f / 1000f * MathF.PI, MidpointRounding.ToEven) : 0f;

    /// <summary>Keeps this step's steering and torque in the next slot; the last slot takes every later one.</summary>
    protected void RecordSample()
    {
        steeringData[collectionCount] = steerAngle;
        accelerationData[collectionCount] = motorTorque;
        collectionCount = Math.Min(collectionCount + 1, steeringData.Length - 1);
    }

    /// <summary>Plays back one of the driver's samples; the last one repeats until new ones come.</summary>
    protected void Replay()
    {
        (steerAngle, motorTorque) = (steeringData[collectionCount], accelerationData[collectionCount]);
        collectionCount = Math.Min(collectionCount + 1, steeringData.Length - 1);
    }

    /// <summary>Every wheel gets the torque, the two front ones the steering.</summary>
    protected void TurnWheels()
    {
        for (var i = 0; i < wc.Length; i++)
        {
            wc[i].MotorTorque = motorTorque;
            if (i < 2)
                wc[i].SteerAngle = steerAngle;
        }
    }

    public void ResetInputArray()
    {
        Array.Clear(steeringData);
        Array.Clear(accelerationData);
    }
}
