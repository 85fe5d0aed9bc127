/*
 * Passes a control's pointer events on to callbacks that others add and remove. A press goes to
 * two separate lists, one plain and one that also receives the event, while a release has only a
 * plain list.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Tutorial;

/// <summary>Lets a tutorial step listen to a control's pointer going down and up, by named messages.</summary>
public sealed class TutorialUIEvents : Script, IPointerDownHandler, IPointerUpHandler
{
    public Action? pointerDownAction;
    public Action<PointerEvent>? pointerDownActionParameterised;
    public Action? pointerUpAction;

    public void RegisterPointerDown(Action callback) => pointerDownAction += callback;

    public void RegisterPointerDown(Action<PointerEvent> callback) => pointerDownActionParameterised += callback;

    public void UnRegisterPointerDown(Action callback) => pointerDownAction -= callback;

    public void RegisterPointerUp(Action callback) => pointerUpAction += callback;

    public void UnRegisterPointerUp(Action callback) => pointerUpAction -= callback;

    public void OnPointerDown(PointerEvent pointer)
    {
        // Plain listeners run before those that take the event, whatever order they were
        // registered in.
        pointerDownAction?.Invoke();
        pointerDownActionParameterised?.Invoke(pointer);
    }

    public void OnPointerUp(PointerEvent pointer) => pointerUpAction?.Invoke();
}
