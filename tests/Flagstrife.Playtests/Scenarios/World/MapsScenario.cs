/*
 * Loads each map's scenery without a match, pictures it from many spots, and checks that buildings
 * and tall grass stream in near the camera and out again away from it. Play sets _map and
 * registers BuildScene before loading, because BuildScene reads _map and creates the _camera that
 * the later steps move. Pictures are taken through Look, which places the camera and waits for the
 * buildings near it. LeaveTheMap comes last for each map, since it takes the camera far outside.
 */
using Flagstrife.Content.Streaming;
using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Instancing;
using Flagstrife.Game.Assets.Looks;
using Flagstrife.Game.Assets.Streaming;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>A tour of every map as it streams: its chart, the view from the air, each named place, and the view at eye height.</summary>
public sealed class MapsScenario : Scenario
{
    private const float EyeHeight = 1.6f;

    /// <summary>Buildings this close must have streamed in before a picture is taken.</summary>
    private const float DetailMetres = 40f;

    private GameMap _map;
    private SceneCamera _camera;

    protected override void Play()
    {
        foreach (var name in MapCatalogue.SceneNames)
        {
            Step($"Tour {name}");
            _map = MapCatalogue.Get(name);
            // In place of the match, under the same name: streaming finds its data by it.
            Scene.Register(name, BuildScene);
            LoadScene(name);
            Until(() => InstanceRendererHelper.Current is not null);
            // Streaming follows the camera here, as there is no player. A map may lack either
            // loader, hence the null checks.
            Scene.Find<DynamicMapLoad>()?.SetGridWatcher(_camera.Transform);
            Scene.Find<DynamicGrassLoad>()?.SetGridWatcher(_camera.Transform);
            // Offsets scale with the map: at a chart size of 1000 the eye is at (100, 500, -620)
            // and looks at (0, 0, -100).
            Look("air", new Vector3(0.1f, 0.5f, -0.62f) * _map.ChartSize, new Vector3(0, 0, -0.1f) * _map.ChartSize);
            foreach (var place in _map.Places)
                Visit(place);
            if (_map.Places.Count > 1)
                CompareQualities(_map.Places[1]);
            if (_map.Places.Count == 0)
                WalkLanes();
            // Take(1) pictures one bridge at most, and a map without any simply skips the loop.
            foreach (var bridge in _map.Placements.Where(placement => placement.Blueprint.Name == "Bridge").Take(1))
                Look("bridge", bridge.Locate(new(1, EyeHeight, -70)), bridge.Position);
            LookAtTallGrass();
            GoIndoors();
            ShowChart();
            LeaveTheMap();
        }
    }

    private void BuildScene()
    {
        var scenery = MapScenery.Build(_map);
        _camera = new SceneObject("Camera") { Tag = SceneCamera.MainTag }.Add<SceneCamera>();
        (_camera.FieldOfView, _camera.NearClip, _camera.FarClip) = (60f, 0.2f, 6000f);
        StreamingWiring.Add(scenery, scenery.Root.Transform, _camera);
    }

    /// <summary>Where each streamed building stands, and whether its detail is in.</summary>
    private static IEnumerable<(Vector3 Position, bool IsIn)> StreamedBuildings() =>
        Scene.Find<DynamicMapLoad>()?.meshRenderers.Select(site => (site.Transform.Position, site.Mesh is not null))
        ?? Scene.FindAll<PrefabLoadBehaviour>().Select(site => (site.Transform.Position, site.CurrentObject.Exists()));

    /// <summary>
    /// Only a missing building within DetailMetres holds this back. With no streamed buildings at
    /// all it is true at once, so Look does not wait.
    /// </summary>
    private bool NearBuildingsAreIn() =>
        StreamedBuildings()
            .All(site => site.IsIn || Vector3.Distance(site.Position, _camera.Transform.Position) > DetailMetres);

    /// <summary>The battle-royale island keeps one landmark loaded, wherever the camera is.</summary>
    private void LeaveTheMap()
    {
        // The comparison with zero binds tighter than the equality, so this reads: there are
        // streamed buildings exactly when the map has named places.
        Expect(StreamedBuildings().Any() == _map.Places.Count > 0);
        _camera.Transform.Position = Vector3.Right * 2f * _map.ChartSize;
        Until(() => StreamedBuildings().Count(site => site.IsIn) <= 1);
    }

    private void Visit(NamedPlace place)
    {
        // The distance between two corners serves as the place's size. At 200 m the first view is
        // 40 m up and 84 m back; the cap of 300 m keeps larger places to 60 m and 126 m.
        var size = Vector2.Distance(place.Corners[0], place.Corners[2]);
        var label = place.Name.Replace(' ', '-');
        Look(label, place.Centre + new Vector3(-0.2f, 0.2f, -0.42f) * MathF.Min(size, 300f), place.Centre);

        // The open spot near the middle from which the view towards it is longest.
        var target = place.Centre + Vector3.Up * 4f;
        // Tries 48 points, 7.5 degrees apart, on a circle of a quarter of the size, at most 55 m.
        // Low ground and spots with something close overhead are dropped. Points with a clear line
        // to the target sort first, then those whose level view runs furthest before a hit, with
        // no hit counting as 100 m. First throws if no point is left.
        var eye = Enumerable
            .Range(0, 48)
            .Select(step => place.Centre + Axes.Turned(180f + step * 7.5f).Forward * MathF.Min(size * 0.25f, 55f))
            .Select(point => _map.GroundBelow(point + Vector3.Up) + Vector3.Up * EyeHeight)
            .Where(point =>
                point.Y > EyeHeight
                && !_map.Index.Cast(point + Vector3.Up * 2.5f, point + Vector3.Up * 2.6f, 3.5f, out _)
            )
            // A hill must not hide its own top.
            .OrderByDescending(point => _map.IsLineClear(point, target))
            .ThenByDescending(point =>
                _map.Index.Cast(point, target.WithY(point.Y), 0.8f, out var hit) ? Vector3.Distance(point, hit) : 100f
            )
            .First();
        Look($"{label}-eye", eye, target);
    }

