/*
 * Keeps two pairs of angles: yaw and pitch are where the look input wants the camera, usableYaw
 * and usablePitch are the eased angles that place it. OnFrame reads the pad, eases the second pair
 * toward the first and blends the field of view; OnLateFrame then calls Follow, which places the
 * camera round lookAt. A second transform, dumpCamera, holds the pose the camera would have
 * without walls, and Follow reads its right-hand direction back on the next call. Recoil enters
 * through the secondary rotation spring, whose value is added to the final rotation.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls.Pads;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>
/// The tutorial's third-person camera: turns with the look pad, keeps out of walls, blends its field of view for the
/// aim view, and kicks with each shot.
/// </summary>
public sealed class TutorialTPSCameraController : Script
{
    public const float AimSensitivity = 0.5f;
    public const float HipSensitivity = 0.9f;
    /// <summary>
    /// The share of the remaining angle closed in each frame. With the goal 10 degrees away, one
    /// frame leaves 6.4 degrees while aiming and 3.1 from the hip.
    /// </summary>
    private const float AimSmoothing = 0.36f;
    private const float HipSmoothing = 0.69f;

    public float yAngleMin = -30f;
    public float yAngleMax = 40f;

    /// <summary>The tutorial player.</summary>
    [Authored]
    public Transform lookAt;

    public Transform camTransform = null!;
    public SceneCamera myCamera = null!;
    /// <summary>
    /// All bits are set, so wall checks take in every layer unless this is narrowed.
    /// </summary>
    public int mask = ~0;
    public float yaw,
        usableYaw,
        pitch,
        usablePitch;
    public float spherecastRadius = 0.1f;
    public Vector3 anchorOffset = new(0f, 2f, -3f);
    public Vector3 lookOffset = new(0.25f, 1.95f, 0f);
    public Spring positionSpring = new();
    public Spring rotationSpring = new();
    public Spring secondaryPositionSpring = new();

    /// <summary>The only spring whose value reaches the view.</summary>
    public Spring secondaryRotationSpring = new();

    /// <summary>Degrees of kick per rifle shot, from the first to the second.</summary>
    [Authored]
    public (Vector3 Min, Vector3 Max) arCameraRotationRecoil = (new(-1.2f, -0.4f, -0.5f), new(-0.6f, 0.4f, 0.5f));

    [Authored]
    public (Vector3 Min, Vector3 Max) sniperCameraRotationRecoil = (new(-6f, -1f, -1f), new(-4f, 1f, 1f));

    public bool _allowExecution = true;
    public bool _aiming;
    public float _sensitivity = HipSensitivity;
    public float _targetFov,
        _currentFov,
        _t;
    public Transform? dumpCamera;

    /// <summary>
    /// Resetting _t restarts the field of view blend, but the target itself comes from
    /// SetTargetFov. The sensitivity set here replaces whatever SetCameraSensitivity chose before.
    /// </summary>
    public void Aiming(bool enable)
    {
        _aiming = enable;
        _t = 0f;
        _sensitivity = enable ? AimSensitivity : HipSensitivity;
    }

    /// <summary>
    /// Leaves _t alone: once _t has reached 1, a new target is taken over whole in the next frame
    /// unless Aiming restarts the blend.
    /// </summary>
    public void SetTargetFov(float fov) => _targetFov = fov;

    public void ArAddSecondaryAdditionalForce(float accumulation) =>
        AddSecondaryRotationalForce(Draw(arCameraRotationRecoil), accumulation);

    public void SniperAddSecondaryAdditionalForce(float accumulation) =>
        AddSecondaryRotationalForce(Draw(sniperCameraRotationRecoil), accumulation);

    /// <summary>With an accumulation, folds the kick of the moment into the aim and lets the roll drift.</summary>
    public void AddSecondaryRotationalForce(Vector3 force, float restAccumulation)
    {
        if (restAccumulation > 0f)
        {
            // The spring is read before the new force is added, so what is folded into the aim is
            // the kick left from earlier shots.
            var now = secondaryRotationSpring.Value;
            pitch += now.X;
            yaw += now.Y;
            var rest = secondaryRotationSpring.RestValue;
            secondaryRotationSpring.RestValue = rest with { Z = rest.Z + force.Z * restAccumulation };
        }
        secondaryRotationSpring.AddForce(force);
    }

    /// <summary>
    /// Moves the goal and the eased yaw by the same amount, so the view turns without easing and
    /// any gap between the two is kept.
    /// </summary>
    public void AddYaw(float value)
    {
        yaw += value;
        usableYaw += value;
    }

    /// <summary>
    /// A positive value lowers the pitch angle, as the pad's vertical drag does. Both angles get
    /// the clamped result, which drops any easing under way: from 35, a value of -10 gives 40, not
    /// 45.
    /// </summary>
    public void AddPitch(float value) => pitch = usablePitch = Math.Clamp(pitch - value, yAngleMin, yAngleMax);

    public void AddPositionalForce(Vector3 force) => positionSpring.AddForce(force);

    public void AddRotationalForce(Vector3 force) => rotationSpring.AddForce(force);

    public void AddSecondaryPositionalForce(Vector3 force, float restAccumulation)
    {
        if (restAccumulation > 0f)
            secondaryPositionSpring.RestValue += force * restAccumulation;
        secondaryPositionSpring.AddForce(force);
    }

    /// <summary>1 gives 0.5 and 5 gives 0.9.</summary>
    public void SetCameraSensitivity(float sensitivity) => _sensitivity = (sensitivity - 1f) / 10f + 0.5f;

    /// <summary>
    /// Setting the eased angles along with their goals makes the camera jump behind the player
    /// instead of swinging there.
    /// </summary>
    public void AlignCameraToPlayer()
    {
        yaw = usableYaw = lookAt.Angles.Y;
        pitch = usablePitch = 0f;
        Follow();
    }

    protected override void OnStart()
    {
        // The helper and camTransform must be set before AlignCameraToPlayer runs, as Follow
        // returns at once while either is null.
        dumpCamera ??= new SceneObject("DumpCamera").Transform;
        camTransform = Transform;
        dumpCamera.SetPose(camTransform.Position, camTransform.Rotation);
        myCamera = Require<SceneCamera>();
        _targetFov = myCamera.FieldOfView;
        AlignCameraToPlayer();
    }

    protected override void OnDestroy()
    {
        // The helper is a scene object of its own, so it is removed here explicitly.
        if (dumpCamera.Exists())
            dumpCamera.SceneObject.DestroyNow();
    }

    protected override void OnFrame()
    {
        var share = _aiming ? AimSmoothing : HipSmoothing;
        yaw += DragPad.Horizontal * _sensitivity;
        usableYaw = Maths.Lerp(usableYaw, yaw, share);
        pitch = Math.Clamp(pitch - DragPad.Vertical * _sensitivity, yAngleMin, yAngleMax);
        usablePitch = Maths.Lerp(usablePitch, pitch, share);
        // _t grows by 2 a second and reaches 1 after half a second. The blend starts from the
        // current value each frame, not from a stored start, so it closes in faster than a
        // straight line and lands exactly on the target at 1.
        _t = MathF.Min(_t + 2f * Clock.Delta, 1f);
        _currentFov = Maths.Lerp(_currentFov, _targetFov, _t);
        if (myCamera.Exists())
            myCamera.FieldOfView = _currentFov;
    }

    protected override void OnLateFrame()
    {
        if (lookAt.Exists() && _allowExecution)
            Follow();
    }

    /// <summary>
    /// Places the camera behind the target. A wall between them pulls it forward along its line of sight, keeping the
    /// orientation of the unobstructed camera.
    /// </summary>
    private void Follow()
    {
        if (camTransform is null || dumpCamera is null)
            return;
        // Clamped again because usablePitch is a public field and can be set without passing
        // through OnFrame.
        usablePitch = Math.Clamp(usablePitch, yAngleMin, yAngleMax);
        var target = lookAt.Position;
        // The sideways shift uses the helper's pose from the previous call, as this call's pose is
        // not known until the look point is.
        var side = dumpCamera.Right * lookOffset.X;
        var look = target + side + lookAt.Up * lookOffset.Y;
        var unobstructed = target + Quaternion.Euler(usablePitch, usableYaw, 0f) * anchorOffset;
        var placed = unobstructed;

        var origin = look;
        // A shoulder point that already touches a collider is a bad start for the sweep, so the
        // sweep then begins on the player's centre line at the same height.
        if (Physics.CheckSphere(origin, spherecastRadius, mask, triggers: false))
            origin -= side;
        var toCamera = unobstructed - origin;
        var reach = toCamera.Length();
        // The length test keeps the division from running on a near-zero vector. The sweep covers
        // just the distance to the wanted place, so walls beyond it do not count.
        if (
            reach > 1e-4f
            && Physics.SphereCast(origin, spherecastRadius, toCamera / reach, out var hit, reach, mask, triggers: false)
        )
            placed = hit.Point + hit.Normal * spherecastRadius;

        // Measured from the unobstructed place, so the view direction holds steady while a wall
        // pulls the camera in. With both angles 0 and the default offsets it is (0.25, -0.05, 3).
        var view = look - unobstructed;
        camTransform.Position = placed;
        dumpCamera.SetPose(unobstructed, Quaternion.Look(view));
        var kick = secondaryRotationSpring.Value;
        // The kick goes on camTransform alone, which keeps it out of the helper's pose and so out
        // of the next look point. A spring value of -4 in X tilts the view by -1 degree.
        camTransform.Rotation = Quaternion.Look(view) * Quaternion.Euler(kick.X * 0.25f, kick.Y * 0.5f, kick.Z * 0.5f);
    }

    private Vector3 Draw((Vector3 Min, Vector3 Max) range) =>
        new(
            Chance.Range(range.Min.X, range.Max.X),
            Chance.Range(range.Min.Y, range.Max.Y),
            Chance.Range(range.Min.Z, range.Max.Z)
        );
}
