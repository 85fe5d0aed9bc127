using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.Zones;

/// <summary>What differs between the modes' play areas.</summary>
public interface IGameModeShrinkingAreaParameter
{
    /// <summary>The times and phases on the current map.</summary>
    MapsRestrictionParameterData Timetable { get; }

    GameModeRestrictedAreaParameter Sizes { get; }

    bool LastPhaseEndsRespawning { get; }

    void StartAutoDropCountDown();

    void SetRandomStartPosition();
}
