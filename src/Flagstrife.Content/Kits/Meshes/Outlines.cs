namespace Flagstrife.Content.Kits.Meshes;

/// <summary>Flat shapes to extrude or spin. Splice them into a profile with <c>[(0, 0), .. Outlines.Arc(...)]</c>.</summary>
public static class Outlines
{
    /// <summary>Points from one angle to another, both included, anticlockwise from the first axis.</summary>
    public static Xy[] Arc(Xy center, double radius, double fromDegrees, double toDegrees, int steps = 4) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i =>
                    (Xy)(center.Value + Heading(double.Lerp(fromDegrees, toDegrees, (double)i / steps)) * (float)radius)
                ),
        ];

    /// <summary>A regular polygon with a flat side at the bottom when the sides are a multiple of four.</summary>
    /// <param name="squareness">From round (0) to nearly square (1).</param>
    public static Xy[] Circle(double radius, int sides, double squareness = 0)
    {
        var power = (float)double.Lerp(1, 0.25, squareness);
        return
        [
            .. Enumerable
                .Range(0, sides)
                .Select(i => Heading(360 * (i + 0.5) / sides))
                .Select(p =>
                    (Xy)(
                        Vector2.CopySign(
                            new Vector2(MathF.Pow(MathF.Abs(p.X), power), MathF.Pow(MathF.Abs(p.Y), power)),
                            p
                        ) * (float)radius
                    )
                ),
        ];
    }

    /// <summary>The same outline with every edge moved inward.</summary>
    public static Xy[] Inset(Xy[] outline, double distance)
    {
        var area = outline.Select((p, i) => Vector2.Cross(p, outline[(i + 1) % outline.Length])).Sum();
        return [.. outline.Select(Move)];

        Xy Move(Xy point, int i)
        {
            var before = Inward(outline[(i + outline.Length - 1) % outline.Length], point);
            var after = Inward(point, outline[(i + 1) % outline.Length]);
            // The floor keeps a needle-sharp corner from shooting across the shape.
            return point.Value + (before + after) * (float)distance / MathF.Max(1f + Vector2.Dot(before, after), 0.3f);
        }

        Vector2 Inward(Vector2 from, Vector2 to) =>
            from == to ? Vector2.Zero : Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X)) * MathF.Sign(area);
    }

    /// <summary>Eight points around a rectangle with its corners cut off; they fall together in pairs when nothing is cut.</summary>
    internal static Vector2[] CutRectangle(Vector2 half, float cut)
    {
        var (x, y) = (half.X, half.Y);
        var (innerX, innerY) = (MathF.Max(0f, x - cut), MathF.Max(0f, y - cut));
        return
        [
            new(x, innerY),
            new(innerX, y),
            new(-innerX, y),
            new(-x, innerY),
            new(-x, -innerY),
            new(-innerX, -y),
            new(innerX, -y),
            new(x, -innerY),
        ];
    }

    private static Vector2 Heading(double degrees) =>
        new((float)double.CosPi(degrees / 180), (float)double.SinPi(degrees / 180));
}
