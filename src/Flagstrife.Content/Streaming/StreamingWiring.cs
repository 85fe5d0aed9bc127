/*
 * Wires a built map's scenery to the managers that light it and stream its buildings. The entry
 * point for a match adds places and visibility, then calls the one for scenery alone, which adds
 * the light and picks a way to stream: by view through a grid of cells for Iceland, around the
 * player for other maps that have streaming data. Both ways take the buildings from the scenery
 * drawer, put up a far mesh as a shell for each, and register the near mesh in the catalogue under
 * a label owned by the scenery. A map with neither keeps its buildings in the drawer.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Content.Worlds;
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Assets.Instancing;
using Flagstrife.Game.Assets.Looks;
using Flagstrife.Game.Assets.Streaming;
using Flagstrife.Game.Assets.Visibility;
using Flagstrife.Game.Match.Places;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Maps;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Content.Streaming;

/// <summary>
/// Gives a map its places and its light, and takes the islands' buildings from the scenery drawer: their shells stay
/// in the scene, and their detail and interiors stream in.
/// </summary>
public static class StreamingWiring
{
    private const string BuildingsLabel = "Buildings";
    /// <summary>
    /// Cells along each side of the view grid, so 24 * 24 = 576 in all.
    /// </summary>
    private const int Slices = 24;
    private const float LampHeight = 4.5f;
    private const float LampRange = 9f;

    /// <summary>The cheap light rig lights one lamp in this many.</summary>
    private const int FewLampsStride = 3;

    private static readonly Color LampColor = new(1f, 0.86f, 0.62f);

    public static void Add(MatchParts parts)
    {
        AddPlaces(parts);
        // The test of which players the camera sees stays off, as nothing allows it.
        AddManager<VisibilityManager>(parts.Root.Transform);
        // The root must already hold a CameraBrain with a SceneCamera on the same object. The
        // brain may still be inactive, hence the wider search.
        Add(
            parts.Scenery,
            parts.Root.Transform,
            parts.Root.GetInChildren<CameraBrain>(includeInactive: true)!.Require<SceneCamera>()
        );
    }

    /// <summary>The light and the streaming alone, which need no match. The scene must bear the map's name.</summary>
    public static void Add(MapScenery scenery, Transform root, SceneCamera camera)
    {
        camera.SceneObject.Add<LoadInstanceRenderer>();
        AddLight(scenery, root, AddManager<PBRSetup>(root));
        // Iceland takes the grid whether or not it has map data. Elsewhere missing data means no
        // streaming and no tall grass, and a grass distance of 0 leaves out just the grass.
        if (scenery.Map.SceneName == MapCatalogue.Iceland)
            StreamByView(scenery, AddManager<ItemLoadGrid>(root), camera);
        else if (DynamicMapLoadDataHolder.Instance.GetMapDataOf(scenery.Map.SceneName) is { } data)
        {
            StreamAroundPlayer(scenery, AddManager<DynamicMapLoad>(root));
            if (data.grass.checkAroundDistance > 0)
                GrassPatches.Add(scenery, root);
        }
    }

    private static T AddManager<T>(Transform root)
        where T : Component, new() => new SceneObject(typeof(T).Name, root).Add<T>();

    private static void AddLight(MapScenery scenery, Transform root, PBRSetup setup)
    {
        // The second sun and sky colours get the same values as the first, so both sets show the
        // same weather.
        var weather = scenery.Atmosphere.Weather;
        (setup.SunColor, setup.GlColor, setup.FogColor) = (weather.SunColor, weather.SkyLight, weather.FogColor);
        (setup.Sun2Color, setup.Gl2Color) = (weather.SunColor, weather.SkyLight);
        (setup.FogFade, setup.FogHeight, setup.FogStart) = (weather.FogDistance, weather.FogHeight, weather.FogStart);
        // Lamps are found by their blueprint's name. If it changes here or in the kit alone, both
        // rigs come out empty without an error.
        var lamps = scenery.Map.Placements.Where(placement => placement.Blueprint.Name == "Street lamp").ToArray();
        // The second rig takes lamps 0, 3, 6 and so on, each with a range of 13.5 instead of 9, so
        // fewer lights reach further.
        setup.Lights =
        [
            AddLightRig(root, "Lamps", lamps, LampRange),
            AddLightRig(root, "Few lamps", lamps.Where((_, i) => i % FewLampsStride == 0), LampRange * 1.5f),
        ];
        scenery.Atmosphere.UseGlobals = true;
    }

    /// <summary>A light in each of the lamps. Both rigs start hidden: the quality level shows one.</summary>
    private static SceneObject AddLightRig(Transform root, string name, IEnumerable<MapPlacement> lamps, float range)
    {
        var rig = new SceneObject(name, root);
        // Switched off before the lamps go in, so no light is ever active while the rig is being
        // filled.
        rig.SetActive(false);
        foreach (var lamp in lamps)
        {
            var light = new SceneObject("Lamp", rig.Transform).Add<PointLight>();
            (light.Color, light.Range) = (LampColor, range);
            light.Transform.Position = lamp.Locate(Vector3.Up * LampHeight);
        }
        return rig;
    }

    private static void AddPlaces(MatchParts parts)
    {
        // A match without a drop gets neither of the two area managers.
        if (!parts.HasDrop)
            return;
        var places = parts.AddManager<AreaTesting>();
        places.myAreas =
        [
            .. parts.Map.Places.Select(place =>
                new SceneObject(place.Name, places.Transform).Add<PlacePolygon>(polygon =>
                    (polygon.points, polygon.heightLimit) = (place.Corners, place.HeightLimit)
                )
            ),
        ];
        parts.AddManager<AreaTestingManager>();
    }

    private static void StreamByView(MapScenery scenery, ItemLoadGrid grid, SceneCamera camera)
    {
        // The grid is centred on the origin like the terrain, so its lowest corner lies half a
        // side out on both axes.
        var size = scenery.Map.Terrain.Size;
        (grid.Camera, grid.startLoad, grid.LowestPoint) = (camera, true, new Vector3(-size / 2, 0f, -size / 2));
        (grid.SliceX, grid.SliceZ, grid.SizeX, grid.SizeZ) = (Slices, Slices, size / Slices, size / Slices);
        // Cells run along x first, then z. With a side of 2400 a cell measures 100, and cell 25 is
        // column 1, row 1, centred at -1050 on both axes. The list must be full before CellAt is
        // used below.
        grid.Cells =
        [
            .. Enumerable
                .Range(0, Slices * Slices)
                .Select(i => new AssetLoadSystemCell
                {
                    Position = grid.LowestPoint + new Vector3(i % Slices + 0.5f, 0f, i / Slices + 0.5f) * grid.SizeX,
                }),
        ];

        var label = BuildingsOf(scenery);
        var buildings = TakeBuildings(scenery);
        // Needs at least one building, as MaxBy throws on an empty sequence of tuples. Height is
        // the top of the blueprint's near bounds, without the placement's scale, and the first
        // wins a tie.
        var tallest = buildings.Index().MaxBy(entry => BlueprintMeshes.Of(entry.Item.Blueprint).NearBounds.Max.Y).Index;
        foreach (var (index, building) in buildings.Index())
        {
            // AddUnit gives a unit exactly one load, so AllLoads[0] is the building's near detail.
            // The tallest building's unit goes into no cell, and the others go into the cell they
            // stand in.
            var unit = AddUnit(grid.Transform, building, label, $"{scenery.Map.SceneName}/{index}");
            // The spawn waits for a first streamed object, wherever the waiting area lies: this one is always wanted.
            if (index == tallest)
                unit.AllLoads[0].sqrDistance = float.PositiveInfinity;
            else
                grid.CellAt(building.Position).AssetLoadSystems.Add(unit);
        }
    }

    private static AssetLoadSystem AddUnit(Transform parent, MapPlacement building, string label, string key)
    {
        var meshes = BlueprintMeshes.Of(building.Blueprint);
        // The key joins this entry to the loader below, which asks for it by the same string.
        RegisterOnce(
            label,
            key,
            () =>
                new Template(
                    "Detail",
                    root => root.Add<MeshRenderer>(near => (near.Mesh, near.BareMesh) = (meshes.Near, meshes.Middle))
                )
        );
        var site = AddSite(parent, building);
        var loader = site.Add<PrefabLoadBehaviour>();
        (loader.Reference, loader.parent) = (key, site.Transform);
        // The shell is a sibling of the site at the same pose, not its child, so either can be
        // hidden without the other.
        var unit = site.Add<AssetLoadSystem>();
        (unit.proxyObject, unit.proxyCastsShadow) = (AddShell(parent, building).SceneObject, true);
        // The distance is stored squared: a near distance of 60 gives 3600. With a radius of 12
        // the minimum size is 12 / 60 = 0.2, the same ratio of radius to distance that PlantBaker
        // uses for its levels.
        unit.AllLoads =
        [
            new LOAD
            {
                ConfigureAsset = loader,
                point = building.Position,
                sqrDistance = meshes.NearDistance * meshes.NearDistance,
                Radius = meshes.Radius,
                MinimumSize = meshes.Radius / meshes.NearDistance,
            },
        ];
        return unit;
    }

    private static void StreamAroundPlayer(MapScenery scenery, DynamicMapLoad streamer)
    {
        streamer.meshesReference = BuildingsOf(scenery);
        var buildings = TakeBuildings(scenery);
        foreach (var (index, building) in buildings.Index())
        {
            // The key is the building's index, and the renderers and bake boxes are added in the
            // same order, so entry 7 of each list belongs to key "7". Skipping a building in one
            // list would shift the rest.
            RegisterOnce(
                streamer.meshesReference,
                $"{index}",
                () => new MeshAsset { mesh = BlueprintMeshes.Of(building.Blueprint).Near }
            );
            var shell = AddShell(streamer.Transform, building);
            var site = AddSite(streamer.Transform, building).Add<MeshRenderer>(near => near.ShadowStandIn = shell);
            streamer.meshRenderers.Add(site);
            // Each blueprint's finer levels are made on a worker from its first look-up. The load does not wait for
            // them: until they are ready, the near level stands in for both.
            var meshes = BlueprintMeshes.Of(building.Blueprint);
            // The callback reads Middle only when it runs, since the finished level does not exist
            // before then.
            if (meshes.Finished.IsCompleted)
                site.BareMesh = meshes.Middle;
            else
                MainThread.When(meshes.Finished, () => site.BareMesh = meshes.Middle);
            streamer.bakeBoxes.Add(shell);
        }
    }

    /// <summary>The label of a map's streamed buildings, which go with its scenery.</summary>
    private static string BuildingsOf(MapScenery scenery)
    {
        var label = scenery.Map.SceneName + BuildingsLabel;
        // Claimed before the callers register anything under it, so no entry is left without an
        // owner.
        scenery.Assets.Own(label);
        return label;
    }

    /// <summary>
    /// The order of the returned array matters, as the callers build asset keys from each
    /// building's index in it.
    /// </summary>
    private static MapPlacement[] TakeBuildings(MapScenery scenery) => scenery.Drawer.HandOver(BlueprintKind.Building);

    private static SceneObject AddSite(Transform parent, MapPlacement building)
    {
        var site = new SceneObject(building.Blueprint.Name, parent);
        // Only yaw and an even scale are applied, so shell and detail made from one placement line
        // up exactly.
        site.Transform.SetPose(building.Position, Quaternion.Euler(0f, building.Yaw, 0f));
        site.Transform.LocalScale = new Vector3(building.Scale);
        return site;
    }

    private static MeshRenderer AddShell(Transform parent, MapPlacement building) =>
        AddSite(parent, building).Add<MeshRenderer>(shell => shell.Mesh = BlueprintMeshes.Of(building.Blueprint).Far);

    /// <summary>A map is built anew for each match, and its entries stay until its scenery goes.</summary>
    private static void RegisterOnce<T>(string label, string key, Func<T> factory)
        where T : class
    {
        // The first factory for a key stays and later ones are dropped, so within a label an index
        // must keep meaning the same building.
        if (AssetCatalogue.Find(label, key) is null)
            AssetCatalogue.Register(label, key, factory);
    }
}
