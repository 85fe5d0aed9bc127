/*
 * Checks the reduced meshes built from building blueprints against the solids they come from. One
 * test compares the middle level with the near one by triangle count, bounds and the roles of the
 * solids. The other casts the same random rays at a mesh and at the untrimmed triangles of its
 * solids, and any difference in the first hit means that a visible face was dropped. Both wait for
 * the meshes to finish before they read the middle level, which can be null.
 */
using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Rendering;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Game.Tests.Worlds;

public sealed class BareBuildingsTests
{
    public static TheoryData<string> Maps => [MapCatalogue.Iceland, MapCatalogue.Andaman, MapCatalogue.Boneyard];

    [Theory, MemberData(nameof(Maps))]
    public async Task ABuildingsMiddleLevelIsItsNearLevelWithoutFurnitureFineTrimOrHiddenFaces(string name)
    {
        var buildings = BuildingsOf(name);
        // Without this the loop would pass on a map that yields no buildings.
        Assert.NotEmpty(buildings);
        foreach (var building in buildings)
        {
            var meshes = BlueprintMeshes.Of(building);
            Assert.True(await meshes.Finished, building.Name);
            // When the middle level would keep every near solid there is nothing to save, so no
            // separate mesh may exist.
            if (building.Solids.All(solid => !solid.Has(SolidRole.Near) || BlueprintMeshes.IsInMiddle(solid)))
            {
                Assert.Null(meshes.Middle);
                continue;
            }
            var middle = Assert.IsType<Mesh>(meshes.Middle);
            // Strictly fewer triangles than the near level, yet at least one: an equal count would
            // make the level pointless.
            Assert.InRange(middle.TriangleCount, 1, meshes.Near.TriangleCount - 1);
            // Walls, roofs and floors stay: the building keeps its size, but for seams that stand proud of a wall.
            Assert.True(Vector3.Distance(meshes.Near.Bounds.Min, middle.Bounds.Min) < 0.02f, building.Name);
            Assert.True(Vector3.Distance(meshes.Near.Bounds.Max, middle.Bounds.Max) < 0.02f, building.Name);
            // Only what stands in its rooms is left out, never something seen outside.
            var inside = meshes.Far.Bounds;
            Assert.All(
                building.Solids.Where(solid => solid.Has(SolidRole.Furnishing)),
                solid =>
                {
                    Assert.False(BlueprintMeshes.IsInMiddle(solid));
                    Assert.False(solid.Has(SolidRole.Far), building.Name);
                    // The closest point of a box to a point inside it is that point itself, so
                    // equality means that the centre lies within the far level's bounds.
                    Assert.Equal(inside.ClosestPoint(solid.Centre), solid.Centre);
                }
            );
            Assert.All(
                building.Solids.Where(solid =>
                    solid.Has(SolidRole.Collides | SolidRole.Far) && !solid.Has(SolidRole.Furnishing)
                ),
                solid => Assert.Equal(solid.Has(SolidRole.Near), BlueprintMeshes.IsInMiddle(solid))
            );
        }
    }

    /// <summary>
    /// Looks at buildings from all round, from the ground to above their roofs, and from inside their rooms through
    /// their windows: every line of sight meets the middle level where it meets the solids that the level keeps, so
    /// the faces that it leaves out were hidden from everywhere.
    /// </summary>
    [Theory]
    [InlineData("Town house")]
    [InlineData("Warehouse")]
    [InlineData("Shop")]
    [InlineData("Flats")]
    public async Task TheFacesThatTheNearAndMiddleLevelsLeaveOutAreHiddenFromEverywhere(string kind)
    {
        var building = BuildingsOf(MapCatalogue.Iceland).First(blueprint => blueprint.Name == kind);
        var meshes = BlueprintMeshes.Of(building);
        Assert.True(await meshes.Finished);
        // The solids passed for comparison must be picked by the same rule as the mesh, or missing
        // solids would count as misses.
        Assert.Equal(0, Misses(building, meshes.Middle!, BlueprintMeshes.IsInMiddle));
        Assert.Equal(0, Misses(building, meshes.Near, solid => solid.Has(SolidRole.Near)));
        Assert.Equal(meshes.NearBounds, meshes.Near.Bounds);
    }

