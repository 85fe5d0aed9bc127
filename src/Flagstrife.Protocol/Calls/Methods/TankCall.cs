namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>
/// The methods of <see cref="RpcScript.RccTankNet"/>, with their arguments: one tank. Ids 1 to 9 mean what they mean
/// for a car; a tank's sink state is 11, for 10 is its shell.
/// </summary>
public static class TankCall
{
    /// <summary>The inputs (three floats: steering, torque, the barrel's input), position, rotation and velocity.</summary>
    public const byte Inputs = CarCall.Inputs;

    public const byte Sunk = CarCall.Sunk;
    public const byte CurrentPassenger = CarCall.CurrentPassenger;
    public const byte CurrentDriver = CarCall.CurrentDriver;
    public const byte Fuel = CarCall.Fuel;
    public const byte Exploded = CarCall.Exploded;
    public const byte Health = CarCall.Health;
    public const byte DriverSeatRequest = CarCall.DriverSeatRequest;
    public const byte PassengerSeatRequest = CarCall.PassengerSeatRequest;

    /// <summary>To others: the shells left after this shot, the barrel mouth's position and rotation.</summary>
    public const byte ShellFired = 10;

    /// <summary>Whether the tank lies sunk.</summary>
    public const byte SinkState = 11;
}
