using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Tests.Rooms;

/// <summary>Players who ask for one kind of random join at once, on whichever shard, meet in one room.</summary>
public sealed class MeetingTests : IDisposable
{
    private const string Filter = "C0 = \"duel\" AND C1 = \"Iceland\"";
    private const int Seats = 40;

    private readonly RoomRig _rig = new(_ => new RoomMaster(), shards: 3);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TwentyWhoAskAtOnceOnThreeShardsMeetInTheRoomThatTheFirstIsToldToMake()
    {
        var seekers = Enumerable.Range(0, 20).Select(index => _rig.Connect($"p{index}")).ToList();
        foreach (var seeker in seekers)
            seeker.Net.JoinRandomRoom(Filter, Seats);
        _rig.Run(1f);

        // One is told to make the room; the others, moved to his shard, wait for it rather than make their own.
        var maker = Assert.Single(seekers, seeker => seeker.Refusal == RoomError.NoRandomMatch);
        Assert.All(seekers, seeker => Assert.False(seeker.Net.InRoom));
        MakeRoom(maker);
        _rig.Run(1f);

        Assert.All(seekers, seeker => Assert.Equal($"{maker.Net.NickName}Pu_1", seeker.Net.Room?.Name));
        Assert.All(seekers.Where(seeker => seeker != maker), seeker => Assert.Null(seeker.Refusal));
    }

    [Theory]
    [InlineData("goes away")]
    [InlineData("never makes it")]
    [InlineData("makes a room that takes nobody")]
    public void WhereTheFirstDoesNotMakeTheRoomTheNextIsToldToAndTheRestMeetInHis(string what)
    {
        var seekers = Enumerable.Range(0, 4).Select(index => _rig.Connect($"p{index}")).ToList();
        foreach (var seeker in seekers)
            seeker.Net.JoinRandomRoom(Filter, Seats);
        _rig.Run(1f);
        var first = Assert.Single(seekers, seeker => seeker.Refusal == RoomError.NoRandomMatch);

        if (what == "goes away")
            first.Net.Disconnect();
        else if (what == "makes a room that takes nobody")
            MakeRoom(first, RoomType.Private);
        _rig.Run(what == "never makes it" ? 10.5f : 1f);

        var others = seekers.Where(seeker => seeker != first).ToList();
        var next = Assert.Single(others, seeker => seeker.Refusal == RoomError.NoRandomMatch);
        MakeRoom(next);
        _rig.Run(1f);
        Assert.All(others, seeker => Assert.Equal($"{next.Net.NickName}Pu_1", seeker.Net.Room?.Name));
    }

    [Fact]
    public void OneWhoAsksAgainAfterBeingToldIsToldAgainAndOtherKindsDoNotWait()
    {
        var ann = _rig.Connect("ann");
        ann.Net.JoinRandomRoom(Filter, Seats);
        _rig.Run();
        Assert.Equal(RoomError.NoRandomMatch, ann.Refusal);

        // Another map, another size or another order of the same clauses.
        (string Filter, int Capacity, bool Waits)[] cases =
        [
            ("C0 = \"duel\" AND C1 = \"Erangel\"", Seats, false),
            (Filter, Seats + 1, false),
            ("C1 = \"Iceland\" AND C0 = \"duel\"", Seats, true),
        ];
        foreach (var (index, row) in cases.Index())
        {
            var seeker = _rig.Connect($"seeker{index}");
            seeker.Net.JoinRandomRoom(row.Filter, row.Capacity);
            _rig.Run();
            Assert.Equal(row.Waits ? null : RoomError.NoRandomMatch, seeker.Refusal);
        }

        ann.Net.JoinRandomRoom(Filter, Seats);
        _rig.Run();
        // Answered at once, not kept waiting for the room that he himself is to make: he may go on to make it.
        Assert.True(ann.Net.CreateRoom("annPu_1", new RoomOptions { Capacity = Seats + 1 }));
    }

    /// <summary>
    /// One who leaves the map to chance and one who chose it, asking at once in either order, meet in the first's room
    /// where it is on that map; where it is not, the second is then told to make his own.
    /// </summary>
    [Theory]
    [InlineData("Iceland", "", "Iceland", true)]
    [InlineData("", "Iceland", "Iceland", true)]
    [InlineData("", "Iceland", "Erangel", false)]
    public void OneWhoLeavesTheMapToChanceWaitsForOneWhoChoseItAndTheOtherWay(
        string firstMap,
        string secondMap,
        string madeOn,
        bool meet
    )
    {
        var (first, second) = (_rig.Connect("first"), _rig.Connect("second"));
        first.Net.JoinRandomRoom(FilterOn(firstMap), Seats);
        second.Net.JoinRandomRoom(FilterOn(secondMap), Seats);
        _rig.Run(1f);
        Assert.Equal((RoomError.NoRandomMatch, (RoomError?)null), (first.Refusal, second.Refusal));

        MakeRoom(first, map: madeOn);
        _rig.Run(1f);
        Assert.Equal(meet ? "firstPu_1" : null, second.Net.Room?.Name);
        Assert.Equal(meet ? null : RoomError.NoRandomMatch, second.Refusal);

        static string FilterOn(string map) => map == "" ? "C0 = \"duel\"" : $"C0 = \"duel\" AND C1 = \"{map}\"";
    }

    private void MakeRoom(RigClient maker, RoomType type = RoomType.Public, string map = "Iceland")
    {
        var name = $"{maker.Net.NickName}Pu_1";
        maker.Net.CreateRoom(
            name,
            new RoomOptions
            {
                Capacity = Seats + 1,
                Properties = new() { ["C0"] = "duel", ["C1"] = map },
            }
        );
        _rig.Run();
        Assert.True(
            _rig.Service.Register(
                maker.Net.NickName,
                new RoomRegistration("eu", type, name, type == RoomType.Public, "1")
            )
        );
    }
}
