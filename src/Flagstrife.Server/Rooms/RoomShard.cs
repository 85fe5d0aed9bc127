using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using Flagstrife.Engine;
using Flagstrife.Protocol.Rooms;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Flagstrife.Server.Rooms;

/// <summary>
/// Hosts some of the process's rooms over a UDP socket of its own. Time passes only in <see cref="Step"/>: call it by
/// hand, or <see cref="RunInBackground"/>. Any thread may call in.
/// </summary>
internal sealed partial class RoomShard : IDisposable
{
    /// <summary>
    /// How often the transport is read in a tick at a full server, the tick's own read included, evenly spaced. What
    /// arrives is passed on only at the next tick, so reading more often only costs, but reading less often would fill
    /// the socket's receive buffer. Each read wakes the thread, whose caches are cold by then.
    /// </summary>
    private const int MostReadsPerTick = 4;

    /// <summary>
    /// Up to this many peers the transport is read once a tick, and up to twice as many twice, at the tick and half-way
    /// to the next. Peers send some 0.7 datagrams a tick each, bursts twice that. The transport asks for a 1 MB receive
    /// buffer, which the kernel's default limit cuts to 208 KB (416 KB with its bookkeeping): on loopback that holds
    /// 512 datagrams of up to 100 bytes, 330 of 300 and 180 of 1,000.
    /// </summary>
    /// <remarks>
    /// With one read a tick a message waits for the next tick to be acknowledged, up to a tick. Its sender sends it
    /// again after 25 ms and 2.1 times the round trip that it measures, and that round trip takes in the same wait for
    /// the read, as the answer to a ping waits just as long: on average half a tick, so that the sender waits some two
    /// ticks. With more reads the answers to pings go out at each read, and the acknowledgements must follow suit.
    /// That holds only once a sender has measured its round trip: see <see cref="NewPeerSeconds"/>.
    /// </remarks>
    private const int PeersPerRead = 160;

    /// <summary>
    /// For this long after a peer has connected the transport is read at least twice a tick, so that what the peer
    /// sends is acknowledged within half a tick. Until the answer to its first ping, two seconds after it connects, a
    /// sender waits only 27 ms before it sends again, less than a tick; by the end its average round trip has taken in
    /// three pings.
    /// </summary>
    private const double NewPeerSeconds = (3 * RoomLink.PingMilliseconds + 500) / 1000.0;

    /// <summary>
    /// Between ticks the peers are updated at most once, at the first read this far (in ticks) past the tick that was
    /// due, and only to acknowledge a message: an acknowledgement then waits at most about half a tick, and the update
    /// costs little. It is reckoned from when the tick was due, not from when its update came, so that a tick that
    /// began late does not push the acknowledgements to the next.
    /// </summary>
    private const double AcknowledgeAt = 0.4;

    /// <summary>A tick's read comes this much after it is due, so that the elapsed time's rounding cannot leave it short.</summary>
    private const double TickLeewaySeconds = 0.000_01;

    /// <summary>In characters: what a member's name is cut to where no other rule is given.</summary>
    private const int MaxNickNameLength = 64;

    /// <summary>After a longer stall, such as a sleeping machine, the lost time is not made up for.</summary>
    private const float LongestStepSeconds = 0.5f;

    /// <summary>A peer with this many unacknowledged packets has stopped reading.</summary>
    private const int MaxBacklog = 4096;

    /// <summary>The largest batch of messages is this many packets.</summary>
    private const ushort MaxFragments = 2048;

    /// <summary>A thousand peers have several packets each under way. What the pool cannot keep becomes garbage.</summary>
    private const int PooledPackets = 8000;

    /// <summary>
    /// Packets of the largest size that the transport's pool holds from the start, more than a full shard has in use at
    /// once (some 3,000). The pool hands out a packet with the buffer it last had and replaces one that is too small,
    /// so that packets made small while it was empty get new buffers one by one, for minutes: at 100 rooms that was
    /// half of what the room threads allocated, and half of what each collection found alive among the young.
    /// </summary>
    internal const int PrefilledPackets = 4000;

    /// <summary>
    /// Whether each tick's report counts the datagrams read and sent, for measuring: the transport then counts every
    /// datagram, which costs a little on each.
    /// </summary>
    private static readonly bool CountsDatagrams =
        Environment.GetEnvironmentVariable("FLAGSTRIFE_COUNT_DATAGRAMS") == "1";

