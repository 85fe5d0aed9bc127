using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>
/// The lobby's friends and world chat: the friends and recent players, green while online, with a join button for a
/// missed invitation, and the world channel with its one-line preview.
/// </summary>
public sealed class FriendListStatusPanel : FriendChatPanel
{
    public const string WorldChatClick = "LOBBY_WORLD_CHAT_CLICK";
    public const string EditListClick = "LOBBY_EDIT_FRIEND_LIST_CLICK";
    private const string TitleTerm = "friends.title";
    private const string RecentTerm = "friends.recent";
    private const string NoneTerm = "friends.none";
    private const string NoneHereTerm = "friends.none.local";

    [Authored]
    public Template friendJoinPrefab;

    /// <summary>The list's heading: it names the recent players when they stand alone, without the tabs.</summary>
    [Authored]
    public Text? listTitle;

    /// <summary>The notices of an empty list, the panel's and the strip's.</summary>
    [Authored]
    public Text? noFriendsText,
        noFriendsShortText;

    [Authored]
    public Button? reloadButton,
        editButton,
        closeArrowButton,
        openArrowButton;

    private readonly Dictionary<string, FriendJoinPrefab> _friendJoinPrefabs = [];
    private readonly List<FriendJoinPrefab> _storedFriendJoinPrefabs = [];

    protected override string PoolName => Constants.JoinRoomPoolName;
    protected override int KeptInvitationIds => 2;

    public IReadOnlyList<FriendJoinPrefab> Entries => _storedFriendJoinPrefabs;

    /// <summary>After the menu's first screens: connects once the player has signed in.</summary>
    public void FbIsLoggedInCheck() => Connect();

    /// <summary>No social network serves friends here: the saved lists are all there is, so this only refreshes.</summary>
    public void GetFriendListFromFb()
    {
        if (chatDisconnected)
            Connect();
        else
            RefreshFriends();
        if (UiReferences.EditFriendListPanel is { SceneObject.ActiveInHierarchy: true } edit)
            edit.SetFullDetailFriendList();
    }

    public void RefreshFriends()
    {
        if (chatDisconnected)
            return;
        Unsubscribe();
        myFriends.Clear();
        recentPlayedFriends.Clear();
        _onlineFriendList.Clear();
        BuildIdLists();
        SetFullDetailFriendList();
    }

    public void PlayersJoinButtonRefresh()
    {
        foreach (var entry in _storedFriendJoinPrefabs)
            entry.JoinButtonRefresh();
    }

    public void OnEditFriendListClicked()
    {
        UiReferences.EditFriendListPanel?.EnableInUi();
        AnalyticsLogger.LogClick(EditListClick);
    }

    public void OnReloadListClicked()
    {
        reloadButton?.SceneObject.SetActive(false);
        GetFriendListFromFb();
        UiReferences.EditFriendListPanel?.OnReloadListClicked();
    }

    public override void OnGlobalChatPanelOpen()
    {
        base.OnGlobalChatPanelOpen();
        AnalyticsLogger.LogClick(WorldChatClick);
    }

    /// <summary>What the destroy step and a logout do: offline, disconnected, and every entry and line gone.</summary>
    public void CleanUp()
    {
        Disconnect();
        ClearAllPrefabs();
        ClearChat();
        _onlineFriendList.Clear();
        chatDisconnected = true;
    }

    /// <summary>
    /// A sign-out hides the chat, strip and all, and ends the connection under the account that left; the next sign-in,
    /// as another account or as a guest, connects anew under its own, and its connect shows the strip again.
    /// </summary>
    public void AwaitNextSignIn()
    {
        HideChat();
        CleanUp();
        Connect();
    }

    public override void SetFullDetailFriendList()
    {
        ClearAllPrefabs();
        Resubscribe();
        var ownTab = _canHaveFriends || !_canHaveRecentPlayer;
        SelectTab(ownTab);
        listTitle?.Term = ownTab ? TitleTerm : RecentTerm;
        // A server of this device's own has nobody else on it to befriend.
        var none = Backend.IsEmbedded ? NoneHereTerm : NoneTerm;
        noFriendsText?.Term = none;
        noFriendsShortText?.Term = $"{none}.short";
        var both = _canHaveFriends && _canHaveRecentPlayer;
        foreach (var button in new[] { allFriendButton, recentButton, closeArrowButton, openArrowButton })
            button?.SceneObject.SetActive(both);
        smallNoFriendPanel.SetActive(!_canHaveFriends && !_canHaveRecentPlayer);
        bigNoFriendPanel.SetActive(!_canHaveFriends && !_canHaveRecentPlayer);
        editButton?.SceneObject.SetActive(_canHaveFriends);

        foreach (var id in myFriends.Where(id => !IsSkipped(id)))
        {
            AddJoinEntry(id, Data.GetMyFriendData(id).friendType, friendListPanel);
            AddStatusEntry(id, Data.GetMyFriendData(id).friendType, friendSmallListPanel);
            _alredyLoadedFriendIds.Add(id);
        }
        foreach (var id in recentPlayedFriends.Where(id => !IsSkipped(id)))
        {
            AddJoinEntry(id, Data.GetRecentFriendData(id).friendType, recentFriendListPanel);
            _alredyLoadedFriendIds.Add(id);
        }
    }

    protected override void MarkEntries(string id, int status)
    {
        Mark(_friendJoinPrefabs, id, status);
        base.MarkEntries(id, status);
    }

    protected override void OnStart()
    {
        chatDisconnected = true;
        userName = ChatUserId;
        FbIsLoggedInCheck();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        reloadButton?.SceneObject.SetActive(!DataManager.isGuestUser && IsReloadDue());
        // Hidden with the panel, the world chat's strip comes back with it: a connect shows it, and the connection
        // outlived the screen that covered the menu.
        if (!chatDisconnected)
            OnGlobalChatPanelClose();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HideChat();
    }

    protected override void OnDestroy()
    {
        CleanUp();
        base.OnDestroy();
    }

    private static bool IsReloadDue()
    {
        if (!Data.ExistsData(EditFriendListPanel.ReloadTimeKey))
            return true;
        if (
            InternetTimeFetcher.GetCurrentDateTime()
            < DateTime.FromBinary(Data.LoadData<long>(EditFriendListPanel.ReloadTimeKey))
        )
            return false;
        Data.DeleteData(EditFriendListPanel.ReloadTimeKey);
        return true;
    }

    private void AddJoinEntry(string id, int type, ScrollView list) =>
        AddEntry(friendJoinPrefab, list, id, type, _friendJoinPrefabs, _storedFriendJoinPrefabs);

    /// <summary>Also drops own friends from the saved recent players: a friend is not a recent player too.</summary>
    private void ClearAllPrefabs()
    {
        foreach (var entry in _storedFriendJoinPrefabs)
        {
            entry.ResetPrefab();
            Return(entry);
        }
        ClearStatusEntries();
        foreach (var id in myFriends.Where(Data.RecentFriendDataContains))
            Data.RecentFriendDataRemove(id);
        Data.SaveRecentFriendData();
        _storedFriendJoinPrefabs.Clear();
        _friendJoinPrefabs.Clear();
        _alredyLoadedFriendIds.Clear();
    }
}
