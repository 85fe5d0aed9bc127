/*
 * Compares the crown that WoodBuilder makes for a wood of one tree with the far mesh of the same
 * tree, taken from BlueprintMeshes. The theory runs on three maps and tries one placement of each
 * tree blueprint. It asks for the same winding, nearly the same top and a similar spread, and
 * Facings supplies the sign of each triangle for the winding.
 */
using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Maps;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Game.Tests.Worlds;

public sealed class CoarseWoodsTests
{
    public static TheoryData<string> Maps => [MapCatalogue.Iceland, MapCatalogue.Andaman, MapCatalogue.Boneyard];

    [Theory, MemberData(nameof(Maps))]
    public void EveryCrownFacesTheWayItsFarLevelDoesAndFillsItsHeight(string name)
    {
        // DistinctBy keeps the first placement of a blueprint, so one position, turn and scale
        // stands for the rest.
        var trees = MapCatalogue
            .Get(name)
            .Placements.Where(placement => placement.Blueprint.Kind == BlueprintKind.Tree)
            .DistinctBy(placement => placement.Blueprint)
            .ToList();
        Assert.NotEmpty(trees);
        foreach (var tree in trees)
        {
            var meshes = BlueprintMeshes.Of(tree.Blueprint);
            if (meshes.Crown is not { } crown)
            {
                // Only a crown high on a bare trunk is left to the far level.
                Assert.StartsWith("Palm", tree.Blueprint.Name);
                continue;
            }
            var coarse = WoodBuilder.Build("Test", [tree]);
            var far = meshes.Far.Bounds.Transformed(SceneryDrawer.MatrixOf(tree));

            Assert.Equal(crown.VertexCount, coarse.VertexCount);
            Assert.Equal(crown.IndexCount, coarse.Indices.Length);
            // The average sign of the far mesh decides which way is expected, so a few stray
            // triangles there do no harm, while each coarse triangle must agree.
            Assert.All(Facings(coarse), facing => Assert.Equal(Facings(meshes.Far).Average() > 0f, facing > 0f));
            Assert.InRange(coarse.Bounds.Max.Y, far.Max.Y - 0.01f, far.Max.Y + 0.01f);
            Assert.InRange(coarse.Bounds.Size.Y, 0.5f * far.Size.Y, far.Size.Y + 0.01f);
            var reach = meshes.Far.Positions.Max(position => position.Flat.Length()) * tree.Scale;
            Assert.All(
                coarse.Positions,
                position => Assert.InRange((position - tree.Position).Flat.Length(), 0f, 1.2f * reach)
            );
        }
    }

    /// <summary>For each triangle, whether the cross product of its first two edges points away from the mesh's upright axis.</summary>
    private static IEnumerable<float> Facings(Mesh mesh)
    {
        var axis = mesh.Bounds.Center;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (
                mesh.Positions[mesh.Indices[i]],
                mesh.Positions[mesh.Indices[i + 1]],
                mesh.Positions[mesh.Indices[i + 2]]
            );
            var middle = (a + b + c) / 3f;
            // The axis is taken at the triangle's own height, which leaves a level direction.
            // Triangles within 0.01 of the axis have no clear outward side and are left out.
            var outward = middle - axis with { Y = middle.Y };
            if (outward.LengthSquared() > 1e-4f)
                yield return MathF.Sign(Vector3.Dot(Vector3.Cross(b - a, c - a), outward));
        }
    }
}
