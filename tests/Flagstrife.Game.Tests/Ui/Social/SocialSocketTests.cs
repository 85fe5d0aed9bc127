/*
 * Tests the social socket against a live Socket.IO server, and its cipher and the preparing of a
 * friend request without one. Connect opens the connection and gathers the Common answers in
 * _common, beginning with the greeting the server sends to a new client. Answer has the server
 * send back a chosen friend message, which FriendSystem turns into list changes and events.
 * Answers come in real time, so a test sends first and then lets WaitFor step the game until a
 * count or a marker is reached. FriendSystem is reset around each test because its instance is
 * shared.
 */
using System.Security.Cryptography;
using System.Text;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Social.SocialSocket;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Ui.Social;

public sealed class SocialSocketTests : EngineTest, IClassFixture<SocketIoServer>
{
    private static readonly byte[] KeyBytes = Encoding.UTF8.GetBytes(SocketIoServer.Key),
        IvBytes = Encoding.UTF8.GetBytes(SocketIoServer.Iv);

    private readonly SocketIoServer _server;
    /// <summary>
    /// Filled by the listener that Connect registers. Index 0 is the greeting with the player id,
    /// so the answers to a test's own requests start at index 1.
    /// </summary>
    private readonly List<Dictionary<string, object?>> _common = [];
    private SocketCommunicationManager? _sockets;

    public SocialSocketTests(SocketIoServer server)
    {
        _server = server;
        FriendSystem.Reset();
    }

    public override void Dispose()
    {
        _sockets?.CloseConnection();
        FriendSystem.Reset();
        base.Dispose();
    }

    [SkippableFact]
    public void TheServerSeesThePlayerIdAndAnswersPlainAndSealedRequests()
    {
        Connect("7001");
        WaitFor(() => _common.Count == 1);
        Assert.Equal("7001", _common[0]["pId"]);

        _sockets!.SendEvent(
            SocketMsgType.Common,
            new Dictionary<string, object> { ["n"] = 1, ["t"] = "plain" },
            encrypted: false
        );
        _sockets.SendEvent(
            SocketMsgType.Common,
            new Dictionary<string, object> { ["n"] = 2, ["t"] = "sealed" },
            encrypted: true
        );
        // One greeting and two answers make three. The answers are sorted by text below, so it
        // does not matter which of them comes first.
        WaitFor(() => _common.Count == 3);

        // The server opened the sealed one with its own AES and sealed its answer again.
        Assert.Equal(["plain", "sealed"], _common.Skip(1).Select(answer => answer["t"]).Order());
        var lastRequest = SocketValues(
            SocketCommunicationManager.DecryptBytesFromBytes(_sockets.LastRequest.ToArray(), KeyBytes, IvBytes)
        );
        // An untyped MessagePack read returns a small number in a small integer type, so it is
        // widened to long before it is compared with 2L.
        Assert.Equal(
            [2L, "sealed"],
            lastRequest.Values.Select(value => value is string ? value : Convert.ToInt64(value))
        );
    }

