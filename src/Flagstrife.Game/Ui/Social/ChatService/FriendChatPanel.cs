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
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Chat;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>
/// What the lobby's friends panel and the private room's friend list share: the connection to the chat service, the
/// friends whose status it reports, the world chat with its preview strip, and the private lines that carry
/// invitations.
/// </summary>
public abstract class FriendChatPanel : ComponentBase, IChatClientListener
{
    public const int MaxChatRows = 50;
    public const float ReconnectSeconds = 3f;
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

    public List<string> myFriends = [];
    public List<string> recentPlayedFriends = [];
    public string userName = "";
    public bool chatDisconnected = true;

    protected readonly Dictionary<string, FriendStatusPrefab> _friendStatusPrefabs = [];
    protected readonly List<FriendStatusPrefab> _storeFriendStatusPrefabs = [];
    protected readonly List<string> _alredyLoadedFriendIds = [];
    protected readonly List<string> _onlineFriendList = [];
    protected bool _canHaveFriends,
        _canHaveRecentPlayer;

    private readonly List<string> _msgStoreList = [];
    private readonly List<ChatMessage> _chatMessages = [];
    private readonly List<string> _afterDiscconectSendedMsg = [];
    private ChatClient? _chatClient;
    private string _selectedChannelName = "";
    private long _shownMsgId;
    private bool _active;
    private int _showMsgCoroutineHandle;
    private int _reconnectCall;
    private bool _isWanted;

    /// <summary>A connect found no one signed in: the next sign-in connects, even with a client left from before.</summary>
    private bool _awaitingSignIn;
    private Sprite? _msgBgSprite;

    /// <summary>The pool of this panel's entries and chat rows.</summary>
    protected abstract string PoolName { get; }

    /// <summary>How many handled message ids the invitation receipt keeps for each private channel.</summary>
    protected abstract int KeptInvitationIds { get; }

    protected static DataManager Data => DataManager.Instance;

    /// <summary>The id by which the chat service and friends know this player.</summary>
    public static string ChatUserId => DataManager.isGuestUser ? Data.playerGoogleUserId : Data.playerFaceBookUserId;

    public ChatClient? ChatClient => _chatClient;

    public IReadOnlyList<string> OnlineFriends => _onlineFriendList;

    /// <summary>Whether the id is one of this player's own.</summary>
    public static bool IsOwnId(string id) => id == Data.playerFaceBookUserId || id == Data.playerGoogleUserId;

    /// <summary>Connects now, or as soon as the player has signed in to the server.</summary>
    public void Connect()
    {
        CancelReconnect();
        _isWanted = true;
        ShowConnecting(true);
        userName = ChatUserId;
        _awaitingSignIn = Backend.Client is not { AccessToken: not null } || userName == "";
        if (_awaitingSignIn)
            return;

        var backend = Backend.Client!;
        _chatClient ??= new ChatClient(backend.Address, () => backend.AccessToken, this);
        _chatClient.Connect(userName, Data.Gamedata.playerName);
        myFriends.Clear();
        recentPlayedFriends.Clear();
        _onlineFriendList.Clear();
        BuildIdLists();
    }

