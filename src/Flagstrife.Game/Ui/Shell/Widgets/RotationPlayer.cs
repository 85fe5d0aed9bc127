/*
 * Turns a model about its vertical axis from two sources that share one yaw: drags, and a slow
 * turn each frame while no pointer is down. Both go through Rotate, which rebuilds the whole
 * rotation from pitch and yaw, so a rotation set elsewhere on the model is overwritten.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>A turntable: dragging turns the model, and left alone it turns slowly by itself.</summary>
public sealed class RotationPlayer : Script, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const float SidewaysYaw = 85f;
    private const float FullTurn = 360f;

    /// <summary>What turns, when that is not the object that takes the drags.</summary>
    [Authored]
    public Transform? model;

    [Authored]
    public float rotationSpeed = 20f,
        autoRotationSpeed = 5f,
        pitch,
        minMultiplier = 0.72f,
        maxMultiplier = 1.71f;

    [Authored]
    public bool canRotationReset = true,
        canAutoRotate = true,
        rotationStartHorizontal;

    private float _yaw;
    private bool _isHeld;

    private Transform Turned => model ?? Transform;

    /// <summary>
    /// Only stores the angle; the model takes it at the next Rotate.
    /// </summary>
    public void SetPitch(float degrees) => pitch = degrees;

    public void Rotate(float degrees)
    {
        _yaw = (_yaw + degrees) % FullTurn;
        Turned.Rotation = Quaternion.Euler(pitch, 0f, 0f) * Quaternion.Euler(0f, _yaw, 0f);
    }

    public void OnPointerDown(PointerEvent pointer) => _isHeld = true;

    public void OnPointerUp(PointerEvent pointer) => _isHeld = false;

    public void OnDrag(PointerEvent pointer)
    {
        // A frame without elapsed time would make the division below yield infinity or NaN.
        if (Clock.Delta <= 0f)
            return;
        // A pace of 1 is half the screen width per second. With a width of 1000, a move of 10 and
        // a frame of 0.02 s, pace is 1, drag is 3.6 degrees, and at speed 20 the yaw changes by
        // -1.44.
        var pace = MathF.Abs(pointer.Delta.X) / (Screen.Width * Clock.Delta * 0.5f);
        var drag = pointer.Delta.X * Math.Clamp(pace, minMultiplier, maxMultiplier) * FullTurn / Screen.Width;
        Rotate(-drag * Clock.Delta * rotationSpeed);
    }

    protected override void OnEnable()
    {
        _isHeld = false;
        if (!canRotationReset)
            return;
        _yaw = rotationStartHorizontal ? SidewaysYaw : 0f;
        Turned.Rotation = Quaternion.Euler(0f, _yaw, 0f);
    }

    protected override void OnFrame()
    {
        if (canAutoRotate && !_isHeld)
            Rotate(-Clock.Delta * autoRotationSpeed);
    }
}
