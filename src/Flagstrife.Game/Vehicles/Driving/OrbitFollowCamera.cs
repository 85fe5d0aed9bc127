using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// A camera that follows a vehicle from behind and above, orbits it while the look pad is held and eases back when
/// it is let go, and comes in front of whatever stands between it and the vehicle. Its forward direction aims the
/// vehicle's missiles or shells. How it follows is each kind's.
/// </summary>
public abstract class OrbitFollowCamera : Script
{
    private const float ReturnSeconds = 0.35f;
    private const float UsualCullDistance = 200f;
    private const float VehicleCullDistance = 400f;

    /// <summary>How far short of leaves the camera stands, in metres, so that its near plane stays out of them.</summary>
    private const float LeafMargin = 0.4f;

    /// <summary>Metres between the places on the line that are tried for one outside leaves.</summary>
    private const float LeafStep = 0.5f;

    /// <summary>Metres up or down that a camera shut in leaves looks for a height outside them.</summary>
    private const float DuckReach = 8f;

    /// <summary>Metres that a camera ducked under branches keeps over the ground.</summary>
    private const float GroundClearance = 0.6f;

    /// <summary>
    /// The least share of its distance that the camera comes in before leaves: nearer, it would see only its own vehicle,
    /// and ducks under the branches instead where it can.
    /// </summary>
    private const float ShortestShare = 1f / 3f;