    /// <summary>Goes offline and stays so: no reconnect follows.</summary>
    public void Disconnect()
    {
        _isWanted = false;
        CancelReconnect();
        if (_chatClient is null)
            return;
        _chatClient.SetOnlineStatus(ChatStatus.Offline);
        _chatClient.Disconnect();
    }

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
        var line = $"{Data.Gamedata.playerName},{text}";
        // Until the world channel has answered there is nowhere to publish, and a connection that has dropped
        // refuses the line before its loss is reported: either way the line waits for the next connect.
        if (
            chatDisconnected
            || _selectedChannelName == ""
            || _chatClient?.PublishMessage(_selectedChannelName, line) != true
        )
            _afterDiscconectSendedMsg.Add(line);
    }

    /// <summary>Rebuilds the entries, then marks those last reported online.</summary>
    public virtual void RefreshPlayerList()
    {
        SetFullDetailFriendList();
        foreach (var id in _onlineFriendList)
            MarkEntries(id, ChatStatus.Online);
    }

    public abstract void SetFullDetailFriendList();

    void IChatClientListener.OnConnected()
    {
        _chatClient!.RemoveFriends([.. myFriends]);
        _chatClient.RemoveFriends([.. recentPlayedFriends]);
        if (channelsToJoinOnConnect.Count > 0)
            _chatClient.Subscribe([.. channelsToJoinOnConnect], historyLengthToFetch);
        chatDisconnected = false;
        ShowConnecting(false);
        SetFullDetailFriendList();
        ShowChat(expanded: false);
        _chatClient.SetOnlineStatus(ChatStatus.Online);
        // After a reconnect the channel is known: the lines go out now, behind the subscription, so that one typed
        // from here on does not overtake them, and a subscription that fails does not keep them back.
        PublishWaiting();
        OnConnected();
    }

    void IChatClientListener.OnDisconnected(bool isChosen)
    {
        chatDisconnected = true;
        ShowConnecting(true);
        if (!isChosen && _isWanted)
            _reconnectCall = this.InvokeActionCancelOnDestroy(Connect, ReconnectSeconds);
    }

    void IChatClientListener.OnSubscribed(string[] channels)
    {
        if (channels.Length > 0)
            ShowChannel(channels[0]);
        PublishWaiting();
    }

    void IChatClientListener.OnGetMessages(string channelName, string[] senders, string[] messages)
    {
        if (channelName == _selectedChannelName)
            ShowChannel(_selectedChannelName);
    }

    /// <summary>The service's word, as that the player's lines come too fast, shows in the preview strip.</summary>
    void IChatClientListener.OnNotice(string text)
    {
        _msgStoreList.Add(text);
        ShowLastMsg(_msgStoreList[0]);
    }

    void IChatClientListener.OnPrivateMessage(string sender, string message, string channelName) =>
        InvitationReceipt.Handle(_chatClient, channelName, KeptInvitationIds);

    void IChatClientListener.OnStatusUpdate(string user, int status)
    {
        MarkEntries(user, status);
        if (user == userName)
            return;
        if (status != ChatStatus.Online)
            _onlineFriendList.Remove(user);
        else if (!_onlineFriendList.Contains(user))
            _onlineFriendList.Add(user);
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

    protected virtual void OnConnected() { }

    /// <summary>The chat is served also while the panel is hidden, so that an invitation is not held back.</summary>
    protected override void OnCreate() => Routine.RunWhileAlive(SceneObject, Serve());

    protected override void OnApplicationPause(bool paused)
    {
        if (!chatDisconnected)
            _chatClient?.SetOnlineStatus(paused ? ChatStatus.Offline : ChatStatus.Online);
    }

    /// <summary>Friends see a player who quits go offline at once, not when the server notices.</summary>
    protected override void OnApplicationQuit() => Disconnect();

    protected override void OnEnable()
    {
        base.OnEnable();
        _msgBgSprite ??= Resources.Load<Sprite>(MessageBackground);
    }

    protected override void OnDestroy()
    {
        Disconnect();
        if (_chatClient is { } client)
            _ = client.DisposeAsync().AsTask();
        _chatClient = null;
    }

    /// <summary>Connects once the player has signed in, when the panel wants a connection and has none.</summary>
    private IEnumerator<Wait> Serve()
    {
        while (true)
        {
            if (
                _isWanted
                && (_chatClient is null || _awaitingSignIn)
                && Backend.Client?.AccessToken is not null
                && ChatUserId != ""
            )
                Connect();
            _chatClient?.Service();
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
        _chatClient?.AddFriends([.. myFriends]);
        _canHaveRecentPlayer = recentPlayedFriends.Count > 0;
        _chatClient?.AddFriends([.. recentPlayedFriends]);
    }

    protected void Unsubscribe()
    {
        _chatClient?.RemoveFriends([.. myFriends]);
        _chatClient?.RemoveFriends([.. recentPlayedFriends]);
    }

    /// <summary>The saved friends and recent players that are not blocked, each once.</summary>
    protected void BuildIdLists()
    {
        foreach (var friend in Data.myFriendDatas)
            if (!Data.IsMyFriendBlocked(friend.friendId) && !myFriends.Contains(friend.friendId))
                myFriends.Add(friend.friendId);
        foreach (var player in Data.recentFriendDatas)
            if (!Data.IsRecentFriendBlocked(player.friendId) && !recentPlayedFriends.Contains(player.friendId))
                recentPlayedFriends.Add(player.friendId);
    }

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
        _shownMsgId = 0;
        _afterDiscconectSendedMsg.Clear();
        Routine.Kill(_showMsgCoroutineHandle);
        _active = false;
        _msgStoreList.Clear();
        _msgBgSprite = null;
    }

    /// <summary>
    /// Publishes the lines typed while there was nowhere to publish, once there is. A line that the connection refuses,
    /// as it drops again, waits once more.
    /// </summary>
    private void PublishWaiting()
    {
        if (_selectedChannelName == "" || _chatClient is not { } client)
            return;
        var waiting = _afterDiscconectSendedMsg.ToArray();
        _afterDiscconectSendedMsg.Clear();
        foreach (var line in waiting)
            if (!client.PublishMessage(_selectedChannelName, line))
                _afterDiscconectSendedMsg.Add(line);
    }

    private void CancelReconnect()
    {
        Routine.Kill(_reconnectCall);
        _reconnectCall = 0;
    }

    private void ShowConnecting(bool isConnecting)
    {
        smallConnectingPanel.SetActive(isConnecting);
        bigConnectingPanel.SetActive(isConnecting);
    }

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

    /// <summary>Shows the channel's newest line as a row and in the preview strip.</summary>
    private void ShowChannel(string channelName)
    {
        if (string.IsNullOrEmpty(channelName) || _chatClient?.TryGetChannel(channelName, out var channel) != true)
            return;
        _selectedChannelName = channelName;
        // After a reconnect the channel is told subscribed again, and its newest line may be one shown already.
        if (channel.MessageCount == 0 || channel.LastMsgId == _shownMsgId)
            return;
        _shownMsgId = channel.LastMsgId;
        var (sender, text) = (channel.Senders[^1], channel.Messages[^1]);
        // A line is the sender's name, a comma and what he said; the name shown is the one that the service stamped
        // from his account, whatever the text claims.
        var said = text.IndexOf(',') is >= 0 and var comma ? text[(comma + 1)..] : text;
        var name = channel.SenderNames[^1] is { Length: > 0 } stamped ? stamped : sender;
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
