/*
 * Drives DynamicCarLoading through one car's streaming cycle: load on entering a cell, keep
 * through a short absence, empty after a long one. The car is a bare IVehicle with one renderer,
 * and its mesh and material are registered as assets that the loader finds by key. The steps build
 * on each other, since every phase starts from the body that the one before left.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Camera.Effects;
using Flagstrife.Game.Vehicles;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>A vehicle's body streamed in while the player is near its cell, and emptied well after he leaves.</summary>
public sealed class VehicleStreamingTests : EngineTest
{
    private sealed class Parked : Script, IVehicle
    {
        public MeshRenderer body = null!;

        /// <summary>
        /// As text this is the key "7" of the mesh location. It differs from the cell number 1 used
        /// below, so a mix-up of the two would find nothing.
        /// </summary>
        public int VehicleId => 7;
        public int VehicleGridId { get; set; }
        public IReadOnlyList<MeshRenderer> Renderers => [body];
        public IReadOnlyList<MeshRenderer> MeshesFilters => [body];
        public Action<Transform, bool>? ChangingPosition { get; set; }
        public IVisiblyDetectable? VisiblyDetectable { get; set; }
        public Action<bool>? VehicleChaluThayu { get; set; }
        public Action<Transform, int>? VehicleDestroyed { get; set; }

        public void SetFollowCamera(bool enable) { }
    }

    [Fact]
    public void The_body_loads_near_the_player_keeps_while_he_comes_back_and_empties_after_he_has_gone()
    {
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();
        var paint = new Material();
        var car = new SceneObject("Car").Add<Parked>();
        car.body = car.SceneObject.AddChild("Body").Add<MeshRenderer>();
        var loader = new SceneObject("Streamer").Add<DynamicCarLoading>();
        loader.vehicleDictionary[1] = car;
        // The mesh asset names its material only by the key "paint", which materialLocations must
        // resolve before the body can be dressed.
        loader.meshesLocations["7"] = AssetCatalogue.Register(
            "vehicle-meshes",
            "7",
            () => new VehicleMeshesHolder { vehicleMeshes = [new() { mesh = mesh }], materials = ["paint"] }
        );
        loader.materialLocations["paint"] = AssetCatalogue.Register("vehicle-materials", "paint", () => paint);

        // The test's scene has no grid to watch from; the cells are entered and left by hand.
        loader.ActionWhenWatcherInCell(1);
        // A cell with no entry yet reads as false, so the wait can begin before the loader has
        // recorded anything.
        StepUntil(() => loader.loadedMaterialState.GetValueOrDefault(1), limitSeconds: 2f);
        Assert.Equal((mesh, paint), (car.body.Mesh, car.body.Material));

        // Out and back within the wait: nothing is dropped.
        loader.ActionWhenWatcherOutOfCell(1);
        StepSeconds(2f);
        loader.ActionWhenWatcherInCell(1);
        // By now 12 seconds have passed since the car was left, more than the 11 that suffice to
        // empty it below, so a removal still pending from the first exit would show here.
        StepSeconds(10f);
        Assert.Equal((mesh, paint), (car.body.Mesh, car.body.Material));

        loader.ActionWhenWatcherOutOfCell(1);
        // With no return, 11 seconds outlast the wait: the mesh goes, the material falls back to
        // the default, and both handle tables must be empty so that no asset stays held.
        StepSeconds(11f);
        Assert.Null(car.body.Mesh);
        Assert.Equal(Material.Default, car.body.Material);
        Assert.Empty(loader.meshHandles);
        Assert.Empty(loader.materialHandles);
        ExpectError("has no streaming data for its vehicles");
    }
}
