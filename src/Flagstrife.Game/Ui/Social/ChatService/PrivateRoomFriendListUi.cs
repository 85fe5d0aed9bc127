/*
 * Builds the list of friends and recent players the player can invite into a private room, leaving
 * out anyone already there. SetFullDetailFriendList clears the old entries and gives each listed
 * id one invite entry and one small status entry; ShowByEntries then picks the tab, buttons and
 * empty notices from what was made. Enabling the panel connects to chat and disabling it
 * disconnects and clears up. In between, a friend's arrival in the room removes his entries, and
 * his coming online without an invite entry asks for a refresh.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Chat;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>The friend list beside a private room's waiting list, from which the player invites online friends.</summary>
public sealed class PrivateRoomFriendListUi : FriendChatPanel
{
    [Authored]
    public Template friendInvitePrefab;

    [Authored]
    public ScrollView recentSmallListPanel;

    /// <summary>Invited from here since the panel opened.</summary>
    public readonly List<string> invitedFriendIds = [];

    /// <summary>
    /// Holds the same invite entries as the list below, keyed by friend id. Change both together:
    /// lookups go by the dictionary, while the choice of tab and the clean-up go by the list.
    /// </summary>
    private readonly Dictionary<string, FriendInvitePrefab> _friendInvitePrefabs = [];
    private readonly List<FriendInvitePrefab> _storedFriendInvitePrefabs = [];

    protected override string PoolName => Constants.PrivateRoomPoolName;
    protected override int KeptInvitationIds => 1;

    public IReadOnlyList<FriendInvitePrefab> Entries => _storedFriendInvitePrefabs;

    public void SendPrivateMessage(string friendId, string text) => ChatClient?.SendPrivateMessage(friendId, text);

    public void AddNewFriend(int friendType, string friendId)
    {
        // The client gives up the old ids before the list changes and takes the whole new list
        // after it, so ids are never removed by a list that has already moved on.
        ChatClient?.RemoveFriends([.. myFriends]);
        if (!myFriends.Contains(friendId))
            myFriends.Add(friendId);
        ChatClient?.AddFriends([.. myFriends]);
        ChatClient?.RemoveFriends([.. recentPlayedFriends]);
        recentPlayedFriends.Remove(friendId);
        ChatClient?.AddFriends([.. recentPlayedFriends]);
        RefreshPlayerList();
    }

    /// <summary>A friend has arrived in the room: an invitation from here counts once, and his entries go.</summary>
    public void RemoveSpecificFriendPrefab(int friendType, string friendId)
    {
        // One entry of either kind is enough to go on, so each removal below tests for itself.
        if (!_friendInvitePrefabs.ContainsKey(friendId) && !_friendStatusPrefabs.ContainsKey(friendId))
            return;
        if (invitedFriendIds.Remove(friendId))
            MissionsManager.Instance.OrNull()?.OnInviteFriends();
        if (_friendInvitePrefabs.Remove(friendId, out var invite))
        {
            _storedFriendInvitePrefabs.Remove(invite);
            // The entry goes back to a pool for reuse, so it is reset before it is returned.
            invite.ResetPrefab();
            Return(invite);
        }
        if (_friendStatusPrefabs.Remove(friendId, out var status))
        {
            _storeFriendStatusPrefabs.Remove(status);
            status.OnFriendStatusUpdate(0);
            Return(status);
        }
        _alredyLoadedFriendIds.Remove(friendId);
        ShowByEntries();
    }

    public override void SetFullDetailFriendList()
    {
        // The loops below add an entry for every listed id, so the old ones must go first or they
        // would show twice.
        ClearAllPrefabs();
        Resubscribe();
        SelectTab(_canHaveFriends || !_canHaveRecentPlayer);
        ShowByContents();
        foreach (var id in myFriends.Where(IsListed))
        {
            var type = Data.GetMyFriendData(id).friendType;
            AddInviteEntry(id, type, friendListPanel);
            AddStatusEntry(id, type, friendSmallListPanel);
            _alredyLoadedFriendIds.Add(id);
        }
        foreach (var id in recentPlayedFriends.Where(IsListed))
        {
            var type = Data.GetRecentFriendData(id).friendType;
            AddInviteEntry(id, type, recentFriendListPanel);
            AddStatusEntry(id, type, recentSmallListPanel);
            _alredyLoadedFriendIds.Add(id);
        }
        // Friends who are in the room already have no entries: with none left to invite, the list says so rather
        // than stand empty.
        ShowByEntries();
    }

    protected override void MarkEntries(string id, int status)
    {
        Mark(_friendInvitePrefabs, id, status);
        base.MarkEntries(id, status);
    }

    /// <summary>A friend who left the room and comes online elsewhere gets his entry back.</summary>
    protected override void OnFriendStatus(string id, int status)
    {
        // A repeated online status for someone who already has an invite entry causes no rebuild.
        if (
            status == ChatStatus.Online
            && !_friendInvitePrefabs.ContainsKey(id)
            && (myFriends.Contains(id) || recentPlayedFriends.Contains(id))
        )
            RefreshPlayerList();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        chatDisconnected = true;
        userName = ChatUserId;
        Connect();
        // An id left from an earlier opening would count as an invitation when that friend
        // arrives.
        invitedFriendIds.Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Disconnect();
        OnGlobalChatPanelClose();
        ClearAllPrefabs();
        ClearChat();
        _onlineFriendList.Clear();
    }

    /// <summary>
    /// With no online player panel the room test gives null, which is not true, so the friend is
    /// still listed.
    /// </summary>
    private bool IsListed(string id) =>
        !IsSkipped(id) && UiReferences.OnlinePlayerListPanel.OrNull()?.IsInRoom(id) != true;

    /// <summary>Chooses the tab and what shows by the entries that the lists hold.</summary>
    private void ShowByEntries()
    {
        // Both kinds of entry share one list, so the scroll view that holds an entry tells which
        // kind it is.
        _canHaveFriends = _storedFriendInvitePrefabs.Any(entry => entry.Transform.Parent == friendListPanel.Content);
        _canHaveRecentPlayer = _storedFriendInvitePrefabs.Any(entry =>
            entry.Transform.Parent == recentFriendListPanel.Content
        );
        // False only when recent players alone have entries; with both lists empty the argument is
        // true, as it is with friends.
        SelectTab(_canHaveFriends || !_canHaveRecentPlayer);
        ShowByContents();
    }

    /// <summary>
    /// With two friends and no recent player, the tab buttons and both empty notices hide and the
    /// small friend list shows. The small recent list shows only when there are no friends.
    /// </summary>
    private void ShowByContents()
    {
        var (friends, recent) = (_canHaveFriends, _canHaveRecentPlayer);
        allFriendButton.SceneObject.SetActive(friends && recent);
        recentButton.SceneObject.SetActive(friends && recent);
        smallNoFriendPanel.SetActive(!friends && !recent);
        bigNoFriendPanel.SetActive(!friends && !recent);
        friendSmallListPanel.SceneObject.SetActive(friends);
        recentSmallListPanel.SceneObject.SetActive(!friends && recent);
    }

    private void AddInviteEntry(string id, int type, ScrollView list) =>
        AddEntry(friendInvitePrefab, list, id, type, _friendInvitePrefabs, _storedFriendInvitePrefabs);

    private void ClearAllPrefabs()
    {
        // Entries are returned while the list still holds them; the collections are emptied
        // afterwards.
        foreach (var entry in _storedFriendInvitePrefabs)
        {
            entry.ResetPrefab();
            Return(entry);
        }
        ClearStatusEntries();
        _storedFriendInvitePrefabs.Clear();
        _friendInvitePrefabs.Clear();
        _alredyLoadedFriendIds.Clear();
    }
}
