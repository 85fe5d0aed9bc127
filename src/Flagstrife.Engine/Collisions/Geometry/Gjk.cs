using System.Runtime.CompilerServices;

namespace Flagstrife.Engine.Collisions.Geometry;

/// <summary>
/// The distance between two convex cores, by the Gilbert-Johnson-Keerthi method. The simplex is solved in doubles:
/// a foot on a hundred-metre slab makes slivers whose normals are noise in floats.
/// </summary>
internal static class Gjk
{
    private const int MaxIterations = 32;
    private const double TouchingSquared = 1e-12;
    private const double RelativeTolerance = 1e-9;

    /// <summary>
    /// False when the cores overlap. <paramref name="offset"/> is a's centre less b's. The normal points from b to
    /// a, and <paramref name="onB"/> is relative to b's centre.
    /// </summary>
    public static bool Separate(
        in Convex a,
        in Convex b,
        Vector3 offset,
        out float distance,
        out Vector3 normal,
        out Vector3 onB
    )
    {
        var simplex = new Simplex();
        var nearest = new Double3(offset == Vector3.Zero ? Vector3.UnitY : offset);
        var squared = double.MaxValue;
        (distance, normal, onB) = (0f, default, default);

        for (var i = 0; i < MaxIterations; i++)
        {
            var direction = nearest.ToVector();
            var fromB = b.Support(direction);
            var point = new Double3(a.Support(-direction)) - new Double3(fromB) + new Double3(offset);
            if (i > 0 && squared - nearest.Dot(point) <= RelativeTolerance * squared)
                break;

            if (!simplex.Add(new Vertex(point, fromB), out var closer) || closer.Squared < TouchingSquared)
                return false;

            if (closer.Squared >= squared)
                break;

            (nearest, squared, onB) = (closer.Point, closer.Squared, closer.OnB);
        }

        var length = Math.Sqrt(squared);
        distance = (float)length;
        normal = (nearest * (1 / length)).ToVector();
        return true;
    }

    private readonly record struct Double3(double X, double Y, double Z)
    {
        public Double3(Vector3 v)
            : this(v.X, v.Y, v.Z) { }

        public static Double3 operator +(Double3 a, Double3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

        public static Double3 operator -(Double3 a, Double3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

        public static Double3 operator *(Double3 a, double s) => new(a.X * s, a.Y * s, a.Z * s);

        public double Dot(Double3 o) => X * o.X + Y * o.Y + Z * o.Z;

        public Double3 Cross(Double3 o) => new(Y * o.Z - Z * o.Y, Z * o.X - X * o.Z, X * o.Y - Y * o.X);

        public Vector3 ToVector() => new((float)X, (float)Y, (float)Z);
    }

    /// <summary>A point of the difference a - b, with the point of b that made it.</summary>
    private readonly record struct Vertex(Double3 Point, Vector3 OnB);

    /// <summary>A simplex's point nearest the origin; <c>Used</c> has a bit for each vertex that spans it.</summary>
    private readonly record struct Nearest(Double3 Point, Vector3 OnB, int Used)
    {
        public double Squared { get; } = Point.Dot(Point);

        public Nearest Or(in Nearest other) => other.Squared < Squared ? other : this;
    }

    [InlineArray(4)]
    private struct Vertices
    {
        private Vertex _first;
    }

    private struct Simplex
    {
        private Vertices _vertices;
        private int _count;

        /// <summary>Adds a vertex and drops those no longer needed. False when the origin is enclosed.</summary>
        public bool Add(in Vertex vertex, out Nearest nearest)
        {
            _vertices[_count++] = vertex;
            nearest = default;
            if (_count == 4 && EnclosesOrigin())
                return false;

            // Progress always involves the newest vertex, so only its edges and faces are searched.
            nearest = _count switch
            {
                1 => new Nearest(vertex.Point, vertex.OnB, 1),
                2 => OnEdge(1, 0),
                3 => OnFace(2, 0, 1),
                _ => OnFace(3, 0, 1).Or(OnFace(3, 1, 2)).Or(OnFace(3, 2, 0)),
            };

            var kept = 0;
            for (var i = 0; i < _count; i++)
            {
                if ((nearest.Used & (1 << i)) != 0)
                    _vertices[kept++] = _vertices[i];
            }

            _count = kept;
            return true;
        }

        private readonly bool EnclosesOrigin()
        {
            var apex = _vertices[3].Point;
            var (a, b, c) = (_vertices[0].Point - apex, _vertices[1].Point - apex, _vertices[2].Point - apex);
            var volume = a.Dot(b.Cross(c));
            if (volume * volume <= 1e-20 * a.Dot(a) * b.Dot(b) * c.Dot(c))
                return false;

            var u = -apex.Dot(b.Cross(c)) / volume;
            var v = -apex.Dot(c.Cross(a)) / volume;
            var w = -apex.Dot(a.Cross(b)) / volume;
            return u >= 0 && v >= 0 && w >= 0 && u + v + w <= 1;
        }

        private readonly Nearest OnEdge(int i, int j)
        {
            var (a, b) = (_vertices[i], _vertices[j]);
            var edge = b.Point - a.Point;
            var along = -a.Point.Dot(edge);
            if (along <= 0)
                return new Nearest(a.Point, a.OnB, 1 << i);

            var t = along / edge.Dot(edge);
            return t >= 1
                ? new Nearest(b.Point, b.OnB, 1 << j)
                : new Nearest(a.Point + edge * t, Vector3.Lerp(a.OnB, b.OnB, (float)t), 1 << i | 1 << j);
        }

        private readonly Nearest OnFace(int i, int j, int k)
        {
            var (a, b, c) = (_vertices[i], _vertices[j], _vertices[k]);
            var (ab, ac) = (b.Point - a.Point, c.Point - a.Point);
            var normal = ab.Cross(ac);
            var area = normal.Dot(normal);
            var v = normal.Dot(ac.Cross(a.Point)) / area;
            var w = normal.Dot(a.Point.Cross(ab)) / area;
            if (area < 1e-24 || v < 0 || w < 0 || v + w > 1)
                return OnEdge(i, j).Or(OnEdge(i, k));

            var onB = a.OnB + (b.OnB - a.OnB) * (float)v + (c.OnB - a.OnB) * (float)w;
            return new Nearest(normal * (normal.Dot(a.Point) / area), onB, 1 << i | 1 << j | 1 << k);
        }
    }
}
