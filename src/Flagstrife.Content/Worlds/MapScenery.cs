using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Maps;
using Flagstrife.Maps.Land;

namespace Flagstrife.Content.Worlds;

/// <summary>
/// A map's data made into a world in the current scene: ground, sea, colliders, meshes and light. It holds none of
/// the game's components; a match scene attaches those to its parts and to the map's points.
/// </summary>
public sealed class MapScenery
{
    private MapScenery(GameMap map)
    {
        Map = map;
        Root = new SceneObject("Scenery");
        Assets = Root.Add<SceneryAssets>();
        Atmosphere = Root.Add<Atmosphere>(atmosphere => atmosphere.Weather = MapLook.Of(map.Climate).Weather);
        Ground = BuildGround(map);
        Sea = map.HasWater ? new MapSea(map, Root.Transform) : null;
        SceneryColliders.Build(map, new SceneObject("Solids", Root.Transform).Transform);
        Root.Add<CanopyScreen>(screen => screen.Fill(map));
        RoadRibbons.Build(map, new SceneObject("Roads", Root.Transform).Transform);
        Drawer = Root.Add<SceneryDrawer>();
        Drawer.Show(map);
    }

    public GameMap Map { get; }
    public SceneObject Root { get; }

    /// <summary>Lets go of what the map made for itself when the scenery goes.</summary>
    public SceneryAssets Assets { get; }
    public Atmosphere Atmosphere { get; }

    /// <summary>Tagged "terrain". Its layers are numbered as <see cref="GroundKind"/> is.</summary>
    public TerrainCollider Ground { get; }

    /// <summary>Null on a dry map.</summary>
    public MapSea? Sea { get; }
    public SceneryDrawer Drawer { get; }

    public static MapScenery Build(GameMap map) => new(map);

    private TerrainCollider BuildGround(GameMap map)
    {
        var terrain = map.Terrain;
        var heights = terrain.Heights.ToArray();
        var layerCount = Enum.GetValues<GroundKind>().Length;
        var weights = new byte[heights.Length * layerCount];
        for (var i = 0; i < heights.Length; i++)
            weights[i * layerCount + (int)terrain.Kinds[i]] = byte.MaxValue;

        var ground = new SceneObject("Terrain", Root.Transform) { Tag = "terrain", Layer = GameLayers.FarScenery };
        ground.Transform.Position = new Vector3(-terrain.Size / 2, 0, -terrain.Size / 2);
        ground.Add<TerrainRenderer>(renderer =>
            renderer.Surface = new TerrainSurface(
                heights,
                terrain.Resolution,
                terrain.CellSize,
                GroundPicture.Paint(map)
            )
        );
        return ground.Add<TerrainCollider>(collider =>
            collider.Data = new TerrainData(heights, terrain.Resolution, terrain.CellSize)
            {
                LayerCount = layerCount,
                LayerWeights = weights,
            }
        );
    }
}
