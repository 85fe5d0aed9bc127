using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Playtests.Scenarios.Matches;

// Walking up to vehicles and looking down the road, alike for every scenario that drives.
public abstract partial class MatchScenario
{
    protected static readonly int OtherVehicles = GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);

    /// <summary>Steps towards the vehicle for one frame.</summary>
    protected void Walk(VehicleHub vehicle)
    {
        SteerView(vehicle.Transform.Position - Eye.Position);
        Hold(Key.W);
        Frames();
        Release(Key.W);
    }

    /// <summary>Open ground ahead, for a run at speed.</summary>
    protected static bool HasRoadAhead(VehicleHub vehicle) => IsClear(vehicle, GameLayers.SceneryMask, -4f);

    /// <summary>Nothing of these layers on the 45 m ahead of a point this far in front of the vehicle.</summary>
    protected static bool IsClear(VehicleHub vehicle, int mask, float from)
    {
        var ahead = vehicle.Transform.Forward.Flat;
        var start = vehicle.Transform.Position + Vector3.Up * 1.5f + ahead * from;
        return !Physics.SphereCast(start, 0.8f, ahead, out _, 45f, mask, triggers: false);
    }
}
