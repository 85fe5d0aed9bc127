using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Chat;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>
/// What the lobby's friends panel and the private room's friend list share: the connection to the chat service, the
/// friends whose status it reports, the world chat with its preview strip, and the private lines that carry
/// invitations. The session with the service is a <see cref="ChatSession"/>; the panel draws what it tells.
/// </summary>
public abstract class FriendChatPanel : ComponentBase, IChatSessionView
{
    public const int MaxChatRows = 50;
    public const float ReconnectSeconds = ChatSession.ReconnectSeconds;
    public const float PreviewSeconds = 0.25f;
    public const string MessageBackground = "UI/chatMsgBg";

    [Authored]
    public List<string> channelsToJoinOnConnect = [];

    [Authored]
    public int historyLengthToFetch;

    [Authored]
    public Template friendStatusPrefab;

    [Authored]
    public ScrollView friendListPanel,
        friendSmallListPanel,
        recentFriendListPanel;

    [Authored]
    public SceneObject smallNoFriendPanel,
        bigNoFriendPanel,
        smallConnectingPanel,
        bigConnectingPanel,
        fbPlayerListPanel,
        fbPlayerListButton;

    [Authored]
    public Button allFriendButton,
        recentButton;

    /// <summary>The colours of the chosen tab's button and of the other.</summary>
    [Authored]
    public Color selectedTabColor,
        tabColor;

    [Authored]
    public Template chatMessagePrefab;

    [Authored]
    public SceneObject hideChatPanelTransform,
        globalChatPanelTransform;

    [Authored]
    public Transform globalChatStoreTransform;

    [Authored]
    public InputField chatInputField;

    [Authored]
    public Text hideChatText;

    /// <summary>Tells the player, in the open chat, that what he sends waits for the connection.</summary>
    [Authored]
    public SceneObject chatWaitingNotice;

    private readonly ChatSession _session;

    protected FriendChatPanel() => _session = new(this, this);

    public List<string> myFriends => _session.Friends;
    public List<string> recentPlayedFriends => _session.RecentPlayers;

    /// <summary>The player's chat id.</summary>
    public string userName
    {
        get => _session.UserId;
        set => _session.UserId = value;
    }

    /// <summary>True until the service reports connected, and again after a disconnect.</summary>
    public bool chatDisconnected
    {
        get => _session.Disconnected;
        set => _session.Disconnected = value;
    }

    protected readonly Dictionary<string, FriendStatusPrefab> _friendStatusPrefabs = [];
    protected readonly List<FriendStatusPrefab> _storeFriendStatusPrefabs = [];
    protected readonly List<string> _alredyLoadedFriendIds = [];
    protected List<string> _onlineFriendList => _session.Online;
    protected bool _canHaveFriends,
        _canHaveRecentPlayer;

    private readonly List<string> _msgStoreList = [];
    private readonly List<ChatMessage> _chatMessages = [];

    /// <summary>The ids of the channel's lines that have been shown, or passed over as history.</summary>
    private readonly HashSet<long> _shownMsgIds = [];
    private bool _hasShownChannel;
    private bool _active;
    private int _showMsgCoroutineHandle;
    private Sprite? _msgBgSprite;

    private ChatClient? _chatClient => _session.Client;
    private string _selectedChannelName => _session.Channel;

    /// <summary>Lines typed while there was nowhere to publish them.</summary>
    private IReadOnlyList<string> _afterDiscconectSendedMsg => _session.Waiting;

    /// <summary>The pool of this panel's entries and chat rows.</summary>
    protected abstract string PoolName { get; }

    /// <summary>How many handled message ids the invitation receipt keeps for each private channel.</summary>
    protected abstract int KeptInvitationIds { get; }

    protected static DataManager Data => DataManager.Instance;

    /// <summary>The id by which the chat service and friends know this player.</summary>
    public static string ChatUserId => ChatSession.PlayerChatId;

    public ChatClient? ChatClient => _chatClient;

