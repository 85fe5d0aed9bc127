/*
 * Sets up the character capsule from the shared player tuning and links the walking and turning
 * scripts to the hub and to each other. The components come from HubWiring, which must run first,
 * and the tuning must be loadable by then.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Content.Players;

/// <summary>Wires walking and looking.</summary>
internal static class MovementWiring
{
    /// <summary>Takes stairs and kerbs in stride; anything higher is jumped.</summary>
    private const float StepHeight = 0.4f;
    private const float SteepestSlope = 50f;

    public static void Add(PlayerParts parts)
    {
        var hub = parts.Hub;
        var tuning = PlayerCommonDataHolder.Instance.playerCommonData;

        var capsule = hub.characterController;
        (capsule.Height, capsule.Radius) = (tuning.normalHeight, tuning.normalColliderRadius);
        // Half the height up, which puts the capsule's lower end at the root's origin, the soles.
        capsule.Center = Vector3.Up * tuning.normalHeight / 2f;
        (capsule.StepOffset, capsule.SlopeLimit) = (StepHeight, SteepestSlope);

        var legs = hub.fpsController;
        (legs.playerManager, legs.controller, legs.recoilCamera) = (hub, capsule, parts.Pitch.Transform);
        // Vehicles count here, unlike in the ground detector's mask in HealthWiring.
        legs.mask = GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Water, GameLayers.Vehicle);

        hub.playerRotation.playerManager = hub.playerVerticalRotation.player = hub;
        hub.playerRotation.playerVerticalRotation = hub.playerVerticalRotation;
    }
}
