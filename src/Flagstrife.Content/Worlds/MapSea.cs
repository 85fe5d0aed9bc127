using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;

namespace Flagstrife.Content.Worlds;

/// <summary>All the water of a map. Each volume spans the whole map, from its own depth down to the sea bed.</summary>
public sealed class MapSea
{
    /// <summary>How far below the surface a swimmer's feet are held, in metres.</summary>
    public const float SwimmingDepth = 1.25f;

    private const float SwimmingStartDepth = 1.05f;
    private const float WadingDepth = 0.6f;
    private const float BedDepth = 12f;

    internal MapSea(GameMap map, Transform parent)
    {
        var look = MapLook.Of(map.Climate);
        var sea = new SceneObject("Sea", parent) { Layer = GameLayers.Water };
        sea.Transform.Position = Vector3.UnitY * GameMap.SeaLevel;
        sea.Add<WaterRenderer>(water =>
            (water.ShallowColor, water.DeepColor, water.Clarity) = (look.Shallows, look.Depths, 6f)
        );

        Surface = Volume("Surface", GameLayers.Water, 0f, isTrigger: true);
        Wading = Volume("Wading", GameLayers.WaterExit, WadingDepth, isTrigger: true);
        Swimming = Volume("Swimming", GameLayers.Trigger, SwimmingStartDepth, isTrigger: true);
        Float = Volume("Float", GameLayers.Water, SwimmingDepth, isTrigger: false);
        Volume("HoverTop", GameLayers.HoverWater, 0f, isTrigger: false);
        Swimming.SceneObject.Add<Sea>();

        BoxCollider Volume(string name, int layer, float depth, bool isTrigger)
        {
            var volume = new SceneObject(name, sea.Transform) { Tag = "water", Layer = layer };
            volume.Transform.LocalPosition = Vector3.Down * ((depth + BedDepth) / 2);
            var size = new Vector3(map.Terrain.Size, BedDepth - depth, map.Terrain.Size);
            return volume.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (size, isTrigger));
        }
    }

    /// <summary>A trigger from the surface down, for splashes and sinking.</summary>
    public BoxCollider Surface { get; }

    /// <summary>A trigger that a player touches once the water is over their knees.</summary>
    public BoxCollider Wading { get; }

    /// <summary>A trigger that a player touches once it is deep enough to swim.</summary>
    public BoxCollider Swimming { get; }

    /// <summary>The solid that swimmers stand on, since they have no buoyancy. Spawn rays that hit it have found water.</summary>
    public BoxCollider Float { get; }
}
