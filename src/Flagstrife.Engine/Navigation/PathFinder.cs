namespace Flagstrife.Engine.Navigation;

/// <summary>What a search knows of a region. It holds only while <c>Search</c> is the number of the current search.</summary>
internal struct SearchNote
{
    public int Search;
    public bool IsClosed;
    public NavRegion? Previous;

    /// <summary>The portal of <see cref="Previous"/> by which it was entered.</summary>
    public int Entrance;
    public Vector2 Entry;
    public float Walked;
    public float Estimate;
}

/// <summary>
/// A* over regions. A search that needs more tiles baked than it is allowed gives up, to be asked again: it keeps no
/// state, and the tiles stay, so each attempt gets further and always starts from where the walker is now.
/// </summary>
internal sealed class PathFinder(NavGraph graph)
{
    /// <summary>How far beside a destination, in metres, walkable ground may stand in for it.</summary>
    private const float GoalRange = 16f;

    /// <summary>Overrating the distance left narrows the search, and so the baking, for slightly longer paths.</summary>
    private const float Greed = 1.2f;

    // Effort is counted in regions opened. A search ends once it has spent its patience without getting any nearer.
    private const int Patience = 6000;
    private const int PatienceWhenCutOff = 400;
    private const int EffortPerTile = 40;

    /// <summary>The most regions explored to learn that a goal is cut off, as a crate's top or a flat roof is.</summary>
    private const int IslandLimit = 200;
    private const int WholeRegion = -1;

    private readonly PriorityQueue<(NavRegion Region, int Side), float> _open = new();
    private readonly List<NavRegion> _island = [];
    private readonly PathStraightener _straightener = new(graph);
    private Vector3 _goal;
    private int _search;

    /// <summary>All the effort spent so far, by which callers ration searches.</summary>
    public long Effort { get; private set; }

    /// <summary>Null if it would bake tiles beyond the count <paramref name="tileLimit"/>.</summary>
    /// <param name="sketch">Even then fills in the way as far as it is known; otherwise the corners stay untouched.</param>
    public PathStatus? Find(
        NavPoint start,
        Vector3 destination,
        int tileLimit,
        List<Vector3> corners,
        bool sketch = false
    )
    {
        var goal = graph.Nearest(destination, GoalRange);
        _goal = goal?.Position ?? destination;
        var patience = goal is { } target && IsCutOff(target.Region, start.Region) ? PatienceWhenCutOff : Patience;

        _open.Clear();
        var search = BeginSearch();
        start.Region.Note = new SearchNote { Search = search, Entry = start.Plan };
        _open.Enqueue((start.Region, WholeRegion), 0f);
        var (closest, least, lastProgress) = (start, float.PositiveInfinity, Effort);

        while (Effort - lastProgress < patience && _open.TryDequeue(out var next, out _))
        {
            var region = next.Region;
            if (next.Side != WholeRegion)
            {
                if (graph.BakedTiles >= tileLimit && !graph.IsBakedBeside(region.Tile, next.Side))
                {
                    if (sketch)
                        _straightener.Straighten(start, closest, corners);
                    return null;
                }

                graph.Join(region.Tile, next.Side);
                OpenNeighbours(region);
                continue;
            }

            if (region.Note.IsClosed)
                continue;

            if (region == goal?.Region)
            {
                _straightener.Straighten(start, goal.Value, corners);
                return PathStatus.Complete;
            }

            Close(region);
            var nearest = region.Nearest(NavGrid.Plan(_goal));
            var distance = Vector3.Distance(nearest.Position, _goal);
            if (distance < least)
                (closest, least, lastProgress) = (nearest, distance, Effort);
        }

        _straightener.Straighten(start, closest, corners);
        return PathStatus.Partial;
    }

