/*
 * Wires one player to the match. OnStart picks the pickup response for the game mode, hands the
 * player InjectorAction as a callback and schedules the shot masks. When the callback runs, it
 * builds the camera commands, subscribes them to the player's events and keeps them in
 * _cameraCommands, from which OnDestroy disposes them.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player.Body.Sensors;
using Flagstrife.Game.Player.Camera.Commands;
using Flagstrife.Game.Weapons.Shots;

namespace Flagstrife.Game.Player.Setup;

/// <summary>Gives a new player what depends on the match: its pickup logic, shot masks and camera commands.</summary>
public sealed class PlayerInjector : Script
{
    private const float ShotMaskDelay = 2f;

    [Authored]
    public raycastfire[] raycastfirer = [];

    [Authored]
    public PlayerManager player;

    [Authored]
    public PlayerCollisionResponse? playerCollisionResponse;

    private readonly List<ICommand> _cameraCommands = [];

    protected override void OnStart()
    {
        player.actionToPerformFromInjector = InjectorAction;
        // Optional: without a collision response, no pickup handler is created or subscribed.
        if (playerCollisionResponse.Exists())
        {
            var response = GameModeManager.Instance.isOfflineCampaignMode
                ? new WeaponPickUpCollisionResponseOffline()
                : new WeaponPickUpCollisionResponse();
            player.weaponManager.onYouPickedUpWeaponOf += response.DroppedItemPickedUp;
            playerCollisionResponse.collisionResponse = response;
        }
        CallLater(SetMaskOfShooterScript, ShotMaskDelay);
    }

    /// <summary>The commands listen to the static restart event, which would keep them for ever.</summary>
    protected override void OnDestroy()
    {
        foreach (var command in _cameraCommands.OfType<IDisposable>())
            command.Dispose();
    }

    /// <summary>
    /// Runs ShotMaskDelay seconds after OnStart and reads the local-player flag as it is by then.
    /// Empty slots in the array are skipped.
    /// </summary>
    private void SetMaskOfShooterScript()
    {
        foreach (var shooter in raycastfirer)
            shooter.OrNull()?.SetMask(player.playerId.IsLocalPlayer());
    }

    private void InjectorAction()
    {
        var dead = new DeadEffectCameraModeCommand();
        player.playerRespawned += dead.OnPlayerRespawn;
        player.setDeadEffectCameraCommand = dead;

        var aim = new AimWeaponCameraModeCommand();
        player.playerRespawned += aim.OnPlayerRespawn;
        // The end of aiming goes through the same handler as a respawn, so both reset the same
        // things.
        player.inputTrigger.aimerStoppedEvent += aim.OnPlayerRespawn;
        player.inputTrigger.aimWeaponCameraCommand = aim;

        var swim = new SwimmingCameraModeCommand();
        player.playerRespawned += swim.OnPlayerRespawn;
        player.panimathiNikliGayo += swim.OnPlayerRespawn;
        player.swimCameraCommand = swim;
        // Enter and exit are shared statics of UpdateManager, so they stay out of _cameraCommands
        // and OnDestroy leaves them alone.
        player.swimEnterCommand = UpdateManager.swimmingEnterCommand;
        player.swimExitCommand = UpdateManager.swimmingExitCommand;
        _cameraCommands.AddRange(dead, aim, swim);
    }
}
