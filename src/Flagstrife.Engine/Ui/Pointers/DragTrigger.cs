using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Pointers;

/// <summary>Passes drags that start on its object to listeners, in place of any scroll view above it.</summary>
public sealed class DragTrigger : UiComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [Authored]
    public Action<PointerEvent>? Began;

    [Authored]
    public Action<PointerEvent>? Dragged;

    [Authored]
    public Action<PointerEvent>? Ended;

    public void OnBeginDrag(PointerEvent pointer) => Began?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => Ended?.Invoke(pointer);
}
