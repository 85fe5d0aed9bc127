namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.GamePlayEventSyncNet"/>, with their arguments: a player's medals.</summary>
public static class MedalCall
{
    /// <summary>string medal, int count.</summary>
    public const byte EventCount = 1;
}
