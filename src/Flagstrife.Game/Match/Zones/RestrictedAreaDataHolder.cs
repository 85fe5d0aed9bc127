using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.Zones;

/// <summary>The play area's timetables and the map icons of its phases.</summary>
public sealed class RestrictedAreaDataHolder : DataHolder<RestrictedAreaDataHolder>
{
    public ZoneCatalogue timetables = new();

    /// <summary>By a phase's <see cref="RestrictionParameters.index"/>.</summary>
    public List<Sprite> shrinkingSprites = [];

    /// <summary>Shown after the last phase.</summary>
    public Sprite? lastAreaSprite;

    public MapsRestrictionParameterData GetBattleRoyalMapShrinkingParameters(string mapName) =>
        timetables.For(GameMode.BattleRoyaleTeam, mapName);

    public MapsRestrictionParameterData GetClassicMapShrinkingParameters(string mapName) =>
        timetables.For(GameMode.ClassicShortMode, mapName);

    /// <summary>Null when no phase of the timetable bears the index.</summary>
    public Sprite? GetShrinkingAreaSprite(MapsRestrictionParameterData timetable, int index) =>
        timetable.shrinkingParameters.Exists(phase => phase.index == index)
            ? shrinkingSprites.ElementAtOrDefault(index)
            : null;
}
