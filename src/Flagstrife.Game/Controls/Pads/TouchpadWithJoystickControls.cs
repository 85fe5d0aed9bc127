using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>The free-look pad. It looks like a stick, but its axes are the pixels that the finger has just moved.</summary>
public sealed class TouchpadWithJoystickControls : ComponentBase, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>A finger that has sent no drag for more frames than this is at rest.</summary>
    private const int RestFrames = 2;

    /// <summary>Makes free look with a mouse as fast as ordinary looking.</summary>
    private const float PixelsPerMouseCount = 0.24f;

    [Authored]
    public string HorizontalAxisName = "Horizontal",
        VerticalAxisName = "Vertical";

    /// <summary>The axes run on after the finger lifts, until <see cref="Friction"/> stops them.</summary>
    [Authored]
    public bool PreserveInertia = true;

    [Authored]
    public float Friction = 3f;

    /// <summary>How far the knob may leave the base, in canvas units.</summary>
    [Authored]
    public float MovementRange = 50f;

    [Authored]
    public bool HideOnRelease;

    /// <summary>With <see cref="SnapsToFinger"/>: the finger drags the base along.</summary>
    [Authored]
    public bool MoveBase = true;

    [Authored]
    public bool SnapsToFinger = true;

    /// <summary>The directions of the knob, and those of the axes.</summary>
    [Authored]
    public ControlMovementDirection JoystickMoveAxis = ControlMovementDirection.Both,
        ControlMoveAxis = ControlMovementDirection.Both;

    /// <summary>Both are anchored at the middle of <see cref="TouchZone"/>.</summary>
    [Authored]
    public Image JoystickBase,
        Stick;

    [Authored]
    public RectTransform TouchZone;

    [Authored]
    public bool fadeoutAfterFirstUse;

    /// <summary>Seconds from the first use to the fade.</summary>
    [Authored]
    public int timeoutForfadeout = 3;

    [Authored]
    public float minAlpha = 0.2f,
        maxAplha = 1f;

    private Vector2? _rest;
    private int _lastDragFrame;
    private bool _isHeld;
    private bool _isHeldByKey;
    private bool _wasUsed;

    public event Action? pointerDown;
    public event Action? pointerUp;

    public void ClearListeners() => pointerDown = pointerUp = null;

    /// <summary>After the hot key that holds it, and before the cameras.</summary>
    public override int Order => -90;

    private AxisPair Axes => field ??= new AxisPair(HorizontalAxisName, VerticalAxisName);
    private RectTransform BaseRect => (RectTransform)JoystickBase.Transform;
    private RectTransform Knob => (RectTransform)Stick.Transform;
    private Vector2 Rest => _rest ??= BaseRect.AnchoredPosition;

    /// <summary>Holds the pad for the mouse, until <see cref="ResetTouchpad"/>.</summary>
    public void HoldByKey()
    {
        _isHeld = _isHeldByKey = true;
        pointerDown?.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        pointerDown?.Invoke();
        if (fadeoutAfterFirstUse && !_wasUsed)
            Routine.RunWhileAlive(SceneObject, FadeOut());
        _isHeld = _wasUsed = true;
        if (SnapsToFinger)
            BaseRect.AnchoredPosition = PlaceOf(pointer);
        OnDrag(pointer);
        JoystickBase.Enabled = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        Axes.Value = AxisPair.Restrict(pointer.Delta, ControlMoveAxis);
        _lastDragFrame = Clock.Frame;

        var centre = BaseRect.AnchoredPosition;
        var offset = AxisPair.Restrict(PlaceOf(pointer) - centre, JoystickMoveAxis);
        var excess =
            offset.Length() > MovementRange ? offset - Vector2.Normalize(offset) * MovementRange : Vector2.Zero;
        if (MoveBase && SnapsToFinger)
            BaseRect.AnchoredPosition += excess;
        Knob.AnchoredPosition = BaseRect.AnchoredPosition + offset - excess;
    }

    public void OnPointerUp(PointerEvent pointer) => ResetTouchpad();

    public void ResetTouchpad()
    {
        Recentre();
        pointerUp?.Invoke();
        if (!PreserveInertia || _isHeldByKey)
            Axes.Value = Vector2.Zero;
        _isHeld = _isHeldByKey = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Axes.Register();
        if (fadeoutAfterFirstUse)
        {
            JoystickBase.Alpha = maxAplha;
            SnapsToFinger = HideOnRelease = MoveBase = true;
            _wasUsed = false;
        }
        Recentre();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_isHeld)
            ResetTouchpad();
        Axes.Unregister();
    }

    protected override void OnFrame()
    {
        if (_isHeldByKey)
            Axes.Value = AxisPair.Restrict(Input.MouseDelta * PixelsPerMouseCount, ControlMoveAxis);
        else if (_isHeld && _lastDragFrame < Clock.Frame - RestFrames)
            Axes.Value = Vector2.Zero;
        else if (!_isHeld && PreserveInertia)
            Axes.Value = Maths.Lerp(Axes.Value, Vector2.Zero, Friction * UpdateManager.deltaTime);
    }

    private Vector2 PlaceOf(PointerEvent pointer) =>
        TouchZone.ScreenToLocal(pointer.Position) - TouchZone.ScreenToLocal(TouchZone.ScreenCentre);

    private void Recentre()
    {
        BaseRect.AnchoredPosition = Knob.AnchoredPosition = Rest;
        JoystickBase.Enabled = !HideOnRelease || fadeoutAfterFirstUse && !_wasUsed;
    }

    private IEnumerator<Wait> FadeOut()
    {
        yield return Wait.Seconds(timeoutForfadeout);
        for (var seconds = 0f; seconds < 1f; )
        {
            seconds += UpdateManager.deltaTime;
            JoystickBase.Alpha = Maths.Lerp(maxAplha, minAlpha, seconds);
            yield return Wait.Frame;
        }
    }
}
