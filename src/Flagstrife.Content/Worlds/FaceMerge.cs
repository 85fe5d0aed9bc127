using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Worlds;

/// <summary>
/// Joins rectangles that lie side by side in one plane into one, where the two share a whole side and make a
/// rectangle together, and their corners' normals, colours and finish do not change across the join: the boards'
/// seams of a wall's panels, a lining's strips. Each vertex's values then come out the same wherever the joined face is
/// drawn, so the picture is the same and only the triangles are fewer.
/// </summary>
internal static class FaceMerge
{
    /// <summary>Metres within which corners count as the same and a corner counts as on a line.</summary>
    private const float Tolerance = 1e-4f;

    public sealed class Face(Vector3[] corners, Vector3[] normals, PackedColor[] colours, VertexFinish finish)
    {
        private readonly (Vector3[] Corners, Vector3[] Normals, PackedColor[] Colours) own = (
            corners,
            normals,
            colours
        );

        public Vector3[] Corners { get; set; } = corners;
        public Vector3[] Normals { get; set; } = normals;
        public PackedColor[] Colours { get; set; } = colours;
        public VertexFinish Finish { get; } = finish;
        public bool Gone { get; set; }

        /// <summary>Left as it is.</summary>
        public bool Keeps { get; init; }

        /// <summary>The faces joined into this one, itself first; null while it stands alone.</summary>
        public List<Face>? Joined { get; set; }

        /// <summary>The corners that it had before any join.</summary>
        public Vector3[] OwnCorners => own.Corners;

        /// <summary>Parts this face into the faces that were joined into it again.</summary>
        public void Part()
        {
            foreach (var member in Joined ?? [])
            {
                (member.Corners, member.Normals, member.Colours) = member.own;
                member.Gone = false;
                member.Joined = null;
            }
        }
    }

    /// <summary>Joins what it can, in place: joined faces take the first one's place, and the others are marked gone.</summary>
    public static void Join(List<Face> faces)
    {
        var groups = new Dictionary<(VertexFinish, int, int, int), List<Face>>();
        foreach (var face in faces)
        {
            if (face.Keeps || face.Corners.Length != 4 || !IsRectangle(face.Corners))
                continue;
            var normal = Vector3.Normalize(
                Vector3.Cross(face.Corners[1] - face.Corners[0], face.Corners[2] - face.Corners[0])
            );
            // Rounded coarsely only to part the faces into groups; each pair is checked exactly below.
            var key = (
                face.Finish,
                (int)MathF.Round(normal.X * 8),
                (int)MathF.Round(normal.Y * 8),
                (int)MathF.Round(normal.Z * 8)
            );
            if (!groups.TryGetValue(key, out var group))
                groups[key] = group = [];
            group.Add(face);
        }
        foreach (var group in groups.Values)
        {
            for (var joined = true; joined; )
            {
                joined = false;
                for (var i = 0; i < group.Count; i++)
                {
                    if (group[i].Gone)
                        continue;
                    for (var j = i + 1; j < group.Count; j++)
                    {
                        if (!group[j].Gone && TryJoin(group[i], group[j]))
                        {
                            group[i].Joined ??= [group[i]];
                            group[i].Joined!.AddRange(group[j].Joined ?? [group[j]]);
                            group[j].Joined = null;
                            group[j].Gone = true;
                            joined = true;
                        }
                    }
                }
            }
        }
        PartWhereCornersMeet(faces);
    }

    /// <summary>
    /// Parts again every joined face whose lost corners another face still has: that corner would lie inside the joined
    /// face's side, and the rasterizer would leave cracks along the two sides that no longer meet at it.
    /// </summary>
    private static void PartWhereCornersMeet(List<Face> faces)
    {
        for (var parted = true; parted; )
        {
            parted = false;
            var cells = new Dictionary<(int, int, int), List<Vector3>>();
            foreach (var face in faces)
            {
                if (face.Gone)
                    continue;
                foreach (var corner in face.Corners)
                {
                    var cell = Cell(corner);
                    if (!cells.TryGetValue(cell, out var list))
                        cells[cell] = list = [];
                    list.Add(corner);
                }
            }
            foreach (var face in faces)
            {
                if (face.Gone || face.Joined is null)
                    continue;
                var lost = face
                    .Joined.SelectMany(member => member.OwnCorners)
                    .Where(corner => !face.Corners.Any(kept => Same(kept, corner)));
                if (lost.Any(corner => Met(cells, corner)))
                {
                    face.Part();
                    parted = true;
                }
            }
        }
    }

