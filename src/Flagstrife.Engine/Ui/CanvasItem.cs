using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Engine.Ui;

/// <summary>A graphic that is on show, with what it inherits from the objects above it.</summary>
public record struct CanvasItem
{
    public Graphic Graphic;
    public CanvasPass Pass;

    /// <summary>The product of the groups' alphas.</summary>
    public float Alpha;

    /// <summary>The corners, in screen pixels, of what the masks leave visible.</summary>
    public Vector2 ClipMin,
        ClipMax;

    /// <summary>In screen pixels.</summary>
    public float ClipRadius;

    internal int SortOrder;
    internal int Sequence;
    internal bool HasRaycaster;
    internal bool PassesPointers;
}
