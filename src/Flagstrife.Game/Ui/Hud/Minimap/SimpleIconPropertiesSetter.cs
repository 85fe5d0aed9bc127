using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Hud.Minimap;

/// <summary>Draws an icon at its object's true place. Subclasses change the steps of placing it.</summary>
public class SimpleIconPropertiesSetter(bl_MiniMapItem served)
{
    protected readonly bl_MiniMapItem item = served;

    public virtual void SetSize() => item.Size = item.aliveSize;

    public virtual void SetMaterial() { }

    public virtual void SetColor(bl_MiniMap map, Image image) => image.Color = item.IconColor;

    /// <summary>True for a symbol; false for an area, whose size is that of the ground.</summary>
    public virtual bool UseOffScreenSize() => true;

    public virtual void CorrectPosition(bl_MiniMap map) { }

    public virtual void SetMaterialEnable() { }

    public virtual void SetIconSizes(float worldSize, float minimapSize) { }
}
