using System.Runtime.InteropServices;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

/// <summary>Draws see-through meshes and effects from far to near. Neighbours in that order that share a material go in one call.</summary>
internal sealed unsafe class BlendedPainter : IDisposable
{
    private readonly GL _gl;
    private readonly MaterialBinder _materials;
    private readonly MeshPainter _meshes;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly EffectQuads _quads = new();
    private readonly List<Entry> _entries = [];
    private readonly List<MeshPlacement> _placements = [];
    private int _indexedQuads;

    public BlendedPainter(GL gl, MaterialBinder materials, MeshPainter meshes)
    {
        (_gl, _materials, _meshes) = (gl, materials, meshes);
        (_array, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.Feed(VertexInput.Position, 3, VertexAttribPointerType.Float, sizeof(EffectVertex), 0);
        gl.Feed(VertexInput.Normal, 3, VertexAttribPointerType.Float, sizeof(EffectVertex), 12);
        gl.Feed(VertexInput.Color, 4, VertexAttribPointerType.UnsignedByte, sizeof(EffectVertex), 24);
        gl.Feed(VertexInput.Uv, 2, VertexAttribPointerType.Float, sizeof(EffectVertex), 28);
    }

    public void Draw(VisibleSet visible, in CameraView view)
    {
        var entries = Sort(visible, view.Position);
        if (entries.IsEmpty)
            return;
        _quads.Clear();
        _placements.Clear();
        foreach (ref var entry in entries)
        {
            if (entry.Effect is { } effect)
            {
                entry.First = _quads.Count;
                effect.Write(_quads, view);
                entry.Count = _quads.Count - entry.First;
            }
            else
            {
                (entry.First, entry.Count) = (_placements.Count, 1);
                _placements.Add(visible.Blended[entry.Number].Placement);
            }
        }
        _meshes.Upload(CollectionsMarshal.AsSpan(_placements));
        UploadQuads();

        for (var i = 0; i < entries.Length; )
        {
            var run = entries[i];
            while (++i < entries.Length && entries[i].Key == run.Key)
                run.Count += entries[i].Count;
            DrawCosts.StartFragments();
            if (run.Effect is null)
                _meshes.Draw(run.Key, run.First, run.Count);
            else if (run.Count > 0)
                DrawQuads(run);
            if (DrawCosts.CountsFragments)
                DrawCosts.StopFragments(
                    $"see-through {run.Effect?.GetType().Name ?? run.Key.Mesh.Name}, {run.Key.Material.Name}"
                );
        }
        _entries.Clear();
    }

    /// <summary>
    /// Sorts a run of entries long enough that the runtime's sort takes its partitioning path, so that its code is
    /// compiled here rather than in the first frame with more than 16 see-through things (some 10 ms of it).
    /// </summary>
    public static void RehearseSort()
    {
        var entries = new Entry[24];
        for (var i = 0; i < entries.Length; i++)
            entries[i] = new Entry
            {
                Key = new MeshBatchKey { Material = Material.Default },
                Distance = i,
                Number = i,
            };
        entries.AsSpan().Sort();
    }

    /// <summary>
    /// Draws one small quad of an effect's material where the view looks, with the state that effects' quads are drawn
    /// with, so that the renderer builds its code for that kind here and not at the first shot or puff of dust.
    /// </summary>
    public void Rehearse(Material material, in CameraView view)
    {
        _quads.Clear();
        var ahead = view.Position + view.Forward;
        _quads.Add(ahead, new Vector3(0.001f, 0f, 0f), new Vector3(0f, 0.001f, 0f), Vector3.UnitY, PackedColor.White);
        UploadQuads();
        DrawQuads(
            new Entry
            {
                Key = new MeshBatchKey { Material = material },
                Count = 1,
            }
        );
        _quads.Clear();
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffers([_vertices, _indices]);
    }

    private Span<Entry> Sort(VisibleSet visible, Vector3 eye)
    {
        for (var i = 0; i < visible.Blended.Count; i++)
            _entries.Add(
                new Entry
                {
                    Key = visible.Blended[i].Key,
                    Distance = visible.Blended[i].Distance,
                    Number = i,
                }
            );
        foreach (var effect in visible.Effects)
        {
            var key = new MeshBatchKey { Material = effect.Material, ReceivesShadows = effect.ReceiveShadows };
            _entries.Add(
                new Entry
                {
                    Key = key,
                    Effect = effect,
                    Distance = Vector3.DistanceSquared(effect.Bounds.Center, eye),
                    Number = _entries.Count,
                }
            );
        }
        var entries = CollectionsMarshal.AsSpan(_entries);
        entries.Sort();
        return entries;
    }

    private void UploadQuads()
    {
        _gl.BindVertexArray(_array);
        _gl.Fill(BufferTargetARB.ArrayBuffer, _vertices, _quads.Vertices);
        if (_quads.Count <= _indexedQuads)
            return;
        _indexedQuads = Math.Max(1024, _quads.Count * 2);
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[_indexedQuads * 6];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + corners[i % 6];
        _gl.Fill<int>(BufferTargetARB.ElementArrayBuffer, _indices, indices, BufferUsageARB.StaticDraw);
    }

    private void DrawQuads(in Entry run)
    {
        _materials.Bind(run.Key.Material, ShaderFeatures.Quads, run.Key.ReceivesShadows);
        _gl.Disable(EnableCap.CullFace);
        _gl.BindVertexArray(_array);
        var since = DrawCosts.DrawBegins();
        _gl.DrawElements(
            GLEnum.Triangles,
            (uint)run.Count * 6,
            DrawElementsType.UnsignedInt,
            (void*)(run.First * 6 * sizeof(int))
        );
        DrawCosts.DrawEnds(since, run.Effect?.GetType().Name ?? "quads", _materials.Features);
        DrawCosts.CountDraw(run.Count * 2L);
    }

    private struct Entry : IComparable<Entry>
    {
        public MeshBatchKey Key;
        public EffectRenderer? Effect;
        public float Distance;
        public int Number;

        /// <summary>Quads for an effect, placements for a mesh.</summary>
        public int First;
        public int Count;

        private readonly (bool, int, float, int) Rank =>
            (Key.Material.AlwaysOnTop, Key.Material.SortOrder, -Distance, Number);

        public readonly int CompareTo(Entry other) => Rank.CompareTo(other.Rank);
    }
}
