using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Flagstrife.Engine.Collisions.Geometry;

/// <summary>A place on a shape's surface with its outward normal. What <c>Distance</c> measures depends on the test.</summary>
internal readonly record struct SurfacePoint(Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Overlap, separation and sweeps between two convex shapes.</summary>
internal static class NarrowTests
{
    private const float SweepTolerance = 1e-4f;
    private const int MaxSweepSteps = 24;

    /// <summary>Approaches shallower than this sine count as sliding past.</summary>
    private const float GrazingSine = 1e-4f;

    public static bool Overlaps(in this Convex a, in Convex b) =>
        !Gjk.Separate(a, b, a.Centre - b.Centre, out var distance, out _, out _) || distance <= a.Radius + b.Radius;

    /// <summary>The point of b nearest to a, or deepest in it. The distance is negative when they overlap.</summary>
    public static SurfacePoint Separation(in this Convex a, in Convex b)
    {
        var offset = a.Centre - b.Centre;
        if (Gjk.Separate(a, b, offset, out var distance, out var normal, out var onB))
            return new SurfacePoint(b.Centre + onB + normal * b.Radius, normal, distance - a.Radius - b.Radius);

        var found = NarrowPhase.MprEpa(
            new ConvexSupport(b),
            new ConvexSupport(a),
            JQuaternion.Identity,
            offset,
            out var point,
            out _,
            out var outward,
            out var depth
        );
        return found && outward.LengthSquared() > 0.5f
            ? new SurfacePoint(b.Centre + (Vector3)point, outward, -depth)
            : new SurfacePoint(a.Centre, Vector3.UnitY, -a.Radius - b.Radius);
    }

    /// <summary>
    /// Moves a along a unit direction until it meets b. A shape that starts touching hits at 0 if it moves inwards and
    /// is free to leave; one whose core starts inside b's core never hits.
    /// </summary>
    public static bool Sweep(in this Convex a, Vector3 direction, float length, in Convex b, out SurfacePoint hit)
    {
        hit = default;
        var start = a.Centre - b.Centre;
        var travelled = 0f;
        for (var step = 0; step < MaxSweepSteps; step++)
        {
            if (!Gjk.Separate(a, b, start + direction * travelled, out var distance, out var normal, out var onB))
                return step > 0;

            var closing = -Vector3.Dot(direction, normal);
            if (closing < GrazingSine)
                return false;

            hit = new SurfacePoint(b.Centre + onB + normal * b.Radius, normal, travelled);
            var gap = distance - a.Radius - b.Radius;
            if (gap < SweepTolerance)
                return true;

            // The gap is convex in the distance travelled, so its tangent never overshoots the contact.
            travelled += gap / closing;
            if (travelled > length)
                return false;
        }

        return true;
    }
}
