/*
 * Turns input into a yaw and a pitch, from which Place puts the camera on its orbit round lookAt.
 * Each late frame takes the angles from the free look's swing back or from the pads, and then
 * places the camera even when neither applied. The fields yaw and pitch are the goal, while
 * usableYaw and usablePitch follow it smoothly and are what is shown, so a change that must show
 * at once has to write both pairs. Death stops the placing until a target is set again, by respawn
 * or by spectating.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Player.Camera;

/// <summary>Orbits the local player, or the team-mate that it watches. Angles are degrees; a positive pitch looks down.</summary>
public sealed partial class ThirdPersonCameraControl : Script
{
    private const string DeadEvent = "PlayerDead";
    private const string RespawnEvent = "PlayerRespawn";
    private const float FirstAlignDelay = 0.5f;
    private const float PronePitchLimit = 10f;

    /// <summary>The share of a swipe that the view catches up with in a sixtieth of a second.</summary>
    private const float SwipeCatchUp = 0.69f;
    private const float SlowSwipeCatchUp = 0.36f;
    private const float CatchUpsPerSecond = 60f;

    /// <summary>The avatar's root, on which its death and respawn are raised.</summary>
    [Authored]
    public Transform lookAt;

    public float yAngleMin;
    public float yAngleMax;
    public float yaw;
    public float pitch;

    /// <summary>The smoothed yaw, which is the one shown.</summary>
    public float usableYaw;
    public float usablePitch;

    private readonly FreeLook _freeLook = new();
    /// <summary>
    /// Kept from creation, because lookAt moves to a team-mate while spectating but the death and
    /// respawn events stay on the player's own avatar.
    /// </summary>
    private SceneObject _root;
    private float _sensitivity;
    private bool _allowExecution = true;
    private bool _isSpectating;
    private bool _slowCatchUp;
    private bool _crouching;
    private bool _proning;

    /// <summary>The free-look pad is held, or the view is swinging back from it.</summary>
    public bool pointerDown => _freeLook.IsActive;

    public Transform camTransform => Transform;

    /// <summary>After the body has moved and turned.</summary>
    public override int Order => 100;

    private static PlayerCommonData Tuning => PlayerCommonDataHolder.Instance.playerCommonData;

    private static bool InThirdPerson => CameraManager.CurrentCameraMode == CameraMode.ThirdPerson;

    /// <summary>
    /// A setting of 1 gives 0.5 and each step adds 0.1, so 6 gives 1.
    /// </summary>
    public void SetCameraSensitivity(float setting) => _sensitivity = (setting - 1f) / 10f + 0.5f;

    public void Crouching(bool start) => _crouching = start;

    public void Proning(bool start)
    {
        _proning = start;
        (yAngleMin, yAngleMax) = start ? (-PronePitchLimit, PronePitchLimit) : (Tuning.yAngleMin, Tuning.yAngleMax);
        // Getting down and getting up both level the view at once, with no smoothing from the old
        // pitch.
        pitch = usablePitch = 0f;
        Place();
    }

    /// <summary>
    /// The lower limit bounds how far the view can look up, so the downward limit stays as it was.
    /// </summary>
    public void Swimming(bool start) => yAngleMin = start ? Tuning.yAngleMinInWater : Tuning.yAngleMin;

    /// <summary>Swipes are followed more slowly once aiming has stopped.</summary>
    public void Aiming(bool aiming) => _slowCatchUp = !aiming;

    /// <summary>
    /// Moves goal and shown yaw alike, so a swipe still being smoothed keeps its remainder: a goal
    /// of 30 shown at 20 becomes 35 shown at 25 after adding 5.
    /// </summary>
    public void AddYaw(float degrees)
    {
        yaw += degrees;
        usableYaw += degrees;
    }

    /// <summary>Positive raises the view.</summary>
    public void AddPitch(float degrees) => pitch = usablePitch = ClampPitch(pitch - degrees);

    public void SetLookatTarget(Transform target)
    {
        lookAt = target;
        // Stance and pitch limits belonged to the former target, so they start afresh with the new
        // one.
        _crouching = _proning = false;
        (yAngleMin, yAngleMax) = (Tuning.yAngleMin, Tuning.yAngleMax);
        _allowExecution = true;
    }

    public void SetSpectatorTarget(Transform target)
    {
        SetLookatTarget(target);
        // Bodies stop blocking the camera while it watches a team-mate; OnPlayerRespawn puts the
        // layer back.
        mask &= ~GameLayers.Mask(GameLayers.Body);
        // Has to precede the align, whose Place then sets the spectator's yaw offset.
        _isSpectating = true;
        AlignCameraToPlayer();
    }

    public void PlayerLanded()
    {
        _crouching = false;
        AlignCameraToPlayer();
    }

    public void AlignCameraToPlayer()
    {
        if (!lookAt.Exists())
            return;
        SetAngles(new Vector2(lookAt.Angles.Y, 0f));
        Place();
    }

    public void LookCameraToPos(Vector3 position)
    {
        var before = Transform.Forward;
        Transform.LookAt(position);
        dumpCamera.LookAt(position);
        // Place rebuilds the rotation from the angles, so the turn has to be added to the yaw or
        // the next frame would undo it.
        AddYaw(Vector3.SignedAngle(before, Transform.Forward, Transform.Up));
    }

    public void EyeModePointerDown() => _freeLook.Press(new Vector2(usableYaw, usablePitch));

    public void EyeModePointerUp() => _freeLook.Release(new Vector2(usableYaw, usablePitch));

    protected override void OnCreate()
    {
        _root = lookAt.SceneObject;
        (yAngleMin, yAngleMax) = (Tuning.yAngleMin, Tuning.yAngleMax);
    }

    protected override void OnStart()
    {
        NamedEvents.Register(_root, DeadEvent, OnPlayerDead);
        NamedEvents.Register(_root, RespawnEvent, OnPlayerRespawn);
        CallLater(AlignCameraToPlayer, FirstAlignDelay);
        SetCameraSensitivity(DataManager.Instance.Gamedata.gameSettings.tpsRotationSensitivity);
    }

    protected override void OnLateFrame()
    {
        // The swing back goes before input and overwrites goal and shown angles, so swipes are not
        // read until it ends.
        if (_freeLook.IsReturning)
            SetAngles(_freeLook.Return());
        else if (InThirdPerson && GameManager.gameState != GameState.RoundCompleted)
            ReadInput();
        // Lets the camera glide back out from a wall, where the other calls of Place take the
        // default and jump.
        Place(atOnce: false);
    }

    protected override void OnDestroy()
    {
        if (_root.Exists())
        {
            NamedEvents.Unregister(_root, DeadEvent, OnPlayerDead);
            NamedEvents.Unregister(_root, RespawnEvent, OnPlayerRespawn);
        }
        // Reads the field and not the property, which would create the object just to destroy it.
        _dumpCamera.OrNull()?.SceneObject.Destroy();
    }

    private void ReadInput()
    {
        var turn = pointerDown ? FreeLook.Turn : new Vector2(DragPad.Horizontal, -DragPad.Vertical) * _sensitivity;
        // Yaw runs on past 360 without wrapping, so the lerp below never swings the long way
        // round.
        yaw += turn.X;
        pitch = ClampPitch(pitch + turn.Y);

        // A finger jitters and needs smoothing; a mouse would only lag.
        var left = 1f - (_slowCatchUp ? SlowSwipeCatchUp : SwipeCatchUp);
        // The power makes the smoothing independent of frame rate: at a catch-up of 0.69, one
        // sixtieth of a second leaves 0.31 of the gap and two leave 0.31 squared, about 0.1.
        var share = Input.LastUsedTouch ? 1f - MathF.Pow(left, Clock.Delta * CatchUpsPerSecond) : 1f;
        usableYaw = Maths.Lerp(usableYaw, yaw, share);
        usablePitch = Maths.Lerp(usablePitch, pitch, share);
    }

    private void SetAngles(Vector2 angles)
    {
        yaw = usableYaw = angles.X;
        pitch = usablePitch = angles.Y;
    }

    private float ClampPitch(float degrees) => Math.Clamp(degrees, yAngleMin, yAngleMax);

    /// <summary>
    /// Place returns early while execution is not allowed, so the camera holds its last pose.
    /// </summary>
    private void OnPlayerDead() => _allowExecution = _crouching = _proning = false;

    private void OnPlayerRespawn()
    {
        // Returns from a watched team-mate to the player's own avatar before the align reads
        // lookAt.
        SetLookatTarget(_root.Transform);
        mask |= GameLayers.Mask(GameLayers.Body);
        _isSpectating = false;
        AlignCameraToPlayer();
    }
}
