using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>The zone about a run-down toy car in which a player can pick it up.</summary>
public sealed class ToyCarDetector : Script
{
    [Authored]
    public ToyCarController toyCar = null!;

    protected override void OnTriggerEnter(Collider other) => toyCar.OnZoneEnterMethod(other);

    protected override void OnTriggerExit(Collider other) => toyCar.OnZoneExitMethod(other);
}
