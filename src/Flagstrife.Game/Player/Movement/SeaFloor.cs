/*
 * Passes SwimTrigger to a player's manager as its body enters or leaves the trigger. SwimmerOf
 * filters both events and yields null for other colliders, remote players, drivers and drone
 * pilots, so for those the call is skipped.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Player.Movement;

/// <summary>The trigger of deep water: the local player swims while in it.</summary>
public sealed class SeaFloor : Script
{
    protected override void OnTriggerEnter(Collider other) => SwimmerOf(other)?.SwimTrigger(true);

    protected override void OnTriggerExit(Collider other) => SwimmerOf(other)?.SwimTrigger(false);

    private static PlayerManager? SwimmerOf(Collider body) =>
        body is { Tag: GameTags.PlayerBody, SceneObject.Layer: GameLayers.Player }
        && body.GetInParent<PlayerManager>() is { IsDriving: false, droneInteractionHandler.isDroneDrive: false } player
        && player.IsLocalPlayer()
            ? player
            : null;
}
