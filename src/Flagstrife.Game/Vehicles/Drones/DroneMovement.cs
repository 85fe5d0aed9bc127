/*
 * Works in two beats that share the direction flags. OnFrame fills the four axes, from the keys or
 * from the kept samples, and SetDirections turns them into flags. OnPhysicsStep then limits the
 * speed, pushes, turns and tilts by those flags, and applies the lift that MoveVertically chose
 * once near the end. Without battery both beats stop early, and FallClear alone steers the fall.
 * DroneController also writes here: it sets canControl and the heading, zeroes the axes, and calls
 * ResetInputArray when control ends.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// The drone's flight: four stick axes become eight directions with smoothed strengths, which push, lift and turn the
/// body between a lower and an upper height over the ground, tilt the visible body, and brake it when let go. The
/// pilot's client reads the keys and keeps a sample of each frame for the stream; the others replay those samples.
/// </summary>
public sealed class DroneMovement : Script
{
    /// <summary>Stick samples kept between two sends of the stream.</summary>
    public const int SampleCount = 7;

    /// <summary>
    /// An axis counts as held strictly beyond this value on either side of zero: 0.03 sets no flag,
    /// -0.05 sets the negative one.
    /// </summary>
    private const float DeadZone = 0.038f;
    private const float Gravity = 9.81f;
    private const float HeadingSmoothing = 0.25f;
    private const float StrengthRate = 10f;

    /// <summary>How far below a spent drone a player keeps it from coming down, in metres.</summary>
    private const float ClearReach = 0.9f;

    /// <summary>How fast a spent drone slides off a player, in metres a second.</summary>
    private const float ClearSpeed = 2.5f;

    /// <summary>Below this height over a player's feet, a spent drone lies on the ground beside him.</summary>
    private const float ShinHeight = 0.5f;

    private static readonly int PlayerMask = GameLayers.Mask(GameLayers.Player, GameLayers.Body);

    [Authored]
    public DroneController droneController = null!;

    /// <summary>What the ground ray meets.</summary>
    [Authored]
    public int mask = GameLayers.SceneryMask;

    /// <summary>The body that moves; the ground ray starts at it.</summary>
    [Authored]
    public Transform animatedSceneObject = null!;

    [Authored]
    public Animator? animator;

    [Authored]
    public AudioSource? droneSound;

    /// <summary>The part that tilts into the motion.</summary>
    [Authored]
    public Transform droneObject = null!;

    /// <summary>
    /// Set in OnCreate, so a script that can run earlier has to test Exists() first.
    /// </summary>
    public Rigidbody rBody = null!;
    public bool idle = true;
    public float velocity;
    public float maxForwardSpeed = 10f;
    public float maxSidewaySpeed = 5f;
    public float slowDownTime = 0.95f;
    public float droneSoundAmplifier = 1f;
    /// <summary>
    /// Chosen by MoveVertically and applied later in the same step; where no branch there assigns
    /// it, the last value stays in force.
    /// </summary>
    public float upForce;
    public float forceUpHover = 450f;
    /// <summary>
    /// Negative, and multiplied by _verticalK, which is negative too; the product is then negated,
    /// so full strength gives -(-200 * -1) = -200, a downward force.
    /// </summary>
    public float forceDownHover = -200f;
    public float sideMovementAmount = 300f;
    public float movementForwardSpeed = 500f;
    public float wantedSideTilt = 20f;
    public float wantedForwardTilt = 20f;
    public float currentYRotation;
    public float rotationAmount = 2.5f;
    public float tiltMovementSpeed = 0.1f;
    public float tiltNoMovementSpeed = 0.3f;
    public float minHeightLimit = 2f;
    public float maxHeightLimit = 100f;

    /// <summary>This client flies the drone.</summary>
    public bool canControl;

    /// <summary>
    /// The two flags of a pair (w and s, a and d, i and k, j and l) test the same axis in
    /// SetDirections, so they are not both true.
    /// </summary>
    public bool w,
        s,
        a,
        d,
        i,
        k,
        j,
        l;

    /// <summary>
    /// One index spans the four arrays: the same slot in each makes up one frame's sticks.
    /// </summary>
    public readonly float[] moveHorizontal = new float[SampleCount];
    public readonly float[] moveVertical = new float[SampleCount];
    public readonly float[] rotationHorizontal = new float[SampleCount];
    public readonly float[] rotationVertical = new float[SampleCount];

    /// <summary>The next sample's slot, 0 to 6.</summary>
    public int collectionCount;

    public float moveHoriInput,
        moveVertInput,
        rotationHoriInput,
        rotationVertInput;

    /// <summary>
    /// MeasureHeight sets both limits, and it runs while this client flies with battery; otherwise
    /// they keep their last value, false from the start.
    /// </summary>
    private bool _limitedMinHeightReached;
    private bool _limitedMaxHeightReached;
    private Vector3 _velocityToSmoothDampToZero;
    private float _tiltAmountSideways,
        _tiltVelocitySideways,
        _tiltAmountForward,
        _tiltVelocityForward;
    private float _wantedYRotation,
        _rotationYVelocity;
    private float _verticalW,
        _verticalS,
        _horizontalA,
        _horizontalD,
        _verticalI,
        _verticalK;
    private float _groundDistance = float.PositiveInfinity;
    /// <summary>
    /// Refilled by each overlap query in FallClear, so a falling drone needs no new list every
    /// step.
    /// </summary>
    private readonly List<Collider> _beneath = [];

    private bool HasBattery => droneController.droneBattery.isDroneHaveBattery;

    public void EnableDroneSounds(bool enable)
    {
        if (droneSound.Exists())
            droneSound.Mute = !enable;
    }

    public void ResetInputArray()
    {
        // Once canControl is false, TakeInputs reads these arrays, so samples left in them would
        // go on steering a drone that its pilot has let go.
        Array.Clear(moveHorizontal);
        Array.Clear(moveVertical);
        Array.Clear(rotationHorizontal);
        Array.Clear(rotationVertical);
        collectionCount = 0;
    }

    /// <summary>The battery ran out: the drone stops where it is.</summary>
    public void OnDroneBatteryOver()
    {
        // From here on the physics step applies no lift, so the drone falls from rest instead of
        // carrying its flight speed along.
        if (rBody.Exists())
            rBody.Velocity = Vector3.Zero;
        if (animator.Exists())
            animator.Enabled = false;
    }

    /// <summary>A flight starts with battery.</summary>
    public void DroneCharged()
    {
        if (animator.Exists())
            animator.Enabled = true;
    }

    protected override void OnCreate()
    {
        rBody = Require<Rigidbody>();
        // Both headings start at the placed yaw; if the wanted one stayed at 0, Turn would swing
        // the drone round to it.
        currentYRotation = _wantedYRotation = Transform.Angles.Y;
    }

    protected override void OnFrame()
    {
        if (!HasBattery)
            return;
        animator.OrNull()?.SetBool("idle", idle);
        // The pitch rises with the speed of the last physics step: at 10 m/s and an amplifier of 1
        // it is 1.1, at rest 1.
        if (droneSound.Exists())
            droneSound.Pitch = droneSoundAmplifier * velocity / 100f + 1f;
        TakeInputs();
    }

    private void TakeInputs()
    {
        var slot = collectionCount;
        if (canControl)
        {
            var drone = droneController;
            moveHoriInput = VehicleKeys.Steer(drone);
            moveVertInput = VehicleKeys.Throttle(drone);
            rotationHoriInput = VehicleKeys.Turn(drone);
            rotationVertInput = VehicleKeys.Lift(drone);
            // At a height limit just the lift that leads further past it is dropped; the opposite
            // one still works. This comes before the sample is stored, so the stored sample holds
            // the limited value as well.
            if (
                (rotationVertInput < 0f && _limitedMinHeightReached)
                || (rotationVertInput > 0f && _limitedMaxHeightReached)
            )
                rotationVertInput = 0f;
            (moveHorizontal[slot], moveVertical[slot], rotationHorizontal[slot], rotationVertical[slot]) = (
                moveHoriInput,
                moveVertInput,
                rotationHoriInput,
                rotationVertInput
            );
        }
        else
            (moveHoriInput, moveVertInput, rotationHoriInput, rotationVertInput) = (
                moveHorizontal[slot],
                moveVertical[slot],
                rotationHorizontal[slot],
                rotationVertical[slot]
            );
        // The index stops at the last slot until ResetInputArray or other code sets it back. Over
        // ten frames without a reset, the first seven use slots 0 to 6 and the last three use slot
        // 6 again: a pilot overwrites it, a copy repeats it.
        collectionCount = Math.Min(slot + 1, SampleCount - 1);
        SetDirections();
    }

    /// <summary>Which of the eight directions the current stick values hold.</summary>
    public void SetDirections()
    {
        (w, s) = (moveVertInput > DeadZone, moveVertInput < -DeadZone);
        (a, d) = (moveHoriInput < -DeadZone, moveHoriInput > DeadZone);
        (i, k) = (rotationVertInput > DeadZone, rotationVertInput < -DeadZone);
        (j, l) = (rotationHoriInput < -DeadZone, rotationHoriInput > DeadZone);
    }

    protected override void OnPhysicsStep()
    {
        if (!rBody.Exists() || rBody.IsKinematic)
            return;
        var dt = UpdateManager.fixedDeltaTime;
        var mass = rBody.Mass;
        velocity = rBody.Velocity.Length();
        if (canControl && HasBattery)
            MeasureHeight();
        if (!HasBattery)
        {
            // Returning here skips the heading and the tilt too, so the body may tumble as it
            // falls.
            FallClear();
            return;
        }
        // Strengthen runs after the pushes, so they use the strengths of the step before: the
        // first step of a fresh press pushes with 0 and the force then builds up.
        LimitSpeed(dt);
        MoveSideways(dt);
        MoveVertically(dt, mass);
        Turn(dt);
        MoveForward(dt);
        Strengthen(dt);
        // Moving close to the ground swaps the hover force for a cushion that grows as the gap
        // shrinks. With the defaults it is 0 at 2 m and 112.5 times the mass at 1.5 m, and it
        // balances a gravity of 9.81 at about 1.96 m.
        var thrust =
            _limitedMinHeightReached && (w || s || a || d)
                ? Maths.Lerp(0f, forceUpHover, 1f - Maths.Clamp01(_groundDistance / minHeightLimit)) * mass
                : upForce;
        rBody.AddRelativeForce(new Vector3(0f, thrust, 0f));
        // The body is kept level, with its yaw alone, and its spin is cleared, so collisions
        // cannot tip it and the relative forces stay horizontal or vertical. The lean is shown on
        // droneObject.
        rBody.Rotation = Quaternion.Euler(0f, currentYRotation, 0f);
        rBody.AngularVelocity = Vector3.Zero;
        droneObject.LocalRotation = Quaternion.Euler(_tiltAmountForward, 0f, _tiltAmountSideways);
    }

    /// <summary>
    /// A spent drone drops like a stone, and would come to rest on the head of whoever stands below, most often its own
    /// pilot, who brought it home. While a player is under it, it slides off sideways and comes down beside him.
    /// </summary>
    private void FallClear()
    {
        // The centre lies one radius below the drone, so the sphere reaches from the drone itself
        // down to 1.8 m under it.
        var at = rBody.Position;
        if (
            Physics.OverlapSphere(at + Vector3.Down * ClearReach, ClearReach, _beneath, PlayerMask, triggers: false)
            == 0
        )
            return;
        var player = _beneath[0].Transform.Position;
        // One that lies at his feet stays there, for him to pick up.
        if (at.Y < player.Y + ShinHeight)
            return;
        // Within 0.1 m of the player's axis the direction is too short to normalise reliably, so
        // the drone's own right side is used.
        var away = (at - player).Flat;
        if (away.LengthSquared() < 0.01f)
            away = Transform.Right.Flat;
        var push = Vector3.Normalize(away) * ClearSpeed;
        // The fall speed is kept and the sideways speed replaced, so the slide stays at 2.5 m/s
        // however many steps it lasts.
        rBody.Velocity = new Vector3(push.X, rBody.Velocity.Y, push.Z);
    }

    private void MeasureHeight()
    {
        var from = animatedSceneObject.Position;
        // The ray is as long as the upper limit, so a miss itself means too high. With the
        // defaults, ground 1.5 m below sets the lower limit, 50 m sets neither, and 120 m sets the
        // upper one.
        if (Physics.Raycast(from, Vector3.Down, out var hit, maxHeightLimit, mask, triggers: false))
        {
            _groundDistance = Vector3.Distance(hit.Point, from);
            (_limitedMaxHeightReached, _limitedMinHeightReached) = (false, _groundDistance <= minHeightLimit);
        }
        else
            (_limitedMinHeightReached, _limitedMaxHeightReached, _groundDistance) = (
                false,
                true,
                float.PositiveInfinity
            );
    }

    private void LimitSpeed(float dt)
    {
        var current = rBody.Velocity;
        // Speeds under the maximum pass unchanged, since the blended limit lies above them; faster
        // ones are eased down. At 15 m/s with a maximum of 10 and a step of 0.02 s the limit is
        // 14.9. Forward or backward wins over sideways on a diagonal. Lift or turn alone falls to
        // the last branch, so a pure climb is braked while it is pushed.
        if (w || s)
            rBody.Velocity = ClampLength(current, Maths.Lerp(current.Length(), maxForwardSpeed, dt));
        else if (a || d)
            rBody.Velocity = ClampLength(current, Maths.Lerp(current.Length(), maxSidewaySpeed, dt));
        else
            rBody.Velocity = Maths.SmoothDamp(current, Vector3.Zero, ref _velocityToSmoothDampToZero, slowDownTime, dt);
    }

    /// <summary>
    /// Shortens but does not lengthen; a zero vector fails the test and so is not normalised.
    /// </summary>
    private static Vector3 ClampLength(Vector3 value, float most) =>
        value.LengthSquared() > most * most ? Vector3.Normalize(value) * most : value;

    private void MoveSideways(float dt)
    {
        if (a || d)
        {
            // The strength for a is negative, so the push goes to negative X while the tilt target
            // becomes positive: -20 * -1 = 20 degrees.
            var strength = a ? _horizontalA : _horizontalD;
            rBody.AddRelativeForce(new Vector3(sideMovementAmount * strength, 0f, 0f));
            _tiltAmountSideways = Maths.SmoothDamp(
                _tiltAmountSideways,
                -wantedSideTilt * strength,
                ref _tiltVelocitySideways,
                tiltMovementSpeed,
                dt
            );
        }
        else
            _tiltAmountSideways = Maths.SmoothDamp(
                _tiltAmountSideways,
                0f,
                ref _tiltVelocitySideways,
                tiltNoMovementSpeed,
                dt
            );
    }

    // The weights differ in the fifth decimal, so that each mix of inputs holds a little differently.
    private void MoveVertically(float dt, float mass)
    {
        // Stopping the vertical speed comes before the lift is chosen, so a push away from the
        // limit still acts in this step.
        if (_limitedMinHeightReached || _limitedMaxHeightReached)
            SetVerticalVelocity(0f);
        var moving = w || s || a || d;
        var turning = j || l;
        // The order of the following tests matters: later ones overwrite upForce, so lift and
        // descent win over the hover values set for movement.
        if (moving)
        {
            idle = false;
            if (!i && !k)
            {
                // Drops a share dt of the climb or fall in each step, 2 % at 0.02 s, so that
                // height settles gently while the drone moves.
                SetVerticalVelocity(Maths.Lerp(rBody.Velocity.Y, 0f, dt));
                upForce = mass * (turning ? 9.81005f : 9.81001f);
            }
        }
        if (a || d)
            (idle, upForce) = (false, mass * 9.81002f);
        if ((w || s) && (a || d) && turning)
            (idle, upForce) = (false, mass * 9.81003f);
        // The lift blends from carrying the weight to the full climbing force: at strength 0.2 it
        // is 90 plus 0.8 of the weight. If a limit blocks i or k, none of these branches runs and
        // upForce stays as it was.
        if (i && !_limitedMaxHeightReached)
            (idle, upForce) = (false, _verticalI * forceUpHover + (1f - _verticalI) * mass * 9.81003f);
        else if (k && !_limitedMinHeightReached)
            (idle, upForce) = (false, -(forceDownHover * _verticalK));
        else if (!i && !k && !moving)
            (idle, upForce) = (true, mass * Gravity);
    }

    private void SetVerticalVelocity(float y)
    {
        var velocityNow = rBody.Velocity;
        rBody.Velocity = new Vector3(velocityNow.X, y, velocityNow.Z);
    }

    private void Turn(float dt)
    {
        // The amount is added per physics step and not scaled by dt, so a different step length
        // changes the turning speed: 50 steps a second give 125 degrees.
        if (j)
            _wantedYRotation -= rotationAmount;
        if (l)
            _wantedYRotation += rotationAmount;
        // Neither heading is wrapped at 360, and this smoothing treats them as plain numbers;
        // wrapping just one of them would send the drone the long way round.
        currentYRotation = Maths.SmoothDamp(
            currentYRotation,
            _wantedYRotation,
            ref _rotationYVelocity,
            HeadingSmoothing,
            dt
        );
    }

    private void MoveForward(float dt)
    {
        if (w || s)
        {
            // _verticalS is negative, so the same formulas push and tilt backwards. The push is
            // not scaled by mass, unlike the hover force, so a heavier drone gains speed more
            // slowly.
            var strength = w ? _verticalW : _verticalS;
            rBody.AddRelativeForce(new Vector3(0f, 0f, movementForwardSpeed * strength));
            _tiltAmountForward = Maths.SmoothDamp(
                _tiltAmountForward,
                wantedForwardTilt * strength,
                ref _tiltVelocityForward,
                tiltMovementSpeed,
                dt
            );
        }
        else
            _tiltAmountForward = Maths.SmoothDamp(
                _tiltAmountForward,
                0f,
                ref _tiltVelocityForward,
                tiltNoMovementSpeed,
                dt
            );
    }

    private void Strengthen(float dt)
    {
        // Each step closes this share of the gap to the target: at 0.02 s it is 0.2, and a held
        // key goes 0.2, 0.36, 0.488. The blend is unclamped, so a step longer than 0.1 s would
        // overshoot. Released directions fade the same way, and a quick second press starts from
        // what is left.
        var rate = dt * StrengthRate;
        _verticalW = Maths.LerpUnclamped(_verticalW, w ? 1f : 0f, rate);
        _verticalS = Maths.LerpUnclamped(_verticalS, s ? -1f : 0f, rate);
        _horizontalA = Maths.LerpUnclamped(_horizontalA, a ? -1f : 0f, rate);
        _horizontalD = Maths.LerpUnclamped(_horizontalD, d ? 1f : 0f, rate);
        _verticalI = Maths.LerpUnclamped(_verticalI, i ? 1f : 0f, rate);
        _verticalK = Maths.LerpUnclamped(_verticalK, k ? -1f : 0f, rate);
    }
}
