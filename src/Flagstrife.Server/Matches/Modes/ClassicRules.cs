using Flagstrife.Protocol.Matches;

namespace Flagstrife.Server.Matches.Modes;

/// <summary>Several lives, until the play area's last phase. Bots make the squads up to their size.</summary>
internal class ClassicRules(MatchSetup setup, MatchState match) : LastStandingRules(setup, match)
{
    public override int Lives => MatchNumbers.ClassicLives;
    public override float DropSeconds => MatchNumbers.ClassicDropSeconds;
    public override float? ItemReturnSeconds => 120f;
    protected override float LongestDescent => 70f;
}
