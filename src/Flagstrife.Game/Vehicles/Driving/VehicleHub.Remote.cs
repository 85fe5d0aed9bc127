using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Driving;

// The pose that the other clients' copies steer towards: the driver's last state, from his inputs message or his
// stream, and the blend that closes on it for a few physics steps after each.
public abstract partial class VehicleHub
{
    public Vector3 correctPlayerPos;
    public Quaternion correctPlayerRot = Quaternion.Identity;
    public Vector3 currentVelocity;
    public Vector3 currentAngularVelocity;

    /// <summary>When the last state came.</summary>
    public float updateTime;

    /// <summary>Physics steps since the last received state.</summary>
    public int frameCount;

    public float blendSpeed = 0.5f;
    public float targetBlendSpeed = 0.5f;

    /// <summary>The body that the kind's physics moves.</summary>
    public abstract Rigidbody Body { get; }

    /// <summary>The kind's physics.</summary>
    protected abstract VehicleController VehiclePhysics { get; }

    /// <summary>Far from the camera the vehicle does no physics.</summary>
    public void VisibilityChangedListener(bool visible)
    {
        Body.IsKinematic = !visible;
        VehiclePhysics.stopPhysicsSimulation = !visible;
    }

    /// <summary>Tells everyone where the vehicle is and how it is driven, as after the room's state is sent again.</summary>
    protected void SendInputs(float[] inputs) =>
        Twin?.SendInputs(inputs, Transform.Position, Transform.Rotation, Body.Velocity);

    /// <summary>Tells one player where the vehicle is and how it is driven.</summary>
    protected void SendInputsTo(int actor, float[] inputs) =>
        Twin?.SendInputsTo(actor, inputs, Transform.Position, Transform.Rotation, Body.Velocity);

    /// <summary>Stops the body and takes the present pose as the last received one, as the inputs are zeroed.</summary>
    protected void StopBody()
    {
        if (Body.Exists())
            (Body.Velocity, Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        ForgetPose();
    }

    /// <summary>The driver's pose from his inputs message: the copy is put there at once.</summary>
    protected void ReceivePose(Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        correctPlayerPos = Transform.Position = position;
        correctPlayerRot = Transform.Rotation = rotation;
        currentVelocity = velocity;
        updateTime = UpdateManager.currentTime;
    }

    /// <summary>The driver's state from his stream, to close on; <paramref name="angles"/> in degrees.</summary>
    public void ReadPose(Vector3 position, Vector3 angles, Vector3 velocity, Vector3 angularVelocity)
    {
        correctPlayerPos = position;
        correctPlayerRot = Quaternion.Euler(angles);
        currentVelocity = velocity;
        currentAngularVelocity = angularVelocity;
        updateTime = UpdateManager.currentTime;
    }

    /// <summary>Takes the present pose as the last received one, standing still.</summary>
    protected void ForgetPose()
    {
        (correctPlayerPos, correctPlayerRot) = (Transform.Position, Transform.Rotation);
        (currentVelocity, currentAngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>
    /// One step of closing on the received pose, the blend speed easing towards <paramref name="target"/>; with
    /// <paramref name="snap"/> the position starts from the received one.
    /// </summary>
    protected void CloseOnPose(float target, float delta, bool snap = false)
    {
        targetBlendSpeed = target;
        blendSpeed = Maths.Lerp(blendSpeed, targetBlendSpeed, Maths.Clamp01(delta));
        var (position, rotation) = RemotePose.Blend(
            Transform,
            snap ? correctPlayerPos : Transform.Position,
            correctPlayerPos,
            correctPlayerRot,
            currentVelocity,
            currentAngularVelocity,
            UpdateManager.currentTime - updateTime,
            blendSpeed,
            delta
        );
        Transform.SetPose(position, rotation);
    }
}
