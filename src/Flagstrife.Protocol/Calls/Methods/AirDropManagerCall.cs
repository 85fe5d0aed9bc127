namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.AirDropManagerNet"/>, with their arguments: new air drops.</summary>
public static class AirDropManagerCall
{
    /// <summary>
    /// Cached in the room: int view id; Vector3 spawn point, landing point and ground normal; the
    /// instantiation type; string pickup id.
    /// </summary>
    public const byte Spawn = 1;
}
