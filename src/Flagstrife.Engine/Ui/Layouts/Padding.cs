/*
 * Answers by axis, so that layout code can treat width and height with the same sums.
 */
namespace Flagstrife.Engine.Ui.Layouts;

/// <summary>Room kept free inside the edges of a rectangle.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static implicit operator Padding(float all) => new(all, all, all, all);

    /// <summary>
    /// (8, 4) leaves 8 at the left and right and 4 at the top and bottom.
    /// </summary>
    public static implicit operator Padding((float Sides, float Ends) room) =>
        new(room.Sides, room.Ends, room.Sides, room.Ends);

    internal float Before(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    internal float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
