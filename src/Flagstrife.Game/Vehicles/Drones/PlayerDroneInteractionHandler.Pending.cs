/*
 * Holds a public drone-driving flag, which starts false because the constructor body sets nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles.Drones;

[Pending]
public partial class PlayerDroneInteractionHandler : VehicleInteractionHandler
{
    public bool isDroneDrive;

    public PlayerDroneInteractionHandler(PlayerManager player) { }
}