    private static (int, int, int) Cell(Vector3 at) =>
        ((int)MathF.Floor(at.X * 1000f), (int)MathF.Floor(at.Y * 1000f), (int)MathF.Floor(at.Z * 1000f));

    private static bool Met(Dictionary<(int, int, int), List<Vector3>> cells, Vector3 corner)
    {
        var (x, y, z) = Cell(corner);
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
        for (var dz = -1; dz <= 1; dz++)
        {
            if (cells.TryGetValue((x + dx, y + dy, z + dz), out var list) && list.Exists(other => Same(other, corner)))
                return true;
        }
        return false;
    }

    private static bool IsRectangle(Vector3[] corners)
    {
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (corners[(i + 1) % 4] - corners[i], corners[(i + 3) % 4] - corners[i]);
            if (MathF.Abs(Vector3.Dot(a, b)) > Tolerance * (a.Length() + b.Length()))
                return false;
        }
        return true;
    }

    /// <summary>Makes <paramref name="a"/> the two together, if they share a whole side and nothing changes across it.</summary>
    private static bool TryJoin(Face a, Face b)
    {
        for (var i = 0; i < 4; i++)
        for (var j = 0; j < 4; j++)
        {
            // The shared side runs a[i] -> a[i + 1] in one and back in the other, as both wind the same way.
            if (!Same(a.Corners[i], b.Corners[(j + 1) % 4]) || !Same(a.Corners[(i + 1) % 4], b.Corners[j]))
                continue;
            var (i1, i2, i3) = ((i + 1) % 4, (i + 2) % 4, (i + 3) % 4);
            var (j2, j3) = ((j + 2) % 4, (j + 3) % 4);
            // a[i3] -> a[i] -> b[j2] and b[j3] -> a[i1] -> a[i2] must run straight on.
            if (
                !OnLine(a.Corners[i3], b.Corners[j2], a.Corners[i])
                || !OnLine(b.Corners[j3], a.Corners[i2], a.Corners[i1])
            )
                return false;
            if (!Alike(a, i, a, i3) || !Alike(a, i, b, (j + 1) % 4) || !Alike(b, (j + 1) % 4, b, j2))
                return false;
            if (!Alike(a, i1, a, i2) || !Alike(a, i1, b, j) || !Alike(b, j, b, j3))
                return false;
            int[] fromA = [i2, i3];
            int[] fromB = [j2, j3];
            a.Corners = [a.Corners[fromA[0]], a.Corners[fromA[1]], b.Corners[fromB[0]], b.Corners[fromB[1]]];
            a.Normals = [a.Normals[fromA[0]], a.Normals[fromA[1]], b.Normals[fromB[0]], b.Normals[fromB[1]]];
            a.Colours = [a.Colours[fromA[0]], a.Colours[fromA[1]], b.Colours[fromB[0]], b.Colours[fromB[1]]];
            return true;
        }
        return false;
    }

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= Tolerance * Tolerance;

    /// <summary>Whether <paramref name="middle"/> lies on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static bool OnLine(Vector3 from, Vector3 to, Vector3 middle)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= Tolerance)
            return false;
        var share = Vector3.Dot(middle - from, along) / (length * length);
        return share > 0f && share < 1f && Vector3.Distance(from + along * share, middle) <= Tolerance;
    }

    private static bool Alike(Face a, int i, Face b, int j) =>
        a.Colours[i] == b.Colours[j] && Vector3.DistanceSquared(a.Normals[i], b.Normals[j]) <= 1e-8f;
}
