using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>The camera behind a vehicle: it stands at an offset in the vehicle's yaw and looks at its target.</summary>
public sealed class VehicleCameraController : Script
{
    /// <summary>How quickly the camera swings round behind a turning vehicle.</summary>
    [Authored]
    public float followSpeed = 6f;

    /// <summary>Right, up and back from the target, in the vehicle's yaw.</summary>
    public Vector3 Offset { get; set; } = new(0f, 1.8f, -7.61f);

    public Transform? Target { get; private set; }

    private VirtualCamera Lens => field ??= Require<VirtualCamera>();

    public void SetTarget(Transform target) => Target = target;

    /// <summary>Takes the screen, or hands it back.</summary>
    public void Follow(bool follow)
    {
        if (follow)
        {
            if (Target is { } target)
                Transform.SetPose(Wanted(target), Aim(target, Wanted(target)));
            Lens.Enabled = true;
            Lens.ForceChangeToThisCamera();
        }
        else
            Lens.Enabled = false;
    }

    /// <summary>Before the brain copies the pose, after the vehicle has moved.</summary>
    public override int Order => CameraBrain.BrainOrder - 2;

    protected override void OnLateFrame()
    {
        if (!Lens.Enabled || Target is not { } target)
            return;
        var position = Vector3.Lerp(
            Transform.Position,
            Wanted(target),
            Maths.Clamp01(UpdateManager.deltaTime * followSpeed)
        );
        Transform.SetPose(position, Aim(target, position));
    }

    private Vector3 Wanted(Transform target)
    {
        var forward = target.Forward.WithY(0f);
        var yaw = forward.LengthSquared() > 1e-4f ? Quaternion.Look(Vector3.Normalize(forward)) : Quaternion.Identity;
        return target.Position + yaw * Offset;
    }

    private static Quaternion Aim(Transform target, Vector3 from)
    {
        var look = target.Position + Vector3.Up - from;
        return look.LengthSquared() > 1e-4f ? Quaternion.Look(Vector3.Normalize(look)) : Quaternion.Identity;
    }
}
