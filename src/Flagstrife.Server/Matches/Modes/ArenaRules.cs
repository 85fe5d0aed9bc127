using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Modes;

/// <summary>Two even teams with endless lives. The one with more kills when time is up wins, and a tie goes to team one.</summary>
internal sealed class ArenaRules(MatchSetup setup, MatchState match) : ModeRules(setup, match)
{
    /// <summary>From the start flag to the end of the clients' countdown.</summary>
    private const float CountdownSeconds = 6f;
    private const float RespawnProtection = 5f;

    /// <summary>After the clients have lined their teams up, each on its own guess of the free places.</summary>
    private const float LineUpSeconds = 1f;

    private double _endsAt = double.NaN;
    private int _teamOneKills;
    private int _teamTwoKills;

    public override int Lives => MatchNumbers.ClassicLives;
    public override float DropSeconds => MatchNumbers.ArenaDropSeconds;

    public override int ChooseTeam(Combatant player)
    {
        var (one, two) = (Roster.SizeOf(TeamIds.TeamOne), Roster.SizeOf(TeamIds.TeamTwo));
        var joinsOne = IsParty && !player.IsBot ? one < Mode.RoomSize() / 2 : one <= two;
        return joinsOne ? TeamIds.TeamOne : TeamIds.TeamTwo;
    }

    public override void Begin()
    {
        var length = TimeSpan.FromMinutes(MatchNumbers.ArenaMinutes).TotalSeconds;
        Match.Time.After(
            CountdownSeconds,
            () =>
            {
                _endsAt = Match.Time.Now + length;
                TellSecondsLeft(Recipients.All);
            }
        );
        Match.Time.After(CountdownSeconds + length, End);
        Match.Time.After(LineUpSeconds, LineUp);
    }

    public override void Protect(Combatant player, bool isMatchStart = false) =>
        player.SafeUntil = Match.Time.Now + (isMatchStart ? CountdownSeconds : RespawnProtection);

    public override int LivesAfterDeath(Combatant victim) => victim.Lives;

    public override void OnDeath(Combatant victim, Combatant? killer)
    {
        if (killer?.Team == TeamIds.TeamOne)
            _teamOneKills++;
        else if (killer is not null)
            _teamTwoKills++;
        ShowScore(Recipients.All);
    }

    public override bool IsReplaced(Combatant leaver) => true;

    public override void CatchUp(Recipients returner)
    {
        base.CatchUp(returner);
        if (_endsAt > Match.Time.Now)
            TellSecondsLeft(returner);
    }

    public override void ShowScore(Recipients to)
    {
        Match.TellHub(to, MatchCall.TeamCards, TeamIds.TeamOne, _teamOneKills);
        Match.TellHub(to, MatchCall.TeamCards, TeamIds.TeamTwo, _teamTwoKills);
    }

    /// <summary>Each client puts its own players on random points of their team, so team-mates may share one.</summary>
    private void LineUp()
    {
        var taken = new Dictionary<int, int>();
        foreach (var player in Roster.InPlay)
        {
            var points = player.Team == TeamIds.TeamOne ? Match.Map.TeamOneSpawns : Match.Map.TeamTwoSpawns;
            if (points.Count == 0)
                continue;
            var place = taken.GetValueOrDefault(player.Team);
            taken[player.Team] = place + 1;
            var point = points[place % points.Count];
            player.Position = point.Position;
            Match.Tell(
                Recipients.All,
                player.Id,
                RpcScript.PlayerManagerNet,
                PlayerCall.StartPose,
                point.Position,
                point.Yaw
            );
        }
    }

    private void TellSecondsLeft(Recipients to) =>
        Match.TellHub(to, MatchCall.RemainingTime, (int)Math.Ceiling(_endsAt - Match.Time.Now));

    /// <summary>The flag ends the round on the clients, so the results go first.</summary>
    private void End()
    {
        Match.Stage = MatchStage.Decided;
        ShowScore(Recipients.All);
        var winners = _teamOneKills < _teamTwoKills ? TeamIds.TeamTwo : TeamIds.TeamOne;
        foreach (var player in Roster.All)
            GiveResult(player, player.Team == winners, rank: player.Team == winners ? 1 : 2);
        Match.Seat.SetRoomProperties(new() { [RoomKeys.IsGameStarted] = false });
    }
}
