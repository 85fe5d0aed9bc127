using Flagstrife.Content.Worlds;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Game.Tests.Worlds;

public sealed class BareBuildingsTests
{
    public static TheoryData<string> Maps => [MapCatalogue.Iceland, MapCatalogue.Andaman, MapCatalogue.Boneyard];

    [Theory, MemberData(nameof(Maps))]
    public void ABuildingsBareLevelIsItsNearLevelWithoutTheFurnitureInItsRooms(string name)
    {
        var buildings = MapCatalogue
            .Get(name)
            .Placements.Select(placement => placement.Blueprint)
            .Where(blueprint => blueprint.Kind == BlueprintKind.Building)
            .Distinct()
            .ToList();
        Assert.NotEmpty(buildings);
        foreach (var building in buildings)
        {
            var meshes = BlueprintMeshes.Of(building);
            var furniture = building.Solids.Where(solid => solid.Has(SolidRole.Furnishing)).ToList();
            if (furniture.Count == 0)
            {
                Assert.Null(meshes.Bare);
                continue;
            }
            var bare = Assert.IsType<Engine.Rendering.Mesh>(meshes.Bare);
            Assert.InRange(bare.TriangleCount, 1, meshes.Near.TriangleCount - 1);
            // Walls, roofs and floors stay: the building keeps its size.
            Assert.Equal(meshes.Near.Bounds.Min, bare.Bounds.Min);
            Assert.Equal(meshes.Near.Bounds.Max, bare.Bounds.Max);
            // Only what stands in its rooms is left out, never something seen outside.
            var inside = meshes.Far.Bounds;
            Assert.All(
                furniture,
                solid =>
                {
                    Assert.False(solid.Has(SolidRole.Far), building.Name);
                    Assert.Equal(inside.ClosestPoint(solid.Centre), solid.Centre);
                }
            );
        }
    }
}
