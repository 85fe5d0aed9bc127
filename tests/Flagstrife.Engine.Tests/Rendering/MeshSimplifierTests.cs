using Flagstrife.Engine.Rendering;

namespace Flagstrife.Engine.Tests.Rendering;

public sealed class MeshSimplifierTests
{
    private const int Cells = 12;

    /// <summary>
    /// A flat square of 12 by 12 cells in the xz plane, facing up, cut down the middle by a seam: the two halves meet at
    /// vertices of their own, with texture spots in cells of their own, and follow bones of their own.
    /// </summary>
    private static Mesh SeamedSquare(Func<float, float, float>? height = null)
    {
        var mesh = new Mesh("Square");
        List<Vector3> positions = [];
        List<Vector2> uvs = [];
        List<BoneWeight> weights = [];
        List<int> indices = [];
        foreach (var half in (ReadOnlySpan<int>)[0, 1])
        {
            var first = positions.Count;
            var columns = Cells / 2 + 1;
            for (var row = 0; row <= Cells; row++)
            for (var column = 0; column < columns; column++)
            {
                var (x, z) = ((float)(half * Cells / 2 + column) / Cells, (float)row / Cells);
                positions.Add(new Vector3(x, height?.Invoke(x, z) ?? 0f, z));
                uvs.Add(new Vector2(half * 0.5f + x * 0.4f, z));
                weights.Add(new BoneWeight(half));
            }
            for (var row = 0; row < Cells; row++)
            for (var column = 0; column < columns - 1; column++)
            {
                var corner = first + row * columns + column;
                indices.AddRange([
                    corner,
                    corner + columns,
                    corner + 1,
                    corner + 1,
                    corner + columns,
                    corner + columns + 1,
                ]);
            }
        }
        mesh.Positions = [.. positions];
        mesh.Uvs = [.. uvs];
        mesh.BoneWeights = [.. weights];
        mesh.Indices = [.. indices];
        mesh.RecalculateNormals();
        return mesh;
    }

    [Fact]
    public void AFlatSquareFoldsDownKeepingItsOutlineSeamAndVertices()
    {
        var square = SeamedSquare();

        var coarse = MeshSimplifier.Simplify(square, 40, 0.001f);

        Assert.InRange(coarse.TriangleCount, 1, 40);
        // The corners and the seam's ends hold, so it covers the same square.
        Assert.Equal(square.Bounds, coarse.Bounds);
        Assert.Equal(1f, Area(coarse), 3);
        var originals = Enumerable
            .Range(0, square.VertexCount)
            .Select(i => (square.Positions[i], square.Uvs[i], square.BoneWeights[i]))
            .ToHashSet();
        for (var i = 0; i < coarse.VertexCount; i++)
            Assert.Contains((coarse.Positions[i], coarse.Uvs[i], coarse.BoneWeights[i]), originals);
        for (var face = 0; face < coarse.TriangleCount; face++)
        {
            int[] corners = [.. coarse.Indices.AsSpan(face * 3, 3)];
            // Still facing the way it did, and all on one side of the seam.
            Assert.True(Vector3.Cross(At(1) - At(0), At(2) - At(0)).Y > 0f);
            Assert.Single(corners.Select(corner => coarse.BoneWeights[corner].Bone0).Distinct());
            // The seam keeps its line: no face of the left half reaches past the middle.
            var left = coarse.BoneWeights[corners[0]].Bone0 == 0;
            Assert.All(
                corners,
                corner => Assert.True(left ? coarse.Positions[corner].X <= 0.5f : coarse.Positions[corner].X >= 0.5f)
            );

            Vector3 At(int corner) => coarse.Positions[corners[corner]];
        }
    }

    [Fact]
    public void FoldingStopsBeforeTheErrorGrowsTooLarge()
    {
        // A ridge along the middle of each half, 10 cm high.
        var ridged = SeamedSquare((x, z) => MathF.Abs(MathF.Sin(x * MathF.Tau)) * 0.1f);

        var fine = MeshSimplifier.Simplify(ridged, 0, 0.0001f);
        var coarse = MeshSimplifier.Simplify(ridged, 0, 0.05f);

        Assert.True(
            fine.TriangleCount > coarse.TriangleCount * 2,
            $"{fine.TriangleCount} against {coarse.TriangleCount}"
        );
        Assert.Equal(ridged.Bounds, fine.Bounds);
    }

    private static float Area(Mesh mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (
                mesh.Positions[mesh.Indices[i]],
                mesh.Positions[mesh.Indices[i + 1]],
                mesh.Positions[mesh.Indices[i + 2]]
            );
            area += Vector3.Cross(b - a, c - a).Length() * 0.5f;
        }
        return area;
    }
}
