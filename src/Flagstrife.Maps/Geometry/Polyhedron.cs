/*
 * Builds one convex solid for each SolidShape, once, and hands out the shared instance through Of.
 * Create picks a recipe: Lathe stacks rings of corners, Roofed puts a ridge over a square base,
 * and Icosahedron finds its faces by distance. These may list a face's corners in either
 * direction, because the constructor turns each face outward and derives its plane. Callers share
 * the arrays, so they must not write to them.
 */
namespace Flagstrife.Maps.Geometry;

/// <summary>The corners and faces of a <see cref="SolidShape"/>, shared by queries, colliders and meshes.</summary>
public sealed class Polyhedron
{
    private const float Half = 0.5f;
    /// <summary>
    /// Of indexes this array by the enum's number, so the values of SolidShape must run from 0
    /// without gaps.
    /// </summary>
    private static readonly Polyhedron[] Shapes = [.. Enum.GetValues<SolidShape>().Select(Create)];

    private Polyhedron(Vector3[] corners, int[][] faces)
    {
        Corners = corners;
        Faces = faces;
        Planes = new Plane[faces.Length];
        // The average corner of a convex solid lies inside it, so it can tell which side of a face
        // is out.
        var middle = corners.Aggregate(Vector3.Add) / corners.Length;
        for (var i = 0; i < faces.Length; i++)
        {
            var origin = corners[faces[i][0]];
            // The first three corners of a face must not lie on one line, or the normal would have
            // no length.
            var (a, b) = (corners[faces[i][1]] - origin, corners[faces[i][2]] - origin);
            var normal = new Vector3(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);
            normal /= normal.Length();
            // A normal that points back at the middle means the corners were listed the wrong way
            // round, so the order and the normal flip together. For the flat Plate the product is
            // 0, so its listed order stands and gives a normal of +z.
            if (Vector3.Dot(normal, origin - middle) < 0)
            {
                Array.Reverse(faces[i]);
                normal = -normal;
            }
            // With this sign, dot(normal, point) + D is positive outside the face, which
            // MapSolid.Meets relies on. The top of the box has normal (0, 1, 0) and D = -0.5.
            Planes[i] = new Plane(normal, -Vector3.Dot(normal, origin));
        }
    }

    public Vector3[] Corners { get; }

    /// <summary>Corner indices, clockwise as seen from outside.</summary>
    public int[][] Faces { get; }

    /// <summary>One for each face, with the normal pointing out.</summary>
    public Plane[] Planes { get; }

    public static Polyhedron Of(SolidShape shape) => Shapes[(int)shape];

    /// <summary>
    /// Plate is the one shape without an arm of its own and takes the last one.
    /// </summary>
    private static Polyhedron Create(SolidShape shape) =>
        shape switch
        {
            SolidShape.Box => Lathe(4, (-Half, 1), (Half, 1)),
            SolidShape.Wedge => Roofed(
                new(-Half, Half, Half),
                new(Half, Half, Half),
                [
                    [0, 1, 5, 4],
                    [2, 3, 4, 5],
                    [0, 3, 4],
                    [1, 2, 5],
                ]
            ),
            SolidShape.Gable => Roofed(
                new(0, Half, -Half),
                new(0, Half, Half),
                [
                    [0, 3, 5, 4],
                    [1, 2, 5, 4],
                    [0, 1, 4],
                    [2, 3, 5],
                ]
            ),
            SolidShape.Pyramid => Lathe(4, (-Half, 1), (Half, 0)),
            SolidShape.Plinth => Lathe(4, (-Half, 1), (Half, 0.72f)),
            SolidShape.Cylinder => Lathe(12, (-Half, 1), (Half, 1)),
            SolidShape.Pole => Lathe(6, (-Half, 1), (Half, 1)),
            SolidShape.Taper => Lathe(12, (-Half, 1), (Half, 0.7f)),
            SolidShape.Cone => Lathe(7, (-Half, 1), (Half, 0)),
            SolidShape.Ball => Lathe(
                12,
                (-Half, 0),
                (-0.43f, 0.5f),
                (-0.25f, 0.87f),
                (0, 1),
                (0.25f, 0.87f),
                (0.43f, 0.5f),
                (Half, 0)
            ),
            SolidShape.Lump => Icosahedron(),
            SolidShape.Diamond => Lathe(5, (-Half, 0), (-0.05f, 1), (Half, 0)),
            _ => new(
                [new(-Half, -Half, 0), new(Half, -Half, 0), new(Half, Half, 0), new(-Half, Half, 0)],
                [
                    [0, 1, 2, 3],
                ]
            ),
        };

