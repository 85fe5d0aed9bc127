/*
 * Starts jumps, follows the player through the air and settles what a landing does. TryJump and
 * TryJumpBoost only set the upward speed, timers and flags; FollowGround then treats the pass as
 * ground or air, and _isFalling tells whether gravity acts on the move. ReactToGround answers a
 * hard landing and informs the animators. The steps share moveDirection, airTime and isGrounded,
 * so their order within a pass matters.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Game.Player.Movement;

public sealed partial class playercontroller
{
    private const float JumpBoostSpeed = 20f;

    /// <summary>The downward speed on the ground: the controller counts as grounded only while it presses down.</summary>
    private const float GroundingSpeed = 2f;

    /// <summary>A jump forward carries further: it lowers gravity, until the next parachute landing.</summary>
    private const float ForwardJumpGravityFactor = 0.9f;
    private const float ForwardJumpInput = 0.2f;
    private const float FallProbeLength = 15f;
    /// <summary>
    /// Lies beyond the 15 metres of the probe, so a miss cannot be mistaken for a measured height.
    /// </summary>
    private const float BottomlessFallHeight = 16f;
    private const float ShortestHardFallSeconds = 0.1f;
    private const float DeepWaterProbe = 0.3f;
    private const float HardLandingSeconds = 1f;
    private const float LandingStepInterval = 0.8f;
    private const string HardLandingSound = "JumpLanding";

    public float gravity = 20f;
    public float airTime;

    /// <summary>Metres to the ground below.</summary>
    public float fallHeight;
    public bool prevGrounded;

    /// <summary>An ordinary jump is under way.</summary>
    public bool jumping;

    /// <summary>Passes in a row spent in the air without a parachute.</summary>
    public int notGroundedCount;

    private float _nextJump = FirstActionTime;
    private float _nextJumpBoost = FirstActionTime;
    private float _nextLandingStep;
    private Vector3 _lastVelocity;

    /// <summary>Of the surface last touched.</summary>
    private Vector3 _normal;

    /// <summary>The last move touched both the ground and a wall.</summary>
    private bool _shouldSlide;

    /// <summary>Gravity acts on the next move.</summary>
    private bool _isFalling;

    /// <summary>
    /// The threshold is compared with a vertical speed, whatever its name says. Downward speed is
    /// negative, so a faster fall is a smaller number.
    /// </summary>
    private bool FellHard => _lastVelocity.Y <= Tuning.fallDamageTimeThreshold && airTime > ShortestHardFallSeconds;

    /// <summary>Stands on the floor that holds swimmers up, the one solid of the water.</summary>
    private bool IsInDeepWater =>
        Physics.CheckSphere(Transform.Position, DeepWaterProbe, GameLayers.Mask(GameLayers.Water), triggers: false);

    /// <summary>A plunge into deep water hurts nobody, from a cliff, a quay or a car thrown up out of the sea.</summary>
    public void LandingDamage()
    {
        // Damage grows with the speed of the fall: 25 at a rate of 2 costs 50. The water probe
        // comes last, so it runs only for a landing that would hurt.
        if (!landing && FellHard && playerManager.damageHandler.takeDamage && !IsInDeepWater)
            playerManager.playerHealth.SendDropDamage(MathF.Abs(_lastVelocity.Y) * Tuning.fallDamage);
    }

    public void MovementAllowed() => movementNotAllowed = false;

    public void SetFlyingGravity() => gravity = playerManager.gameModePlayerManager.GetFlyingGravity();

    public void SetParachuteLandingGravity() =>
        gravity = playerManager.gameModePlayerManager.GetParachuteLandingGravity();

    protected override void OnControllerHit(ControllerHit hit)
    {
        const CollisionFlags AlongWall = CollisionFlags.Below | CollisionFlags.Sides;
        _normal = hit.Normal;
        // Both flags must be set; testing for a nonzero result would accept either one alone.
        _shouldSlide = (controller.CollisionFlags & AlongWall) == AlongWall;
    }

    private void TryJumpBoost()
    {
        if (!_jumpBoostInput || Now <= _nextJumpBoost || !isGrounded || !isLandedFromWall)
            return;
        playerManager.Jump();
        crouching = false;
        Proning(false);
        moveDirection.Y = JumpBoostSpeed;
        _nextJumpBoost = Now + Tuning.jumpBoostinterval;
        weaponAnimator.OrNull()?.SetBool(BodyParameters.Jump, true);
        // Must come before isGrounded is cleared, as PlayFootStepAudio is silent in the air.
        ShowTakeOff();
        // An ordinary jump is marked by jumping, a boost is not. If the player still counted as
        // grounded, StayOnGround would replace the boost's 20 with the downward 2.
        isGrounded = false;
    }

    private void TryJump()
    {
        // A detected wall takes precedence, since the same press starts a wall climb.
        if (!_jumpInput || climbWallDetected || Now <= _nextJump || !isGrounded || !isLandedFromWall || !CanCrouch())
            return;
        crouching = false;
        _nextJump = Now + Tuning.jumpinterval;
        if (proning)
        {
            // From prone the press is passed on as a prone press and no jump follows. The jump
            // interval has already begun, so the next jump has to wait for it.
            _proneInput = true;
            return;
        }

        airTime = 0f;
        playerManager.Jump();
        moveDirection.Y = Tuning.jumpHeight;
        if (playerManager.weaponManager.applyingMediPack)
            Hud.InturruptedInMedkit();
        jumping = true;
        ShowTakeOff();
    }

    private void ShowTakeOff()
    {
        PlayFootStepAudio();
        headAnimator.OrNull()?.SetBool(BodyParameters.Jump, true);
        Hud.OnStandButtonClicked();
    }

    private void FollowGround()
    {
        if (isGrounded)
        {
            // TouchDown comes first: LandingDamage has to read takeDamage before StayOnGround
            // calls EnableTakeDamage.
            if (!prevGrounded)
                TouchDown();
            StayOnGround();
        }
        else
        {
            // A fall from an edge starts from rest.
            if (!_isFalling && moveDirection.Y < 0f)
                moveDirection.Y = 0f;
            StayInAir();
        }
        // Set from the tuned value and not from the current one, so repeated passes do not
        // compound: 20 stays at 18.
        if (jumping && ver > ForwardJumpInput)
            gravity = Tuning.gravity * ForwardJumpGravityFactor;
    }

    private void TouchDown()
    {
        LandingDamage();
        if (Now > _nextLandingStep)
            PlayFootStepAudio();
        // Moved on by silent touchdowns too. Touches at 0, 0.5 and 1 second sound only once,
        // because each comes within 0.8 seconds of the one before.
        _nextLandingStep = Now + LandingStepInterval;
    }

    private void StayOnGround()
    {
        playerManager.damageHandler.EnableTakeDamage();
        FitToStance();
        canrun = !crouching && !proning;
        // Crouched or prone, the permission keeps its last value.
        if (canrun)
            Canclimb = true;
        fallHeight = 0f;

        // On the ground a jump survives only in a pass that has the press and an upward speed. In
        // any other grounded pass it ends here, and the downward speed below takes over.
        _isFalling = jumping &= _jumpInput && moveDirection.Y > 0f;
        if (jumping)
            return;
        moveDirection.Y = -GroundingSpeed;
        weaponAnimator.OrNull()?.SetBool(BodyParameters.Jump, false);
        headAnimator.OrNull()?.SetBool(BodyParameters.Jump, false);
    }

    private void StayInAir()
    {
        // A reload on a ladder: the player hangs where it is.
        _isFalling = !climbladder;
        if (climbladder)
        {
            fallHeight = moveDirection.Y = 0f;
            return;
        }

        // Time spent with movement locked does not count towards a hard fall.
        if (!movementNotAllowed)
            airTime += Delta;
        fallHeight = Physics.Raycast(Transform.Position, -Vector3.Up, out var ground, FallProbeLength, mask, false)
            ? ground.Distance
            : BottomlessFallHeight;
        // Pushed on in each pass in the air, so the interval runs from the landing and not from
        // the take-off.
        _nextJump = Now + Tuning.jumpinterval;
    }

    private void ReactToGround()
    {
        // FellHard reads airTime and the last velocity, so neither may be cleared earlier in the
        // landing pass. A local player in first person gets neither the sound nor the lock.
        if (isGrounded && FellHard && (InThirdPerson || !playerManager.IsLocalPlayer()))
        {
            AudioManager.Instance.PlaySfx(HardLandingSound, Transform, true);
            LockMovement(HardLandingSeconds);
        }
        notGroundedCount = isGrounded || landing ? 0 : notGroundedCount + 1;

        if (!headAnimator.Exists())
            return;
        // In first person the values go to the player's own animation as well; otherwise only the
        // head animator receives them.
        if (_allowExecution && InFirstPerson)
        {
            playerManager.Animation.SetBool(BodyParameters.Grounded, isGrounded);
            playerManager.Animation.SetFloat(BodyParameters.FallHeight, fallHeight);
        }
        else
            headAnimator.SetFloat(BodyParameters.FallHeight, fallHeight);
        headAnimator.SetBool(BodyParameters.Grounded, isGrounded);
    }

    private void LockMovement(float seconds)
    {
        movementNotAllowed = true;
        CallLater(MovementAllowed, seconds);
    }
}
