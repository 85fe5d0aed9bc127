/*
 * Checks that players find rooms and each other whichever shard holds the room and whichever
 * admitted them. Requests made on a client's Net take effect as the rig's Run moves things on, and
 * the outcome is then read from Room, News and Refusal. The shared rig is made anew for each test,
 * as xUnit builds one instance per test and disposes it afterwards. Two tests build their own
 * shard or rig instead.
 */
using System.Net;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Tests.Rooms;

/// <summary>A service whose rooms are spread over three shards, each with its own socket.</summary>
public sealed class ShardTests : IDisposable
{
    private readonly RoomRig _rig = new(_ => new RoomMaster(), shards: 3);
    /// <summary>
    /// Ports in the order this class's Connect was used; clients made by the rig's own Create are
    /// not in it.
    /// </summary>
    private readonly List<int> _dialled = [];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AShardsTransportStartsWithAFullPoolOfPacketsAndReadsManyDatagramsACall()
    {
        // Port 0 lets the system pick a free one, so tests do not collide.
        using var shard = new RoomShard(new IPEndPoint(IPAddress.Loopback, 0), _ => new RoomMaster(), new(), 0);
        Assert.Equal(RoomShard.PrefilledPackets, shard.PooledPacketCount);
        // Where the system reads many datagrams to a call, the shard's transport is read so.
        Assert.Equal(OperatingSystem.IsLinux() && Environment.Is64BitProcess, shard.ReadsInBatches);
    }

    [Fact]
    public void PlayersMeetInARoomOverIPv6()
    {
        using var rig = new RoomRig(_ => new RoomMaster(), address: IPAddress.IPv6Loopback);
        var ann = rig.Create("ann", seats: 3);
        var bob = rig.Join("bob");
        // Players holds one entry more than the clients in the room, hence 3 for Ann and Bob.
        Assert.Equal((RoomRig.RoomName, 3), (bob.Net.Room?.Name, bob.Net.Room?.Players.Count));
        Assert.Equal("bob entered", ann.News[^1]);
    }

    [Fact]
    public void AJoinByNameAndARejoinReachARoomOnAnotherShard()
    {
        var ann = _rig.Create("ann", seats: 3);
        var bob = Connect("bob");
        bob.Net.JoinRoom(RoomRig.RoomName);
        _rig.Run();
        // Ann took the first shard, and Bob was admitted to another with less to do.
        Assert.Equal(3, _rig.Service.Ports.Distinct().Count());
        // Ann came in through the rig's Create, so the first dialled port is Bob's.
        Assert.NotEqual(_rig.Service.Ports[0], _dialled[0]);
        Assert.Equal((RoomRig.RoomName, 3), (bob.Net.Room?.Name, bob.Net.Room?.Players.Count));
        Assert.Equal("bob entered", ann.News[^1]);

        // Names are the process's, not a shard's.
        var cy = Connect("cy");
        cy.Net.CreateRoom(RoomRig.RoomName, new RoomOptions { Capacity = 4 });
        _rig.Run();
        Assert.Equal(RoomError.NameTaken, cy.Refusal);
        cy.Net.JoinRoom("nowhere");
        _rig.Run();
        Assert.Equal(RoomError.NoSuchRoom, cy.Refusal);

        // A silent Bob is reported inactive, yet he can still rejoin; Ann then gets the same news
        // as for a first entry.
        bob.IsFrozen = true;
        _rig.Run(11f);
        Assert.Equal("bob inactive", ann.News[^1]);
        bob.IsFrozen = false;
        _rig.Run(11f);
        bob.Net.ReconnectAndRejoin();
        _rig.Run(0.5f);
        Assert.Equal("joined", bob.News[^1]);
        Assert.Equal("bob entered", ann.News[^1]);
        Assert.Equal(ann.Net.Room!.MasterActor, bob.Net.Room!.MasterActor);
    }

    [Fact]
    public void QuickPlayFillsTheFullestRoomFirstWhicheverShardHoldsIt()
    {
        // Three rooms of three seats, each with its creator inside, leave six places for seven
        // seekers, so the last must be refused.
        string[] rooms = ["a", "b", "c"];
        var creators = rooms
            .Select(name => _rig.Create($"{name}-creator", seats: 3, new() { ["C0"] = "duel" }, name: name))
            .ToList();

        var seekers = Enumerable
            .Range(0, 7)
            .Select(index =>
            {
                var seeker = _rig.Connect($"seeker{index}");
                seeker.Net.JoinRandomRoom("C0 = \"duel\"", expectedCapacity: 3);
                // Run after each request, so that one seeker is seated before the next one asks.
                _rig.Run();
                return seeker;
            })
            .ToList();

        Assert.Equal(RoomError.NoRandomMatch, seekers[^1].Refusal);
        var joined = seekers[..^1].Select(seeker => seeker.Net.Room?.Name).ToList();
        Assert.All(joined, Assert.NotNull);
        Assert.All(rooms, name => Assert.Equal(2, joined.Count(room => room == name)));
        // Once the first seeker is in, that room has 2 of 3 seats taken and the others 1, so the
        // second must follow him.
        Assert.Equal(joined[0], joined[1]);
        Assert.All(creators, creator => Assert.Equal(3, creator.Net.Room!.Players.Count - 1));
    }

    /// <summary>
    /// Goes to the port the ticket names and notes it, so a test can tell which shard a player was
    /// sent to.
    /// </summary>
    private RigClient Connect(string userId) =>
        _rig.Connect(
            userId,
            route: ticket =>
            {
                _dialled.Add(ticket.Port);
                return new RoomAdmission(new IPEndPoint(IPAddress.Loopback, ticket.Port), ticket.Code);
            }
        );
}
