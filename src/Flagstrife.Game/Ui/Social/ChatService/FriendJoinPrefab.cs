/*
 * Shows a friend in the lobby's list, with a join button while InvitationPopup holds a missed
 * invitation under his id. The popup keeps that record; the entry reads it to set the button, and
 * removes it when the friend is joined or his status falls outside the known range.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Chat;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>A friend in the lobby's list, with a join button while he has an invitation of his that was missed.</summary>
public sealed class FriendJoinPrefab : FriendEntry
{
    [Authored]
    public Button? joinButton;

    private static InvitationPopup? Popup => UiReferences.InvitationPopup;

    public override void SetPlayerDetails()
    {
        base.SetPlayerDetails();
        JoinButtonRefresh();
    }

    /// <summary>Offline, or an unknown status, forgets the missed invitation.</summary>
    public override void OnFriendStatusUpdate(int status)
    {
        base.OnFriendStatusUpdate(status);
        if (status is < ChatStatus.Invisible or > ChatStatus.Playing)
            RemoveRoomId();
    }

    public void JoinButtonRefresh() =>
        joinButton?.SceneObject.SetActive(Popup?.rejectedRoomNameDictionary.ContainsKey(friendId) == true);

    public void RemoveRoomId()
    {
        joinButton?.SceneObject.SetActive(false);
        Popup?.rejectedPlayerNameDictionary.Remove(friendId);
        Popup?.rejectedRoomNameDictionary.Remove(friendId);
    }

    public void JoinFriend()
    {
        // Must be read before RemoveRoomId deletes it; it is null when there is no popup or no
        // missed invitation.
        var code = Popup?.rejectedRoomNameDictionary.GetValueOrDefault(friendId);
        RemoveRoomId();
        UiReferences.JoinPanel?.JoinInView(code);
    }

    public void InviteFriendsClicked() => ExternalLinks.Open(ExternalLinks.Instance.socialPage);

    /// <summary>
    /// Clears the view but leaves the popup's missed invitation alone, so an entry filled again for
    /// the same friend shows the button again.
    /// </summary>
    public void ResetPrefab()
    {
        Light(false);
        friendId = "";
        profilePicture.Texture = null;
        joinButton?.SceneObject.SetActive(false);
    }
}
