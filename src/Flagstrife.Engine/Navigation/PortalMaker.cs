namespace Flagstrife.Engine.Navigation;

internal interface IFloorSource
{
    /// <summary>The floor within climbing reach of a height; its region is null if there is none.</summary>
    NavFloor FloorAt(Vector2 point, float height);
}

/// <summary>
/// Makes the portals between regions. They are held back until they are committed, so that each list is sized once,
/// for all that a bake or a join gives it.
/// </summary>
internal sealed class PortalMaker
{
    private readonly List<(NavRegion Owner, NavPortal Portal)> _made = [];
    private readonly Dictionary<NavRegion, int> _toCome = [];

    /// <summary>Joins a region, both ways, to whatever lies across its +x edge (side 0) or its +z edge (side 2).</summary>
    public void Join<TFloors>(NavRegion region, int side, TFloors floors)
        where TFloors : IFloorSource
    {
        var (start, end) = region.Edge(side);
        var (along, outward) = side == 0 ? (Vector2.UnitY, Vector2.UnitX) : (Vector2.UnitX, Vector2.UnitY);
        var cells = (int)MathF.Round(Vector2.Distance(start, end) / NavGrid.CellSize);

        for (var first = 0; first < cells; )
        {
            var other = Across(first);
            var last = first;
            while (last + 1 < cells && Across(last + 1) == other)
                last++;

            if (other is not null)
            {
                var (low, high) = (
                    start + along * first * NavGrid.CellSize,
                    start + along * (last + 1) * NavGrid.CellSize
                );
                var (left, right) = side == 0 ? (high, low) : (low, high);
                _made.Add((region, new NavPortal(other, left, right, side)));
                _made.Add((other, new NavPortal(region, right, left, side ^ 1)));
            }

            first = last + 1;
        }

        NavRegion? Across(int cell)
        {
            var middle = start + along * (cell + 0.5f) * NavGrid.CellSize;
            var inside = region.Nearest(middle - outward * NavGrid.HalfCell);
            return floors.FloorAt(middle + outward * NavGrid.HalfCell, inside.Position.Y).Region;
        }
    }

    /// <summary>Gives a tile that is being baked the portals between its regions, in the order that they were made.</summary>
    public void CommitWithin(NavTile tile)
    {
        foreach (var (owner, _) in _made)
            owner.CountInner();

        var portals = _made.Count == 0 ? [] : new NavPortal[_made.Count];
        var next = 0;
        foreach (var region in tile.Regions)
            next = region.PlaceInner(next);
        foreach (var (owner, portal) in _made)
            owner.FillInner(portals, portal);

        tile.InnerPortals = portals;
        _made.Clear();
    }

    /// <summary>Hands the portals across a tile's side to their regions, in the order that they were made.</summary>
    public void CommitAcross()
    {
        foreach (var (owner, _) in _made)
            _toCome[owner] = _toCome.GetValueOrDefault(owner) + 1;
        foreach (var (owner, portal) in _made)
        {
            var left = _toCome[owner] -= 1;
            owner.AddCrossing(portal, left);
        }

        _toCome.Clear();
        _made.Clear();
    }
}
