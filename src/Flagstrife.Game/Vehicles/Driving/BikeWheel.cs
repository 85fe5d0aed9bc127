using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// One wheel mesh of a bike, placed each physics step where its ground ray meets the ground and spun by its wheel's
/// rpm; the front one also turns the handlebar and the fender with the steering. It takes part in the scene's batch of
/// wheel rays only while it is enabled, which the hub does only while someone rides.
/// </summary>
public sealed class BikeWheel : Script
{
    /// <summary>A hit's normal shorter than this is no hit.</summary>
    private const float NoNormal = 0.01f;

    [Authored]
    public WheelCollider wheelCollider = null!;

    /// <summary>The wheel's mesh.</summary>
    [Authored]
    public Transform wheelTransform = null!;

    [Authored]
    public Transform? fender;

    [Authored]
    public Transform? steeringHandlebar;

    [Authored]
    public bool isFrontWheel;

    /// <summary>The spin so far, in degrees.</summary>
    public float rotationValue;

    public Vector3 up;
    public float length;
    public Vector3 origin;
    public RaycastHit hit;

    protected override void OnEnable() => BikeWheelRaycastJob.Instance.OrNull()?.RegisterWheel(this);

    protected override void OnDisable() => BikeWheelRaycastJob.Instance.OrNull()?.UnRegisterWheel(this);

    /// <summary>The ray of this step: down the spring from the wheel's centre, over its travel and radius.</summary>
    public void GetParams()
    {
        var holder = wheelCollider.Transform;
        var scale = holder.LocalScale.Y;
        up = holder.Up;
        length = (wheelCollider.SuspensionDistance + wheelCollider.Radius) * scale;
        origin = holder.TransformPoint(wheelCollider.Center);
    }

    /// <summary>Places and turns the meshes from this step's hit.</summary>
    public void OnPhysicsStepWith(float delta)
    {
        var holder = wheelCollider.Transform;
        var scale = holder.LocalScale.Y;
        if (hit.Normal.LengthSquared() < NoNormal)
            wheelTransform.Position = origin - up * wheelCollider.SuspensionDistance * scale;
        else if (hit.Collider?.SceneObject.Layer != GameLayers.Bike)
        {
            wheelTransform.Position = hit.Point + up * wheelCollider.Radius * scale;
            if (isFrontWheel && fender is { } mudguard)
                mudguard.Position = hit.Point + up * length;
        }
        rotationValue = (rotationValue + wheelCollider.Rpm * 6f * delta) % 360f;
        var steer = wheelCollider.SteerAngle;
        var rotation = holder.Rotation;
        wheelTransform.Rotation = rotation * Quaternion.Euler(rotationValue, steer, rotation.Z);
        if (!isFrontWheel)
            return;
        var turned = rotation * Quaternion.Euler(0f, steer, rotation.Z);
        if (steeringHandlebar is { } bar)
            bar.Rotation = turned;
        if (fender is { } guard)
            guard.Rotation = turned;
    }
}