    /// <summary>Lines typed while there was nowhere to publish them, oldest first.</summary>
    public IReadOnlyList<string> WaitingLines => _session.Waiting;

    public IReadOnlyList<string> OnlineFriends => _onlineFriendList;

    /// <summary>Whether the id is one of this player's own.</summary>
    public static bool IsOwnId(string id) => id == Data.playerFaceBookUserId || id == Data.playerGoogleUserId;

    /// <summary>Connects now, or as soon as the player has signed in to the server.</summary>
    public void Connect() => _session.Connect();

    /// <summary>Goes offline and stays so: no reconnect follows.</summary>
    public void Disconnect() => _session.Disconnect();

    public void AllFriendClicked() => SelectTab(ownFriends: true);

    public void RecentFriendClicked() => SelectTab(ownFriends: false);

    public virtual void OnGlobalChatPanelOpen() => ShowChat(expanded: true);

    public void OnGlobalChatPanelClose() => ShowChat(expanded: false);

    public void OnPlayerListOpenButtonClicked()
    {
        fbPlayerListPanel.SetActive(true);
        fbPlayerListButton.SetActive(false);
    }

    public void OnPlayerListCloseButtonClicked()
    {
        fbPlayerListPanel.SetActive(false);
        fbPlayerListButton.SetActive(true);
    }

    public void OnClickSend()
    {
        SendChatMessage(chatInputField.Value);
        chatInputField.Value = "";
    }

    /// <summary>Bound to the input line, which also calls it when it loses focus: only Enter sends.</summary>
    public void OnEnterSend()
    {
        if (Input.IsHeld(Key.Enter) || Input.IsHeld(Key.KeypadEnter))
            OnClickSend();
    }

    public void SendChatMessage(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;
        _session.Publish($"{Data.Gamedata.playerName},{text}");
        ShowWaiting();
    }

    /// <summary>Rebuilds the entries, then marks those last reported online.</summary>
    public virtual void RefreshPlayerList()
    {
        SetFullDetailFriendList();
        foreach (var id in _onlineFriendList)
            MarkEntries(id, ChatStatus.Online);
    }

    public abstract void SetFullDetailFriendList();

    IReadOnlyList<string> IChatSessionView.ChannelsToJoin => channelsToJoinOnConnect;

    int IChatSessionView.HistoryLength => historyLengthToFetch;

    int IChatSessionView.KeptInvitationIds => KeptInvitationIds;

    void IChatSessionView.ShowConnecting(bool isConnecting) => ShowConnecting(isConnecting);

    void IChatSessionView.Connected()
    {
        ShowConnecting(false);
        SetFullDetailFriendList();
        ShowChat(expanded: false);
    }

    void IChatSessionView.ShowChannel(string channelName)
    {
        ShowChannel(channelName);
        ShowWaiting();
    }

    /// <summary>The service's word, as that the player's lines come too fast, shows in the preview strip.</summary>
    void IChatSessionView.Notice(string text)
    {
        _msgStoreList.Add(text);
        ShowLastMsg(_msgStoreList[0]);
    }

    /// <summary>The status report: the entries follow it, and the panel hears of a friend's.</summary>
    void IChatSessionView.StatusChanged(string user, int status) => OnStatusUpdate(user, status);

    protected void OnStatusUpdate(string user, int status)
    {
        MarkEntries(user, status);
        if (user != userName)
            OnFriendStatus(user, status);
    }

    protected virtual void OnFriendStatus(string id, int status) { }

    /// <summary>Tells an entry of this build its friend's status, and moves it to the top or the bottom of its list.</summary>
    protected virtual void MarkEntries(string id, int status) => Mark(_friendStatusPrefabs, id, status);

    protected static void Mark<T>(Dictionary<string, T> entries, string id, int status)
        where T : FriendEntry
    {
        if (!entries.TryGetValue(id, out var entry))
            return;
        entry.OnFriendStatusUpdate(status);
        entry.Transform.SiblingIndex = status == ChatStatus.Online ? 0 : int.MaxValue;
    }

