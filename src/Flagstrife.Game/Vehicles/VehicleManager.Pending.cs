/*
 * Holds a vehicle script's shared state, a quantity table by map id and a settable instance,
 * beside a list text that is empty for each map id and an enabling step without effect.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles;

[Pending]
public partial class VehicleManager : Script
{
    public static string GetDynamicVehicleListObject(int mapId) => "";

    /// <summary>By map id; the remote setting "dynamicVehicles" replaces it.</summary>
    public static IReadOnlyDictionary<int, IReadOnlyList<VehicleQuantity>> mapWiseVehicleQuantity =
        VehicleSpawnList.BuiltIn;
    public static VehicleManager? Instance { get; set; }

    public void EnableVehiclesAsPerNetworkData() { }
}
