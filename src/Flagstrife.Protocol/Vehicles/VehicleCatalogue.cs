using Flagstrife.Engine.Assets;

namespace Flagstrife.Protocol.Vehicles;

/// <summary>Reads the vehicle catalogue. It keeps no state, so the server's threads may use it.</summary>
public static class VehicleCatalogue
{
    public const string File = "vehicles/kinds.yaml";

    /// <summary>One row for each kind, in the order of the kinds.</summary>
    /// <exception cref="CatalogueException">
    /// A kind is missing or listed twice, two kinds share a script, or a row's numbers make no sense.
    /// </exception>
    public static List<VehicleKindData> Read()
    {
        var rows = Catalogue.Read<List<VehicleKindData>>(File);
        foreach (var kind in Enum.GetValues<VehicleType>())
            if (rows.Count(row => row.kind == kind) != 1)
                throw new CatalogueException($"{File}: {kind} must have one row");
        foreach (var row in rows)
        {
            if (row.script == default || rows.Count(other => other.script == row.script) != 1)
                throw new CatalogueException($"{File}: {row.name} needs a script of its own");
            if (row.passengerSeats < 0 || row.MasterCalls.Count(call => call == row.sinkState) != 1)
                throw new CatalogueException($"{File}: {row.name} needs a sink state of its own and a count of seats");
            if (row.health <= 0f || row.wreckDamage < 0f || row.damageSource <= 0)
                throw new CatalogueException($"{File}: {row.name} needs health and a damage source");
            for (var i = 1; i < row.runOver.Count; i++)
                if (row.runOver[i].upTo <= row.runOver[i - 1].upTo)
                    throw new CatalogueException($"{File}: the run-over bands of {row.name} must rise");
        }
        return [.. rows.OrderBy(row => row.kind)];
    }
}
