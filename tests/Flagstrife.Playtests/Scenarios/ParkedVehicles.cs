using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Playtests.Scenarios;

/// <summary>
/// The map parks its vehicles on the open ground that scenarios like to stand on. One that is about something else
/// moves them out of its way first, on its own client.
/// </summary>
public static class ParkedVehicles
{
    private const float Reach = 14f;

    public static void ClearAround(Vector3 spot)
    {
        foreach (var vehicle in Scene.FindAll<VehicleHub>())
            if (!vehicle.ShuGadiMaDriverChe && (vehicle.Transform.Position - spot).Flat.Length() < Reach)
                vehicle.SceneObject.SetActive(false);
    }
}
