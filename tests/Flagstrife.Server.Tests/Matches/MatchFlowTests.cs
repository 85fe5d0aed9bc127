/*
 * Plays whole matches through a MatchRig, two clients plus the bots that the server orders, and
 * checks the course from matchmaking to the final results. A test builds a rig for a mode, calls
 * Start to fill the room and land both people, then moves, shoots or disconnects and lets time
 * pass with Run. What happened is read back from the calls that a client heard and from the room's
 * properties, so a check has to follow a Run long enough for the server to answer. Start comes
 * before any lookup of a person's view, because that is where both are spawned.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Tests.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches;

public sealed class MatchFlowTests
{
    /// <summary>
    /// The expected sizes add up to the room: 2 + 38 and ten teams of 4 make 40 players, while the
    /// arena's 4 + 4 make 8.
    /// </summary>
    [Theory]
    [InlineData(GameMode.BattleRoyaleTeam, 2, new[] { 2, 38 })]
    [InlineData(GameMode.ClassicShortMode, 1, new[] { 40 })]
    [InlineData(GameMode.ClassicShortModeTeam, 4, new[] { 4, 4, 4, 4, 4, 4, 4, 4, 4, 4 })]
    [InlineData(GameMode.FlagstrifeTeam, 1, new[] { 4, 4 })]
    public void BotsFillTheRoomAndEveryoneGetsATeam(GameMode mode, int squadSize, int[] teamSizes)
    {
        using var rig = new MatchRig(mode, squadSize);
        // The rig creates the room with IsGameStarted already true, so this shows that the
        // creator's word does not start the match.
        Assert.False(rig.IsStarted);
        rig.Start();

        // Ann leads the list and CountBy yields teams in the order first met, so the first
        // expected size is that of Ann's team.
        int[] players = [rig[rig.Ann], rig[rig.Bob], .. rig.Bots];
        var teams = players.Select(player => rig.Fact(player, PlayerKeys.Team)).ToList();
        Assert.All(teams, team => Assert.True(team > 0));
        Assert.Equal(teamSizes, teams.CountBy(team => team).Select(team => team.Value));
        // Hosting is split evenly: in a room of 40 Ann's client owns 20 players, herself and 19
        // bots.
        Assert.Equal(players.Length / 2, players.Count(player => ViewIds.CreatorOf(player) == rig.Ann.Actor));
        Assert.False(rig.Room.IsOpen);

        // Once the match runs, neither a bot that nobody ordered nor a second person for the same
        // client gets a team; Fact returns -1 for the missing key.
        var (unordered, secondSelf) = (rig.Spawn(rig.Bob, isBot: true), rig.Spawn(rig.Bob, isBot: false));
        rig.Run();
        Assert.Equal((-1, -1), (rig.Fact(unordered, PlayerKeys.Team), rig.Fact(secondSelf, PlayerKeys.Team)));
    }

    [Fact]
    public void AFallenSquadMemberWatchesOnAndSharesTheVictory()
    {
        using var rig = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();
        // Bots spare a person for this long after landing, so a bot's shot at Bob would do nothing
        // before it.
        rig.Run(MatchRig.HeadStartSeconds);
        rig.Snipe(rig.Bots[0], rig[rig.Bob]);
        // Bob is the first of 40 to fall, hence rank 40, and he may watch because Ann, his squad
        // mate, still stands.
        Assert.Equal([new GameCompleteResult { rank = 40, canSpectate = true }], ResultsOf(rig.Bob));
        Assert.Equal(39, rig.Card(-1));

        // A client asks for a restart in mid-match; the last assertion shows that Bob hears no
        // restart from the game manager.
        rig.SayAs(rig[rig.Ann], RpcScript.PlayerManagerNet, PlayerCall.RestartGame);
        rig.Bots.ForEach(bot => rig.Snipe(rig[rig.Ann], bot));
        var victory = new GameCompleteResult { victory = true, rank = 1 };
        Assert.Equal([victory], ResultsOf(rig.Ann));
        // Bob already holds his first result, so the shared victory is looked for at the end of
        // his list.
        Assert.Equal(victory, ResultsOf(rig.Bob)[^1]);
        // The result is also kept as JSON in the player's own properties, under the same key that
        // a client would read.
        Assert.Equal(victory.ToJson(), rig.Bob.Net.LocalPlayer!.Properties.Get(PlayerKeys.Result, ""));
        Assert.Equal(38, rig.Fact(rig[rig.Ann], PlayerKeys.Kills));
        Assert.Empty(Heard(rig.Bob, RpcScript.GameManagerNet, MatchCall.RestartGame));
    }

    /// <summary>
    /// A member who watches on has no final result yet: when the squad's last member falls, both get theirs, the
    /// same rank, and the match goes on for the rest.
    /// </summary>
    [Fact]
    public void AWipedOutSquadsWatcherGetsItsFinalRankWithTheLastToFall()
    {
        using var rig = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();
        rig.Run(MatchRig.HeadStartSeconds);
        rig.Snipe(rig.Bots[0], rig[rig.Bob]);
        rig.Run(2f);
        Assert.Equal([new GameCompleteResult { rank = 40, canSpectate = true }], ResultsOf(rig.Bob));

        rig.Snipe(rig.Bots[0], rig[rig.Ann]);
        rig.Run(2f);
        // With 38 bots still alive the squad takes the next place, 38 + 1 = 39, and Ann gets no
        // earlier result since she had nobody left to watch.
        var wipedOut = new GameCompleteResult { rank = 39 };
        Assert.Equal([wipedOut], ResultsOf(rig.Ann));
        Assert.Equal(wipedOut, ResultsOf(rig.Bob)[^1]);
        // One result when he fell, with leave to watch, and one when the squad was out; a third
        // would mean that it was told twice.
        Assert.Equal(2, ResultsOf(rig.Bob).Count);
        Assert.Equal(38, rig.Card(-1));
    }

    /// <summary>
    /// A classic player begins with three lives, so the loop covers the two deaths that he returns
    /// from and the shot after it takes the last.
    /// </summary>
    [Fact]
    public void AClassicPlayerComesBackTwiceAndIsSafeUntilLanding()
    {
        using var rig = new MatchRig(GameMode.ClassicShortMode).Start();
        var (ann, bob) = (rig[rig.Ann], rig[rig.Bob]);
        foreach (var livesLeft in (int[])[2, 1])
        {
            rig.Snipe(ann, bob);
            Assert.Equal((0, livesLeft), (rig.Fact(bob, PlayerKeys.Alive), rig.Fact(bob, PlayerKeys.Lives)));
            // Eight seconds are enough for Bob to come back, but he has not landed yet, so the
            // second shot must leave him alive at 100 health.
            rig.Run(8f);
            rig.Snipe(ann, bob);
            Assert.Equal((1, 100), (rig.Fact(bob, PlayerKeys.Alive), rig.HealthOf(bob)));
            // Landing ends the protection; without it the next round's shot would take no life.
            rig.Land(bob);
        }
        rig.Snipe(ann, bob);
        // The same wait that brought him back twice now changes nothing, as no life is left.
        rig.Run(8f);
        Assert.Equal(0, rig.Fact(bob, PlayerKeys.Alive));
        Assert.Equal([new GameCompleteResult { rank = 40 }], ResultsOf(rig.Bob));
        Assert.Equal(39, rig.Card(TeamIds.TeamOne));
    }

    [Fact]
    public void OutOfSightClassicBotsTakeEachOthersLivesAtAnEvenPace()
    {
        using var rig = new MatchRig(GameMode.ClassicShortMode).Start();
        var (shooter, near, far) = (rig.Bots[0], rig.Bots[1], rig.Bots[2]);
        // Players spawn at the zone's centre and both people stay there, so this puts one bot 100
        // m from them and leaves the other close by.
        rig.Move(far, rig.Map.Zone.Centre + Vector3.UnitX * 100f);

        rig.Snipe(shooter, far);
        rig.Snipe(shooter, near);
        // The same shot costs the near bot a life, 3 to 2, while the far one keeps its three
        // because its turn has not come.
        Assert.Equal((3, 2), (rig.Fact(far, PlayerKeys.Lives), rig.Fact(near, PlayerKeys.Lives)));

        // After the wait an identical shot at the far bot counts, so the earlier one was held back
        // by time and not refused for good.
        rig.Run(25f);
        rig.Snipe(shooter, far);
        Assert.Equal(2, rig.Fact(far, PlayerKeys.Lives));
    }

    [Fact]
    public void TheArenaIsWonOnKillsAndLeaversAreReplaced()
    {
        using var rig = new MatchRig(GameMode.FlagstrifeTeam).Start();
        // This is the round's one kill: it gives Bob's team, team two, the point that decides the
        // match at the end.
        rig.Snipe(rig[rig.Bob], rig[rig.Ann]);
        rig.Bob.Net.LeaveRoom(becomeInactive: false);
        rig.Run();
        // Bob's bots went with him, so the rig's list drops them before HostOrderedBots adds the
        // replacements that Ann is told to host.
        rig.Bots.RemoveAll(bot => ViewIds.CreatorOf(bot) != rig.Ann.Actor);
        rig.HostOrderedBots();
        rig.Run();
        // Team two is whole again with four bots, one of them in Bob's own place; with Ann's three
        // team mates that makes seven.
        Assert.Equal(4, rig.Bots.Count(bot => rig.Fact(bot, PlayerKeys.Team) == TeamIds.TeamTwo));
        Assert.Equal(7, rig.Bots.Count);

        // The two runs bracket the end of the round: it is still on after 280 s more, and over 15
        // s later.
        rig.Run(280f);
        Assert.True(rig.IsStarted);
        rig.Run(15f);
        Assert.False(rig.IsStarted);
        Assert.Equal((0, 1), (rig.Card(TeamIds.TeamOne), rig.Card(TeamIds.TeamTwo)));
        Assert.Equal([new GameCompleteResult { rank = 2 }], ResultsOf(rig.Ann));
    }

    [Fact]
    public void AnArenaRoundWithEqualKillsGoesToTeamOne()
    {
        using var rig = new MatchRig(GameMode.FlagstrifeTeam).Start();
        rig.Run(300f);
        Assert.False(rig.IsStarted);
        Assert.Equal((0, 0), (rig.Card(TeamIds.TeamOne), rig.Card(TeamIds.TeamTwo)));
        foreach (var client in (RigClient[])[rig.Ann, rig.Bob])
        {
            // The expected result follows from the client's team, so the test does not depend on
            // which person was put on team one.
            var teamOne = rig.Fact(rig[client], PlayerKeys.Team) == TeamIds.TeamOne;
            var result = new GameCompleteResult { victory = teamOne, rank = teamOne ? 1 : 2 };
            Assert.Equal([result], ResultsOf(client));
        }
    }

    [Fact]
    public void OnlyTheHostStartsAPrivateRoomWhosePeoplePlayTogether()
    {
        using var rig = new MatchRig(GameMode.FlagstrifeTeam, type: RoomType.Private);
        var button = Heard(rig.Bob, RpcScript.OnlinePlayerListPanel, WaitingListCall.EnableStartButton).Last();
        Assert.Equal(rig.Ann.Actor, button.Arg<int>(0));
        // Bob clicks first on purpose: his click must leave the flag false, which could not be
        // seen once Ann's click has set it.
        foreach (var client in (RigClient[])[rig.Bob, rig.Ann])
        {
            Send(client, ViewIds.OnlinePlayerList, RpcScript.OnlinePlayerListPanel, WaitingListCall.PlayButtonClicked);
            rig.Run();
            Assert.Equal(client == rig.Ann, rig.Room.Properties.Get(RoomKeys.IsMasterReady, false));
        }
        rig.Start();
        Assert.Equal(rig.Fact(rig[rig.Ann], PlayerKeys.Team), rig.Fact(rig[rig.Bob], PlayerKeys.Team));
    }

    [Fact]
    public void LeftAloneThePlayAreaClosesInAndDecidesTheMatch()
    {
        using var rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();
        var (ann, bob) = (rig[rig.Ann], rig[rig.Bob]);
        // At 1.05 times the radius Bob stands just outside the zone, so the play area is what
        // kills him.
        rig.Move(bob, rig.Map.Zone.Centre + Vector3.UnitX * rig.Map.Zone.Radius * 1.05f);
        for (var turn = 0; turn < 400 && ResultsOf(rig.Ann).Count == 0; turn++)
        {
            rig.Run(3f);
            // LastOrDefault gives an update with view 0 when none has come yet, and the pattern
            // skips it; otherwise Ann walks to the centre of the next circle and stays inside.
            if (
                rig.Ann.Updates.LastOrDefault(update => update.ViewId == ViewIds.RestrictedArea) is
                { ViewId: not 0 } last
            )
                rig.Move(ann, last.Values.Get<RestrictedAreaDataToSend>(0).nextRAreaPos);
        }

        var cause = Heard(rig.Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage).First();
        // The damage is told on Bob's own view with Bob as the victim, so no other player is named
        // for his death.
        Assert.Equal((bob, bob, MatchNumbers.PlayAreaSource), (cause.ViewId, cause.Arg<int>(0), cause.Arg<int>(1)));
        Assert.Equal([new GameCompleteResult { rank = 40 }], ResultsOf(rig.Bob));
        Assert.True(ResultsOf(rig.Ann).Single().victory);
        Assert.Equal(
            [0, 1],
            Heard(rig.Ann, RpcScript.RestrictedAreaNet, PlayAreaCall.ActivePhase)
                .Take(2)
                .Select(call => call.Arg<int>(0))
        );
        Assert.NotEmpty(Heard(rig.Ann, RpcScript.BombingZoneNet, BombingCall.Bomb));

        // Each phase tells the time to the next shrink.
        var secondsLeft = Heard(rig.Ann, RpcScript.GameManagerNet, MatchCall.RemainingTime).ToList();
        Assert.True(secondsLeft.Count >= 2);
        Assert.All(secondsLeft, call => Assert.True(call.Arg<int>(0) > 0));
    }

    [Fact]
    public void ACutOffClientsBotsAreTakenOutAndReplacedAndItHearsOfItOnItsReturn()
    {
        using var rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();
        var bobs = rig.Bots.Where(bot => ViewIds.CreatorOf(bot) == rig.Bob.Actor).ToList();
        rig.Bob.Net.Disconnect();
        // The cut has to last longer than 5 s before the bots go; by 11 s in all they are gone.
        rig.Run(5f);
        Assert.Empty(Heard(rig.Ann, RpcScript.PlayerManagerNet, PlayerCall.RecycleAi));

        rig.Run(6f);
        Assert.Equal(
            bobs,
            Heard(rig.Ann, RpcScript.PlayerManagerNet, PlayerCall.RecycleAi).Select(call => call.ViewId)
        );
        Assert.All(bobs, bot => Assert.Equal(0, rig.Fact(bot, PlayerKeys.Alive)));
        // Start took the first orders out of Ann's calls, so what is left to sum is the
        // replacements, one for each bot taken out.
        Assert.Equal(
            bobs.Count,
            Heard(rig.Ann, RpcScript.OnlinePlayerSpawner, SpawnCall.HostBots).Sum(order => order.Arg<int>(1))
        );

        // With his list emptied, whatever Bob hears below was sent to him after his return.
        rig.Bob.Calls.Clear();
        rig.Bob.Net.ReconnectAndRejoin();
        rig.Run(1f);
        Send(
            rig.Bob,
            ViewIds.NetPlayerInstantiation,
            RpcScript.NetPlayerInstantiation,
            RejoinCall.Rejoined,
            rig.Bob.Actor
        );
        rig.Run();
        Assert.Equal(
            bobs,
            Heard(rig.Bob, RpcScript.PlayerManagerNet, PlayerCall.RecycleAi).Select(call => call.ViewId)
        );
    }

    [Fact]
    public void BotsWaitOutEachCutWholeAndStayWhereNobodyElsePlays()
    {
        using var rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();
        var (anns, bobs) = (
            rig.Bots.Where(bot => ViewIds.CreatorOf(bot) == rig.Ann.Actor).ToList(),
            rig.Bots.Where(bot => ViewIds.CreatorOf(bot) == rig.Bob.Actor).ToList()
        );
        // Reads Ann's calls afresh at each use, so the later checks see the whole history and
        // would show a bot taken out twice.
        IEnumerable<int> Recycled() =>
            Heard(rig.Ann, RpcScript.PlayerManagerNet, PlayerCall.RecycleAi).Select(call => call.ViewId);

        // A second cut soon after the first is given its own time.
        rig.Bob.Net.Disconnect();
        rig.Run(6f);
        rig.Bob.Net.ReconnectAndRejoin();
        rig.Run(1f);
        rig.Bob.Net.Disconnect();
        // Counted from the first cut, 13 s have passed, more than it takes to lose the bots;
        // counted from the second it is 6 s, so they stay until the next 5 s are over.
        rig.Run(6f);
        Assert.Empty(Recycled());
        rig.Run(5f);
        Assert.Equal(bobs, Recycled());

        // Nobody is left to play on, so Ann's bots wait for her.
        rig.Ann.Net.Disconnect();
        // 15 s is longer than the time after which Bob's bots were taken out, so Ann's survive
        // because no other client is there to host replacements.
        rig.Run(15f);
        rig.Ann.Net.ReconnectAndRejoin();
        rig.Run(1f);
        Assert.Equal(bobs, Recycled());
        Assert.All(anns, bot => Assert.Equal(1, rig.Fact(bot, PlayerKeys.Alive)));
    }
}
