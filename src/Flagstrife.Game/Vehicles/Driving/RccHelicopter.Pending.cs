using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public partial class RccHelicopter : Script
{
    [Authored]
    public HelicopterController helicopterController = null!;

    /// <summary>The pilot's player id, or -1.</summary>
    public int lastDriverId = CarCapacities.Free;

    /// <summary>The layers that the ground and exit probes meet.</summary>
    [Authored]
    public int mask = GameLayers.SceneryMask;
}
