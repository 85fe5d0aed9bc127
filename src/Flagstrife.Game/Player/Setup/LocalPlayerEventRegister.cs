/*
 * Subscribes the listeners of a player driven on this device, in three steps: the player's own
 * scripts, the managers, and for the local player alone the HUD. Hosted bots share the weapon,
 * mission and freeze-time subscriptions but get none for cameras or aiming. Managers that may not
 * exist yet are reached through EventRegister.Once. Whatever is hung on the match, the minimap,
 * the weapon sets or the HUD is paired with a reversal through AtUnregistration.
 */
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;

namespace Flagstrife.Game.Player.Setup;

/// <summary>The subscriptions of a player that this client drives: its own, or a bot that it hosts.</summary>
internal sealed class LocalPlayerEventRegister : IEventRegister
{
    public void RegisterEvent(EventRegister register)
    {
        RegisterPlayerScripts(register.playerManager);
        RegisterManagerEvents(register, register.playerManager);
        if (register.playerManager.IsLocalPlayer())
            RegisterUiEvents(register, register.playerManager, UiReferences.InGamePlayUi);
    }

    private static void RegisterPlayerScripts(PlayerManager player)
    {
        var (weapons, selector, input) = (
            player.weaponManager,
            player.weaponManager.weaponselector,
            player.inputTrigger
        );
        player.playerDied += selector.OnPlayerDied;
        weapons.eventAutomaticFire += input.OnFirePressed;
        player.playerDied += input.OnPlayerDied;
        player.playerRespawned += selector.OnPlayerRespawn;
        if (player.IsAI)
        {
            // Bots need this here because ClientPlayerEventRegister, which adds it for remote
            // players, is not used for them.
            player.playerRespawned += player.miniMapItem.OnPlayerRespawn;
            return;
        }
        weapons.weaponChanged += input.StopAimer;
        player.playerRespawned += player.fpsCamera.OnPlayerRespawn;
        player.playerRespawned += player.thirdPersonCamera.OnPlayerRespawn;
        // Passes the weapon selector's lock to the view manager, where it decides whether
        // ToggleCharacter may act.
        selector.switchWeaponAbilityChanged += player.playerViewManager.OnViewChangeAbilityChanged;
    }

    private static void RegisterManagerEvents(EventRegister register, PlayerManager player)
    {
        player.playerWalked += DataManager.Instance.AddWalkingDistance;
        // Checked just once, at registration. If no missions manager exists by then, these events
        // stay unconnected, unlike those that go through Once.
        if (MissionsManager.Instance is { } missions)
        {
            player.killedWithHeadshot += missions.OnKilledWithHeadshot;
            player.youKilledEnemyByWeapon += missions.OnYouKilledEnemyByWeapon;
            player.finishByWeaponCategoryAtPlace += missions.OnFinishByWeaponCategoryAtPlace;
            player.destoryVehicle += missions.DestoryVehicle;
            player.useEmote += missions.OnUseEmote;
        }
        if (player.IsLocalPlayer())
        {
            register.Once(
                () => CameraManager.Instance,
                cameras =>
                {
                    player.playerRespawned += cameras.OnLocalPlayerSpawned;
                    player.weaponManager.weaponselector.switchWeaponAbilityChanged +=
                        cameras.OnCameraModeChangeAbilityChanged;
                }
            );
            register.Once(() => GameManager.instance, match => RegisterLocalMatchEvents(register, player, match));
        }
        register.Once(
            () => GameManager.instance,
            match =>
            {
                match.freezeTimePassed += player.weaponManager.OnFreezeTimePassed;
                match.freezeTimePassed += player.OnFreezeTimePassed;
                // Registered inside the callback, because only there is the match known, and so a
                // reversal exists only for a subscription that was made.
                register.AtUnregistration(() =>
                {
                    match.freezeTimePassed -= player.weaponManager.OnFreezeTimePassed;
                    match.freezeTimePassed -= player.OnFreezeTimePassed;
                });
            }
        );
    }

    private static void RegisterLocalMatchEvents(EventRegister register, PlayerManager player, GameManager match)
    {
        // Comes before the minimap check, so the match hears of the local player's death even when
        // it has no minimap.
        player.playerDied += match.OnLocalPlayerDied;
        if (match.minimap is not { } minimap)
            return;
        minimap.minimapSwitched += player.weaponManager.laserBeam.OnMinimapSwitched;
        // The captured minimap is the one subscribed to above, so the reversal reaches the same
        // object even if the match has another by then.
        register.AtUnregistration(() => minimap.minimapSwitched -= player.weaponManager.laserBeam.OnMinimapSwitched);
    }

    private static void RegisterUiEvents(EventRegister register, PlayerManager player, InGamePlayUi hud)
    {
        // Held in a local so that the reversal below works on the same instance, whatever Instance
        // returns later.
        var weaponSets = WeaponSetManager.Instance;
        player.playerHealth.healthValueChanged += hud.ShowHealth;
        player.playerHealth.kevlarHealthValueChanged += hud.ShowKevlarHealth;
        player.playerHealth.helmetHealthValueChanged += hud.ShowHelmetHealth;
        player.playerDied += hud.OnLocalPlayerDied;
        player.playerRespawned += hud.OnLocalPlayerSpawned;
        player.climbingLadderAction += hud.EnableFullGamePlayControls;
        player.thirdPersonCamera.deadCameraEffectCompleted += UiReferences
            .RespawningUiPanel
            .OnDeadCameraEffectCompleted;

        // From here on the publishers are the weapon sets and the HUD, which would go on calling
        // into this player if not undone. The events above belong to the player's own parts and
        // need no reversal.
        weaponSets.weaponChangeRequest += player.weaponManager.OnWeaponRequested;
        hud.medKitUsed += player.playerHealth.MedKitUsed;
        hud.autoRunButtonDabavyu += player.fpsController.AutoRunButtonPressThayu;
        register.AtUnregistration(() =>
        {
            weaponSets.weaponChangeRequest -= player.weaponManager.OnWeaponRequested;
            hud.medKitUsed -= player.playerHealth.MedKitUsed;
            hud.autoRunButtonDabavyu -= player.fpsController.AutoRunButtonPressThayu;
        });
    }
}
