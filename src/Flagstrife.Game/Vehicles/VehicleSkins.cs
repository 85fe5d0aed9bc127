using System.Globalization;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Data;

namespace Flagstrife.Game.Vehicles;

/// <summary>The skins that this device's player has equipped, as the vehicles of a match wear them.</summary>
public static class VehicleSkins
{
    /// <summary>The name of a vehicle's skin among the car materials: catalogue id and skin joined by a point.</summary>
    public static string MaterialName(int carId, int skin) =>
        string.Create(CultureInfo.InvariantCulture, $"{carId}.{skin}");

    /// <summary>
    /// Puts the skin equipped for the catalogue's vehicle on the bodies once it has loaded, unless
    /// <paramref name="isStillWanted"/> says no by then (the vehicle has gone or burnt). A vehicle without an equipped
    /// skin, or a skin without a material, keeps its bodies as they are, and gives no handle. Vehicle 1 takes the skin on
    /// its first body only, as its preview does.
    /// </summary>
    public static AssetHandle<Material>? Dress(int carId, IReadOnlyList<MeshRenderer> bodies, Func<bool> isStillWanted)
    {
        if (
            DataManager.Instance.OrNull()?.Gamedata?.equippedCarSkin is not { } skins
            || !skins.TryGetValue(carId, out var skin)
            || AssetCatalogue.Find(AssetLabels.CarMaterials, MaterialName(carId, skin)) is not { } location
        )
            return null;
        var handle = AssetCatalogue.LoadAsync<Material>(location);
        handle.Then(material =>
        {
            if (material is null || !isStillWanted())
                return;
            foreach (var body in carId == 1 ? bodies.Take(1) : bodies)
                body.Material = material;
        });
        return handle;
    }
}
