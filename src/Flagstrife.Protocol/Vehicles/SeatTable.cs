namespace Flagstrife.Protocol.Vehicles;

/// <summary>
/// Who sits where in one vehicle, as a peer records it: a driver and a row of passenger seats, each a player id or
/// <see cref="Free"/>. A seat's id is its index in the row. The records change only by what is broadcast to all.
/// </summary>
public sealed class SeatTable
{
    public const int Free = -1;

    private readonly int[] _passengers;

    public SeatTable(int passengerSeats) => _passengers = Enumerable.Repeat(Free, passengerSeats).ToArray();

    public int Driver { get; private set; } = Free;

    public IReadOnlyList<int> Passengers => _passengers;

    public bool HasDriver => Driver != Free;

    public bool IsEmpty => !HasDriver && Array.TrueForAll(_passengers, seat => seat == Free);

    /// <summary>The first free passenger seat, or -1.</summary>
    public int FirstFreeSeat => Array.IndexOf(_passengers, Free);

    public static SeatTable For(VehicleKindData kind) => new(kind.passengerSeats);

    /// <summary>Whether the player drives or rides in this vehicle.</summary>
    public bool Holds(int player) => player != Free && (Driver == player || Array.IndexOf(_passengers, player) >= 0);

    /// <summary>The passenger seat that the player holds, or -1.</summary>
    public int SeatOf(int player) => player == Free ? -1 : Array.IndexOf(_passengers, player);

    /// <summary>Applies a broadcast driver id; <see cref="Free"/> lets the driver out.</summary>
    public void SetDriver(int player) => Driver = player;

    /// <summary>Applies a broadcast passenger id for a seat; <see cref="Free"/> frees it. An unknown seat changes nothing.</summary>
    public void SetPassenger(int player, int seat)
    {
        if (seat >= 0 && seat < _passengers.Length)
            _passengers[seat] = player;
    }

    /// <summary>Frees whatever the player holds, as when he leaves the room or dies.</summary>
    /// <returns>Whether he held a seat.</returns>
    public bool Release(int player)
    {
        var held = false;
        if (player != Free && Driver == player)
            (Driver, held) = (Free, true);
        for (var seat = 0; seat < _passengers.Length; seat++)
            if (player != Free && _passengers[seat] == player)
                (_passengers[seat], held) = (Free, true);
        return held;
    }
}
