/*
 * Checks what decides which map objects are drawn: the camera's cone, the baking of instances into
 * cubes, the direct drawing of instances and the hiding of players. The tests share one camera
 * made in the constructor and mostly work by turning it, then stepping the engine so that the
 * components can react before the result is read.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Instancing;
using Flagstrife.Game.Assets.Instancing.Baking;
using Flagstrife.Game.Assets.Visibility;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Assets;

public sealed class InstancingTests : EngineTest
{
    private readonly SceneCamera _camera;

    public InstancingTests() => _camera = new SceneObject("Camera").Add<SceneCamera>();

    [Theory]
    [InlineData(10f, 0f, 0f, true)]
    [InlineData(-10f, 0f, 0f, false)]
    [InlineData(10f, 5.5f, 0f, true)]
    [InlineData(10f, 6f, 0f, false)]
    [InlineData(10f, -6f, 0f, false)]
    [InlineData(10f, 0f, 30f, false)]
    [InlineData(10f, 0f, -30f, false)]
    public void ConeFollowsTheTurnedCamera(float x, float y, float z, bool inside)
    {
        // A yaw of 90 turns the view from +Z to +X, so x = 10 lies ahead and x = -10 behind. At
        // that distance the upper edge falls between 5.5 and 6, which is a half angle of about 29
        // to 31 degrees.
        _camera.Transform.Angles = new Vector3(0f, 90f, 0f);
        var cone = new FieldOfView(_camera, _camera.Transform);
        Assert.Equal(inside, cone.Check(new Vector3(x, y, z)));
        // The projector's check must pass in every row, even for points the cone itself has just
        // rejected.
        Assert.True(new Projector(20f, _camera, Vector3.Zero, Vector3.Right).Check(new Vector3(x, y, z), cone));
    }

    [Fact]
    public void BakingPutsEachInstanceInItsCube()
    {
        var grid = new CellParams(Vector3.Zero, new Vector3(40f, 10f, 20f), 0.25f);
        var stack = Stack.Bake(grid, [Matrix4x4.CreateTranslation(35f, 1f, 12f)]);
        var cells = stack.Layers.Single().SelectMany(row => row.Cells).ToArray();
        // The box of 40 by 10 by 20 is cut into cubes with an edge of 10, giving 4 * 1 * 2 = 8
        // cells. The instance at (35, 1, 12) falls into x 30 to 40 and z 10 to 20, so its cube is
        // centred on (35, 5, 15).
        Assert.Equal(new Vector3(35f, 5f, 15f), Assert.Single(cells, cell => !cell.IsEmpty).Center);
        Assert.Equal((8, new Vector3(5f)), (cells.Length, cells[0].Center));
    }

    [Fact]
    public void DirectDrawingBuildsAnInstanceOnceItIsSeenAndNeverAgain()
    {
        var plants = new SceneObject("Plants");
        plants.Add<InstanceRendererHelper>().camera = _camera;
        var renderer = plants.Add<InstanceRenderer>();
        renderer.DrawDirect = true;
        renderer.detailPlacement = new DetailPlacement(
            [DetailCell.Around([new(Matrix4x4.CreateTranslation(0f, 0f, 10f), 1f, 0)], 100f)],
            [new LOD { Mesh = new Mesh(), ID = 1 }, new LOD { Mesh = new Mesh() }, new LOD { Mesh = new Mesh() }],
            RandomIndex: false
        );
        // The instance stands at z = 10, so a yaw of 180 looks away from it. Nothing is built
        // until the first look at yaw 0, which makes two renderers; they stay when the camera
        // turns away, and the second look adds no more.
        foreach (var (yaw, objects) in ((float, int)[])[(180f, 0), (0f, 2), (180f, 2), (0f, 2)])
        {
            _camera.Transform.Angles = new Vector3(0f, yaw, 0f);
            StepSeconds(0.1f);
            Assert.Equal(objects, plants.GetAllInChildren<MeshRenderer>().Count());
        }
    }

    [Fact]
    public void PlayersOutOfViewAreHiddenOnlyWhileTheTestIsAllowed()
    {
        var body = new SceneObject("Player").Add<MeshRenderer>();
        body.Transform.Position = new Vector3(0f, 0f, -10f);
        var control = body.SceneObject.Add<VisibilityControl>();
        (control.TargetBones, control.TargetItems) = ([body.Transform], [body]);
        var manager = new SceneObject("Visibility").Add<VisibilityManager>();
        manager.AddActor(control);
        PBRCamera.camera = _camera;
        // The body is behind the camera at yaw 0. It stays shown while allow is false, is hidden
        // once allow is true, and must come back when the camera turns to it.
        foreach (
            var (allow, yaw, shown) in ((bool, float, bool)[])[(false, 0f, true), (true, 0f, false), (true, 180f, true)]
        )
        {
            (manager.allow, _camera.Transform.Angles) = (allow, new Vector3(0f, yaw, 0f));
            StepSeconds(0.1f);
            Assert.Equal(shown, body.Enabled);
        }
    }
}
