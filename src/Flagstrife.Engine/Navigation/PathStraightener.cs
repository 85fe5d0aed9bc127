using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Navigation;

/// <summary>Turns the chain of regions that a search left behind into a few straight legs.</summary>
internal sealed class PathStraightener(NavGraph graph)
{
    private const float Tolerance = 1e-3f;

    /// <summary>How many hidden corners in a row end the hunt for a shortcut.</summary>
    private const int ShortcutMisses = 3;

    /// <summary>Metres of walkable ground that a shortcut needs on either hand.</summary>
    private const float ShortcutMargin = 0.2f;

    private readonly List<NavPortal> _portals = [];
    private readonly List<NavPoint> _taut = [];

    /// <summary>The corners include both ends.</summary>
    public void Straighten(NavPoint start, NavPoint end, List<Vector3> corners)
    {
        _portals.Clear();
        var last = end.Region.Inset(end.Plan);
        _portals.Add(new NavPortal(end.Region, last, last, 0));
        for (var region = end.Region; region.Note.Previous is { } previous; region = previous)
        {
            ref readonly var entrance = ref previous.PortalAt(region.Note.Entrance);
            _portals.Add(Narrowed(entrance, region));
            _portals.Add(Narrowed(entrance, previous));
        }

        _portals.Reverse();
        _taut.Clear();
        _taut.Add(start);
        AddCorner(start.Region.Nearest(start.Region.Inset(start.Plan)));
        PullTaut();
        AddCorner(end.Region.Nearest(last));
        AddCorner(end);

        corners.Clear();
        for (var i = 0; i < _taut.Count; i = FarthestInSight(i))
            corners.Add(_taut[i].Position);
    }

    /// <summary>A portal redrawn through the centres of the cells on one side of it.</summary>
    private static NavPortal Narrowed(in NavPortal portal, NavRegion within)
    {
        var inwards = Vector2.Normalize(portal.Right - portal.Left) * NavGrid.HalfCell;
        return new NavPortal(
            within,
            within.Inset(portal.Left + inwards),
            within.Inset(portal.Right - inwards),
            portal.Side
        );
    }

    private void AddCorner(NavPoint corner)
    {
        if (corner.Plan != _taut[^1].Plan)
            _taut.Add(corner);
    }

    /// <summary>The funnel method: narrows a wedge portal by portal, and turns a corner when its sides cross.</summary>
    private void PullTaut()
    {
        var (apex, left, right) = (_taut[^1].Plan, Vector2.Zero, Vector2.Zero);
        var (leftAt, rightAt) = (0, 0);
        for (var i = 0; i < _portals.Count; i++)
        {
            var (newLeft, newRight) = (_portals[i].Left - apex, _portals[i].Right - apex);

            // A portal that runs through the apex is already behind.
            if (
                left == Vector2.Zero
                && MathF.Abs(Turn(newRight, newLeft)) < 1e-6f
                && Vector2.Dot(newLeft, newRight) <= 0f
            )
                continue;

            var turnsLeft = Turn(left, newRight) > 0f;
            if (turnsLeft || Turn(right, newLeft) < 0f)
            {
                i = turnsLeft ? leftAt : rightAt;
                apex = turnsLeft ? _portals[i].Left : _portals[i].Right;
                left = right = Vector2.Zero;
                AddCorner(_portals[i].To.Nearest(apex));
                continue;
            }

            if (Turn(right, newRight) >= 0f)
                (right, rightAt) = (newRight, i);
            if (Turn(left, newLeft) <= 0f)
                (left, leftAt) = (newLeft, i);
        }
    }

    /// <summary>A chain of thin regions can bend a path that has no need to bend; this finds the corners to skip.</summary>
    private int FarthestInSight(int from)
    {
        var farthest = from + 1;
        for (var i = from + 2; i < _taut.Count && i <= farthest + ShortcutMisses; i++)
        {
            var (start, end) = (_taut[from], _taut[i].Position);
            var aside = Vector3.Cross(Vector3.UnitY, end - start.Position).Normalized * ShortcutMargin;
            if (
                IsInSight(start, end)
                && IsInSight(start.Position + aside, end + aside)
                && IsInSight(start.Position - aside, end - aside)
            )
                farthest = i;
        }

        return farthest;
    }

    private bool IsInSight(Vector3 from, Vector3 to) =>
        graph.FloorAt(NavGrid.Plan(from), from.Y).Region is { } region && IsInSight(new NavPoint(from, region), to);

    private static bool IsInSight(NavPoint from, Vector3 to)
    {
        var end = NavGrid.Plan(to);
        var line = end - from.Plan;
        for (var region = from.Region; region is not null; )
        {
            var (min, max) = region.Bounds;
            if (end == Vector2.Clamp(end, min, max))
                return MathF.Abs(region.Nearest(end).Position.Y - to.Y) <= NavGrid.Climb;

            var leaveX = line.X == 0f ? float.MaxValue : ((line.X > 0f ? max.X : min.X) - from.Plan.X) / line.X;
            var leaveZ = line.Y == 0f ? float.MaxValue : ((line.Y > 0f ? max.Y : min.Y) - from.Plan.Y) / line.Y;
            var side = leaveX < leaveZ ? (line.X > 0f ? 0 : 1) : (line.Y > 0f ? 2 : 3);
            region = Through(region, side, from.Plan + line * MathF.Min(leaveX, leaveZ));
        }

        return false;
    }

    private static NavRegion? Through(NavRegion region, int side, Vector2 point)
    {
        for (var i = 0; i < region.PortalCount; i++)
        {
            ref readonly var portal = ref region.PortalAt(i);
            var onPortal = Vector2.Clamp(
                point,
                Vector2.Min(portal.Left, portal.Right),
                Vector2.Max(portal.Left, portal.Right)
            );
            if (portal.Side == side && Vector2.Distance(point, onPortal) < Tolerance)
                return portal.To;
        }

        return null;
    }

    /// <summary>Positive when b lies to the left of a, seen from above.</summary>
    private static float Turn(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
