/*
 * Draws the ground as instances of one small grid mesh, and the water and sky from vertices that
 * their shaders generate. For each terrain, the visible patches are selected, listed with repeats
 * for the sides that need skirts, uploaded, and drawn as one instanced call for the insides and up
 * to one for each side. The lists and the patch buffer are shared working memory, overwritten for
 * each terrain, so one terrain must be drawn before the next is selected. Terrain and water are
 * placed relative to the eye.
 */
using System.Runtime.InteropServices;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

/// <summary>Draws terrain, water and sky.</summary>
internal sealed unsafe class LandscapePainter : IDisposable
{
    /// <summary>Cells along each side of the grid that water.glsl lays around the eye.</summary>
    private const int WaterCells = 16;

    private readonly GraphicsDevice _device;
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _corners;
    private readonly uint _indices;
    /// <summary>
    /// Holds one terrain's &lt;c&gt;_drawn&lt;/c&gt; at a time, read as per-instance data.
    /// </summary>
    private readonly uint _patchBuffer;
    /// <summary>
    /// The patches to draw; &lt;c&gt;ListPatches&lt;/c&gt; appends the hidden ones for a moment and
    /// cuts them off again.
    /// </summary>
    private readonly List<TerrainPatch> _patches = [];

    /// <summary>Patches that the nearest buildings hide: not drawn, but their neighbours' skirts count them.</summary>
    private readonly List<TerrainPatch> _hidden = [];

    /// <summary>Every patch, then those that need a skirt at each side in turn.</summary>
    private readonly List<TerrainPatch> _drawn = [];
    private readonly HashSet<TerrainPatch> _patchSet = [];
    /// <summary>
    /// Four starts and the end of the last side's run, so that side s always spans entries s to s +
    /// 1.
    /// </summary>
    private readonly int[] _sideStarts = new int[5];
    /// <summary>
    /// One byte a patch, with bit s set where side s needs a skirt. It only grows, so entries past
    /// the current patches are stale.
    /// </summary>
    private byte[] _skirts = [];

    public LandscapePainter(GraphicsDevice device)
    {
        (_device, _gl) = (device, device.Gl);
        (_array, _corners, _indices, _patchBuffer) = (
            _gl.GenVertexArray(),
            _gl.GenBuffer(),
            _gl.GenBuffer(),
            _gl.GenBuffer()
        );
        var grid = TerrainPatches.MakeGrid();
        // The vertex array must be bound first: it records the index buffer and the attribute
        // layout set below, and drawing later binds only the array.
        _gl.BindVertexArray(_array);
        _gl.Fill<int>(BufferTargetARB.ElementArrayBuffer, _indices, grid.Indices, BufferUsageARB.StaticDraw);
        _gl.Fill<Vector3>(BufferTargetARB.ArrayBuffer, _corners, grid.Positions, BufferUsageARB.StaticDraw);
        _gl.Feed(VertexInput.Position, 3, VertexAttribPointerType.Float, sizeof(Vector3), 0);
    }

    /// <summary>The share of the view's height by which terrain patches may stray from the true ground.</summary>
    public static float ToleranceOf(RenderQuality quality, int pixelHeight) =>
        quality.TerrainTolerance / MathF.Max(quality.DistanceScale, 0.1f) / pixelHeight;

    /// <summary>Metres beyond which the terrain's tolerance grows with the distance.</summary>
    public static float LooserBeyond(RenderQuality quality) => quality.TerrainLooserBeyond * quality.DistanceScale;

