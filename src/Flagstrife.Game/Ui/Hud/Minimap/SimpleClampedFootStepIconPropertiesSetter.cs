/*
 * Behaves as its base class in size, fading and placing, and changes only the marker's colour.
 */
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Ui.Hud.Minimap;

public sealed class SimpleClampedFootStepIconPropertiesSetter(bl_MiniMapItem served)
    : SimpleClampedIconPropertiesSetter(served)
{
    protected override Color MarkerColor => Tuning.clampedFootStepIconColor;
}
