/*
 * Runs battle royale squads on a fixed starting count of lives: the total is set from
 * ClassicLives, a joining player is granted lives there, and each death passes through it before
 * and after the base's own handling.
 */
using Flagstrife.Game.Match.BattleRoyale;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Classic;

/// <summary>Squads as in the battle royale, whose members have several lives.</summary>
public class ClassicShortTeamModeTeamManager(TeamManager registry) : BattleRoyaleTeamModeTeamManager(registry)
{
    public override int TotalTeamLifes() => ClassicLives.PlayersAtStart;

    public override void ResetTeamLifes() => teamManager.totalLifes = ClassicLives.PlayersAtStart;

    public override bool ShuMariTeamNuKoiJiveChe() => MariTeamNaJivataPlayerNuListApo().Count > 0;

    public override void TeamPlayerDied(PlayerManager player)
    {
        // The death is settled before the base handles it; the respawn offer comes last.
        ClassicLives.SettleDeath(player);
        base.TeamPlayerDied(player);
        ClassicLives.OfferRespawn(player);
    }

    protected override void OnJoining(PlayerManager player) => ClassicLives.Grant(player);
}