    public void DrawTerrains(
        VisibleSet visible,
        in CameraView view,
        in Frustum volume,
        int pixelHeight,
        ShaderFeatures features,
        RenderQuality quality
    )
    {
        // An exact comparison: depth-only combined with another feature would count as a view from
        // the eye.
        var depthOnly = features == ShaderFeatures.DepthOnly;
        // For example, a TerrainTolerance of 2 at a DistanceScale of 0.5 over 1000 rows gives 2 /
        // 0.5 / 1000 = 0.004 of the view's height.
        var tolerance = ToleranceOf(quality, pixelHeight);
        // Ground hides ground from the eye, not from the sun.
        var horizon = depthOnly ? null : visible.Horizon;
        foreach (var terrain in visible.Terrains)
        {
            if (depthOnly && !terrain.CastShadows)
                continue;
            var surface = terrain.Surface!;
            _patches.Clear();
            _hidden.Clear();
            _device
                .Upload(surface)
                .Patches.Select(
                    terrain.Transform.Position,
                    view,
                    volume,
                    tolerance,
                    _patches,
                    horizon,
                    LooserBeyond(quality),
                    horizon is not null ? visible.Occlusion : null,
                    _hidden
                );
            // Hidden patches alone draw nothing, so the terrain is skipped before any state is set
            // or buffer filled.
            if (_patches.Count == 0)
                continue;

            SetState(blend: false, cull: true);
            Describe(terrain, _device.Use("terrain", features), view.Position);
            _device.Bind(surface.Colors, TextureSlot.Main, quality);
            _gl.BindVertexArray(_array);
            var starts = ListPatches();
            _gl.Fill<TerrainPatch>(BufferTargetARB.ArrayBuffer, _patchBuffer, CollectionsMarshal.AsSpan(_drawn));
            // The first entries of <c>_drawn</c> are the patches themselves, once each, so the
            // insides need no list of their own.
            DrawPatches(0, _patches.Count, 0, TerrainPatches.InsideIndices);
            for (var side = 0; side < 4; side++)
                DrawPatches(
                    starts[side],
                    starts[side + 1] - starts[side],
                    TerrainPatches.InsideIndices + side * TerrainPatches.SideIndices,
                    TerrainPatches.SideIndices
                );
        }
    }

    public void DrawWaters(VisibleSet visible, in CameraView view, ShaderFeatures features)
    {
        foreach (var water in visible.Waters)
        {
            SetState(blend: true, cull: false);
            var program = _device.Use("water", features);
            if (visible.Terrains.Count > 0)
                Describe(visible.Terrains[0], program, view.Position);
            else
                program.Set(Uniform.TerrainSize, Vector4.Zero);
            // The eye is the origin from here on: the area, the water's level and the grid's edges
            // are all offsets from it.
            var center = water.Transform.Position - view.Position;
            var (min, max) = (
                new Vector2(center.X, center.Z) - water.Size / 2f,
                new Vector2(center.X, center.Z) + water.Size / 2f
            );
            program.Set(Uniform.Area, new Vector4(min, max.X, max.Y));
            // The alpha channels carry other values: here the water's level relative to the eye,
            // below the inverse of its clarity, at most 100.
            program.Set(Uniform.Color, water.ShallowColor.ToVector4() with { W = center.Y });
            program.Set(
                Uniform.DeepColor,
                water.DeepColor.ToVector4() with
                {
                    W = 1f / MathF.Max(water.Clarity, 0.01f),
                }
            );
            // Only the runs of cells that the view may see: in town the sea lies under the ground, and its pixels
            // would each be tested against the depth there.
            var first = -1;
            // Runs one past the last cell (256), which counts as unseen and so closes a run that
            // reaches the grid's end.
            for (var cell = 0; cell <= WaterCells * WaterCells; cell++)
            {
                var seen = cell < WaterCells * WaterCells && IsWaterCellSeen(visible, view, cell, min, max, center.Y);
                if (seen && first < 0)
                    first = cell;
                else if (!seen && first >= 0)
                {
                    // A cell is two triangles: cells 5 to 7, closed at cell 8, draw (8 - 5) * 2 =
                    // 6 triangles from triangle 10.
                    _device.DrawGenerated((cell - first) * 2, first * 2);
                    first = -1;
                }
            }
        }
    }

    /// <summary>Where the water's grid puts a cell's edge, a count of steps from the eye: as water.glsl does.</summary>
    private static float WaterEdge(int steps) => MathF.Sign(steps) * MathF.Pow(2f, 2f * Math.Abs(steps) + 1f);

    /// <summary>
    /// Expects &lt;paramref name="min"/&gt;, &lt;paramref name="max"/&gt; and &lt;paramref
    /// name="level"/&gt; relative to the eye, and adds the eye's position back for the tests
    /// against the view and what hides it.
    /// </summary>
    private static bool IsWaterCellSeen(
        VisibleSet visible,
        in CameraView view,
        int cell,
        Vector2 min,
        Vector2 max,
        float level
    )
    {
        // Columns and rows run from -8 to 7 around the eye. Edges lie at 0, 8, 32, 128 and so on,
        // mirrored on the negative side, so cells widen quickly with distance.
        var (column, row) = (cell % WaterCells - WaterCells / 2, cell / WaterCells - WaterCells / 2);
        var low = Vector2.Clamp(new Vector2(WaterEdge(column), WaterEdge(row)), min, max);
        var high = Vector2.Clamp(new Vector2(WaterEdge(column + 1), WaterEdge(row + 1)), min, max);
        // A cell wholly outside the water has both edges clamped to the same border: with min.X at
        // 40, the cell from 8 to 32 becomes 40 to 40 and is dropped.
        if (high.X <= low.X || high.Y <= low.Y)
            return false;
        // The flat surface gets a thickness of 0.2, so that the box has some height.
        var bounds = Bounds.FromCorners(
            view.Position + new Vector3(low.X, level - 0.1f, low.Y),
            view.Position + new Vector3(high.X, level + 0.1f, high.Y)
        );
        return view.Frustum.Touches(bounds) && !visible.Horizon.Hides(bounds) && !visible.Occlusion.Hides(bounds);
    }

