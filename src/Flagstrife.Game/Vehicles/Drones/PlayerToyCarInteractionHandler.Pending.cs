/*
 * Declares a vehicle interaction handler for toy cars whose constructor body leaves its player
 * unused.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles.Drones;

[Pending]
public partial class PlayerToyCarInteractionHandler : VehicleInteractionHandler
{
    public PlayerToyCarInteractionHandler(PlayerManager player) { }
}
