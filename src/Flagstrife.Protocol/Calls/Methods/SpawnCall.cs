namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.OnlinePlayerSpawner"/>, with their arguments: spawn orders.</summary>
public static class SpawnCall
{
    /// <summary>From the master: int actor, int count, int team value.</summary>
    public const byte HostBots = 1;

    /// <summary>
    /// Vector3 position, Quaternion rotation, int body, int view id, string name, int owner, int team value,
    /// bool made or joined the room by name, bool bot, int bot loadout (-1 for a human).
    /// </summary>
    public const byte Spawn = 2;

    /// <summary>In the waiting room: the first seven arguments of <see cref="Spawn"/>.</summary>
    public const byte SpawnPrivate = 3;
}
