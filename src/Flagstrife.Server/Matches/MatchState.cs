using Flagstrife.Engine.Mathematics;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Matches.Players;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Matches;

/// <summary>What all the concerns of one match share.</summary>
internal sealed class MatchState(MasterSeat seat, GameMap map, int seed)
{
    public MasterSeat Seat => seat;
    public GameMap Map => map;
    public SeededRandom Random { get; } = new(seed);
    public Timeline Time { get; } = new();
    public Roster Roster { get; } = new();
    public MatchStage Stage { get; set; }

    public IEnumerable<RoomPlayer> ActiveClients => seat.Clients.Where(client => !client.IsInactive);

    public void Tell(Recipients to, int viewId, RpcScript script, byte method, params object?[] arguments) =>
        seat.Send(new RemoteCall(viewId, script, method, arguments), to);

    public void TellHub(Recipients to, byte method, params object?[] arguments) =>
        Tell(to, ViewIds.GameManager, RpcScript.GameManagerNet, method, arguments);

    /// <summary>Keeps facts about a player in its host's properties, for whoever arrives or returns later.</summary>
    public void Store(Combatant player, PropertyTable facts) => seat.SetPlayerProperties(player.Host, facts);
}
