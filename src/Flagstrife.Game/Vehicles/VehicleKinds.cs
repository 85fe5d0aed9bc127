using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles;

/// <summary>What the clients and the match server agree on about each kind of vehicle, read once.</summary>
public static class VehicleKinds
{
    private static readonly Lazy<List<VehicleKindData>> All = new(VehicleCatalogue.Read);

    public static VehicleKindData Of(VehicleType kind) => All.Value[(int)kind];
}
