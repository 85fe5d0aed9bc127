namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>
/// The methods of <see cref="RpcScript.RccHelicopterNet"/>, with their arguments: one helicopter. Ids 1 to 9 mean
/// what they mean for a car; a helicopter's sink state is 11, for 10 is its missile, and 12 a crash.
/// </summary>
public static class HelicopterCall
{
    /// <summary>The inputs (three floats: turn, forward, 0), position, rotation and velocity.</summary>
    public const byte Inputs = CarCall.Inputs;

    public const byte Sunk = CarCall.Sunk;
    public const byte CurrentPassenger = CarCall.CurrentPassenger;
    public const byte CurrentDriver = CarCall.CurrentDriver;
    public const byte Fuel = CarCall.Fuel;
    public const byte Exploded = CarCall.Exploded;
    public const byte Health = CarCall.Health;
    public const byte DriverSeatRequest = CarCall.DriverSeatRequest;
    public const byte PassengerSeatRequest = CarCall.PassengerSeatRequest;

    /// <summary>To others: the index of the mounted missile fired, its launch position and rotation.</summary>
    public const byte MissileFired = 10;

    /// <summary>Whether the helicopter lies sunk.</summary>
    public const byte SinkState = 11;

    /// <summary>To all, from the pilot's client: the helicopter hit something at this speed (a float, m/s).</summary>
    public const byte Crashed = 12;
}