    /// <summary>The chat is served also while the panel is hidden, so that an invitation is not held back.</summary>
    protected override void OnCreate() => Routine.RunWhileAlive(SceneObject, Serve());

    protected override void OnApplicationPause(bool paused) => _session.Pause(paused);

    /// <summary>Friends see a player who quits go offline at once, not when the server notices.</summary>
    protected override void OnApplicationQuit() => Disconnect();

    protected override void OnEnable()
    {
        base.OnEnable();
        _msgBgSprite ??= Resources.Load<Sprite>(MessageBackground);
    }

    protected override void OnDestroy() => _session.Close();

    /// <summary>Serves the session each frame, which connects once the player has signed in.</summary>
    private IEnumerator<Wait> Serve()
    {
        while (true)
        {
            _session.Service();
            yield return Wait.Frame;
        }
    }

    protected T Take<T>(Template template, ScrollView list)
        where T : Component
    {
        var entry = Pools.Get(PoolName).Spawn(template, list.Content);
        entry.Transform.SiblingIndex = 0;
        entry.SetActive(true);
        return entry.Require<T>();
    }

    protected void Return(Component entry)
    {
        if (Pools.Has(PoolName))
            Pools.Get(PoolName).Despawn(entry.SceneObject);
    }

    /// <summary>Adds a status entry to the small strip.</summary>
    protected void AddStatusEntry(string id, int type, ScrollView strip) =>
        AddEntry(friendStatusPrefab, strip, id, type, _friendStatusPrefabs, _storeFriendStatusPrefabs);

    /// <summary>Takes an entry for the friend at the top of the list, and registers it by his id.</summary>
    protected void AddEntry<T>(
        Template template,
        ScrollView list,
        string id,
        int type,
        Dictionary<string, T> byId,
        List<T> all
    )
        where T : FriendEntry
    {
        var entry = Take<T>(template, list);
        (entry.friendId, entry.friendTypeId) = (id, type);
        byId[id] = entry;
        all.Add(entry);
        entry.SetPlayerDetails();
    }

    protected void ClearStatusEntries()
    {
        foreach (var entry in _storeFriendStatusPrefabs)
        {
            entry.OnFriendStatusUpdate(ChatStatus.Offline);
            entry.profilePicture.Texture = null;
            Return(entry);
        }
        _storeFriendStatusPrefabs.Clear();
        _friendStatusPrefabs.Clear();
    }

    /// <summary>Subscribes both id lists again, as a rebuild must.</summary>
    protected void Resubscribe()
    {
        _canHaveFriends = myFriends.Count > 0;
        _canHaveRecentPlayer = recentPlayedFriends.Count > 0;
        _session.Follow();
    }

    protected void Unsubscribe() => _session.Unfollow();

    /// <summary>The saved friends and recent players that are not blocked, each once.</summary>
    protected void BuildIdLists() => _session.BuildIdLists();

    /// <summary>Whether an id gets no entry in this build.</summary>
    protected bool IsSkipped(string id) => IsOwnId(id) || _alredyLoadedFriendIds.Contains(id);

    protected virtual void SelectTab(bool ownFriends)
    {
        friendListPanel.SceneObject.SetActive(ownFriends);
        recentFriendListPanel.SceneObject.SetActive(!ownFriends);
        allFriendButton.Image?.Color = ownFriends ? selectedTabColor : tabColor;
        recentButton.Image?.Color = ownFriends ? tabColor : selectedTabColor;
    }

    protected void ClearChat()
    {
        foreach (var row in _chatMessages)
        {
            Return(row);
            row.SceneObject.SetActive(false);
            row.ClearBgSprite();
        }
        _chatMessages.Clear();
        _shownMsgIds.Clear();
        _hasShownChannel = false;
        _session.ClearWaiting();
        ShowWaiting();
        Routine.Kill(_showMsgCoroutineHandle);
        _active = false;
        _msgStoreList.Clear();
        _msgBgSprite = null;
    }

