using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Player.Camera;

public sealed partial class ThirdPersonCameraControl
{
    private const float SpectatorYawOffset = -10f;
    private const float CrouchDrop = 0.3f;
    private const float CrouchDropRate = 9f;
    private const float ProneDrop = 0.9f;
    private const float ProneDropRate = 6f;

    /// <summary>How much of the recoil spring shows, about each axis.</summary>
    private static readonly Vector3 KickShare = new(0.25f, 0.5f, 0.5f);

    /// <summary>
    /// The layers that block the camera. Crates are among them: the casts pass through triggers, so loot and its
    /// reach never move the camera, while an air drop's solid box keeps it out, where it would fill the screen.
    /// </summary>
    public int mask = ~GameLayers.Mask(
        GameLayers.Player,
        GameLayers.Trigger,
        GameLayers.WeaponDetector,
        GameLayers.PlayerDetector,
        GameLayers.VehicleDetector,
        GameLayers.IgnoreRaycast,
        GameLayers.UI,
        GameLayers.Projectiles,
        GameLayers.MiniMap,
        GameLayers.DeadBody,
        GameLayers.WaterExit,
        GameLayers.Water,
        GameLayers.Smoke
    );

    /// <summary>Metres from the head inside which a wall has pulled the camera so close that the head would fill the view.</summary>
    private const float CloseUp = 0.6f;

    /// <summary>Metres beyond the head's centre that the near plane then lies, so that the head and neck are not drawn.</summary>
    private const float HeadClearance = 0.25f;

    /// <summary>Metres that a wall has to pull the camera in before the near plane comes in to the near-wall distance.</summary>
    private const float PulledIn = 0.01f;

    /// <summary>Metres of depth kept between a near plane that cuts the head away and the nearest wall in the picture.</summary>
    private const float WallMargin = 0.05f;

    /// <summary>Metres a second at which the camera goes back out once a wall no longer holds it in.</summary>
    private const float EaseOutSpeed = 8f;

    /// <summary>Metres that the camera's way moves in a frame when the body is put down elsewhere rather than moved.</summary>
    private const float LeapMetres = 1f;

    private Transform? _dumpCamera;
    private Vector3 _lastStart;

    /// <summary>How far the camera stood from where its way starts in the last frame; below 0 when it was not placed.</summary>
    private float _reach = -1f;
    private float _usualNearClip = -1f;
    private float _nearClipSet = -1f;
    private Spring _recoil = new();
    private float _drop;
    private float _dropRate = 10f;

    /// <summary>The pose that the camera would have with no wall in the way and no recoil.</summary>
    public Transform dumpCamera
    {
        get
        {
            if (!_dumpCamera.Exists())
            {
                _dumpCamera = new SceneObject("DumpCamera").Transform;
                _dumpCamera.SetPose(Transform.Position, Transform.Rotation);
            }
            return _dumpCamera;
        }
    }

    public void Initialize() => _recoil = Tuning.cameraSecondaryRotationSpring.Copy(rotational: true);

    /// <summary>Kicks the view. The share <paramref name="restAccumulation"/> of the kick stays for good.</summary>
    public void AddSecondaryRotationalForce(Vector3 force, float restAccumulation)
    {
        if (restAccumulation > 0f)
        {
            pitch += force.X * restAccumulation;
            yaw += force.Y * restAccumulation;
            _recoil.RestValue += new Vector3(0f, 0f, force.Z * restAccumulation);
        }
        _recoil.AddForce(force);
    }

    /// <summary>A shot's recoil. Only its rotation moves this camera.</summary>
    public void AddSecondaryAdditionalForce(Vector3 positionForce, Vector3 rotationForce, float restAccumulation) =>
        AddSecondaryRotationalForce(rotationForce, restAccumulation);

    /// <param name="atOnce">Whether the camera goes straight out to where it can stand, as after a turn to behind the player.</param>
    private void Place(bool atOnce = true)
    {
        if (!_allowExecution || !lookAt.Exists())
        {
            ClipNear(false, float.PositiveInfinity);
            _reach = -1f;
            return;
        }
        if (_isSpectating && !pointerDown)
            SetAngles(new Vector2(lookAt.Angles.Y + SpectatorYawOffset, 0f));
        usablePitch = ClampPitch(usablePitch);
        FollowStance();
        if (!InThirdPerson)
        {
            ClipNear(false, float.PositiveInfinity);
            _reach = -1f;
            return;
        }

        var (feet, look) = (lookAt.Position, Tuning.tpsCameraLookOffset);
        var orbit = Quaternion.Euler(usablePitch, usableYaw, 0f);
        var centre = feet + lookAt.Up * (look.Y - _drop);

        // This frame's right, not the carrier's from the last: that would make the aim trail every turn.
        var lookPoint = centre + orbit * Vector3.Right * look.X;
        var wanted = feet + orbit * (Tuning.tpsCameraAnchorOffset - Vector3.Up * _drop);
        var facing = Quaternion.Look(lookPoint - wanted);

        dumpCamera.SetPose(wanted, facing);
        var (start, free) = Unobstructed(centre, lookPoint, wanted);
        var placed = EaseOut(start, free, atOnce);
        Transform.SetPose(placed, facing * Quaternion.Euler(_recoil.Value * KickShare));
        ClipNear(Vector3.DistanceSquared(placed, wanted) > PulledIn * PulledIn, Vector3.Distance(placed, centre));
    }

