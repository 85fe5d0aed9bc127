/*
 * Checks that TerrainPatches sets apart the patches that a wall covers without losing, doubling or
 * reordering any. The same view is selected twice, first without occlusion as the reference and
 * then with a BuildingOcclusion that holds one wall. The two results are compared, and points of
 * each hidden patch are traced back to the eye to see that the line passes through the wall.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Rendering;

public sealed class TerrainPatchesTests : EngineTest
{
    private const int Samples = 161;
    private const float CellSize = 4f;

    private readonly SceneCamera _camera = new SceneObject("Camera").Add<SceneCamera>();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-12f, 25f)]
    [InlineData(8f, -30f)]
    public void PatchesThatAWallHidesAreSetApartAndLieBehindIt(float pitch, float yaw)
    {
        // The waves keep the ground between -6 and 6 m, the limits from which the points tested
        // below take their heights.
        var heights = new float[Samples * Samples];
        for (var z = 0; z < Samples; z++)
        for (var x = 0; x < Samples; x++)
            heights[z * Samples + x] = 6f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.07f);
        var surface = new TerrainSurface(heights, Samples, CellSize, Texture.White);
        var eye = new Vector3(100f, 8f, 320f);
        _camera.Transform.Position = eye;
        _camera.Transform.Angles = new Vector3(pitch, 90f + yaw, 0f);
        var view = new CameraView(_camera);
        // A wall 50 m ahead across the line along +x, 60 m high and 120 m wide, its face towards the eye.
        var (a, b, c, d) = (
            new Vector3(150f, -10f, 260f),
            new Vector3(150f, 50f, 260f),
            new Vector3(150f, 50f, 380f),
            new Vector3(150f, -10f, 380f)
        );
        var occlusion = new BuildingOcclusion();
        // The wall is offered between Begin and Finish, and all three calls come before the Select
        // that asks what is hidden.
        occlusion.Begin(view, on: true);
        occlusion.Offer(
            [new Occluder(a, b, c, d, -Vector3.UnitX)],
            Matrix4x4.Identity,
            Bounds.FromCorners(a, c with { X = 150.1f })
        );
        occlusion.Finish();
        var patches = new TerrainPatches(surface);

        List<TerrainPatch> all = [];
        patches.Select(Vector3.Zero, view, view.Frustum, 0.004f, all);
        List<TerrainPatch> drawn = [],
            hidden = [];
        patches.Select(Vector3.Zero, view, view.Frustum, 0.004f, drawn, occlusion: occlusion, hidden: hidden);

        Assert.NotEmpty(hidden);
        Assert.NotEmpty(drawn);
        // What is drawn keeps the order of the plain selection.
        Assert.Equal(all.Where(patch => !hidden.Contains(patch)), drawn);
        // Sorted alike, the two lists together must equal the whole, so a patch that is missing or
        // listed twice fails.
        Assert.Equal(
            all.Order(Comparer<TerrainPatch>.Create(Compare)),
            drawn.Concat(hidden).Order(Comparer<TerrainPatch>.Create(Compare))
        );
        foreach (var patch in hidden)
        {
            var span = patch.Step * TerrainPatches.Cells * CellSize;
            // These are the patch's corner along x and z, not heights.
            var (low, high) = (patch.Column * CellSize, patch.Row * CellSize);
            // Its skirt hangs below the lowest sample, and still lies behind the wall.
            foreach (
                var (x, y, z) in (ReadOnlySpan<(float, float, float)>)
                    [(0f, -1f, 0f), (1f, -1f, 0f), (0f, -1f, 1f), (1f, -1f, 1f), (0f, 7f, 0f), (1f, 7f, 1f)]
            )
            {
                // Only the sign of y counts: below nought it means the foot of the skirt,
                // otherwise the highest ground. Patches that overhang the terrain are cut off at
                // 640 m.
                var point = new Vector3(
                    MathF.Min(low + x * span, (Samples - 1) * CellSize),
                    y < 0f ? -6f - patch.Skirt : 6f,
                    MathF.Min(high + z * span, (Samples - 1) * CellSize)
                );
                // What lies outside the view is not drawn either way.
                if (!view.Frustum.Touches(point, 0f))
                    continue;
                Assert.True(point.X > a.X, $"{patch} lies before the wall");
                // Finds where the line of sight meets the wall's plane. For a point at x = 300
                // that is (150 - 100) / (300 - 100) = 0.25 of the way from the eye.
                var crossing = eye + (point - eye) * ((a.X - eye.X) / (point.X - eye.X));
                Assert.InRange(crossing.Y, a.Y, b.Y);
                Assert.InRange(crossing.Z, a.Z, c.Z);
            }
        }
    }

    private static int Compare(TerrainPatch one, TerrainPatch other) =>
        (one.Step, one.Row, one.Column).CompareTo((other.Step, other.Row, other.Column));
}
