/*
 * Accepts calls to reset invitations and to take a friend request, and does nothing with either.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.Social;

[Pending]
public partial class InvitationPopup : Script
{
    public void ResetInvitations() { }

    public void GetAddFriendRequest(RoomPlayer sender, int friendType, string friendId, string friendName) { }
}
