/*
 * Builds and prepares the polygon faces of a mesh: it measures them, drops repeated corners, joins
 * rings into a skin, cuts faces into triangles and makes a sphere. Corner order carries the facing
 * throughout, and the cross products here point outward when corners run clockwise from outside.
 * Skin relies on Area for the sign of its volume, and Triangulate needs a normal that agrees with
 * the corner order. Only Triangulate keeps state between calls, a scratch list for each thread.
 */
namespace Flagstrife.Content.Kits.Meshes;

/// <summary>The geometry behind <see cref="MeshBuilder"/>. A face is an array of corners, clockwise from outside.</summary>
internal static class Polygons
{
    /// <summary>
    /// Compared with squared distances, so points count as one within 1e-6 units.
    /// </summary>
    private const float SamePointSquared = 1e-12f;

    /// <summary>
    /// Starts null on every thread, so it is created on first use; a field initialiser would run
    /// for one thread only.
    /// </summary>
    [ThreadStatic]
    private static List<int>? _left;

    /// <summary>The face's normal, as long as twice its area.</summary>
    public static Vector3 Area(Vector3[] corners)
    {
        // Sums a fan from corner 0. Triangles that a concave corner turns backwards subtract
        // themselves, and fewer than three corners give zero.
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum;
    }

    /// <summary>
    /// Drops a corner when the next one, wrapping at the end, is the same point: A, A, B, A becomes
    /// A, B. A face shrunk to one point comes back empty.
    /// </summary>
    public static Vector3[] WithoutRepeats(Vector3[] corners)
    {
        var kept = 0;
        for (var i = 0; i < corners.Length; i++)
            kept += IsRepeated(corners, i) ? 0 : 1;

        var result = new Vector3[kept];
        for (int i = 0, next = 0; i < corners.Length; i++)
        {
            if (!IsRepeated(corners, i))
                result[next++] = corners[i];
        }

        return result;

        // Negated so that a NaN distance also counts as a repeat.
        static bool IsRepeated(Vector3[] corners, int i) =>
            !(Vector3.DistanceSquared(corners[i], corners[(i + 1) % corners.Length]) > SamePointSquared);
    }

    /// <summary>The faces that join ring to ring, turned outward by the sign of the volume that they enclose.</summary>
    public static List<Vector3[]> Skin(Vector3[][] rings, bool capped)
    {
        var count = rings[0].Length;
        if (rings.Any(ring => ring.Length != count))
            throw new ArgumentException("Every ring needs the same number of points.", nameof(rings));

        List<Vector3[]> faces = [];
        for (var r = 1; r < rings.Length; r++)
        for (var i = 0; i < count; i++)
            faces.Add([rings[r - 1][i], rings[r - 1][(i + 1) % count], rings[r][(i + 1) % count], rings[r][i]]);
        // Built even when uncapped, since only a closed shape has a reliable volume sign. They are
        // copies, so reversing faces later leaves the caller's rings alone.
        Vector3[][] caps =
        [
            [.. Enumerable.Reverse(rings[0])],
            [.. rings[^1]],
        ];
        // Six times the signed volume; only the sign is used.
        var volume = faces.Concat(caps).Sum(face => Vector3.Dot(face[0] - rings[0][0], Area(face)));

        // A loop whose last ring lands on its first, point for point, needs no caps: they would be
        // walls inside it.
        var endsMeet = rings[0].Zip(rings[^1], Vector3.DistanceSquared).All(gap => gap < SamePointSquared);
        if (capped && !endsMeet)
            faces.AddRange(caps);
        if (volume < 0f)
            faces.ForEach(Array.Reverse);
        return faces;
    }

    /// <summary>Cuts a face, convex or not, into triangles by clipping its ears.</summary>
    public static void Triangulate(Vector3[] corners, Vector3 normal, int firstVertex, List<int> indices)
    {
        // Builders run on more than one thread, and this for every face: each thread keeps its own list.
        var left = _left ??= [];
        left.Clear();
        for (var i = 0; i < corners.Length; i++)
            left.Add(i);
        while (left.Count >= 3)
        {
            var ear = 0;
            // If no ear is found, the search stops at the last corner and clips it anyway, so the
            // loop always ends, with two triangles fewer than corners.
            while (left.Count > 3 && ear < left.Count - 1 && !IsEar(ear))
                ear++;
            indices.AddRange(firstVertex + At(ear - 1), firstVertex + At(ear), firstVertex + At(ear + 1));
            left.RemoveAt(ear);
        }

        int At(int i) => left[(i + left.Count) % left.Count];

        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal);

        bool IsEar(int i)
        {
            var (a, b, c) = (corners[At(i - 1)], corners[At(i)], corners[At(i + 1)]);
            if (Turn(a, b, c) <= 0f)
                return false;
            foreach (var other in left)
            {
                var p = corners[other];
                // Compares positions, not indices, so a second corner at the same place does not
                // block the ear.
                if (p != a && p != b && p != c && Turn(a, b, p) >= 0f && Turn(b, c, p) >= 0f && Turn(c, a, p) >= 0f)
                    return false;
            }
            return true;
        }
    }

    /// <summary>A unit icosahedron with each face split in four, <paramref name="detail"/> times over.</summary>
    public static List<Vector3[]> Icosphere(int detail)
    {
        List<Vector3[]> faces = [];
        // Five rounds of four faces make 20; each split multiplies them by four, so a detail of 1
        // gives 80.
        for (var i = 0; i < 10; i += 2)
        {
            faces.Add([Vector3.UnitY, Belt(i + 2), Belt(i)]);
            faces.Add([Belt(i), Belt(i + 2), Belt(i + 1)]);
            faces.Add([Belt(i + 1), Belt(i + 2), Belt(i + 3)]);
            faces.Add([-Vector3.UnitY, Belt(i + 1), Belt(i + 3)]);
        }
        for (var i = 0; i < detail; i++)
            faces = [.. faces.SelectMany(Split)];
        return faces;

        // Ten corners zigzag around the equator.
        static Vector3 Belt(int i)
        {
            var (sin, cos) = MathF.SinCos(i % 10 * MathF.Tau / 10f);
            return Vector3.Normalize(new Vector3(cos, i % 2 == 0 ? 0.5f : -0.5f, sin));
        }

        static Vector3[][] Split(Vector3[] t)
        {
            // Midpoints are pushed out to the unit sphere. Neighbours add the same two ends, so
            // their shared edges still match.
            var (ab, bc, ca) = (
                Vector3.Normalize(t[0] + t[1]),
                Vector3.Normalize(t[1] + t[2]),
                Vector3.Normalize(t[2] + t[0])
            );
            return
            [
                [t[0], ab, ca],
                [ab, t[1], bc],
                [ca, bc, t[2]],
                [ab, bc, ca],
            ];
        }
    }
}