    private static readonly int OwnBodyMask = GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);

    /// <summary>Metres a second at which the camera comes in before leaves, as the car's does.</summary>
    private const float LeavesInSpeed = 12f;

    /// <summary>Metres a second at which the camera goes back out once nothing holds it in.</summary>
    private const float OutSpeed = 8f;

    [Authored]
    public float distance = 10f;

    [Authored]
    public float height = 2f;

    [Authored]
    public float minPitch = -90f;

    [Authored]
    public float maxPitch;

    /// <summary>
    /// Metres: the ball that the wall check sweeps from the target. A ray would slip through a window, which is 1.3 m
    /// high, and leave the camera in the room behind it; this ball fits through neither a window nor a door.
    /// </summary>
    [Authored]
    public float cameraRadius = 0.7f;

    /// <summary>The near clip plane while a wall pulls the camera in.</summary>
    [Authored]
    public float nearClipPlaneNearWall = 0.1f;

    /// <summary>What pulls the camera in: every layer but those of players, vehicles, water, triggers and the like.</summary>
    public int mask = ObstacleMask();

    public Transform? target;

    /// <summary>The look pad, whose hold orbits the camera; the HUD's free-look pad when none is set.</summary>
    [Authored]
    public TouchpadWithJoystickControls? touchpad;

    /// <summary>The vehicle HUD, whose fire buttons step aside while the camera orbits; the HUD's when none is set.</summary>
    [Authored]
    public VehicalCanvas? vehicalCanvas;

    /// <summary>The look pad is held, or the view is still easing back after it.</summary>
    public bool pointerDown;

    /// <summary>The orbit about the target, in degrees; both 0 while following.</summary>
    public float yaw;

    public float pitch;
    public float lastYaw;
    public float lastPitch;

    private float _defaultNearClip = -1f;

    /// <summary>The camera's distance from the target in the last frame; below 0 before the first.</summary>
    private float _reach = -1f;

    private (Vector3 Position, Quaternion Rotation)? _followed;

    /// <summary>Where a camera shut in leaves along its whole line stands instead, this frame.</summary>
    private Vector3? _ducked;
    private int _reset = -1;
    private TouchpadWithJoystickControls? _registered;

    /// <summary>The lens that the rig drives, whose forward direction also aims.</summary>
    public VirtualCamera myCamera
    {
        get => _myCamera ??= FindCamera();
        set => _myCamera = value;
    }

    private VirtualCamera? _myCamera;

    /// <summary>The lens when none is set: the one on the rig's object.</summary>
    protected virtual VirtualCamera FindCamera() => Require<VirtualCamera>();

    /// <summary>Before the brain copies the pose, after the vehicle has moved.</summary>
    public override int Order => CameraBrain.BrainOrder - 2;

    protected override void OnEnable()
    {
        if (_defaultNearClip < 0f)
        {
            mask = ObstacleMask();
            _defaultNearClip = myCamera.nearClipPlane;
            myCamera.layerCullDistances = CullDistances();
        }
        // A rig switched off mid-orbit lost its easing back with it: it starts following again, and from behind the
        // vehicle rather than sweeping over from wherever it was last switched off.
        (yaw, pitch, pointerDown, _reach, _followed) = (0f, 0f, false, -1f, null);
        if (target is { } followed)
            Transform.SetPose(Wanted(followed), Look(followed, Wanted(followed)));
        myCamera.Enabled = true;
        myCamera.ForceChangeToThisCamera();
        TakeLookPad();
    }

    protected override void OnDisable()
    {
        Routine.Kill(_reset);
        myCamera.Enabled = false;
        GiveLookPadBack();
    }

    protected override void OnDestroy() => GiveLookPadBack();

    /// <summary>
    /// Listens to the look pad, once, and brings it onto the vehicle HUD, for the on-foot screen that holds it is
    /// hidden in a vehicle: so the pad's finger and its free-look key orbit the camera.
    /// </summary>
    private void TakeLookPad()
    {
        var hud = UiReferences.InGamePlayUi.OrNull();
        touchpad ??= hud?.eyeModeTouchpad.OrNull();
        vehicalCanvas ??= hud?.vehicalCanvas.OrNull();
        if (touchpad is not { } pad || _registered is not null)
            return;
        pad.pointerDown += OnPointerDown;
        pad.pointerUp += OnPointerUp;
        _registered = pad;
        if (hud is not null && vehicalCanvas is { } canvas)
            hud.EyemodeTouchPadeParentSet(canvas.Transform);
    }

    private void GiveLookPadBack()
    {
        if (_registered is not { } pad)
            return;
        _registered = null;
        pad.pointerDown -= OnPointerDown;
        pad.pointerUp -= OnPointerUp;
        // Put back only from where this camera put it: a screen that has taken it since keeps it.
        if (
            UiReferences.InGamePlayUi.OrNull() is { } hud
            && vehicalCanvas is { } canvas
            && hud.eyeModeTouchPadeParent.Exists()
            && hud.eyeModeTouchPadeParent.Parent == canvas.Transform
        )
            hud.ResetEyeModeTouchPadeParent();
    }

    /// <summary>
    /// Every layer but those that should not pull the camera in: players, vehicles, water, triggers, pickups, projectiles
    /// and the like. Remote players' bodies go with the local player's, seat zones with the triggers, a bike's own
    /// colliders with the vehicles, the hovercraft's sea top and wheels with the water, and menu models with the UI.
    /// </summary>
    public static int ObstacleMask()
    {
        var mask = Physics.AllLayers;
        foreach (
            var layer in (ReadOnlySpan<int>)
                [
                    GameLayers.Player,
                    GameLayers.Trigger,
                    GameLayers.WeaponDetector,
                    GameLayers.PlayerDetector,
                    GameLayers.LocalPlayerDetector,
                    GameLayers.Crate,
                    GameLayers.VehicleMesh,
                    GameLayers.Vehicle,
                    GameLayers.IgnoreRaycast,
                    GameLayers.UI,
                    GameLayers.Projectiles,
                    GameLayers.MiniMap,
                    GameLayers.DeadBody,
                    GameLayers.WaterExit,
                    GameLayers.Water,
                    GameLayers.Smoke,
                    GameLayers.Body,
                    GameLayers.VehicleDetector,
                    GameLayers.Bike,
                    GameLayers.HoverWater,
                    GameLayers.HoverWheel,
                    GameLayers.Preview,
                ]
        )
            mask = Utility.RemoveLayerFromMask(mask, layer);
        return mask;
    }

    /// <summary>What the riders see how far: the far scenery to half the far clip, vehicles to 400 m, the rest to 200 m.</summary>
    private static float[] CullDistances()
    {
        var distances = new float[SceneCamera.LayerCount];
        Array.Fill(distances, UsualCullDistance);
        distances[GameLayers.FarScenery] =
            PlayerCommonDataHolder.Instance.playerCommonData.doornivastuLayerFarClipDistance / 2f;
        distances[GameLayers.VehicleMesh] = VehicleCullDistance;
        return distances;
    }

    public void OnPointerDown()
    {
        Routine.Kill(_reset);
        pointerDown = true;
        (lastYaw, lastPitch) = (yaw, pitch);
        vehicalCanvas?.HideFireButtonsForLook();
    }

    public void OnPointerUp()
    {
        if (!pointerDown)
            return;
        Routine.Kill(_reset);
        _reset = Routine.RunWhileAlive(SceneObject, ResetEyeMode());
        vehicalCanvas?.RestoreFireButtonsAfterLook();
    }

    /// <summary>Eases the view back to where the press found it, by the shorter turn.</summary>
    public IEnumerator<Wait> ResetEyeMode()
    {
        var (fromYaw, fromPitch) = (yaw, pitch);
        var toYaw = yaw - Maths.DeltaAngle(lastYaw, yaw);
        for (var t = 0f; t < 1.05f; )
        {
            t += UpdateManager.deltaTime / ReturnSeconds;
            (yaw, pitch) = (Maths.Lerp(fromYaw, toYaw, t), Maths.Lerp(fromPitch, lastPitch, t));
            if (t < 1.05f)
                yield return Wait.Frame;
        }
        pointerDown = false;
    }

    /// <summary>The look, then (for a kind that places in the frame) the follow or the orbit, then the wall.</summary>
    protected override void OnLateFrame()
    {
        if (target is not { } followed)
            return;
        if (pointerDown)
        {
            var speed = CommonDataHolder.Instance.gameCommonData.camSurroundViewSpeed;
            pitch = Maths.Clamp(
                pitch - CnInputManager.GetAxis(Constants.CnEyeVerticalInputString) * speed,
                minPitch,
                maxPitch
            );
            yaw += CnInputManager.GetAxis(Constants.CnEyeHorizontalInputString) * speed;
        }
        else
            (yaw, pitch) = (0f, 0f);
        PlaceInFrame(followed);
        _followed = (Transform.Position, Transform.Rotation);
        KeepInFrontOfWalls(followed);
    }

    /// <summary>
    /// Where the follow last placed the camera, before walls or leaves moved it: what the follow eases on from, lest a
    /// camera held out of a canopy climb on its own height frame after frame.
    /// </summary>
    protected (Vector3 Position, Quaternion Rotation) Followed => _followed ?? (Transform.Position, Transform.Rotation);

    /// <summary>Each kind's placement after the frame's updates: the orbit or the follow; none for one that places in the physics step.</summary>
    protected virtual void PlaceInFrame(Transform followed) { }

    protected bool Orbiting => yaw != 0f || pitch != 0f;

    /// <summary>Where the camera stands behind the target when it has just been switched on.</summary>
    protected virtual Vector3 Wanted(Transform followed) =>
        followed.Position + followed.Up * height - followed.Forward * distance;

    protected void Orbit(Transform followed)
    {
        var offset = Quaternion.Euler(pitch, yaw, 0f) * new Vector3(0f, height, -distance);
        var at = followed.Position + followed.Right * offset.X + followed.Up * offset.Y + followed.Forward * offset.Z;
        Transform.SetPose(at, Look(followed, at));
    }

    protected static Quaternion Look(Transform followed, Vector3 from)
    {
        var look = followed.Position - from;
        return look.LengthSquared() > 1e-4f ? Quaternion.Look(Vector3.Normalize(look)) : Quaternion.Identity;
    }

    /// <summary>
    /// A wall between the target and the camera brings the camera in front of it at once, and so do the leaves of a
    /// tree, which stop nothing else, at a pace: a camera among them would see nothing but leaves, and along a hedge the
    /// line to the camera crosses bush after bush, where a camera that leapt in and out would jump from frame to frame.
    /// </summary>
    private void KeepInFrontOfWalls(Transform followed)
    {
        var from = followed.Position;
        var free = Vector3.Distance(Transform.Position, from);
        if (Blocked(from, out var stand))
            Transform.Position = stand;
        var away = Transform.Position - from;
        var solid = away.Length();
        var (reach, limit) = (solid, solid);
        _ducked = null;
        if (solid > 1e-3f && CameraScreen.Current is { } leaves)
            reach = ShortOfLeaves(leaves, from, away / solid, ref limit);
        reach = Glide(reach, limit);
        if (solid > 1e-3f && reach != solid)
            Transform.Position = from + away / solid * reach;
        if (_ducked is { } ducked)
            Transform.Position = ducked;
        if (reach < free - 0.01f)
        {
            myCamera.nearClipPlane = nearClipPlaneNearWall;
            if (Vector3.DistanceSquared(Transform.Position, from) > 0.5f)
                Transform.Rotation = Maths.Lerp(
                    Transform.Rotation,
                    Look(followed, Transform.Position),
                    UpdateManager.deltaTime * 20f
                );
        }
        else if (_defaultNearClip >= 0f)
            myCamera.nearClipPlane = _defaultNearClip;
    }

    /// <summary>The camera's distance from the target this frame, on the way to the one that the obstacles leave it.</summary>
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

    /// <summary>
    /// Where the camera stands when a solid lies between the target and it: where the ball swept from the target first
    /// touches one, a radius off its face. A ball that starts in something (a target low over the ground) sweeps
    /// nothing, and a ray stands in for it, half a metre in front of what it hits.
    /// </summary>
    private bool Blocked(Vector3 from, out Vector3 stand)
    {
        stand = default;
        var away = Transform.Position - from;
        var length = away.Length();
        if (length < 1e-3f)
            return false;
        var direction = away / length;
        if (Physics.SphereCast(from, cameraRadius, direction, out var touch, length, mask, triggers: false))
        {
            if (touch.Distance > 0f)
            {
                stand = from + direction * touch.Distance;
                return true;
            }
        }
        if (!Physics.Raycast(from, direction, out var hit, length + 1f, mask, triggers: false))
            return false;
        stand = hit.Point + Transform.Forward * 0.5f;
        return true;
    }

    /// <summary>
    /// How far out along the line the camera may stand: short of the first leaves on it, or, where they hang so close
    /// to the target that the camera would see nothing but its own vehicle, under them; and where the target itself is
    /// among leaves, which stop no line that starts in them, at the nearest place on the line outside them, nearer the
    /// target first, else out beyond them, as far as the solids let it.
    /// </summary>
    /// <param name="limit">The solid's distance; out beyond the leaves, the next solid's.</param>
    private float ShortOfLeaves(CameraScreen leaves, Vector3 from, Vector3 direction, ref float limit)
    {
        var solid = limit;
        if (leaves.Meets(from, from + direction * (solid + LeafMargin), out var share))
        {
            var shortOf = Maths.Clamp(share * (solid + LeafMargin) - LeafMargin, 0f, solid);
            if (
                shortOf >= distance * ShortestShare
                || UnderLeaves(leaves, from, from + direction * solid) is not { } under
            )
                return shortOf;
            _ducked = under;
            return solid;
        }
        if (!leaves.Contains(from + direction * solid))
            return solid;
        for (var reach = solid - LeafStep; reach > LeafStep; reach -= LeafStep)
            if (!leaves.Contains(from + direction * reach) && !leaves.Contains(from + direction * (reach + LeafMargin)))
                return reach;
        var beyond = Physics.SphereCast(from, cameraRadius, direction, out var touch, solid * 2f, mask, triggers: false)
            ? touch.Distance
            : solid * 2f;
        for (var reach = solid + LeafStep; reach <= beyond; reach += LeafStep)
            if (!leaves.Contains(from + direction * reach) && !leaves.Contains(from + direction * (reach - LeafMargin)))
                return limit = reach;
        _ducked = Ducked(leaves, from + direction * solid);
        return solid;
    }

    /// <summary>
    /// A camera shut in leaves along the whole line, by a trunk behind a tank under a tree, ducks under the branches,
    /// or else rises over the leaves, as far as the ground and the solids let it: the nearest height outside them.
    /// </summary>
    private Vector3? Ducked(CameraScreen leaves, Vector3 at)
    {
        var floor = Physics.Raycast(at, -Vector3.Up, out var ground, DuckReach, mask, triggers: false)
            ? ground.Distance - GroundClearance
            : DuckReach;
        // Nor into its own vehicle, which the camera's solids leave out, as a tank's deck beneath it.
        if (
            target is { } followed
            && Physics.Raycast(at, -Vector3.Up, out var own, DuckReach, OwnBodyMask, triggers: false)
            && own.Transform.Root == followed.Root
        )
            floor = MathF.Min(floor, own.Distance - GroundClearance);
        var ceiling = Physics.SphereCast(
            at,
            nearClipPlaneNearWall,
            Vector3.Up,
            out var roof,
            DuckReach,
            mask,
            triggers: false
        )
            ? roof.Distance - LeafMargin
            : DuckReach;
        for (var step = LeafStep; step <= MathF.Max(floor, ceiling); step += LeafStep)
        {
            if (step <= floor && IsClearOfLeaves(leaves, at - Vector3.Up * step))
                return at - Vector3.Up * step;
            if (step <= ceiling && IsClearOfLeaves(leaves, at + Vector3.Up * step))
                return at + Vector3.Up * step;
        }
        return null;
    }

    /// <summary>A place below or above this one, clear of leaves, from which the target is seen past them and the solids; or null.</summary>
    private Vector3? UnderLeaves(CameraScreen leaves, Vector3 target, Vector3 at)
    {
        if (Ducked(leaves, at) is not { } ducked || leaves.Meets(target, ducked, out _))
            return null;
        var away = ducked - target;
        var length = away.Length();
        return Physics.Raycast(target, away / length, out _, length, mask, triggers: false) ? null : ducked;
    }

    private static bool IsClearOfLeaves(CameraScreen leaves, Vector3 at) =>
        !leaves.Contains(at)
        && !leaves.Contains(at + Vector3.Up * LeafMargin)
        && !leaves.Contains(at - Vector3.Up * LeafMargin);
}
