using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Graphics;

/// <summary>A line through points in this object's own space, whose origin is its pivot.</summary>
public sealed class Polyline : Graphic
{
    public Polyline() => RaycastTarget = false;

    [Authored]
    public Vector2[] Points { get; set; } = [];

    [Authored]
    public float Thickness { get; set; } = 2f;

    [Authored]
    public bool RoundCaps { get; set; } = true;

    /// <summary>The length of each dash and of each gap; 0 draws a solid line.</summary>
    [Authored]
    public float DashLength { get; set; }
}
