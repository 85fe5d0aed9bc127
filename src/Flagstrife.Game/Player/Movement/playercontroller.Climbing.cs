using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Player.Movement.Climbing;

namespace Flagstrife.Game.Player.Movement;

// A wall is climbed in three timed phases: a reach, a pull and a hop over the top. A ladder follows the stick.
public sealed partial class playercontroller
{
    private const float HopSeconds = 0.25f;

    // The tucked body that clears the top.
    private const float HopCentreHeight = 0.7f;
    private const float HopHeight = 0.4f;

    /// <summary>Pulling the stick back further than this steps off a ladder's foot.</summary>
    private const float StepOffInput = -0.8f;
    private const float LadderSoundSpeed = 0.5f;
    private const float LadderAccelerationRate = 2f;
    private const string LadderSound = "LadderLoopSound";
    private const string ShortClimbSound = "ShortClimbSound";

    public bool climbladder;

    /// <summary>The last probe found a wall that can be climbed.</summary>
    public bool climbWallDetected;

    /// <summary>The player is on its way up or over a wall.</summary>
    public bool isClimbingWall;

    /// <summary>False from the start of a wall climb until the player has found its feet.</summary>
    public bool isLandedFromWall = true;
    public bool canclimb = true;
    public bool canclimbWall = true;

    private WallClimb _wall;
    private float _nextWallClimb = FirstActionTime;
    private float _hopLeft;
    private Vector3 _ladderDirection;
    private float _ladderTop;
    private bool _lastClimbladderState;
    private int? _ladderSoundId;

    /// <summary>Allows or forbids ladders and walls alike. Reloading forbids them.</summary>
    public bool Canclimb
    {
        get => canclimb;
        set => canclimb = canclimbWall = value;
    }

    /// <param name="direction">From the ladder's foot to its top, of unit length.</param>
    /// <param name="topHeight">The world height at which the climb ends.</param>
    public void MountLadder(Vector3 direction, float topHeight) =>
        (climbladder, _ladderDirection, _ladderTop) = (true, direction, topHeight);

    /// <summary>"Placed a hand while climbing a wall": the pull begins.</summary>
    public void ClimbWallVakhteHathMukyo()
    {
        if (!isClimbingWall || _hopLeft > 0f)
            return;
        airTime = 0f;
        moveDirection = Transform.Up * _wall.PullSpeed;
    }

    /// <summary>Begins the hop over the top.</summary>
    public void GoAheadWhileClimbing()
    {
        if (!isClimbingWall || _hopLeft > 0f)
            return;
        controller.Center = Vector3.Up * HopCentreHeight;
        controller.Height = HopHeight;
        moveDirection = Transform.Forward * (_wall.HopLength / HopSeconds);
        _hopLeft = HopSeconds;
    }

    /// <summary>"The wall climb is over."</summary>
    public void ClimbWallPatyu()
    {
        FitToStance();
        climbWallDetected = false;
        if (isLandedFromWall)
            return;
        (isClimbingWall, isLandedFromWall, _hopLeft) = (false, true, 0f);

        // This climb's timers must not reach into the next.
        CancelCall(nameof(ClimbWallVakhteHathMukyo));
        CancelCall(nameof(GoAheadWhileClimbing));
        CancelCall(nameof(ClimbWallPatyu));
        playerManager.CancelCall(nameof(ClimbWallPatyu));
    }

    private void ProbeWall()
    {
        if (!fixedCamera)
            TurnTowards(ViewForward);
        var wall = WallClimb.Plan(ClimbSystem.GetJumpInfo(Transform, mask));
        climbWallDetected = wall.HasValue && !isSwimming && !playerManager.isInWater;
        _wall = wall.GetValueOrDefault();
    }

    private void TryStartWallClimb()
    {
        if (!_jumpInput || !climbWallDetected || !isLandedFromWall)
            return;
        if (!canclimbWall || jumping || Now <= _nextWallClimb || isFiring || playerManager.pickingUpItem || !isGrounded)
        {
            climbWallDetected = _jumpInput = false;
            return;
        }

        (isClimbingWall, isLandedFromWall) = (true, false);
        _nextWallClimb = Now + Tuning.wallClimbInterval;
        HideWeapons(true);
        Proning(false);
        moveDirection = Transform.Up * _wall.ReachSpeed;
        playerManager.ClimbingWall(_wall.Excess + _wall.Height);
        if (!_wall.IsFullHeight)
            AudioManager.Instance.PlaySfx(ShortClimbSound, Transform, true);

        // In third person the clip's events call the same phases; the timers see a climb through if the view changes.
        var (pullAt, hopAt, endAt) = _wall.Timing;
        CallLater(ClimbWallVakhteHathMukyo, pullAt);
        CallLater(GoAheadWhileClimbing, hopAt);
        CallLater(ClimbWallPatyu, endAt);
    }

    private void HopOverWall()
    {
        controller.Move(moveDirection * MathF.Min(Delta, _hopLeft));
        _hopLeft -= Delta;
        if (_hopLeft > 0f)
            return;
        ResetCharacterController();
        FitToStance();
        (airTime, isGrounded, isClimbingWall) = (0f, true, false);
    }

    private void ClimbLadder()
    {
        HideWeapons(true);
        StandUp();
        (airTime, jumping, _isFalling) = (0f, false, false);
        if (localVelocityMagnitude >= LadderSoundSpeed)
            _ladderSoundId ??= AudioManager.Instance.PlayUniqueSfx(LadderSound, Transform, true, true, false);
        else
            StopLadderSound();

        if (Transform.Position.Y > _ladderTop || controller.IsGrounded && ver < StepOffInput)
        {
            climbladder = false;
            ReportLadder(false);
        }
        appliedSpeed = isSwimming ? speed : Maths.Lerp(appliedSpeed, speed, Easing.Share(LadderAccelerationRate));
        moveDirection = _ladderDirection * MathF.Sign(ver) * Tuning.climbspeed;
    }

    private void ReportLadder(bool climbing)
    {
        _lastClimbladderState = climbing;
        playerManager.ClimbingLadder(climbing);
    }

    private void StopLadderSound()
    {
        if (_ladderSoundId is { } id)
            AudioManager.Instance.OrNull()?.StopSfx(LadderSound, id);
        _ladderSoundId = null;
    }
}
