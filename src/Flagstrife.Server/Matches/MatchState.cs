using Flagstrife.Engine.Mathematics;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Matches.Players;
using Flagstrife.Server.Matches.Vehicles;
using Flagstrife.Server.Matches.Views;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Matches;

/// <summary>What all the concerns of one match share.</summary>
internal sealed class MatchState
{
    private readonly MasterSeat seat;

    public MatchState(MasterSeat seat, GameMap map, int seed)
    {
        (this.seat, Map, Random) = (seat, map, new SeededRandom(seed));
        Views = new ViewKeeper(this);
        Seating = new Seating(this);
    }

    public MasterSeat Seat => seat;
    public GameMap Map { get; }
    public SeededRandom Random { get; }
    public Timeline Time { get; } = new();
    public Roster Roster { get; } = new();
    public MatchStage Stage { get; set; }

    /// <summary>Who may hold the room's views of vehicles and gadgets.</summary>
    public ViewKeeper Views { get; }

    /// <summary>Who sits in which vehicle.</summary>
    public Seating Seating { get; }

    /// <summary>Raised when a bomb of the match's goes off, with the ground that it hit and its blast's radius.</summary>
    public event Action<Vector3, float>? Bombed;

    /// <summary>Raised when a player's health reaches zero, after the clients have been told.</summary>
    public event Action<Combatant>? Died;

    public IEnumerable<RoomPlayer> ActiveClients => seat.Clients.Where(client => !client.IsInactive);

    public void Tell(
        Recipients to,
        int viewId,
        RpcScript script,
        byte method,
        params ReadOnlySpan<object?> arguments
    ) => seat.Send(to, viewId, script, method, arguments);

    // The same for one to four arguments, which the seat writes unboxed.

    public void Tell<T1>(Recipients to, int viewId, RpcScript script, byte method, T1 first) =>
        seat.Send(to, viewId, script, method, first);

    public void Tell<T1, T2>(Recipients to, int viewId, RpcScript script, byte method, T1 first, T2 second) =>
        seat.Send(to, viewId, script, method, first, second);

    public void Tell<T1, T2, T3>(
        Recipients to,
        int viewId,
        RpcScript script,
        byte method,
        T1 first,
        T2 second,
        T3 third
    ) => seat.Send(to, viewId, script, method, first, second, third);

    public void Tell<T1, T2, T3, T4>(
        Recipients to,
        int viewId,
        RpcScript script,
        byte method,
        T1 first,
        T2 second,
        T3 third,
        T4 fourth
    ) => seat.Send(to, viewId, script, method, first, second, third, fourth);

    public void TellHub<T1>(Recipients to, byte method, T1 first) =>
        Tell(to, ViewIds.GameManager, RpcScript.GameManagerNet, method, first);

    public void TellHub<T1, T2>(Recipients to, byte method, T1 first, T2 second) =>
        Tell(to, ViewIds.GameManager, RpcScript.GameManagerNet, method, first, second);

    public void TellHub<T1, T2, T3>(Recipients to, byte method, T1 first, T2 second, T3 third) =>
        Tell(to, ViewIds.GameManager, RpcScript.GameManagerNet, method, first, second, third);

    public void TellHub(Recipients to, byte method, params ReadOnlySpan<object?> arguments) =>
        Tell(to, ViewIds.GameManager, RpcScript.GameManagerNet, method, arguments);

    /// <summary>The nearest place within the map's box, as no stream can carry a place beyond it.</summary>
    public Vector3 InBox(Vector3 place) => Vector3.Clamp(place, Map.BoxMin, Map.BoxMax);

    public void OnDied(Combatant player) => Died?.Invoke(player);

    public void OnBombed(Vector3 ground, float radius) => Bombed?.Invoke(ground, radius);

    /// <summary>Keeps facts about a player in its host's properties, for whoever arrives or returns later.</summary>
    public void Store(Combatant player, PropertyTable facts) => seat.SetPlayerProperties(player.Host, facts);
}
