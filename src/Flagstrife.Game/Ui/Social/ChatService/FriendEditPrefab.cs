/*
 * Shows one saved friend or recent player and lets the player block, unblock or remove him.
 * SetPlayerDetails must run after friendId is set, because it decides which of the two saved lists
 * the later button calls work on. Those calls change that list, save, and then bring the view in
 * line with what is stored.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>A saved friend in the edit panel, with buttons to block, unblock or remove him.</summary>
public sealed class FriendEditPrefab : FriendEntry
{
    [Authored]
    public Button removeFriend,
        blockFriend,
        unBlockFriend;

    /// <summary>
    /// Which list the entry works on, fixed when it is filled; an id found in both lists counts as
    /// a friend.
    /// </summary>
    private bool _isMyFriend;

    public override void SetPlayerDetails()
    {
        base.SetPlayerDetails();
        _isMyFriend = Data.MyFriendDataContains(friendId);
        ShowBlocked(IsBlocked());
    }

    public void BlockFriend() => SetBlocked(true);

    public void UnBlockFriend() => SetBlocked(false);

    public void RemoveFriend()
    {
        // The list can have changed since the entry was filled, so the id is looked up again. If
        // it is gone nothing is removed, but the panel is still told to drop the row.
        if (_isMyFriend && Data.MyFriendDataContains(friendId))
            Data.MyFriendDataRemove(friendId);
        else if (!_isMyFriend && Data.RecentFriendDataContains(friendId))
            Data.RecentFriendDataRemove(friendId);
        SaveAll();
        UiReferences.EditFriendListPanel?.RemoveSpecificFriend(friendTypeId, friendId);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _isMyFriend = false;
        profilePicture.Texture = null;
    }

    private static void SaveAll()
    {
        Data.SaveMyFriendData();
        Data.SaveRecentFriendData();
        Data.SaveGameData(compulsory: true);
    }

    private void SetBlocked(bool isBlocked)
    {
        if (_isMyFriend && Data.MyFriendDataContains(friendId))
            Data.SetMyFriendData(Data.GetMyFriendData(friendId) with { isBlocked = isBlocked });
        else if (!_isMyFriend && Data.RecentFriendDataContains(friendId))
            Data.SetRecentFriendData(Data.GetRecentFriendData(friendId) with { isBlocked = isBlocked });
        SaveAll();
        // Reads the flag back from the list, so an id that is no longer saved shows as not
        // blocked.
        ShowBlocked(IsBlocked());
    }

    private bool IsBlocked() =>
        _isMyFriend
            ? Data.MyFriendDataContains(friendId) && Data.IsMyFriendBlocked(friendId)
            : Data.RecentFriendDataContains(friendId) && Data.IsRecentFriendBlocked(friendId);

    private void ShowBlocked(bool isBlocked)
    {
        blockFriend.SceneObject.SetActive(!isBlocked);
        unBlockFriend.SceneObject.SetActive(isBlocked);
    }
}
