using System.Net;
using Flagstrife.Engine;
using Flagstrife.Protocol.Wire;
using LiteNetLib;

namespace Flagstrife.Protocol.Rooms;

/// <summary>
/// One player's connection to the room service. Its owner calls <see cref="Receive"/> and <see cref="Flush"/> once a
/// frame, on the one thread that uses it. A request that does not suit the present state returns false.
/// </summary>
public sealed partial class RoomClient : IDisposable
{
    private readonly Func<Task<RoomAdmission>> _admit;
    private readonly bool _isHandStepped;
    private readonly EventBasedNetListener _socketEvents = new();
    private readonly Queue<Action> _deferred = new();
    private readonly WireWriter _scratch = new();

    private IRoomListener[] _listeners = [];
    private Task<RoomAdmission>? _admission;
    private Task<string> _gameVersion;
    private NetManager? _socket;
    private RoomLink? _link;
    private Phase _phase;
    private bool _rejoinsOnConnect;

    /// <summary>The room is being left, and the seat given up.</summary>
    private bool _leavesForGood;

    /// <summary>Where the present connection was admitted.</summary>
    private RoomAdmission? _admitted;

    /// <summary>The connection goes to another shard of the service, to ask again for the seat.</summary>
    private bool _isMoving;

    /// <param name="admit">Fetches a ticket for each attempt to connect.</param>
    /// <param name="isHandStepped">
    /// Keeps time by <see cref="Flush"/> alone. Otherwise a background thread keeps the connection alive through long frames.
    /// </param>
    public RoomClient(Func<Task<RoomAdmission>> admit, bool isHandStepped = false)
    {
        (_admit, _isHandStepped) = (admit, isHandStepped);
        _socketEvents.PeerConnectedEvent += OnPeerConnected;
        _socketEvents.PeerDisconnectedEvent += OnPeerDisconnected;
        _socketEvents.NetworkReceiveEvent += OnPacket;
    }

    private enum Phase
    {
        Disconnected,
        Connecting,
        Idle,
        InLobby,
        Joining,
        InRoom,
        Leaving,
    }

    public RecordTypes Records { get; } = new();

    /// <summary>The region connected to, or being connected to.</summary>
    public string Region { get; private set; } = "";

    /// <summary>The name under which the next room is joined.</summary>
    public string NickName { get; set; } = "";

    public bool IsDisconnected => _phase == Phase.Disconnected;
    public bool IsConnecting => _phase == Phase.Connecting;
    public bool IsConnected => _phase > Phase.Connecting;
    public bool InLobby => _phase == Phase.InLobby;
    public bool InRoom => _phase == Phase.InRoom;

    public void AddListener(IRoomListener listener) =>
        _listeners = [.. _listeners.Where(other => other != listener), listener];

    public void RemoveListener(IRoomListener listener) =>
        _listeners = [.. _listeners.Where(other => other != listener)];

    /// <param name="region">"eu", "us" or "asia".</param>
    /// <param name="gameVersion">Only players with the same version meet. The attempt waits until it is known.</param>
    public bool Connect(string region, Task<string> gameVersion)
    {
        if (!IsDisconnected)
            return false;
        (Region, _gameVersion, _rejoinsOnConnect, _phase) = (region, gameVersion, false, Phase.Connecting);
        _admission = AdmitWhenVersionIsKnown();
        return true;
    }

    /// <summary>Connects as before, and takes back the seat in the last room.</summary>
    public bool ReconnectAndRejoin()
    {
        if (LastRoom is null || !Connect(Region, _gameVersion))
            return false;
        return _rejoinsOnConnect = true;
    }

    /// <summary>Also aborts an attempt to connect. A seat in a room is kept for its time-to-live.</summary>
    public void Disconnect()
    {
        if (IsDisconnected)
            return;

        // Last words, such as a request to leave, get one chance to go out. The background thread may not send them
        // before the connection closes, so the close itself says whether the seat is given up.
        Flush(0f);
        var isGoneForGood = _phase == Phase.Leaving && _leavesForGood;
        End(DisconnectCause.ClientRequest);
        _socket?.DisconnectAll(isGoneForGood ? RoomLink.GoneForGood : []);
    }

