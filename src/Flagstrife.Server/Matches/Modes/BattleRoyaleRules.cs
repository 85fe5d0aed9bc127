using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Modes;

/// <summary>One life each. People play in squads, and bots fight everyone.</summary>
internal sealed class BattleRoyaleRules(MatchSetup setup, MatchState match) : LastStandingRules(setup, match)
{
    public override int Lives => 1;
    public override float DropSeconds => MatchNumbers.BattleRoyaleDropSeconds;
    public override int BotTeamValue => TeamIds.AllAgainstAll;
    public override bool HasWorldEvents => true;
    protected override float LongestDescent => 180f;

    public override int ChooseTeam(Combatant player) => player.IsBot ? TeamIds.AllAgainstAll : base.ChooseTeam(player);
}
