namespace Flagstrife.Protocol.Vehicles;

/// <summary>
/// How the room's master grants seats: offline the client itself, online the match server. A grant is only the answer
/// to broadcast; the master's own table changes when it applies that broadcast, like everyone else's.
/// </summary>
public static class VehicleSeats
{
    /// <summary>A driver seat request: the driver id to broadcast, or null when the answer is silence.</summary>
    /// <remarks>
    /// The wheel goes to whoever asks while nobody holds it, a passenger of the vehicle too: the master first frees the
    /// seat that he leaves for it, so that nobody sits twice.
    /// </remarks>
    public static int? GrantDriver(SeatTable table, int driver) =>
        driver != SeatTable.Free && !table.HasDriver ? driver : null;

    /// <summary>
    /// A passenger seat request: the seat to broadcast with the passenger's id, or null. A taken seat gives way to the
    /// first free one; a seat that the vehicle does not have is refused.
    /// </summary>
    public static int? GrantPassenger(SeatTable table, int passenger, int seat)
    {
        if (passenger == SeatTable.Free || seat < 0 || seat >= table.Passengers.Count || table.Holds(passenger))
            return null;
        if (table.Passengers[seat] == SeatTable.Free)
            return seat;
        return table.FirstFreeSeat is var free and >= 0 ? free : null;
    }
}
