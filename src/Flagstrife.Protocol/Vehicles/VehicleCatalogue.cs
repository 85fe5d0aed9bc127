using Flagstrife.Engine.Assets;

namespace Flagstrife.Protocol.Vehicles;

/// <summary>Reads the vehicle catalogue. It keeps no state, so the server's threads may use it.</summary>
public static class VehicleCatalogue
{
    public const string File = "vehicles/kinds.yaml";

    /// <summary>One row for each kind, in the order of the kinds.</summary>
    /// <exception cref="CatalogueException">
    /// A kind is missing or listed twice, a row's script or sink state is not its kind's on the wire, or its numbers make
    /// no sense.
    /// </exception>
    public static List<VehicleKindData> Read() => Checked(Catalogue.Read<List<VehicleKindData>>(File));

    /// <summary>The rows, once they are found to agree with the kinds and their wire; in the order of the kinds.</summary>
    /// <exception cref="CatalogueException">They do not.</exception>
    internal static List<VehicleKindData> Checked(List<VehicleKindData> rows)
    {
        foreach (var kind in Enum.GetValues<VehicleType>())
            if (rows.Count(row => row.kind == kind) != 1)
                throw new CatalogueException($"{File}: {kind} must have one row");
        foreach (var row in rows)
        {
            var wire = VehicleWire.Of(row.kind);
            if (row.script != wire.Script || row.sinkState != wire.SinkState)
                throw new CatalogueException(
                    $"{File}: {row.name} speaks as {wire.Script} with the sink state {wire.SinkState} on the wire"
                );
            if (row.passengerSeats < 0)
                throw new CatalogueException($"{File}: {row.name} needs a count of seats");
            if (row.health <= 0f || row.wreckDamage < 0f || row.damageSource <= 0)
                throw new CatalogueException($"{File}: {row.name} needs health and a damage source");
            for (var i = 1; i < row.runOver.Count; i++)
                if (row.runOver[i].upTo <= row.runOver[i - 1].upTo)
                    throw new CatalogueException($"{File}: the run-over bands of {row.name} must rise");
        }
        return [.. rows.OrderBy(row => row.kind)];
    }
}
