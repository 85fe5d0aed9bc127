/*
 * Keeps two independent car flags for a player; both start false, and setting one leaves the other
 * alone.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public partial class PlayerCarInteractionHandler : VehicleInteractionHandler
{
    public bool drivingCar;
    public bool playerUnderCar;

    public PlayerCarInteractionHandler(PlayerManager player) { }
}
