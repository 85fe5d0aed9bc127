using Flagstrife.Engine.Ui;

namespace Flagstrife.Desktop.Drawing.Canvases;

/// <summary>A graphic's rectangle as it lies on the screen: a corner and two edges, in pixels.</summary>
internal readonly record struct ScreenBox(Vector2 Origin, Vector2 Across, Vector2 Up)
{
    private const float Level = 1e-3f;

    public Vector2 Size => new(Across.Length(), Up.Length());

    public bool IsUpright => MathF.Abs(Across.Y) < Level && MathF.Abs(Up.X) < Level;

    /// <summary>Upright, with its corners on the corners of pixels.</summary>
    public bool IsOnPixels
    {
        get
        {
            if (!IsUpright)
                return false;
            var (one, other) = (Origin, Origin + Across + Up);
            return IsWhole(one.X) && IsWhole(one.Y) && IsWhole(other.X) && IsWhole(other.Y);

            static bool IsWhole(float value) => MathF.Abs(value - MathF.Round(value)) < Level;
        }
    }

    /// <summary>On whole pixels if it is upright, so that edges are crisp.</summary>
    public ScreenBox Snapped
    {
        get
        {
            if (!IsUpright)
                return this;
            // Rounding both corners leaves no seam between neighbours, but a square must stay square to make a circle.
            var origin = Nearest(Origin);
            var isSquare = MathF.Abs(Across.X - Up.Y) < Level;
            var size = isSquare ? Nearest(Across + Up) : Nearest(Origin + Across + Up) - origin;
            return new(origin, size * Vector2.UnitX, size * Vector2.UnitY);

            static Vector2 Nearest(Vector2 point) => Vector2.Round(point + new Vector2(Level * 10f));
        }
    }

    public static ScreenBox Of(RectTransform rect)
    {
        var pose = rect.LocalToScreen;
        return new(Vector2.Transform(rect.Corner, pose), pose.X * rect.Width, pose.Y * rect.Height);
    }

    /// <summary>The point at these fractions of the edges.</summary>
    public Vector2 At(Vector2 share) => Origin + Across * share.X + Up * share.Y;

    public ScreenBox Part(Vector2 from, Vector2 to) => new(At(from), Across * (to.X - from.X), Up * (to.Y - from.Y));

    public bool Touches(Vector2 min, Vector2 max)
    {
        var centre = At(new Vector2(0.5f));
        var reach = (Vector2.Abs(Across) + Vector2.Abs(Up)) / 2f;
        return Vector2.GreaterThanOrEqualAll(centre + reach, min) && Vector2.LessThanOrEqualAll(centre - reach, max);
    }
}
