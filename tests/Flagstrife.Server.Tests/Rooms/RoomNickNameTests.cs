using System.Globalization;
using System.Net;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Hosting;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Tests.Rooms;

/// <summary>
/// A room member's name, which the waiting list, the match chat box and the voice rows show, is the nickname that his
/// client sent with its join, cut to 64 characters and otherwise kept. The chat service already refuses a guest the name
/// of another's named account, and its unseen characters: an honest room service does as much, and takes for the same
/// name one that differs only by characters that show nothing (a blank at an end, a joiner mark, a blank letter) or by
/// a Latin letter drawn like another.
/// </summary>
public sealed class RoomNickNameTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flagstrife-").FullName;
    private readonly ServerHost _server;
    private readonly List<IDisposable> _made = [];

    public RoomNickNameTests() => _server = new ServerHost(new ServerOptions { DataFolder = _folder });

    public void Dispose()
    {
        _made.ForEach(made => made.Dispose());
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("Ranger")]
    [InlineData("RANGER")]
    [InlineData("ran\u200Bger")]
    [InlineData("Ranger ")]
    [InlineData(" Ranger")]
    [InlineData("Ran\u034Fger")]
    [InlineData("Ranger\u3164")]
    [InlineData("Ran\u0261er")]
    public async Task NoMemberIsShownUnderAnothersAccountName(string posing)
    {
        var holder = new BackendClient(_server.Address);
        _made.Add(holder);
        await holder.SignIn(PlayerCredentials.Create());
        await holder.CreateNamedAccount(new NamedCredentials("Ranger", "correct horse"));

        var ann = await Seated("ann", "ann", create: true);
        var eve = await Seated("eve", posing, create: false);
        await Pump(ann, () => ann.Room!.Players.Count == 2);

        var shown = ann.Room!.Players.Single(player => player.ActorNumber == eve.LocalActor).NickName;
        Assert.False(Seen(shown).Equals("ranger", StringComparison.OrdinalIgnoreCase), shown);
    }

    /// <summary>What a reader sees: blanks at the ends, and marks and letters that draw nothing, are not seen.</summary>
    private static string Seen(string name) =>
        new string([
            .. name.Where(c => char.GetUnicodeCategory(c) != UnicodeCategory.Format && c is not ('\u034F' or '\u3164'))
                .Select(c => c == '\u0261' ? 'g' : c),
        ]).Trim();

    [Fact]
    public async Task AMemberIsShownUnderHisOwnNameAndHisAccountsName()
    {
        var holder = new BackendClient(_server.Address);
        _made.Add(holder);
        await holder.SignIn(PlayerCredentials.Create());
        var account = await holder.CreateNamedAccount(new NamedCredentials("Ranger", "correct horse"));

        var ann = await Seated("ann", "Ann <3", create: true);
        var ranger = await Seated(holder.PlayerId!, "Ranger", create: false, accountId: account.UserId);
        await Pump(ann, () => ann.Room!.Players.Count == 2);

        Assert.Equal(
            ["Ann \u20393", "Ranger"],
            ann.Room!.Players.OrderBy(player => player.ActorNumber).Select(player => player.NickName)
        );
        Assert.Equal(ranger.LocalActor, ann.Room.Players.Last().ActorNumber);
    }

    private async Task<RoomClient> Seated(string userId, string nickName, bool create, string accountId = "")
    {
        var rooms = _server.Rooms;
        var client = new RoomClient(
            () =>
                Task.FromResult(
                    rooms.Admit(new PlayerIdentity(userId, accountId)) is var ticket
                        ? new RoomAdmission(new IPEndPoint(IPAddress.Loopback, ticket.Port), ticket.Code)
                        : null!
                ),
            isHandStepped: true
        )
        {
            NickName = nickName,
        };
        _made.Add(client);
        client.Connect("eu", Task.FromResult("1"));
        await Pump(client, () => client.IsConnected);
        if (create)
            client.CreateRoom("room", new RoomOptions { Capacity = 4 });
        else
            client.JoinRoom("room");
        await Pump(client, () => client.Room is not null);
        return client;
    }

    private static async Task Pump(RoomClient client, Func<bool> done)
    {
        for (var tries = 0; tries < 300 && !done(); tries++)
        {
            client.Receive();
            client.Flush(0.01f);
            await Task.Delay(10);
        }
        Assert.True(done());
    }
}
