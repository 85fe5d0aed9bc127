/*
 * Turns friendly fire off and decides shots by team membership.
 */
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Modes;

/// <summary>Teams whose members cannot hurt each other.</summary>
public class TeamDeathMatchBehaviour : DeathMatchBehaviour
{
    public TeamDeathMatchBehaviour() => IsFriendlyFireOn = false;

    /// <summary>
    /// Two different real teams may fight, equal ones may not. A player on TeamIds.None needs
    /// friendly fire or an AllAgainstAll opponent for a shot to count.
    /// </summary>
    public override bool CanFire(int myTeamId, int otherTeamId) =>
        myTeamId == TeamIds.AllAgainstAll
        || otherTeamId == TeamIds.AllAgainstAll
        || IsFriendlyFireOn
        || (myTeamId != TeamIds.None && otherTeamId != TeamIds.None && myTeamId != otherTeamId);
}
