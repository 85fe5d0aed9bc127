using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>Which of the parked cars the match's list leaves in play.</summary>
public sealed class CarManagerTests : EngineTest
{
    private static CarManager Parked(int count)
    {
        var manager = new SceneObject("Cars").Add<CarManager>();
        // The cars stand in play as far as their own switch goes, out of the scene's way under an idle holder.
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        for (var index = 0; index < count; index++)
            manager.cars.Add(holder.AddChild($"Car{index}").Add<RccCar>());
        return manager;
    }

    private static bool[] InPlay(CarManager manager) => [.. manager.cars.Select(car => car.SceneObject.ActiveSelf)];

    [Fact]
    public void The_drawn_places_stay_in_play_and_places_beyond_the_list_are_passed_over()
    {
        var manager = Parked(5);

        manager.AkashwaniPramaneChaluKaro([3, 3, 5, -1, 0]);

        Assert.Equal([true, false, false, true, false], InPlay(manager));
    }

    [Fact]
    public void With_no_list_every_car_stays_as_placed()
    {
        var manager = Parked(3);

        manager.AkashwaniPramaneChaluKaro(null);
        VehicleManager.Apply([]);

        Assert.Equal([true, true, true], InPlay(manager));
    }

    [Fact]
    public void The_choice_reaches_the_manager_of_its_kind_only()
    {
        var manager = Parked(2);

        VehicleManager.Apply([new(VehicleType.Hovercraft, [0]), new(VehicleType.Car, [1])]);

        Assert.Equal([false, true], InPlay(manager));
    }
}
