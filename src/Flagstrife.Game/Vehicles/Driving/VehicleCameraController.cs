using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// The camera behind a vehicle: it stands at an offset in the vehicle's yaw and looks at its target. The drag pad
/// swings it about the vehicle; the swung view holds while the vehicle stands, and once it moves again it stays a few
/// seconds before it swings back behind.
/// </summary>
public sealed class VehicleCameraController : Script
{
    /// <summary>Degrees of swing for each degree dragged.</summary>
    private const float SwipeSpeed = 1f;

    /// <summary>The vertical swing's limit either way.</summary>
    private const float MaxPitch = 35f;

    /// <summary>A vehicle faster than this, in metres a second, ends the hold of a swung view.</summary>
    private const float MinimumVelocity = 1f;

    /// <summary>The swung view's stay once the vehicle moves; it counts down at two thirds of the clock's rate.</summary>
    private const float WaitAfterPlayerInput = 4f;

    private const float SwingBackSeconds = 1.5f;

    private bool _playerInputStarted;
    private bool _holdWhileStanding;
    private bool _waitForClamp;
    private float _stay;
    private float _swingBack;
    private float _xOffset;
    private float _yOffset;
    private Vector3 _lastPos;

    /// <summary>How quickly the camera swings round behind a turning vehicle.</summary>
    [Authored]
    public float followSpeed = 6f;

    /// <summary>What pulls the camera in towards its target.</summary>
    [Authored]
    public int Mask = GameLayers.SceneryMask;

    /// <summary>The radius of the camera's cast towards where it stands, in metres.</summary>
    private const float CameraRadius = 0.06f;

    /// <summary>Right, up and back from the target, in the vehicle's yaw.</summary>
    public Vector3 Offset { get; set; } = new(0f, 1.8f, -7.61f);

    public Transform? Target { get; private set; }

    /// <summary>
    /// Looks the way that the target faces, a little down, instead of at the target: for a target that sits high
    /// behind its vehicle, with an offset that puts the camera below and ahead of it.
    /// </summary>
    public bool LooksAlongTarget { get; set; }

    /// <summary>How high over the vehicle's origin a camera that looks along its target looks past, in metres.</summary>
    private const float SeenHeight = 1.2f;

    /// <summary>How far down a camera that looks along its target tilts, in degrees.</summary>
    private const float AlongTargetPitch = 10f;

    private VirtualCamera Lens => field ??= Require<VirtualCamera>();

    /// <summary>Follows this point, behind it and with no swing.</summary>
    public void SetTarget(Transform target)
    {
        Target = target;
        (_playerInputStarted, _holdWhileStanding, _waitForClamp) = (false, false, false);
        (_stay, _swingBack, _xOffset, _yOffset) = (0f, 0f, 0f, 0f);
        _lastPos = target.Position;
    }

    /// <summary>The pitch and yaw of the swing in degrees, as it weighs this frame.</summary>
    public (float Pitch, float Yaw) Swing =>
        (_swingBack / SwingBackSeconds * _xOffset, _swingBack / SwingBackSeconds * _yOffset);

    /// <summary>Takes this frame's drag, or counts the swung view's hold, stay and way back.</summary>
    public void UpdateSwing(float horizontal, float vertical, Vector3 targetPosition, float delta)
    {
        if (horizontal != 0f || vertical != 0f)
        {
            if (!_playerInputStarted)
            {
                (_xOffset, _yOffset) = (0f, 0f);
                (_holdWhileStanding, _waitForClamp, _playerInputStarted) = (true, true, true);
                (_stay, _swingBack) = (WaitAfterPlayerInput, SwingBackSeconds);
            }
            _xOffset = Math.Clamp(Wrap180(_xOffset - vertical * SwipeSpeed), -MaxPitch, MaxPitch);
            _yOffset = Wrap180(_yOffset + horizontal * SwipeSpeed);
        }
        else if (_holdWhileStanding)
        {
            if (delta > 0f && Vector3.Distance(targetPosition, _lastPos) / delta > MinimumVelocity)
                _holdWhileStanding = false;
        }
        else if (_stay > 0f)
            _stay -= delta / 1.5f;
        else if (_waitForClamp)
        {
            _playerInputStarted = false;
            _swingBack -= delta;
            if (_swingBack <= 0f)
                (_waitForClamp, _swingBack) = (false, 0f);
        }
        _lastPos = targetPosition;
    }

    private static float Wrap180(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f
            : degrees < -180f ? degrees + 360f
            : degrees;
    }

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
        UpdateSwing(DragPad.Horizontal, DragPad.Vertical, target.Position, UpdateManager.deltaTime);
        var position = Vector3.Lerp(
            Transform.Position,
            Wanted(target),
            Maths.Clamp01(UpdateManager.deltaTime * followSpeed)
        );
        position = InFrontOfWalls(target.Position, position);
        // A camera that stands between its target and the vehicle sees the vehicle past what stands in between: a
        // trunk there would fill the view.
        if (LooksAlongTarget && target.Parent is { } vehicle)
            position = InFrontOfWalls(vehicle.Position + Vector3.Up * SeenHeight, position);
        Transform.SetPose(position, Aim(target, position));
    }

    /// <summary>
    /// Brings the camera in along the line from its target to the first solid on it, or to the first leaves, which
    /// stop nothing else.
    /// </summary>
    private Vector3 InFrontOfWalls(Vector3 from, Vector3 to)
    {
        var away = to - from;
        var length = away.Length();
        if (length < 1e-3f)
            return to;
        var direction = away / length;
        if (Physics.SphereCast(from, CameraRadius, direction, out var hit, length, Mask, triggers: false))
            (to, length) = (from + direction * hit.Distance, hit.Distance);
        if (CameraScreen.Current is { } leaves && leaves.Meets(from, to, out var share))
            to = from + direction * (share * length);
        return to;
    }

    private Vector3 Wanted(Transform target)
    {
        var forward = target.Forward.WithY(0f);
        var yaw = forward.LengthSquared() > 1e-4f ? Quaternion.Look(Vector3.Normalize(forward)) : Quaternion.Identity;
        var (pitch, turn) = Swing;
        return target.Position + yaw * Quaternion.Euler(pitch, turn, 0f) * Offset;
    }

    private Quaternion Aim(Transform target, Vector3 from)
    {
        if (LooksAlongTarget)
        {
            var (pitch, turn) = Swing;
            return Quaternion.Euler(AlongTargetPitch + pitch, target.Angles.Y + turn, 0f);
        }
        var look = target.Position + Vector3.Up - from;
        return look.LengthSquared() > 1e-4f ? Quaternion.Look(Vector3.Normalize(look)) : Quaternion.Identity;
    }
}
