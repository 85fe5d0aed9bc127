namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.NetPlayerInstantiation"/>, with their arguments: coming back to a match.</summary>
public static class RejoinCall
{
    /// <summary>To the master: int actor.</summary>
    public const byte Rejoined = 1;
}