    /// <summary>The same street at each fixed level: shine, lamps, shadows and sharpness differ.</summary>
    private void CompareQualities(NamedPlace place)
    {
        var from = _map.GroundBelow(place.Centre + Vector3.Up * 40f) + Vector3.Up * EyeHeight;
        // The last entry stays in force for the rest of the tour, so the order of the levels
        // affects the later pictures.
        foreach (
            var (name, level, preset) in new[]
            {
                ("low", PBRSetup.QualityLevel.Low, RenderQuality.Low with { RenderScale = 0.8f }),
                ("medium", PBRSetup.QualityLevel.Medium, RenderQuality.Medium),
                ("ultra", PBRSetup.QualityLevel.High, RenderQuality.High),
            }
        )
        {
            RenderQuality.Current = preset;
            PBRSetup.Instance!.UpdateQualityLevel(level.ToString());
            Look($"quality-{name}", from, from + Vector3.Forward * 50f);
        }
    }

    private void WalkLanes()
    {
        // The height is measured once, at the map's centre, and used for all three lanes. With
        // BoxMax.Z at 100 the depth is 80 and the eye stands at z = -57.6.
        var floor = _map.Terrain.HeightAt(0, 0) + EyeHeight;
        var depth = _map.BoxMax.Z - 20f;
        foreach (var (lane, x) in new[] { ("left", -19f), ("middle", 1f), ("right", 22.3f) })
            Look(lane, new Vector3(x, floor, -0.72f * depth), new Vector3(x * 0.6f, floor, 0));
    }

    /// <summary>Beds of tall grass stream in around the eye, and out again once it has gone.</summary>
    private void LookAtTallGrass()
    {
        if (Scene.Find<DynamicGrassLoad>() is not { } grass)
            return;
        var bed = grass.meshRenderers.MinBy(patch => patch.Transform.Position.LengthSquared())!;
        var eye = _map.GroundBelow(bed.Transform.Position + new Vector3(-6f, 40f, -6f)) + Vector3.Up * EyeHeight;
        // The camera has to be there before the wait, because the grass loads around it. Look
        // waits only for buildings, so the bed needs a wait of its own.
        _camera.Transform.Position = eye;
        Until(() => bed.Mesh is not null, limit: 10f);
        Look("tall-grass", eye, bed.Transform.Position + Vector3.Up * 0.6f);
        // Integer division makes this strict for odd counts: of 9 patches, at most 3 may be
        // loaded.
        Expect(grass.meshRenderers.Count(patch => patch.Mesh is not null) < grass.meshRenderers.Length / 2);
    }

    private void GoIndoors()
    {
        var kinds = _map
            .Placements.Where(placement => placement.Blueprint.Kind == BlueprintKind.Building)
            .DistinctBy(placement => placement.Blueprint.Name);
        foreach (
            var building in kinds
                .Where(building =>
                    building.Blueprint.Name is "Villa" or "Warehouse" or "Magazine" or "Fuselage" or "Barracks"
                )
                .Take(2)
        )
        {
            var size = building.Blueprint.Footprint;
            // Stands 1 m in from one end of the longer side: a footprint of 12 by 8 gives (-5, 0,
            // 0.4).
            var along = size.X > size.Y ? new Vector3(1f - size.X / 2, 0, 0.4f) : new Vector3(0.4f, 0, 1f - size.Y / 2);
            // The minus applies after WithY, so the negative height turns positive again: from
            // (-5, 1.6, 0.4) the view goes to (5, 1.6, -0.4), level and towards the far end.
            Look(
                $"in-{building.Blueprint.Name}",
                building.Locate(along.WithY(EyeHeight)),
                building.Locate(-along.WithY(-EyeHeight))
            );
        }
    }

    private void ShowChart()
    {
        // The chart is drawn on a square 2 m wide, hung 2000 m up, clear of the scenery. From 1.75
        // m away a 60 degree view reaches about 1.01 m either side of the middle, so the square
        // just fits.
        var chart = new SceneObject("Chart").Add<MeshRenderer>();
        chart.Mesh = new Mesh
        {
            Positions = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        chart.Material = Material.Unlit(Color.White, texture: MapChart.Draw(_map));
        chart.Transform.Position = Vector3.Up * 2000f;
        Look("chart", chart.Transform.Position - Vector3.Forward * 1.75f, chart.Transform.Position);
    }

    private void Look(string name, Vector3 from, Vector3 at)
    {
        _camera.Transform.Position = from;
        _camera.Transform.LookAt(at);
        // Streaming needs a few frames to react to the camera's new position before the wait
        // begins.
        Frames(4);
        Until(NearBuildingsAreIn);
        Picture($"{_map.SceneName}-{name}".ToLowerInvariant());
    }
}
