using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Loadout;

namespace Flagstrife.Game.Player.Movement;

/// <summary>
/// Moves an avatar on foot. The late hook decides a velocity from the controls, and the next frame hook applies it.
/// Bots only get gravity from it, and remote players only their landing reaction.
/// </summary>
public sealed partial class playercontroller : ComponentBase
{
    private const float StartUpSeconds = 2f;
    private const float SkinWidth = 0.01f;

    /// <summary>No jump, climb or stance change is taken before this clock time.</summary>
    private const float FirstActionTime = 1.2f;

    /// <summary>"The sound of a foot": raised on the avatar by its animations.</summary>
    private const string FootstepEvent = "PagNoAwaj";

    [Authored]
    public PlayerManager playerManager;

    [Authored]
    public CharacterController controller;

    /// <summary>The layers of ground and obstacles, for every probe.</summary>
    [Authored]
    public int mask;

    /// <summary>The active view's camera pivot. In first person it gives the directions of travel, and is held at eye height.</summary>
    [Authored]
    public Transform? recoilCamera;

    public Animator? weaponAnimator;
    public Animator? headAnimator;

    /// <summary>The velocity that the next frame applies.</summary>
    public Vector3 moveDirection;

    /// <summary>The velocity of the last move, in the body's axes.</summary>
    public Vector3 localvelocity;
    public float localVelocityMagnitude;

    /// <summary>Metres covered since the avatar was made, falls included.</summary>
    public float walkedDistance;
    public bool isGrounded;

    /// <summary>Locks horizontal movement: after a hard landing, and while lying down or getting up.</summary>
    public bool movementNotAllowed;

    /// <summary>The player is in free fall or under the canopy, and the parachute moves it.</summary>
    public bool landing;

    private MovementJoystick? _joystick;
    private weaponselector? _inventory;
    private bool _allowExecution;

    public static CameraMode DefaultCameraMode => GameManager.defaultCameraMode;

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;
    private static float Delta => UpdateManager.deltaTime;
    private static float Now => UpdateManager.currentTime;
    private static bool InFirstPerson => CameraManager.CurrentCameraMode == CameraMode.FPS;
    private static bool InThirdPerson => CameraManager.CurrentCameraMode == CameraMode.ThirdPerson;

    private PlayerCommonData Tuning => field ??= PlayerCommonDataHolder.Instance.playerCommonData;

    private bool IsSteeredHere =>
        UpdateManager.insideGameplay
        && active
        && playerManager.IsLocalPlayer()
        && playerManager.IsAlive()
        && controller is { Enabled: true, DetectCollisions: true }
        && !landing
        && playerManager.IsOnFoot;

    /// <summary>Brings the local player to rest.</summary>
    public void ResetCharacterController()
    {
        if (!playerManager.IsLocalPlayer())
            return;
        controller.Move(Vector3.Zero);
        moveDirection = targetVelocity = localvelocity = Vector3.Zero;
    }

    public void OnPlayerDied()
    {
        Enabled = false;
        climbladder = Canclimb = isGrounded = false;
        ResetWeaponState();
        RoundPuroThayo();
        ClimbWallPatyu();
        climbWallDetected = false;
        speed = appliedSpeed = hor = ver = rawHor = rawVer = 0f;
        GrenadeReady(false);

        var animation = playerManager.Animation;
        animation.SetBool(BodyParameters.Grounded, isGrounded);
        animation.SetFloat(BodyParameters.FallHeight, fallHeight);
        animation.SetFloat(BodyParameters.AirTime, isSwimming ? 0f : airTime);
    }

    public void OnPlayerRespawn()
    {
        // The fall that ended the last life must not land in this one.
        movementNotAllowed = jumping = false;
        moveDirection = localvelocity = _lastVelocity = Vector3.Zero;
        airTime = 0f;
        CrouchEffect(false);
        ProneEffect(false);
        OnGameRestart();
        Canclimb = isGrounded = true;
    }

    public void OnGameRestart()
    {
        Enabled = true;
        crouching = proning = autoRun = autoRunVerButtonPressed = isGrounded = false;
        ResetWeaponState();
        if (playerManager.IsAI)
            FallOneFrame();
    }

