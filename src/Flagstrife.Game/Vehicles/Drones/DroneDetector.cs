using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>The zone about a drone whose battery is empty, which tells the drone who walks up to pick it up.</summary>
public sealed class DroneDetector : Script
{
    [Authored]
    public DroneController drone = null!;

    protected override void OnTriggerEnter(Collider other) => drone.OnZoneEnterMethod(other);

    protected override void OnTriggerExit(Collider other) => drone.OnZoneExitMethod(other);
}