    /// <summary>
    /// Slopes refer to corners by number: 0 to 3 go round the base from (-x, -z) by way of (+x,
    /// -z), 4 is ridgeStart and 5 is ridgeEnd. The base face is added here, so slopes must list
    /// only the others.
    /// </summary>
    private static Polyhedron Roofed(Vector3 ridgeStart, Vector3 ridgeEnd, int[][] slopes) =>
        new(
            [
                new(-Half, -Half, -Half),
                new(Half, -Half, -Half),
                new(Half, -Half, Half),
                new(-Half, -Half, Half),
                ridgeStart,
                ridgeEnd,
            ],
            [
                [0, 1, 2, 3],
                .. slopes,
            ]
        );

    /// <summary>Joins rings of corners; a ring of no width is a tip.</summary>
    private static Polyhedron Lathe(int sides, params (float Y, float Width)[] profile)
    {
        // Widens the ring so that the middles of its flat sides, not its corners, lie 0.5 from the
        // axis. Four sides give a radius of about 0.707, which puts the corners at (±0.5, ±0.5).
        var radius = Half / Portable.Cos(180f / sides);
        var corners = new List<Vector3>();
        var rings = new List<int[]>();
        foreach (var (y, width) in profile)
        {
            var first = corners.Count;
            for (var side = 0; side < (width > 0 ? sides : 1); side++)
            {
                // The half step turns a flat side, not a corner, towards +z.
                var rim = Portable.Heading((side + Half) * 360f / sides) * (radius * width);
                corners.Add(new(rim.X, y, rim.Y));
            }
            // A tip repeats its single corner for every side, so rings of both kinds can be joined
            // by the same index.
            rings.Add([.. Enumerable.Range(0, sides).Select(side => width > 0 ? first + side : first)]);
        }

        List<int[]> faces = [rings[0], rings[^1]];
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
            for (var side = 0; side < sides; side++)
                faces.Add([low[side], low[(side + 1) % sides], high[(side + 1) % sides], high[side]]);
        // Removing repeats turns a quad that touches a tip into a triangle, and a tip's own end
        // cap into a single corner, which the length test drops.
        return new([.. corners], [.. faces.Select(face => face.Distinct().ToArray()).Where(face => face.Length > 2)]);
    }

    private static Polyhedron Icosahedron()
    {
        const float Short = 0.309f;
        var corners = new List<Vector3>();
        foreach (var a in (float[])[-Short, Short])
        foreach (var b in (float[])[-Half, Half])
            corners.AddRange(new(0, a, b), new(a, b, 0), new(b, 0, a));

        // Edges are 2 * Short = 0.618 long and the next larger gap between corners is about 1, so
        // a limit of 0.649 accepts only true edges.
        bool Joined(int a, int b) => (corners[a] - corners[b]).Length() < 2.1f * Short;
        var all = Enumerable.Range(0, corners.Count).ToArray();
        // Three corners that are all joined form a face. The ordering a < b < c yields each of the
        // 20 once.
        var faces =
            from a in all
            from b in all
            from c in all
            where a < b && b < c && Joined(a, b) && Joined(b, c) && Joined(a, c)
            select new[] { a, b, c };
        return new([.. corners], [.. faces]);
    }
}
