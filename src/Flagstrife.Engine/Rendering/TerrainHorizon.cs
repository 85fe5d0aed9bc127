using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering;

/// <summary>
/// What the nearer ground hides from one view, worked out once a frame from a terrain's coarse heights. Around the
/// eye it keeps, for each sector of compass bearings and each ring of distance, how steeply a line of sight may rise
/// and still run into the ground within that ring. It is conservative: it hides only what the drawn terrain covers,
/// however coarse the patches that draw it (see <see cref="Add"/>).
/// </summary>
public sealed class TerrainHorizon
{
    /// <summary>Sectors of the compass, each 2.8°.</summary>
    public const int Sectors = 128;

    /// <summary>The inner edge of the first ring, in metres: nothing nearer is hidden.</summary>
    private const float FirstRing = 2f;

    /// <summary>Each ring's outer edge is this much farther than its inner one, and at least <see cref="NarrowestRing"/>.</summary>
    private const float RingGrowth = 1.05f;

    /// <summary>Metres: rings nearer than 80 m are as wide as this, which is about a terrain's cell.</summary>
    private const float NarrowestRing = 4f;

    /// <summary>Enough to reach 20 km.</summary>
    private const int Rings = 160;

    /// <summary>Rise over run by which a line of sight must pass under the ground to count as blocked: a pixel's worth.</summary>
    private const float SlopeMargin = 0.002f;

    /// <summary>Metres by which the ground counts as lower than its samples, for rounding.</summary>
    private const float HeightMargin = 0.05f;

    /// <summary>Metres around the eye in which the ground must lie well below it.</summary>
    private const float Clearance = 1f;

    private const float SectorAngle = MathF.Tau / Sectors;

    /// <summary>Each ring's inner edge, and the last one's outer edge.</summary>
    private static readonly float[] Radii = MakeRadii();

    /// <summary>
    /// For each sector, ring by ring, the steepest slope below which every line of sight through the sector is
    /// blocked by the ground within that ring's outer edge.
    /// </summary>
    private readonly float[] _blocked = new float[Sectors * Rings];

    /// <summary>Whether each sector has been worked out: the others hide nothing.</summary>
    private readonly bool[] _known = new bool[Sectors];

    private Vector3 _eye;

    /// <summary>Whether any ground has been added since <see cref="Begin"/>.</summary>
    public bool IsEmpty { get; private set; } = true;

    /// <summary>Starts a frame's horizon from an eye, which then hides nothing until ground is added.</summary>
    public void Begin(Vector3 eye)
    {
        _eye = eye;
        if (!IsEmpty)
            Array.Clear(_known);
        IsEmpty = true;
    }

    /// <summary>
    /// Adds a terrain's ground, in the sectors that the view's volume can see. Its patches may stray from the true
    /// ground by <paramref name="tolerance"/>, the share of the view's height that <see cref="TerrainPatches.Select"/>
    /// was given with <paramref name="looserBeyond"/>: the ground counts as lower by as much as a patch at each
    /// distance may be. Nothing is added from a perspective view whose eye is outside the terrain, below it or too
    /// close to it to see past the near plane.
    /// </summary>
    public void Add(
        TerrainSurface surface,
        TerrainHeightRanges ranges,
        Vector3 origin,
        in CameraView view,
        float tolerance,
        float looserBeyond = float.PositiveInfinity
    )
    {
        if (view.Camera.Orthographic || view.Position != _eye)
            return;
        // Metres by which a patch may stray for each metre from the eye to its nearest point.
        var stray = tolerance / view.ScreenShare(view.Position + view.Forward, 1f);
        if (!(stray < 0.5f))
            return;
        var cell = surface.CellSize;
        var local = _eye - origin;
        var (column, row) = (local.X / cell, local.Z / cell);
        var near = MathF.Max(view.Camera.NearClip, 0.001f);
        var around = MathF.Max(Clearance, 3f * near) / cell;
        if (
            column - around < 0f
            || row - around < 0f
            || column + around >= ranges.Columns
            || row + around >= ranges.Rows
        )
            return;
        var ground = ranges.Over(
            surface,
            (int)(column - around),
            (int)(row - around),
            (int)(column + around),
            (int)(row + around)
        );
        if (local.Y - ground.High < 3f * near)
            return;

        var (first, count) = SectorsSeen(view);
        for (var i = 0; i < count; i++)
        {
            var sector = (first + i) % Sectors;
            AddSector(sector, surface, ranges, local, stray, looserBeyond);
        }
        IsEmpty = false;
    }

    /// <summary>Whether the ground hides the whole box from the eye.</summary>
    public bool Hides(in Bounds bounds)
    {
        if (IsEmpty)
            return false;
        var offset = new Vector2(bounds.Center.X - _eye.X, bounds.Center.Z - _eye.Z);
        var radius = new Vector2(bounds.Size.X, bounds.Size.Z).Length() / 2f;
        var distance = offset.Length();
        var nearest = distance - radius;
        if (nearest < Radii[1])
            return false;
        // The last ring that ends before the box.
        var found = Array.BinarySearch(Radii, nearest);
        var ring = Math.Min((found >= 0 ? found : ~found - 1) - 1, Rings - 1);
        var rise = bounds.Center.Y + bounds.Size.Y / 2f - _eye.Y;
        var slope = rise / (rise > 0f ? nearest : distance + radius) + SlopeMargin;

        var bearing = MathF.Atan2(offset.Y, offset.X);
        var half = MathF.Asin(radius / distance);
        var (from, to) = (
            (int)MathF.Floor((bearing - half) / SectorAngle),
            (int)MathF.Floor((bearing + half) / SectorAngle)
        );
        if (to - from >= Sectors / 2)
            return false;
        for (var i = from; i <= to; i++)
        {
            var sector = (i % Sectors + Sectors) % Sectors;
            if (!_known[sector] || _blocked[sector * Rings + ring] <= slope)
                return false;
        }
        return true;
    }

