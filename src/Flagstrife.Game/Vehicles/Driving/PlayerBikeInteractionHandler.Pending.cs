using Flagstrife.Engine;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public partial class PlayerBikeInteractionHandler
{
    public bool drivingBike;
    public bool playerUnderBike;
}
