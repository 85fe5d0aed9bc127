/*
 * Turns outlines or finished meshes into vertices and triangle indices, and packs these into a
 * Mesh. A shape's outlines go through the private Add, which places them, drops empty faces and
 * finds the bounds, and then through AddFace, which colours, shades and maps each corner. All
 * shapes append to the same lists until Clear, so indices must be offset by the vertices already
 * there. The brush is read while a shape is added, so later changes to it do not touch earlier
 * shapes.
 */
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Kits.Meshes;

public sealed partial class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    /// <summary>
    /// Once set, it holds for the whole mesh: vertices added without a weight are then tied to bone
    /// 0.
    /// </summary>
    private bool _skinned;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Starts afresh, keeping the lists' room. Gives the corners that there is room for.</summary>
    private int Clear()
    {
        (_brush, _skinned) = (new(), false);
        _vertices.Clear();
        _indices.Clear();
        // Clearing a list keeps its capacity, so this reflects the largest mesh so far, not the
        // last one. Make uses it to decide whether to keep the builder.
        return Math.Max(_vertices.Capacity, _indices.Capacity / 3);
    }

    /// <summary>Adds a finished mesh at the current placement, with its own colours. A bone set on the builder replaces its weights.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        // Only the placement is applied here; roughness, painter and brightness variation do not
        // affect a finished mesh.
        var placed = Mesh.Combine([(mesh, Matrix)]);
        var first = _vertices.Count;
        _skinned |= _brush.Weigher is not null || mesh.BoneWeights.Length > 0;
        for (var i = 0; i < placed.VertexCount; i++)
        {
            // The brush's weigher comes first, then the mesh's own weight, then bone 0.
            var weight = _brush.Weigher?.Invoke(placed.Positions[i]) ?? Or(placed.BoneWeights, i, new BoneWeight(0));
            _vertices.Add(
                new Vertex(
                    placed.Positions[i],
                    Or(placed.Normals, i, Vector3.UnitY),
                    Or(placed.Colors, i, _brush.Color),
                    Or(placed.Finishes, i, _brush.Finish),
                    Or(placed.Uvs, i, default),
                    weight
                )
            );
        }
        foreach (var index in placed.Indices)
            _indices.Add(index + first);
        return this;

        static T Or<T>(T[] channel, int i, T absent) => i < channel.Length ? channel[i] : absent;
    }

    /// <summary>
    /// Copies the lists into new arrays and leaves the builder filled. Without skinning the weights
    /// stay an empty array, not one of default weights.
    /// </summary>
    public Mesh Build(string name = "")
    {
        var count = _vertices.Count;
        var (positions, normals, colors) = (new Vector3[count], new Vector3[count], new PackedColor[count]);
        var (finishes, uvs, weights) = (
            new VertexFinish[count],
            new Vector2[count],
            _skinned ? new BoneWeight[count] : []
        );
        for (var i = 0; i < count; i++)
        {
            var vertex = _vertices[i];
            (positions[i], normals[i], colors[i]) = (vertex.Position, vertex.Normal, vertex.Color);
            (finishes[i], uvs[i]) = (vertex.Finish, vertex.Uv);
            if (_skinned)
                weights[i] = vertex.Weight;
        }

        return new(name)
        {
            Positions = positions,
            Normals = normals,
            Colors = colors,
            Finishes = finishes,
            Uvs = uvs,
            BoneWeights = weights,
            Indices = [.. _indices],
        };
    }

    /// <summary>Places, shades and triangulates the faces of one shape.</summary>
    private MeshBuilder Add(List<Vector3[]> outlines)
    {
        // A reflection turns the winding round. Reversing the corners before the area is taken
        // keeps both the triangles and the normal facing outward.
        var mirrored = Matrix.GetDeterminant() < 0f;
        var faces = new List<Facet>(outlines.Count);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var outline in outlines)
        {
            var placed = new Vector3[outline.Length];
            for (var i = 0; i < outline.Length; i++)
                placed[i] = Place(outline[i]);
            var corners = Polygons.WithoutRepeats(placed);
            if (mirrored)
                Array.Reverse(corners);
            var area = Polygons.Area(corners);
            // Faces that have collapsed to a line or a point have no direction to normalize, so
            // they are left out, and out of the bounds too.
            if (area.LengthSquared() < 1e-20f)
                continue;
            faces.Add(new Facet(corners, Vector3.Normalize(area)));
            foreach (var corner in corners)
                (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        }

        // Maps each snapped corner to the normals of the faces that meet there. It covers this
        // shape only, so separate shapes are not smoothed into each other.
        var normalsAt =
            _brush.SmoothAngle > 0f
                ? faces
                    .SelectMany(face => face.Corners, (face, corner) => (corner, face.Normal))
                    .ToLookup(pair => Snap(pair.corner), pair => pair.Normal)
                : null;
        // A flat shape has no extent along one axis; the floor makes its share there 0 instead of
        // 0 / 0.
        var size = Vector3.Max(max - min, new Vector3(1e-6f));
        _skinned |= _brush.Weigher is not null;
        foreach (var face in faces)
            AddFace(face, min, size, normalsAt);
        return this;
    }

    /// <summary>
    /// Each face gets vertices of its own, even where corners coincide, so that neighbours can
    /// differ in colour, normal and texture position.
    /// </summary>
    private void AddFace(Facet face, Vector3 min, Vector3 size, ILookup<(int, int, int), Vector3>? normalsAt)
    {
        var center = face.Corners[0];
        for (var i = 1; i < face.Corners.Length; i++)
            center += face.Corners[i];
        center /= face.Corners.Length;
        var faceColor = _brush.Painter?.Invoke(center, face.Normal);
        // A variation of 0.1 gives one brightness between 0.9 and 1.1 for the whole face.
        var brightness = 1f + _brush.Variation * Scatter(center).X;
        // This must run before the corners are added, since the current count is the index that
        // the first of them will get.
        Polygons.Triangulate(face.Corners, face.Normal, _vertices.Count, _indices);
        foreach (var corner in face.Corners)
        {
            var share = (corner - min) / size;
            var color = faceColor ?? (_brush.TopColor is { } top ? _brush.Color.Mix(top, share.Y) : _brush.Color);
            var normal = normalsAt is null ? face.Normal : Smoothed(face.Normal, normalsAt[Snap(corner)]);
            // Tiling measures from the mesh's origin, so a pattern runs on across adjoining
            // shapes: with tiles of 2 m, a corner at 3 m gets 1.5.
            var uv = Project(_brush.TileSize > 0f ? corner / _brush.TileSize : share, face.Normal);
            _vertices.Add(
                new Vertex(
                    corner,
                    normal,
                    color.Shade(brightness),
                    _brush.Finish,
                    uv,
                    _brush.Weigher?.Invoke(corner) ?? new BoneWeight(0)
                )
            );
        }
    }

    private Vector3 Smoothed(Vector3 normal, IEnumerable<Vector3> neighbours)
    {
        // At 50 degrees the bound is about 0.643: a face turned by 45 (0.707) joins in, while a
        // box's side at 90 (0) does not. The small slack admits faces right at the angle despite
        // rounding.
        var leastAgreement = MathF.Cos(float.DegreesToRadians(_brush.SmoothAngle)) - 1e-4f;
        // A trace of the face's own normal leaves a direction to normalize even if the neighbours
        // cancel out.
        var sum = normal * 1e-3f;
        // A lookup's group is a list: indexing it spares an enumerator for every corner of every face.
        if (neighbours is IList<Vector3> list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (Vector3.Dot(list[i], normal) >= leastAgreement)
                    sum += list[i];
            }
        }
        else
        {
            foreach (var other in neighbours)
            {
                if (Vector3.Dot(other, normal) >= leastAgreement)
                    sum += other;
            }
        }

        return Vector3.Normalize(sum);
    }

    /// <summary>
    /// The shift depends on the placed point, so corners shared by several faces move together and
    /// no gap opens.
    /// </summary>
    private Vector3 Place(Vector3 point)
    {
        var placed = Vector3.Transform(point, Matrix);
        return _brush.Roughness > 0f ? placed + Scatter(placed) * _brush.Roughness : placed;
    }

    /// <summary>Three numbers from -1 to 1 that depend only on the point and the seed, the same in every run.</summary>
    private Vector3 Scatter(Vector3 point)
    {
        var (x, y, z) = Snap(point);
        // The products may overflow and wrap, which is harmless to a hash but needs unchecked
        // arithmetic.
        var state = (uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791 ^ _brush.Seed * 668265263);
        return new Vector3(Next(), Next(), Next());

        float Next()
        {
            state = (state ^ state >> 15) * 2246822519u + 374761393u;
            state = (state ^ state >> 13) * 3266489917u;
            // The top 24 bits divided by 2^23 run from 0 to just under 2, so the result runs from
            // -1 to just under 1.
            return (state >> 8) / (float)(1 << 23) - 1f;
        }
    }

    /// <summary>A point in tenths of a millimetre, so that corners which coincide compare equal.</summary>
    private static (int, int, int) Snap(Vector3 point) =>
        ((int)MathF.Round(point.X * 1e4f), (int)MathF.Round(point.Y * 1e4f), (int)MathF.Round(point.Z * 1e4f));

    /// <summary>Flattens a point along the axis nearest the normal, so that a picture reads the right way round from outside.</summary>
    private static Vector2 Project(Vector3 point, Vector3 normal)
    {
        // Y wins ties, so a slope of 45 degrees is mapped from above. Subtracting from 1 mirrors
        // the sides that would otherwise show the picture reversed.
        var weight = Vector3.Abs(normal);
        if (weight.Y >= weight.X && weight.Y >= weight.Z)
            return new Vector2(point.X, point.Z);
        return weight.X > weight.Z
            ? new Vector2(normal.X > 0f ? point.Z : 1f - point.Z, point.Y)
            : new Vector2(normal.Z < 0f ? point.X : 1f - point.X, point.Y);
    }

    private readonly record struct Facet(Vector3[] Corners, Vector3 Normal);

    private readonly record struct Vertex(
        Vector3 Position,
        Vector3 Normal,
        PackedColor Color,
        VertexFinish Finish,
        Vector2 Uv,
        BoneWeight Weight
    );
}
