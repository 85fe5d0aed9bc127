using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Tests.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A mark on the world or the map, and a quick message, are for the sender's team: each names a team, and every client
/// drops those of another team by itself. An honest server sends them only to the sender's team, under the team that
/// the match gave him, so that an enemy neither reads them nor puts his own on another team's map.
/// </summary>
public sealed class TeamMarkTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<byte> Marks =>
        [PlayerCall.MarkLocation, PlayerCall.MinimapMark, PlayerCall.RemoveMinimapMark, PlayerCall.VoiceMessage];

    [Theory]
    [MemberData(nameof(Marks))]
    public void ATeamsMarksReachOnlyThatTeam(byte mark)
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        var (annsTeam, evesTeam) = (_rig.Match.Roster.Find(ann)!.Team, _rig.Match.Roster.Find(eve)!.Team);
        Assert.NotEqual(annsTeam, evesTeam);

        // Eve puts a mark on Ann's team's map, and Ann marks one for her own.
        Say(eve, mark, annsTeam);
        Say(ann, mark, annsTeam);
        _rig.Run();

        Assert.Equal(
            (0, 0),
            (
                Heard(_rig.Ann, RpcScript.PlayerManagerNet, mark).Count(call => call.ViewId == eve),
                Heard(_rig.Bob, RpcScript.PlayerManagerNet, mark).Count(call => call.ViewId == ann)
            )
        );
    }

    [Theory]
    [MemberData(nameof(Marks))]
    public void AMarkReachesTheSendersMatesUnderTheTeamThatTheMatchGaveHim(byte mark)
    {
        using var pairs = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();
        var (ann, bob) = (pairs[pairs.Ann], pairs[pairs.Bob]);
        var team = pairs.Match.Roster.Find(ann)!.Team;
        Assert.Equal(team, pairs.Match.Roster.Find(bob)!.Team);

        Say(pairs, ann, mark, team + 1);
        pairs.Run();

        var heard = Assert.Single(Heard(pairs.Bob, RpcScript.PlayerManagerNet, mark));
        Assert.Equal((ann, team), (heard.ViewId, heard.Arg<int>(heard.Args.Count - 1)));
        Assert.Empty(Heard(pairs.Ann, RpcScript.PlayerManagerNet, mark));
    }

    /// <summary>
    /// The text of a quick message or of a mark goes to the team's room chat too, by way of the match: it reaches the
    /// sender and his team-mates in his name, and no enemy.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void ATeamsLineReachesTheSenderAndHisTeamMatesAlone(int squadSize, bool areMates)
    {
        using var rig = new MatchRig(GameMode.BattleRoyaleTeam, squadSize).Start();
        var line = $"Help!:{rig.Match.Roster.Find(rig[rig.Ann])!.Team}";

        rig.Ann.Net.Send(
            new RemoteCall(ViewIds.Chat, RpcScript.NetChatPeer, ChatCall.Private, rig.Ann.Actor, line),
            Recipients.Master
        );
        rig.Run();

        foreach (var (client, hears) in new[] { (rig.Ann, true), (rig.Bob, areMates) })
        {
            var heard = Heard(client, RpcScript.NetChatPeer, ChatCall.Broadcast).ToList();
            Assert.Equal(
                hears ? [(rig.Ann.Actor, line)] : [],
                heard.Select(call => (call.Arg<int>(0), call.Arg<string>(1)))
            );
            Assert.All(heard, call => Assert.Equal(rig.Room.MasterActor, call.Sender));
        }
    }

    /// <summary>A mark that no client of ours makes, as one without a place, is passed on to nobody.</summary>
    [Fact]
    public void AMarkOfAnotherShapeReachesNobody()
    {
        using var pairs = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();
        var ann = pairs[pairs.Ann];
        var team = pairs.Match.Roster.Find(ann)!.Team;

        pairs.SayAs(ann, RpcScript.PlayerManagerNet, PlayerCall.MarkLocation, "here", "enemy", team);
        pairs.SayAs(ann, RpcScript.PlayerManagerNet, PlayerCall.VoiceMessage, "3", team, 0);
        pairs.Run();

        Assert.Empty(Heard(pairs.Bob, RpcScript.PlayerManagerNet, PlayerCall.MarkLocation));
        Assert.Empty(Heard(pairs.Bob, RpcScript.PlayerManagerNet, PlayerCall.VoiceMessage));
    }

    /// <summary>Before a private room's match nobody has a team, and everyone in the yard is among friends.</summary>
    [Fact]
    public void InAPrivateRoomsYardEveryoneHearsTheOthersQuickMessages()
    {
        using var room = new MatchRig(GameMode.BattleRoyaleTeam, type: RoomType.Private);
        var (ann, _) = (InYard(room, room.Ann), InYard(room, room.Bob));

        Say(room, ann, PlayerCall.VoiceMessage, 7);
        room.Run();

        var heard = Assert.Single(Heard(room.Bob, RpcScript.PlayerManagerNet, PlayerCall.VoiceMessage));
        Assert.Equal((ann, TeamIds.TeamOne), (heard.ViewId, heard.Arg<int>(1)));
    }

    private static int InYard(MatchRig room, RigClient host)
    {
        var id = host.Net.AllocateViewId();
        Send(
            host,
            ViewIds.OnlinePlayerSpawner,
            RpcScript.OnlinePlayerSpawner,
            SpawnCall.SpawnPrivate,
            room.Map.Zone.Centre,
            Quaternion.Identity,
            1,
            id,
            "name",
            host.Actor,
            1
        );
        room.Run();
        return id;
    }

    private void Say(int player, byte mark, int team) => Say(_rig, player, mark, team);

    private static void Say(MatchRig rig, int player, byte mark, int team)
    {
        if (mark is PlayerCall.VoiceMessage or PlayerCall.RemoveMinimapMark)
            rig.SayAs(player, RpcScript.PlayerManagerNet, mark, "3", team);
        else
            rig.SayAs(player, RpcScript.PlayerManagerNet, mark, new Vector3(10f, 0f, 10f), "enemy", team);
    }
}
