using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering;

/// <summary>
/// Triangles with their vertex data. A face is seen from the side on which its corners run clockwise.
/// Every channel but the positions may be empty. After writing into an array, call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh(string name = "")
{
    private Bounds? _bounds;

    public string Name { get; set; } = name;

    /// <summary>Rises with every change, which tells the renderer to upload the mesh again.</summary>
    public int Version { get; private set; }

    public Vector3[] Positions
    {
        get;
        set => Change(ref field, value);
    } = [];
    public Vector3[] Normals
    {
        get;
        set => Change(ref field, value);
    } = [];
    public PackedColor[] Colors
    {
        get;
        set => Change(ref field, value);
    } = [];
    public VertexFinish[] Finishes
    {
        get;
        set => Change(ref field, value);
    } = [];
    public Vector2[] Uvs
    {
        get;
        set => Change(ref field, value);
    } = [];
    public BoneWeight[] BoneWeights
    {
        get;
        set => Change(ref field, value);
    } = [];

    /// <summary>Three vertex numbers for each triangle.</summary>
    public int[] Indices
    {
        get;
        set => Change(ref field, value);
    } = [];

    /// <summary>For each bone, the matrix from the mesh's space to that bone's space in the rest pose.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>
    /// Faces that the mesh draws opaque, largest first, which may hide what stands behind them (see
    /// <see cref="BuildingOcclusion"/>); a change of the mesh does not change them, and <see cref="Copy"/> leaves them out.
    /// </summary>
    public Occluder[] Occluders { get; set; } = [];

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
    public Bounds Bounds => _bounds ??= Bounds.Around(Positions);

    public void MarkChanged()
    {
        Version++;
        _bounds = null;
    }

    public Mesh Copy() =>
        new(Name)
        {
            Positions = [.. Positions],
            Normals = [.. Normals],
            Colors = [.. Colors],
            Finishes = [.. Finishes],
            Uvs = [.. Uvs],
            BoneWeights = [.. BoneWeights],
            Indices = [.. Indices],
            BindPoses = [.. BindPoses],
        };

    /// <summary>Gives each vertex the area-weighted mean normal of the faces that share it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[VertexCount];
        for (var i = 0; i < Indices.Length; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normals[i]);
        Normals = normals;
    }

    /// <summary>
    /// Joins meshes into one, each moved by its matrix, with vertices in the order given.
    /// Bone weights are carried over as they are; the bind poses are left to the caller.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<(Mesh Mesh, Matrix4x4 Matrix)> parts, string name = "")
    {
        var count = parts.Sum(part => part.Mesh.VertexCount);
        var whole = new Mesh(name)
        {
            Positions = new Vector3[count],
            Normals = Join(mesh => mesh.Normals, Vector3.UnitY),
            Colors = Join(mesh => mesh.Colors, PackedColor.White),
            Finishes = Join(mesh => mesh.Finishes, default),
            Uvs = Join(mesh => mesh.Uvs, default),
            BoneWeights = Join(mesh => mesh.BoneWeights, new BoneWeight(0)),
            Indices = new int[parts.Sum(part => part.Mesh.Indices.Length)],
        };

        var (firstVertex, firstIndex) = (0, 0);
        foreach (var (mesh, matrix) in parts)
        {
            whole.Place(mesh, matrix, firstVertex, firstIndex);
            firstVertex += mesh.VertexCount;
            firstIndex += mesh.Indices.Length;
        }
        return whole;

        T[] Join<T>(Func<Mesh, T[]> channel, T absent)
        {
            if (parts.All(part => channel(part.Mesh).Length == 0))
                return [];
            var joined = new T[count];
            Array.Fill(joined, absent);
            var next = 0;
            foreach (var (mesh, _) in parts)
            {
                channel(mesh).CopyTo(joined, next);
                next += mesh.VertexCount;
            }
            return joined;
        }
    }

    private void Place(Mesh part, Matrix4x4 matrix, int firstVertex, int firstIndex)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < part.VertexCount; i++)
            Positions[firstVertex + i] = Vector3.Transform(part.Positions[i], matrix);
        for (var i = 0; i < part.Normals.Length; i++)
            Normals[firstVertex + i] = Vector3.Normalize(Vector3.TransformNormal(part.Normals[i], normalMatrix));

        var indices = Indices.AsSpan(firstIndex, part.Indices.Length);
        for (var i = 0; i < indices.Length; i++)
            indices[i] = part.Indices[i] + firstVertex;
        // A mirror turns faces inside out unless their corners are reversed too.
        if (matrix.GetDeterminant() < 0f)
            indices.Reverse();
    }

    private void Change<T>(ref T[] channel, T[] value)
    {
        channel = value;
        MarkChanged();
    }
}
