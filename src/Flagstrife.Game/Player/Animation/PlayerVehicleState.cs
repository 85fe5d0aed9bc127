namespace Flagstrife.Game.Player.Animation;

/// <summary>Asks all of a player's vehicle handlers at once.</summary>
public static class PlayerVehicleState
{
    /// <summary>A vehicle has knocked the player down.</summary>
    public static bool IsUnderVehicle(this PlayerManager player) =>
        player.carInteractionHandler is { playerUnderCar: true }
        || player.bikeInteractionHandler is { playerUnderBike: true }
        || player.helicopterInteractionHandler is { playerUnderHelicopter: true }
        || player.tankInteractionHandler is { playerUnderTank: true };

    /// <summary>The player is seated in a vehicle or flies a drone.</summary>
    public static bool IsOperatingVehicle(this PlayerManager player) =>
        player.carInteractionHandler is { drivingCar: true }
        || player.bikeInteractionHandler is { drivingBike: true }
        || player.helicopterInteractionHandler is { drivingHelicopter: true }
        || player.tankInteractionHandler is { drivingTank: true }
        || player.droneInteractionHandler is { isDroneDrive: true };
}
