/*
 * Builds real maps into scenes and checks that colliders, leaves, water and streamed meshes behave
 * in play as the map data says. Most tests call Load, which defines the layers and builds the
 * scenery, and then probe it with rays, camera lines, a walking player or a falling vehicle.
 * Player and Walk stand in for a person on foot. The streaming test registers its own scenes
 * instead, because it has to load and leave the same map twice.
 */
using Flagstrife.Content.Streaming;
using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Streaming;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Worlds;

public sealed class MapSceneryTests : EngineTest
{
    [Theory, InlineData(MapCatalogue.Iceland), InlineData(MapCatalogue.Boneyard)]
    public void CollidersAgreeWithTheDataThatTheServerReads(string name)
    {
        var map = Load(name);
        var dice = new SeededRandom(1);
        // The offsets are drawn inside a lazy Select, so ToList fixes them; walking the query
        // again would draw other points. On Iceland each fifth placement is probed, elsewhere each
        // one, and items are probed from just above their place.
        var probes = map
            .Placements.Where((_, i) => i % 5 == 0 || name != MapCatalogue.Iceland)
            .Select(placement => placement.Locate(new(dice.Range(-2f, 2f), 80f, dice.Range(-2f, 2f))))
            .Concat(map.Items.Select(item => item.Position + Vector3.Up))
            .ToList();
        // A probe disagrees when its ray finds no scenery within 500 m or finds it more than 5 cm
        // from the height in the data. One in 200 may disagree, rounded down, so fewer than 200
        // probes allow none.
        var disagreeing = probes.Count(point =>
            !Physics.Raycast(point, Vector3.Down, out var hit, 500f, GameLayers.SceneryMask)
            || MathF.Abs(hit.Point.Y - map.GroundBelow(point).Y) > 0.05f
        );

        // A probe that grazes an edge may fall either side of it.
        Assert.InRange(disagreeing, 0, probes.Count / 200);
    }

    [Fact]
    public void ATreesLeavesKeepTheCamerasOutButNotTheGroundBelowThem()
    {
        var tree = Load(MapCatalogue.Iceland).Placements.First(placement => placement.Blueprint.Name == "Tree");
        var leaves = Assert.IsAssignableFrom<CameraScreen>(CameraScreen.Current);
        // The top of the highest solid, scaled to world size. The next line divides by the scale
        // again because Locate takes blueprint coordinates: with a top at 6 and a scale of 2,
        // height is 12 and Locate is given 3, half of the unscaled tree.
        var height = tree.Blueprint.Solids.Max(solid => solid.Centre.Y + solid.Extents.Y) * tree.Scale;
        var middle = tree.Locate(new(0, height / 2 / tree.Scale, 0));

        Assert.True(leaves.Meets(middle + new Vector3(12, 0, 0), middle, out var share));
        // The share is how far along the line the leaves begin. On this 12 m line, 0.3 to 0.99
        // puts their edge between 8.4 m and 0.12 m from the trunk's middle.
        Assert.InRange(share, 0.3f, 0.99f);
        // From within the leaves, or along the ground under them, nothing stops the camera.
        Assert.False(leaves.Meets(middle, middle + new Vector3(12, 0, 0), out _));
        // The line passes from one side of the tree to the other at 0.3 above its foot, so it
        // would catch leaves that hung to the ground.
        Assert.False(leaves.Meets(tree.Locate(new(-12, 0.3f, 0)), tree.Locate(new(12, 0.3f, 0)), out _));
    }

    /// <summary>A bush, which players walk through, keeps a camera low behind them out of its leaves.</summary>
    [Fact]
    public void ABushsLeavesKeepTheCamerasOut()
    {
        var bush = Load(MapCatalogue.Andaman).Placements.First(placement => placement.Blueprint.Name == "Bush");
        var leaves = Assert.IsAssignableFrom<CameraScreen>(CameraScreen.Current);
        var middle = bush.Locate(bush.Blueprint.Solids[0].Centre);
        // Adds the bush's whole height and a metre to its middle, so the last line tried below
        // runs clear over the leaves.
        var above =
            Vector3.Up * (bush.Blueprint.Solids.Max(solid => solid.Centre.Y + solid.Extents.Y) * bush.Scale + 1);

        Assert.True(leaves.Meets(middle + new Vector3(6, 0, 0), middle - new Vector3(6, 0, 0), out var share));
        // The line is 12 m long with the bush's middle at 0.5, so the leaves must begin before the
        // middle but no more than 3.6 m before it.
        Assert.InRange(share, 0.2f, 0.5f);
        Assert.False(leaves.Meets(middle + above + new Vector3(6, 0, 0), middle + above - new Vector3(6, 0, 0), out _));
    }

