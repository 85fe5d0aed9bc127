using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering;

/// <summary>A square of terrain to draw with the shared grid.</summary>
/// <param name="Column">Its first sample along x.</param>
/// <param name="Row">Its first sample along z.</param>
/// <param name="Step">Samples to one cell of the grid.</param>
/// <param name="Skirt">How far its rim hangs down to hide cracks against its neighbours, in metres.</param>
public readonly record struct TerrainPatch(float Column, float Row, float Step, float Skirt);

/// <summary>A tree of ever finer squares over a terrain, from which each view takes the coarsest that look right.</summary>
public sealed class TerrainPatches
{
    /// <summary>
    /// Cells along each side of a patch. Small patches choose their fineness, and leave the view, close to where the
    /// ground needs it: with 16 a patch had to be as fine as its roughest corner, and one beside the eye drew its
    /// finest triangles behind the eye too.
    /// </summary>
    public const int Cells = 8;

    private readonly Node _root;

    /// <summary>Reads the surface once and keeps none of it, so that a copy on the device does not keep it alive.</summary>
    public TerrainPatches(TerrainSurface surface)
    {
        var cells = Math.Max(surface.Columns, surface.Rows) - 1;
        _root = Build(surface, 0, 0, (int)BitOperations.RoundUpToPowerOf2((uint)(cells + Cells - 1) / Cells));
    }

    /// <summary>Indices of the grid's inside, which come first in <see cref="MakeGrid"/>.</summary>
    public const int InsideIndices = Cells * Cells * 6;

    /// <summary>Indices of the skirt along one side, which follow the inside: those at -x, +x, -z and +z in turn.</summary>
    public const int SideIndices = Cells * 6;

    /// <summary>
    /// The grid that every patch is drawn with: x and z count cells, and y is -1 on the skirt. Its inside's triangles
    /// come first, then each side's skirt (see <see cref="SideIndices"/>).
    /// </summary>
    public static Mesh MakeGrid()
    {
        const int side = Cells + 3;
        List<Vector3> corners = [];
        for (var z = -1; z <= Cells + 1; z++)
        for (var x = -1; x <= Cells + 1; x++)
        {
            var (column, row) = (Math.Clamp(x, 0, Cells), Math.Clamp(z, 0, Cells));
            corners.Add(new Vector3(column, column == x && row == z ? 0f : -1f, row));
        }
        List<int> indices = [];
        void AddCell(int x, int z)
        {
            var at = (z + 1) * side + x + 1;
            indices.AddRange(at, at + side, at + side + 1, at, at + side + 1, at + 1);
        }
        for (var z = 0; z < Cells; z++)
        for (var x = 0; x < Cells; x++)
            AddCell(x, z);
        // The cells at the corners have no area, as all their corners fall on one upright line.
        foreach (
            var (x, z, alongX) in (ReadOnlySpan<(int, int, bool)>)
                [(-1, 0, false), (Cells, 0, false), (0, -1, true), (0, Cells, true)]
        )
            for (var i = 0; i < Cells; i++)
                AddCell(alongX ? i : x, alongX ? z : i);
        return new Mesh("Terrain patch") { Positions = [.. corners], Indices = [.. indices] };
    }

    /// <summary>
    /// For each patch, which of its sides need a skirt: bit 0 for -x, 1 for +x, 2 for -z, 3 for +z. A side that a
    /// patch of the same size meets whole needs none, as both sample the same heights along it.
    /// </summary>
    public static void FindSkirts(ReadOnlySpan<TerrainPatch> patches, HashSet<TerrainPatch> scratch, Span<byte> skirts)
    {
        scratch.Clear();
        foreach (var patch in patches)
            scratch.Add(patch with { Skirt = 0f });
        for (var i = 0; i < patches.Length; i++)
        {
            var patch = patches[i] with { Skirt = 0f };
            var span = Cells * patch.Step;
            var mask = 0;
            if (!scratch.Contains(patch with { Column = patch.Column - span }))
                mask |= 1;
            if (!scratch.Contains(patch with { Column = patch.Column + span }))
                mask |= 2;
            if (!scratch.Contains(patch with { Row = patch.Row - span }))
                mask |= 4;
            if (!scratch.Contains(patch with { Row = patch.Row + span }))
                mask |= 8;
            skirts[i] = (byte)mask;
        }
    }

