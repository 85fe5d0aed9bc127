using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.BattleRoyale;

/// <summary>With no master, this client deals the damage and ranks the fallen.</summary>
public sealed class BattleRoyaleTeamModePlayerManagerOffline(PlayerManager player)
    : BattleRoyaleTeamModePlayerManager(player)
{
    protected override bool IsOffline => true;

    /// <summary>The death has not been counted yet, so the living still include this player.</summary>
    public override void PlayerDied1() => playerManager.survivalRank = Math.Max(1, TeamManager.Instance.totalLifes);
}
