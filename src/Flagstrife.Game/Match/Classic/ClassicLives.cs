using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Match.Classic;

/// <summary>How both classic modes hand out and take away lives.</summary>
internal static class ClassicLives
{
    public const int PlayersAtStart = 40;

    public static void Grant(PlayerManager player)
    {
        player.noOfLifes = GameModeManager.Instance.NoOfLifes;
        player.SendLifeCount(player.noOfLifes);
    }

    /// <summary>In the last phase of the play area a death takes all that are left.</summary>
    /// <returns>The player is now out of the match.</returns>
    public static bool SettleDeath(PlayerManager player)
    {
        if (!GameManager.canPlayerRespawn)
            player.noOfLifes = 0;
        return player.IsPlayerKnockedOut();
    }

    /// <summary>
    /// Offline nobody fills the room, so the pool of a full room would promise rivals who never come: the count
    /// shown is that of the players who are still in, and never more than the pool.
    /// </summary>
    public static int StillIn(int pool) =>
        Math.Min(pool, GameManager.instance.playerList.Values.Count(player => !player.IsPlayerKnockedOut()));

    /// <summary>Starts the local player's countdown. Online the master gives the order that ends it.</summary>
    public static void OfferRespawn(PlayerManager player)
    {
        if (!player.IsLocalPlayer() || player.IsPlayerKnockedOut())
            return;
        UiReferences.RespawningUiPanel.RespawnScreenUiEnable(
            GameModeManager.Instance.isOfflineCampaignMode ? player.RespawnPlayerReceived : null
        );
    }
}
