using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Vehicles.Drones;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    public PlayerCarInteractionHandler carInteractionHandler;
    public PlayerBikeInteractionHandler bikeInteractionHandler;
    public PlayerHelicopterInteractionHandler helicopterInteractionHandler;
    public PlayerTankInteractionHandler tankInteractionHandler;
    public PlayerDroneInteractionHandler droneInteractionHandler;
    public PlayerToyCarInteractionHandler toyCarInteractionHandler;

    /// <summary>Fuel cans carried.</summary>
    public int fuelCount;

    private VehicleInteractionHandler[] _vehicleHandlers = [];

    /// <summary>Seated in a car, bike, helicopter or tank, as its driver or as a passenger.</summary>
    public bool IsDriving => DrivenVehicle is not null;

    /// <summary>The car, bike, helicopter or tank that the player sits in, at the wheel or not.</summary>
    public IVehicle? RiddenVehicle => DrivenVehicle?.Ridden;

    /// <summary>Neither seated in a vehicle, nor lying where one knocked the player down, nor flying a drone.</summary>
    public bool IsOnFoot => !IsDriving && !IsKnockedDownByVehicle && !droneInteractionHandler.isDroneDrive;

    /// <summary>
    /// A car, bike, helicopter or tank has knocked the player down and he is not yet up again. A seat is
    /// <see cref="IsDriving"/>.
    /// </summary>
    public bool IsKnockedDownByVehicle =>
        carInteractionHandler.playerUnderCar
        || bikeInteractionHandler.playerUnderBike
        || helicopterInteractionHandler.playerUnderHelicopter
        || tankInteractionHandler.playerUnderTank;

    private VehicleInteractionHandler? DrivenVehicle =>
        bikeInteractionHandler.drivingBike ? bikeInteractionHandler
        : carInteractionHandler.drivingCar ? carInteractionHandler
        : helicopterInteractionHandler.drivingHelicopter ? helicopterInteractionHandler
        : tankInteractionHandler.drivingTank ? tankInteractionHandler
        : null;

    /// <summary>Tells the room again which vehicle this player drives.</summary>
    public void Initialization() => Array.ForEach(_vehicleHandlers, handler => handler.GamNeKyoToKhara());

    public void TakeFuel(int value)
    {
        fuelCount += value;
        ShowFuel();
    }

    public void UsingOneFuel()
    {
        if (fuelCount > 0)
        {
            fuelCount--;
            DrivenVehicle?.RefilingFuel();
        }
        RemoveUsedItemFromPickupList(Common.fuelItemId);
        Hud.usedActionComplete?.Invoke();
        Hud.usedActionComplete = null;
        ShowFuel();
    }

    private void ShowFuel()
    {
        Hud.SetFuelCount(fuelCount);
        if (IsDriving)
            Hud.EnableFuelTakeButton(fuelCount > 0);
    }

    private void CreateVehicleHandlers() =>
        _vehicleHandlers = [
            carInteractionHandler = new(this),
            bikeInteractionHandler = new(this),
            helicopterInteractionHandler = new(this),
            tankInteractionHandler = new(this),
            droneInteractionHandler = new(this),
            toyCarInteractionHandler = new(this),
        ];

    private void RunOverBy(SceneObject vehicle)
    {
        VehicleInteractionHandler? handler = vehicle.Tag switch
        {
            GameTags.Bike => bikeInteractionHandler,
            GameTags.Car => carInteractionHandler,
            GameTags.Helicopter => helicopterInteractionHandler,
            GameTags.Tank => tankInteractionHandler,
            _ => null,
        };
        handler?.DamagePlayer(vehicle);
    }
}
