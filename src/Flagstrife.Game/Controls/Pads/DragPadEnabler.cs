using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>Lets a finger that presses this control also turn the view.</summary>
public sealed class DragPadEnabler : Script, IPointerDownHandler
{
    [Authored]
    public DragPad? dragPad;

    public void OnPointerDown(PointerEvent pointer) => dragPad.OrNull()?.OnPointerDown(pointer);
}
