/*
 * Checks that TerrainHorizon hides a box only where the ground, as its patches draw it, really
 * stands before it. CheckHidden fills a horizon and selects patches from the same view and
 * tolerances, then follows sight lines to the hidden boxes through DrawnGround, which works out
 * the height of the drawn triangles. Stand finds a place for the camera among the Hills. Further
 * tests use a plain ridge with known answers, and check the height ranges that the horizon is
 * given.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Rendering;

public sealed class TerrainHorizonTests : EngineTest
{
    /// <summary>
    /// 161 samples make 160 cells of 4 m, so the terrain is 640 m on a side.
    /// </summary>
    private const int Samples = 161;
    private const float CellSize = 4f;

    /// <summary>Coarse enough that far patches stray by metres, so that the horizon must allow for it.</summary>
    private const float Tolerance = 0.02f;

    /// <summary>
    /// World and terrain coordinates differ on all three axes, so whatever reads the surface must
    /// take this off first and whatever places things in the world must add it.
    /// </summary>
    private static readonly Vector3 Origin = new(-300f, 5f, -320f);

    private readonly SceneCamera _camera = new SceneObject("Camera").Add<SceneCamera>();
    private readonly TerrainSurface _surface = new(Hills(), Samples, CellSize, Texture.White);

    [Theory]
    [InlineData("valley", 0f, float.PositiveInfinity)]
    [InlineData("valley", -15f, float.PositiveInfinity)]
    [InlineData("valley", 0f, 150f)]
    [InlineData("slope", 5f, float.PositiveInfinity)]
    [InlineData("slope", 5f, 100f)]
    [InlineData("hilltop", -10f, float.PositiveInfinity)]
    [InlineData("hilltop", 20f, float.PositiveInfinity)]
    public void WhatItHidesAmongHillsTheDrawnGroundCovers(string place, float pitch, float looserBeyond)
    {
        // Summed over eight directions, as a single view may hide little. A hilltop overlooks the
        // ground, so there only the cover is checked and no count is asked for.
        var hidden = 0;
        for (var yaw = 0f; yaw < 360f; yaw += 45f)
            hidden += CheckHidden(_surface, Origin, Stand(place, yaw, pitch), Tolerance, looserBeyond);
        if (place != "hilltop")
            Assert.True(hidden > 50, $"only {hidden} hidden");
    }

    [Fact]
    public void WhatItHidesBehindAFarRidgeTheCoarsePatchesThereCover()
    {
        // A rounded ridge some 900 m off, whose crest the coarse patches that far away cut through.
        const int columns = 321,
            rows = 81;
        // The crest at x = 1022 falls between columns 255 (1020 m) and 256 (1024 m), which both
        // reach about 29.97 m. The ground is flat from 60 m off the crest on either side.
        var heights = new float[columns * rows];
        for (var z = 0; z < rows; z++)
        for (var x = 0; x < columns; x++)
            heights[z * columns + x] = 30f * MathF.Max(0f, 1f - MathF.Pow((x * CellSize - 1022f) / 60f, 2f));
        var surface = new TerrainSurface(heights, columns, CellSize, Texture.White);
        _camera.Transform.Position = new Vector3(100f, 1.7f, 160f);
        _camera.Transform.Angles = new Vector3(0f, 90f, 0f);

        Assert.True(CheckHidden(surface, Vector3.Zero, new CameraView(_camera), 0.004f, float.PositiveInfinity) > 20);
    }

    /// <summary>
    /// Checks that every box that the horizon hides, of the drawn patches and of boxes at the highest that they may
    /// float above random places and still be hidden, is behind the ground as the patches draw it.
    /// </summary>
    /// <returns>How many were hidden.</returns>
    private static int CheckHidden(
        TerrainSurface surface,
        Vector3 origin,
        in CameraView view,
        float tolerance,
        float looserBeyond
    )
    {
        // The fixed seed gives the same boxes on every run, so a failure can be repeated.
        var random = new Random(7);
        var horizon = new TerrainHorizon();
        // The horizon is measured from this eye, so Begin comes before Add. Add and the Select
        // below must get the same view and tolerances, or the horizon would be judged against
        // patches other than those it allows for.
        horizon.Begin(view.Position);
        horizon.Add(surface, new TerrainHeightRanges(surface), origin, view, tolerance, looserBeyond);
        List<TerrainPatch> drawn = [];
        new TerrainPatches(surface).Select(origin, view, view.Frustum, tolerance, drawn, null, looserBeyond);
        // Built only after Select has filled the list, because the constructor enters the patches
        // into its table at once.
        var ground = new DrawnGround(surface, origin, drawn);

        List<Bounds> boxes = [.. drawn.Select(patch => ground.BoundsOf(patch))];
        for (var i = 0; i < 200; i++)
        {
            var at = new Vector2(random.NextSingle() * (surface.Columns - 1), random.NextSingle() * (surface.Rows - 1));
            // One random number scales all three sides together, from 1 x 0.5 x 1 m up to nearly
            // 21 x 15.5 x 21 m.
            var size = new Vector3(1f, 0.5f, 1f) + new Vector3(20f, 15f, 20f) * random.NextSingle();
            var center = origin + new Vector3(at.X, 0f, at.Y) * surface.CellSize;
            // The search runs from 50 m under the lowest sample to 100 m over the highest. A box
            // that is not hidden even at the bottom is skipped.
            var (low, high) = (surface.Bounds.Min.Y + origin.Y - 50f, surface.Bounds.Max.Y + origin.Y + 100f);
            if (!horizon.Hides(new Bounds(center with { Y = low }, size)))
                continue;
            // Each step halves the range and keeps low at a height found to be hidden. Twenty
            // steps divide it by about a million, so 270 m shrinks to less than a millimetre.
            for (var step = 0; step < 20; step++)
            {
                var middle = (low + high) / 2f;
                (low, high) = horizon.Hides(new Bounds(center with { Y = middle }, size))
                    ? (middle, high)
                    : (low, middle);
            }
            // Takes low rather than the last middle, which may have been a height that shows.
            boxes.Add(new Bounds(center with { Y = low }, size));
        }

        var hidden = 0;
        foreach (var box in boxes)
        {
            // The drawn patches joined the list untested, so those in plain sight drop out here.
            if (!horizon.Hides(box))
                continue;
            hidden++;
            // Three steps on each axis give 27 points: the corners, the middles of edges and
            // faces, and the centre.
            for (var x = 0; x <= 2; x++)
            for (var y = 0; y <= 2; y++)
            for (var z = 0; z <= 2; z++)
            {
                var point = box.Min + box.Size * new Vector3(x, y, z) / 2f;
                // What lies outside the view is not drawn, nor is the ground on the way to it.
                if (view.Frustum.Touches(point, 0f))
                    Assert.True(ground.Blocks(view.Position, point), $"{point} of {box} shows from {view.Position}");
            }
        }
        return hidden;
    }

    [Fact]
    public void ARidgeHidesWhatLiesLowBehindItButNotWhatRisesAbove()
    {
        // The ridge spans columns 60 to 64, that is x = 240 to 256, and runs the whole depth of
        // the terrain at a height of 30.
        float[] heights = new float[Samples * Samples];
        for (var z = 0; z < Samples; z++)
        for (var x = 0; x < Samples; x++)
            heights[z * Samples + x] = x is >= 60 and <= 64 ? 30f : 0f;
        var surface = new TerrainSurface(heights, Samples, CellSize, Texture.White);
        var eye = new Vector3(100f, 2f, 320f);
        _camera.Transform.Position = eye;
        _camera.Transform.Angles = new Vector3(0f, 90f, 0f);
        var view = new CameraView(_camera);
        var horizon = new TerrainHorizon();

        horizon.Begin(eye);
        horizon.Add(surface, new TerrainHeightRanges(surface), Vector3.Zero, view, 0.002f);

        // From the eye at height 2 the ridge's near edge rises 28 m over 140 m. That slope of 0.2
        // reaches height 62 at x = 400, so a box from 0 to 20 is hidden while one from 50 to 70
        // shows its top.
        Assert.True(horizon.Hides(new Bounds(new Vector3(400f, 10f, 320f), new Vector3(20f))));
        Assert.False(horizon.Hides(new Bounds(new Vector3(400f, 60f, 320f), new Vector3(20f))));
        // This box stands at x = 200, before the ridge, so nothing covers it.
        Assert.False(horizon.Hides(new Bounds(new Vector3(200f, 10f, 320f), new Vector3(20f))));
        // Behind the eye the view did not look, so nothing there is known to be hidden.
        horizon.Begin(eye with { X = 400f });
        // The view is still the one from x = 100 looking along +x; only the eye has moved past the
        // ridge. The ridge does lie between this eye and the box, yet it must not count.
        horizon.Add(surface, new TerrainHeightRanges(surface), Vector3.Zero, view, 0.002f);
        Assert.False(horizon.Hides(new Bounds(new Vector3(100f, 10f, 320f), new Vector3(20f))));
        // Nor from an eye under the ground.
        _camera.Transform.Position = eye with
        {
            Y = -1f,
        };
        view = new CameraView(_camera);
        horizon.Begin(view.Position);
        horizon.Add(surface, new TerrainHeightRanges(surface), Vector3.Zero, view, 0.002f);
        // Nothing may be left of the two earlier fills either, as the same horizon is used again.
        Assert.True(horizon.IsEmpty);
        Assert.False(horizon.Hides(new Bounds(new Vector3(400f, -20f, 320f), new Vector3(1f))));
    }

    [Fact]
    public void HeightRangesHoldEveryCornerOfTheirCells()
    {
        var ranges = new TerrainHeightRanges(_surface);
        var random = new Random(3);
        for (var i = 0; i < 500; i++)
        {
            var (x, z) = (random.Next(ranges.Columns), random.Next(ranges.Rows));
            // The extent may reach one cell past the end: at x = Columns - 1, w can be 1. The
            // clamp below brings the last cell back inside.
            var (w, d) = (
                random.Next(1 + Math.Min(40, ranges.Columns - x)),
                random.Next(1 + Math.Min(40, ranges.Rows - z))
            );
            var (lastX, lastZ) = (Math.Min(x + w, ranges.Columns - 1), Math.Min(z + d, ranges.Rows - 1));
            var (low, high) = ranges.Over(_surface, x, z, lastX, lastZ);
            // The last cell is included in the range, and its far corner is the sample one further
            // on, hence lastX + 1 and lastZ + 1.
            for (var row = z; row <= lastZ + 1; row++)
            for (var column = x; column <= lastX + 1; column++)
                Assert.InRange(_surface[column, row], low, high);
        }
        // Over the whole terrain the range must equal the true extremes, so one that is merely
        // wide enough fails.
        Assert.Equal(
            (_surface.Heights.Min(), _surface.Heights.Max()),
            ranges.Over(_surface, 0, 0, ranges.Columns - 1, ranges.Rows - 1)
        );
    }

    /// <summary>
    /// The waves swing by at most 40 + 9 + 4 = 53 m about a middle of 40 m and the walls add 14 m,
    /// so heights stay within -13 and 107. They depend on the indices alone, so every run gets the
    /// same hills.
    /// </summary>
    private static float[] Hills()
    {
        var heights = new float[Samples * Samples];
        for (var z = 0; z < Samples; z++)
        for (var x = 0; x < Samples; x++)
            heights[z * Samples + x] =
                40f * MathF.Sin(x * 0.045f) * MathF.Cos(z * 0.038f)
                + 9f * MathF.Sin(x * 0.21f + z * 0.13f)
                + 4f * MathF.Cos(x * 0.7f - z * 0.9f)
                // Walls one sample thick, which coarse patches miss.
                + (x % 19 == 5 || (x + 2 * z) % 31 == 3 ? 14f : 0f)
                + 40f;
        return heights;
    }

    /// <summary>
    /// Poses the shared camera 1.7 m above the lowest sample, the highest, or, for any other name,
    /// the one nearest the middle height of 40 m. Calling it again moves the same camera.
    /// </summary>
    private CameraView Stand(string place, float yaw, float pitch)
    {
        // The starting values lose to any real height. For a slope, float.MinValue is so far from
        // 40 that the first sample wins. Equal heights keep the one found first.
        var (best, at) = (place == "valley" ? float.MaxValue : float.MinValue, (X: 0, Z: 0));
        // Samples 40 to 120 are tried, which leaves at least 160 m of ground on every side of the
        // eye.
        for (var z = 40; z < Samples - 40; z++)
        for (var x = 40; x < Samples - 40; x++)
        {
            var height = _surface[x, z];
            if (
                place == "valley" ? height < best
                : place == "hilltop" ? height > best
                : MathF.Abs(height - 40f) < MathF.Abs(best - 40f)
            )
                (best, at) = (height, (x, z));
        }
        var (column, row) = (at.X + 0.3f, at.Z + 0.6f);
        // The eye stands inside a cell, off its samples. Ground drawn between four corners cannot
        // rise above the highest of them, so measuring from that one keeps the eye above the cell
        // however it is split.
        var ground = MathF.Max(
            MathF.Max(_surface[at.X, at.Z], _surface[at.X + 1, at.Z + 1]),
            MathF.Max(_surface[at.X + 1, at.Z], _surface[at.X, at.Z + 1])
        );
        _camera.Transform.Position = Origin + new Vector3(column * CellSize, ground + 1.7f, row * CellSize);
        _camera.Transform.Angles = new Vector3(pitch, yaw, 0f);
        return new CameraView(_camera);
    }

    /// <summary>The terrain as its patches draw it.</summary>
    private sealed class DrawnGround
    {
        private readonly TerrainSurface _surface;
        private readonly Vector3 _origin;
        /// <summary>
        /// One entry for each terrain cell, row after row; null where no patch was drawn.
        /// </summary>
        private readonly TerrainPatch?[] _patchOfCell;

        public DrawnGround(TerrainSurface surface, Vector3 origin, List<TerrainPatch> patches)
        {
            (_surface, _origin) = (surface, origin);
            _patchOfCell = new TerrainPatch?[(surface.Columns - 1) * (surface.Rows - 1)];
            foreach (var patch in patches)
            {
                var span = (int)(patch.Step * TerrainPatches.Cells);
                // A patch covers Cells x Step samples a side and may reach past the terrain's
                // edge, so the loops stop at the last cell.
                for (var z = (int)patch.Row; z < Math.Min((int)patch.Row + span, surface.Rows - 1); z++)
                for (var x = (int)patch.Column; x < Math.Min((int)patch.Column + span, surface.Columns - 1); x++)
                    _patchOfCell[z * (surface.Columns - 1) + x] = patch;
            }
        }

        /// <summary>Whether the line of sight passes under the drawn ground before it reaches the point.</summary>
        public bool Blocks(Vector3 eye, Vector3 point)
        {
            var length = Vector2.Distance(new Vector2(eye.X, eye.Z), new Vector2(point.X, point.Z));
            // Looks every 0.25 m along the ground and stops short of the point, so ground at the
            // point itself does not count. A point straight above or below the eye has length 0
            // and is never blocked.
            for (var travelled = 0.25f; travelled < length; travelled += 0.25f)
            {
                var at = Vector3.Lerp(eye, point, travelled / length);
                // Where no height is known, off the terrain or under no drawn patch, nothing
                // blocks the line.
                if (HeightAt(at - _origin) is { } height && at.Y - _origin.Y < height)
                    return true;
            }
            return false;
        }

        /// <summary>The box of a patch's samples.</summary>
        public Bounds BoundsOf(TerrainPatch patch)
        {
            var span = (int)(patch.Step * TerrainPatches.Cells);
            var (last, lastRow) = (
                Math.Min((int)patch.Column + span, _surface.Columns - 1),
                Math.Min((int)patch.Row + span, _surface.Rows - 1)
            );
            var (low, high) = (float.MaxValue, float.MinValue);
            // Reads every sample in the patch's span, also those that a coarse step passes over,
            // so the box may reach beyond the drawn triangles.
            for (var z = (int)patch.Row; z <= lastRow; z++)
            for (var x = (int)patch.Column; x <= last; x++)
                (low, high) = (MathF.Min(low, _surface[x, z]), MathF.Max(high, _surface[x, z]));
            var cell = _surface.CellSize;
            return Bounds.FromCorners(
                _origin + new Vector3(patch.Column * cell, low, patch.Row * cell),
                _origin + new Vector3(last * cell, high, lastRow * cell)
            );
        }

        private float? HeightAt(Vector3 local)
        {
            var (x, z) = (local.X / _surface.CellSize, local.Z / _surface.CellSize);
            // Casting to int would turn -0.5 into cell 0, so negatives are refused first. The last
            // sample is refused as well, since no cell begins there.
            if (x < 0f || z < 0f || x >= _surface.Columns - 1 || z >= _surface.Rows - 1)
                return null;
            if (_patchOfCell[(int)z * (_surface.Columns - 1) + (int)x] is not { } patch)
                return null;
            // Measured in the patch's own cells: the floor picks the cell's corner and the
            // remainder, from 0 up to 1, is the place within it.
            var (u, v) = ((x - patch.Column) / patch.Step, (z - patch.Row) / patch.Step);
            var (left, near) = (MathF.Floor(u), MathF.Floor(v));
            (u, v) = (u - left, v - near);
            // A cell that hangs over the terrain's edge takes its outer corners from the last
            // column or row.
            float Sample(float i, float j) =>
                _surface[
                    (int)MathF.Min(patch.Column + i * patch.Step, _surface.Columns - 1),
                    (int)MathF.Min(patch.Row + j * patch.Step, _surface.Rows - 1)
                ];
            var (first, across) = (Sample(left, near), Sample(left + 1f, near + 1f));
            // Each cell is split along the diagonal from its first corner to the opposite one, and
            // the larger of u and v tells the triangle. With u = 0.75 and v = 0.25 the height is a
            // quarter of first, half of beside and a quarter of across.
            var beside = u > v ? Sample(left + 1f, near) : Sample(left, near + 1f);
            return first + (beside - first) * MathF.Max(u, v) + (across - beside) * MathF.Min(u, v);
        }
    }
}
