/*
 * Each frame OnFrame reads the input: with Alt held, a right press on the body takes it, and the
 * keys turn the transform whether or not it is held. Once taken, the body follows the mouse until
 * the button is let go, even if Alt is released first. Take stores the depth and offset from which
 * later frames work out the position.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Core.SceneTools;

/// <summary>
/// A tool for trying out physics objects. With left Alt held, the right mouse button drags the body, and the movement
/// keys turn it.
/// </summary>
public sealed class Nl_DragObject : Script
{
    private const float DegreesPerSecond = 100f;

    private Rigidbody _body;
    private bool _isHeld;
    private float _depth;
    private Vector3 _offset;

    protected override void OnCreate() => _body = Require<Rigidbody>();

    protected override void OnFrame()
    {
        if (SceneCamera.Main is not { } camera)
            return;

        if (Input.IsHeld(Key.LeftAlt))
        {
            if (Input.WasPressed(Key.MouseRight) && IsUnderMouse(camera))
                Take(camera);
            Turn();
        }

        // Runs after Take, so a body grabbed this frame is already placed by the drag.
        if (_isHeld && Input.IsHeld(Key.MouseRight))
            _body.Position = MousePoint(camera) + _offset;
        else if (_isHeld)
            SetHeld(false);
    }

    private bool IsUnderMouse(SceneCamera camera) =>
        Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit) && hit.Body == _body;

    private Vector3 MousePoint(SceneCamera camera) =>
        camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, _depth));

    private void Take(SceneCamera camera)
    {
        // Has to be set before the offset, since MousePoint uses it to turn the flat mouse
        // position into a world point.
        _depth = camera.WorldToScreenPoint(_body.Position).Z;
        // Keeps the body from jumping its centre to the cursor when it is grabbed off-centre.
        _offset = _body.Position - MousePoint(camera);
        _body.Velocity = Vector3.Zero;
        SetHeld(true);
    }

    private void SetHeld(bool held)
    {
        _isHeld = held;
        _body.UseGravity = !held;
        _body.Frozen = held ? FrozenAxes.Rotation : FrozenAxes.None;
    }

    private void Turn()
    {
        var step = DegreesPerSecond * Clock.Delta;
        Transform.LocalRotation *= Quaternion.Euler(
            Input.Axis(Key.S, Key.W) * step,
            Input.Axis(Key.A, Key.D) * step,
            0f
        );
    }
}
