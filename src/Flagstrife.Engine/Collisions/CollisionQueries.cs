using Flagstrife.Engine.Collisions.Geometry;

namespace Flagstrife.Engine.Collisions;

/// <summary>Casts and overlaps against the world's colliders. No game code runs inside one, so scratch lists are shared.</summary>
internal sealed class CollisionQueries(CollisionWorld world)
{
    /// <summary>Metres of a sweep handled at a time, so that a long one gathers few terrain triangles.</summary>
    private const float SweepStride = 8f;

    private readonly List<Collider> _candidates = [];
    private readonly List<Convex> _pieces = [];
    private readonly List<Convex> _otherPieces = [];

    /// <summary>
    /// The nearest hit of a ray (radius 0) or a sphere. With <paramref name="all"/>, every hit goes there instead. The
    /// colliders of <paramref name="ignored"/> are passed through.
    /// </summary>
    public RaycastHit Cast(
        Vector3 origin,
        Vector3 direction,
        float radius,
        float length,
        int mask,
        bool triggers,
        List<RaycastHit>? all = null,
        Rigidbody? ignored = null
    )
    {
        var scale = direction.Length();
        if (!(scale > 0f && length > 0f && float.IsFinite(scale + origin.LengthSquared())))
            return default;

        world.Flush(mask);
        direction /= scale;
        var visitor = new CastVisitor(this, origin, direction, radius, all, ignored);
        world.Scenery.Cast(origin, direction, radius, mask, ref length, ref visitor);
        world.Movers.Cast(origin, direction, radius, mask, ref length, ref visitor);
        if (triggers)
        {
            world.Triggers.Cast(origin, direction, radius, mask, ref length, ref visitor);
            world.ActorTriggers.Cast(origin, direction, radius, mask, ref length, ref visitor);
        }

        return visitor.Nearest;
    }

    /// <summary>A ray along a unit direction that sees only what never moves.</summary>
    public RaycastHit CastAtScenery(Vector3 origin, Vector3 direction, float length, int mask)
    {
        var visitor = new CastVisitor(this, origin, direction, 0f, null, null);
        world.Scenery.Cast(origin, direction, 0f, mask, ref length, ref visitor);
        return visitor.Nearest;
    }

    /// <summary>The colliders that touch a shape. The list is reused by the next call.</summary>
    public List<Collider> Overlap(in Convex shape, int mask, bool triggers)
    {
        world.Query(shape.Bounds, mask, triggers, _candidates);
        for (var i = _candidates.Count - 1; i >= 0; i--)
        {
            if (!Overlaps(shape, _candidates[i]))
                _candidates.RemoveAt(i);
        }

        return _candidates;
    }

    public void Forget() => _candidates.Clear();

    public bool Overlaps(Collider a, Collider b)
    {
        if (!a.WorldBox.Overlaps(b.WorldBox))
            return false;

        _otherPieces.Clear();
        a.Gather(b.WorldBox, _otherPieces);
        foreach (var piece in _otherPieces)
        {
            if (Overlaps(piece, b))
                return true;
        }

        return false;
    }

    /// <summary>Sweeps a sphere at one collider. Pieces that it touches at the start are passed through.</summary>
    public bool Sweep(in Convex sphere, Vector3 direction, float length, Collider target, out SurfacePoint hit)
    {
        hit = default;
        if (
            !target
                .WorldBox.Grown(sphere.Radius)
                .Clip(sphere.Centre, Aabb.Reciprocal(direction), length, out var from, out var exit)
        )
            return false;

        var stride = target is ConvexCollider ? float.PositiveInfinity : SweepStride;
        for (var found = false; ; from += stride)
        {
            var to = MathF.Min(from + stride, exit);
            _pieces.Clear();
            target.Gather(
                (sphere with { Centre = sphere.Centre + direction * from }).Bounds.Swept(direction * (to - from)),
                _pieces
            );
            var reach = MathF.Min(length, to + 1e-3f);
            foreach (var piece in _pieces)
            {
                if (sphere.Sweep(direction, reach, piece, out var met) && met.Distance > 0f)
                    (hit, reach, found) = (met, met.Distance, true);
            }

            if (found || to >= exit)
                return found;
        }
    }

    private bool Overlaps(in Convex shape, Collider collider)
    {
        _pieces.Clear();
        collider.Gather(shape.Bounds, _pieces);
        foreach (var piece in _pieces)
        {
            if (shape.Overlaps(piece))
                return true;
        }

        return false;
    }

    private struct CastVisitor(
        CollisionQueries queries,
        Vector3 origin,
        Vector3 direction,
        float radius,
        List<RaycastHit>? all,
        Rigidbody? ignored
    ) : ICastVisitor<Collider>
    {
        public RaycastHit Nearest;

        public void Visit(Collider item, ref float length)
        {
            if (ignored is not null && item.Body == ignored)
                return;

            var met =
                radius > 0f
                    ? queries.Sweep(Convex.Sphere(origin, radius), direction, length, item, out var surface)
                    : item.CastRay(origin, direction, length, out surface);
            if (!met)
                return;

            if (all is null)
                (Nearest, length) = (new RaycastHit(item, surface), surface.Distance);
            else
                all.Add(new RaycastHit(item, surface));
        }
    }
}