    /// <summary>
    /// A car driven past a tree, on either side at two distances: its camera, pulled in past the crown, stands clear of
    /// the leaves by more than its near plane and the leaves' sway, and nowhere lets them fill the picture.
    /// </summary>
    [Fact]
    public void ACarsCameraStaysClearOfTheLeavesOfTheTreesItDrivesPast()
    {
        // Tried at the lens itself and at six points this far from it along the axes, not over a
        // whole sphere.
        const float Clearance = 0.15f;
        var map = Load(MapCatalogue.Iceland);
        var car = new SceneObject("Car");
        // The target is a child of the car, so each new pose of the car carries it along, 1.2 m
        // above the car's origin.
        var target = new SceneObject("CameraTarget", car.Transform);
        target.Transform.LocalPosition = Vector3.Up * 1.2f;
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>();
        rig.SetActive(false);
        var camera = rig.Add<VehicleCameraController>();
        camera.Switch(true, target.Transform, new(0f, 1.8f, -7.61f));

        var trees = map.Placements.Where(placement => placement.Blueprint.Kind == BlueprintKind.Tree).ToList();
        List<string> close = [];
        // Takes one tree in 29 to keep the run short; each is passed in 16 poses, two distances by
        // eight headings.
        for (var i = 0; i < trees.Count; i += 29)
        {
            var tree = trees[i];
            // Leaves are the solids that are Near but do not collide. Those of neighbours within
            // 25 m count too, as the lens may end up in another tree's crown, and each is moved
            // into world space to be compared with the lens.
            MapSolid[] leaves =
            [
                .. map
                    .Placements.Where(other => other.Blueprint.Kind == BlueprintKind.Tree)
                    .Where(other => (other.Position - tree.Position).Flat.Length() < 25f)
                    .SelectMany(other =>
                        other
                            .Blueprint.Solids.Where(solid =>
                                solid.Has(SolidRole.Near) && !solid.Has(SolidRole.Collides)
                            )
                            .Select(solid => solid.Moved(other.Position, other.Axes, other.Scale))
                    ),
            ];
            foreach (var distance in (float[])[2.5f, 4f])
                for (var heading = 0; heading < 360; heading += 45)
                {
                    var side = Quaternion.Euler(0f, heading, 0f) * Vector3.Forward;
                    // The car stands to one side of the tree and is turned a quarter further, so
                    // it drives past and not at the trunk. The ground is sought from 30 m up,
                    // since it may lie higher there than at the tree's foot.
                    car.Transform.SetPose(
                        map.GroundBelow(tree.Position + side * distance + Vector3.Up * 30f),
                        Quaternion.Euler(0f, heading + 90f, 0f)
                    );
                    camera.SetTarget(target.Transform);
                    // The controller needs a step after the car has jumped; read before it, the
                    // rig would still stand where the last pose left it.
                    Step();
                    var lens = rig.Transform.Position;
                    // A line that starts and ends at one point asks whether that point lies within
                    // the solid.
                    if (
                        (
                            (Vector3[])
                                [
                                    Vector3.Zero,
                                    Vector3.UnitX,
                                    -Vector3.UnitX,
                                    Vector3.UnitY,
                                    -Vector3.UnitY,
                                    Vector3.UnitZ,
                                    -Vector3.UnitZ,
                                ]
                        ).Any(way =>
                            leaves.Any(solid => solid.Meets(lens + way * Clearance, lens + way * Clearance, 0f, out _))
                        )
                    )
                        close.Add(
                            $"{tree.Blueprint.Name} at {tree.Position}, heading {heading}, {distance} m: lens at {lens}"
                        );
                }
        }
        // Poses are gathered first and judged here, so a failure lists each bad one with its tree,
        // heading and distance.
        Assert.Empty(close);
    }

    [Fact]
    public void APlayerWalksInAtTheDoorAndUpTheStairs()
    {
        var villa = Load(MapCatalogue.Andaman).Placements.First(placement => placement.Blueprint.Name == "Villa");
        var body = Player(villa.Locate(new(0, 0.1f, 7)));
        // Corners in the villa's own coordinates. Their height may stay 0 because Walk heeds only
        // the level part; the climb shows in the end point, which lies 3.32 above the floor.
        foreach (
            var corner in (Vector3[])
                [new(0, 0, 0), new(-5.7f, 0, 0), new(-5.7f, 0, -3.2f), new(0.6f, 0, -3.2f), new(0.6f, 0, 0)]
        )
            Walk(body, villa.Locate(corner));
        Assert.InRange(Vector3.Distance(body.Transform.Position, villa.Locate(new(0.6f, 3.32f, 0))), 0f, 0.3f);
    }

    [Fact]
    public void DeepWaterHoldsAPlayerAtSwimmingDepth()
    {
        Load(MapCatalogue.Andaman);
        var offshore = new Vector3(420, 2, 0);
        Assert.True(Physics.Raycast(offshore, Vector3.Down, out var hit, 20f, GameLayers.Mask(GameLayers.Water)));
        Assert.Equal("water", hit.Collider.Tag);
        var body = Player(offshore);
        // Walking to where he already stands leaves only the downward part of each move. Over 200
        // steps that is 12 m, far below swimming depth if the water did not hold him.
        Walk(body, offshore);
        Assert.InRange(body.Transform.Position.Y + MapSea.SwimmingDepth, -0.2f, 0.2f);
    }

