using Flagstrife.Engine.Assets;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Spawning.Ai.Population;

/// <summary>The share of the absent players who die in each minute of an offline match, by mode and map.</summary>
public sealed class FakeKillDataHolder
{
    private const int Everybody = 100;

    public List<MapModeWiseKillsPercentage> mapModeWiseKillsPercentages = [];

    public static FakeKillDataHolder Instance =>
        Resources.Load<FakeKillDataHolder>(nameof(FakeKillDataHolder)) ?? new();

    /// <summary>100 for a map or minute that is not listed.</summary>
    public int GetKillPercentagesForMinute(GameMode mode, string mapName, int minute) =>
        mapModeWiseKillsPercentages
            .Find(record => record.mode == mode && record.mapName == mapName)
            ?.killPerMinutesInPercentages.GetValueOrDefault(minute, Everybody)
        ?? Everybody;
}

public sealed class MapModeWiseKillsPercentage
{
    public GameMode mode;
    public string mapName = "";

    /// <summary>By match minute.</summary>
    public Dictionary<int, int> killPerMinutesInPercentages = [];
}
