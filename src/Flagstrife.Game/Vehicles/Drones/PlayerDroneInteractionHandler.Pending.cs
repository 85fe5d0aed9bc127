using Flagstrife.Engine;

namespace Flagstrife.Game.Vehicles.Drones;

[Pending]
public partial class PlayerDroneInteractionHandler
{
    public bool isDroneDrive;
}
