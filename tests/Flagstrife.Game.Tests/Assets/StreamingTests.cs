/*
 * Checks that a detailed object is brought in, and its cheap shell hidden, by what the camera sees
 * or stands near. The constructor wires one house into a one-column grid: the grid finds the cell,
 * the cell holds the load system, and that drives the loader and the shell. Each case then moves
 * or zooms a camera, steps 0.2 s so the grid can react and the load can finish, and compares
 * loader and shell. The last cases cover models put onto existing renderers and the fog that each
 * map sets.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Looks;
using Flagstrife.Game.Assets.Streaming;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Assets;

public sealed class StreamingTests : EngineTest
{
    private readonly SceneCamera _camera;
    private readonly PrefabLoadBehaviour _loader;
    private readonly AssetLoadSystem _unit;
    private readonly AssetLocation _asset;

    /// <summary>A house 550 m ahead of the camera, which shows within 100 m.</summary>
    public StreamingTests()
    {
        _asset = AssetCatalogue.Register("Test", "House", () => new Template("House", _ => { }));
        _camera = new SceneObject("Camera").Add<SceneCamera>(camera => camera.FieldOfView = 60f);
        // The site stays at the origin, right under the camera, yet the house is absent at a 60
        // degree view. The load's point, not the object's own place, therefore decides the
        // distance.
        _loader = new SceneObject("Site").Add<PrefabLoadBehaviour>(loader => loader.Reference = "House");
        _unit = _loader.SceneObject.Add<AssetLoadSystem>();
        _unit.proxyObject = new SceneObject("Shell");
        _unit.AllLoads =
        [
            new()
            {
                ConfigureAsset = _loader,
                point = Ahead(550f),
                sqrDistance = 100f * 100f,
                Radius = 100f,
            },
        ];
        var grid = new SceneObject("Grid").Add<ItemLoadGrid>();
        (grid.Camera, grid.SliceX, grid.SizeX, grid.SizeZ, grid.startLoad) = (_camera, 1, 100f, 100f, true);
        // Ten rows have their centres at 50, 150 and so on up to 950 m. The house at 550 m falls
        // in row 5, as 5 * 100 + 50 = 550, and its unit must be listed in that cell for the grid
        // to reach it.
        grid.Cells =
        [
            .. Enumerable.Range(0, 10).Select(row => new AssetLoadSystemCell { Position = Ahead(row * 100f + 50f) }),
        ];
        grid.CellAt(Ahead(550f)).AssetLoadSystems.Add(_unit);
    }

    /// <summary>
    /// All three cases stand 550 m away, far past the 100 m limit. Narrowing the view to 15 degrees
    /// brings the house in, but turning 12 degrees aside takes it out of the cone again. House and
    /// shell must be opposites each time.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, false)]
    [InlineData(15f, 0f, true)]
    [InlineData(15f, 12f, false)]
    public void ScopeBringsInWhatItPointsAt(float fieldOfView, float yaw, bool shown)
    {
        (_camera.FieldOfView, _camera.Transform.Angles) = (fieldOfView, new Vector3(0f, yaw, 0f));
        StepSeconds(0.2f);
        Assert.Equal((shown, !shown), (_loader.CurrentObject.Exists(), _unit.proxyObject!.ActiveSelf));
    }

    /// <summary>The drop aircraft's camera takes the screen while the grid's own waits far off.</summary>
    [Theory]
    [InlineData(CameraClear.Sky, true)]
    [InlineData(CameraClear.Depth, false)]
    public void TheCameraThatTheScreenShowsDrivesStreaming(CameraClear clear, bool shown)
    {
        // From here the grid's own camera is 5,550 m from the house and can't bring it in, so a
        // shown house can come only from the aircraft's camera, 50 m short of it.
        _camera.Transform.Position = Ahead(-5000f);
        var aircraft = new SceneObject("AircraftCamera") { Tag = SceneCamera.MainTag }.Add<SceneCamera>(camera =>
            camera.Clear = clear
        );
        aircraft.Transform.Position = Ahead(500f);
        StepSeconds(0.2f);
        Assert.Equal((shown, !shown), (_loader.CurrentObject.Exists(), _unit.proxyObject!.ActiveSelf));
    }

    [Fact]
    public void TheShellCastsTheShadowOfAShownHouseThatAsksForIt()
    {
        AssetCatalogue.Register("Test", "Lit house", () => new Template("Lit house", root => root.Add<MeshRenderer>()));
        _loader.Reference = "Lit house";
        var shell = _unit.proxyObject!.Add<MeshRenderer>();
        _unit.proxyCastsShadow = true;
        _camera.FieldOfView = 15f;
        StepSeconds(0.2f);
        Assert.Same(shell, _loader.CurrentObject!.Get<MeshRenderer>()!.ShadowStandIn);
        Assert.False(_unit.proxyObject.ActiveSelf);
    }

    [Fact]
    public void WalkingFromTheConeIntoTheSquareKeepsTheObject()
    {
        _camera.FieldOfView = 15f;
        StepSeconds(0.2f);
        // The first object is kept by reference. Had the move from the cone to 50 m away unloaded
        // and loaded again, this one would be gone even with a new house in its place.
        var house = _loader.CurrentObject;
        _camera.Transform.Position = Ahead(500f);
        StepSeconds(0.2f);
        Assert.True(house.Exists());
    }

    [Fact]
    public void HidingDuringALoadReleasesIt()
    {
        _camera.Transform.Position = Ahead(500f);
        // Waits at most five frames and stops in the first one that is loading, because the hide
        // has to fall inside the load. The assertion after it fails if no load was caught.
        for (var i = 0; i < 5 && !_loader.IsLoading; i++)
            Step();
        Assert.True(_loader.IsLoading);
        _unit.Hide();
        StepSeconds(0.2f);
        // The hold count must return to zero as well: a load that finishes after the hide may
        // neither leave an object nor keep the asset in memory.
        Assert.Equal((false, false, 0), (_unit.Enabled, _loader.CurrentObject.Exists(), _asset.HoldCount));
    }

    [Fact]
    public void ModelsStreamOntoRenderersThatStay()
    {
        var (roof, walls) = (new Mesh("Roof"), new Mesh("Walls"));
        var (tiles, brick) = (new Material("Tiles"), new Material("Brick"));
        var container = AssetCatalogue.Register(
            "Test",
            "Barn",
            () => new AssetContainer([tiles, brick], [roof, walls])
        );
        var site = new SceneObject("Barn");
        var targets = new[] { new SceneObject("Roof", site.Transform), new SceneObject("Walls", site.Transform) }
            .Select(part => part.Add<MeshRenderer>())
            .ToArray();
        // Meshes and materials go to the targets by position: roof and tiles to the first, walls
        // and brick to the second.
        var model = site.Add<ModelLoadBehaviour>(loader => (loader.Reference, loader.Target) = ("Barn", targets));
        var unit = site.Add<AssetLoadSystem>();
        unit.AllLoads =
        [
            new()
            {
                ConfigureAsset = model,
                point = Ahead(250f),
                sqrDistance = 100f * 100f,
                Radius = 20f,
            },
        ];
        _unit.Enabled = false;
        Scene.Find<ItemLoadGrid>()!.CellAt(Ahead(250f)).AssetLoadSystems.Add(unit);

        _camera.Transform.Position = Ahead(200f);
        StepSeconds(0.2f);
        // The values are copied before the camera leaves, since the same members are read again
        // after the unload.
        var shown = (model.IsVisible, targets[0].Mesh, targets[1].Material, container.HoldCount);
        _camera.Transform.Position = Ahead(-2000f);
        StepSeconds(0.2f);

        Assert.Equal((true, roof, brick, 1), shown);
        Assert.Equal((false, null, 0), (model.IsVisible, targets[1].Mesh, container.HoldCount));
    }

    [Fact]
    public void EveryMapPushesItsOwnFog()
    {
        // The second setup has to replace the first one's 50 with 80 within a step, while both
        // objects exist. The direct call afterwards takes effect with no step.
        foreach (var height in (float[])[50f, 80f])
        {
            new SceneObject("Map").Add<PBRSetup>(setup => setup.FogHeight = height);
            Step();
            Assert.Equal(height, RenderWorld.Globals.GetFloat("FogHeight"));
        }
        PBRSetup.Instance!.SetUpFog(600f, 40f);
        Assert.Equal(600f, RenderWorld.Globals.GetFloat("FogHeight"));
    }

    private static Vector3 Ahead(float metres) => new(0f, 0f, metres);
}