    /// <summary>A car sinks to the bed beside a swimmer; a hovercraft's stand rests on the water's top.</summary>
    [Theory, InlineData(GameLayers.Vehicle, true), InlineData(GameLayers.HoverWheel, false)]
    public void DeepWaterSinksAVehicleBesideASwimmerButHoldsUpAHovercraft(int layer, bool sinks)
    {
        Load(MapCatalogue.Andaman);
        var offshore = new Vector3(420, 2, 0);
        var swimmer = Player(offshore);
        Walk(swimmer, offshore);
        var vehicle = new SceneObject("Vehicle") { Layer = layer };
        // Starts at a height of 0.3, just above the water, and 4 m from the swimmer so that the
        // two do not touch.
        vehicle.Transform.Position = offshore + new Vector3(4f, -1.7f, 0f);
        vehicle.Add<BoxCollider>().Size = new Vector3(1.8f, 0.2f, 4f);
        vehicle.Add<Rigidbody>().Mass = 1200f;

        StepSeconds(2.5f);

        var y = vehicle.Transform.Position.Y;
        // A sinking vehicle must come to rest over 2 m below the swimmer's feet, which shows that
        // it passed what holds him up.
        Assert.True(sinks ? y < -MapSea.SwimmingDepth - 2f : y > -0.2f, $"came to rest at {y}");
        Assert.InRange(swimmer.Transform.Position.Y + MapSea.SwimmingDepth, -0.2f, 0.2f);
    }

    [Fact]
    public void AMapPlayedAgainStreamsItsBuildingsAgainAfterTheFirstSceneryWent()
    {
        GameLayers.Define();
        StreamingContent.Install();
        var map = MapCatalogue.Get(MapCatalogue.Andaman);
        var label = map.SceneName + "Buildings";
        // Both are filled by the scene's builder each time the scene loads, so they refer to the
        // current match.
        DynamicMapLoad? streamer = null;
        SceneCamera? camera = null;
        Scene.Register(
            map.SceneName,
            () =>
            {
                var scenery = MapScenery.Build(map);
                camera = new SceneObject("Camera").Add<SceneCamera>();
                StreamingWiring.Add(scenery, scenery.Root.Transform, camera);
                streamer = scenery.Root.GetInChildren<DynamicMapLoad>();
            }
        );
        Scene.Register("Menu", () => new SceneObject("Menu"));
        for (var match = 0; match < 2; match++)
        {
            // Cleared before loading; otherwise the wait below would end at once in the second
            // match, with the streamer of the first.
            streamer = null;
            Scene.Load(map.SceneName);
            StepUntil(() => streamer is not null);
            var first = streamer!.meshRenderers[0];
            // Puts the watcher right above the first renderer, so that its mesh is among those due
            // to be streamed in.
            camera!.Transform.Position = first.Transform.Position + Vector3.Up * 2f;
            streamer.SetGridWatcher(camera.Transform);

            StepUntil(() => first.Mesh is not null);
            Assert.NotEmpty(AssetCatalogue.Locations(label));

            Scene.Load("Menu");
            // The label may be checked only once the old scenery is destroyed. It must then have
            // no locations left, and the second round shows that they come back.
            StepUntil(() => first.SceneObject.IsDestroyed);
            Assert.Empty(AssetCatalogue.Locations(label));
        }
    }

    /// <summary>
    /// Defines the layers before the scenery is built on them, and returns the map's data. The
    /// colliders and the camera screen stay behind in the scene for the test to use.
    /// </summary>
    private static GameMap Load(string name)
    {
        GameLayers.Define();
        return MapScenery.Build(MapCatalogue.Get(name)).Map;
    }

    /// <summary>
    /// The capsule's centre lies at half its height, 0.9 of 1.8, so the object's position is at the
    /// feet.
    /// </summary>
    private static CharacterController Player(Vector3 feet)
    {
        var player = new SceneObject("Player") { Layer = GameLayers.Player };
        player.Transform.Position = feet;
        return player.Add<CharacterController>(body =>
            (body.Radius, body.Height, body.Center) = (0.47f, 1.8f, Vector3.Up * 0.9f)
        );
    }

    /// <summary>
    /// Moves at most 0.1 m a step towards the target's level position, so 20 m in all, without
    /// overshooting. The 0.06 m down in each step keeps him on stairs and floors. He may be stopped
    /// on the way, so callers check where he ended.
    /// </summary>
    private static void Walk(CharacterController body, Vector3 to)
    {
        for (var step = 0; step < 200; step++)
            body.Move(
                Vector3.MoveTowards(Vector3.Zero, (to - body.Transform.Position).Flat, 0.1f) + Vector3.Down * 0.06f
            );
    }
}
