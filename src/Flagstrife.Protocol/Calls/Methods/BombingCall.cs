namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.BombingZoneNet"/>, with their arguments: the bombing zone.</summary>
public static class BombingCall
{
    /// <summary>Vector3 centre.</summary>
    public const byte StartZone = 1;

    /// <summary>Vector3 point.</summary>
    public const byte Bomb = 2;
}
