/*
 * Bit flags that tell AxisPair.Restrict which components to keep.
 */
namespace Flagstrife.Game.Controls.Pads;

[Flags]
public enum ControlMovementDirection
{
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
