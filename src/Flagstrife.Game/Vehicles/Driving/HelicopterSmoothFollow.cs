using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// The camera of a helicopter's riders: above and behind it in its own frame, following each physics step, and
/// pulled in front of whatever stands between it and the helicopter. Its forward direction aims the missiles.
/// </summary>
public sealed class HelicopterSmoothFollow : Script
{
    [Authored]
    public float distance = 10f;

    [Authored]
    public float height = 2f;

    [Authored]
    public float positionFollowSpeed = 100f;

    [Authored]
    public float rotationFollowSpeed = 100f;

    /// <summary>The near clip plane while a wall pulls the camera in.</summary>
    [Authored]
    public float nearClipPlaneNearWall = 0.1f;

    /// <summary>What pulls the camera in.</summary>
    [Authored]
    public int mask = GameLayers.SceneryMask;

    public Transform? target;

    private float _defaultNearClip = -1f;

    public VirtualCamera myCamera => field ??= Require<VirtualCamera>();

    /// <summary>Before the brain copies the pose, after the helicopter has moved.</summary>
    public override int Order => CameraBrain.BrainOrder - 2;

    protected override void OnEnable()
    {
        if (_defaultNearClip < 0f)
            _defaultNearClip = myCamera.nearClipPlane;
        if (target is { } followed)
            Transform.SetPose(Wanted(followed), Look(followed, Wanted(followed)));
        myCamera.Enabled = true;
        myCamera.ForceChangeToThisCamera();
    }

    protected override void OnDisable() => myCamera.Enabled = false;

    protected override void OnPhysicsStep()
    {
        if (target is not { } followed)
            return;
        var delta = UpdateManager.deltaTime;
        var wanted = Wanted(followed);
        var position = Vector3.Lerp(Transform.Position, wanted, Maths.Clamp01(positionFollowSpeed * delta));
        var rotation = Quaternion.Slerp(
            Transform.Rotation,
            Look(followed, wanted),
            Maths.Clamp01(rotationFollowSpeed * delta)
        );
        Transform.SetPose(position, rotation);
    }

    /// <summary>A wall between the helicopter and the camera brings the camera in front of it.</summary>
    protected override void OnLateFrame()
    {
        if (target is not { } followed)
            return;
        var from = followed.Position;
        var away = Transform.Position - from;
        var length = away.Length();
        if (length > 1e-3f && Physics.Raycast(from, away / length, out var hit, length + 1f, mask, triggers: false))
        {
            Transform.Position = hit.Point + Transform.Forward * 0.5f;
            myCamera.nearClipPlane = nearClipPlaneNearWall;
            if (Vector3.DistanceSquared(Transform.Position, from) > 0.5f)
                Transform.Rotation = Quaternion.Slerp(
                    Transform.Rotation,
                    Look(followed, Transform.Position),
                    Maths.Clamp01(UpdateManager.deltaTime * 20f)
                );
        }
        else if (_defaultNearClip >= 0f)
            myCamera.nearClipPlane = _defaultNearClip;
    }

    private Vector3 Wanted(Transform followed) =>
        followed.Position + followed.Up * height - followed.Forward * distance;

    private static Quaternion Look(Transform followed, Vector3 from)
    {
        var look = followed.Position - from;
        return look.LengthSquared() > 1e-4f ? Quaternion.Look(Vector3.Normalize(look)) : Quaternion.Identity;
    }
}
