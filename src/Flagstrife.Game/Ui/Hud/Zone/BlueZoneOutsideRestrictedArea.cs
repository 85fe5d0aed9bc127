using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Hud.Minimap;

namespace Flagstrife.Game.Ui.Hud.Zone;

/// <summary>Tints the map outside the play area, with a ring so thick that its outer edge is never in view.</summary>
public sealed class BlueZoneOutsideRestrictedArea : Script
{
    /// <summary>In canvas units: more than the whole map at the minimap's zoom.</summary>
    private const float RingWidth = 6000f;

    /// <summary>Centred on the map's picture, under its mask.</summary>
    [Authored]
    public Image ring;

    /// <summary>Leaves a clear circle of diameter <paramref name="size"/>, offset from the picture's centre.</summary>
    public void ScaleMiniMap(float size, Vector2 posOffset)
    {
        var rect = (RectTransform)ring.Transform;
        rect.AnchoredPosition = posOffset;
        rect.SizeDelta = new Vector2(size + 2f * RingWidth);
        (ring.CornerRadius, ring.RimWidth) = (size / 2f + RingWidth, RingWidth);
        ring.Enabled = true;
    }

    public void SetColorOfOutsideArea(Color color) => ring.Color = color;

    protected override void OnEnable()
    {
        bl_MiniMap.blueZoneOutsideRestrictedArea = this;
        ring.Enabled = false;
    }

    protected override void OnDisable() => ring.Enabled = false;
}
