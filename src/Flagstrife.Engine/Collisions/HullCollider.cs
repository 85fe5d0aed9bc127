using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>The convex hull of a few points: rocks, roofs, vehicle bodies. Every test walks all the points.</summary>
public sealed class HullCollider : ConvexCollider
{
    private Vector3[] _centred = [];
    private Vector3 _mean;

    /// <summary>In the object's space, in any order.</summary>
    [Authored]
    public Vector3[] Points
    {
        get;
        set
        {
            _mean = value.Aggregate(Vector3.Zero, Vector3.Add) / Math.Max(1, value.Length);
            _centred = Array.ConvertAll(value, point => point - _mean);
            Change(ref field, value);
        }
    } = [];

    private protected override Convex Build(Vector3 centre, Quaternion rotation, Vector3 scale) =>
        Convex.Hull(centre + Vector3.Transform(_mean * scale, rotation), _centred, scale, rotation);
}
