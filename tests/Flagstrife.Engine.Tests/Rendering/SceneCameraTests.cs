/*
 * Checks what a camera sees and how that choice is made: conversions between world and screen,
 * frustum planes, visibility of renderers, levels of detail and terrain patches. The tests share
 * one camera, which the constructor makes anew for each case, and then change its settings or the
 * objects before it. Marker supplies a small triangle to look at, and Listener records the
 * visibility calls a script receives. The terrain tests feed height grids to TerrainPatches and
 * compare the chosen patches and their skirts with a plain search over the cells.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Rendering;

public sealed class SceneCameraTests : EngineTest
{
    private readonly SceneCamera _camera;

    public SceneCameraTests() => _camera = new SceneObject("Camera").Add<SceneCamera>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsAgreeWithOneAnotherWhileDisabled(bool orthographic)
    {
        (_camera.Orthographic, _camera.Enabled) = (orthographic, false);
        (_camera.Transform.Position, _camera.Transform.Angles) = (
            new Vector3(100f, 5f, -40f),
            new Vector3(20f, 70f, 10f)
        );
        // The point is 2 to the right, 1 down and 9 ahead as the camera sees it, whatever its
        // pose.
        var point = _camera.Transform.TransformPoint(new Vector3(2f, -1f, 9f));

        var onScreen = _camera.WorldToScreenPoint(point);
        var ray = _camera.ScreenPointToRay(onScreen.AsVector2());
        // Vectors multiply from the left here, so the view comes before the projection.
        var clip = Vector4.Transform(point, _camera.View * _camera.Projection);

        // The point is right of and below the middle, so screen x grows to the right and y grows
        // upwards.
        Assert.True(onScreen.X > Screen.Width / 2f && onScreen.Y < Screen.Height / 2f);
        Assert.Equal(9f, onScreen.Z, 0.001f);
        // Dividing by w gives -1 to 1 across the view, which is then mapped to 0 to the screen's
        // width.
        Assert.Equal(onScreen.X, (clip.X / clip.W + 1f) / 2f * Screen.Width, 0.1f);
        Assert.Equal(0f, Vector3.Distance(point, _camera.ScreenToWorldPoint(onScreen)), 0.001f);
        // With a direction of length 1, the length of this cross product is the point's distance
        // from the ray's line.
        Assert.Equal(0f, Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0.001f);
    }

    [Fact]
    public void FrustumPlanesComeInOrderAndFaceInward()
    {
        _camera.FarClip = 100f;
        // Each point lies outside one plane only, in the order left, right, bottom, top, near,
        // far. The order of this list is what pins down the order of the planes.
        Vector3[] beyond =
        [
            new(-20f, 0f, 10f),
            new(20f, 0f, 10f),
            new(0f, -9f, 10f),
            new(0f, 9f, 10f),
            new(0f, 0f, 0.05f),
            new(0f, 0f, 101f),
        ];

        var frustum = _camera.Frustum;

        // Compares every plane with every point: the signed distance may be negative only where
        // the two indices match, since inside counts as positive.
        for (var plane = 0; plane < Frustum.PlaneCount; plane++)
        for (var point = 0; point < beyond.Length; point++)
            Assert.Equal(plane == point, Plane.DotCoordinate(frustum[plane], beyond[point]) < 0f);
    }

    [Fact]
    public void ScriptsHearOnceWhenTheirRendererEntersOrLeavesTheView()
    {
        var marker = Marker(10f);
        var heard = marker.SceneObject.Add<Listener>().Heard;
        // Each step flips the marker's visibility once. It starts in view at 10 m, drops out
        // beyond the 5 m layer limit, returns at 4 m, leaves and returns with the culling mask,
        // then with its own switch, and is lost when the camera turns round.
        Action[] changes =
        [
            () => { },
            () => _camera.LayerCullDistances[0] = 5f,
            () => marker.Transform.Position = new Vector3(0f, 0f, 4f),
            () => _camera.CullingMask = ~1,
            () => _camera.CullingMask = 1,
            () => marker.Enabled = false,
            () => marker.Enabled = true,
            () => _camera.Transform.Angles = new Vector3(0f, 180f, 0f),
        ];

        foreach (var change in changes)
        {
            change();
            // The second frame changes nothing, so a call repeated every frame would show up as an
            // extra entry.
            Step(2);
        }

        Assert.Equal([true, false, true, false, true, false, true, false], heard);
    }

    /// <summary>
    /// The share is size / (2 · distance · tan(half the view angle)). For size 1 at 60 degrees that
    /// is 0.173 at 5 m, 0.029 at 30 m and 0.004 at 200 m, which is below both levels, so nothing
    /// shows. Narrowing the view to 10 degrees lifts the 30 m case to 0.19 and back to the rich
    /// level.
    /// </summary>
    [Theory]
    [InlineData(5f, 60f, true, false)]
    [InlineData(30f, 60f, false, true)]
    [InlineData(200f, 60f, false, false)]
    [InlineData(30f, 10f, true, false)]
    public void ACopiedDetailGroupChoosesItsOwnRenderersBySizeOnScreen(
        float distance,
        float fieldOfView,
        bool rich,
        bool cheap
    )
    {
        _camera.FieldOfView = fieldOfView;
        // The group names its renderers while the template is built, so the spawned copy must
        // point to its own children and not to the template's.
        var template = new Template(
            "Tree",
            root =>
                root.Add<DetailGroup>()
                    .AddLevel(0.1f, Marker(0f, root.Transform))
                    .AddLevel(0.01f, Marker(0f, root.Transform))
        );

        var tree = template.Spawn(new Vector3(0f, 0f, distance), Quaternion.Identity);

        // Visibility is read without stepping a frame, so it has to follow from the present camera
        // and distance.
        Assert.Equal([rich, cheap], tree.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.IsVisible));
    }

    /// <summary>At 7 m a group of size 1 covers 0.124 of a 60 degree view: rich, but not at 0.7 times the share.</summary>
    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(true, 1f, true)]
    [InlineData(false, 0.7f, true)]
    [InlineData(true, 0.7f, false)]
    public void TheQualityScalesOnlyABodysDetailDistances(bool isBody, float bodyScale, bool rich)
    {
        (_camera.FieldOfView, RenderQuality.Current) = (60f, RenderQuality.High with { BodyDistanceScale = bodyScale });
        var root = new SceneObject("Person");
        root.Add<DetailGroup>(group => group.IsBody = isBody)
            .AddLevel(0.1f, Marker(0f, root.Transform))
            .AddLevel(0.01f, Marker(0f, root.Transform));
        root.Transform.Position = new Vector3(0f, 0f, 7f);

        // At 0.7 the share drops to 0.087, under the 0.1 of the rich level but well above the 0.01
        // of the cheap one, so exactly one of the two shows.
        Assert.Equal([rich, !rich], root.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.IsVisible));
    }

    /// <summary>
    /// A body of size 1 at 7, 14 and 40 m covers 0.124, 0.062 and 0.022 of a 60 degree view. Without middle bodies the near
    /// body reaches down to the distant one.
    /// </summary>
    [Theory]
    [InlineData(7f, true, 0)]
    [InlineData(14f, true, 1)]
    [InlineData(40f, true, 2)]
    [InlineData(14f, false, 0)]
    [InlineData(40f, false, 2)]
    public void AMiddleBodyShowsOnlyWhereTheQualityAsksForIt(float distance, bool middleBodies, int shown)
    {
        (_camera.FieldOfView, RenderQuality.Current) = (60f, RenderQuality.High with { MiddleBodies = middleBodies });
        var root = new SceneObject("Person");
        MeshRenderer[] levels = [Marker(0f, root.Transform), Marker(0f, root.Transform), Marker(0f, root.Transform)];
        // The last level starts at 0 and so takes any smaller size. With the middle body left out,
        // the near one holds down to the middle's limit of 0.04, which is why 14 m (0.062) falls
        // to it and 40 m (0.022) does not.
        root.Add<DetailGroup>(group => group.IsBody = true)
            .AddLevel(0.1f, levels[0])
            .AddLevel(
                new DetailLevel
                {
                    ScreenShare = 0.04f,
                    Renderers = [levels[1]],
                    IsMiddleBody = true,
                }
            )
            .AddLevel(0f, levels[2]);
        root.Transform.Position = new Vector3(0f, 0f, distance);
        // The middle body draws with the near body's material, and with it its outline; the distant one has its own.
        (levels[0].Material, levels[2].Material) = (Material.Lit(Color.White), Material.Lit(Color.Grey));
        levels[1].Material = levels[0].Material;

        Assert.Equal([0 == shown, 1 == shown, 2 == shown], levels.Select(renderer => renderer.IsVisible));
        // The near renderer counts as visible while the middle body stands in for it, but no
        // longer once the distant one with its own material takes over.
        Assert.Equal(shown < 2, levels[0].IsVisibleAtAnyLevel);
    }

    [Fact]
    public void TerrainPatchesKeepNothingOfTheirSurface()
    {
        var (patches, surface) = PatchesOfALostSurface();
        // The second collection takes what the finalizers of the first had still kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(surface.IsAlive);
        var chosen = new List<TerrainPatch>();
        // A box 10,000 wide and reaching 10,000 before and behind, so that culling leaves no patch
        // of these small terrains out.
        var everything = Frustum.Of(Matrix4x4.CreateOrthographicLeftHanded(1e4f, 1e4f, -1e4f, 1e4f));
        // Choosing still has to work after the surface is gone, so the patches must have taken
        // what they need when they were built.
        patches.Select(Vector3.Zero, new CameraView(_camera), everything, 0.01f, chosen);
        Assert.NotEmpty(chosen);
    }

    /// <summary>
    /// Inlined, the surface's local could live on in the calling test's frame and keep it from
    /// being collected. Only a weak reference leaves this method.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (TerrainPatches, WeakReference) PatchesOfALostSurface()
    {
        var surface = new TerrainSurface(new float[33 * 33], 33, 4f, Texture.White);
        return (new TerrainPatches(surface), new WeakReference(surface));
    }

    [Theory]
    [InlineData(65, 65)]
    [InlineData(150, 90)]
    public void TerrainPatchesCoverEveryCellOnceAndAreFinestNearTheEye(int columns, int rows)
    {
        // The heights wave along the columns and are the same in every row.
        float[] heights = [.. Enumerable.Range(0, columns * rows).Select(i => MathF.Sin(i % columns * 0.05f))];
        // The eye stands in the first cell, so the finest patch is expected at column 0 and row 0.
        _camera.Transform.Position = new Vector3(1f, 2f, 1f);
        var everything = Frustum.Of(Matrix4x4.CreateOrthographicLeftHanded(1e4f, 1e4f, -1e4f, 1e4f));
        List<TerrainPatch> patches = [];

        new TerrainPatches(new TerrainSurface(heights, columns, 4f, Texture.White)).Select(
            Vector3.Zero,
            new CameraView(_camera),
            everything,
            0.01f,
            patches
        );

        // A grid of samples has one cell fewer than samples each way: 65 samples make 64 cells.
        for (var z = 0; z < rows - 1; z++)
        for (var x = 0; x < columns - 1; x++)
            Assert.Single(patches, patch => Within(x - patch.Column, patch) && Within(z - patch.Row, patch));
        // The first patch chosen is the one at the eye, at full detail, and the last must be
        // coarser.
        Assert.Equal((0f, 0f, 1f), (patches[0].Column, patches[0].Row, patches[0].Step));
        Assert.True(patches[^1].Step > 1f);

        // The far border is left out, so a cell where two patches meet belongs to just one of
        // them.
        static bool Within(float offset, TerrainPatch patch) =>
            offset >= 0f && offset < patch.Step * TerrainPatches.Cells;
    }

    [Fact]
    public void OnlyASideThatMeetsAPatchOfAnotherSizeHangsASkirt()
    {
        const int columns = 150,
            rows = 90;
        float[] heights = [.. Enumerable.Range(0, columns * rows).Select(i => MathF.Sin(i % columns * 0.05f))];
        _camera.Transform.Position = new Vector3(1f, 2f, 1f);
        var everything = Frustum.Of(Matrix4x4.CreateOrthographicLeftHanded(1e4f, 1e4f, -1e4f, 1e4f));
        List<TerrainPatch> patches = [];
        new TerrainPatches(new TerrainSurface(heights, columns, 4f, Texture.White)).Select(
            Vector3.Zero,
            new CameraView(_camera),
            everything,
            0.01f,
            patches
        );
        // One mask for each patch, in the same order, with bit 0 to 3 for its four sides.
        var skirts = new byte[patches.Count];

        TerrainPatches.FindSkirts(patches.ToArray(), [], skirts);

        // These two make sure that the terrain has both sides with and sides without a skirt;
        // otherwise the loop below could pass on a constant answer.
        Assert.Contains(skirts, mask => mask != 15);
        Assert.Contains(skirts, mask => mask != 0);
        for (var i = 0; i < patches.Count; i++)
        {
            var patch = patches[i];
            // A patch has a fixed number of cells, each Step samples wide. The offsets below lie
            // just past its sides in the order -x, +x, -z, +z, which is the order of the mask's
            // bits.
            var span = TerrainPatches.Cells * patch.Step;
            (float X, float Z)[] across = [(-1f, 0f), (span, 0f), (0f, -1f), (0f, span)];
            for (var side = 0; side < 4; side++)
            {
                // The patch that holds the cell just across this side, if any.
                var (x, z) = (patch.Column + across[side].X, patch.Row + across[side].Z);
                // Past the terrain's rim nothing is found and the default patch has a step of 0.
                // That matches no real patch, so the outer sides are expected to hang a skirt.
                var neighbour = patches.FirstOrDefault(other =>
                    x >= other.Column
                    && x < other.Column + TerrainPatches.Cells * other.Step
                    && z >= other.Row
                    && z < other.Row + TerrainPatches.Cells * other.Step
                );
                // Equal steps are not enough: the two must also start at the same row, or column
                // for the z sides, so that their borders run along the same samples.
                var meetsItsLike =
                    neighbour.Step == patch.Step
                    && (side < 2 ? neighbour.Row == patch.Row : neighbour.Column == patch.Column);
                Assert.Equal(!meetsItsLike, (skirts[i] >> side & 1) != 0);
            }
        }
    }

    [Fact]
    public void ThePatchGridListsItsInsideAndThenEachSidesSkirt()
    {
        var grid = TerrainPatches.MakeGrid();
        // The inside comes first and the four sides follow in equal runs, so a side's skirt can be
        // drawn as a range of its own.
        Assert.Equal(TerrainPatches.InsideIndices + 4 * TerrainPatches.SideIndices, grid.Indices.Length);
        Assert.All(grid.Indices[..TerrainPatches.InsideIndices], index => Assert.Equal(0f, grid.Positions[index].Y));
        (Func<Vector3, float> Along, float At)[] edges =
        [
            (corner => corner.X, 0f),
            (corner => corner.X, TerrainPatches.Cells),
            (corner => corner.Z, 0f),
            (corner => corner.Z, TerrainPatches.Cells),
        ];
        // The edges stand in the same order as the skirt bits, so run number n of the indices
        // belongs to bit n.
        for (var side = 0; side < 4; side++)
        {
            var first = TerrainPatches.InsideIndices + side * TerrainPatches.SideIndices;
            var corners = grid.Indices[first..(first + TerrainPatches.SideIndices)]
                .Select(i => grid.Positions[i])
                .ToList();
            // A skirt hangs straight down: its corners stay on their edge, and some of them lie
            // below the surface.
            Assert.All(corners, corner => Assert.Equal(edges[side].At, edges[side].Along(corner)));
            Assert.Contains(corners, corner => corner.Y < 0f);
        }
    }

    /// <summary>
    /// A triangle 1 unit wide and high, so its size on screen is easy to work out. The position is
    /// local, so under a parent the marker moves with it.
    /// </summary>
    private static MeshRenderer Marker(float z, Transform? parent = null)
    {
        var marker = new SceneObject("Marker", parent).Add<MeshRenderer>();
        marker.Mesh = new Mesh { Positions = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], Indices = [0, 1, 2] };
        marker.Transform.LocalPosition = new Vector3(0f, 0f, z);
        return marker;
    }

    /// <summary>
    /// Keeps the calls in the order they came, true for entering the view and false for leaving it.
    /// </summary>
    private sealed class Listener : Script
    {
        public List<bool> Heard { get; } = [];

        protected override void OnBecameVisible() => Heard.Add(true);

        protected override void OnBecameInvisible() => Heard.Add(false);
    }
}
