/*
 * Walks a character controller from the keyboard, with _velocity carried from frame to frame. On
 * the ground the keys replace it, which also drops the fall speed gathered so far; in the air the
 * last course is kept and only gravity changes it.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Player.Movement.Standalone;

/// <summary>A bare keyboard walker, for trying out a scene without a match.</summary>
public sealed class PlayerController : Script
{
    [Authored]
    public float m_Gravity = 50f;

    [Authored]
    public float m_WalkSpeed = 5f;

    private CharacterController _controller;
    private Vector3 _velocity;

    protected override void OnCreate()
    {
        _controller = Require<CharacterController>();
        Input.CursorCaptured = true;
    }

    protected override void OnFrame()
    {
        if (_controller.IsGrounded)
            _velocity = Transform.TransformDirection(DeviceAxes.Walk.Normalized) * m_WalkSpeed;
        _velocity.Y -= m_Gravity * Clock.Delta;
        _controller.Move(_velocity * Clock.Delta);
    }
}