    /// <summary>Whether a region belongs to a small piece of the mesh that no path leaves, such as a roof.</summary>
    public bool IsEnclosed(NavRegion start)
    {
        const int MostTiles = 4;
        var tiles = 0;
        _island.Clear();
        _island.Add(start);
        var search = BeginSearch();
        start.Note.Search = search;
        for (var i = 0; i < _island.Count; i++)
        {
            var region = _island[i];
            if (region.Tile.VisitedBy != _search && ++tiles > MostTiles)
                return false;
            region.Tile.VisitedBy = _search;
            for (var side = 0; side < NavGrid.Sides.Length; side++)
            {
                if (region.IsOpenOn(side))
                    graph.Join(region.Tile, side);
            }
            for (var p = 0; p < region.PortalCount; p++)
            {
                ref readonly var portal = ref region.PortalAt(p);
                if (portal.To.Note.Search != _search)
                    _island.Add(portal.To);
                portal.To.Note.Search = _search;
            }
        }
        return true;
    }

    /// <summary>Numbers a new search, and clears the notes of the last.</summary>
    private int BeginSearch()
    {
        graph.Notes.Begin(++_search);
        return _search;
    }

    private void Close(NavRegion region)
    {
        region.Note.IsClosed = true;
        Effort += region.Tile.VisitedBy == _search ? 1 : EffortPerTile;
        region.Tile.VisitedBy = _search;
        OpenNeighbours(region);

        // An edge with no tile behind it yet waits in line like a region, so that only tiles on the way get baked.
        for (var side = 0; side < NavGrid.Sides.Length; side++)
        {
            if (!region.IsOpenOn(side))
                continue;

            var (from, to) = region.Edge(side);
            _open.Enqueue((region, side), Cross(region, from, to, side).Estimate);
        }
    }

    private void OpenNeighbours(NavRegion region)
    {
        for (var i = 0; i < region.PortalCount; i++)
        {
            ref readonly var portal = ref region.PortalAt(i);
            ref var known = ref portal.To.Note;
            if (known.Search == _search && known.IsClosed)
                continue;

            var note = Cross(region, portal.Left, portal.Right, portal.Side);
            if (known.Search == _search && known.Estimate <= note.Estimate)
                continue;

            known = note with { Entrance = i };
            _open.Enqueue((portal.To, WholeRegion), note.Estimate);
        }
    }

    /// <summary>Leaves a region through a stretch of its edge, at the point that makes the shortest way to the goal.</summary>
    private SearchNote Cross(NavRegion region, Vector2 a, Vector2 b, int side)
    {
        ref readonly var here = ref region.Note;
        var (from, goal) = (here.Entry, NavGrid.Plan(_goal));
        var across = side / 2;
        var (before, after) = (MathF.Abs(from[across] - a[across]), MathF.Abs(goal[across] - a[across]));
        var entry = Vector2.Clamp(
            Vector2.Lerp(from, goal, before / (before + after + 1e-6f)),
            Vector2.Min(a, b),
            Vector2.Max(a, b)
        );
        var walked = here.Walked + Vector2.Distance(from, entry);
        return new SearchNote
        {
            Search = _search,
            Previous = region,
            Entry = entry,
            Walked = walked,
            Estimate = walked + Greed * Vector2.Distance(entry, goal),
        };
    }

    private bool IsCutOff(NavRegion goal, NavRegion start)
    {
        _island.Clear();
        _island.Add(goal);
        var search = BeginSearch();
        goal.Note.Search = search;
        for (var i = 0; i < _island.Count; i++)
        {
            var region = _island[i];
            if (
                region == start
                || i == IslandLimit
                || region.IsOpenOn(0)
                || region.IsOpenOn(1)
                || region.IsOpenOn(2)
                || region.IsOpenOn(3)
            )
                return false;

            for (var p = 0; p < region.PortalCount; p++)
            {
                ref readonly var portal = ref region.PortalAt(p);
                if (portal.To.Note.Search != _search)
                    _island.Add(portal.To);

                portal.To.Note.Search = _search;
            }
        }

        return true;
    }
}
