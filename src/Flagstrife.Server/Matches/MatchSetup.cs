using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Matches;

/// <summary>What a room was created for. Its creator wrote it, so it is checked before it is believed.</summary>
internal sealed record MatchSetup(GameMode Mode, GameMap Map, int SquadSize)
{
    private const int LargestSquad = 4;

    /// <summary>Null unless the properties name a mode and a map on which it can be played.</summary>
    public static MatchSetup? Read(PropertyTable room)
    {
        var mode = GameModes.FromName(room.Get(RoomKeys.Mode, ""));
        var mapName = room.Get(RoomKeys.LobbyMap, "");
        var isPlayable =
            (mode, mapName)
            is
                (GameMode.BattleRoyaleTeam, MapCatalogue.Iceland)
                or
                (GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam, MapCatalogue.Andaman)
                or
                (GameMode.FlagstrifeTeam, MapCatalogue.Arsenal or MapCatalogue.Boneyard);
        if (!isPlayable || room.Get(RoomKeys.Map, mapName) != mapName)
            return null;
        var squadSize = int.TryParse(room.Get(RoomKeys.LobbyTeamSize, ""), out var size) ? size : 1;
        return new MatchSetup(mode, MapCatalogue.Get(mapName), Math.Clamp(squadSize, 1, LargestSquad));
    }
}