    /// <summary>Takes in what has arrived, and calls the listeners.</summary>
    public void Receive()
    {
        RunDeferred();
        if (_admission is { IsCompleted: true } admission)
            Dial(admission);
        _socket?.PollEvents();
        RunDeferred();
    }

    /// <summary>Sends what has been asked for since the last call.</summary>
    public void Flush(float elapsedSeconds)
    {
        _link?.Flush();
        if (_isHandStepped)
            _socket?.ManualUpdate(elapsedSeconds * 1000f);
        else
            _socket?.TriggerUpdate();
    }

    public void Dispose()
    {
        Disconnect();
        _socket?.Stop();
    }

    private async Task<RoomAdmission> AdmitWhenVersionIsKnown()
    {
        await _gameVersion.ConfigureAwait(false);
        return await _admit().ConfigureAwait(false);
    }

    private void Dial(Task<RoomAdmission> admission)
    {
        _admission = null;
        if (!admission.IsCompletedSuccessfully || OpenSocket() is not { } socket)
        {
            Log.Info($"The room service is out of reach. {admission.Exception?.InnerException?.Message}");
            End(DisconnectCause.ConnectFailed);
            return;
        }

        Call(socket, admission.ValueNow());
    }

    private void Call(NetManager socket, RoomAdmission admission)
    {
        _admitted = admission;
        var hello = _scratch
            .Clear()
            .Byte(RoomLink.ProtocolVersion)
            .Text(admission.Code)
            .Text(Region)
            .Text(_gameVersion.ValueNow());
        if (socket.Connect(admission.EndPoint, hello.Written) is { } peer)
            _link = new RoomLink(peer);
        else
            End(DisconnectCause.ConnectFailed);
    }

    /// <summary>The room asked for is on another shard: the request goes again there, on a new connection.</summary>
    private void OnMoved(RoomTicket ticket)
    {
        if (_phase != Phase.Joining || _admitted is null || _link is null)
            throw new WireFormatException("A move outside a request for a seat.");
        var left = _link.Peer;
        (_link, _isMoving) = (null, true);
        left.Disconnect();
        Call(_socket!, _admitted.Elsewhere(ticket));
    }

    private NetManager? OpenSocket()
    {
        if (_socket is not null)
            return _socket;
        var socket = RoomLink.NewSocket(_socketEvents);
        return _socket = socket.Start(IPAddress.Any, IPAddress.IPv6Any, 0, _isHandStepped) ? socket : null;
    }

    private void OnPeerConnected(NetPeer peer)
    {
        if (peer != _link?.Peer)
            return;
        if (_isMoving)
        {
            _isMoving = false;
            _link.Send(_seatRequestBytes);
            return;
        }

        _phase = Phase.Idle;
        if (_rejoinsOnConnect)
            RequestSeat(Begin(RoomMessage.RejoinRoom).Text(NickName).Text(LastRoom!.Name), RoomMessage.RejoinRoom);
        Tell(static listener => listener.OnConnected());
        if (_phase == Phase.Idle)
            Tell(static listener => listener.OnConnectedToMaster());
    }

    private void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer == _link?.Peer)
            End(
                IsConnecting || _isMoving ? DisconnectCause.ConnectFailed
                : info.Reason == DisconnectReason.RemoteConnectionClose ? DisconnectCause.ClosedByServer
                : DisconnectCause.Timeout
            );
    }

    private void End(DisconnectCause cause)
    {
        if (_phase is Phase.InRoom or Phase.Leaving)
            _deferred.Enqueue(() => Tell(static listener => listener.OnLeftRoom()));
        _deferred.Enqueue(() => Tell(cause, static (listener, why) => listener.OnDisconnected(why)));
        (_phase, _link, _admission, _admitted, _isMoving) = (Phase.Disconnected, null, null, null, false);
    }

    private void RunDeferred()
    {
        for (var left = _deferred.Count; left > 0; left--)
            _deferred.Dequeue()();
    }

    private void Tell(Action<IRoomListener> callback) => Tell(callback, static (listener, call) => call(listener));

    private void Tell<T>(T news, Action<IRoomListener, T> callback)
    {
        foreach (var listener in _listeners)
        {
            try
            {
                callback(listener, news);
            }
            catch (WireFormatException bad)
            {
                Log.Warning($"Dropped a message ({news}): {bad.Message}");
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
