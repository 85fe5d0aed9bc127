using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Modes;

/// <summary>Several lives, until the play area's last phase. Bots make the squads up to their size.</summary>
internal class ClassicRules(MatchSetup setup, MatchState match) : LastStandingRules(setup, match)
{
    // Left to themselves the bots use up a third of the room's lives before anyone has landed, and the rest before the
    // play area first moves. So out of people's sight they take them no faster than evenly between these two times,
    // in seconds from the start.
    private const float FirstLossTime = 35f;
    private const float LastLossTime = 420f;

    /// <summary>In metres.</summary>
    private const float SightRange = 60f;

    private double _startTime;

    public override int Lives => MatchNumbers.ClassicLives;
    public override float DropSeconds => MatchNumbers.ClassicDropSeconds;
    public override float? ItemReturnSeconds => 120f;
    protected override float LongestDescent => 70f;

    public override void Begin()
    {
        _startTime = Match.Time.Now;
        base.Begin();
    }

    public override bool CanHarm(Combatant attacker, Combatant target) =>
        base.CanHarm(attacker, target) && (!attacker.IsBot || !target.IsBot || IsLossDue() || IsWatched(target));

    private bool IsLossDue()
    {
        var progress = (Match.Time.Now - _startTime - FirstLossTime) / (LastLossTime - FirstLossTime);
        return Roster.All.Sum(player => player.IsBot ? player.Kills : 0) < progress * Lives * Roster.All.Count;
    }

    /// <summary>A person who is out looks over a team-mate's shoulder.</summary>
    private bool IsWatched(Combatant bot) =>
        Roster.All.Any(person =>
            !person.IsBot
            && (
                person.IsInPlay
                    ? !person.IsAirborne && IsNear(person, bot)
                    : Roster.InPlay.Any(mate => !AreEnemies(person, mate) && IsNear(mate, bot))
            )
        );

    private static bool IsNear(Combatant one, Combatant other) =>
        Vector3.Distance(one.Position, other.Position) < SightRange;
}