    private readonly Lock _gate = new();
    private readonly ILogger _log;
    private readonly RoomIndex _index;
    private readonly Func<MasterSeat, RoomMaster> _makeMaster;
    private readonly ShardSocket _socket;
    private readonly RoomDirectory _directory;
    private readonly Func<string, PlayerIdentity, string> _nickNames;
    private readonly TicketOffice _tickets = new();
    private readonly HashSet<RoomPeer> _peers = [];

    private Thread? _thread;
    private volatile bool _isStopping;
    private double _seconds;
    private long _steps;
    private TickParts _parts;
    private long _stepsUpdated;
    private float _sinceUpdate;
    private int _received;
    private int _sent;

    /// <summary>A message has come in since the peers were last updated, and its acknowledgement waits.</summary>
    private bool _hasUnacknowledged;

    /// <summary>The peers have been updated past <see cref="AcknowledgeAt"/> since the last tick.</summary>
    private bool _isUpdatedHalfWay;

    /// <summary>When the newest peer connected, in seconds of service.</summary>
    private double _arrivedSeconds = double.NegativeInfinity;

    /// <summary>How many peers are connected, for any thread to read.</summary>
    private volatile int _peerCount;

    /// <param name="listen">Port 0 takes any free port.</param>
    /// <param name="makeMaster">Makes the match of each room that is registered.</param>
    /// <param name="index">Where the process's shards find each other's rooms.</param>
    /// <param name="number">The shard's place among the process's, from 0.</param>
    /// <param name="log">Takes a line for each match's start and end and each disconnection.</param>
    /// <param name="nickNames">The name that a member is shown under, from the asked one and who he is.</param>
    public RoomShard(
        IPEndPoint listen,
        Func<MasterSeat, RoomMaster> makeMaster,
        RoomIndex index,
        int number,
        ILogger? log = null,
        Func<string, PlayerIdentity, string>? nickNames = null
    )
    {
        (_makeMaster, Number, _log, _index) = (makeMaster, number, log ?? NullLogger.Instance, index);
        _nickNames = nickNames ?? ((asked, _) => asked[..Math.Min(asked.Length, MaxNickNameLength)]);
        _directory = new RoomDirectory(this, index, _log);
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += OnConnectionRequest;
        events.NetworkReceiveEvent += OnPacket;
        events.PeerDisconnectedEvent += OnDisconnected;

        _socket = RoomLink.Configure(new ShardSocket(events));
        _socket.MaxFragmentsCount = MaxFragments;
        _socket.PacketPoolSize = PooledPackets;
        _socket.EnableStatistics = CountsDatagrams;
        _socket.IPv6Enabled = listen.AddressFamily == AddressFamily.InterNetworkV6;
        var version4 =
            !_socket.IPv6Enabled ? listen.Address
            : listen.Address.Equals(IPAddress.IPv6Any) ? IPAddress.Any
            : IPAddress.Loopback;
        if (!_socket.StartInManualMode(version4, listen.Address, listen.Port))
            throw new IOException($"Cannot listen on UDP {listen}.");
        FillPool(_socket, PrefilledPackets);
    }

    /// <summary>Whether the shard reads its datagrams many to a system call (<see cref="ShardSocket"/>).</summary>
    internal bool ReadsInBatches => _socket.ReadsInBatches;

    /// <summary>How many packets the transport's pool holds now.</summary>
    internal int PooledPacketCount => _socket.PoolCount;

    /// <summary>Raised on the service's own thread after each tick of <see cref="RunInBackground"/>.</summary>
    public event Action<TickReport>? Ticked;

    public int Port => _socket.LocalPort;

    public int Number { get; }

    /// <summary>What the shard has to serve: its peers and those that hold a ticket for it.</summary>
    public int Load => _peerCount + _tickets.Outstanding;

    /// <summary>Seconds of service, for any thread to read.</summary>
    internal double Seconds => Volatile.Read(ref _seconds);

    /// <summary>The name that the peer is shown under when it asks for this one; worked out once for each name asked.</summary>
    internal string NickNameOf(RoomPeer peer, string asked)
    {
        if (peer.NickName is not var (lastAsked, shown) || lastAsked != asked)
            peer.NickName = (asked, shown = _nickNames(asked, peer.Identity));
        return shown;
    }

    /// <param name="movedFor">The room for which another shard sends the player here.</param>
    public RoomTicket Admit(PlayerIdentity player, string? movedFor = null) =>
        new(Port, _tickets.Issue(player, Seconds, movedFor));

    /// <summary>Seats a match server in a room. False unless that user created the room and it has none yet.</summary>
    public bool Register(string userId, RoomRegistration registration)
    {
        lock (_gate)
        {
            var found = _directory.Rooms.FirstOrDefault(room =>
                !room.HasMatchServer
                && room.CreatorId == userId
                && room.Lobby.Region == registration.Region
                && room.State.Name == registration.RoomName
            );
            found?.SeatMatchServer(registration, _makeMaster);
            return found is not null;
        }
    }

