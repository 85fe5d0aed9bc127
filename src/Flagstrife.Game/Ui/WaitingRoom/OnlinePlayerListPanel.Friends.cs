using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Game.Ui.WaitingRoom;

// Friend ids and friend requests between the members of the room.
public sealed partial class OnlinePlayerListPanel
{
    private readonly Dictionary<RoomPlayer, (int Type, string Id)> _friendIds = [];

    /// <summary>The members whose approval this player is waiting for. No one else's counts.</summary>
    private readonly HashSet<RoomPlayer> _askedForFriendship = [];

    private static DataManager Data => DataManager.Instance;
    private static int OwnFriendType =>
        DataManager.isGuestUser ? Constants.GoogleFriendTypeId : Constants.FbFriendTypeId;
    private static string OwnFriendId => OwnIdOfType(OwnFriendType);
    private static string CipherKey => CommonDataHolder.Instance.gameCommonData.chavi;

    /// <summary>Whether that member's id is known, and is neither this player's nor a friend's.</summary>
    public bool IsStranger(RoomPlayer player) =>
        _friendIds.TryGetValue(player, out var known)
        && known.Id != OwnIdOfType(known.Type)
        && !Data.MyFriendDataContains(known.Id);

    /// <summary>Whether a member of the room who has not left it has told that friend id.</summary>
    public bool IsInRoom(string friendId) =>
        _friendIds.Any(known =>
            known.Value.Id == friendId
            && !known.Key.IsInactive
            && Online.Room?.GetPlayer(known.Key.ActorNumber) is { IsInactive: false }
        );

    public void RefreshPlayerList()
    {
        foreach (var row in _rows.Values)
            row.SetAddFriendButton();
    }

    public void SendFriendRequest(RoomPlayer otherPlayer)
    {
        _askedForFriendship.Add(otherPlayer);
        SendTo(
            otherPlayer.ActorNumber,
            WaitingListCall.FriendRequest,
            Online.LocalActor,
            OwnFriendType,
            AesOperation.Encrypt(CipherKey, OwnFriendId),
            Data.Gamedata.playerName
        );
    }

    public void SendApprovedFriendRequest(RoomPlayer requester) =>
        SendTo(
            requester.ActorNumber,
            WaitingListCall.FriendRequestApproved,
            OwnFriendType,
            OwnFriendId,
            Data.Gamedata.playerName
        );

    private static string OwnIdOfType(int type) =>
        type == Constants.FbFriendTypeId ? Data.playerFaceBookUserId : Data.playerGoogleUserId;

    /// <summary>Null unless the text holds an id that is really the sender's.</summary>
    private static string? OpenId(RoomPlayer sender, string cipherText) =>
        AesOperation.TryDecrypt(CipherKey, cipherText, out var id) && sender.IsKnownAs(id) ? id : null;

    private static void ReceiveFriendRequest(RoomPlayer sender, int type, string cipherText, string name)
    {
        if (OpenId(sender, cipherText) is { } id)
            UiReferences.InvitationPopup?.GetAddFriendRequest(sender, type, id, name);
    }

    /// <summary>
    /// Tells the room this player's friend id as he arrives in it or comes back to it, so that the others' invite lists
    /// drop him at once: otherwise it went out only once someone had chosen a side, and until then he was offered to
    /// them as one to invite.
    /// </summary>
    public void AnnounceFriendId()
    {
        if (Online.InRoom && !Network.IsQuickJoin)
            SendFriendId();
    }

    private void SendFriendId()
    {
        if (!string.IsNullOrEmpty(OwnFriendId))
            Send(
                WaitingListCall.FriendId,
                RpcTarget.All,
                Online.LocalActor,
                OwnFriendType,
                AesOperation.Encrypt(CipherKey, OwnFriendId)
            );
    }

    private void ReceiveFriendId(RoomPlayer sender, int type, string cipherText)
    {
        if (OpenId(sender, cipherText) is not { } id)
            return;
        _friendIds.TryAdd(sender, (type, id));
        UiReferences.PrivateRoomFriendListUi?.RemoveSpecificFriendPrefab(type, id);
        RefreshPlayerList();
    }

    private void ReceiveApprovedFriendRequest(RoomPlayer sender, int type, string id, string name)
    {
        if (_friendIds.GetValueOrDefault(sender) != (type, id) || !_askedForFriendship.Remove(sender))
            return;
        if (!Data.MyFriendDataContains(id))
        {
            Data.MyFriendDataAdd(new FriendData(id, name, type, isBlocked: false));
            MissionsManager.Instance.OrNull()?.OnAddFriend();
        }
        if (type == Constants.GoogleFriendTypeId)
            Data.MyFriendNameChange(id, name);
        if (Data.RecentFriendDataContains(id))
            Data.RecentFriendDataRemove(id);
        Data.SaveMyFriendData();
        Data.SaveRecentFriendData();
        UiReferences.PrivateRoomFriendListUi?.AddNewFriend(type, id);
        RefreshPlayerList();
    }
}
