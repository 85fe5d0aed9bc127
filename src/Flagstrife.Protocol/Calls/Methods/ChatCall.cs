namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.NetChatPeer"/>, with their arguments: int the sender's actor, string the text.</summary>
public static class ChatCall
{
    /// <summary>To everyone in the room, the sender included.</summary>
    public const byte Broadcast = 1;

    /// <summary>To one player.</summary>
    public const byte Private = 2;
}
