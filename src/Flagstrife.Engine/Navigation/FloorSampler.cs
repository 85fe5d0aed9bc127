/*
 * Turns the colliders around one navigation tile into a list of standing heights for each cell.
 * Sample gathers the colliders, and Add sends each shape to a method that records, cell by cell,
 * the heights it blocks and its walkable top. Only when all shapes are recorded does IsClear weigh
 * each top against the other solids of its column. Buffers and results are reused, so read Floors,
 * Grounds and Starts before the next Sample, and never run two calls at once on one sampler.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Collisions.Geometry;

namespace Flagstrife.Engine.Navigation;

/// <summary>The first half of baking a tile: finds the heights at which a walker can stand in each of its cells.</summary>
internal sealed class FloorSampler(CollisionWorld world, int layers, float waterLevel)
{
    private const float Sky = 1e5f;
    /// <summary>
    /// Below every height, so a solid without a walkable top fails the water test and never
    /// outranks another surface.
    /// </summary>
    private const float NoSurface = float.NegativeInfinity;
    private const int None = -1;

    private readonly List<Collider> _colliders = [];
    private readonly List<Convex> _pieces = [];
    /// <summary>
    /// The solids of all columns, mixed; each names the next one of its own column by index.
    /// </summary>
    private readonly List<Solid> _solids = [];
    /// <summary>
    /// For each column, the index of its most recently recorded solid, where its chain begins.
    /// </summary>
    private readonly int[] _firstSolid = new int[NavGrid.TileColumns];
    private readonly HullSection _hull = new();
    private readonly Dictionary<TerrainCollider, NavGround> _grounds = [];
    private Vector2 _corner;

    /// <summary>The floors of all columns; those of a column start at its entry in <see cref="Starts"/>.</summary>
    public List<float> Floors { get; } = [];

    /// <summary>For each floor, the terrain that it lies on, if that is what it is.</summary>
    public List<NavGround?> Grounds { get; } = [];
    public int[] Starts { get; } = new int[NavGrid.TileColumns + 1];

    public void Sample(NavTile tile)
    {
        _corner = tile.Corner;
        _solids.Clear();
        // 0 is a valid index into the solids, so an empty chain needs None and not a cleared
        // array.
        Array.Fill(_firstSolid, None);

        // The margin brings in shapes that stand outside the tile but come within a walker's
        // clearance of its cells.
        var region = new Aabb(
            NavGrid.Lift(_corner, -Sky),
            NavGrid.Lift(_corner + new Vector2(NavGrid.TileSize), Sky)
        ).Grown(2f * NavGrid.Clearance);
        world.Flush(layers);
        _colliders.Clear();
        world.Scenery.Query(region, layers, _colliders);
        foreach (var collider in _colliders)
            Add(collider, region);

        Floors.Clear();
        Grounds.Clear();
        for (var column = 0; column < NavGrid.TileColumns; column++)
        {
            Starts[column] = Floors.Count;
            for (var i = _firstSolid[column]; i != None; i = _solids[i].Next)
            {
                // A solid that fails here gives no floor, yet still counts as an obstacle when
                // IsClear tests the others.
                if (_solids[i].Surface > waterLevel && IsClear(column, i))
                {
                    Floors.Add(_solids[i].Surface);
                    Grounds.Add(_solids[i].Ground);
                }
            }
        }

        // The extra entry closes the last column: the floors of column c run from Starts[c] up to,
        // but not including, Starts[c + 1].
        Starts[^1] = Floors.Count;
    }

    private void Add(Collider collider, in Aabb region)
    {
        if (collider is TerrainCollider terrain)
        {
            AddTerrain(terrain);
            return;
        }

        _pieces.Clear();
        collider.Gather(region, _pieces);
        foreach (var piece in _pieces)
        {
            // AddHull receives only the bounds and reads the shape from _hull, so it must directly
            // follow the TryUse that loaded it. Pieces that TryUse refuses go to the slower
            // sweeps.
            if (piece.Kind == ConvexKind.Box)
                AddBox(piece);
            else if (_hull.TryUse(piece))
                AddHull(piece.Bounds);
            else
                AddRounded(piece);
        }
    }

    /// <summary>Nothing counts that lies below a walker's step, and nobody stands under another surface.</summary>
    private bool IsClear(int column, int index)
    {
        var height = _solids[index].Surface;
        for (var i = _firstSolid[column]; i != None; i = _solids[i].Next)
        {
            var other = _solids[i];
            // A solid whose underside leaves the full headroom free cannot hinder a walker at this
            // height.
            if (i == index || other.Bottom >= height + NavGrid.Headroom)
                continue;

            // A top within step height does not block by itself, but a higher walkable surface
            // there replaces this one. Of equal surfaces the one recorded first stays, so two
            // slabs meeting at one height give one floor.
            if (
                other.Top > height + NavGrid.StepHeight
                || other.Surface > height
                || other.Surface == height && i < index
            )
                return false;
        }

        return true;
    }

    private void AddTerrain(TerrainCollider terrain)
    {
        // A normal with y = n belongs to a slope whose square is 1 / n² - 1: for n = 0.5 that is
        // 3, or 60 degrees. Comparing squares saves a root for each cell.
        const float SteepestSquared = 1f / (NavGrid.WalkableNormalY * NavGrid.WalkableNormalY) - 1f;

        // Later tiles reuse the same NavGround, so their floors refer to one object for each
        // terrain.
        if (!_grounds.TryGetValue(terrain, out var ground))
            _grounds[terrain] = ground = new NavGround(terrain.Transform.Position, terrain.Data);

        var (first, last) = CellsUnder(terrain.WorldBox);
        for (var z = first.Z; z <= last.Z; z++)
        for (var x = first.X; x <= last.X; x++)
        {
            var height = ground.Sample(CentreOf(x, z), out var slope);
            // The ground fills everything down to -Sky, so surfaces buried deeper than a step
            // beneath it are rejected.
            Record(x, z, -Sky, height, slope.LengthSquared() <= SteepestSquared ? height : NoSurface, ground);
        }
    }

    private void AddBox(in Convex box)
    {
        // The widened box says where a walker's body would touch, the exact box where there is
        // something to stand on. A cell just beside a wall thus gets a solid without a surface.
        var widened = box.WidenedBox(NavGrid.Clearance);
        var (exact, padded) = (new BoxSection(box), new BoxSection(widened));
        var (first, last) = CellsUnder(widened.Bounds);
        for (var z = first.Z; z <= last.Z; z++)
        for (var x = first.X; x <= last.X; x++)
        {
            var at = CentreOf(x, z);
            if (!padded.At(at, out var bottom, out var top, out _))
                continue;

            var walkable = exact.At(at, out _, out var surface, out var normalY) && normalY >= NavGrid.WalkableNormalY;
            Record(x, z, bottom, top, walkable ? surface : NoSurface);
        }
    }

    private void AddHull(in Aabb bounds)
    {
        var (first, last) = CellsUnder(bounds.Grown(NavGrid.Clearance));
        for (var z = first.Z; z <= last.Z; z++)
        for (var x = first.X; x <= last.X; x++)
        {
            var at = CentreOf(x, z);
            if (!_hull.At(at, NavGrid.Clearance, out var bottom, out var top, out _))
                continue;

            var walkable =
                _hull.At(at, 0f, out _, out var surface, out var normalY) && normalY >= NavGrid.WalkableNormalY;
            // The padded cut can reach above or below the hull, so its heights are held to the
            // hull's own bounds.
            Record(x, z, MathF.Max(bottom, bounds.Min.Y), MathF.Min(top, bounds.Max.Y), walkable ? surface : NoSurface);
        }
    }

    /// <summary>Any other shape is felt with a ball as wide as the walker, from above and from below.</summary>
    private void AddRounded(in Convex shape)
    {
        var box = shape.Bounds.Grown(NavGrid.Clearance);
        // The box already includes the ball's radius, so both sweeps start with a gap of 1 between
        // ball and shape.
        var (above, below, up) = (box.Max.Y + 1f, box.Min.Y - 1f, Vector3.UnitY);
        var (first, last) = CellsUnder(box);
        for (var z = first.Z; z <= last.Z; z++)
        for (var x = first.X; x <= last.X; x++)
        {
            var (high, low) = (NavGrid.Lift(CentreOf(x, z), above), NavGrid.Lift(CentreOf(x, z), below));
            if (!Convex.Sphere(high, NavGrid.Clearance).Sweep(-up, above - below, shape, out var top))
                continue;

            // If the sweep from below finds nothing, the solid is taken to have no thickness.
            var bottom = Convex.Sphere(low, NavGrid.Clearance).Sweep(up, above - below, shape, out var under)
                ? under
                : top;
            // The ball also touches beside the shape, so a thin ray at the cell's centre decides
            // whether there is a surface to stand on.
            var walkable =
                shape.CastRay(high, -up, above - below, out var surface) && surface.Normal.Y >= NavGrid.WalkableNormalY;
            Record(x, z, bottom.Point.Y, top.Point.Y, walkable ? surface.Point.Y : NoSurface);
        }
    }

    private void Record(int x, int z, float bottom, float top, float surface, NavGround? ground = null)
    {
        // The old head becomes the new solid's Next before it is overwritten: after solids 4 and
        // 9, the column starts at 9, which leads to 4.
        ref var first = ref _firstSolid[z * NavGrid.TileCells + x];
        _solids.Add(new Solid(bottom, top, surface, first, ground));
        first = _solids.Count - 1;
    }

    private Vector2 CentreOf(int x, int z) => _corner + new Vector2(x + 0.5f, z + 0.5f) * NavGrid.CellSize;

    /// <summary>The tile's cells whose centres lie under a box.</summary>
    private ((int X, int Z) First, (int X, int Z) Last) CellsUnder(in Aabb box)
    {
        // Centres lie half a cell in, hence the 0.5. A box from 1.2 to 3.7 cells gives 0.7 and
        // 3.2, which round inwards to cells 1 to 3.
        var min = (NavGrid.Plan(box.Min) - _corner) / NavGrid.CellSize - new Vector2(0.5f);
        var max = (NavGrid.Plan(box.Max) - _corner) / NavGrid.CellSize - new Vector2(0.5f);
        return ((First(min.X), First(min.Y)), (Last(max.X), Last(max.Y)));

        // For a box that covers no centre, First exceeds Last and the callers' loops do not run.
        static int First(float cell) => Math.Max(0, (int)MathF.Ceiling(cell));
        static int Last(float cell) => Math.Min(NavGrid.TileCells - 1, (int)MathF.Floor(cell));
    }

    /// <summary>The heights that a shape fills within a walker's reach of a column, and its walkable top in the column.</summary>
    private readonly record struct Solid(float Bottom, float Top, float Surface, int Next, NavGround? Ground);

    /// <summary>Cuts a box with vertical lines.</summary>
    private readonly struct BoxSection
    {
        private readonly Vector3 _centre;
        private readonly Vector3 _perX;
        private readonly Vector3 _perZ;
        private readonly Vector3 _reciprocal;
        private readonly Vector3 _normalsY;

        /// <summary>
        /// Prepares, for each box axis, how far the position along it changes with x, z and height,
        /// where -1 and 1 are the two faces. The reciprocal turns that back into height: an upright
        /// axis of length 2 gives 2 / 4 = 0.5, so its faces lie 2 above and below the centre.
        /// </summary>
        public BoxSection(in Convex box)
        {
            var squares = new Vector3(box.X.LengthSquared(), box.Y.LengthSquared(), box.Z.LengthSquared());
            var rises = new Vector3(box.X.Y, box.Y.Y, box.Z.Y);
            _centre = box.Centre;
            _perX = new Vector3(box.X.X, box.Y.X, box.Z.X) / squares;
            _perZ = new Vector3(box.X.Z, box.Y.Z, box.Z.Z) / squares;
            _reciprocal = Aabb.Reciprocal(rises / squares);
            // Either end of an axis may be the upper face, so the sign is dropped.
            _normalsY = Vector3.Abs(rises) / Vector3.SquareRoot(squares);
        }

        public bool At(Vector2 point, out float bottom, out float top, out float topNormalY)
        {
            // A hair of extra size closes the joint between two slabs that meet exactly over a cell's centre.
            var middle = -(_perX * (point.X - _centre.X) + _perZ * (point.Y - _centre.Z)) * _reciprocal;
            var half = Vector3.Abs(_reciprocal) * 1.0005f;
            var (lows, highs) = (middle - half, middle + half);
            // The line is inside the box only while it is between all three pairs of faces: from
            // the highest low to the lowest high. If these cross, it misses the box.
            var high = float.MinNative(highs.X, float.MinNative(highs.Y, highs.Z));
            bottom = _centre.Y + float.MaxNative(lows.X, float.MaxNative(lows.Y, lows.Z));
            top = _centre.Y + high;
            // The pair of faces that ends the line first holds the top face, so its normal counts.
            topNormalY =
                high == highs.X ? _normalsY.X
                : high == highs.Y ? _normalsY.Y
                : _normalsY.Z;
            return bottom <= top;
        }
    }
}
