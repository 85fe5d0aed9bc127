using Flagstrife.Engine.Mathematics;
using Flagstrife.Maps.Geometry;

namespace Flagstrife.Content.Worlds;

/// <summary>
/// Finds the faces of a blueprint's solids that others of its solids cover wholly: where panels of a wall meet,
/// where a frame sits on a sill, where a storey stands on the one below. Such a face lies inside the blueprint's
/// shape and can be seen from nowhere.
/// </summary>
internal sealed class SolidCover
{
    /// <summary>How far out from a face its points are tested, in metres.</summary>
    private const float Lift = 0.002f;

    /// <summary>How far outside a solid a point may lie and still count as in it, in metres.</summary>
    private const float Slack = 0.0005f;

    /// <summary>The most metres between the points tested along a face.</summary>
    private const float Spacing = 0.05f;

    private const int MostSteps = 40;

    private readonly Cover[] _covers;
    private readonly List<Cover> _near = [];

    /// <param name="solids">Those that are drawn; only those with room inside them cover anything.</param>
    public SolidCover(IEnumerable<MapSolid> solids) =>
        _covers = [.. solids.Where(solid => solid.Shape != SolidShape.Plate).Select(solid => new Cover(solid))];

    /// <summary>Whether a face of <paramref name="owner"/> with these corners, looking along <paramref name="normal"/>, is covered.</summary>
    public bool Hides(MapSolid owner, IReadOnlyList<Vector3> corners, Vector3 normal)
    {
        var (low, high) = (corners[0], corners[0]);
        foreach (var corner in corners)
            (low, high) = (Vector3.Min(low, corner), Vector3.Max(high, corner));
        (low, high) = (low - new Vector3(Lift + Slack), high + new Vector3(Lift + Slack));
        _near.Clear();
        foreach (var cover in _covers)
        {
            if (cover.Solid != owner && cover.Meets(low, high))
                _near.Add(cover);
        }
        if (_near.Count == 0)
            return false;
        var lift = normal * Lift;
        var last = 0;
        // Every point of a grid over each triangle of the face, its corners and edges included, must be in one.
        for (var i = 2; i < corners.Count; i++)
        {
            var (a, b, c) = (corners[0], corners[i - 1], corners[i]);
            var longest = MathF.Max((b - a).Length(), MathF.Max((c - b).Length(), (a - c).Length()));
            var steps = Math.Clamp((int)MathF.Ceiling(longest / Spacing), 1, MostSteps);
            for (var u = 0; u <= steps; u++)
            for (var v = 0; u + v <= steps; v++)
            {
                var point = a + (b - a) * (u / (float)steps) + (c - a) * (v / (float)steps) + lift;
                if (_near[last].Holds(point))
                    continue;
                var held = false;
                for (var k = 0; k < _near.Count && !held; k++)
                    if (k != last && _near[k].Holds(point))
                        (held, last) = (true, k);
                if (!held)
                    return false;
            }
        }
        return true;
    }

    /// <summary>A solid's box and its faces' planes in the blueprint's space, normals of unit length.</summary>
    private sealed class Cover
    {
        private readonly Vector3 _low;
        private readonly Vector3 _high;
        private readonly (Vector3 Normal, float Reach)[] _planes;

        public Cover(MapSolid solid)
        {
            Solid = solid;
            (_low, _high) = (solid.Centre - solid.Extents, solid.Centre + solid.Extents);
            _planes =
            [
                .. Polyhedron
                    .Of(solid.Shape)
                    .Planes.Select(plane =>
                    {
                        // The unit shape's plane, carried out: n . undo(p - centre) / size + d <= 0.
                        var normal = solid.Axes.Apply(plane.Normal / solid.Size);
                        var length = normal.Length();
                        return (normal / length, Vector3.Dot(normal / length, solid.Centre) - plane.D / length + Slack);
                    }),
            ];
        }

        public MapSolid Solid { get; }

        public bool Meets(Vector3 low, Vector3 high) =>
            _low.X <= high.X
            && _low.Y <= high.Y
            && _low.Z <= high.Z
            && _high.X >= low.X
            && _high.Y >= low.Y
            && _high.Z >= low.Z;

        public bool Holds(Vector3 point)
        {
            if (point.X < _low.X - Slack || point.Y < _low.Y - Slack || point.Z < _low.Z - Slack)
                return false;
            if (point.X > _high.X + Slack || point.Y > _high.Y + Slack || point.Z > _high.Z + Slack)
                return false;
            foreach (var (normal, reach) in _planes)
            {
                if (Vector3.Dot(normal, point) > reach)
                    return false;
            }
            return true;
        }
    }
}
