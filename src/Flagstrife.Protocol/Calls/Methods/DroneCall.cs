namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>
/// The methods of <see cref="RpcScript.DroneControllerNet"/>, with their arguments: one drone, whose view its client
/// made and owns from the start.
/// </summary>
public static class DroneCall
{
    /// <summary>To the others, from the owner: the life state, an int (0 in the pocket, 1 flying, 2 blown up).</summary>
    public const byte LifeState = 1;

    /// <summary>To all, from the owner: the sticks (four floats), position, rotation and velocity.</summary>
    public const byte Inputs = 2;

    /// <summary>To all, from the owner: the battery's seconds left, an int.</summary>
    public const byte Battery = 3;

    /// <summary>
    /// In, to the master: a float, the damage of a hit, or 0 to destroy the drone. Out, from the master: the new health.
    /// </summary>
    public const byte Health = 4;

    /// <summary>To the others, from the owner: the bullets left, an int.</summary>
    public const byte Bullets = 5;

    /// <summary>To all, from the master alone: the drone blew up.</summary>
    public const byte Blast = 6;
}

/// <summary>The methods of <see cref="RpcScript.DroneManagerNet"/>: new drones.</summary>
public static class DroneManagerCall
{
    /// <summary>Cached in the room: the new drone's view id, which must be the sender's own; position; rotation.</summary>
    public const byte Spawn = 1;
}

/// <summary>A drone's life state, as its calls carry it.</summary>
public enum DroneLifeState
{
    InPocket = 0,
    Flying = 1,
    Blasted = 2,
}
