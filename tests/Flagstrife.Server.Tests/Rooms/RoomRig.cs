using System.Net;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Rooms;
using Microsoft.Extensions.Logging;

namespace Flagstrife.Server.Tests.Rooms;

/// <summary>A room service and its clients on loopback UDP, all stepped by hand.</summary>
/// <param name="shards">Over how many shards the service spreads its rooms.</param>
/// <param name="address">Where the service listens and its clients connect: IPv4's loopback by default.</param>
/// <param name="log">Where the service writes its lines.</param>
public sealed class RoomRig(
    Func<MasterSeat, RoomMaster> makeMaster,
    int shards = 1,
    IPAddress? address = null,
    ILogger? log = null
) : IDisposable
{
    public const string RoomName = "room";

    private readonly List<RigClient> _clients = [];

    private readonly IPAddress _address = address ?? IPAddress.Loopback;

    public RoomService Service { get; } =
        new(new IPEndPoint(address ?? IPAddress.Loopback, 0), makeMaster, shards, log);

    /// <summary>By default long enough for a request and its answer.</summary>
    public void Run(float seconds = 0.2f)
    {
        for (var left = (int)MathF.Ceiling(seconds * RoomMaster.StepsPerSecond); left > 0; left--)
        {
            foreach (var client in _clients.Where(client => !client.IsFrozen))
            {
                client.Net.Receive();
                client.Net.Flush(RoomMaster.StepSeconds);
            }

            Service.Step(RoomMaster.StepSeconds);
        }
    }

    public RigClient Connect(
        string userId,
        string region = "eu",
        string version = "1",
        Func<RoomTicket, RoomAdmission>? route = null
    )
    {
        route ??= ticket => new RoomAdmission(new IPEndPoint(_address, ticket.Port), ticket.Code);
        var client = new RigClient(
            new RoomClient(() => Task.FromResult(route(Service.Admit(new PlayerIdentity(userId)))), isHandStepped: true)
            {
                NickName = userId,
            }
        );
        _clients.Add(client);
        client.Net.Connect(region, Task.FromResult(version));
        Run();
        return client;
    }

    /// <summary>Creates a room with that many seats for clients, and has the match server take it over.</summary>
    public RigClient Create(
        string userId,
        int seats = 40,
        PropertyTable? properties = null,
        RoomType type = RoomType.Public,
        string name = RoomName
    )
    {
        var client = Connect(userId);
        client.Net.CreateRoom(name, new RoomOptions { Capacity = seats + 1, Properties = properties ?? [] });
        Run();
        Assert.True(Service.Register(userId, new RoomRegistration("eu", type, name, type == RoomType.Public, "1")));
        Run();
        return client;
    }

    public RigClient Join(string userId, string name = RoomName)
    {
        var client = Connect(userId);
        client.Net.JoinRoom(name);
        Run();
        return client;
    }

    public void Dispose()
    {
        _clients.ForEach(client => client.Net.Dispose());
        Service.Dispose();
    }
}

/// <summary>A client that writes down what it hears.</summary>
public sealed class RigClient : IRoomListener
{
    public RigClient(RoomClient net) => (Net = net).AddListener(this);

    public RoomClient Net { get; }
    public int Actor => Net.LocalActor;

    /// <summary>It neither sends nor receives, like one whose network is gone.</summary>
    public bool IsFrozen { get; set; }

    public List<string> News { get; } = [];
    public List<RemoteCall> Calls { get; } = [];
    public List<(int ViewId, ValueList Values)> Updates { get; } = [];
    public RoomError? Refusal { get; private set; }

    public void OnJoinedRoom() => News.Add("joined");

    public void OnLeftRoom() => News.Add("left");

    public void OnDisconnected(DisconnectCause cause) => News.Add($"disconnected {cause}");

    public void OnPlayerEnteredRoom(RoomPlayer player) => News.Add($"{player.NickName} entered");

    public void OnPlayerLeftRoom(RoomPlayer player) =>
        News.Add($"{player.NickName} {(player.IsInactive ? "inactive" : "gone")}");

    public void OnJoinRoomFailed(RoomError code, string message) => Refusal = code;

    public void OnJoinRandomFailed(RoomError code, string message) => Refusal = code;

    public void OnCreateRoomFailed(RoomError code, string message) => Refusal = code;

    public void OnEvent(RemoteCall call) => Calls.Add(call);

    public void OnStream(int viewId, ValueList values) => Updates.Add((viewId, values));
}