    /// <summary>
    /// A wall that pulls the camera in brings it within a metre of the player and of the walls about him: the near
    /// plane comes in to the near-wall distance, so that neither is cut away, and goes back to the mode's once the way
    /// is clear. Backed right up to a wall the camera is at the head, and the near plane then cuts the head away, but
    /// never so far as a wall in the picture, which would open a view through it.
    /// </summary>
    private void ClipNear(bool pulled, float fromHead)
    {
        if (Get<VirtualCamera>() is not { } lens)
            return;
        if (!pulled && fromHead >= CloseUp)
        {
            if (_usualNearClip >= 0f)
            {
                if (lens.nearClipPlane == _nearClipSet)
                    lens.nearClipPlane = _usualNearClip;
                _usualNearClip = -1f;
            }
            return;
        }
        // A mode that sets its near plane meanwhile sets the one to come back to.
        if (_usualNearClip < 0f || lens.nearClipPlane != _nearClipSet)
            _usualNearClip = lens.nearClipPlane;
        var near = pulled ? Tuning.tpsCameraNearClipPlaneNearWall : _usualNearClip;
        if (fromHead < CloseUp)
            near = MathF.Max(near, MathF.Min(fromHead + HeadClearance, ClearAhead(lens, fromHead + HeadClearance)));
        lens.nearClipPlane = _nearClipSet = near;
    }

    /// <summary>
    /// How deep the picture is free of walls, up to a reach: the least depth of a wall met by rays through a grid of
    /// the picture's points, a wall's nearest point in it lying at a corner or an edge of the picture when it is flat.
    /// </summary>
    private float ClearAhead(VirtualCamera lens, float reach)
    {
        var spread = MathF.Tan(lens.fieldOfView * MathF.PI / 360f);
        var aspect = Screen.Height > 0 ? Screen.Aspect : 16f / 9f;
        var (forward, right, up) = (Transform.Forward, Transform.Right * (spread * aspect), Transform.Up * spread);
        var clear = reach;
        for (var across = -1; across <= 1; across++)
        for (var down = -1; down <= 1; down++)
        {
            var ray = forward + right * across + up * down;
            var length = ray.Length();
            if (Physics.Raycast(Transform.Position, ray / length, out var hit, reach * length, mask, triggers: false))
                clear = MathF.Min(clear, hit.Distance / length - WallMargin);
        }
        return clear;
    }

    private void FollowStance()
    {
        (var target, _dropRate) =
            _crouching ? (CrouchDrop, CrouchDropRate)
            : _proning ? (ProneDrop, ProneDropRate)
            : (0f, _dropRate);
        _drop = Maths.Lerp(_drop, target, Clock.Delta * _dropRate);
    }

    /// <summary>
    /// The look point is beside the head, so it may itself be in or beyond a wall: the way to the camera then starts
    /// as far towards it from the head as the ball gets, which moves on as the wall does rather than leaping half a
    /// metre to the head as the view turns in a corner. A tree's crown has no collider, so the leaves stop the camera
    /// apart from the walls.
    /// </summary>
    private (Vector3 Start, Vector3 Free) Unobstructed(Vector3 centre, Vector3 lookPoint, Vector3 wanted)
    {
        var radius = Tuning.spherecastRadius;
        var start = lookPoint;
        if (Physics.CheckCapsule(centre, lookPoint, radius, mask, triggers: false))
            start = Physics.CheckSphere(centre, radius, mask, triggers: false)
                ? centre
                : CameraObstacles.Approach(centre, lookPoint, radius, mask);
        var free = CameraObstacles.BeforeLeaves(
            start,
            CameraObstacles.StandOff(start, wanted, radius, mask),
            CameraObstacles.LeavesClearance
        );
        return (start, free);
    }

    /// <summary>
    /// A wall pulls the camera in at once, but as the view turns past its edge, or along it, the way behind can open by
    /// metres in a frame: the camera then glides back out rather than leaping. A body that leapt itself, put down
    /// somewhere else, is followed at once.
    /// </summary>
    private Vector3 EaseOut(Vector3 start, Vector3 free, bool atOnce)
    {
        var reach = Vector3.Distance(start, free);
        var leapt = Vector3.DistanceSquared(start, _lastStart) > LeapMetres * LeapMetres;
        _lastStart = start;
        if (atOnce || leapt || _reach < 0f || reach <= _reach)
        {
            _reach = reach;
            return free;
        }
        _reach = MathF.Min(reach, _reach + Clock.Delta * EaseOutSpeed);
        return start + (free - start) * (_reach / reach);
    }
}
