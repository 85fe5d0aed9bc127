using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Audio;

/// <summary>How far a sound carries on each map of one mode. Entries for one mode are equal.</summary>
public record struct ModeDistnace(GameMode gameMode, List<MapDistnace> mapDistnaces)
{
    public readonly bool Equals(ModeDistnace other) => gameMode == other.gameMode;

    public override readonly int GetHashCode() => (int)gameMode;
}
