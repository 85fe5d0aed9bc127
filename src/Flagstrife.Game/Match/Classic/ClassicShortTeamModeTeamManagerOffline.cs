/*
 * Settles deaths and kills on this client when no master does so. A death is charged to the
 * player's lives, ranked, and put to a referee that looks for a winning or a beaten squad; while
 * the round stays undecided, the player is offered spectating or a respawn. The referee lasts as
 * long as the manager and is reset together with the lives.
 */
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Match.Teams;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Classic;

/// <summary>With no master, this client counts the players out and decides between the squads.</summary>
public sealed class ClassicShortTeamModeTeamManagerOffline(TeamManager registry)
    : ClassicShortTeamModeTeamManager(registry)
{
    private readonly SquadReferee _referee = new(registry);

    public override void TeamPlayerDied(PlayerManager player)
    {
        // A death without a team, or after the round is over, changes nothing.
        if (TeamOf(player) is not { } team || IsRoundOver)
            return;
        if (ClassicLives.SettleDeath(player))
            _referee.CountOut();
        player.survivalRank = GameManager.instance.GetSurvivalRankOfPlayer(player);
        _referee.CheckForWinner();
        _referee.CheckForDefeat(team, player);

        // Read after both referee checks, so a death that decides the round offers neither
        // spectating nor a respawn.
        if (!_referee.IsDecided && player.IsLocalPlayer() && player.IsPlayerKnockedOut())
        {
            MatchOutcome.Store(new GameCompleteResult { rank = player.survivalRank, canSpectate = true });
            GameManager.instance.InvokeActionCancelOnDestroy(MatchOutcome.OfferSpectating, MatchOutcome.VerdictDelay);
        }
        else if (!_referee.IsDecided)
            ClassicLives.OfferRespawn(player);

        if (team.aalocalPlayerNiTeamChe)
            Hud.SetLifesCount(player);
        UpdateTeamLifesInUi();
    }

    public override void TeamPlayerKilled(PlayerManager killer)
    {
        CountPersonalKill(killer);
        base.TeamPlayerKilled(killer);
    }

    public override void MariTeamNeSurvivalRanksApo() => RankSurvivorsByKills();

    public override int TotalTeamLifes() => ClassicLives.StillIn(base.TotalTeamLifes());

    /// <summary>
    /// Starts from the current totalLifes, whereas TotalTeamLifes starts from the base's fixed
    /// count.
    /// </summary>
    public override void UpdateTeamLifesInUi() => Hud.ShowAliveCount(ClassicLives.StillIn(teamManager.totalLifes));

    public override void ResetTeamLifes()
    {
        base.ResetTeamLifes();
        _referee.Reset();
    }
}