    public void DrawSky(ShaderFeatures features)
    {
        SetState(blend: false, cull: false);
        // Only the Rich flag passes on; the sky is drawn alike whatever other features are asked
        // for.
        _device.Use("sky", features & ShaderFeatures.Rich);
        _device.DrawGenerated(1);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffers([_corners, _indices, _patchBuffer]);
    }

    /// <summary>Fills <see cref="_drawn"/> from <see cref="_patches"/>, and returns where each side's patches start in it.</summary>
    private int[] ListPatches()
    {
        var shown = _patches.Count;
        // Hidden patches go after the shown ones, so that the skirt search sees them as
        // neighbours, while the shown keep their indices and the cut below removes just the
        // hidden.
        _patches.AddRange(_hidden);
        if (_skirts.Length < _patches.Count)
            _skirts = new byte[_patches.Count * 2];
        TerrainPatches.FindSkirts(CollectionsMarshal.AsSpan(_patches), _patchSet, _skirts);
        CollectionsMarshal.SetCount(_patches, shown);
        // Taken only after the list has its final length, since appending may move its storage.
        var patches = CollectionsMarshal.AsSpan(_patches);
        _drawn.Clear();
        _drawn.AddRange(patches);
        var starts = _sideStarts;
        for (var side = 0; side < 4; side++)
        {
            // With three patches whose skirt bits are 1, 0 and 9, side 0 lists the first and third
            // and side 3 the third: the starts become 3, 5, 5, 5 and the end 6.
            starts[side] = _drawn.Count;
            for (var i = 0; i < patches.Length; i++)
            {
                if ((_skirts[i] >> side & 1) != 0)
                    _drawn.Add(patches[i]);
            }
        }
        starts[4] = _drawn.Count;
        return starts;
    }

    /// <summary>
    /// Expects the vertex array to be bound and the patch buffer filled. &lt;paramref
    /// name="first"/&gt; counts entries of &lt;c&gt;_drawn&lt;/c&gt;, &lt;paramref
    /// name="firstIndex"/&gt; indices of the grid.
    /// </summary>
    private void DrawPatches(int first, int count, int firstIndex, int indexCount)
    {
        if (count == 0)
            return;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _patchBuffer);
        // The run's start is set by moving the attribute's byte offset, as the draw call itself
        // takes no first instance; it must be set again for each run.
        _gl.Feed(
            VertexInput.PlacementX,
            4,
            VertexAttribPointerType.Float,
            sizeof(TerrainPatch),
            first * sizeof(TerrainPatch),
            perInstance: true
        );
        var since = DrawCosts.DrawBegins();
        _gl.DrawElementsInstanced(
            GLEnum.Triangles,
            (uint)indexCount,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int)),
            (uint)count
        );
        DrawCosts.DrawEnds(since, "terrain");
        // Widened to long before multiplying by the instances, so a large count can't overflow.
        DrawCosts.CountDraw(indexCount / 3 * (long)count);
    }

    /// <summary>
    /// Needs a terrain with a surface. The water uses it too, with the first visible terrain, so
    /// both shaders read the ground through the same uniforms.
    /// </summary>
    private void Describe(TerrainRenderer terrain, ShaderProgram program, Vector3 eye)
    {
        var surface = terrain.Surface!;
        _device.Upload(surface).Bind();
        program.Set(Uniform.TerrainOrigin, new Vector4(terrain.Transform.Position - eye, surface.CellSize));
        program.Set(
            Uniform.TerrainSize,
            new Vector4(surface.Columns, surface.Rows, 1f / surface.Columns, 1f / surface.Rows)
        );
    }

    /// <summary>
    /// Sets blending and culling in full, so no draw here depends on what the last one left; the
    /// depth test stays as the caller set it.
    /// </summary>
    private void SetState(bool blend, bool cull)
    {
        _gl.Switch(EnableCap.Blend, blend);
        // The source factor of one expects colours already multiplied by their alpha.
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.Switch(EnableCap.CullFace, cull);
        _gl.CullFace(TriangleFace.Back);
        _gl.FrontFace(FrontFaceDirection.CW);
    }
}
