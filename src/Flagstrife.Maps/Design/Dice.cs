namespace Flagstrife.Maps.Design;

/// <summary>Chance for building maps. Its sequence is part of every map, so it is kept apart from the game's.</summary>
internal sealed class Dice(int seed)
{
    private ulong _state = (ulong)seed * 0x9E3779B97F4A7C15 + 1;

    public float Range(float min, float max)
    {
        _state = _state * 6364136223846793005 + 1442695040888963407;
        return min + (max - min) * ((_state >> 41) / (float)(1 << 23));
    }

    public bool Chance(float probability) => Range(0, 1) < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Math.Min((int)Range(0, choices.Count), choices.Count - 1)];

    /// <summary>An offset of up to <paramref name="reach"/> on each axis.</summary>
    public Vector2 Offset(float reach) => new(Range(-reach, reach), Range(-reach, reach));
}
