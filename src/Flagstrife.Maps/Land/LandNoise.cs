using Flagstrife.Maps.Geometry;

namespace Flagstrife.Maps.Land;

/// <summary>Smooth value noise for roughening hand-drawn land.</summary>
public static class LandNoise
{
    /// <summary>About -1 to 1, with features <paramref name="size"/> metres across and finer ones for each octave.</summary>
    public static float At(Vector2 point, float size, int seed, int octaves = 2)
    {
        var (sum, weight) = (0f, 0.7f);
        point /= size;
        for (var octave = 0; octave < octaves; octave++)
        {
            // Turning each octave hides the lattice.
            point = new Vector2(0.8f * point.X + 0.6f * point.Y, 0.8f * point.Y - 0.6f * point.X);
            sum += weight * Smooth(point, seed + octave * 101);
            point *= 2.1f;
            weight /= 2;
        }
        return sum;
    }

    /// <summary>An unrelated value from -1 to 1 for each lattice point.</summary>
    public static float Lattice(int x, int z, int seed)
    {
        var bits = (uint)(x * 374761393 + z * 668265263 + seed * 1442695041);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFF) / 32767.5f - 1f;
    }

    private static float Smooth(Vector2 point, int seed)
    {
        var (x, z) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (u, v) = (Portable.Ease(0, 1, point.X - x), Portable.Ease(0, 1, point.Y - z));
        var south = Portable.Mix(Lattice(x, z, seed), Lattice(x + 1, z, seed), u);
        var north = Portable.Mix(Lattice(x, z + 1, seed), Lattice(x + 1, z + 1, seed), u);
        return Portable.Mix(south, north, v);
    }
}
