using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Audio;

/// <summary>How far a sound carries on one map, in metres. Entries for one map are equal.</summary>
public record struct MapDistnace(string mapName, float minDistance, float maxDistance, Curve? customRolloffCurve = null)
{
    public readonly bool Equals(MapDistnace other) => mapName == other.mapName;

    public override readonly int GetHashCode() => mapName?.GetHashCode() ?? 0;
}
