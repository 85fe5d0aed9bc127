using Flagstrife.Desktop.Drawing;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Playtests.Desktop;

public sealed class ShadowCasterTests
{
    /// <summary>Low's one cascade reaches this far along the view.</summary>
    private static readonly float Reach = RenderQuality.Low.ShadowDistance;

    private static readonly Vector3 Ahead = Vector3.UnitZ;

    [Theory]
    // Behind the eye, with the sun ahead: its shadow falls farther behind.
    [InlineData(0f, 3f, -12f, 0.3f, 0.6f, 1f, false)]
    // The same with the sun behind the eye: its shadow falls forward, into the view.
    [InlineData(0f, 3f, -12f, 0.3f, 0.6f, -1f, true)]
    // Beyond the cascade's reach, with the sun behind: its shadow goes on away from the eye.
    [InlineData(0f, 3f, 60f, 0f, 0.7f, -1f, false)]
    // The same with the sun ahead, low: its shadow comes back towards the eye, within the reach.
    [InlineData(0f, 3f, 60f, 0f, 0.3f, 1f, true)]
    // Far off to the left, with the sun to the right: its shadow falls farther left.
    [InlineData(-40f, 3f, 15f, 1f, 0.6f, 0f, false)]
    // The same with the sun to the left: its shadow falls across the view.
    [InlineData(-40f, 3f, 15f, -1f, 0.4f, 0f, true)]
    // In the view: always.
    [InlineData(0f, 1f, 10f, 0.3f, 0.6f, 1f, true)]
    public void ACasterCountsWhereItsShadowCanFallInTheView(
        float x,
        float y,
        float z,
        float sunX,
        float sunY,
        float sunZ,
        bool counts
    )
    {
        var part = VisibleSet.ShadowedPart(new CameraView(Camera()), RenderQuality.Low);
        var box = new Bounds(new Vector3(x, y, z), new Vector3(2f, 6f, 2f));
        var sunlight = -Vector3.Normalize(new Vector3(sunX, sunY, sunZ));
        Assert.Equal(counts, VisibleSet.ShadowFallsIn(part, sunlight, box));
    }

    /// <summary>
    /// For boxes all round the eye and suns from every side, one that the test leaves out has no point whose line along
    /// the sunlight enters the view within the cascade's reach, worked out by clipping each line to the view's planes.
    /// </summary>
    [Fact]
    public void NoCasterLeftOutHasAShadowInTheView()
    {
        var view = new CameraView(Camera());
        var part = VisibleSet.ShadowedPart(view, RenderQuality.Low);
        var exact = view.Frustum;
        exact[5] = new Plane(-Ahead, Reach);
        var chance = new Random(7);
        var (left, kept) = (0, 0);
        for (var i = 0; i < 4000; i++)
        {
            var box = new Bounds(
                new Vector3(Next(-80f, 80f), Next(-5f, 30f), Next(-80f, 120f)),
                new Vector3(Next(0.2f, 12f), Next(0.2f, 20f), Next(0.2f, 12f))
            );
            var sunlight = -Vector3.Normalize(new Vector3(Next(-1f, 1f), Next(0.05f, 1f), Next(-1f, 1f)));
            if (VisibleSet.ShadowFallsIn(part, sunlight, box))
            {
                kept++;
                continue;
            }
            left++;
            for (var point = 0; point < 40; point++)
            {
                var at =
                    point < 8
                        ? box.Center + box.Extents * new Vector3(Sign(point, 1), Sign(point, 2), Sign(point, 4))
                        : box.Center + box.Extents * new Vector3(Next(-1f, 1f), Next(-1f, 1f), Next(-1f, 1f));
                Assert.False(Enters(exact, at, sunlight), $"the shadow of {box} from {at} along {sunlight}");
            }
        }
        // Both kinds came up often enough for the test to mean something.
        Assert.InRange(left, 500, 3500);
        Assert.InRange(kept, 500, 3500);

        float Next(float from, float to) => from + (float)chance.NextDouble() * (to - from);
        static float Sign(int point, int bit) => (point & bit) != 0 ? 1f : -1f;
    }

    /// <summary>Whether the endless line from a point along a way passes through the inside of every plane at once.</summary>
    private static bool Enters(in Frustum frustum, Vector3 from, Vector3 way)
    {
        var (entry, exit) = (0f, float.MaxValue);
        foreach (ref readonly var plane in frustum)
        {
            var (distance, closing) = (Plane.DotCoordinate(plane, from), Vector3.Dot(plane.Normal, way));
            if (MathF.Abs(closing) < 1e-7f)
            {
                if (distance < 0f)
                    return false;
                continue;
            }
            var crossing = -distance / closing;
            if (closing > 0f)
                entry = MathF.Max(entry, crossing);
            else
                exit = MathF.Min(exit, crossing);
        }
        return entry <= exit;
    }

    private static SceneCamera Camera() => new SceneObject("Camera").Add<SceneCamera>();
}
