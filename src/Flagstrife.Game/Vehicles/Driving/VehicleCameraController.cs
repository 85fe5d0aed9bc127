using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Movement;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// The camera behind a car or a bike: it stands at an offset from its target in its own yaw and pitch, which ease after
/// the target's. The drag pad swings it about the target; the swung view holds while the vehicle stands, and once it
/// moves again it stays a few seconds before it swings back behind. It stays in front of walls and leaves, and over a
/// vehicle that lies on its side or its back.
/// </summary>
public sealed class VehicleCameraController : Script
{
    /// <summary>The stay counts down this many times slower than the clock.</summary>
    private const float StaySlowdown = 1.5f;

    /// <summary>How high over a vehicle's origin its camera must see past what stands in between, in metres.</summary>
    private const float SeenHeight = 1.2f;

    /// <summary>A vehicle whose up leans this little upwards, far over on its side or on its back, lies over.</summary>
    private const float LyingOver = 0.3f;

    /// <summary>A target this far from its vehicle's seen point, in metres, has that line checked as well.</summary>
    private const float SeparateTarget = 0.5f;

    /// <summary>
    /// Metres kept between the camera and the leaves that it comes in past: more than its near plane and the leaves'
    /// sway together, or leaves cross the picture's near edge and fill it.
    /// </summary>
    private const float LeavesClearance = 0.3f;

    /// <summary>Metres a second at which the camera comes in before leaves, which it may stand among for a moment.</summary>
    private const float LeavesInSpeed = 12f;

    /// <summary>Metres a second at which the camera goes back out once nothing holds it in.</summary>
    private const float OutSpeed = 8f;

    /// <summary>The camera's distance from its pivot in the last frame; below 0 before the first.</summary>
    private float _reach = -1f;

    /// <summary>The lens that this rig drives; the one on the rig's object when none is set.</summary>
    [Authored]
    public VirtualCamera? virtualCamera;

    [Authored]
    public CameraData Data = new();

    /// <summary>The yaw.</summary>
    [Authored]
    public CameraAxis YAxis = new();

    /// <summary>The pitch.</summary>
    [Authored]
    public CameraAxis XAxis = new();

    /// <summary>Degrees by which the pitch's reference stands below its target: the pitch may lag that far and more.</summary>
    [Authored]
    public float XAxisOffset = 35f;

    /// <summary>Right, up and forward of the target, in the rig's own yaw and pitch, in metres.</summary>
    [Authored]
    public Vector3 Offset = new(0f, 1.8f, -7.61f);

    /// <summary>What the sphere cast from the target finds, which pulls the rig in.</summary>
    [Authored]
    public int Mask = GameLayers.SceneryMask;

    public Transform? Target { get; private set; }

    private VirtualCamera Lens => virtualCamera ??= Require<VirtualCamera>();

    /// <summary>Before the brain copies the pose, after the vehicle has moved.</summary>
    public override int Order => CameraBrain.BrainOrder - 2;

    /// <summary>Follows this point, straight behind it, with no swing and the drag pad's values cleared.</summary>
    public void SetTarget(Transform target)
    {
        Target = target;
        _reach = -1f;
        Data.Reset();
        YAxis.SetTarget(target.Angles.Y);
        XAxis.InstantValue(0f);
        DragPad.Pan(Vector2.Zero);
    }

    public void SetCameraParameters(Vector3 offset) => Offset = offset;

    /// <summary>
    /// A hub's switch: when enabling, the offset; always the target; then the rig on or off, and a rig that is already on
    /// takes the screen again.
    /// </summary>
    public void Switch(bool enable, Transform target, Vector3 offset)
    {
        if (enable)
            SetCameraParameters(offset);
        SetTarget(target);
        if (SceneObject.ActiveSelf != enable)
            SceneObject.SetActive(enable);
        else if (enable)
            TakeScreen();
    }

    protected override void OnStart()
    {
        if (Target is { } target)
            SetTarget(target);
    }

    protected override void OnEnable() => TakeScreen();

    protected override void OnDisable() => Lens.Enabled = false;

    /// <summary>Stands in place at once, so that the first picture is not of wherever the rig was last switched off.</summary>
    private void TakeScreen()
    {
        _reach = -1f;
        if (Target is { } target)
            Follow(target);
        Lens.Enabled = true;
        Lens.ForceChangeToThisCamera();
    }

    protected override void OnLateFrame()
    {
        if (Target is not { } target)
            return;
        var delta = UpdateManager.deltaTime;
        Swing(DragPad.Horizontal, DragPad.Vertical, target.Position, delta);
        Aim(target, delta);
        Follow(target);
    }

