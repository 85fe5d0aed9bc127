namespace Flagstrife.Game.Ui.Social.SocialSocket;

/// <summary>What a friend message of the social socket is about, as the backend numbers it.</summary>
public enum FriendSystemEventType : byte
{
    SendFriendRequest = 1,
    ReceiveFriendRequest,
    AcceptFriendRequest,
    DeclineFriendRequest,
    AcceptedRequestResponse,
    DeclinedRequestResponse,
    ReceiveFriendsData,
    ReceiveStatusUpdate,
    SendPlayerQuery,
    ReceiveQueryPlayerData,
    SendFbPlayersDataRequest,
    ReceiveFbPlayersData,
}
