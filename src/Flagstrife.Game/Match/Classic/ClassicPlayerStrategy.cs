/*
 * Takes a player of the classic modes through death and return, with noOfLifes deciding at each
 * step whether the player is out. Offline PlayerDied1 takes the life itself; online the number
 * comes in through ReceiveLifeCount. PlayerDied2 and PlayerDied3 then choose between waiting for a
 * respawn and leaving the match. A respawn places the player with RespawnPlayerResetPosition and
 * hands out the weapon and ammunition a little later. Subclasses switch between the two ways of
 * counting by overriding IsOffline.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;

namespace Flagstrife.Game.Match.Classic;

/// <summary>Several lives: the local player comes back by parachute, a bot on the ground.</summary>
public abstract class ClassicPlayerStrategy(PlayerManager player) : PlayerStrategy(player)
{
    private const int ShortestBodySeconds = 6;
    private const int LongestBodySeconds = 7;

    public override bool IsPlayerKnockedOut() => playerManager.noOfLifes < 1;

    /// <summary>Online the master counts the lives.</summary>
    public override void PlayerDied1()
    {
        if (!IsOffline)
            return;
        // The floor at zero matters when the lives were already taken: a player at 0 stays at 0.
        playerManager.noOfLifes = Math.Max(0, playerManager.noOfLifes - 1);
        // The rank is fixed on the last death; with lives left there is none to give yet.
        if (IsPlayerKnockedOut())
            playerManager.survivalRank = GameManager.instance.GetSurvivalRankOfPlayer(playerManager);
    }

    public override void PlayerDied2()
    {
        // With lives left only the countdown text appears, and the base step is kept for the final
        // death.
        if (!IsPlayerKnockedOut())
        {
            UiReferences.RespawningUiPanel.RespawnInTextEnable(true);
            return;
        }
        UiReferences.RespawningUiPanel.RespawnScreenUiEnableWhenLastTimeKilled();
        base.PlayerDied2();
    }

    public override void PlayerDied3()
    {
        if (IsPlayerKnockedOut())
        {
            playerManager.HudNavigationElementEnable(false);
            // Drops a respawn that is still waiting, which would otherwise bring back a player who
            // is out.
            playerManager.CancelInvokeAction(playerManager.respawnHandler);
        }
        else
        {
            RespawnOfflineBotSoon(playerManager.RespawnPlayerReceived);
            base.PlayerDied3();
        }
        // The body is looked at again some seconds later, and HideIfOut goes by the lives the
        // player has then.
        if (!playerManager.IsLocalPlayer())
            After(Chance.Range(ShortestBodySeconds, LongestBodySeconds + 1), HideIfOut);
    }

    public override void SendLifeCount(int lifeCount) => playerManager.Mediator.Twin?.SendLifeCount(lifeCount);

    public override void ReceiveLifeCount(int lifeCount)
    {
        playerManager.noOfLifes = lifeCount;
        if (playerManager.IsLocalPlayer())
            UiReferences.InGamePlayUi.ShowLocalLives();
        // The count can reach zero after a respawn was scheduled, so the order is withdrawn here
        // too.
        if (IsPlayerKnockedOut())
            playerManager.CancelInvokeAction(playerManager.respawnHandler);
    }

    public override void RespawnPlayerResetPosition()
    {
        if (!playerManager.IsLocalPlayer())
        {
            // Others are put straight on the spawn point, without helicopter height or parachute.
            playerManager.ResetFlagstrifePlayerPosition(GameManager.instance.GetNextSpawnPosition(playerManager));
            return;
        }
        if (!IsOffline)
            UiReferences.RespawningUiPanel.RespawnCall();
        var spawn = GameManager.instance.GetNextSpawnPosition(playerManager);
        // The controller is off only while the body is moved, and must be on again before the
        // parachute jump starts.
        playerManager.characterController.Enabled = false;
        // Only the height changes: a spawn point at height 10 with an effective height of 150 puts
        // the player at 160.
        playerManager.ResetPlayerPosition(
            spawn with
            {
                position = spawn.position + Vector3.Up * Common.classicShortHelicopterEffectiveHight,
            }
        );
        playerManager.characterController.Enabled = true;
        playerManager.parachuteController.ResetFullParachuteController(true);
        playerManager.parachuteController.OnJumpClicked();
    }

    /// <summary>The landing of the jump sets the HUD up.</summary>
    public override void RespawnPlayerLateAction() { }

    /// <summary>
    /// Waits for WeaponSetUpDelay, then loads the weapon data before adding ammunition for the
    /// respawn weapon. The same reserve goes to the ammo manager and to the pickup list.
    /// </summary>
    public override void OnPlayerRespawnInWeaponManager() =>
        After(
            WeaponSetUpDelay,
            () =>
            {
                playerManager.weaponManager.LoadWeaponData();
                var reserve = AmmoManager.ReserveOf(Common.classicShortModeRespawnWeaponId);
                AmmoManager.Instance.IncreaseAmmoValue(reserve, Common.classicShortModeRespawnWeaponAmmoValue);
                playerManager.AddAmmoToPickupList(reserve);
            }
        );

    public override float GetFlyingGravity() => playerManager.commonData.flyingGravityClassicShort;

    public override float GetParachuteLandingGravity() => playerManager.commonData.parachuteGravityClassicShort;

    private void HideIfOut()
    {
        // Offline a player who is alive keeps the body even with no lives left; online being out
        // is enough to hide it.
        if (IsPlayerKnockedOut() && !(IsOffline && playerManager.IsAlive()))
            HideBody();
    }
}
