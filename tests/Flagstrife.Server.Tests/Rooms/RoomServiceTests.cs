/*
 * Plays the room service and its clients against each other over loopback UDP and checks what the
 * clients, the match and the network see. A RoomRig steps both sides by hand, so that minutes of
 * room time pass in a quick loop, and its factory gives the service a Witness for a room that is
 * taken over. Tests speak as the match through Master.Seat and read what reached it in
 * Master.Calls. A request takes effect as the rig runs, so a test acts, runs, then asserts. Tests
 * that count or lose datagrams put one client behind a UdpTap and step with Breathe.
 */
using System.Diagnostics;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Rooms;
using Xunit.Abstractions;

namespace Flagstrife.Server.Tests.Rooms;

public sealed class RoomServiceTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly RoomRig _rig;
    /// <summary>
    /// Filled by the rig's factory in the order in which rooms are taken over, so an index here
    /// follows the order of the Create calls in a test.
    /// </summary>
    private readonly List<Witness> _masters = [];

    public RoomServiceTests(ITestOutputHelper output) =>
        (_output, _rig) = (
            output,
            new RoomRig(seat =>
            {
                // The field initializers have run before the constructor's body, so the list
                // exists whenever the service calls this factory.
                _masters.Add(new Witness(seat));
                return _masters[^1];
            })
        );

    /// <summary>
    /// The match of the first room that the test created; a test with a second room still means the
    /// first by it. It throws if no room has been taken over yet.
    /// </summary>
    private Witness Master => _masters[0];

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// It reads the transport four times a tick, or twice or once with fewer peers, evenly spaced, the last being the
    /// tick's, which comes a hair after it is due; a read is never slept past, nor a tick that is due already.
    /// </summary>
    [Theory]
    [InlineData(4, 0.0, 0, 0.0, 0.25 / 30, 9)]
    [InlineData(4, 0.009, 0, 0.0, 0.5 / 30 - 0.009, 8)]
    [InlineData(4, 0.014, 0, 0.0, 0.5 / 30 - 0.014, 3)]
    [InlineData(4, 0.026, 0, 0.0, 1.0 / 30 - 0.026 + 0.000_01, 8)]
    [InlineData(4, 0.026, 0, 0.006, 1.0 / 30 - 0.026 + 0.000_01, 2)]
    [InlineData(4, 0.034, 1, 0.0, 1.25 / 30 - 0.034, 8)]
    [InlineData(4, 0.034, 1, 0.010, 1.25 / 30 - 0.034, 0)]
    [InlineData(4, 0.120, 2, 0.0, 3.0 / 30 - 0.120 + 0.000_01, 0)]
    [InlineData(2, 0.0, 0, 0.0, 0.5 / 30, 17)]
    [InlineData(2, 0.009, 0, 0.0, 0.5 / 30 - 0.009, 8)]
    [InlineData(2, 0.017, 0, 0.001, 1.0 / 30 - 0.017 + 0.000_01, 16)]
    [InlineData(2, 0.034, 1, 0.0, 1.5 / 30 - 0.034, 16)]
    [InlineData(2, 0.120, 2, 0.0, 3.0 / 30 - 0.120 + 0.000_01, 0)]
    [InlineData(1, 0.0, 0, 0.0, 1.0 / 30 + 0.000_01, 34)]
    [InlineData(1, 0.017, 0, 0.001, 1.0 / 30 - 0.017 + 0.000_01, 16)]
    [InlineData(1, 0.034, 1, 0.0, 2.0 / 30 - 0.034 + 0.000_01, 33)]
    public void ItReadsEvenlyBetweenTicksAndNeverSleepsPastARead(
        int reads,
        double seconds,
        long steps,
        double spentSeconds,
        double untilRead,
        int milliseconds
    )
    {
        // With four reads, the reads fall 8.33 ms apart. At 0.009 s the first is past, so the next
        // is at 16.67 ms, 7.67 ms away. With one step done, at 0.034 s, the count goes on from the
        // second tick: 41.67 - 34 is again 7.67 ms.
        var until = RoomShard.SecondsUntilRead(seconds, steps, reads);
        Assert.Equal(untilRead, until, 9);
        // Time already spent comes off first, then the rest is rounded up to whole milliseconds:
        // 7.67 gives 8. A read that is overdue gives 0, as when 10 ms were spent of those 7.67.
        Assert.Equal(milliseconds, RoomShard.Pause(until - spentSeconds));
    }

    /// <summary>A peer that has just connected is acknowledged within half a tick, as it waits less than a tick.</summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(40, false, 1)]
    [InlineData(40, true, 2)]
    [InlineData(160, false, 1)]
    [InlineData(160, true, 2)]
    [InlineData(161, false, 2)]
    [InlineData(320, true, 2)]
    [InlineData(321, false, 4)]
    [InlineData(1000, true, 4)]
    public void AFullerServerOrANewPeerIsReadMoreOftenBetweenTicks(int peers, bool hasNewPeers, int reads) =>
        Assert.Equal(reads, RoomShard.ReadsPerTick(peers, hasNewPeers));

    [Fact]
    public void APeerIsNewForSixAndAHalfSecondsAfterItConnects()
    {
        Assert.False(_rig.Service.HasNewPeers);
        _rig.Create("ann");
        // Create has run the rig three times for 0.2 seconds, so the peer is about 6 seconds old
        // after this run and about 7.5 after the next: one age on either side of the limit.
        _rig.Run(5.5f);
        Assert.True(_rig.Service.HasNewPeers);
        _rig.Run(1.5f);
        Assert.False(_rig.Service.HasNewPeers);
    }

    [Fact]
    public void QuickPlayFindsTheFullestFittingRoomOfItsRegionAndVersion()
    {
        // Both duel rooms fit the first case, and Ann's place is taken here by "a" and "b", alone
        // in their rooms until "d" makes "full" the fuller one. The private room differs in its
        // C0, so that a filter can ask for it by value and still must not find it.
        _rig.Create("a", 8, new() { ["C0"] = "duel" }, name: "small");
        _rig.Create("b", 8, new() { ["C0"] = "duel" }, name: "full");
        _rig.Create("c", 8, new() { ["C0"] = "secret" }, RoomType.Private, "private");
        _rig.Join("d", "full");

        (string Filter, int Seats, string Region, string Version, object Outcome)[] cases =
        [
            ("C0 = \"duel\"", 8, "eu", "1", "full"),
            ("C0 = \"duel\" AND C1 = \"x\"", 8, "eu", "1", RoomError.NoRandomMatch),
            ("C0 = \"duel\"", 9, "eu", "1", RoomError.NoRandomMatch),
            ("C0 = \"duel\"", 8, "us", "1", RoomError.NoRandomMatch),
            ("C0 = \"duel\"", 8, "eu", "2", RoomError.NoRandomMatch),
            ("C0 = \"secret\"", 8, "eu", "1", RoomError.NoRandomMatch),
            ("C0 = \"duel\" OR 1 = 1", 8, "eu", "1", RoomError.InvalidRequest),
        ];
        // The rows after the first change one thing each: a property no room has, one seat too
        // many, another region, another version, the private room's value, and a filter with OR,
        // which is refused as invalid instead of finding nothing.
        foreach (var (index, row) in cases.Index())
        {
            // Region and version belong to the connection, not to the search, so each row needs a
            // client of its own; the index keeps the user ids apart.
            var seeker = _rig.Connect($"seeker{index}", row.Region, row.Version);
            seeker.Net.JoinRandomRoom(row.Filter, row.Seats);
            _rig.Run();
            // A seated seeker yields the room's name and a refused one its error; as objects, both
            // kinds of outcome fit in one column.
            Assert.Equal(row.Outcome, (object?)seeker.Net.Room?.Name ?? seeker.Refusal);
        }
    }

    [Fact]
    public void JoinsAreRefusedWithTheirReasons()
    {
        // Two seats, taken by Ann and Bob, so that Cy finds the room full. The match's own place
        // is extra: Create asks for seats + 1.
        var ann = _rig.Create("ann", seats: 2);
        var bob = _rig.Join("bob");
        Assert.Equal(RoomError.RoomFull, _rig.Join("cy").Refusal);
        Assert.Equal(RoomError.NoSuchRoom, _rig.Join("cy", "other").Refusal);

        // Leaving without an argument keeps Bob's seat as an inactive member's, and a plain join
        // under the same user id is refused while it is kept.
        bob.Net.LeaveRoom();
        _rig.Run();
        Assert.Equal(RoomError.StillInactiveMember, _rig.Join("bob").Refusal);

        // Only the master closes or opens the room: a member's word is refused either way.
        ann.Net.SetAccess(isOpen: false, isListed: false);
        _rig.Run();
        Assert.True(ann.Net.Room!.IsOpen);
        // The match's closing acts on the seat directly, while Ann's opening travels as a request
        // and arrives after it; if it counted, Dee would be let in below.
        Master.Seat.SetAccess(isOpen: false, isListed: false);
        ann.Net.SetAccess(isOpen: true, isListed: true);
        // Long enough for Bob's kept seat to lapse as well. With his seat free again, Dee's
        // refusal can come from the closing and not from a full room.
        _rig.Run(61f);
        Assert.Equal(RoomError.RoomClosed, _rig.Join("dee").Refusal);
        Assert.Equal(["bob inactive", "bob gone"], ann.News[^2..]);

        // Bob's client still remembers its place, but the service has dropped it, so a rejoin is
        // refused where a plain join would have met a closed room.
        bob.Net.Disconnect();
        bob.Net.ReconnectAndRejoin();
        _rig.Run(0.5f);
        Assert.Equal(RoomError.NoSuchInactivePlayer, bob.Refusal);

        // Ann was the last client. Once her own kept seat has lapsed too, the room itself is gone,
        // and Eve is told that there is no such room, not that it is closed.
        ann.Net.Disconnect();
        _rig.Run(63f);
        Assert.Equal(["left", "disconnected ClientRequest"], ann.News[^2..]);
        Assert.Equal(RoomError.NoSuchRoom, _rig.Join("eve").Refusal);
    }

    [Fact]
    public void OnlyTheCreatorSummonsTheMatchServerAndOnlyOnce()
    {
        var ann = _rig.Connect("ann");
        // Created without the rig's Create, which would register the room at once: here the
        // creator must first act as master in a room that no match has taken over.
        ann.Net.CreateRoom("r", new RoomOptions { Capacity = 41 });
        _rig.Run();
        Assert.True(ann.Net.IsMaster);
        // What Ann writes while she is in charge must not outlive the takeover, or a creator could
        // bring 99 kills or the ownership of a match object into the game. The asserts at the end
        // look for both.
        ann.Net.SetLocalProperties(new() { [PlayerKeys.Kills(1001)] = 99 });
        ann.Net.TransferOwnership(ViewIds.RestrictedArea, ann.Actor);
        _rig.Run();

        var registration = new RoomRegistration("eu", RoomType.Public, "r", true, "1");
        // Bob did not create the room, so his registration fails and must not use up the single
        // one that Ann has; her second fails because the room is taken over already.
        Assert.False(_rig.Service.Register("bob", registration));
        Assert.True(_rig.Service.Register("ann", registration));
        Assert.False(_rig.Service.Register("ann", registration));
        _rig.Run();

        Assert.False(ann.Net.IsMaster);
        // The capacity of 41 is shown to clients as 40 after the takeover, which leaves out the
        // match's own place.
        Assert.Equal((40, true), (ann.Net.Room!.Capacity, ann.Net.Room.IsListed));
        Assert.Empty(ann.Net.LocalPlayer!.Properties);
        Assert.Equal(Master.Seat.Self.ActorNumber, Master.Seat.Room.OwnerOf(ViewIds.RestrictedArea));
    }

    [Fact]
    public void ACutOffClientRejoinsWithItsSeatItsPropertiesAndTheCache()
    {
        var ann = _rig.Create("ann");
        var bob = _rig.Join("bob");
        // Both are taken before the cut, to compare after the rejoin: the player object must be
        // the same one, and the allocation of view ids must go on where it stopped.
        var (self, firstView) = (bob.Net.LocalPlayer, bob.Net.AllocateViewId());
        bob.Net.SetLocalProperties(new() { ["sts"] = "Ready" });
        _rig.Run();

        // A frozen client is not stepped, so the service hears nothing from it and after some
        // seconds gives it up, while the client itself cannot notice yet.
        bob.IsFrozen = true;
        _rig.Run(11f);
        Assert.Equal("bob inactive", ann.News[^1]);
        // Two things happen in Bob's absence that he must learn on his return: a cached call, and
        // Ann leaving for good, without a kept seat.
        Master.Seat.Send(
            new RemoteCall(ViewIds.AirDropManager, RpcScript.AirDropManagerNet, 1, 100),
            Recipients.AllCached
        );
        ann.Net.LeaveRoom(becomeInactive: false);
        bob.IsFrozen = false;
        // Stepped again, Bob's client now has the time to find out that its connection is dead. It
        // must report this before it can reconnect and rejoin.
        _rig.Run(11f);
        Assert.Equal("left", bob.News[^2]);
        Assert.StartsWith("disconnected", bob.News[^1]);

        bob.Net.ReconnectAndRejoin();
        _rig.Run(0.5f);
        Assert.Equal(["joined", "ann gone"], bob.News[^2..]);
        Assert.Same(self, bob.Net.LocalPlayer);
        Assert.Equal("Ready", self!.Properties["sts"]);
        // Starting again from the first id would give a new object the id of one that Bob made
        // before the cut.
        Assert.Equal(firstView + 1, bob.Net.AllocateViewId());
        Assert.True(Assert.Single(bob.Calls).IsCached);
    }

    [Fact]
    public void VoiceReachesThoseWhoHearItsGroupStampedWithItsSpeaker()
    {
        var (ann, bob, cy) = (_rig.Create("ann"), _rig.Join("bob"), _rig.Join("cy"));
        // The lists stand in the order Ann, Bob, Cy, and so do the rows of the expected tables
        // below.
        var heard = new[] { ann, bob, cy }.Select(Ear).ToArray();
        Team(ann, 1);
        Team(bob, 1);
        Team(cy, 2);
        _rig.Run();

        // Each hears everyone's group and his team's, as the match put him: Ann's words for the other team go nowhere.
        ann.Net.SendVoice(1, [10]);
        ann.Net.SendVoice(255, [11]);
        ann.Net.SendVoice(2, [12]);
        _rig.Run();
        Assert.Equal(
            [
                [],
                [$"{ann.Actor}:1:10", $"{ann.Actor}:255:11"],
                [$"{ann.Actor}:255:11"],
            ],
            heard
        );

        // An empty list to leave leaves every group; a missing one leaves none. Nobody joins another team's group.
        bob.Net.ChangeVoiceGroups(leave: [], join: [2]);
        // With no list to leave, Cy keeps what he hears; his wish for group 1 is refused because
        // the match put him in team 2.
        cy.Net.ChangeVoiceGroups(leave: null, join: [1]);
        ann.Net.ChangeVoiceGroups(leave: [], join: [1]);
        _rig.Run();
        Clear(heard);
        // The frame's number tells the words apart. Cy's 21 is for a team not his own and 20 has
        // no other listener; Bob has left every group and was refused group 2, so he hears
        // nothing, not even Ann's 22 to everyone.
        cy.Net.SendVoice(2, [20]);
        cy.Net.SendVoice(1, [21]);
        ann.Net.SendVoice(255, [22]);
        bob.Net.SendVoice(1, [23]);
        _rig.Run();
        Assert.Equal(
            [
                [$"{bob.Actor}:1:23"],
                [],
                [$"{ann.Actor}:255:22"],
            ],
            heard
        );

        // A new team in a new round moves him: he hears the new team's group and not the old.
        Team(cy, 1);
        _rig.Run();
        Clear(heard);
        // Bob still hears nothing, since a change of Cy's team does not give back the groups that
        // Bob left. His 31 goes to group 2, where he does not belong and nobody is left.
        ann.Net.SendVoice(1, [30]);
        bob.Net.SendVoice(2, [31]);
        cy.Net.SendVoice(1, [32]);
        _rig.Run();
        Assert.Equal(
            [
                [$"{cy.Actor}:1:32"],
                [],
                [$"{ann.Actor}:1:30"],
            ],
            heard
        );

        // The team is set from the match's side, as clients have no say in it. The member must be
        // in the room already, or the lookup finds no player.
        void Team(RigClient member, byte team) =>
            Master.Seat.SetVoiceTeam(Master.Seat.Room.GetPlayer(member.Actor)!, team);
    }

    private static void Clear(List<string>[] heard)
    {
        // The lists are emptied in place, because the voice handlers made in Ear hold on to these
        // same lists.
        foreach (var list in heard)
            list.Clear();
    }

    private static List<string> Ear(RigClient member)
    {
        var heard = new List<string>();
        // An entry reads actor:group:bytes, such as "2:255:11". The frame becomes text inside the
        // handler, so nothing reads its memory later.
        member.Net.VoiceArrived += (actor, group, frame) =>
            heard.Add($"{actor}:{group}:{string.Join(',', frame.ToArray())}");
        return heard;
    }

    [Fact]
    public void CallsReachTheirAudienceStampedWithTheirSender()
    {
        var (ann, bob, cy) = (_rig.Create("ann"), _rig.Join("bob"), _rig.Join("cy"));
        var view = ann.Net.AllocateViewId();
        // Cy alone asks for group 5, so the last audience below reaches him and not Bob.
        cy.Net.SetInterestGroups(5);
        _rig.Run();

        Recipients[] audiences =
        [
            Recipients.All,
            Recipients.Others,
            Recipients.Master,
            Recipients.Only(bob.Actor),
            Recipients.Others with
            {
                InterestGroup = 5,
            },
        ];
        // The argument is the audience's index, so the numbers that someone received name the
        // audiences he belonged to.
        foreach (var (index, to) in audiences.Index())
            ann.Net.Send(new RemoteCall(view, RpcScript.PlayerManagerNet, 16, index), to);
        _rig.Run();

        // The rows are Ann, Bob, Cy and the match. Ann gets her own call back from All alone; the
        // match hears call 4 without having asked for group 5, but not call 3, which was for Bob
        // only.
        Assert.Equal(
            [
                [0],
                [0, 1, 3],
                [0, 1, 4],
                [0, 1, 2, 4],
            ],
            new[] { ann.Calls, bob.Calls, cy.Calls, Master.Calls }.Select(calls =>
                calls.Select(call => call.Arg<int>(0)).ToArray()
            )
        );
        Assert.All(bob.Calls, call => Assert.Equal(ann.Actor, call.Sender));
    }

    /// <summary>A name is the player's own choice: markup in it reaches the others as look-alikes, never as tags.</summary>
    [Fact]
    public void AMarkedUpNameReachesTheOthersAsPlainText()
    {
        var ann = _rig.Create("ann");
        var eve = _rig.Connect("eve");
        // The name travels with the join, so it is set after Connect, which gave the user id as
        // the name, and before JoinRoom.
        eve.Net.NickName = "<b>Ann</b>";
        eve.Net.JoinRoom(RoomRig.RoomName);
        _rig.Run();

        var seen = ann.Net.Room!.GetPlayer(eve.Actor)!.NickName;
        Assert.Equal("\u2039b\u203AAnn\u2039/b\u203A", seen);
        Assert.False(PlayerNames.HasMarkup(seen));
    }

    [Fact]
    public void ForgedMessagesChangeNothing()
    {
        var (ann, eve) = (_rig.Create("ann"), _rig.Join("eve"));
        var (annView, eveView) = (ann.Net.AllocateViewId(), eve.Net.AllocateViewId());
        // Some of these use fixed ids from ViewIds, some Ann's view and some Eve's own, so that
        // neither a foreign view nor the sender's own is enough to get a call through.
        RemoteCall[] forged =
        [
            new(ViewIds.GameManager, RpcScript.GameManagerNet, 3),
            new(ViewIds.GameManager, RpcScript.GameManagerNet, 6, eveView, "{}"),
            new(ViewIds.BombingZone, RpcScript.BombingZoneNet, 2, Vector3.Zero),
            new(annView, RpcScript.PlayerHealthNet, 1, (byte)0),
            new(annView, RpcScript.PlayerManagerNet, 4, true),
            new(eveView, RpcScript.PlayerManagerNet, 25),
            new(eveView, RpcScript.PlayerManagerNet, 27, 0, "ann", "Ann"),
            new(ViewIds.ItemManager, RpcScript.ItemManagerNet, 3, 1, (byte)ann.Actor, (short)1),
            new(ViewIds.ItemManager, RpcScript.ItemManagerNet, 4, 1, true),
            new(ViewIds.OnlinePlayerList, RpcScript.OnlinePlayerListPanel, 1, ann.Actor, 2),
            new(ViewIds.OnlinePlayerSpawner, RpcScript.OnlinePlayerSpawner, 1, ann.Actor, 500, 0),
            new(
                ViewIds.OnlinePlayerSpawner,
                RpcScript.OnlinePlayerSpawner,
                2,
                Vector3.Zero,
                Quaternion.Identity,
                1,
                annView,
                "x",
                eve.Actor,
                0
            ),
        ];
        foreach (var call in forged)
            eve.Net.Send(call, Recipients.All);
        // Beyond calls, Eve tries the other ways to change things: streaming for Ann's view,
        // taking it, giving her own away, and writing the room's, her own and Ann's properties.
        eve.Net.Stream(annView, [1]);
        eve.Net.TransferOwnership(annView, eve.Actor);
        eve.Net.TransferOwnership(eveView, ann.Actor);
        eve.Net.SetRoomProperties(new() { [RoomKeys.IsGameStarted] = true });
        eve.Net.SetLocalProperties(new() { [PlayerKeys.Alive(eveView)] = 1 });
        eve.Net.SetLocalProperties(new() { [PlayerKeys.Spawns] = new Dictionary<int, string> { [annView] = "{}" } });
        eve.Net.SetPlayerProperties(eve.Net.Room!.GetPlayer(ann.Actor)!, new() { [PlayerKeys.ReadyStatus] = "Ready" });

        // Its own health is a request, whomever it is addressed to.
        eve.Net.Send(new RemoteCall(eveView, RpcScript.PlayerHealthNet, 1, (byte)255), Recipients.AllCached);
        _rig.Run();

        Assert.Empty(ann.Calls);
        Assert.Empty(ann.Updates);
        // The forged calls were addressed to the match as well, so this shows that they were
        // stopped before it and that the health request, the one call left, came through. Ann did
        // not hear that one either, although it was sent to all.
        Assert.Equal(eveView, Assert.Single(Master.Calls).ViewId);
        Assert.Empty(Master.Seat.Room.Properties);
        Assert.All(Master.Seat.Room.Players, player => Assert.Empty(player.Properties));
        Assert.Equal(ann.Actor, Master.Seat.Room.OwnerOf(annView));
        Assert.Equal(eve.Actor, Master.Seat.Room.OwnerOf(eveView));
    }

    [Fact]
    public void AViewChangesHandsAndItsStreamFollows()
    {
        var (ann, bob) = (_rig.Create("ann"), _rig.Join("bob"));
        var car = Master.Seat.AllocateViewId();
        // The Witness grants the request, so after the run the view is Ann's, and the service
        // accepts her stream for it.
        ann.Net.RequestOwnership(car);
        _rig.Run();
        ann.Net.Stream(car, [1]);
        ann.Net.Stream(car, [2]);
        _rig.Run();

        Assert.Equal(ann.Actor, bob.Net.Room!.OwnerOf(car));
        // Both updates were sent before one run: the newer replaces the older, so Bob gets one
        // update with the value 2.
        Assert.Equal(2, Assert.Single(bob.Updates).Values.Get<int>(0));
        Assert.Empty(ann.Updates);
    }

    [Fact]
    public void EachClientGetsTheNewestUpdateOfAViewOnceInEveryOtherStep()
    {
        var (ann, bob, cay) = (_rig.Create("ann"), _rig.Join("bob"), _rig.Join("cay"));
        var view = ann.Net.AllocateViewId();
        const int Steps = 12;
        for (var step = 1; step <= Steps; step++)
        {
            ann.Net.Stream(view, [step]);
            _rig.Run(RoomMaster.StepSeconds);
        }
        // The last update may fall in a step in which a client is passed over; the extra run lets
        // it arrive.
        _rig.Run();

        var seen = new[] { bob, cay }.Select(client => client.Updates.Select(u => u.Values.Get<int>(0)).ToList());
        Assert.All(
            seen,
            values =>
            {
                // Equal to its own distinct, sorted values means that no update came twice and
                // none came after a newer one.
                Assert.Equal(values.Distinct().Order(), values);
                Assert.Equal(Steps, values[^1]);
                // Twelve steps give six updates, or seven if the last one had to wait for the run
                // after the loop.
                Assert.InRange(values.Count, Steps / 2, Steps / 2 + 1);
            }
        );
        Assert.Empty(ann.Updates);
    }

    [Theory]
    [InlineData("malformed")]
    [InlineData("oversized")]
    [InlineData("flooding")]
    public void AnAbusivePeerAloneIsDropped(string abuse)
    {
        var (ann, eve) = (_rig.Create("ann"), _rig.Join("eve"));
        var view = eve.Net.AllocateViewId();
        // The flooding argument is half the oversized one, so a hundred such calls, a million
        // bytes together, are punished for their amount and not for their size.
        object argument = abuse == "malformed" ? float.NaN : new byte[abuse == "oversized" ? 20_000 : 10_000];
        for (var left = abuse == "flooding" ? 100 : 1; left > 0; left--)
            eve.Net.Send(new RemoteCall(view, RpcScript.PlayerHealthNet, 1, argument), Recipients.Master);
        _rig.Run(3f);

        Assert.Equal("disconnected ClosedByServer", eve.News[^1]);
        Assert.True(ann.Net.InRoom);
    }

    [Fact]
    public void AMistypedCallIsDroppedButAFailingMatchEndsItsOwnRoom()
    {
        // Bob's room has a match of its own, and Master is Ann's, so the failure below strikes her
        // room alone.
        var (ann, bob) = (_rig.Create("ann"), _rig.Create("bob", name: "other"));
        var report = new RemoteCall(ann.Net.AllocateViewId(), RpcScript.PlayerHealthNet, 1, "text");
        // Reading the text as a number fails inside the match, and that failure must cost the call
        // and not the room; an exception of another kind, further down, ends the room.
        Master.Hear = call => call.Arg<float>(0);
        ann.Net.Send(report, Recipients.Master);
        _rig.Run();
        Assert.True(ann.Net.InRoom);

        Master.Hear = _ => throw new InvalidOperationException();
        ann.Net.Send(report, Recipients.Master);
        _rig.Run();
        Assert.True(ann.Net.IsDisconnected);
        Assert.True(bob.Net.InRoom);
    }

    [Fact]
    public void MegabytesForOnePeerInOneStepHoldUpNobody()
    {
        var (eve, ann) = (_rig.Create("eve"), _rig.Join("ann"));
        var bulk = new RemoteCall(ViewIds.GameManager, RpcScript.GameManagerNet, 5, new byte[10_000]);
        for (var left = 300; left > 0; left--)
            Master.Seat.Send(bulk, Recipients.Only(eve.Actor));
        // Ann's call is queued behind three megabytes for Eve. It must still arrive within one
        // short run, so one peer's backlog cannot stand in front of the others.
        Master.Seat.Send(bulk, Recipients.Only(ann.Actor));
        _rig.Run();

        Assert.Single(ann.Calls);
    }

    [Fact]
    public void ATicketAdmitsOnceAndADisconnectAbortsAConnect()
    {
        RoomAdmission? used = null;
        var ann = _rig.Connect(
            "ann",
            route: ticket => used = new(new(System.Net.IPAddress.Loopback, ticket.Port), ticket.Code)
        );
        // Eve shows the very ticket that Ann has used. She must be turned away without Ann losing
        // her connection.
        var thief = _rig.Connect("eve", route: _ => used!);
        Assert.True(ann.Net.IsConnected);
        Assert.Equal(["disconnected ConnectFailed"], thief.News);

        ann.Net.Disconnect();
        // No step lies between these three calls, so the new connection is still being made when
        // the last one aborts it. Left alive, it would show as connected after the run.
        ann.Net.Connect("eu", Task.FromResult("1"));
        ann.Net.Disconnect();
        Assert.Empty(ann.News);
        _rig.Run();
        Assert.True(ann.Net.IsDisconnected);
    }

    [Fact]
    public void CallsSurviveALossyLinkInOrder()
    {
        using var tap = new UdpTap();
        _rig.Create("ann");
        var bob = JoinThrough(tap);
        // Loss begins once Bob has joined, so the test is about calls and not about connecting
        // through a bad link.
        tap.Loss = 0.25f;
        for (var i = 0; i < 100; i++)
        {
            Master.Seat.Send(new RemoteCall(ViewIds.GameManager, RpcScript.GameManagerNet, 5, i), Recipients.All);
            Breathe();
        }

        Until(() => bob.Calls.Count == 100);
        // Comparing whole sequences catches a lost call, a repeated one and two that changed
        // places.
        Assert.Equal(Enumerable.Range(0, 100), bob.Calls.Select(call => call.Arg<int>(0)));
    }

    [Fact]
    public void AClientSkippedInAStepGetsItsCallsAndPosesWithTheNextInOrder()
    {
        const int Steps = 30;
        using var tap = new UdpTap();
        _rig.Create("ann");
        var bob = JoinThrough(tap);
        var before = tap.DatagramsDown;
        for (var i = 0; i < Steps; i++)
        {
            // A call and a pose go out in the same step and must share a datagram, with those of a
            // skipped step waiting for the next. Calls sent at once would take 30 datagrams, over
            // the limit of 25 below.
            Master.Seat.Send(new RemoteCall(ViewIds.GameManager, RpcScript.GameManagerNet, 5, i), Recipients.All);
            Master.Seat.Stream(ViewIds.RestrictedArea, i);
            Breathe();
        }
        Until(() => bob.Calls.Count == Steps);

        Assert.Equal(Enumerable.Range(0, Steps), bob.Calls.Select(call => call.Arg<int>(0)));
        var poses = bob.Updates.Select(update => update.Values.Get<int>(0)).ToList();
        Assert.Equal(poses.Distinct().Order(), poses);
        Assert.InRange(poses.Count, Steps / 2 - 1, Steps / 2 + 1);
        Assert.Equal(Steps - 1, poses[^1]);
        _output.WriteLine($"{tap.DatagramsDown - before} datagrams in {Steps} steps");
        // One a due step, and room for a ping and a resend or two; one a step would be twice as many.
        Assert.InRange(tap.DatagramsDown - before, Steps / 2 - 1, Steps * 5 / 6);
    }

    /// <summary>
    /// A message that is read between ticks is acknowledged there and then, at the read half-way to the next tick,
    /// even when the last tick began late: its sender waits little more than the round trip before it sends it again,
    /// less than a tick on a fast link.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.3f, 0.25f)]
    public void AMessageReadBetweenTicksIsAcknowledgedBeforeTheNextTick(float lateTicks, float ticksAfter)
    {
        using var tap = new UdpTap();
        _rig.Create("ann");
        var bob = JoinThrough(tap);
        // One whole tick runs, and the late part stays over towards the next: 0.3 of a tick here
        // and 0.25 below make 0.55, past the half-way read but short of the tick. Without
        // lateness, 0.5 lands on the read itself.
        _rig.Service.Step(RoomMaster.StepSeconds * (1f + lateTicks));
        // Datagrams still under way get time to pass the tap, or one of them could be taken below
        // for the message or its acknowledgement.
        Thread.Sleep(50);
        var (up, down) = (tap.DatagramsUp, tap.DatagramsDown);

        bob.Net.Send(new RemoteCall(ViewIds.GameManager, RpcScript.GameManagerNet, 5, 1), Recipients.Master);
        bob.Net.Flush(0f);
        WaitFor(() => tap.DatagramsUp > up);
        // No tick falls due in this step, so a datagram down must come from the read between
        // ticks.
        _rig.Service.Step(RoomMaster.StepSeconds * ticksAfter);
        WaitFor(() => tap.DatagramsDown > down);
    }

    [Fact]
    public void AFullRoomInAFirefightFitsSixteenKilobytesASecond()
    {
        const int Seconds = 5;
        const int Shooters = 10;
        using var tap = new UdpTap();
        // The host, 38 others and the tapped watcher make 40 clients, which fills the room. The
        // watcher sends no poses or shots, so he receives everyone's.
        List<RigClient> clients = [_rig.Create("host"), .. Enumerable.Range(0, 38).Select(i => _rig.Join($"p{i}"))];
        var watcher = JoinThrough(tap);
        var views = clients.Select(client => client.Net.AllocateViewId()).ToList();
        Master.Hear = call => Master.Seat.Relay(call, echo: true);

        // Ten poses a second from everyone, and ten shots a second from each shooter.
        var before = tap.Downloaded;
        for (var step = 0; step < Seconds * RoomMaster.StepsPerSecond; step++)
        {
            // Every third client takes his turn in a step, and the start moves by one from step to
            // step, so that each has one turn in three steps and the load is spread evenly.
            for (var i = step % 3; i < clients.Count; i += 3)
            {
                clients[i].Net.Stream(views[i], [new PackedRecord(255, new byte[17])]);
                if (i >= Shooters)
                    continue;
                clients[i].Net.Send(new RemoteCall(views[i], RpcScript.WeaponManagerNet, 7), Recipients.Master);
                clients[i]
                    .Net.Send(
                        new RemoteCall(
                            views[i],
                            RpcScript.BasicLauncherShooterNet,
                            1,
                            new PackedRecord(254, new byte[14])
                        ),
                        Recipients.Master
                    );
            }

            Master.Seat.Stream(ViewIds.RestrictedArea, new PackedRecord(253, new byte[19]));
            Breathe();
        }

        // Ten shooters with ten shots of two calls a second make 1,000 calls in five seconds. The
        // updates have a lower bound instead of a fixed number, because the match's own stream
        // adds to them.
        Until(() =>
            watcher.Calls.Count == Seconds * 10 * Shooters * 2 && watcher.Updates.Count >= Seconds * 10 * clients.Count
        );
        // Divided by the seconds of room time that were stepped, not by those on the clock, which
        // Breathe makes differ.
        var perSecond = (tap.Downloaded - before) / Seconds;
        _output.WriteLine($"{perSecond} bytes a second, headers included");
        Assert.InRange(perSecond, 1, 16_000);
    }

    /// <summary>
    /// Updates that fill several datagrams are split between them whole, each other member's newest once, and none
    /// of the client's own, wherever its own fall among the others'.
    /// </summary>
    [Fact]
    public void UpdatesTooManyForOneDatagramArriveWholeAndOnceAcrossSeveral()
    {
        const int Senders = 12;
        using var tap = new UdpTap();
        List<RigClient> clients =
        [
            _rig.Create("host"),
            .. Enumerable.Range(1, Senders - 1).Select(i => _rig.Join($"p{i}")),
        ];
        var watcher = JoinThrough(tap);
        // In the middle of the list, the watcher's own update falls among the others' and has to
        // be cut out from between them, not just off an end.
        clients.Insert(Senders / 2, watcher);
        var views = clients.Select(client => client.Net.AllocateViewId()).ToList();
        Breathe();
        Breathe();

        var before = tap.DatagramsDown;
        foreach (var (client, view) in clients.Zip(views))
        {
            // The content repeats the view's id, so an update that was cut or joined with a
            // neighbour's shows in its bytes.
            client.Net.Stream(view, [new PackedRecord(255, Enumerable.Repeat((byte)view, 300).ToArray())]);
            // Each client sends at once, without a service step between, so that the updates wait
            // together and cannot fit in one datagram.
            client.Net.Flush(0f);
        }
        Thread.Sleep(20);
        Until(() => watcher.Updates.Count >= Senders);
        // Two more steps would bring a repeated update or the watcher's own, if the service sent
        // one, before the asserts look.
        Breathe();
        Breathe();

        var own = views[Senders / 2];
        Assert.Equal(views.Where(view => view != own).Order(), watcher.Updates.Select(update => update.ViewId).Order());
        Assert.All(
            watcher.Updates,
            update =>
                Assert.Equal(Enumerable.Repeat((byte)update.ViewId, 300), update.Values.Get<PackedRecord>(0).Bytes)
        );
        Assert.True(tap.DatagramsDown - before >= 4, $"{tap.DatagramsDown - before} datagrams");
    }

    /// <summary>One step, and a moment of real time for the tap's thread and the resend timers.</summary>
    private void Breathe()
    {
        // Run rounds up to whole steps, so half a step's time gives exactly one; a full step's
        // could come out a hair over one and give two.
        _rig.Run(RoomMaster.StepSeconds / 2f);
        Thread.Sleep(3);
    }

    private void Until(Func<bool> condition)
    {
        // A condition that holds already costs no step. Otherwise 3,000 steps with 3 ms of sleep
        // each allow at least nine seconds before the test fails.
        for (var steps = 0; !condition(); steps++)
        {
            Assert.True(steps < 3000, "The condition did not come to hold.");
            Breathe();
        }
    }

    /// <summary>In real time, for the tap's thread and the socket.</summary>
    private static void WaitFor(Func<bool> condition)
    {
        // The rig is not stepped here, unlike in Until, so a test can wait for a datagram without
        // causing others.
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            Assert.True(
                Stopwatch.GetElapsedTime(start) < TimeSpan.FromSeconds(2),
                "The condition did not come to hold."
            );
            Thread.Sleep(1);
        }
    }

    private RigClient JoinThrough(UdpTap tap)
    {
        var client = _rig.Connect("tapped", route: tap.Route);
        // The tap works in real time, which Connect's run does not wait for, so the client may not
        // be connected yet. JoinRoom returns false until it takes the request, and is tried again
        // after each step.
        Until(() => client.Net.JoinRoom(RoomRig.RoomName));
        Until(() => client.Net.InRoom);
        return client;
    }

    private sealed class Witness(MasterSeat seat) : RoomMaster
    {
        public MasterSeat Seat => seat;
        public List<RemoteCall> Calls { get; } = [];
        /// <summary>
        /// What the match does with a call, once it is recorded; null means nothing more. An
        /// exception thrown here reaches the service as the match's own failure.
        /// </summary>
        public Action<RemoteCall>? Hear { get; set; }

        public override void OnCall(RemoteCall call)
        {
            // Recorded before Hear runs, so a call is in the list even when Hear throws.
            Calls.Add(call.Keep());
            Hear?.Invoke(call);
        }

        /// <summary>
        /// Grants whatever is asked for, so that tests can hand a view to a client by having him
        /// request it.
        /// </summary>
        public override void OnOwnershipRequested(int viewId, RoomPlayer asker) =>
            seat.TransferOwnership(viewId, asker.ActorNumber);
    }
}
