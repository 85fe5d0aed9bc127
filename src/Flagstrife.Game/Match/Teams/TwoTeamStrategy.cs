/*
 * Answers lookups by id with the manager's teamOne and teamTwo, which get their ids in Awake, and
 * with null for any other id.
 */
using Flagstrife.Game.Match.Classic;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Teams;

/// <summary>The team rules of a mode that has only the two fixed teams.</summary>
public abstract class TwoTeamStrategy(TeamManager registry) : TeamStrategy(registry)
{
    protected Team TeamOne => teamManager.teamOne;

    protected Team TeamTwo => teamManager.teamTwo;

    public override void Awake() => (TeamOne.TeamId, TeamTwo.TeamId) = (TeamIds.TeamOne, TeamIds.TeamTwo);

    public sealed override Team? GetTeam(int teamId) =>
        teamId switch
        {
            TeamIds.TeamOne => TeamOne,
            TeamIds.TeamTwo => TeamTwo,
            _ => null,
        };

    /// <summary>
    /// Adds the two teamLifes pools, not the members' own lives: pools of 3 and 5 give 8.
    /// </summary>
    public sealed override int GetAllTeamLifes() => TeamOne.teamLifes + TeamTwo.teamLifes;

    public override int TotalTeamLifes() => ClassicLives.PlayersAtStart;
}
