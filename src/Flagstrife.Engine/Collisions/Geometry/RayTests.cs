/*
 * Finds where a ray first meets one convex shape, giving the surface point, the outward normal and
 * the distance along the ray. CastRay picks a test by kind: hulls go through a swept sphere, and
 * the rest are solved in closed form relative to the shape's centre. The box and capsule tests
 * treat the ray as an endless line, so their distances may be negative until CastRay checks the
 * range. Triangle also works alone on corners in any shared space.
 */
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Collisions.Geometry;

/// <summary>Rays against single shapes. Directions are unit length; a ray that starts inside a solid misses it.</summary>
internal static class RayTests
{
    /// <summary>Hulls have no list of faces, so a ray finds them as a sphere this small.</summary>
    private const float HullProbeRadius = 5e-4f;

    /// <summary>Triangles are widened by this share, so that no ray slips between two neighbours.</summary>
    private const float EdgeOverlap = 2e-4f;

    public static bool CastRay(
        in this Convex shape,
        Vector3 origin,
        Vector3 direction,
        float length,
        out SurfacePoint hit
    )
    {
        // The distance is the probe centre's travel, so it stops about a probe radius short of the
        // surface.
        if (shape.Kind == ConvexKind.Hull)
            return Convex.Sphere(origin, HullProbeRadius).Sweep(direction, length, shape, out hit);

        var from = origin - shape.Centre;
        float distance;
        Vector3 normal;
        var met = shape.Kind switch
        {
            ConvexKind.Box => Box(shape, from, direction, out distance, out normal),
            ConvexKind.Capsule => Capsule(shape, from, direction, out distance, out normal),
            _ => Triangle(shape.X, shape.Y, shape.Z, from, direction, out distance, out normal),
        };
        hit = new SurfacePoint(origin + direction * distance, normal, distance);
        // A line that entered a box or capsule behind the origin has a negative distance, which
        // rejects starts inside as well as shapes behind.
        return met && distance >= 0f && distance <= length;
    }

    /// <summary>Meets either face; the normal looks back at the ray.</summary>
    public static bool Triangle(
        Vector3 a,
        Vector3 b,
        Vector3 c,
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    )
    {
        (distance, normal) = (0f, default);
        var (ab, ac) = (b - a, c - a);
        var face = Vector3.Cross(ab, ac);
        var facing = Vector3.Dot(direction, face);
        // This also catches triangles without area, whose zero normal would make the divisions
        // below fail.
        if (MathF.Abs(facing) < 1e-12f)
            return false;

        distance = Vector3.Dot(a - origin, face) / facing;
        var point = origin - a + direction * distance;
        // The weights of b and c: 0 and 0 is corner a, and a sum of 1 lies on the edge from b to
        // c.
        var v = Vector3.Dot(Vector3.Cross(point, ac), face) / face.LengthSquared();
        var w = Vector3.Dot(Vector3.Cross(ab, point), face) / face.LengthSquared();
        if (v < -EdgeOverlap || w < -EdgeOverlap || v + w > 1f + EdgeOverlap)
            return false;

        normal = Vector3.Normalize(facing < 0f ? face : -face);
        return distance >= 0f;
    }

    private static bool Box(in Convex box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var squares = new Vector3(box.X.LengthSquared(), box.Y.LengthSquared(), box.Z.LengthSquared());
        // Dividing by squared half lengths makes the box span -1 to 1 on each axis. With half
        // length 2, a start at 6 becomes 3 and a unit approach -0.5, so it enters at 4 and leaves
        // at 8.
        var from = OnAxes(box, origin) / squares;
        var reciprocal = Aabb.Reciprocal(OnAxes(box, direction) / squares);
        var near = -from * reciprocal - Vector3.Abs(reciprocal);
        var far = -from * reciprocal + Vector3.Abs(reciprocal);

        // The line is inside only once it has entered all three slabs, so the last entry counts
        // and its axis gives the normal.
        distance = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        var axis =
            distance == near.X ? box.X
            : distance == near.Y ? box.Y
            : box.Z;
        normal = Vector3.Normalize(Vector3.Dot(axis, direction) < 0f ? axis : -axis);
        return distance <= MathF.Min(far.X, MathF.Min(far.Y, far.Z));
    }

    private static Vector3 OnAxes(in Convex box, Vector3 v) =>
        new(Vector3.Dot(v, box.X), Vector3.Dot(v, box.Y), Vector3.Dot(v, box.Z));

    private static bool Capsule(
        in Convex capsule,
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    )
    {
        var (half, radius) = (capsule.Y, capsule.Radius);
        distance = MathF.Min(EnterBall(origin - half, direction, radius), EnterBall(origin + half, direction, radius));

        var squared = half.LengthSquared();
        // A sphere has no half axis; zero here reduces the side test to the same ball.
        var toAxis = squared > 0f ? half / squared : Vector3.Zero;
        // Without their parts along the axis, the endless cylinder becomes a ball. The velocity is
        // then shorter than 1, but the time still measures distance along the ray.
        var side = EnterBall(
            origin - half * Vector3.Dot(origin, toAxis),
            direction - half * Vector3.Dot(direction, toAxis),
            radius
        );
        // The side counts only between the cap centres, at -1 and 1.
        if (side < distance && MathF.Abs(Vector3.Dot(origin + direction * side, toAxis)) <= 1f)
            distance = side;

        normal = default;
        if (float.IsInfinity(distance))
            return false;

        var point = origin + direction * distance;
        normal = (point - half * Math.Clamp(Vector3.Dot(point, toAxis), -1f, 1f)).Normalized;
        return true;
    }

    /// <summary>When a line enters a ball about the origin, or infinity. Solved from the closest approach, for precision.</summary>
    private static float EnterBall(Vector3 origin, Vector3 velocity, float radius)
    {
        var speedSquared = velocity.LengthSquared();
        // A ray parallel to the axis never enters through the side, which leaves the caps to
        // decide.
        if (speedSquared < 1e-12f)
            return float.PositiveInfinity;

        var closest = -Vector3.Dot(origin, velocity) / speedSquared;
        var inside = radius * radius - (origin + velocity * closest).LengthSquared();
        return inside < 0f ? float.PositiveInfinity : closest - MathF.Sqrt(inside / speedSquared);
    }
}
