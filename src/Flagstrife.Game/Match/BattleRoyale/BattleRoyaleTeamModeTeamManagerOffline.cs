/*
 * Keeps the squad match's count and verdict on this client through a SquadReferee built on the
 * same team registry. A death or a FakeKill is first counted out, then the referee looks for a
 * winner and the HUD is refreshed; a real death is also checked for defeat. ResetTeamLifes resets
 * the total and the referee together, so that neither carries over into the next count.
 */
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Match.Teams;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.BattleRoyale;

/// <summary>With no master, this client counts the living down and decides the match.</summary>
public sealed class BattleRoyaleTeamModeTeamManagerOffline(TeamManager registry)
    : BattleRoyaleTeamModeTeamManager(registry)
{
    private readonly SquadReferee _referee = new(registry);

    public override void TeamPlayerDied(PlayerManager player)
    {
        if (TeamOf(player) is not { } team || IsRoundOver)
            return;
        _referee.CountOut();
        _referee.CheckForWinner();
        _referee.CheckForDefeat(team, player);
        // Runs after both checks, so the local player is offered spectating only while the match
        // is still undecided.
        if (!_referee.IsDecided && player.IsLocalPlayer())
        {
            MatchOutcome.Store(new GameCompleteResult { rank = player.survivalRank, canSpectate = true });
            MatchOutcome.OfferSpectating();
        }
        if (team.aalocalPlayerNiTeamChe)
            Hud.SetLifesCount(player);
        UpdateTeamLifesInUi();
    }

    public override void FakeKill()
    {
        // Comes before the round check, so unlike a real death this one reaches the referee even
        // when the round is over.
        _referee.CountOut();
        if (IsRoundOver)
            return;
        _referee.CheckForWinner();
        UpdateTeamLifesInUi();
    }

    public override void TeamPlayerKilled(PlayerManager killer)
    {
        CountPersonalKill(killer);
        base.TeamPlayerKilled(killer);
    }

    public override void MariTeamNeSurvivalRanksApo() => RankSurvivorsByKills();

    public override void ResetTeamLifes()
    {
        base.ResetTeamLifes();
        _referee.Reset();
    }
}
