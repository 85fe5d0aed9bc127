/*
 * Sets how one player dies, respawns and heals in the arena. A death shows the respawn text,
 * scatters the guns and, for an offline bot, queues RespawnProtectedBot. A respawn puts the player
 * on a spawn point from the game manager, and damage is let through again by delayed callbacks.
 * The offline subclass keeps these rules and reports IsOffline as true.
 */
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Match.Arena;

/// <summary>Endless respawns and slow healing. The fallen scatter their guns in place of leaving a box.</summary>
public class FlagstrifeTeamModePlayerManager(PlayerManager player) : PlayerStrategy(player)
{
    private const float RespawnProtection = 5f;

    protected override bool HasTeamMessages => false;

    public override bool IsPlayerKnockedOut() => false;

    public override void PlayerDied2() => UiReferences.RespawningUiPanel.RespawnInTextEnable(true);

    public override void PlayerDied3()
    {
        base.PlayerDied3();
        RespawnOfflineBotSoon(RespawnProtectedBot);
    }

    public override void DropItemsOnDeath() => DeathScatter.Begin(playerManager);

    public override void RespawnPlayerResetPosition() =>
        playerManager.ResetFlagstrifePlayerPosition(GameManager.instance.GetNextSpawnPosition(playerManager));

    public override void RespawnPlayer()
    {
        // The setter serves the local player's table alone, so other players' respawns must not
        // put its grenades and armour back on offer.
        if (!playerManager.IsLocalPlayer() || FlagstrifeWeaponSetter.Instance is not { } tables)
            return;
        tables.CanEnableAllGrenades(true);
        tables.CanEnableArmour(true);
    }

    /// <summary>
    /// Ends the protection after five seconds; the blocking itself has to be in place before this
    /// is called.
    /// </summary>
    public override void OnRespawnedInDamageHandler() =>
        After(
            RespawnProtection,
            () =>
            {
                playerManager.damageHandler.allowTakeDamageEnable = true;
                playerManager.damageHandler.EnableTakeDamage();
            }
        );

    public override void EnablePlayerSkin() => playerManager.EnablePlayerSkin();

    public override void RoundCompleted()
    {
        if (playerManager.IsAI)
            playerManager.targetScript?.myAIBaseScript?.OnAIDied();
    }

    public override bool IsShowFireIcons() => true;

    public override bool IsShowFootSteps() => false;

    public override void PlayerHealthUpdate() => playerManager.playerHealth.UpdateHealth();

    public override float GetMaxHoldTimeOnHoldPoint() => 5f;

    public override float GetCreateSoundDistance() => 20f;

    public override int GetParachuteOpenDistance() => 50;

    public override float GetLocomotionParamVerMultiplier() => 1.5f;

    private void RespawnProtectedBot()
    {
        // A bot whose wait ends after the round is completed stays down.
        if (GameManager.gameState == GameState.RoundCompleted)
            return;
        // Blocked before the respawn, so that no hit counts between the bot's return and the start
        // of its protection time.
        playerManager.playerHealth.canDamagePlayer = false;
        playerManager.RespawnPlayerReceived();
        After(Common.arcadeModeCanDamageTimeInterval, () => playerManager.playerHealth.canDamagePlayer = true);
    }
}

public sealed class FlagstrifeTeamModePlayerManagerOffline(PlayerManager player)
    : FlagstrifeTeamModePlayerManager(player)
{
    protected override bool IsOffline => true;
}
