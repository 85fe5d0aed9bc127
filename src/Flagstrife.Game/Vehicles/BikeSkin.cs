using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles;

/// <summary>Dresses a bike's body in the motorbike skin that this device's player has equipped, as a car is dressed.</summary>
public sealed class BikeSkin : Script
{
    [Authored]
    public RccBike bike;

    /// <summary>The motorbike's id in the vehicle catalogue.</summary>
    [Authored]
    public int carId;

    private AssetHandle<Material>? _materialHandle;

    protected override void OnCreate() =>
        _materialHandle = VehicleSkins.Dress(carId, bike.bikeBodys, () => !bike.vehicalDubeluChe && this.Exists());

    protected override void OnDestroy()
    {
        _materialHandle?.Release();
        _materialHandle = null;
    }
}
