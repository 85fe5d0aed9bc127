using System.Runtime.InteropServices;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

/// <summary>Which copies a drawing takes: all, only those of still renderers, or only the others.</summary>
internal enum Stillness
{
    Any,
    Still,
    Moving,

    /// <summary>Still copies that take shadows, which moving things may darken.</summary>
    StillReceivers,
}

/// <summary>Draws meshes. Copies that share a mesh and a material go in one call, and nearer batches go first to hide what lies behind.</summary>
internal sealed class MeshPainter(GL gl, MaterialBinder materials) : IDisposable
{
    private const int RowsPerSkin = SkinnedMeshRenderer.MaxBones * 3;
    private const int BytesPerRow = 16;

    private readonly uint _placementBuffer = gl.GenBuffer();
    private readonly uint _skinBuffer = gl.GenBuffer();
    private readonly Dictionary<MeshBatchKey, int> _batchNumbers = [];
    private readonly List<Batch> _batches = [];
    private readonly List<(int Item, int Batch)> _members = [];
    private readonly List<MeshPlacement> _placements = [];

    /// <summary>
    /// Half a pixel's width at one metre, when outlines thinner than half a pixel are left out, else 0. Unsmoothed, such
    /// a thin shell only speckles a silhouette, and it costs a second drawing of the whole body.
    /// </summary>
    public float ThinnestOutline { get; set; }

    /// <summary>Which share of each mesh's triangles, in their order, is drawn: all of one by default.</summary>
    public (int Part, int Parts) Share { get; set; } = (0, 1);

    public void UploadSkins(VisibleSet visible)
    {
        if (visible.SkinRows.Count == 0)
            return;
        // The last skin's range must be as long as the block that the shader declares.
        CollectionsMarshal.SetCount(visible.SkinRows, visible.SkinRows.Count + RowsPerSkin);
        gl.Fill<Vector4>(BufferTargetARB.UniformBuffer, _skinBuffer, CollectionsMarshal.AsSpan(visible.SkinRows));
    }

    public void DrawSolid(VisibleSet visible, int pass, Stillness which = Stillness.Any)
    {
        var items = CollectionsMarshal.AsSpan(visible.Solid);
        Group(items, pass, which);
        var batches = CollectionsMarshal.AsSpan(_batches);
        var end = 0;
        foreach (ref var batch in batches)
            batch.First = end += batch.Count;
        CollectionsMarshal.SetCount(_placements, end);
        foreach (var (item, batch) in _members)
            _placements[--batches[batch].First] = items[item].Placement;
        Upload(CollectionsMarshal.AsSpan(_placements));

        batches.Sort();
        foreach (ref readonly var batch in batches)
        {
            if (pass == VisibleSet.InView)
                DrawCosts.Enter(batch.Key.Skin >= 0 ? DrawPass.Characters : DrawPass.Opaque);
            if (pass == VisibleSet.InView)
                DrawCosts.StartFragments();
            Draw(batch.Key, batch.First, batch.Count, MathF.Sqrt(batch.Distance));
            if (pass == VisibleSet.InView && DrawCosts.CountsFragments)
                DrawCosts.StopFragments($"{batch.Key.Mesh.Name} x{batch.Count}, {materials.Features}");
        }
        _batchNumbers.Clear();
        _batches.Clear();
        _members.Clear();
    }

    /// <summary>Uploads the placements that <see cref="Draw"/> numbers from now on.</summary>
    public void Upload(ReadOnlySpan<MeshPlacement> placements) =>
        gl.Fill(BufferTargetARB.ArrayBuffer, _placementBuffer, placements);

    /// <param name="distance">From the eye to the nearest copy, in metres, for the outline's width in pixels.</param>
    public void Draw(in MeshBatchKey key, int firstPlacement, int count, float distance = 0f)
    {
        var geometry =
            (key.Skin >= 0 ? ShaderFeatures.Skinned : ShaderFeatures.None)
            | (key.Mesh.Sways ? ShaderFeatures.Swaying : ShaderFeatures.None);
        if (key.Skin >= 0)
            gl.BindBufferRange(
                BufferTargetARB.UniformBuffer,
                (uint)UniformBlock.Skin,
                _skinBuffer,
                key.Skin * BytesPerRow,
                RowsPerSkin * BytesPerRow
            );
        gl.FrontFace(key.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _placementBuffer);
        materials.Bind(key.Material, geometry, key.ReceivesShadows);
        var since = DrawCosts.DrawBegins();
        key.Mesh.Draw(firstPlacement, count, Share.Part, Share.Parts);
        EndDraw(since, key.Mesh.Name, materials.Features);

        var outline = key.Material.GetFloat(MaterialValues.Outline);
        if (materials.IsDepthOnly || outline <= 0f || outline < ThinnestOutline * distance)
            return;
        materials.Bind(key.Material, geometry | ShaderFeatures.Outline, false);
        since = DrawCosts.DrawBegins();
        key.Mesh.Draw(firstPlacement, count, Share.Part, Share.Parts);
        DrawCosts.DrawEnds(since, key.Mesh.Name, materials.Features);
    }

    public void Dispose() => gl.DeleteBuffers([_placementBuffer, _skinBuffer]);

    /// <summary>Names a slow draw with its features and the texture or layers that its program samples.</summary>
    private static void EndDraw(long since, string mesh, ShaderFeatures features)
    {
        if ((features & ShaderFeatures.Layered) != 0)
            DrawCosts.DrawEnds(since, mesh, features, (int)TextureSlot.Layers, array: true);
        else if ((features & ShaderFeatures.Textured) != 0)
            DrawCosts.DrawEnds(since, mesh, features, (int)TextureSlot.Main);
        else
            DrawCosts.DrawEnds(since, mesh, features);
    }

    private void Group(ReadOnlySpan<MeshItem> items, int pass, Stillness which)
    {
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if ((item.Passes & pass) == 0 || !Admits(which, item))
                continue;
            ref var number = ref CollectionsMarshal.GetValueRefOrAddDefault(_batchNumbers, item.Key, out var known);
            if (!known)
            {
                number = _batches.Count;
                _batches.Add(new Batch { Key = item.Key, Distance = item.Distance });
            }
            ref var batch = ref CollectionsMarshal.AsSpan(_batches)[number];
            batch.Count++;
            batch.Distance = MathF.Min(batch.Distance, item.Distance);
            _members.Add((i, number));
        }
    }

    private static bool Admits(Stillness which, in MeshItem item)
    {
        var isStill = (item.Passes & VisibleSet.Still) != 0;
        return which switch
        {
            Stillness.Still => isStill,
            Stillness.Moving => !isStill,
            Stillness.StillReceivers => isStill && item.Key.ReceivesShadows,
            _ => true,
        };
    }

    private struct Batch : IComparable<Batch>
    {
        public MeshBatchKey Key;
        public int First;
        public int Count;
        public float Distance;

        /// <summary>Characters first, and then near to far.</summary>
        public readonly int CompareTo(Batch other) =>
            (Key.Skin < 0, Distance).CompareTo((other.Key.Skin < 0, other.Distance));
    }
}
