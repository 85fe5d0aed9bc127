/*
 * Offers an invite button beside a friend in a private room's list. Whether it shows is worked out
 * anew from the last reported status and the room's player list, on each change of details or
 * status and again after an invitation's rest. A click sends the friend a private message that
 * holds the invitation.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Chat;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>A friend in the private room's list, with an invite button while he is online and not in the room.</summary>
public sealed class FriendInvitePrefab : FriendEntry
{
    public const float InviteRestSeconds = 8f;

    [Authored]
    public Button inviteButton;

    private int _userStatus;

    public override void SetPlayerDetails()
    {
        base.SetPlayerDetails();
        ToggleInviteButton();
    }

    public override void OnFriendStatusUpdate(int status)
    {
        _userStatus = status;
        ToggleInviteButton();
        base.OnFriendStatusUpdate(status);
    }

    /// <summary>
    /// Without a player list panel the room check gives null, which counts as not in the room, so
    /// the status alone decides.
    /// </summary>
    public void ToggleInviteButton() =>
        inviteButton.SceneObject.SetActive(
            _userStatus == ChatStatus.Online && UiReferences.OnlinePlayerListPanel.OrNull()?.IsInRoom(friendId) != true
        );

    public void InviteFriendsClicked()
    {
        var region = DataManager.Instance.GetRegionCodeFromString();
        var text = Invitation.Write(
            DataManager.Instance.Gamedata.playerName,
            region,
            NetworkManager.Instance?.privateRoomId ?? "",
            friendTypeId
        );
        if (UiReferences.PrivateRoomFriendListUi is not { } list)
            return;
        list.SendPrivateMessage(friendId, text);
        list.invitedFriendIds.Add(friendId);
        inviteButton.SceneObject.SetActive(false);
        // After 8 s the conditions are checked afresh, so a friend who has since joined or gone
        // offline gets no button.
        this.InvokeActionCancelOnDestroy(ToggleInviteButton, InviteRestSeconds);
    }

    public void ResetPrefab()
    {
        // With the status Offline, a toggle still pending from an earlier invitation leaves the
        // button hidden.
        _userStatus = ChatStatus.Offline;
        friendId = "";
        Light(false);
        profilePicture.Texture = null;
        inviteButton.SceneObject.SetActive(false);
    }
}
