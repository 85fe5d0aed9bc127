/*
 * Chooses the setter with which bl_MiniMapItem draws its icon; None gets the simple one.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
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