    [SkippableFact]
    public void FriendEventsFillTheListsAndRaiseTheirListeners()
    {
        Connect("7002");
        var friends = FriendSystem.Instance;
        var raised = new List<(FriendSystemEventType Kind, PlayerLobbyData Entry)>();
        // One listener for each kind writes to the same list, which keeps the order of the events
        // as well as their number.
        foreach (var kind in Enum.GetValues<FriendSystemEventType>())
            friends.RegisterMethod(kind, entry => raised.Add((kind, entry)));
        // A second listener of the family adds no socket listener, so each answer still arrives once.
        _sockets!.RegisterResponseAction(SocketMsgType.Friend, _ => { });

        Answer(
            2,
            new()
            {
                ["pId"] = 41L,
                ["pN"] = "Ann",
                ["aId"] = "a3",
                ["fbId"] = 9L,
                ["s"] = 3,
            }
        );
        // Player 41 is listed twice and the later entry wins, so the friend is called "Ann Again"
        // at the end. The entry without an sId adds nobody.
        Answer(
            7,
            new()
            {
                ["fr"] = new object[]
                {
                    Player(41, "Ann", status: 0),
                    Player(42, "Bob", status: 0),
                    Player(41, "Ann Again", status: 2),
                    new Dictionary<string, object> { ["pN"] = "no id" },
                },
                ["rp"] = new object[] { Player(50, "Cy", status: 4) },
            }
        );
        // Here "rp" holds bare ids instead of player maps, and they go to blockedList. The friends
        // and the recent player 50 from the answer before stay as they were.
        Answer(7, new() { ["rp"] = new object[] { 60L, 61L } });
        Answer(5, new() { ["pId"] = 41L });
        Answer(5, new() { ["pId"] = 43L });
        // Takes Bob out of friendList again, which is why it ends as 41, 43 and 44.
        Answer(6, new() { ["pId"] = 42L });
        Answer(
            8,
            new()
            {
                ["sId"] = 43L,
                ["pN"] = "Di",
                ["s"] = 3,
            }
        );
        Answer(10, new() { ["sId"] = 70L, ["pN"] = "Ed" });
        Answer(12, new() { ["fbfr"] = new object[] { Player(44, "Fay", status: 0) } });
        // Neither kind 99 nor the next answer, which has no sId, raises an event. The last one has
        // an id but no name and still raises its own, so twelve answers give ten events, and its
        // arrival shows that the two before it were passed over.
        Answer(99, new() { ["pId"] = 1L });
        Answer(8, new() { ["pN"] = "no id" });
        Answer(10, new() { ["sId"] = 71L });
        WaitFor(() => raised.Count == 10);

        Assert.Equal([2, 7, 7, 5, 5, 6, 8, 10, 12, 10], raised.Select(entry => (int)entry.Kind));
        Assert.Equal(
            new PlayerLobbyData
            {
                userId = 41,
                userName = "Ann",
                avatarId = "a3",
                fbId = 9,
                isFbLoggedIn = true,
                status = PlayerStatus.InGame,
            },
            raised[0].Entry
        );
        Assert.Equal("Ann", raised[0].Entry.userName);
        Assert.Equal(new PlayerLobbyData { userId = 41 }, raised[3].Entry);
        Assert.Equal([41L, 43L, 44L], friends.friendList.Select(entry => entry.userId));
        Assert.Equal(["Ann Again", "Di", "Fay"], friends.friendList.Select(entry => entry.userName));
        Assert.Equal(PlayerStatus.InGame, friends.friendList[1].status);
        Assert.All(friends.friendList, entry => Assert.False(entry.isFriend));
        Assert.Equal([50L], friends.recentList.Select(entry => entry.userId));
        Assert.True(friends.recentList[0].isRecentPlayer);
        Assert.Equal([60L, 61L], friends.blockedList);
        Assert.Empty(friends.friendRequests);
        Assert.Equal(70L, raised[7].Entry.userId);
    }

    [SkippableFact]
    public void AnAnswerThatIsNoMapOrCannotBeOpenedIsDropped()
    {
        Connect("7003");
        WaitFor(() => _common.Count == 1);

        // The server returns "raw" bytes unchanged, so the client gets an answer that is not a
        // map.
        _sockets!.SendEvent(
            SocketMsgType.Common,
            new Dictionary<string, object> { ["raw"] = new byte[] { 0x93, 1, 2, 3 } },
            encrypted: false
        );
        // These come back unsealed under the encrypted name. Sixteen bytes make exactly one AES
        // block, so their length alone does not rule them out.
        _sockets.SendEvent(
            SocketMsgType.Common,
            new Dictionary<string, object>
            {
                ["raw"] = new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 },
            },
            encrypted: true
        );
        // A marker sent last: when it arrives as the second entry, the two bad answers are known
        // to be dropped and not merely late.
        _sockets.SendEvent(SocketMsgType.Common, new Dictionary<string, object> { ["last"] = true }, encrypted: false);
        WaitFor(() => _common.Count == 2);

