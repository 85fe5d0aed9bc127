/*
 * Records a player's tank state in two writable flags, false after construction and changed only
 * by direct assignment.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public partial class PlayerTankInteractionHandler : VehicleInteractionHandler
{
    public bool drivingTank;
    public bool playerUnderTank;

    public PlayerTankInteractionHandler(PlayerManager player) { }
}
