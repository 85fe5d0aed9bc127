using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Collisions.Geometry;

internal enum ConvexKind : byte
{
    Box,
    Capsule,
    Hull,
    Triangle,
}

/// <summary>
/// A convex shape in world space: a core (box, segment, point cloud or triangle) rounded by a radius. The core is
/// relative to <see cref="Centre"/>, so that tests stay precise kilometres from the origin.
/// </summary>
internal readonly record struct Convex
{
    public ConvexKind Kind { get; private init; }
    public Vector3 Centre { get; init; }
    public float Radius { get; init; }

    /// <summary>With Y and Z: a box's half axes, a hull's basis or a triangle's corners. A capsule's half axis is Y.</summary>
    public Vector3 X { get; private init; }
    public Vector3 Y { get; private init; }
    public Vector3 Z { get; private init; }

    /// <summary>A hull's points, along its basis.</summary>
    public Vector3[]? Points { get; private init; }

    public Aabb Bounds
    {
        get
        {
            if (Kind is ConvexKind.Box or ConvexKind.Capsule)
                return Aabb.Around(Centre, Vector3.Abs(X) + Vector3.Abs(Y) + Vector3.Abs(Z)).Grown(Radius);

            var min = new Vector3(Support(-Vector3.UnitX).X, Support(-Vector3.UnitY).Y, Support(-Vector3.UnitZ).Z);
            var max = new Vector3(Support(Vector3.UnitX).X, Support(Vector3.UnitY).Y, Support(Vector3.UnitZ).Z);
            return new Aabb(Centre + min, Centre + max).Grown(Radius);
        }
    }

    public static Convex Sphere(Vector3 centre, float radius) => Capsule(centre, Vector3.Zero, radius);

    public static Convex Capsule(Vector3 centre, Vector3 halfAxis, float radius) =>
        new()
        {
            Kind = ConvexKind.Capsule,
            Centre = centre,
            Y = halfAxis,
            Radius = radius,
        };

    /// <summary>A box. Flat ones get a hair of thickness, so that every face has a normal.</summary>
    public static Convex Box(Vector3 centre, Vector3 halfSize, Quaternion rotation)
    {
        halfSize = Vector3.Max(Vector3.Abs(halfSize), new Vector3(1e-4f));
        return Oriented(ConvexKind.Box, centre, halfSize, rotation);
    }

    /// <summary>The hull of points that surround their own origin.</summary>
    public static Convex Hull(Vector3 centre, Vector3[] points, Vector3 scale, Quaternion rotation) =>
        Oriented(ConvexKind.Hull, centre, scale, rotation) with
        {
            Points = points,
        };

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var centre = (a + b + c) / 3f;
        return new()
        {
            Kind = ConvexKind.Triangle,
            Centre = centre,
            X = a - centre,
            Y = b - centre,
            Z = c - centre,
        };
    }

    /// <summary>The core's farthest point in a direction, relative to the centre.</summary>
    public Vector3 Support(Vector3 direction)
    {
        var along = new Vector3(Vector3.Dot(direction, X), Vector3.Dot(direction, Y), Vector3.Dot(direction, Z));
        if (Kind == ConvexKind.Triangle)
            return along.X >= along.Y && along.X >= along.Z ? X
                : along.Y >= along.Z ? Y
                : Z;

        var corner = Points is null ? Vector3.CopySign(Vector3.One, along) : Farthest(Points, along);
        return X * corner.X + Y * corner.Y + Z * corner.Z;
    }

    /// <summary>The same shape relative to an origin, then turned.</summary>
    public Convex SeenFrom(Vector3 origin, Quaternion turn) =>
        this with
        {
            Centre = turn * (Centre - origin),
            X = turn * X,
            Y = turn * Y,
            Z = turn * Z,
        };

    /// <summary>A box grown on every face by as much as a level disc of this radius reaches through that face.</summary>
    public Convex WidenedBox(float radius)
    {
        Vector3 Widen(Vector3 axis) => axis * (1f + radius * axis.Flat.Length() / axis.LengthSquared());
        return this with { X = Widen(X), Y = Widen(Y), Z = Widen(Z) };
    }

    private static Convex Oriented(ConvexKind kind, Vector3 centre, Vector3 scale, Quaternion rotation) =>
        new()
        {
            Kind = kind,
            Centre = centre,
            X = Vector3.Transform(Vector3.UnitX * scale.X, rotation),
            Y = Vector3.Transform(Vector3.UnitY * scale.Y, rotation),
            Z = Vector3.Transform(Vector3.UnitZ * scale.Z, rotation),
        };

    private static Vector3 Farthest(Vector3[] points, Vector3 direction)
    {
        var best = Vector3.Zero;
        var reach = float.MinValue;
        foreach (var point in points)
        {
            var along = Vector3.Dot(point, direction);
            if (along > reach)
                (best, reach) = (point, along);
        }

        return best;
    }
}
