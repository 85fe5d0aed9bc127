using Flagstrife.Engine.Mathematics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Flagstrife.Engine.Collisions.Geometry;

/// <summary>Presents a shape, centred on the origin, to the solver's penetration and manifold routines.</summary>
internal readonly struct ConvexSupport(in Convex shape) : ISupportMappable
{
    private readonly Convex _shape = shape;

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        result = _shape.Support(towards) + towards.Normalized * _shape.Radius;
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