    private static float[] MakeRadii()
    {
        var radii = new float[Rings + 1];
        radii[0] = FirstRing;
        for (var ring = 1; ring <= Rings; ring++)
            radii[ring] = MathF.Max(radii[ring - 1] * RingGrowth, radii[ring - 1] + NarrowestRing);
        return radii;
    }

    /// <summary>The sectors that the view's volume reaches into: the first and how many, counting on round the compass.</summary>
    private static (int First, int Count) SectorsSeen(in CameraView view)
    {
        var half = view.Camera.HalfSizeAt(1f);
        Span<float> bearings = stackalloc float[4];
        var looksStraightUpOrDown = true;
        for (var corner = 0; corner < 4; corner++)
        {
            var ray =
                view.Forward
                + view.Right * (corner % 2 == 0 ? -half.X : half.X)
                + view.Up * (corner < 2 ? -half.Y : half.Y);
            var across = new Vector2(ray.X, ray.Z);
            if (across.LengthSquared() < 1e-6f * ray.LengthSquared())
                return (0, Sectors);
            bearings[corner] = MathF.Atan2(across.Y, across.X);
        }
        // The view takes in every bearing when the straight line up or down lies inside it.
        for (var side = 0; side < 4; side++)
            looksStraightUpOrDown &= view.Frustum[side].Normal.Y >= 0f;
        var looksDown = true;
        for (var side = 0; side < 4; side++)
            looksDown &= view.Frustum[side].Normal.Y <= 0f;
        if (looksStraightUpOrDown || looksDown)
            return (0, Sectors);
        // Without the vertical inside it, the view's bearings span less than half the compass.
        var (least, most) = (0f, 0f);
        for (var corner = 1; corner < 4; corner++)
        {
            var turn = bearings[corner] - bearings[0];
            turn -= MathF.Tau * MathF.Round(turn / MathF.Tau);
            (least, most) = (MathF.Min(least, turn), MathF.Max(most, turn));
        }
        var first = (int)MathF.Floor((bearings[0] + least) / SectorAngle) - 1;
        var last = (int)MathF.Floor((bearings[0] + most) / SectorAngle) + 1;
        return ((first % Sectors + Sectors) % Sectors, Math.Min(last - first + 1, Sectors));
    }

    /// <summary>Marches out through one sector's rings while they lie inside the terrain.</summary>
    /// <param name="eye">From the terrain's corner.</param>
    private void AddSector(
        int sector,
        TerrainSurface surface,
        TerrainHeightRanges ranges,
        Vector3 eye,
        float stray,
        float looserBeyond
    )
    {
        var cell = surface.CellSize;
        var (start, end) = (sector * SectorAngle, (sector + 1) * SectorAngle);
        var (startDirection, endDirection) = (
            new Vector2(MathF.Cos(start), MathF.Sin(start)),
            new Vector2(MathF.Cos(end), MathF.Sin(end))
        );
        var bulge = 1f - MathF.Cos(SectorAngle);
        var center = new Vector2(eye.X, eye.Z);
        var blocked = float.NegativeInfinity;
        var row = _blocked.AsSpan(sector * Rings, Rings);
        // Another terrain added this sector already: a line of sight that either blocks is blocked.
        var known = _known[sector];
        var ring = 0;
        for (; ring < Rings; ring++)
        {
            var (inner, outer) = (Radii[ring], Radii[ring + 1]);
            // The box around this piece of the sector, widened for its curved outer edge.
            var (a, b, c, d) = (
                center + startDirection * inner,
                center + endDirection * inner,
                center + startDirection * outer,
                center + endDirection * outer
            );
            var widen = new Vector2(outer * bulge + 1e-3f);
            var min = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - widen) / cell;
            var max = (Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + widen) / cell;
            // A sector leaves a square terrain once and does not come back.
            if (min.X < 0f || min.Y < 0f || max.X >= ranges.Columns || max.Y >= ranges.Rows)
                break;
            var (low, high) = ranges.Over(surface, (int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
            // A drawn point here is at most reach / (1 - loosest) from the eye, which is within twice the reach while
            // loosest is under a half, and its patch strays from the ground by less than loosest times that.
            var reach = outer + MathF.Max(MathF.Abs(eye.Y - low), MathF.Abs(high - eye.Y));
            var loosest = stray * MathF.Max(1f, 2f * reach / looserBeyond);
            if (loosest >= 0.5f)
                break;
            var rise = low - loosest * reach / (1f - loosest) - HeightMargin - eye.Y;
            // A line of sight lower than this at some distance within the ring is under the ground there.
            blocked = MathF.Max(blocked, rise / (rise > 0f ? inner : outer));
            row[ring] = known ? MathF.Max(row[ring], blocked) : blocked;
        }
        // Beyond the terrain, what it blocked stays blocked.
        for (; ring < Rings; ring++)
            row[ring] = known ? MathF.Max(row[ring], blocked) : blocked;
        _known[sector] = true;
    }
}
