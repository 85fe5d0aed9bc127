/*
 * Names the minimap icon types, with None as value 0.
 */
namespace Flagstrife.Game.Ui.Hud.Minimap;

public enum MinimapIconType
{
    None,
    Simple,
    SimpleClamped,
    FootStepClamped,
    RestrictedArea,
    NextAreaIcon,
    BombingZone,
}
