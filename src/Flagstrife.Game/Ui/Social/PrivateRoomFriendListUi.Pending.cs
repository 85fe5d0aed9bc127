/*
 * Accepts the friend list's button, refresh, add and remove calls with empty bodies, so they
 * change nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Social;

[Pending]
public partial class PrivateRoomFriendListUi : Script
{
    public void OnPlayerListCloseButtonClicked() { }

    public void RefreshPlayerList() { }

    public void AddNewFriend(int friendType, string friendId) { }

    public void RemoveSpecificFriendPrefab(int friendType, string friendId) { }
}
