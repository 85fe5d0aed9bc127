namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.RestrictedAreaNet"/>, with their arguments: the shrinking play area, all from the master.</summary>
public static class PlayAreaCall
{
    public const byte EnableCountDown = 1;

    /// <summary>int index. Clients ignore it.</summary>
    public const byte TargetPosition = 2;

    /// <summary>int phase index.</summary>
    public const byte ActivePhase = 3;
}
