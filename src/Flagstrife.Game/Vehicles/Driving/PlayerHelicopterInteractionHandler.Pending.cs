/*
 * Stores a player's two helicopter flags, which start false because neither the fields nor the
 * constructor assigns them.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public partial class PlayerHelicopterInteractionHandler : VehicleInteractionHandler
{
    public bool drivingHelicopter;
    public bool playerUnderHelicopter;

    public PlayerHelicopterInteractionHandler(PlayerManager player) { }
}
