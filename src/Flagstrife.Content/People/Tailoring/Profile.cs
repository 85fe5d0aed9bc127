using Flagstrife.Content.Kits.Meshes;

namespace Flagstrife.Content.People.Tailoring;

/// <summary>A level cut through a limb: its height, half its width, how far it reaches ahead and behind, and its shift to the side.</summary>
public readonly record struct Girth(double Y, double HalfWidth, double Front, double Back, double X = 0);

/// <summary>The surface of a limb that runs along y. Angles go round from the front (0) by way of +x (90).</summary>
/// <param name="roundness">1 for ellipses; less squares them off.</param>
/// <param name="girths">Lowest first.</param>
public sealed class Profile(double roundness, params Girth[] girths)
{
    private const double SlopeStep = 0.008;

    public double Bottom => girths[0].Y;

    public double Top => girths[^1].Y;

    /// <summary>The length once round, at its widest.</summary>
    public double Round { get; } = girths.Max(girth => girth.HalfWidth * 2 + girth.Front + girth.Back) * Math.PI / 2;

    /// <summary>Both ends and the cuts between them. Layers that share their cuts bend alike, and so never cross.</summary>
    public double[] Heights(double from, double to) =>
        [from, .. girths.Select(girth => girth.Y).Where(y => y > from + 0.004 && y < to - 0.004), to];

    /// <summary>A point that stands off the surface by <paramref name="ease"/> metres.</summary>
    public Vector3 Point(double y, double degrees, double ease = 0)
    {
        var around = OnSurface(y, degrees + 5) - OnSurface(y, degrees - 5);
        var along = OnSurface(y + SlopeStep, degrees) - OnSurface(y - SlopeStep, degrees);
        return OnSurface(y, degrees) + Vector3.Normalize(Vector3.Cross(Vector3.Normalize(around), along)) * (float)ease;
    }

    /// <summary>The same shape with cuts at these heights only.</summary>
    public Profile Resampled(double[] heights) => new(roundness, [.. heights.Select(GirthAt)]);

    private Girth GirthAt(double y)
    {
        y = Math.Clamp(y, Bottom, Top);
        // A loop, not a search with a predicate: this runs for every point of every garment, while it is first seen.
        var upper = 0;
        while (upper < girths.Length && girths[upper].Y < y)
            upper++;
        upper = Math.Max(1, upper == girths.Length ? -1 : upper);
        var (a, b) = (girths[upper - 1], girths[upper]);
        var share = (y - a.Y) / (b.Y - a.Y);
        return new(
            y,
            double.Lerp(a.HalfWidth, b.HalfWidth, share),
            double.Lerp(a.Front, b.Front, share),
            double.Lerp(a.Back, b.Back, share),
            double.Lerp(a.X, b.X, share)
        );
    }

    private Vector3 OnSurface(double y, double degrees)
    {
        var (height, halfWidth, front, back, x) = GirthAt(y);
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return (Xyz)(x + Squared(sin) * halfWidth, height, (front - back + Squared(cos) * (front + back)) / 2);
    }

    private double Squared(double share) => Math.CopySign(Math.Pow(Math.Abs(share), roundness), share);
}
