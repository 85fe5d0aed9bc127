using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles;

[Pending]
public partial class VehicleManager : Script
{
    public static string GetDynamicVehicleListObject(int mapId) => "";

    public static Dictionary<int, List<VehicleQuantity>> mapWiseVehicleQuantity = [];
    public static VehicleManager? Instance { get; set; }

    public void EnableVehiclesAsPerNetworkData() { }
}
