/*
 * Extends the classic player so that a received life count also reaches the squad's display when
 * the player is in the local player's team.
 */
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Match.Classic;

/// <summary>A squad member, whose lives the rest of the squad sees.</summary>
public class ClassicShortTeamModePlayerManager(PlayerManager player) : ClassicPlayerStrategy(player)
{
    public override void ReceiveLifeCount(int lifeCount)
    {
        base.ReceiveLifeCount(lifeCount);
        // A player without a known team, or a count that comes after the round is completed,
        // leaves the display unchanged.
        if (
            GameManager.gameState != GameState.RoundCompleted
            && TeamManager.Instance.GetTeam(playerManager.playerId.TeamId) is { aalocalPlayerNiTeamChe: true }
        )
            UiReferences.InGamePlayUi.SetLifesCount(playerManager);
    }
}

public sealed class ClassicShortTeamModePlayerManagerOffline(PlayerManager player)
    : ClassicShortTeamModePlayerManager(player)
{
    /// <summary>
    /// Makes the inherited PlayerDied1 take the lives on this client.
    /// </summary>
    protected override bool IsOffline => true;
}