    /// <summary>"The round is over."</summary>
    public void RoundPuroThayo()
    {
        ReportLadder(false);
        autoRun = autoRunVerButtonPressed = false;
    }

    protected override void OnCreate()
    {
        _inventory = Get<weaponselector>();
        isPoolableObject = true;
        gravity = Tuning.gravity;
    }

    protected override void OnStart()
    {
        speed = Tuning.normalspeed;
        _eyeHeight = Tuning.camerahighposition;
        FixedCameraPropertyChanged();
        Routine.RunWhileAlive(SceneObject, StartUp());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _allowExecution = false;
        StopLadderSound();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameManager.gameRestart -= OnGameRestart;
        _joystick?.inputDetected -= JoystickInputDetected;
    }

    protected override void OnFrame()
    {
        if (_allowExecution && !landing)
            ApplyMotion();
    }

    protected override void OnLateFrame()
    {
        RunFireTimer();
        _allowExecution = IsSteeredHere;
        if (_allowExecution)
            DriveLocalPlayer();
        else if (playerManager.IsAI)
            DriveBot();

        if (!_allowExecution || !climbladder)
            StopLadderSound();
        if (_allowExecution || !playerManager.IsLocalPlayer())
            ReactToGround();

        if (isGrounded)
            airTime = 0f;
        prevGrounded = isGrounded;
        _jumpInput = _jumpBoostInput = _crouchInput = _proneInput = false;
        _lastVelocity = localvelocity;
    }

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Seconds(StartUpSeconds);
        GameManager.gameRestart += OnGameRestart;
        if (playerManager.IsLocalPlayer())
        {
            _joystick = Hud.movementJoystick;
            _joystick.inputDetected += JoystickInputDetected;
            NamedEvents.Register(SceneObject, FootstepEvent, PlayFootStepAudio);
        }
        controller.SkinWidth = SkinWidth;
        FitToStance();
    }

    private void DriveLocalPlayer()
    {
        ReadControls();
        SampleVelocity();
        if (climbladder != _lastClimbladderState)
            ReportLadder(climbladder);
        if (_jumpInput && Now > _nextJump && isLandedFromWall)
            ProbeWall();
        if (!isSwimming && !playerManager.isInWater)
        {
            TryStartWallClimb();
            TryJumpBoost();
            TryJump();
            TryChangeStance();
        }

        if (!isLandedFromWall)
            _isFalling = !isClimbingWall;
        else if (climbladder && canclimb)
            ClimbLadder();
        else
            Walk();

        SetProningBodyOrientation(false);
        isGrounded |= climbWallDetected && !isLandedFromWall;
        UpdateFirstPersonView();
        WeaponSetManager.canSwitchWeapon = isGrounded;
    }

    private void SampleVelocity()
    {
        localvelocity = Transform.InverseTransformDirection(controller.Velocity);
        localVelocityMagnitude = localvelocity.Length();
        walkedDistance += localVelocityMagnitude * Delta;
        Hud.SetWalkingDistance((int)walkedDistance);
        isGrounded = controller.IsGrounded;
    }

    private void ApplyMotion()
    {
        if (_hopLeft > 0f)
        {
            HopOverWall();
            return;
        }
        if (movementNotAllowed)
            moveDirection = Vector3.Up * moveDirection.Y;

        // Moving at the frame's mean speed gives the same arc at any frame rate.
        var gained = _isFalling ? gravity * Delta : 0f;
        var velocity = moveDirection.WithY(moveDirection.Y - gained / 2f);
        moveDirection.Y -= gained;

        if (_shouldSlide && !isClimbingWall && !jumping && velocity.Flat != Vector3.Zero)
            MoveHelper.Move(controller, velocity, controller.Radius, mask, _normal);
        else
            controller.Move(velocity * Delta);

        if (_isFalling && (controller.CollisionFlags & CollisionFlags.Above) != 0)
            moveDirection.Y = MathF.Min(moveDirection.Y, 0f);
    }

    private void HideWeapons(bool hide) => _inventory?.hideweapons = hide;
}
