namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.ToyCarControllerNet"/>, with their arguments: one toy car.</summary>
public static class ToyCarCall
{
    /// <summary>The inputs (two floats: steering angle, motor torque), position, rotation and velocity.</summary>
    public const byte Inputs = 1;

    /// <summary>From its driver: the toy car drove into deep water and is lost. No arguments.</summary>
    public const byte Sunk = 2;

    /// <summary>From its driver: the seconds of battery left.</summary>
    public const byte Battery = 3;

    /// <summary>From the master: the toy car blows up. No arguments.</summary>
    public const byte Exploded = 4;

    /// <summary>To the master: the damage of a hit, 0 to destroy it. From it: the new health.</summary>
    public const byte Health = 5;

    /// <summary>From its driver: whether the toy car is out (true) or in his pocket (false).</summary>
    public const byte Out = 6;
}

/// <summary>The methods of <see cref="RpcScript.ToyCarManagerNet"/>, with their arguments: new toy cars.</summary>
public static class ToyCarManagerCall
{
    /// <summary>
    /// To the master: int view id of the sender's own, Vector3 place and Quaternion rotation. From it, the same,
    /// cached in the room.
    /// </summary>
    public const byte Spawn = 1;
}
