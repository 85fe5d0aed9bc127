using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// The camera of a tank's crew (and of a toy car): behind the target in its yaw, swinging round after it and easing
/// to its height. Its forward direction aims the shells, and the turret turns after it.
/// </summary>
public sealed class TankCameraController : OrbitFollowCamera
{
    [Authored]
    public float rotationDamping = 4.5f;

    [Authored]
    public float heightDamping = 4.5f;

    /// <summary>A bike's close view, or a toy car's.</summary>
    public void SetCameraParameters(bool bike) => (distance, height) = bike ? (5f, 0.9f) : (12f, 3f);

    public void SetCameraForTank() => (distance, height) = (12f, 1f);

    /// <summary>The first lens among the rig's children, inactive ones too, switched on.</summary>
    protected override VirtualCamera FindCamera()
    {
        var lens = GetInChildren<VirtualCamera>(includeInactive: true) ?? Require<VirtualCamera>();
        if (!lens.SceneObject.ActiveSelf)
            lens.SceneObject.SetActive(true);
        return lens;
    }

    protected override void PlaceInFrame(Transform followed)
    {
        if (Orbiting)
        {
            Orbit(followed);
            return;
        }
        var delta = UpdateManager.deltaTime;
        var (was, facing) = Followed;
        var turned = Maths.LerpAngle(facing.Angles.Y, followed.Angles.Y, rotationDamping * delta);
        var rise = Maths.Lerp(was.Y, followed.Position.Y + height, heightDamping * delta);
        var at = followed.Position - Quaternion.Euler(0f, turned, 0f) * Vector3.Forward * distance;
        at = at.WithY(rise);
        Transform.SetPose(at, Look(followed, at));
    }

    protected override Vector3 Wanted(Transform followed)
    {
        var yaw = Quaternion.Euler(0f, followed.Angles.Y, 0f);
        return (followed.Position - yaw * Vector3.Forward * distance).WithY(followed.Position.Y + height);
    }
}