    /// <summary>Takes in what has arrived, steps the rooms as often as is due, and sends.</summary>
    public void Step(float elapsedSeconds)
    {
        elapsedSeconds = Math.Min(elapsedSeconds, LongestStepSeconds);
        lock (_gate)
        {
            var start = Stopwatch.GetTimestamp();
            Volatile.Write(ref _seconds, _seconds + elapsedSeconds);
            foreach (var peer in _peers)
                peer.Replenish(elapsedSeconds);
            _socket.Receive();
            var read = Stopwatch.GetTimestamp();
            _parts.Receiving += read - start;

            // Sending once a step keeps the packets few and full.
            var due = (long)(_seconds * RoomMaster.StepsPerSecond);
            if (_steps < due)
            {
                var first = _steps;
                for (; _steps < due; _steps++)
                    _directory.Step(_steps);
                var stepped = Stopwatch.GetTimestamp();
                _parts.Matches += stepped - read;
                FlushPeers(isMadeUp: _steps - first > 1);
                _parts.Flushing += Stopwatch.GetTimestamp() - stepped;
            }

            // The peers are updated just after a tick has been flushed, so that what each acknowledges goes in the
            // datagram that it is sent anyway, and, where the transport is read between ticks, about half-way to the
            // next if a message has come in since: its sender sends it again if no acknowledgement has come after
            // little more than the round trip, and the answers to its pings have not waited for the next tick.
            _sinceUpdate += elapsedSeconds;
            var isHalfWay = IsHalfWay(_seconds, _steps);
            if (
                _steps > _stepsUpdated
                || _sinceUpdate >= RoomMaster.StepSeconds
                || (_hasUnacknowledged && isHalfWay && !_isUpdatedHalfWay)
            )
            {
                var updating = Stopwatch.GetTimestamp();
                _socket.ManualUpdate(_sinceUpdate * 1000f);
                (_stepsUpdated, _sinceUpdate, _hasUnacknowledged, _isUpdatedHalfWay) = (_steps, 0f, false, isHalfWay);
                _parts.Updating += Stopwatch.GetTimestamp() - updating;
            }
            _directory.Publish();
            if (CountsDatagrams)
                CountDatagrams();
        }
    }

    private void CountDatagrams()
    {
        var (received, sent) = ((int)_socket.Statistics.PacketsReceived, (int)_socket.Statistics.PacketsSent);
        _parts.DatagramsIn += received - _received;
        _parts.DatagramsOut += sent - _sent;
        (_received, _sent) = (received, sent);
    }

    /// <summary>Steps the service in real time, on a thread of its own, until it is disposed of.</summary>
    public void RunInBackground()
    {
        _thread = new Thread(Run) { Name = $"Room shard {Number}", IsBackground = true };
        _thread.Start();
    }

    public void Dispose()
    {
        _isStopping = true;
        _thread?.Join();
        lock (_gate)
            _socket.Stop();
    }

