using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles;

/// <summary>One kind's manager, which brings the vehicles at the drawn places of its list into play.</summary>
public interface IVehicleKindManager
{
    void AkashwaniPramaneChaluKaro(IReadOnlyList<int>? indices);
}

/// <summary>
/// Which placed vehicles a battle-royale match plays with. Online the room's creator draws the choice into the room
/// property "vList", and every client applies the same text; offline the client draws its own. Each kind's manager
/// enters itself here, so that a kind comes in with its manager alone.
/// </summary>
public static class VehicleManager
{
    private static readonly Dictionary<VehicleType, IVehicleKindManager> Managers = [];

    /// <summary>By map id; the remote setting "dynamicVehicles" replaces it.</summary>
    public static IReadOnlyDictionary<int, IReadOnlyList<VehicleQuantity>> mapWiseVehicleQuantity =
        VehicleSpawnList.BuiltIn;

    /// <summary>The scene's manager of this kind takes its place; a second of one kind does not.</summary>
    public static void Register(VehicleType kind, IVehicleKindManager manager) => Managers.TryAdd(kind, manager);

    public static void Unregister(VehicleType kind, IVehicleKindManager manager)
    {
        if (Managers.TryGetValue(kind, out var known) && known == manager)
            Managers.Remove(kind);
    }

    public static IVehicleKindManager? ManagerOf(VehicleType kind) => Managers.GetValueOrDefault(kind);

    /// <summary>A fresh choice for the map: a map without a table chooses nothing.</summary>
    public static IReadOnlyList<KeyValuePair<VehicleType, int[]>> GetDynamicVehicleList(int mapId) =>
        VehicleSpawnList.Draw(
            mapWiseVehicleQuantity.GetValueOrDefault(mapId),
            new SeededRandom(Chance.Range(int.MinValue, int.MaxValue))
        );

    /// <summary>The room property's text of a fresh choice; empty when nothing is chosen.</summary>
    public static string GetDynamicVehicleListObject(int mapId) =>
        VehicleSpawnList.ToText(GetDynamicVehicleList(mapId));

    /// <summary>At the drop: offline a fresh choice for this map, online the room's, goes to each kind's manager.</summary>
    public static void EnableVehiclesAsPerNetworkData()
    {
        var choice = GameModeManager.Instance.OrNull() is { isOfflineCampaignMode: true }
            ? GetDynamicVehicleList(GameModeManager.GetMapIdFromMapName(CurrentMap))
            : VehicleSpawnList.Parse(NetPropertiesHelper.GetDynamicVehicleListProperty());
        Apply(choice);
    }

    /// <summary>Hands each kind its indices; a kind without a manager in the scene is passed over.</summary>
    public static void Apply(IReadOnlyList<KeyValuePair<VehicleType, int[]>> choice)
    {
        foreach (var (kind, indices) in choice)
            ManagerOf(kind)?.AkashwaniPramaneChaluKaro(indices);
    }

    /// <summary>
    /// Keeps in play the vehicles at these places of a manager's list, and takes the others out, unless someone drives
    /// them. Places outside the list are passed over; with no list every vehicle stays as placed.
    /// </summary>
    public static void KeepDrawn<T>(List<T> vehicles, IReadOnlyList<int>? indices)
        where T : VehicleHub
    {
        if (indices is null)
            return;
        var chosen = new bool[vehicles.Count];
        foreach (var index in indices)
            if (index >= 0 && index < vehicles.Count)
                chosen[index] = true;
        for (var index = 0; index < vehicles.Count; index++)
            if (!chosen[index] && vehicles[index].Exists() && !vehicles[index].ShuGadiMaDriverChe)
                vehicles[index].SceneObject.SetActive(false);
    }

    /// <summary>Takes every vehicle of a list out of play, as sunk: nobody can enter it.</summary>
    public static void SwitchOffAsSunk<T>(List<T> vehicles)
        where T : VehicleHub
    {
        foreach (var vehicle in vehicles)
        {
            if (!vehicle.Exists())
                continue;
            (vehicle.vehicalDubeluChe, vehicle.isExitFromWaterExit) = (true, true);
            vehicle.SceneObject.SetActive(false);
        }
    }

    /// <summary>Hides the icon of every vehicle of a list; a seat change shows one driven by others again.</summary>
    public static void HideIcons<T>(List<T> vehicles)
        where T : VehicleHub
    {
        foreach (var vehicle in vehicles)
            if (vehicle.Exists())
                vehicle.SetMinimapShown(false);
    }

    private static string CurrentMap =>
        GameManagerForNetwork.Instance.OrNull()?.Mazename is { Length: > 0 } name ? name : Scene.ActiveName;
}
