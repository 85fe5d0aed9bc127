using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Hosting;
using Flagstrife.Server.Tests.Rooms;

namespace Flagstrife.Server.Tests.Scale;

/// <summary>Players who sign in on either process and wait in its lobby, and the room clients that they hold.</summary>
public sealed class LobbyVisitors : IDisposable
{
    private static readonly string CipherKey = new ServerOptions { DataFolder = "" }.CipherKey;

    private readonly List<RigClient> _roomClients = [];
    private readonly List<BackendClient> _backends = [];

    public void Dispose()
    {
        foreach (var client in _roomClients)
            client.Net.Dispose();
        foreach (var backend in _backends)
            backend.Dispose();
    }

    /// <summary>A new player, signed in on this server and connected to its lobby.</summary>
    public async Task<(RigClient Client, BackendClient Backend)> InLobby(Uri server, string name)
    {
        var backend = new BackendClient(server);
        _backends.Add(backend);
        await backend.SignIn(PlayerCredentials.Create());
        var client = new RigClient(new RoomClient(() => RoomTicket.Fetch(backend))) { Net = { NickName = name } };
        _roomClients.Add(client);
        client.Net.Connect("eu", Task.FromResult("1"));
        await Until(() => client.Net.IsConnected);
        return (client, backend);
    }

    /// <summary>Tells the web service of a room that the player has made, as the game does once it is in it.</summary>
    public static Task Register(BackendClient backend, RoomType type, string room) =>
        backend.Send(
            HttpMethod.Post,
            WebRoutes.Rooms,
            new
            {
                bookid = AesOperation.Encrypt(CipherKey, new RoomRegistration("eu", type, room, false, "1").ToString()),
            }
        );

    /// <summary>Lets every room client take in and send what it has, until the condition holds.</summary>
    public async Task Until(Func<bool> condition)
    {
        for (var tries = 0; tries < 1000 && !condition(); tries++)
        {
            Pump();
            await Task.Delay(10);
        }
        Assert.True(condition());
    }

    /// <summary>Every room client takes in and sends what it has, once.</summary>
    public void Pump()
    {
        foreach (var client in _roomClients)
        {
            client.Net.Receive();
            client.Net.Flush(0f);
        }
    }
}
