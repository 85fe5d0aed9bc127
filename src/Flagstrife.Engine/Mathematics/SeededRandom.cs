namespace Flagstrife.Engine.Mathematics;

/// <summary>A generator that gives the same numbers for a seed on every machine and runtime.</summary>
public sealed class SeededRandom(int seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>In [0, 1).</summary>
    public float Value => (Next() >> 40) / (float)(1 << 24);

    public Vector2 InsideCircle => InsideBall(new Vector3(1f, 1f, 0f)).XY;

    public Vector3 InsideSphere => InsideBall(Vector3.One);

    public Vector3 OnSphere => InsideSphere.Normalized;

    /// <summary>Excludes the top; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public float Range(float min, float max) => min + (max - min) * Value;

    public Vector3 Range(Vector3 min, Vector3 max) =>
        new(Range(min.X, max.X), Range(min.Y, max.Y), Range(min.Z, max.Z));

    /// <summary>True with the given probability (0 to 1).</summary>
    public bool Roll(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    private Vector3 InsideBall(Vector3 extents)
    {
        while (true)
        {
            var point = Range(-extents, extents);
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }

    // The SplitMix64 mixing function.
    private ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
