/*
 * Prepares a match for bots by building the walkable surface, the controller with its cover nodes
 * and, where wanted, the bot pool. A second overload of Add runs per avatar and gives the bots a
 * point on it to aim at.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Content.Players;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Match.Spawning.Ai.Covers;
using Flagstrife.Game.Match.Spawning.Ai.Population;
using Flagstrife.Maps;

namespace Flagstrife.Content.Bots;

/// <summary>Makes a map fit for bots, and an avatar fit to be their target.</summary>
public static class BotWiring
{
    /// <summary>Metres above the water at which bots stop, so that they never start to swim.</summary>
    private const float ShoreMargin = 0.1f;

    public static void Add(MatchParts parts)
    {
        var surface = parts.AddManager<NavMeshSurface>();
        surface.LayerMask = GameLayers.SceneryMask;
        if (parts.Map.HasWater)
            surface.WaterLevel = GameMap.SeaLevel + ShoreMargin;
        // Must follow the layer mask and water level, which the surface is built from.
        surface.Rebuild();

        var controller = parts.AddManager<ControllerScript>();
        // Vehicles count here but not for the surface above, as they move and would leave holes in
        // it.
        controller.layerMask = GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle);
        controller.targetLayerMask =
            controller.layerMask
            | GameLayers.Mask(GameLayers.VehicleMesh, GameLayers.PlayerDetector, GameLayers.LocalPlayerDetector);
        // The nodes are made once and given to both fields, so the restricted area has no cover of
        // its own.
        controller.coverNodeScripts = controller.coverNodeScriptsForRestrictedArea = [
            .. parts.Map.Covers.Select(spot => CoverNode(spot, controller.Transform)),
        ];

        // The offline campaign gets no pool of bots.
        if (!GameModeManager.Instance.isOfflineCampaignMode)
            parts.AddManager<AiPlayerPool>();
    }

    /// <summary>
    /// The hub's target script must already exist, or this throws.
    /// </summary>
    public static void Add(PlayerParts parts) => parts.Hub.targetScript!.targetObjectTransform = parts.Hub.aimTarget;

    /// <summary>
    /// Only the yaw is taken from the map, so the node stands upright.
    /// </summary>
    private static CoverNodeScript CoverNode(MapPoint spot, Transform parent)
    {
        var node = new SceneObject("Cover", parent);
        node.Transform.SetPose(spot.Position, Quaternion.Euler(0f, spot.Yaw, 0f));
        return node.Add<CoverNodeScript>();
    }
}
