using Flagstrife.Engine;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public partial class PlayerCarInteractionHandler
{
    public bool drivingCar;
    public bool playerUnderCar;
}
