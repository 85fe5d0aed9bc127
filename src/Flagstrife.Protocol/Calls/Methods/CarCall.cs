namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>
/// The methods of <see cref="RpcScript.RccCarNet"/> and of the hovercraft's and the snowmobile's twins, with their
/// arguments: one car. A player id of -1 is nobody.
/// </summary>
public static class CarCall
{
    /// <summary>The inputs (three floats: steering, torque, 0), position, rotation and velocity.</summary>
    public const byte Inputs = 1;

    /// <summary>The car has sunk. No arguments.</summary>
    public const byte Sunk = 2;

    /// <summary>To all: the passenger's id, or -1 when he left, and the seat's id.</summary>
    public const byte CurrentPassenger = 3;

    /// <summary>To all: the driver's id, or -1 when he left.</summary>
    public const byte CurrentDriver = 4;

    /// <summary>The driver's seconds of fuel left.</summary>
    public const byte Fuel = 5;

    /// <summary>From the master: the car blows up. No arguments.</summary>
    public const byte Exploded = 6;

    /// <summary>To the master: damage and the shooter's id. From it: the new health and the attacker's id.</summary>
    public const byte Health = 7;

    /// <summary>To the master: the player who asks for the wheel.</summary>
    public const byte DriverSeatRequest = 8;

    /// <summary>To the master: the player who asks for a seat, and the seat's index.</summary>
    public const byte PassengerSeatRequest = 9;

    /// <summary>Whether the car lies sunk.</summary>
    public const byte SinkState = 10;
}
