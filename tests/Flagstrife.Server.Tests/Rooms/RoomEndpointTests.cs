/*
 * Starts a real ServerHost on a temporary data folder and talks to it over the network with web
 * and room clients. A player signs in first, since the room client connects with a ticket fetched
 * through that session. The room clients do their work only when pumped, so each test waits
 * through its local Until, which receives and flushes until a condition holds.
 */
using System.Net;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Hosting;

namespace Flagstrife.Server.Tests.Rooms;

/// <summary>The whole server in real time, as the game runs it.</summary>
public sealed class RoomEndpointTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task ASignedInPlayerConnectsAndAnnouncesItsOwnRoom()
    {
        var options = new ServerOptions { DataFolder = _folder.FullName };
        using var server = new ServerHost(options);
        using var ann = new BackendClient(server.Address);
        using var eve = new BackendClient(server.Address);
        // Eve has no session yet, so she gets no ticket; the sign-in below is what makes one
        // available.
        Assert.Equal(HttpStatusCode.Unauthorized, await Refusal(RoomTicket.Fetch(eve)));
        await ann.SignIn(PlayerCredentials.Create());
        await eve.SignIn(PlayerCredentials.Create());

        using var client = new RoomClient(() => RoomTicket.Fetch(ann));
        client.Connect("eu", Task.FromResult("1"));
        // CreateRoom is tried again on each pass until it returns true, because the connection is
        // still being made.
        await Until(() => client.CreateRoom("r", new RoomOptions { Capacity = 9 }));
        await Until(() => client.InRoom);
        Assert.Equal(ann.PlayerId, client.LocalPlayer!.UserId);

        // The announcement travels encrypted with the server's own key. Eve is signed in but has
        // not joined the room, and is answered with NotFound.
        var text = AesOperation.Encrypt(options.CipherKey, "eu;Public;r;1;1");
        Assert.Equal(
            HttpStatusCode.NotFound,
            await Refusal(eve.Send(HttpMethod.Post, WebRoutes.Rooms, new { bookid = text }))
        );
        await ann.Send(HttpMethod.Post, WebRoutes.CloudRooms, new { data = text });
        // Once Ann's announcement is taken, her client stops being the room's master.
        await Until(() => !client.IsMaster);

        async Task Until(Func<bool> condition)
        {
            for (var waits = 0; !condition(); waits++)
            {
                // With 5 ms between passes, 2000 waits give up after 10 s or a little more,
                // instead of hanging.
                Assert.True(waits < 2000, "The condition did not come to hold.");
                client.Receive();
                client.Flush(0f);
                await Task.Delay(5);
            }
        }
    }

    /// <summary>
    /// The request to leave, then at once the disconnect, as the back button of a room's waiting list does: the request
    /// may still wait on the background thread when the connection closes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ALeaveJustBeforeADisconnectKeepsTheSeatOnlyWhenAskedTo(bool keepSeat)
    {
        using var server = new ServerHost(new ServerOptions { DataFolder = _folder.FullName });
        using var ann = new BackendClient(server.Address);
        using var bob = new BackendClient(server.Address);
        await ann.SignIn(PlayerCredentials.Create());
        await bob.SignIn(PlayerCredentials.Create());
        using var annNet = new RoomClient(() => RoomTicket.Fetch(ann));
        using var bobNet = new RoomClient(() => RoomTicket.Fetch(bob));
        annNet.Connect("eu", Task.FromResult("1"));
        bobNet.Connect("eu", Task.FromResult("1"));
        await Until(() => annNet.CreateRoom("r", new RoomOptions { Capacity = 4 }));
        await Until(() => annNet.InRoom && bobNet.JoinRoom("r"));
        await Until(() => bobNet.InRoom && annNet.Room!.Players.Count == 2);

        // No pumping comes between the leave and the disconnect, which is what puts the two in a
        // race.
        Assert.True(bobNet.LeaveRoom(becomeInactive: keepSeat));
        bobNet.Disconnect();

        // Either outcome ends the wait, and the count then tells them apart: 2 with the seat kept
        // as inactive, 1 with it given up.
        await Until(() => annNet.Room!.Players.Count == 1 || annNet.Room.Players.Any(player => player.IsInactive));
        Assert.Equal(keepSeat ? 2 : 1, annNet.Room!.Players.Count);

        async Task Until(Func<bool> condition)
        {
            for (var waits = 0; !condition(); waits++)
            {
                Assert.True(waits < 2000, "The condition did not come to hold.");
                // Both clients are pumped, as Ann's has to take in what happens to Bob.
                foreach (var client in new[] { annNet, bobNet })
                {
                    client.Receive();
                    client.Flush(0f);
                }
                await Task.Delay(5);
            }
        }
    }

    /// <summary>
    /// Fails the test if the request succeeds. The status is null where the request failed without
    /// an answer from the server.
    /// </summary>
    private static async Task<HttpStatusCode?> Refusal(Task request) =>
        (await Assert.ThrowsAsync<HttpRequestException>(() => request)).StatusCode;
}
