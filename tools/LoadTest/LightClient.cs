using System.Net;
using System.Net.Sockets;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Spawns;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Rooms;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Flagstrife.LoadTest;

/// <summary>
/// A member of a room that speaks the real protocol and understands little of what it hears, so that a thousand fit
/// into one process. Unlike <see cref="RoomClient"/>, it sends whatever bytes it is given.
/// </summary>
internal class LightClient : IDisposable
{
    public const string Region = "eu";

    private const int IpAndUdpHeaderBytes = 28;

    private readonly LightSocket _socket;
    private readonly WireWriter _scratch = new();
    private RoomLink? _link;
    private byte[] _seatRequest = [];
    private bool _isMoving;

    public LightClient(TrialRoom room)
    {
        (Room, UserId) = (room, $"{room.Name}-{room.Clients.Count}");
        room.Clients.Add(this);
        var box = new DataCompresor(room.Map.BoxMin, room.Map.BoxMax);
        GameRecords.Register(Records, () => box);

        var events = new EventBasedNetListener();
        events.NetworkReceiveEvent += (_, packet, _, delivery) => OnPacket(packet.GetRemainingBytesSpan(), delivery);
        events.PeerConnectedEvent += OnConnected;
        events.PeerDisconnectedEvent += (peer, _) =>
        {
            if (peer == _link?.Peer)
                (_link, IsSeated, Disconnects) = (null, false, Disconnects + 1);
        };
        _socket = RoomLink.Configure(new LightSocket(events, Resends));
        (_socket.IPv6Enabled, _socket.EnableStatistics) = (false, true);
        if (!_socket.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0, manualMode: !HasOwnThreads))
            throw new IOException("Cannot open a socket.");
    }

    /// <summary>
    /// Whether each client's transport reads and updates on threads of its own, as the game's does, so that it hears
    /// acknowledgements and sends again at the game's pace. Otherwise it keeps the server's ticks, and so that many fit.
    /// </summary>
    public static bool HasOwnThreads { get; set; }

    public TrialRoom Room { get; }

    /// <summary>What its transport sent again, for want of an acknowledgement.</summary>
    public ResendCounter Resends { get; } = new();
    public string UserId { get; }
    public RecordTypes Records { get; } = new();
    public int Actor { get; private set; }

    /// <summary>The view of its own player.</summary>
    public int ViewId => Actor * ViewIds.PerActor + 1;

    public bool IsDisconnected => _link is null;
    public bool IsConnected => _link?.Peer.ConnectionState == ConnectionState.Connected;
    public bool IsSeated { get; private set; }
    public bool IsMatchRunning { get; private set; }
    public int Disconnects { get; private set; }

    /// <summary>How many datagrams of poses have arrived.</summary>
    public int Streams { get; private set; }

    /// <summary>How many datagrams of voice have arrived.</summary>
    public int VoiceFrames { get; private set; }

    /// <summary>Those of them for a voice group that is neither everyone's nor its own team's.</summary>
    public int ForeignVoiceFrames { get; private set; }

    /// <summary>The team that the match gave its player; -1 before.</summary>
    public int Team { get; private set; } = -1;

    /// <summary>How many of its requests for map items the match has answered.</summary>
    public int Answers { get; private set; }

    /// <summary>What its transport reads, once started.</summary>
    public Socket? Socket => _socket.Socket;

    /// <summary>With the headers of IP and UDP.</summary>
    public long DownloadedBytes =>
        _socket.Statistics.BytesReceived + _socket.Statistics.PacketsReceived * IpAndUdpHeaderBytes;

    private const byte EveryoneVoiceGroup = 255;

    protected RoomLink Link => _link ?? throw new InvalidOperationException("There is no connection.");

    protected virtual IPEndPoint Address => Room.Server.RoomAddress;

    public void Connect() => Connect(Room.Server.Admit(new PlayerIdentity(UserId)));

    public void Create() => Ask(Room.Options.Write(Begin(RoomMessage.CreateRoom).Text(UserId).Text(Room.Name)));

    public void Join(RoomMessage way) => Ask(Begin(way).Text(UserId).Text(Room.Name));

    /// <summary>The server's first shard is reached through <see cref="Address"/>, the others directly.</summary>
    private void Connect(RoomTicket ticket)
    {
        var address =
            ticket.Port == Room.Server.RoomAddress.Port ? Address : new IPEndPoint(IPAddress.Loopback, ticket.Port);
        var hello = _scratch.Clear().Byte(RoomLink.ProtocolVersion).Text(ticket.Code).Text(Region).Text("1");
        _link = _socket.Connect(address, hello.Written) is { } peer ? new RoomLink(peer) : null;
    }

    /// <summary>Sends a request for a seat, which goes again to another shard if the server says so.</summary>
    private void Ask(WireWriter request)
    {
        _seatRequest = request.Written.ToArray();
        Link.Send(_seatRequest);
    }

    /// <summary>Leaves for the shard that holds the room, and asks again there once connected.</summary>
    private void Move(RoomTicket ticket)
    {
        var left = Link.Peer;
        _link = null;
        left.Disconnect();
        Connect(ticket);
        _isMoving = true;
    }

    public void Send(RemoteCall call) => _link?.Send(Write(call, Recipients.Others));

    public void Send(RemoteCall call, Recipients to) => _link?.Send(Write(call, to));

    /// <summary>Asks the view's owner, the match for one of the room's, to hand it over.</summary>
    public void RequestOwnership(int viewId) => _link?.Send(Begin(RoomMessage.RequestOwnership).Count(viewId).Written);

    /// <summary>Sends one update of a view that it owns, as the game streams its views.</summary>
    public void Stream(int viewId, object? record) =>
        _link?.Stream(_scratch.Clear().Count(viewId).Values([record], Records).Written);

    public void Stream(Vector3 position) => _link?.Stream(WritePose(ViewId, position));

    public RemoteCall SpawnCall(int serial = 0) =>
        new(
            ViewIds.OnlinePlayerSpawner,
            RpcScript.OnlinePlayerSpawner,
            SpawnOrder.MatchMethod,
            new SpawnOrder(
                Room.Map.Zone.Centre,
                Quaternion.Identity,
                1,
                ViewId + serial,
                UserId,
                Actor,
                1,
                IsBot: serial > 0
            ).MatchArguments()
        );

    public RemoteCall ItemRequest(int index) =>
        new(
            ViewIds.ItemManager,
            RpcScript.ItemManagerNet,
            MapItemCall.ValidationRequest,
            index,
            (byte)Actor,
            (short)index
        );

    /// <summary>Takes in what has arrived and sends what is waiting. Each call counts as one tick.</summary>
    public virtual void Exchange() => Exchange(hasArrivals: true);

    /// <param name="hasArrivals">
    /// False when its socket has been found empty, so that its transport does not ask again, with a call or two of its
    /// own: a game's transport waits on its socket, rather than asking thirty times a second whether anything came.
    /// </param>
    public void Exchange(bool hasArrivals)
    {
        if (hasArrivals || HasOwnThreads)
            _socket.PollEvents();
        _link?.Flush();
        if (HasOwnThreads)
            _socket.TriggerUpdate();
        else
            _socket.ManualUpdate(RoomMaster.StepSeconds * 1000f);
    }

    public virtual void Dispose() => _socket.Stop();

    protected WireWriter Begin(RoomMessage kind) => _scratch.Clear().Byte((byte)kind);

    protected ReadOnlySpan<byte> Write(RemoteCall call, Recipients to)
    {
        to.Write(Begin(RoomMessage.Call));
        return call.Write(_scratch, Records).Written;
    }

    protected ReadOnlySpan<byte> WritePose(int viewId, Vector3 position) =>
        WriteValues(viewId, [default(PlayerDataToSend) with { pos = position }]);

    /// <summary>One update of a view, as the game streams it.</summary>
    protected ReadOnlySpan<byte> WriteValues(int viewId, object?[] values) =>
        _scratch.Clear().Count(viewId).Values(values, Records).Written;

    /// <summary>A call of a car's, which the client hears like everyone in the room.</summary>
    protected virtual void OnVehicleCall(RemoteCall call) { }

    /// <summary>A view of the room's has changed hands.</summary>
    protected virtual void OnOwnership(int viewId, int actor) { }

    private void OnConnected(NetPeer peer)
    {
        if (!_isMoving || peer != _link?.Peer)
            return;
        _isMoving = false;
        _link.Send(_seatRequest);
    }

    private void OnPacket(ReadOnlySpan<byte> packet, DeliveryMethod delivery)
    {
        if (delivery == DeliveryMethod.Unreliable)
        {
            VoiceFrames++;
            // Stamped frames, each its speaker, then its group and what he said.
            for (var frames = new WireReader(packet); frames.HasMore; )
            {
                var frame = new WireReader(frames.Block());
                frame.Count();
                if (frame.Byte() is var group && group != EveryoneVoiceGroup && group != (byte)Team)
                    ForeignVoiceFrames++;
            }
            return;
        }
        if (delivery != DeliveryMethod.ReliableOrdered)
        {
            Streams++;
            return;
        }

        for (var batch = new WireReader(packet); batch.HasMore; )
            OnMessage(new WireReader(batch.Block()));
    }

    private void OnMessage(WireReader message)
    {
        switch ((RoomMessage)message.Byte())
        {
            case RoomMessage.Joined:
                message.Block();
                (Actor, IsSeated) = (message.Count(), true);
                break;
            case RoomMessage.Left:
                IsSeated = false;
                break;
            case RoomMessage.Moved:
                Move(new RoomTicket(message.Count(), message.Text()));
                break;
            case RoomMessage.RoomProperties:
                IsMatchRunning = message.Properties().Get(RoomKeys.IsGameStarted, IsMatchRunning);
                break;
            case RoomMessage.Call:
                var sender = message.Count();
                var whole = message;
                var (_, _, script, method) = (
                    message.Byte(),
                    message.Count(),
                    (RpcScript)message.Byte(),
                    message.Byte()
                );
                if ((script, method) is (RpcScript.ItemManagerNet, MapItemCall.ValidationResult))
                    Answers++;
                else if ((script, method) is (RpcScript.PlayerIdNet, IdentityCall.TeamId))
                {
                    var told = RemoteCall.Read(ref whole, sender, isCached: false);
                    if (told.ViewId == ViewId && told.Args.TryGet(0, out int team))
                        Team = team;
                }
                else if (script == RpcScript.RccCarNet)
                    OnVehicleCall(RemoteCall.Read(ref whole, sender, isCached: false));
                break;
            case RoomMessage.TransferOwnership:
                OnOwnership(message.Count(), message.Count());
                break;
        }
    }
}

/// <summary>The transport's socket, which shows what it reads.</summary>
internal sealed class LightSocket(INetEventListener listener, PacketLayerBase watch) : NetManager(listener, watch)
{
    public Socket? Socket => _udpSocketv4;
}
