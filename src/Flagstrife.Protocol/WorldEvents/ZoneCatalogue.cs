using Flagstrife.Engine.Assets;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Protocol.WorldEvents;

/// <summary>The play area's timetables, which the clients and the match server must agree on.</summary>
public sealed class ZoneCatalogue
{
    private static readonly MapsRestrictionParameterData NoPhases = new();

    public List<MapsRestrictionParameterData> battleRoyalMapsShrinkingParameters = [];
    public List<MapsRestrictionParameterData> classicMapsShrinkingParameters = [];

    /// <summary>Safe on any thread.</summary>
    public static ZoneCatalogue Read() => Catalogue.Read<ZoneCatalogue>("zones.yaml");

    /// <summary>An empty timetable where the mode or the map has none.</summary>
    public MapsRestrictionParameterData For(GameMode mode, string mapName)
    {
        var maps = mode switch
        {
            GameMode.BattleRoyaleTeam => battleRoyalMapsShrinkingParameters,
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => classicMapsShrinkingParameters,
            _ => null,
        };
        return maps?.Find(map => map.mapName == mapName) ?? NoPhases;
    }
}
