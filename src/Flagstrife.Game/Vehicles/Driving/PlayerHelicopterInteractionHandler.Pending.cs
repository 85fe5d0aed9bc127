using Flagstrife.Engine;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public partial class PlayerHelicopterInteractionHandler
{
    public bool drivingHelicopter;
    public bool playerUnderHelicopter;
}