    private void ShowConnecting(bool isConnecting)
    {
        smallConnectingPanel.SetActive(isConnecting);
        bigConnectingPanel.SetActive(isConnecting);
        ShowWaiting();
    }

    /// <summary>The open chat says so while what is sent cannot go out, and lines wait for the connection.</summary>
    private void ShowWaiting() => chatWaitingNotice.SetActive(_session.Disconnected || _session.Waiting.Count > 0);

    /// <summary>Hides the strip and the expanded chat alike.</summary>
    protected void HideChat()
    {
        globalChatPanelTransform.SetActive(false);
        hideChatPanelTransform.SetActive(false);
    }

    private void ShowChat(bool expanded)
    {
        globalChatPanelTransform.SetActive(expanded);
        hideChatPanelTransform.SetActive(!expanded);
        if (expanded)
            ShowNewestRow();
    }

    /// <summary>
    /// Shows the channel's lines that have not been shown, each as a row and in the preview strip. The first report
    /// shows only the newest, the rest being history; after that every line not shown yet comes, in order: a
    /// reconnect's subscription brings at once what was said, and what the player typed, while the chat was away.
    /// </summary>
    private void ShowChannel(string channelName)
    {
        if (!_session.TrySelect(channelName, out var channel))
            return;
        var ids = channel.Ids;
        var first = _hasShownChannel ? 0 : Math.Max(0, ids.Count - 1);
        if (!_hasShownChannel)
            _shownMsgIds.UnionWith(ids.Take(first));
        _hasShownChannel = true;
        for (var index = first; index < ids.Count; index++)
        {
            if (_shownMsgIds.Add(ids[index]))
                ShowLine(channel, index);
        }
        // The channel forgets its oldest lines; so does this.
        _shownMsgIds.IntersectWith(ids);
    }

    private void ShowLine(ChatChannel channel, int index)
    {
        var (sender, text) = (channel.Senders[index], channel.Messages[index]);
        // A line is the sender's name, a comma and what he said; the name shown is the one that the service stamped
        // from his account, whatever the text claims.
        var said = text.IndexOf(',') is >= 0 and var comma ? text[(comma + 1)..] : text;
        var name = channel.SenderNames[index] is { Length: > 0 } stamped ? stamped : sender;
        _msgStoreList.Add($"[{name}] : {said}");
        ShowLastMsg(_msgStoreList[0]);

        var row = Pools.Get(PoolName).Spawn(chatMessagePrefab, globalChatStoreTransform).Require<ChatMessage>();
        (row.userId, row.senderName) = (sender, name);
        row.SetMsgText(said);
        row.SetChatBg(_msgBgSprite);
        row.Transform.SiblingIndex = int.MaxValue;
        row.SceneObject.SetActive(true);
        _chatMessages.Add(row);
        if (_chatMessages.Count > MaxChatRows)
        {
            Return(_chatMessages[0]);
            _chatMessages.RemoveAt(0);
        }
        ShowNewestRow();
    }

    /// <summary>Scrolls the chat to its bottom, where the newest line is, as a chat keeps it in view.</summary>
    private void ShowNewestRow()
    {
        if (globalChatPanelTransform.ActiveInHierarchy)
            globalChatStoreTransform.SceneObject.GetInParent<ScrollView>()?.VerticalPosition = 0f;
    }

    private void ShowLastMsg(string line)
    {
        if (_active)
            return;
        _active = true;
        hideChatText.Value = line;
        Routine.Kill(_showMsgCoroutineHandle);
        _showMsgCoroutineHandle = Routine.RunWhileAlive(SceneObject, PassPreview());
    }

    private IEnumerator<Wait> PassPreview()
    {
        yield return Wait.Seconds(PreviewSeconds);
        _active = false;
        if (_msgStoreList.Count > 0)
            _msgStoreList.RemoveAt(0);
        if (_msgStoreList.Count > 0)
            ShowLastMsg(_msgStoreList[0]);
    }
}
