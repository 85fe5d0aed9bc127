using Flagstrife.Engine;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public partial class PlayerTankInteractionHandler
{
    public bool drivingTank;
    public bool playerUnderTank;
}
