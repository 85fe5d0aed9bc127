using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Engine.Ui.Widgets;

public sealed class Button : Widget, IPointerClickHandler
{
    /// <summary>A listener added or removed during a click takes effect from the next one.</summary>
    [Authored]
    public Action? Clicked;

    /// <summary>Runs the listeners as a click would, provided that the button is usable.</summary>
    public void Click()
    {
        if (IsUsable)
            Clicked?.Invoke();
    }

    public void OnPointerClick(PointerEvent pointer) => Click();
}
