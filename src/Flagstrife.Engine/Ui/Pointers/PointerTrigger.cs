/*
 * Hands pointer events to delegates; since it handles presses and clicks whether or not anyone
 * listens, those stop at its object instead of reaching a parent.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Pointers;

/// <summary>Passes its object's presses and hovers to listeners.</summary>
public sealed class PointerTrigger
    : UiComponent,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler
{
    [Authored]
    public Action<PointerEvent>? Entered;

    [Authored]
    public Action<PointerEvent>? Exited;

    [Authored]
    public Action<PointerEvent>? Pressed;

    [Authored]
    public Action<PointerEvent>? Released;

    [Authored]
    public Action<PointerEvent>? Clicked;

    public void OnPointerEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => Exited?.Invoke(pointer);

    public void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    /// <summary>
    /// Also comes when a drag handled by another object takes the press over, in which case no
    /// click follows.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer) => Released?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}
