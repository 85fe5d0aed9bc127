namespace Flagstrife.Engine.Ui;

/// <summary>One of the nine places in a rectangle.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignExtensions
{
    /// <summary>The place as an anchor: (0, 0) is the bottom left.</summary>
    public static Vector2 ToAnchor(this Align align) => new((int)align % 3 / 2f, 1f - (int)align / 3 / 2f);

    /// <summary>The share of spare room that lies to the left of, or above, what is aligned.</summary>
    internal static float Lead(this Align align, Axis axis) =>
        (axis == Axis.Horizontal ? (int)align % 3 : (int)align / 3) / 2f;
}
