using System.Buffers;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>A mesh's copy on the graphics device.</summary>
internal sealed unsafe class DeviceMesh(GL gl) : IDisposable
{
    private readonly uint _array = gl.GenVertexArray();
    private readonly uint _vertices = gl.GenBuffer();
    private readonly uint _indices = gl.GenBuffer();
    private readonly List<int> _usedBones = [];
    private int _version = -1;
    private uint _indexCount;

    /// <summary>The bones that some vertex follows, in the order in which the shader numbers them.</summary>
    public List<int> UsedBones => _usedBones;

    /// <summary>Whether some vertex sways in the wind. A software renderer works out the sway for every vertex of a shader that has it.</summary>
    public bool Sways { get; private set; }

    /// <summary>The mesh's name, as last uploaded.</summary>
    public string Name { get; private set; } = "";

    public void Refresh(Mesh mesh)
    {
        Name = mesh.Name;
        if (_version == mesh.Version)
            return;
        var since = System.Diagnostics.Stopwatch.GetTimestamp();
        (_version, _indexCount) = (mesh.Version, (uint)mesh.Indices.Length);
        _usedBones.Clear();
        Sways = false;
        foreach (var finish in mesh.Finishes)
            Sways |= finish.Sway > 0;
        var vertices = ArrayPool<Vertex>.Shared.Rent(mesh.VertexCount);
        for (var i = 0; i < mesh.VertexCount; i++)
            vertices[i] = Pack(mesh, i);

        gl.BindVertexArray(_array);
        gl.Fill<int>(BufferTargetARB.ElementArrayBuffer, _indices, mesh.Indices, BufferUsageARB.StaticDraw);
        gl.Fill<Vertex>(
            BufferTargetARB.ArrayBuffer,
            _vertices,
            vertices.AsSpan(0, mesh.VertexCount),
            BufferUsageARB.StaticDraw
        );
        ArrayPool<Vertex>.Shared.Return(vertices);
        gl.Feed(VertexInput.Position, 3, VertexAttribPointerType.Float, sizeof(Vertex), 0);
        gl.Feed(VertexInput.Normal, 3, VertexAttribPointerType.Float, sizeof(Vertex), 12);
        gl.Feed(VertexInput.Uv, 2, VertexAttribPointerType.Float, sizeof(Vertex), 24);
        gl.Feed(VertexInput.Color, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vertex), 32);
        gl.Feed(VertexInput.Finish, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vertex), 36);
        gl.Feed(VertexInput.Bones, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vertex), 40);
        DrawCosts.Note("mesh upload", mesh.VertexCount * (long)sizeof(Vertex) + mesh.Indices.Length * 4L, since);
    }

    /// <summary>Draws copies whose placements lie in a row in the bound array buffer.</summary>
    /// <param name="part">Which of <paramref name="parts"/> shares of the triangles, in their order, to draw.</param>
    public void Draw(int firstPlacement, int count, int part = 0, int parts = 1)
    {
        var start = firstPlacement * sizeof(MeshPlacement);
        gl.BindVertexArray(_array);
        for (var row = 0; row < 3; row++)
            gl.Feed(
                VertexInput.PlacementX + row,
                4,
                VertexAttribPointerType.Float,
                sizeof(MeshPlacement),
                start + row * 16,
                perInstance: true
            );
        gl.Feed(
            VertexInput.Tint,
            4,
            VertexAttribPointerType.Float,
            sizeof(MeshPlacement),
            start + 48,
            perInstance: true
        );
        var triangles = _indexCount / 3;
        var (from, to) = (triangles * (uint)part / (uint)parts, triangles * (uint)(part + 1) / (uint)parts);
        gl.DrawElementsInstanced(
            GLEnum.Triangles,
            (to - from) * 3,
            DrawElementsType.UnsignedInt,
            (void*)(from * 3 * sizeof(uint)),
            (uint)count
        );
        DrawCosts.CountDraw((to - from) * (long)count);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(_array);
        gl.DeleteBuffer(_vertices);
        gl.DeleteBuffer(_indices);
    }

    private Vertex Pack(Mesh mesh, int i)
    {
        var bones = default(PackedColor);
        if (i < mesh.BoneWeights.Length)
        {
            var weight = mesh.BoneWeights[i];
            var secondShare = weight.Weight1 / MathF.Max(weight.Weight0 + weight.Weight1, 1e-6f);
            bones = new PackedColor(Renumber(weight.Bone0), Renumber(weight.Bone1), (byte)(secondShare * 255f + 0.5f));
        }
        return new Vertex(
            mesh.Positions[i],
            i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY,
            i < mesh.Uvs.Length ? mesh.Uvs[i] : default,
            i < mesh.Colors.Length ? mesh.Colors[i] : PackedColor.White,
            i < mesh.Finishes.Length ? mesh.Finishes[i] : default,
            bones
        );
    }

    /// <summary>A merged character lists the whole skeleton once for each part, but uses few of those bones.</summary>
    private byte Renumber(int bone)
    {
        var number = _usedBones.IndexOf(bone);
        if (number >= 0 || _usedBones.Count == SkinnedMeshRenderer.MaxBones)
            return (byte)Math.Max(number, 0);
        _usedBones.Add(bone);
        return (byte)(_usedBones.Count - 1);
    }

    private readonly record struct Vertex(
        Vector3 Position,
        Vector3 Normal,
        Vector2 Uv,
        PackedColor Color,
        VertexFinish Finish,
        PackedColor Bones
    );
}

/// <summary>Where one copy of a mesh stands, measured from the eye so that things near it keep their precision far from the origin.</summary>
internal readonly record struct MeshPlacement(Vector4 X, Vector4 Y, Vector4 Z, Color Tint)
{
    public static MeshPlacement Of(Matrix4x4 toWorld, Vector3 eye, Color tint)
    {
        toWorld.Translation -= eye;
        var rows = Matrix4x4.Transpose(toWorld);
        return new MeshPlacement(rows.X, rows.Y, rows.Z, tint);
    }

    public bool IsMirrored => Vector3.Dot(Vector3.Cross(X.AsVector3(), Y.AsVector3()), Z.AsVector3()) < 0f;
}
