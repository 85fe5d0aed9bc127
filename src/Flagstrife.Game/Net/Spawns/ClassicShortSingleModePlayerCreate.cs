/*
 * Turns the lives a team still lacks into a number of bots, which the base class caps and shares
 * out.
 */
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;

namespace Flagstrife.Game.Net.Spawns;

/// <summary>Adds bots until the players' lives make up the team's pool.</summary>
public class ClassicShortSingleModePlayerCreate(NetPlayerInstantiation instantiator)
    : PlayerCreateStrategy(instantiator)
{
    protected override int Shares => HasTwoTeams ? base.Shares : GameManager.totalPlayersInScene;
    protected override int FreeSeats => HasTwoTeams ? base.FreeSeats : RoomSize - GameManager.totalPlayersInScene;

    public override int NoOfAiRequiredForTeam(int teamId)
    {
        var missing = TeamManager.Instance.GetTeam(teamId) is { } team ? team.teamLifes - team.TeamLifes : 0;
        // Rounds up, so that a remainder still gets a bot: 7 missing lives at 3 each give (7 + 2)
        // / 3 = 3.
        var livesEach = GameModeManager.Instance.NoOfLifes;
        return missing > 0 ? (missing + livesEach - 1) / livesEach : 0;
    }
}
