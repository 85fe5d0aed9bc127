using System.Net;
using Flagstrife.Protocol.Rooms;
using Microsoft.Extensions.Logging;

namespace Flagstrife.Server.Rooms;

/// <summary>
/// Hosts rooms over UDP, spread over shards that each have a socket and a thread of their own, so that the rooms use
/// the machine's cores: a room lives on the shard where it was made. A ticket names the shard that its holder connects
/// to; a request for a room on another shard is answered with a ticket for that one, and the client goes there. Time
/// passes only in <see cref="Step"/>: call it by hand, or <see cref="RunInBackground"/>. Any thread may call in.
/// </summary>
public sealed class RoomService : IDisposable
{
    private readonly RoomShard[] _shards;
    private readonly RoomIndex _index;

    /// <param name="listen">
    /// The first shard's address; the others take the ports after it, or any free port if it is 0.
    /// </param>
    /// <param name="makeMaster">Makes the match of each room that is registered.</param>
    /// <param name="shards">How many shards, each with a thread of its own when run in the background.</param>
    /// <param name="log">Takes a line for each match's start and end and each disconnection.</param>
    public RoomService(IPEndPoint listen, Func<MasterSeat, RoomMaster> makeMaster, int shards = 1, ILogger? log = null)
        : this(listen, makeMaster, shards, log, shared: null) { }

    /// <param name="shared">The lobby of the other server processes, if the rooms are to meet theirs.</param>
    /// <param name="nickNames">
    /// The name that a member is shown under, from the one that his client asked for and who he is; by default the asked
    /// one, cut to length. Called on a shard's thread, once for each name that a connection asks for.
    /// </param>
    internal RoomService(
        IPEndPoint listen,
        Func<MasterSeat, RoomMaster> makeMaster,
        int shards,
        ILogger? log,
        SharedLobby? shared,
        Func<string, PlayerIdentity, string>? nickNames = null
    )
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(shards, 1);
        var index = _index = new RoomIndex(shared);
        _shards = new RoomShard[shards];
        try
        {
            for (var number = 0; number < shards; number++)
            {
                var port = listen.Port == 0 ? 0 : listen.Port + number;
                _shards[number] = new RoomShard(
                    new IPEndPoint(listen.Address, port),
                    makeMaster,
                    index,
                    number,
                    log,
                    nickNames
                );
                _shards[number].Ticked += tick => Ticked?.Invoke(tick);
            }
            shared?.Attach(index.Held, RegisterHere);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Whether a room of that name, in any lobby, seats the user, as its last listing shows.</summary>
    public bool Seats(string roomName, string userId) => _index.Seats(roomName, userId);

    /// <summary>Whether the two users sit in one room, and so in one match, on this process.</summary>
    public bool SeatsTogether(string one, string other) => _index.SeatsTogether(one, other);

    /// <summary>Raised on a shard's own thread after each of its ticks in <see cref="RunInBackground"/>.</summary>
    public event Action<TickReport>? Ticked;

    /// <summary>The first shard's port.</summary>
    public int Port => _shards[0].Port;

    /// <summary>Each shard's port, in their order.</summary>
    public IReadOnlyList<int> Ports => [.. _shards.Select(shard => shard.Port)];

    /// <summary>A ticket for the shard that has least to serve.</summary>
    public RoomTicket Admit(PlayerIdentity player) => _shards.MinBy(shard => shard.Load)!.Admit(player);

    /// <summary>
    /// Seats a match server in a room. False unless that user created the room and it has none yet. A room that
    /// another process holds is handed to it, as the creator may have been sent there from here.
    /// </summary>
    public bool Register(string userId, RoomRegistration registration) =>
        RegisterHere(userId, registration) || _index.Shared?.Forward(userId, registration) == true;

    private bool RegisterHere(string userId, RoomRegistration registration) =>
        _shards.Any(shard => shard.Register(userId, registration));

    /// <summary>Steps every shard in turn.</summary>
    public void Step(float elapsedSeconds)
    {
        foreach (var shard in _shards)
            shard.Step(elapsedSeconds);
    }

    /// <summary>Steps each shard in real time, on a thread of its own, until the service is disposed of.</summary>
    public void RunInBackground()
    {
        foreach (var shard in _shards)
            shard.RunInBackground();
    }

    public void Dispose()
    {
        foreach (var shard in _shards)
            shard?.Dispose();
    }

    /// <summary>A peer has connected to some shard in the last few seconds, so that it reads more often.</summary>
    internal bool HasNewPeers => _shards.Any(shard => shard.HasNewPeers);
}