    private void Run()
    {
        var (work, rooms) = (TimeSpan.Zero, 0);
        for (var last = Stopwatch.GetTimestamp(); !_isStopping; )
        {
            var (now, stepsBefore) = (Stopwatch.GetTimestamp(), _steps);
            var untilRead = RoomMaster.StepSeconds / (double)MostReadsPerTick;
            try
            {
                Step((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
                lock (_gate)
                {
                    untilRead = SecondsUntilRead(_seconds, _steps, ReadsPerTick(_peers.Count, HasNewPeers));
                    rooms = _directory.Rooms.Count;
                }
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }

            last = now;
            var spent = Stopwatch.GetElapsedTime(now);
            work += spent;
            if (_steps != stepsBefore)
            {
                Ticked?.Invoke(new TickReport(work, (int)(_steps - stepsBefore) - 1, _parts, Number, rooms));
                work = TimeSpan.Zero;
                _parts = default;
            }
            var pause = Pause(untilRead - spent.TotalSeconds);
            var asleep = Stopwatch.GetTimestamp();
            Thread.Sleep(pause);
            var slept = Stopwatch.GetTimestamp() - asleep;
            _parts.Sleeping += slept;
            _parts.LongestOversleep = Math.Max(_parts.LongestOversleep, slept - pause * Stopwatch.Frequency / 1000);
        }
    }

    /// <summary>A peer has connected in the last <see cref="NewPeerSeconds"/>.</summary>
    internal bool HasNewPeers
    {
        get
        {
            lock (_gate)
                return _seconds - _arrivedSeconds < NewPeerSeconds;
        }
    }

    /// <summary>
    /// How often the transport is read in a tick with <paramref name="peers"/> connected, of which some connected in
    /// the last <see cref="NewPeerSeconds"/> if <paramref name="hasNewPeers"/>.
    /// </summary>
    internal static int ReadsPerTick(int peers, bool hasNewPeers) =>
        peers <= PeersPerRead && !hasNewPeers ? 1
        : peers <= 2 * PeersPerRead ? 2
        : MostReadsPerTick;

    /// <summary>
    /// How long after <paramref name="seconds"/> of service, with <paramref name="steps"/> made, the transport is next
    /// read. The <paramref name="reads"/> of a tick fall evenly between ticks, the last of them the tick's own.
    /// </summary>
    internal static double SecondsUntilRead(double seconds, long steps, int reads)
    {
        var read = Math.Floor(Math.Max(0.0, seconds * RoomMaster.StepsPerSecond - steps) * reads) + 1;
        return read >= reads
            ? (steps + 1) / (double)RoomMaster.StepsPerSecond - seconds + TickLeewaySeconds
            : (steps + read / reads) / RoomMaster.StepsPerSecond - seconds;
    }

    /// <summary>Whether <paramref name="seconds"/> of service lie <see cref="AcknowledgeAt"/> or more past the last tick.</summary>
    private static bool IsHalfWay(double seconds, long steps) =>
        seconds * RoomMaster.StepsPerSecond - steps >= AcknowledgeAt;

    /// <summary>Whole milliseconds to sleep before a read that is due in <paramref name="seconds"/>: never early.</summary>
    internal static int Pause(double seconds) => (int)Math.Max(0.0, Math.Ceiling(seconds * 1000.0));

    /// <param name="isMadeUp">Several steps were made at once, so that every peer is due.</param>
    private void FlushPeers(bool isMadeUp)
    {
        foreach (var peer in _peers)
        {
            if (peer.Link.Peer.GetPacketsCountInReliableQueue(0, ordered: true) > MaxBacklog)
                peer.DropReason ??= "it does not keep up";
            if (isMadeUp || peer.IsDue(_steps - 1) || peer.DropReason is not null)
                peer.Link.Flush();
            if (peer.DropReason is null)
                continue;

            Log.Warning($"Dropped {peer}: {peer.DropReason}.");
            peer.Link.Peer.Disconnect();
            Forget(peer);
        }
    }

    private void OnDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer.Tag is not RoomPeer gone)
            return;
        var isGoneForGood = IsGoneForGood(info);
        _log.LogInformation(
            "Player {Player} disconnected from port {Port} ({Reason}{Room})",
            gone.Identity.UserId,
            Port,
            isGoneForGood ? "left for good" : info.Reason,
            gone.Seat is var (room, _) ? $", room {room.State.Name}" : ""
        );
        Forget(gone, keepSeat: !isGoneForGood);
    }

    /// <summary>A player who drops keeps his seat for its time-to-live, unless he said, closing, that he gave it up.</summary>
    private void Forget(RoomPeer? peer, bool keepSeat = true)
    {
        if (peer is null || !_peers.Remove(peer))
            return;
        peer.IsGone = true;
        _peerCount = _peers.Count;
        peer.Seat?.Room.Leave(peer, keepSeat);
    }

    /// <summary>
    /// Puts packets of the largest size in the transport's pool. The pool is the transport's own, so this reaches it by
    /// name; should a new version of the transport rename it, the pool fills as it goes, as before, and the shard's
    /// test says so.
    /// </summary>
    private static void FillPool(NetManager socket, int count)
    {
        var packet = typeof(NetManager).Assembly.GetType("LiteNetLib.NetPacket")?.GetConstructor([typeof(int)]);
        var recycle = typeof(LiteNetManager).GetMethod(
            "PoolRecycle",
            BindingFlags.Instance | BindingFlags.NonPublic,
            [packet?.DeclaringType ?? typeof(object)]
        );
        if (packet is null || recycle is null)
            return;
        for (var i = 0; i < count; i++)
            recycle.Invoke(socket, [packet.Invoke([NetConstants.MaxPacketSize])]);
    }

    private static bool IsGoneForGood(DisconnectInfo info) =>
        info is { Reason: DisconnectReason.RemoteConnectionClose, AdditionalData: { } data }
        && data.AvailableBytes == RoomLink.GoneForGood.Length
        && data.RawData.AsSpan(data.Position, data.AvailableBytes).SequenceEqual(RoomLink.GoneForGood);
}
