/*
 * Decides the free-for-all on this client, death by death. TeamPlayerDied settles the lives,
 * lowers team one's count when a player is out and refreshes the HUD. Another player's death may
 * then bring victory, while the local player's own brings defeat or a respawn. Both verdicts store
 * a result before they schedule the end of the round, and once the round is over further deaths
 * are ignored.
 */
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Classic;

/// <summary>With no master, this client counts the players out and decides the match.</summary>
public sealed class ClassicShortSingleModeTeamManagerOffline(TeamManager registry)
    : ClassicShortSingleModeTeamManager(registry)
{
    private const int VictoryLapSeconds = 20;

    public override void TeamPlayerDied(PlayerManager player)
    {
        if (IsRoundOver)
            return;
        // A death with lives left costs the pool nothing: with 40 in the pool, a bot's first death
        // of three leaves 40 and its third leaves 39.
        if (ClassicLives.SettleDeath(player))
            TeamOne.teamLifes = Math.Max(0, TeamOne.teamLifes - 1);
        ShowLives(player);

        if (!player.IsLocalPlayer())
            CheckForVictory();
        else if (player.IsPlayerKnockedOut() || TeamOne.teamLifes == 0)
            Lose(player);
        else
            ClassicLives.OfferRespawn(player);
    }

    public override void TeamPlayerKilled(PlayerManager killer) => CountPersonalKill(killer);

    public override int TotalTeamLifes() => ClassicLives.StillIn(base.TotalTeamLifes());

    public override void UpdateTeamLifesInUi()
    {
        // With 40 in the pool but 12 players still in, the HUD shows 12.
        if (TeamOne.aalocalPlayerNiTeamChe || TeamTwo.aalocalPlayerNiTeamChe)
            Hud.ShowAliveCount(ClassicLives.StillIn(GetAllTeamLifes()));
    }

    public override void MariTeamNeSurvivalRanksApo() => RankSurvivorsByKills();

    private static void Lose(PlayerManager local)
    {
        // The rank is set on the player first, as the stored result copies it.
        local.survivalRank = GameManager.instance.GetSurvivalRankOfPlayer(local);
        MatchOutcome.Store(new GameCompleteResult { rank = local.survivalRank });
        MatchOutcome.EndRoundAfter(MatchOutcome.VerdictDelay);
    }

    private void CheckForVictory()
    {
        var match = GameManager.instance;
        var local = match.localPlayer;
        // Counts players who are waiting to respawn as rivals, since they still have lives.
        var rivalsLeft = match.playerList.Values.Any(other => other != local && !other.IsPlayerKnockedOut());
        // The local player wins when no rival is left or the pool is empty, but never when already
        // out.
        if (local.IsPlayerKnockedOut() || (rivalsLeft && TeamOne.teamLifes > 0))
            return;

        local.survivalRank = 1;
        match.BadhaPlayerNuDamageBandhKaro();
        MatchOutcome.Store(new GameCompleteResult { victory = true, rank = 1 });
        // With a VerdictDelay of 3 the call is given 17 and 3, which add up to the 20 seconds
        // after which the round ends.
        match.InvokeActionCancelOnDestroy(
            MatchOutcome.ShowVictory,
            VictoryLapSeconds - (int)MatchOutcome.VerdictDelay,
            MatchOutcome.VerdictDelay
        );
        MatchOutcome.EndRoundAfter(VictoryLapSeconds);
    }
}
