/*
 * Holds a player's two bike flags as plain public fields, both false until a caller sets them.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public partial class PlayerBikeInteractionHandler : VehicleInteractionHandler
{
    public bool drivingBike;
    public bool playerUnderBike;

    public PlayerBikeInteractionHandler(PlayerManager player) { }
}
