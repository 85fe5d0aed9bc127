/*
 * Names the effects to choose from, with Pulsing as value 0.
 */
namespace Flagstrife.Game.Ui.Hud.Minimap;

public enum ItemEffect
{
    Pulsing,
    Fade,
    None,
}