        Assert.Equal(true, _common[1]["last"]);
    }

    [SkippableFact]
    public void SpoiltFriendAnswersHarmNothingAndTheNextTrueOneCounts()
    {
        Connect("7004");
        var friends = FriendSystem.Instance;
        var heard = new List<long>();
        foreach (var kind in Enum.GetValues<FriendSystemEventType>())
            friends.RegisterMethod(kind, entry => heard.Add(entry.userId));
        byte[][] answers =
        [
            Encoded(
                2,
                new()
                {
                    ["pId"] = 41L,
                    ["pN"] = "Ann",
                    ["aId"] = "a3",
                    ["fbId"] = 9L,
                    ["s"] = 3,
                }
            ),
            Encoded(7, new() { ["fr"] = new object[] { Player(42, "Bob", 0) }, ["rp"] = new object[] { 60L } }),
            Encoded(5, new() { ["pId"] = 41L }),
            Encoded(
                8,
                new()
                {
                    ["sId"] = 43L,
                    ["pN"] = "Di",
                    ["s"] = 3,
                }
            ),
            Encoded(12, new() { ["fbfr"] = new object[] { Player(44, "Fay", 0) } }),
        ];

        // Bytes flipped, cut short, lengthened or made up, as a broken or hostile server might send them, plain and
        // under the sealed name.
        var chance = new Random(31);
        // The seed is fixed, so a failing run can be repeated with the same choices.
        for (var i = 0; i < 2000; i++)
        {
            // ToList makes a copy, so the edits of one round do not build up in the well-formed
            // messages that later rounds start from.
            var bytes = answers[chance.Next(answers.Length)].ToList();
            // One to three edits, since the upper bound of Next is exclusive. A cut at index 0
            // empties the message and ends the loop early, before Next could pick an index from
            // nothing.
            for (var edits = chance.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
            {
                var at = chance.Next(bytes.Count);
                switch (chance.Next(4))
                {
                    case 0:
                        bytes.RemoveRange(at, bytes.Count - at);
                        break;
                    case 1:
                        bytes.InsertRange(
                            at,
                            Enumerable.Range(0, chance.Next(1, 9)).Select(_ => (byte)chance.Next(256))
                        );
                        break;
                    // Cases 2 and 3 both come here, so about half of the edits flip a single bit,
                    // while cuts and insertions take about a quarter each.
                    default:
                        bytes[at] ^= (byte)(1 << chance.Next(8));
                        break;
                }
            }
            // MessagePack leaves 0xc1 unused, so an emptied message is sent as one invalid byte
            // and not as no bytes at all.
            if (bytes.Count == 0)
                bytes.Add(0xc1);
            // Even rounds use the sealed name, yet the server returns raw bytes without sealing
            // them. The client therefore meets answers it cannot open as well as plain ones it
            // cannot read.
            _sockets!.SendEvent(
                SocketMsgType.Friend,
                new Dictionary<string, object> { ["raw"] = bytes.ToArray() },
                encrypted: i % 2 == 0
            );
        }
        // Sent after all the spoilt messages, so hearing its id shows that the connection and the
        // listeners outlived them.
        Answer(10, new() { ["sId"] = 99_999L, ["pN"] = "last" });
        WaitFor(() => heard.Contains(99_999L));
    }

    [Fact]
    public void TheCipherIsStandardAesCbcAndRefusesEmptyInput()
    {
        var plain = Encoding.UTF8.GetBytes("seventeen bytes!!");
        var sealedBytes = SocketCommunicationManager.EncryptBytesToBytes(plain, KeyBytes, IvBytes);

        using var aes = Aes.Create();
        aes.Key = KeyBytes;
        // The platform's own AES-CBC with PKCS7 padding is the reference, so the other end can
        // open the bytes with any standard library.
        Assert.Equal(aes.EncryptCbc(plain, IvBytes, PaddingMode.PKCS7), sealedBytes);
        // Seventeen bytes are one more than an AES block, so the padding fills a second block: 2 ×
        // 16 = 32.
        Assert.Equal(32, sealedBytes.Length);
        Assert.Equal(plain, SocketCommunicationManager.DecryptBytesFromBytes(sealedBytes, KeyBytes, IvBytes));

        // Comparing the parameter name ties each refusal to the argument that caused it, so
        // another check that throws the same exception type cannot pass for it.
        Assert.Equal(
            "plainText",
            Assert
                .Throws<ArgumentException>(() => SocketCommunicationManager.EncryptBytesToBytes([], KeyBytes, IvBytes))
                .ParamName
        );
        Assert.Equal(
            "cipherText",
            Assert
                .Throws<ArgumentException>(() =>
                    SocketCommunicationManager.DecryptBytesFromBytes([], KeyBytes, IvBytes)
                )
                .ParamName
        );
        Assert.Equal(
            "k",
            Assert
                .Throws<ArgumentException>(() => SocketCommunicationManager.EncryptBytesToBytes(plain, [], IvBytes))
                .ParamName
        );
        // This key has a valid length of 32 bytes, so it is not refused for its size. Opening
        // fails because the text was sealed with another key.
        Assert.ThrowsAny<CryptographicException>(() =>
            SocketCommunicationManager.DecryptBytesFromBytes(
                sealedBytes,
                Encoding.UTF8.GetBytes("another-key-of-thirty-two-bytes!"),
                IvBytes
            )
        );
        // Five bytes fit no AES key size, and the refusal must come when the manager is created,
        // not at the first sealed message.
        Assert.Throws<ArgumentException>(() =>
            SocketCommunicationManager.CreateInstance("short", SocketIoServer.Iv, "localhost", 1, "1")
        );
    }

    [Fact]
    public void AFriendRequestIsPreparedWithItsEventAndEmptyData()
    {
        // The manager is created but its connection is not opened, so this test needs no server
        // and reads the prepared request from RequestData.
        SocketCommunicationManager.CreateInstance(SocketIoServer.Key, SocketIoServer.Iv, "localhost", 1, "1");

        FriendSystem.Instance.SendFriendRequest(FriendSystemEventType.SendFriendRequest, 5L);

        Assert.Equal((byte)1, FriendSystem.Instance.RequestData["e"]);
        Assert.Empty(Assert.IsType<Dictionary<string, object?>>(FriendSystem.Instance.RequestData["d"]));
    }

    /// <summary>
    /// Builds the same map that Answer asks the server for, but as bytes, so that they can be
    /// spoilt before they are sent.
    /// </summary>
    private static byte[] Encoded(int kind, Dictionary<string, object> data) =>
        MessagePack.MessagePackSerializer.Serialize<object>(
            new Dictionary<string, object> { ["e"] = kind, ["d"] = data }
        );

    private static Dictionary<string, object> Player(long id, string name, int status) =>
        new()
        {
            ["sId"] = id,
            ["pN"] = name,
            ["s"] = status,
        };

    private static Dictionary<string, object?> SocketValues(byte[] bytes) =>
        Assert
            .IsType<Dictionary<object, object?>>(MessagePack.MessagePackSerializer.Deserialize<object>(bytes))
            .ToDictionary(entry => (string)entry.Key, entry => entry.Value);

    /// <summary>
    /// The order matters. Require ends the test before a client is made when there is no server,
    /// and the Common listener is registered before the connection opens, so that the greeting
    /// cannot be missed.
    /// </summary>
    private void Connect(string playerId)
    {
        _server.Require();
        _sockets = SocketCommunicationManager.CreateInstance(
            SocketIoServer.Key,
            SocketIoServer.Iv,
            "127.0.0.1",
            _server.Port,
            playerId
        );
        _sockets.RegisterResponseAction(SocketMsgType.Common, _common.Add);
        _sockets.OpenConnection();
        WaitFor(() => _sockets.IsConnected);
    }

    /// <summary>Has the server send back a friend message, sealed or not by turns.</summary>
    private void Answer(int kind, Dictionary<string, object> data)
    {
        // The flag starts false and is flipped before use, so a test's first answer is sealed, its
        // second plain, and so on.
        _sealNext = !_sealNext;
        _sockets!.SendEvent(
            SocketMsgType.Friend,
            new Dictionary<string, object>
            {
                ["reply"] = new Dictionary<string, object> { ["e"] = kind, ["d"] = data },
            },
            _sealNext
        );
    }

    private bool _sealNext;

    /// <summary>Steps the game while the server works in real time.</summary>
    private void WaitFor(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // Without this limit a silent server would hang the run. The condition is checked
            // before the clock, so an answer that is already there passes at once.
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "The server did not answer in time.");
            Thread.Sleep(10);
            Step();
        }
    }
}