    /// <summary>Takes this frame's drag, or counts the swung view's hold, stay and way back.</summary>
    private void Swing(float horizontal, float vertical, Vector3 targetPosition, float delta)
    {
        var data = Data;
        if (horizontal != 0f || vertical != 0f)
        {
            if (!data.playerInputStarted)
            {
                (data.xOffset, data.yOffset) = (0f, 0f);
                (data.spanTimeLock, data.waitForClamp, data.playerInputStarted) = (true, true, true);
                (data.spanTime, data.learpTime) = (data.waitAfterPlayerInput, data.LearpTime);
            }
            data.xOffset = Maths.Clamp(
                AngularMath.RealAngle(data.xOffset - vertical * data.SwipeSpeed),
                -XAxis.MaxAngle,
                XAxis.MaxAngle
            );
            data.yOffset = AngularMath.RealAngle(data.yOffset + horizontal * data.SwipeSpeed);
        }
        else if (data.spanTimeLock)
        {
            if (delta > 0f && Vector3.Distance(targetPosition, data.lastPos) / delta > data.MinimumValocity)
                data.spanTimeLock = false;
        }
        else if (data.spanTime > 0f)
            data.spanTime -= delta / StaySlowdown;
        else if (data.waitForClamp)
        {
            data.playerInputStarted = false;
            data.learpTime -= delta;
            if (data.learpTime <= 0f)
                (data.waitForClamp, data.learpTime) = (false, 0f);
        }
    }

    /// <summary>
    /// Eases the yaw after the target's with the swing added, and the pitch after the swing plus the target's pitch
    /// when its nose is down (positive); a raised nose does not tilt the view.
    /// </summary>
    private void Aim(Transform target, float delta)
    {
        var weight = Data.Weight;
        var angles = target.Angles;
        var yaw = AngularMath.Angle360(angles.Y + weight * Data.yOffset);
        var pitch = AngularMath.Angle360(weight * Data.xOffset + MathF.Max(AngularMath.RealAngle(angles.X), 0f));
        YAxis.SmoothValue(yaw, yaw, delta);
        XAxis.SmoothValue(pitch, AngularMath.Angle360(pitch + XAxisOffset), delta);
    }

    /// <summary>Stands at the offset in the axes' turn, pulled in front of what stands between it and the vehicle.</summary>
    private void Follow(Transform target)
    {
        Data.lastPos = target.Position;
        var rotation = Quaternion.Euler(0f, YAxis.currentAngle, 0f) * Quaternion.Euler(XAxis.currentAngle, 0f, 0f);
        var pivot = Data.lastPos;
        Vector3? between = null;
        if (target.Parent is { } vehicle)
        {
            var seen = vehicle.Position + Vector3.Up * SeenHeight;
            // A vehicle on its side or its back holds its target low, in the ground or under its own hull: the camera
            // hangs from the point over the vehicle instead, lest it stand beneath the wreck and see only its floor.
            if (vehicle.Up.Y < LyingOver)
                pivot = seen;
            // A target set apart from its vehicle, as a bike's high behind it, leaves the camera between the two: a
            // trunk between the camera and the vehicle would fill the view.
            else if (Vector3.Distance(seen, pivot) > SeparateTarget)
                between = seen;
        }
        var position = InFrontOfObstacles(pivot, pivot + rotation * Offset, glides: true);
        if (between is { } seenPoint)
            position = InFrontOfObstacles(seenPoint, position, glides: false);
        Transform.SetPose(position, rotation);
    }

    /// <summary>
    /// Brings the camera in along the line from <paramref name="from"/> to the first solid that a small sphere meets on
    /// it, then short of the first leaves on what is left, which no collider stands for. A camera that glides comes in
    /// before a solid at once, but in before leaves, and back out again, at a pace: along a hedge the line to the
    /// camera crosses bush after bush, and the camera leapt metres in and out from one frame to the next.
    /// </summary>
    private Vector3 InFrontOfObstacles(Vector3 from, Vector3 to, bool glides)
    {
        var away = to - from;
        var length = away.Length();
        if (length < 1e-3f)
            return to;
        var direction = away / length;
        var solid = length;
        if (Physics.SphereCast(from, Data.CameraRadius, direction, out var hit, length, Mask, triggers: false))
            solid = hit.Distance;
        var reach = solid;
        if (
            CameraScreen.Current is { } leaves
            && leaves.Meets(from, from + direction * solid, LeavesClearance, out var share)
        )
            reach = share * solid;
        if (glides)
            reach = Glide(reach, solid);
        return reach < length ? from + direction * reach : to;
    }

    /// <summary>The camera's distance from its pivot this frame, on the way to the one that the obstacles leave it.</summary>
    private float Glide(float reach, float solid)
    {
        if (_reach < 0f)
            return _reach = reach;
        var step = UpdateManager.deltaTime;
        _reach =
            reach < _reach
                ? MathF.Max(reach, _reach - step * LeavesInSpeed)
                : MathF.Min(reach, _reach + step * OutSpeed);
        return _reach = MathF.Min(_reach, solid);
    }
}
