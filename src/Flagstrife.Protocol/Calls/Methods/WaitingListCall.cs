namespace Flagstrife.Protocol.Calls.Methods;

/// <summary>The methods of <see cref="RpcScript.OnlinePlayerListPanel"/>, with their arguments: a private room's waiting list.</summary>
public static class WaitingListCall
{
    /// <summary>int actor, int team.</summary>
    public const byte PlayerTeam = 1;

    /// <summary>int actor, int account type, string encrypted id.</summary>
    public const byte FriendId = 2;

    /// <summary>From the master: int actor.</summary>
    public const byte EnableStartButton = 3;

    /// <summary>int actor, int account type, string encrypted id, string name.</summary>
    public const byte FriendRequest = 4;

    /// <summary>int account type, string id, string name.</summary>
    public const byte FriendRequestApproved = 5;

    /// <summary>To the master. No arguments.</summary>
    public const byte PlayButtonClicked = 6;
}
