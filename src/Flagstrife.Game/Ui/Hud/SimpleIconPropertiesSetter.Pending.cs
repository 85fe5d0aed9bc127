/*
 * Keeps the map item given at construction for subclasses; the setters do nothing until
 * overridden, and UseOffScreenSize answers true by default.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class SimpleIconPropertiesSetter(bl_MiniMapItem served)
{
    protected readonly bl_MiniMapItem item = served;

    public virtual void SetSize() { }

    public virtual void SetMaterial() { }

    public virtual bool UseOffScreenSize() => true;

    public virtual void SetMaterialEnable() { }

    public virtual void SetIconSizes(float worldSize, float minimapSize) { }
}