    /// <summary>Lists the patches inside a volume, roughly nearest first, but for those that nearer ground hides.</summary>
    /// <param name="tolerance">The share of the view's height by which a patch may stray from the true ground.</param>
    /// <param name="horizon">What the view's nearer ground hides, if patches behind it may be left out.</param>
    /// <param name="looserBeyond">Metres beyond which the tolerance grows in step with the distance.</param>
    /// <param name="occlusion">What the nearest buildings hide, if patches wholly behind them, skirts included, go to <paramref name="hidden"/>.</param>
    /// <param name="hidden">The patches that <paramref name="occlusion"/> hides: not drawn, but there for their neighbours' skirts.</param>
    public void Select(
        Vector3 origin,
        in CameraView view,
        in Frustum volume,
        float tolerance,
        List<TerrainPatch> patches,
        TerrainHorizon? horizon = null,
        float looserBeyond = float.PositiveInfinity,
        BuildingOcclusion? occlusion = null,
        List<TerrainPatch>? hidden = null
    ) => Visit(_root, _root.Error, origin, view, volume, tolerance, patches, horizon, looserBeyond, occlusion, hidden);

    private static void Visit(
        Node node,
        float parentError,
        Vector3 origin,
        in CameraView view,
        in Frustum volume,
        float tolerance,
        List<TerrainPatch> patches,
        TerrainHorizon? horizon,
        float looserBeyond,
        BuildingOcclusion? occlusion,
        List<TerrainPatch>? hidden
    )
    {
        var bounds = node.Bounds with { Center = node.Bounds.Center + origin };
        // A patch's triangles join its samples, so they lie inside the samples' box.
        if (!volume.Touches(bounds) || horizon?.Hides(bounds) == true)
            return;
        var nearest = bounds.ClosestPoint(view.Position);
        var distance = Vector3.Distance(nearest, view.Position);
        var isClose = !view.Camera.Orthographic && distance < bounds.Size.X / 2f;
        var allowed = tolerance * MathF.Max(1f, distance / looserBeyond);
        if (node.Children.Length == 0 || !isClose && view.ScreenShare(nearest, node.Error) < allowed)
        {
            var patch = new TerrainPatch(node.Column, node.Row, node.Step, parentError * 2f + 0.2f);
            // The skirt hangs below the samples' box.
            var hanging = bounds with
            {
                Center = bounds.Center - new Vector3(0f, patch.Skirt / 2f, 0f),
                Size = bounds.Size + new Vector3(0f, patch.Skirt, 0f),
            };
            if (occlusion?.Hides(hanging) == true)
                hidden?.Add(patch);
            else
                patches.Add(patch);
            return;
        }
        var first = (view.Position.X > bounds.Center.X ? 1 : 0) + (view.Position.Z > bounds.Center.Z ? 2 : 0);
        for (var i = 0; i < node.Children.Length; i++)
        {
            if (node.Children[i ^ first] is { } child)
                Visit(
                    child,
                    node.Error,
                    origin,
                    view,
                    volume,
                    tolerance,
                    patches,
                    horizon,
                    looserBeyond,
                    occlusion,
                    hidden
                );
        }
    }

    private static Node Build(TerrainSurface surface, int column, int row, int step)
    {
        var span = Cells * step;
        var children = new Node?[step > 1 ? 4 : 0];
        var (low, high, error) = (float.MaxValue, float.MinValue, 0f);
        for (var i = 0; i < children.Length; i++)
        {
            var (x, z) = (column + i % 2 * span / 2, row + i / 2 * span / 2);
            if (x < surface.Columns - 1 && z < surface.Rows - 1)
                error = MathF.Max(error, (children[i] = Build(surface, x, z, step / 2)).Error);
        }

        var (lastColumn, lastRow) = (
            Math.Min(column + span, surface.Columns - 1),
            Math.Min(row + span, surface.Rows - 1)
        );
        for (var z = row; z <= lastRow; z++)
        for (var x = column; x <= lastColumn; x++)
        {
            var height = surface[x, z];
            (low, high) = (MathF.Min(low, height), MathF.Max(high, height));
            error = MathF.Max(error, MathF.Abs(height - CoarseHeight(surface, x, z, step)));
        }
        var size = surface.CellSize;
        var bounds = Bounds.FromCorners(
            new Vector3(column * size, low, row * size),
            new Vector3(lastColumn * size, high, lastRow * size)
        );
        return new Node(column, row, step, bounds, error, children);
    }

    /// <summary>The height at a sample when only every <paramref name="step"/>th one is drawn.</summary>
    private static float CoarseHeight(TerrainSurface surface, int x, int z, int step)
    {
        var (left, near) = (x & -step, z & -step);
        var (u, v) = ((float)(x - left) / step, (float)(z - near) / step);
        var (first, across) = (surface[left, near], surface[left + step, near + step]);
        var beside = u > v ? surface[left + step, near] : surface[left, near + step];
        return first + (beside - first) * MathF.Max(u, v) + (across - beside) * MathF.Min(u, v);
    }

    /// <param name="Error">The most by which it strays from the true ground, in metres.</param>
    private sealed record Node(int Column, int Row, int Step, Bounds Bounds, float Error, Node?[] Children);
}
