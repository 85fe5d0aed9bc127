using Flagstrife.Content.Worlds;
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Instancing;
using Flagstrife.Maps;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Content.Streaming;

/// <summary>Moves the current map's small plants from the scenery drawer to the instance renderer on its object.</summary>
internal sealed class PlantBaker : Script
{
    private const float CellSize = 64f;

    protected override void OnStart()
    {
        if (Scene.Find<SceneryDrawer>() is not { } drawer)
            return;
        // Sorting the thousands of plants into cells would stall a frame of the waiting area, so a worker does it,
        // and the drawer goes on drawing them until the cells are ready.
        var plants = drawer.PlacementsOf(BlueprintKind.Plant);
        MainThread.When(
            Task.Run(() => Bake(plants)),
            placement =>
            {
                if (IsDestroyed || drawer.IsDestroyed)
                    return;
                drawer.HandOver(BlueprintKind.Plant);
                Require<InstanceRenderer>().detailPlacement = placement;
            }
        );
    }

    private static DetailPlacement Bake(MapPlacement[] plants)
    {
        var variants = plants.Select(plant => BlueprintMeshes.Of(plant.Blueprint)).Distinct().ToList();
        var cells = plants
            .GroupBy(plant => Vector3.Round(plant.Position.Flat / CellSize))
            .Select(cell =>
                DetailCell.Around(
                    [.. cell.Select(Instance)],
                    cell.Max(plant => BlueprintMeshes.Of(plant.Blueprint).FarDistance * plant.Scale)
                )
            );
        return new DetailPlacement([.. cells], [.. variants.SelectMany(Levels)], RandomIndex: true);

        DetailInstance Instance(MapPlacement plant)
        {
            var meshes = BlueprintMeshes.Of(plant.Blueprint);
            return new DetailInstance(
                SceneryDrawer.MatrixOf(plant),
                meshes.Radius * plant.Scale,
                variants.IndexOf(meshes)
            );
        }
    }

    private static IEnumerable<LOD> Levels(BlueprintMeshes meshes, int variant)
    {
        yield return new LOD
        {
            ID = variant,
            Mesh = meshes.Near,
            screenPercent = meshes.Radius / meshes.NearDistance,
        };
        if (meshes.Far.VertexCount > 0)
            yield return new LOD
            {
                ID = variant,
                Mesh = meshes.Far,
                screenPercent = meshes.Radius / meshes.FarDistance,
            };
    }
}
