/*
 * Keeps one room's members, clock and end. Clients come in through Join or Rejoin, which both
 * finish in Seat, and go through Leave, which finishes in Vacate; a seat may outlast its
 * connection until Step finds its time run out. At first a client is master; SeatMatchServer then
 * takes that role over, and from there TellMaster carries joins, leaves and steps to the
 * RoomMaster, which acts through its MasterSeat. Ending is only a flag, IsEnded: RoomDirectory
 * reads it after Step, then calls DropEveryone and forgets the room.
 */
using Flagstrife.Engine;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Rooms;

/// <summary>One room on the service: its members, its master and its lifetime.</summary>
internal sealed partial class HostedRoom
{
    /// <summary>
    /// IsFull turns clients away once number 254 is given out, which leaves 255 for the match
    /// server: SeatMatchServer takes its number without a check.
    /// </summary>
    private const int MaxActor = byte.MaxValue;

    private readonly RoomOptions _options;
    private readonly Dictionary<int, RoomPeer> _peers = [];
    /// <summary>
    /// Inactive members, with the time on the _seconds clock when each loses his seat. A client is
    /// either here or in _peers, not in both.
    /// </summary>
    private readonly Dictionary<RoomPlayer, double> _seatKeptUntil = [];

    private MasterSeat? _seat;
    private RoomMaster? _master;
    private int _lastActor;
    private double _seconds;
    private double _lastOccupied;

    public HostedRoom(string name, RoomOptions options, RoomPeer creator)
    {
        (_options, Lobby, CreatorId) = (options, creator.Lobby, creator.Identity.UserId);
        State = new RoomState(name)
        {
            Capacity = options.Capacity,
            IsOpen = options.IsOpen,
            IsListed = options.IsListed,
        };
        State.Properties.Apply(options.Properties);
    }

    public RoomState State { get; }
    public LobbyKey Lobby { get; }
    public string CreatorId { get; }
    public bool IsEnded { get; set; }
    public bool HasMatchServer => _seat is not null;

    /// <summary>What the match server can open, once it is seated.</summary>
    public RecordTypes? Records => _seat?.Records;
    public int ActiveClients => _peers.Count;

    /// <summary>Null when the user can take a new seat here.</summary>
    public RoomError? Objection(string userId) =>
        MemberWith(userId) is { } member ? (member.IsInactive ? RoomError.StillInactiveMember : RoomError.AlreadyJoined)
        : !State.IsOpen ? RoomError.RoomClosed
        : IsFull ? RoomError.RoomFull
        : null;

    /// <summary>Whether the room has changed since its last <see cref="TakeListing"/>.</summary>
    public bool IsChanged { get; private set; } = true;

    /// <summary>
    /// Kept seats count as taken. Actor numbers are not handed out again, so a room can fill for
    /// good through comings and goings alone.
    /// </summary>
    private bool IsFull => _peers.Count + _seatKeptUntil.Count >= ClientSeats || _lastActor >= MaxActor - 1;

    /// <summary>A picture of the room for the other shards, which may not touch the room itself.</summary>
    public RoomListing TakeListing()
    {
        IsChanged = false;
        return new RoomListing(
            State.Name,
            State.Capacity,
            IsMatchmade: HasMatchServer && State.IsListed,
            HasSeat: State.IsOpen && !IsFull,
            _peers.Count,
            PropertyTable.Of(State.Properties),
            [.. State.Players.Select(player => player.UserId).Where(user => user.Length > 0)]
        );
    }

    /// <summary>Marks what the other shards see of the room as out of date.</summary>
    private void Change() => IsChanged = true;

    /// <summary>Until the match server has come, the last seat is kept for it.</summary>
    private int ClientSeats => HasMatchServer ? State.Capacity : State.Capacity - 1;

    /// <summary>
    /// Makes no check of its own: unless the peer is the room's creator, the caller must have had
    /// null from Objection first.
    /// </summary>
    public void Join(RoomPeer peer, string nickName)
    {
        var player = new RoomPlayer(++_lastActor)
        {
            NickName = nickName,
            UserId = peer.Identity.UserId,
            AccountId = peer.Identity.AccountId,
        };
        State.Add(player);
        Seat(peer, player, isRejoin: false);
    }

    public RoomError? Rejoin(RoomPeer peer)
    {
        if (MemberWith(peer.Identity.UserId) is not { } player)
            return RoomError.NoSuchInactivePlayer;

        // A client may notice a lost connection before the service does.
        if (_peers.TryGetValue(player.ActorNumber, out var stale))
        {
            // Leave runs in full for the old connection, so the others and the master see a
            // departure before the return. Where the room keeps no seats, it also removes the
            // member, and the rejoin fails below.
            stale.DropReason = "it rejoined on a new connection";
            Leave(stale, keepSeat: true);
        }

        if (!_seatKeptUntil.Remove(player))
            return RoomError.NoSuchInactivePlayer;
        player.IsInactive = false;
        Seat(peer, player, isRejoin: true);
        return null;
    }

    public void Leave(RoomPeer peer, bool keepSeat)
    {
        var player = peer.Seat!.Value.Player;
        _peers.Remove(player.ActorNumber);
        peer.Seat = null;
        peer.InterestGroups.Clear();
        peer.VoiceGroups.Clear();
        peer.VoiceTeam = null;
        // The lowest remaining number takes over. After the last client has left, MasterActor
        // stays as it is until Seat crowns the next arrival. Once the match server rules, no
        // leaver's number matches.
        if (State.MasterActor == player.ActorNumber && _peers.Count > 0)
            Crown(_peers.Keys.Min());
        Vacate(player, keepSeat && _options.PlayerTtlSeconds > 0);
    }

