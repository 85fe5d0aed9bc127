using Flagstrife.Game.Ui.Hud.Minimap;

namespace Flagstrife.Game.Ui.Hud.Zone;

/// <summary>For the next circle and the bombing zone, which never move the outside tint.</summary>
public sealed class NextRestrictedAreaIconPropertiesSetter(bl_MiniMapItem served)
    : RestrictedAreaIconPropertiesSetter(served)
{
    public override void SetMaterial() { }
}
