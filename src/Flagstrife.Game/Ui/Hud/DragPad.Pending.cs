/*
 * Holds a public drag flag and a multiplier shared by all pads; its pointer and reset methods have
 * empty bodies.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class DragPad : Script
{
    public bool isDragging;

    public void ResetStates() { }

    public void OnPointerDown(PointerEvent pointer) { }

    public static float minMultiplier;
}
