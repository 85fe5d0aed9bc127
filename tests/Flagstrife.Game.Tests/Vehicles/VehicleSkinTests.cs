/*
 * Checks that the skin index stored in equippedCarSkin ends up as the material colour on a
 * vehicle's bodies. Two tests register a map with only its vehicle or bike wiring, load it, and
 * compare what stands there with the store's model of the same id; the third hands bare renderers
 * straight to VehicleSkins.Dress. In each, the skin is equipped before the vehicles are dressed,
 * and the expected colour comes from Paint, which loads the skin's own material. Materials load
 * asynchronously, so engine time is stepped before a colour is read.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Content.Vehicles;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Store.Vehicles;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>What the vehicles of a match wear.</summary>
public sealed class VehicleSkinTests : MatchTest
{
    /// <summary>Each vehicle parked on the map wears the skin equipped for it, in the paint that the store shows.</summary>
    [Fact]
    public void AMatchsVehiclesWearTheirEquippedSkinsAsTheStoreShowsThem()
    {
        var skins = DataManager.Instance.Gamedata.equippedCarSkin;
        // Even ids get skin 1 and odd ids skin 2, so neighbouring ids ask for different skins: id
        // 3 gives 1 + 3 % 2 = 2, and id 4 gives 1.
        foreach (var vehicle in CarDataHolder.Instance.carDatas)
            skins[vehicle.cParams.id] = 1 + vehicle.cParams.id % 2;
        GameModeManager.Instance.gameMode = GameMode.BattleRoyaleTeam;
        Scene.Register(
            MapCatalogue.Iceland,
            () =>
            {
                var parts = new MatchParts(MapCatalogue.Get(MapCatalogue.Iceland));
                // With the spawner inactive, the scene runs with the wired vehicles and without
                // the match's spawning.
                parts.Spawner.SceneObject.SetActive(false);
                VehicleWiring.Add(parts);
            }
        );
        Scene.Load(MapCatalogue.Iceland);
        StepSeconds(1f);

        var cars = Scene.FindAll<RccCar>(includeInactive: true);
        // Without this, a map with only hovercraft and snowmobiles, or with no vehicle, would pass
        // the loop below.
        Assert.Contains(cars, car => car.kind == VehicleType.Car);
        foreach (var car in cars)
        {
            var name = CarDataHolder.Instance.GetCarName(car.carId);
            // The expected value is built from the name itself: a listed name is compared with
            // itself and passes, while an unlisted one is compared with "a car" and fails with the
            // actual name in the message.
            Assert.Equal(
                car.kind switch
                {
                    VehicleType.Hovercraft => "Hovercraft",
                    VehicleType.SnowMobile => "Snowmobile",
                    _ => name is "Buggy" or "Off-Roader" or "Saloon" or "Pickup Truck" or "Van" ? name : "a car",
                },
                name
            );
            // The store's model of the vehicle, whose body wears the same paint.
            var model = Resources.Load<Template>(CarPreview.ModelFolder + car.carId)!.Root.Get<CarLoader>()!;
            // Compared by mesh name, so the match and the store need not share one mesh instance.
            Assert.Equal(model.meshRenderers[0].Mesh!.Name, car.carBodys[0].Mesh!.Name);
            Assert.Equal(Paint(car.carId, skins[car.carId]), car.carBodys[0].Material.Color);
        }
    }

    /// <summary>The motorbikes of a map wear the motorbike's equipped skin on the body that the store shows.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AMatchsBikesWearTheMotorbikesEquippedSkinOnTheStoresModel(int skin)
    {
        // Skin 0 and skin 2 are the two cases; the last assertion treats them differently.
        DataManager.Instance.Gamedata.equippedCarSkin[BikeWiring.MotorbikeId] = skin;
        GameModeManager.Instance.gameMode = GameMode.ClassicShortMode;
        Scene.Register(
            MapCatalogue.Andaman,
            () =>
            {
                var parts = new MatchParts(MapCatalogue.Get(MapCatalogue.Andaman));
                parts.Spawner.SceneObject.SetActive(false);
                BikeWiring.Add(parts);
            }
        );
        Scene.Load(MapCatalogue.Andaman);
        StepSeconds(1f);

        var bikes = Scene.FindAll<RccBike>(includeInactive: true);
        // Assert.All passes on an empty list, so the map must be shown to have bikes first.
        Assert.NotEmpty(bikes);
        var model = Resources.Load<Template>(CarPreview.ModelFolder + BikeWiring.MotorbikeId)!.Root.Get<CarLoader>()!;
        // Fetched once before the bikes are compared, because Paint steps the engine.
        var paint = Paint(BikeWiring.MotorbikeId, skin);
        Assert.All(
            bikes,
            bike =>
            {
                Assert.Equal(model.meshRenderers[0].Mesh!.Name, bike.bikeBodys[0].Mesh!.Name);
                Assert.Equal(paint, bike.bikeBodys[0].Material.Color);
            }
        );
        // For skin 0 both sides must be true, so the paint is the bike's own; for skin 2 both must
        // be false, which also proves that the colour check above can tell an equipped skin from
        // the bike's own paint.
        Assert.Equal(skin == 0, paint == BikeWiring.OwnPaint);
    }

    /// <summary>Vehicle 1 takes its skin on its first body alone, as its store model does; the others on every body.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void AnEquippedSkinGoesOnVehicleOnesFirstBodyAloneAndOnEveryBodyOfTheOthers(int carId, int dressed)
    {
        DataManager.Instance.Gamedata.equippedCarSkin[carId] = 1;
        MeshRenderer[] bodies =
        [
            new SceneObject("Front").Add<MeshRenderer>(),
            new SceneObject("Back").Add<MeshRenderer>(),
        ];

        var handle = VehicleSkins.Dress(carId, bodies, () => true);
        StepSeconds(0.1f);

        Assert.NotNull(handle);
        var paint = Paint(carId, 1);
        // A body still without a material counts as undressed. The count alone would not say which
        // body was painted, so the next assertion pins it to the first.
        Assert.Equal(dressed, bodies.Count(body => body.Material?.Color == paint));
        Assert.Equal(paint, bodies[0].Material?.Color);
    }

    /// <summary>The colour of a skin's material, as the store loads it.</summary>
    private Color Paint(int carId, int skin)
    {
        // Filled by the callback while the engine steps. If the material has not arrived within
        // 0.1 seconds this stays null and the read of its colour throws, which fails the test.
        Material? paint = null;
        AssetCatalogue
            .LoadAsync<Material>(AssetCatalogue.Find(AssetLabels.CarMaterials, CarLoader.MaterialName(carId, skin))!)
            .Then(material => paint = material);
        StepSeconds(0.1f);
        return paint!.Color;
    }
}
