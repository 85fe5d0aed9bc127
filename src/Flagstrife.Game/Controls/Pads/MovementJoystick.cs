using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>
/// The movement stick. Its centre is wherever the finger comes down. Pushing well up sprints, and pushing further,
/// nearly straight up, locks the sprint, so that it goes on after the finger lifts. Lengths are in canvas units.
/// </summary>
public sealed class MovementJoystick : Script, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    // Degrees above the horizontal.
    private const float LowestSprintAngle = 10f;
    private const float LowestLockAngle = 75f;

    [Authored]
    public string horizontalAxisName = "Horizontal";

    [Authored]
    public string verticalAxisName = "Vertical";

    [Authored]
    public ControlMovementDirection joystickMoveAxis = ControlMovementDirection.Both;

    [Authored]
    public RectTransform joystickBase;

    /// <summary>The knob.</summary>
    [Authored]
    public RectTransform stick;

    /// <summary>A second knob that follows the finger up into the sprint zone.</summary>
    [Authored]
    public RectTransform? sprintStick;

    [Authored]
    public RectTransform touchZone;

    /// <summary>The knob's limits; the x of the upper one is also the offset of a full push.</summary>
    [Authored]
    public Vector2 maxDistance = new(100f),
        minDistance = new(-100f);

    [Authored]
    public bool isLimitApply,
        isVerticalLimitApply;

    [Authored]
    public bool canSprint;

    [Authored]
    public float sprintVisibleDistance,
        sprintLockedDistance,
        sprintButtonDistance;

    [Authored]
    public SceneObject? visibleSprintTransform,
        lockSprintTransform;

    public bool sprint;

    /// <summary>The length of the finger's offset; 0 when there is no finger.</summary>
    public float distance;

    private Vector2? _rest;
    private Vector2 _centre;
    private SprintZone _zone;

    public event Action? onVisible;
    public event Action? onLock;
    public event Action? onHide;

    /// <summary>The player has taken hold of the stick afresh.</summary>
    public event Action? inputDetected;
    public event Action? pointerDown;
    public event Action? pointerUp;

    private enum SprintZone
    {
        Hidden,
        Visible,
        Locked,
    }

    public float MovementRange => maxDistance.X;

    private AxisPair Axes => field ??= new AxisPair(horizontalAxisName, verticalAxisName);

    private Vector2 Rest => _rest ??= stick.AnchoredPosition;

    public void OnPointerDown(PointerEvent pointer)
    {
        ReportFreshInput();
        OnPointerDownEvent();
        _centre = touchZone.ScreenToLocal(pointer.Position);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var offset = AxisPair.Restrict(touchZone.ScreenToLocal(pointer.Position) - _centre, joystickMoveAxis);
        var limited = Vector2.Clamp(offset, minDistance, maxDistance);
        var knob = new Vector2(isLimitApply ? limited.X : offset.X, isVerticalLimitApply ? limited.Y : offset.Y);
        stick.AnchoredPosition = Rest + knob;

        var push = Vector2.Clamp(knob / MovementRange, -Vector2.One, Vector2.One);
        if (canSprint)
        {
            var angle = FollowSprintZone(offset);
            if (sprint)
                push = new Vector2(angle > LowestLockAngle ? 0f : push.X, 1f);
        }
        Axes.Value = push;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        OnPointerUpEvent();
        distance = 0f;
        if (_zone != SprintZone.Locked)
        {
            ResetPositions();
            return;
        }
        stick.AnchoredPosition = stick.AnchoredPosition with { X = Rest.X };
        onHide?.Invoke();
    }

    public void OnPointerDownEvent() => pointerDown?.Invoke();

    public void OnPointerUpEvent() => pointerUp?.Invoke();

    /// <summary>A new touch or a newly pressed movement key: it ends a locked sprint and auto-run.</summary>
    public void ReportFreshInput()
    {
        if (!canSprint)
            return;
        ResetPositions();
        inputDetected?.Invoke();
    }

    public void ResetJoystick()
    {
        ResetPositions();
        OnPointerUpEvent();
    }

    public void ResetJoystickIfNotDragging()
    {
        if (distance == 0f)
            ResetPositions();
        OnPointerUpEvent();
    }

    protected override void OnEnable()
    {
        Axes.Register();
        var markerPlace = Rest + Vector2.UnitY * sprintButtonDistance;
        (visibleSprintTransform?.Transform as RectTransform)?.AnchoredPosition = markerPlace;
        (lockSprintTransform?.Transform as RectTransform)?.AnchoredPosition = markerPlace;
    }

    protected override void OnDisable() => Axes.Unregister();

    private void ResetPositions()
    {
        stick.AnchoredPosition = Rest;
        sprintStick?.AnchoredPosition = Rest;
        Enter(SprintZone.Hidden);
        Axes.Value = Vector2.Zero;
    }

    /// <returns>Degrees above the horizontal, on either side.</returns>
    private float FollowSprintZone(Vector2 offset)
    {
        distance = offset.Length();
        var reach = Vector2.Clamp(offset, minDistance, maxDistance with { Y = sprintLockedDistance });
        sprintStick?.AnchoredPosition = Rest + reach;

        var angle = MathF.Atan2(reach.Y, MathF.Abs(reach.X)) * Maths.RadiansToDegrees;
        if (angle <= LowestSprintAngle || distance <= sprintVisibleDistance)
            Enter(SprintZone.Hidden);
        else
            Enter(
                distance >= sprintLockedDistance && angle >= LowestLockAngle ? SprintZone.Locked : SprintZone.Visible
            );
        return angle;
    }

    private void Enter(SprintZone zone)
    {
        sprint = zone != SprintZone.Hidden;
        if (zone == _zone)
            return;
        _zone = zone;
        visibleSprintTransform?.SetActive(zone == SprintZone.Visible);
        lockSprintTransform?.SetActive(zone == SprintZone.Locked);
        var listeners = zone switch
        {
            SprintZone.Visible => onVisible,
            SprintZone.Locked => onLock,
            _ => onHide,
        };
        listeners?.Invoke();
    }
}