    /// <summary>Seats the match server, which takes the master's role for good.</summary>
    public void SeatMatchServer(RoomRegistration registration, Func<MasterSeat, RoomMaster> makeMaster)
    {
        var self = new RoomPlayer(++_lastActor);
        State.Add(self);
        // The match server's seat comes off the capacity just as ClientSeats stops subtracting
        // one, so clients keep their number: of 10 seats, 9 before and 9 after.
        State.Capacity--;
        Change();
        State.IsListed = registration.Type == RoomType.Public;
        _seat = new MasterSeat(this, self, registration);
        // Needs _seat, in whose name the properties are cleared.
        ForgetClientMaster();
        self.Write(Begin(RoomMessage.PlayerEntered));
        Broadcast(_scratch);
        Crown(self.ActorNumber);

        Guard(() => _master = makeMaster(_seat));
        // Only connected members are announced. One whose seat is kept is first heard of when he
        // returns, as a rejoin, or when his seat lapses, as a leaver.
        foreach (var peer in _peers.Values)
            TellMaster(
                peer.Seat!.Value.Player,
                static (master, player) => master.OnPlayerJoined(player, isRejoin: false)
            );
    }

    /// <param name="step">The service's count of steps before this one.</param>
    public void Step(long step)
    {
        _seconds += RoomMaster.StepSeconds;
        // Vacate removes entries during this loop, which Dictionary permits; adding one here would
        // make the enumeration throw.
        foreach (var (player, until) in _seatKeptUntil)
        {
            if (_seconds >= until)
                Vacate(player, keepSeat: false);
        }

        // Kept seats do not hold a room open, so it can end before they lapse. With a time of 0 it
        // ends on the first step without a client.
        if (_peers.Count > 0)
            _lastOccupied = _seconds;
        else if (_seconds - _lastOccupied > _options.EmptyRoomTtlSeconds)
            IsEnded = true;

        // The master steps before the streams go out, so its updates can leave in the same step.
        TellMaster("a step", static (master, _) => master.Step());
        foreach (var (actor, peer) in _peers)
        {
            if (peer.IsDue(step))
                Streams.SendTo(actor, peer.Link);
        }
        Streams.EndStep();
    }

    public void DropEveryone()
    {
        foreach (var peer in _peers.Values)
            (peer.Seat, peer.DropReason) = (null, "its room has ended");
        _peers.Clear();
    }

    private RoomPlayer? MemberWith(string userId) => State.Players.FirstOrDefault(player => player.UserId == userId);

    private void Seat(RoomPeer peer, RoomPlayer player, bool isRejoin)
    {
        Change();
        // Nobody else is connected to be told, so this sets the master without Crown's broadcast.
        if (!HasMatchServer && _peers.Count == 0)
            State.MasterActor = player.ActorNumber;
        player.Write(Begin(RoomMessage.PlayerEntered));
        Broadcast(_scratch);

        // Entered only after the broadcast: the newcomer learns his number and the room's state
        // from Joined, then gets the cached messages. The master hears last, when the peer can
        // already be reached.
        _peers[player.ActorNumber] = peer;
        peer.Seat = (this, player);
        peer.Link.Send(State.Write(Begin(RoomMessage.Joined).Text(State.Name).Count(player.ActorNumber)).Written);
        foreach (var cached in _cache)
            peer.Link.Send(cached);
        TellMaster((player, isRejoin), static (master, join) => master.OnPlayerJoined(join.player, join.isRejoin));
    }

    /// <summary>
    /// Runs twice for a member whose kept seat lapses: on leaving with keepSeat true, then from
    /// Step with false. The master's OnPlayerLeft is called both times.
    /// </summary>
    private void Vacate(RoomPlayer player, bool keepSeat)
    {
        Change();
        player.IsInactive = keepSeat;
        if (keepSeat)
        {
            _seatKeptUntil[player] = _seconds + _options.PlayerTtlSeconds;
        }
        else
        {
            _seatKeptUntil.Remove(player);
            State.Remove(player);
        }

        Broadcast(Begin(RoomMessage.PlayerLeft).Count(player.ActorNumber).Bool(keepSeat));
        TellMaster(player, static (master, leaver) => master.OnPlayerLeft(leaver));
    }

    private void Crown(int actor)
    {
        State.MasterActor = actor;
        Broadcast(State.WriteSettings(Begin(RoomMessage.Settings)));
    }

    /// <summary>Whatever a client decided while it was the master must not outlast its rule.</summary>
    private void ForgetClientMaster()
    {
        _cache.Clear();
        foreach (var player in State.Players)
        {
            var verdicts = player
                .Properties.Keys.Where(PlayerKeys.IsMatchKey)
                .Select(key => KeyValuePair.Create(key, (object?)null));
            SetProperties(player, PropertyTable.Of(verdicts), _seat!.Self);
        }
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
    }

    /// <summary>
    /// Does nothing before the match server is seated or after the end. A WireFormatException is
    /// held against the source, if one is given, and the room goes on; any other failure ends the
    /// room.
    /// </summary>
    private void TellMaster<T>(T news, Action<RoomMaster, T> tell, RoomPeer? source = null)
    {
        if (_master is null || IsEnded)
            return;
        try
        {
            tell(_master, news);
        }
        catch (WireFormatException bad) when (source is not null)
        {
            source.Refuse($"{news}: {bad.Message}");
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
    }

    private void Fail(Exception failure)
    {
        Log.Error($"Room {State.Name} failed and ends: {failure}");
        IsEnded = true;
    }
}