    /// <summary>How many of 3,000 lines of sight meet the mesh elsewhere than the solids that it is made of.</summary>
    private static int Misses(Blueprint building, Mesh mesh, Func<MapSolid, bool> drawn)
    {
        var triangles = Triangles(mesh);
        // Each face is cut into a fan from its first corner: four corners give i = 2 and 3, hence
        // triangles 0-1-2 and 0-2-3. No face is dropped for being hidden, which makes this the
        // reference.
        var whole = building
            .Solids.Where(drawn)
            .SelectMany(solid =>
            {
                var shape = Polyhedron.Of(solid.Shape);
                return shape.Faces.SelectMany(face =>
                    Enumerable
                        .Range(2, face.Length - 2)
                        .Select(i =>
                            (
                                solid.Locate(shape.Corners[face[0]]),
                                solid.Locate(shape.Corners[face[i - 1]]),
                                solid.Locate(shape.Corners[face[i]])
                            )
                        )
                );
            })
            .ToList();
        var bounds = mesh.Bounds;
        var (low, high) = (bounds.Min, bounds.Max);
        // A fixed seed repeats the same rays on every run, so a failure can be reproduced.
        var dice = new Random(7);
        var misses = 0;
        for (var ray = 0; ray < 3000; ray++)
        {
            // Targets lie within the mesh's bounds but at least 0.2 above the blueprint's origin.
            var target = new Vector3(
                low.X + (float)dice.NextDouble() * (high.X - low.X),
                0.2f + (float)dice.NextDouble() * (high.Y - 0.2f),
                low.Z + (float)dice.NextDouble() * (high.Z - low.Z)
            );
            var angle = (float)(dice.NextDouble() * 2 * Math.PI);
            // Every fourth ray starts at head height within two units of the blueprint's middle;
            // the others start on a circle of radius 40, between 0.5 and 30.5 high.
            var eye =
                ray % 4 == 0
                    ? new Vector3((float)dice.NextDouble() * 4 - 2, 1.6f, (float)dice.NextDouble() * 4 - 2)
                    : new Vector3(40 * MathF.Cos(angle), 0.5f + (float)dice.NextDouble() * 30, 40 * MathF.Sin(angle));
            var direction = Vector3.Normalize(target - eye);
            var expected = FirstHit(whole, eye, direction);
            var seen = FirstHit(triangles, eye, direction);
            // If both rays miss, infinity minus infinity is NaN, the comparison is false and
            // nothing is counted. If only one misses, the difference is infinite and counts.
            if (MathF.Abs(expected - seen) > 0.003f)
                misses++;
        }
        return misses;
    }

    /// <summary>
    /// A map places the same blueprint many times, so Distinct keeps each from being checked again.
    /// </summary>
    private static List<Blueprint> BuildingsOf(string map) =>
        [
            .. MapCatalogue
                .Get(map)
                .Placements.Select(placement => placement.Blueprint)
                .Where(blueprint => blueprint.Kind == BlueprintKind.Building)
                .Distinct(),
        ];

    /// <summary>
    /// Three consecutive indices make one triangle, so triangle i starts at index 3 * i.
    /// </summary>
    private static List<(Vector3, Vector3, Vector3)> Triangles(Mesh mesh) =>
        [
            .. Enumerable
                .Range(0, mesh.TriangleCount)
                .Select(i =>
                    (
                        mesh.Positions[mesh.Indices[3 * i]],
                        mesh.Positions[mesh.Indices[3 * i + 1]],
                        mesh.Positions[mesh.Indices[3 * i + 2]]
                    )
                ),
        ];

    /// <summary>The distance along a ray to the first triangle that it meets from either side, or infinity.</summary>
    private static float FirstHit(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, Vector3 from, Vector3 direction)
    {
        var nearest = float.PositiveInfinity;
        foreach (var (a, b, c) in triangles)
        {
            // Solves for the hit as a + u * ab + v * ac at distance t. For a ray from the origin
            // along +Z and corners (-1,-1,5), (1,-1,5), (-1,1,5), det is -4, u and v are 0.5 and t
            // is 5.
            var (ab, ac) = (b - a, c - a);
            var p = Vector3.Cross(direction, ac);
            var det = Vector3.Dot(ab, p);
            // A ray parallel to the triangle, or a triangle without area, would divide by almost
            // zero. Only the size of det is tested, not its sign, which is what lets both sides
            // count.
            if (MathF.Abs(det) < 1e-9f)
                continue;
            var t0 = from - a;
            var u = Vector3.Dot(t0, p) / det;
            if (u < 0 || u > 1)
                continue;
            var q = Vector3.Cross(t0, ab);
            var v = Vector3.Dot(direction, q) / det;
            if (v < 0 || u + v > 1)
                continue;
            var t = Vector3.Dot(ac, q) / det;
            // A negative t lies behind the eye and is no hit.
            if (t > 0 && t < nearest)
                nearest = t;
        }
        return nearest;
    }
}
