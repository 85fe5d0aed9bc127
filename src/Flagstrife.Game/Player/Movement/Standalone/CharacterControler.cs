/*
 * Pushes a rigid body about by forces and lets it jump or climb. OnFrame turns the view while the
 * left mouse button is held, then walks, steps up and jumps only if the box at the feet touches
 * ground. Jump asks ClimbSystem what lies ahead and either adds an upward force or starts Climb,
 * which moves the body itself over several frames. Meanwhile _isClimbing keeps OnFrame from adding
 * forces or starting a second climb.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player.Movement.Climbing;

namespace Flagstrife.Game.Player.Movement.Standalone;

/// <summary>A rigid-body walker for trying out the climb probe with keyboard and mouse.</summary>
public sealed class CharacterControler : Script
{
    private const float StepProbeShare = 0.9f;

    [Authored]
    public Rigidbody body;

    [Authored]
    public Transform bottom;

    [Authored]
    public Transform head;

    [Authored]
    public float movmentVelocity = 1000f;

    [Authored]
    public float rotationVelocity = 1000f;

    [Authored]
    public float jumpForce = 1000f;

    [Authored]
    public float maxVerticleAngle = 50f;

    [Authored]
    public float minVerticalAngle = -50f;

    [Authored]
    public Vector3 groundCheckBox = new(1f, 0.1f, 1f);

    [Authored]
    public Vector3 stepForce;

    /// <summary>Legs of a climb in a second.</summary>
    [Authored]
    public float animationSpeed = 3f;

    private bool _isClimbing;

    private static ClimbSystemSettings Settings => ClimbSystemSettings.Me;

    protected override void OnFrame()
    {
        if (Input.IsHeld(Key.MouseLeft))
            Look(DeviceAxes.Mouse * rotationVelocity * Clock.Delta);
        if (_isClimbing || !Physics.CheckBox(bottom.Position, groundCheckBox, Transform.Rotation, Settings.layerMask))
            return;

        var walk = DeviceAxes.Walk;
        body.AddRelativeForce(walk * movmentVelocity * Clock.Delta);
        if (walk != Vector3.Zero && IsAtStep(Transform.TransformDirection(walk.Normalized)))
            body.AddRelativeForce(stepForce);
        if (Input.WasPressed(Key.Space))
            Jump();
    }

    private void Look(Vector2 degrees)
    {
        Transform.Rotation *= Quaternion.AngleAxis(degrees.X, Vector3.Up);
        // Moving the mouse up lowers the angle. With the default limits, a pitch of 45 and a
        // movement of -10 give 55, which is held at 50.
        var pitch = AngularMath.RealAngle(head.LocalAngles.X) - degrees.Y;
        head.LocalAngles = new Vector3(Maths.Clamp(pitch, minVerticalAngle, maxVerticleAngle), 0f, 0f);
    }

    /// <summary>
    /// A step is something that blocks a ray at 0.9 step heights above the feet but not one a full
    /// step height higher, at 1.9. A wall blocks both rays and so gets no push.
    /// </summary>
    private bool IsAtStep(Vector3 course)
    {
        var (low, reach) = (bottom.Position + Settings.StepHeight * StepProbeShare, Settings.ObstacleOffsetToJump);
        return Physics.Raycast(low, course, reach, Settings.layerMask)
            && !Physics.Raycast(low + Settings.StepHeight, course, reach, Settings.layerMask);
    }

    private void Jump()
    {
        var info = ClimbSystem.GetJumpInfo(Transform, Settings.layerMask);
        if (info.isNormalJump)
        {
            body.AddForce(Vector3.Up * jumpForce);
            return;
        }
        Log.Info($"{(info.useLedgeGrab ? "Climb" : "Jump")} {(info.stayOnObstacle ? "On" : "Over")}");
        StartRoutine(Climb(info));
    }

    private IEnumerator<Wait> Climb(ClimbSystem.JumpInfo info)
    {
        (_isClimbing, body.UseGravity) = (true, false);
        // The first leg rises to the point above the obstacle, the second goes on to the end
        // point. At the default speed of 3 both take about two thirds of a second.
        for (var legs = 0f; legs < 2f; )
        {
            legs += Clock.Delta * animationSpeed;
            // The position is set by hand, so speed left over from walking must not carry the body
            // off the path.
            body.Velocity = Vector3.Zero;
            body.Position =
                legs < 1f
                    ? Maths.Lerp(info.originPosition, info.aboveObstaclePosition, legs)
                    : Maths.Lerp(info.aboveObstaclePosition, info.finalJumpPosition, legs - 1f);
            // The share is 1 at the start, 0 between the legs and 1 at the end, so the body is
            // smallest right above the obstacle.
            bottom.LocalScale = Maths.Lerp(
                Settings.crouchCharacterScale,
                Settings.originalCharacterScale,
                MathF.Abs(legs - 1f)
            );
            yield return Wait.Frame;
        }
        (_isClimbing, body.UseGravity) = (false, true);
    }
}
