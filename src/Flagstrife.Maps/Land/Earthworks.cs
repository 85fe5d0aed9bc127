/*
 * Sets the heights and ground kinds of a terrain, sample by sample. Raise and Cover overwrite
 * every sample, so they belong before the local work: Raise first, then Level and Grade, with
 * Cover before any painting that should last. Level and Grade both change heights through Blend,
 * which marks flat ground in _settled, so the earlier of two overlapping works wins.
 */
using Flagstrife.Maps.Geometry;

namespace Flagstrife.Maps.Land;

/// <summary>Shapes and paints a terrain. Ground that has been levelled is settled: later work goes around it.</summary>
internal sealed class Earthworks(MapTerrain terrain)
{
    private const int GradingPasses = 60;
    private const float RoadBank = 16f;

    private readonly bool[] _settled = new bool[terrain.HeightSamples.Length];

    /// <summary>
    /// Runs in parallel, so the callback must bear concurrent calls. It ignores _settled.
    /// </summary>
    public void Raise(Func<Vector2, float> height) =>
        Parallel.For(0, _settled.Length, i => terrain.HeightSamples[i] = height(terrain.PointOf(i)));

    /// <summary>Chooses every sample's kind from its position and slope.</summary>
    public void Cover(Func<Vector3, float, GroundKind> kind) =>
        Parallel.For(
            0,
            _settled.Length,
            i =>
            {
                var point = terrain.PointOf(i);
                terrain.KindSamples[i] = kind(terrain.SurfaceAt(point), terrain.SlopeAt(point));
            }
        );

    /// <summary>Flattens a plot and blends it into the land over <paramref name="bank"/> metres.</summary>
    public void Level(Plot plot, float height, float bank)
    {
        // One extra cell is flattened, so that cells cut by the plot's edge do not slope into it.
        var verge = terrain.CellSize;
        foreach (var i in terrain.SamplesAround(plot.Centre, plot.Reach + verge + bank))
            Blend(i, height, plot.DistanceTo(terrain.PointOf(i)) - verge, bank);
    }

    public void Paint(Plot plot, GroundKind kind, float raggedness = 0f)
    {
        foreach (var i in terrain.SamplesAround(plot.Centre, plot.Reach + 2 * raggedness))
        {
            var point = terrain.PointOf(i);
            // The noise moves the edge between about 0 and twice the raggedness outwards, hence
            // the search radius. The + 1 keeps the noise size above zero when raggedness is 0.
            if (plot.DistanceTo(point) <= raggedness * (1 + LandNoise.At(point, 3 * raggedness + 1, 5)))
                terrain.KindSamples[i] = kind;
        }
    }

    /// <summary>Cuts and fills an even bed along a line and paints it. Returns the line on the finished ground.</summary>
    public Vector3[] Grade(Vector2[] line, float width, GroundKind kind)
    {
        var heights = EvenHeights(line);
        var bed = width / 2 + terrain.CellSize;
        // Neighbouring segments reach the same samples, so the nearest is found first and each
        // sample is blended once.
        var nearest = new Dictionary<int, (float Distance, float Height)>();
        for (var n = 1; n < line.Length; n++)
        {
            var (a, b) = (line[n - 1], line[n]);
            foreach (var i in terrain.SamplesAround(a, bed + RoadBank))
            {
                var share = Outline.NearestShare(a, b, terrain.PointOf(i));
                var distance = (a + (b - a) * share - terrain.PointOf(i)).Length();
                if (!nearest.TryGetValue(i, out var best) || distance < best.Distance)
                    nearest[i] = (distance, Portable.Mix(heights[n - 1], heights[n], share));
            }
        }
        foreach (var (i, (distance, height)) in nearest)
        {
            Blend(i, height, distance - bed, RoadBank);
            // The 0.6 of a cell lets a path narrower than the grid still catch samples. Settled
            // ground is painted too, though its height stays.
            if (distance < MathF.Max(width / 2, terrain.CellSize * 0.6f))
                terrain.KindSamples[i] = kind;
        }
        return [.. line.Select(terrain.SurfaceAt)];
    }

    private float[] EvenHeights(Vector2[] line)
    {
        var heights = line.Select(point => terrain.HeightAt(point)).ToArray();
        for (var pass = 0; pass < GradingPasses; pass++)
        for (var n = 1; n < line.Length - 1; n++)
            if (!_settled[terrain.NearestSample(line[n])])
                heights[n] = (heights[n - 1] + heights[n + 1]) / 2;
        return heights;
    }

    private void Blend(int sample, float height, float distance, float bank)
    {
        if (_settled[sample])
            return;
        ref var ground = ref terrain.HeightSamples[sample];
        ground = Portable.Mix(height, ground, Portable.Ease(0, bank, distance));
        // Only the flat part settles; the bank stays open to later work.
        _settled[sample] = distance <= 0f;
    }
}
