/*
 * Turns an indexed triangle list into world-space pieces for collision queries. Place builds a
 * tree of triangles and the box around them; CastRay and Gather read that tree, so they answer for
 * the pose and arrays of the last Place. Nearest skips the tree and works from the current
 * transform.
 */
using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>
/// A two-sided surface of triangles, for scenery that boxes and hulls cannot describe. Moving it re-indexes every
/// triangle, and it gives a moving body no shape.
/// </summary>
public sealed class MeshCollider : Collider
{
    private const int AllTriangles = -1;

    private AabbTree<Convex> _tree = new();
    private (Matrix4x4, Vector3[], int[]) _indexed;
    private Aabb _box;

    /// <summary>In the object's space.</summary>
    [Authored]
    public Vector3[] Vertices
    {
        get;
        set => Change(ref field, value);
    } = [];

    /// <summary>Three vertex indices for each triangle.</summary>
    [Authored]
    public int[] Indices
    {
        get;
        set => Change(ref field, value);
    } = [];

    internal override bool CastRay(Vector3 origin, Vector3 direction, float length, out SurfacePoint hit)
    {
        var visitor = new NearestTriangle(origin, direction);
        _tree.Cast(origin, direction, 0f, AllTriangles, ref length, ref visitor);
        hit = visitor.Hit.GetValueOrDefault();
        return visitor.Hit.HasValue;
    }

    internal override void Gather(in Aabb region, List<Convex> pieces) => _tree.Query(region, AllTriangles, pieces);

    private protected override Aabb Place()
    {
        var source = (Transform.LocalToWorld, Vertices, Indices);
        // Arrays compare by reference, so writing into an existing array keeps the old tree; a new
        // array or a changed matrix rebuilds it.
        if (source == _indexed)
            return _box;

        _indexed = source;
        _tree = new AabbTree<Convex>();
        // With no whole triangle the loop adds nothing, so the box is a point at the object's
        // position.
        _box = Indices.Length < 3 ? Aabb.Around(Transform.Position, Vector3.Zero) : Aabb.Empty;
        // One or two leftover indices are ignored: 7 indices give triangles at 0 and 3.
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var triangle = Convex.Triangle(Corner(i), Corner(i + 1), Corner(i + 2));
            var box = triangle.Bounds.Grown(1e-3f);
            _tree.Add(triangle, box, AllTriangles);
            _box = _box.Union(box);
        }

        return _box;
    }

    private protected override Vector3 Nearest(Vector3 point)
    {
        // Starting from the point itself makes a mesh without triangles return it unchanged.
        var best = new SurfacePoint(point, default, float.MaxValue);
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var nearest = Convex.Sphere(point, 0f).Separation(Convex.Triangle(Corner(i), Corner(i + 1), Corner(i + 2)));
            if (nearest.Distance < best.Distance)
                best = nearest;
        }

        return best.Point;
    }

    private Vector3 Corner(int index) => Transform.TransformPoint(Vertices[Indices[index]]);

    private struct NearestTriangle(Vector3 origin, Vector3 direction) : ICastVisitor<Convex>
    {
        public SurfacePoint? Hit;

        /// <summary>
        /// Shortening length to each hit limits later triangles to nearer ones, so the last hit
        /// kept is the nearest.
        /// </summary>
        public void Visit(Convex item, ref float length)
        {
            if (item.CastRay(origin, direction, length, out var hit))
                (Hit, length) = (hit, hit.Distance);
        }
    }
}
