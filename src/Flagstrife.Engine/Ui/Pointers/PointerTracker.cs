/*
 * Turns the positions and presses of one pointer into events sent through UiEvents, which all
 * carry the same PointerEvent. MoveTo updates the hover and may drag, Press picks the handlers for
 * the gesture from the current target, and Release ends it. Callers move before they press, so
 * that the target is up to date. A press can end before its drag does, so the two are tracked
 * apart.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Engine.Ui.Pointers;

/// <summary>Follows one pointer and turns its moves into hover, press, drag and click events.</summary>
internal sealed class PointerTracker
{
    private const float DragThresholdPixels = 8f;

    private readonly PointerEvent _pointer = new();
    private readonly List<SceneObject> _hovered = [];
    private SceneObject? _pressed;
    private SceneObject? _clickable;
    private SceneObject? _draggable;

    public bool IsDown { get; private set; }

    public void MoveTo(Vector2 position)
    {
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        Hover(UiEvents.Raycast(position));
        if (IsDown && _draggable is not null && _pointer.Delta != Vector2.Zero)
            Drag();
    }

    public void Press(int fingerId)
    {
        // Ends a press that is still open, so that its handlers hear their up before a new one
        // begins.
        Release(click: false);
        var target = _pointer.Target;
        if (UiEvents.FocusedField is { } field && target?.GetInParent<InputField>() != field)
            field.Blur();

        IsDown = true;
        _pointer.PointerId = fingerId;
        // A finger can land far from where it last lifted, and that jump is no movement.
        _pointer.Delta = Vector2.Zero;
        _pointer.PressPosition = _pointer.Position;
        _clickable = UiEvents.FindHandler<IPointerClickHandler>(target);
        _draggable = UiEvents.FindHandler<IDragHandler>(target);
        // An object that hears only ups is still remembered, for EndPress.
        _pressed = UiEvents.FindHandler<IPointerDownHandler>(target) ?? UiEvents.FindHandler<IPointerUpHandler>(target);
        UiEvents.Send<IPointerDownHandler>(_pressed, _pointer, static (h, p) => h.OnPointerDown(p));
    }

    public void Release(bool click)
    {
        if (!IsDown)
            return;
        IsDown = false;
        // Decided before EndPress clears the clickable. A click needs the same handler under the
        // pointer at press and at release.
        var clicked =
            click && _clickable == UiEvents.FindHandler<IPointerClickHandler>(_pointer.Target) ? _clickable : null;
        EndPress();
        // IsDragging is still true here after a drag, so a click handler can tell that one came
        // first.
        UiEvents.Send<IPointerClickHandler>(clicked, _pointer, static (h, p) => h.OnPointerClick(p));
        if (_pointer.IsDragging)
            UiEvents.Send<IEndDragHandler>(_draggable, _pointer, static (h, p) => h.OnEndDrag(p));
        _pointer.IsDragging = false;
        _draggable = null;
    }

    public void Scroll(float notches)
    {
        _pointer.Scroll = notches;
        UiEvents.Send<IScrollHandler>(
            UiEvents.FindHandler<IScrollHandler>(_pointer.Target),
            _pointer,
            static (h, p) => h.OnScroll(p)
        );
        _pointer.Scroll = 0f;
    }

    /// <summary>The finger was lifted or the mouse captured.</summary>
    public void Leave()
    {
        Release(click: false);
        Hover(null);
    }

    private void EndPress()
    {
        UiEvents.Send<IPointerUpHandler>(_pressed, _pointer, static (h, p) => h.OnPointerUp(p));
        _pressed = _clickable = null;
    }

    private void Drag()
    {
        if (!_pointer.IsDragging)
        {
            // Measured from the press, not per frame: from (100, 100), a move to (105, 105) is
            // about 7.1 and waits, while (106, 106) is about 8.5 and starts the drag.
            if (Vector2.Distance(_pointer.Position, _pointer.PressPosition) < DragThresholdPixels)
                return;
            _pointer.IsDragging = true;
            // Dragging a list by one of its buttons must not click that button.
            if (_pressed != _draggable)
                EndPress();
            UiEvents.Send<IBeginDragHandler>(_draggable, _pointer, static (h, p) => h.OnBeginDrag(p));
        }
        UiEvents.Send<IDragHandler>(_draggable, _pointer, static (h, p) => h.OnDrag(p));
    }

    private void Hover(SceneObject? target)
    {
        if (target == _pointer.Target)
            return;
        _pointer.Target = target;
        // From button A to its neighbour B in panel P, A hears an exit and B an enter, but P hears
        // nothing: it is kept here and stops the climb below. Going backwards lets RemoveAt leave
        // the indices still to come alone.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var left = _hovered[i];
            if (target is not null && target.Transform.IsWithin(left.Transform))
                continue;
            _hovered.RemoveAt(i);
            UiEvents.Send<IPointerExitHandler>(left, _pointer, static (h, p) => h.OnPointerExit(p));
        }
        for (var at = target?.Transform; at is not null && !_hovered.Contains(at.SceneObject); at = at.Parent)
        {
            _hovered.Add(at.SceneObject);
            UiEvents.Send<IPointerEnterHandler>(at.SceneObject, _pointer, static (h, p) => h.OnPointerEnter(p));
        }
    }
}
