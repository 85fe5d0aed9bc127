using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Vehicles;

namespace Flagstrife.Game.Match;

/// <summary>The random choices that a room's creator makes for everyone in it.</summary>
public static class DynamicValuesDecider
{
    public const int WaitingAreaCount = 17;

    /// <summary>For the room property "cSWArea".</summary>
    public static int GetWaitingAreaIndex() => Chance.Range(0, WaitingAreaCount);

    /// <summary>For the room property "vList". Empty when the map has no vehicles.</summary>
    public static string GetDynamicVehicleList(int mapId) => VehicleManager.GetDynamicVehicleListObject(mapId);
}
