using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles;

/// <summary>The trigger zone around a vehicle, which tells the vehicle who walks in and out.</summary>
public class CarDetector : Script
{
    [Authored]
    public VehicleHub car = null!;

    protected override void OnTriggerEnter(Collider other) => car.OnZoneEnterMethod(other);

    protected override void OnTriggerStay(Collider other) => car.OnZoneStayMethod(other);

    protected override void OnTriggerExit(Collider other) => car.OnZoneExitMethod(other);
}

public sealed class HoverCraftDetector : CarDetector;

public sealed class SnowMobileDetector : CarDetector;
