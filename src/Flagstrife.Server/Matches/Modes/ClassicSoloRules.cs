/*
 * Keeps the classic lives and drop, but makes each player a side alone.
 */
using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Modes;

/// <summary>Everybody is in team one, and fights everybody else.</summary>
internal sealed class ClassicSoloRules(MatchSetup setup, MatchState match) : ClassicRules(setup, match)
{
    protected override int CardTeam => TeamIds.TeamOne;

    public override int ChooseTeam(Combatant player) => TeamIds.TeamOne;

    /// <summary>
    /// Comparing teams would make everyone allies, and the first review could declare all winners.
    /// </summary>
    public override bool AreEnemies(Combatant one, Combatant other) => one != other;
}
