using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Services;
using Flagstrife.Protocol.Chat;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>What a chat session asks of the panel that shows it, and tells it.</summary>
public interface IChatSessionView
{
    /// <summary>The public channels to subscribe once connected.</summary>
    IReadOnlyList<string> ChannelsToJoin { get; }

    /// <summary>How many past lines a subscription asks for.</summary>
    int HistoryLength { get; }

    /// <summary>How many handled line ids the invitation receipt keeps for each private channel.</summary>
    int KeptInvitationIds { get; }

    void ShowConnecting(bool isConnecting);

    /// <summary>Connected, with the channels asked for: the panel builds its lists before the status goes out.</summary>
    void Connected();

    /// <summary>The channel may hold a line not shown yet.</summary>
    void ShowChannel(string channelName);

    /// <summary>The service's own word, as that the player's lines come too fast.</summary>
    void Notice(string text);

    /// <summary>A user's status, told after the online set has followed it.</summary>
    void StatusChanged(string user, int status);
}

/// <summary>
/// A panel's session with the chat service: the connection and its reconnects, the lines typed while there is nowhere
/// to publish them, the friends whose status is followed and which of them are online, and the private lines that
/// carry invitations. The panel draws; this holds what the service knows.
/// </summary>
/// <param name="host">The component whose life bounds the reconnect.</param>
public sealed class ChatSession(Component host, IChatSessionView view) : IChatClientListener
{
    public const float ReconnectSeconds = 3f;

    private readonly List<string> _waiting = [];

    /// <summary>
    /// Lines published on this connection whose echo has not come back yet. A connection that dies unnoticed, as when
    /// the network goes silent, takes for a while what is sent into it, and reports it sent.
    /// </summary>
    private readonly List<string> _unconfirmed = [];

    /// <summary>
    /// The lines of a lost connection that never came back, oldest first: once the next subscription has shown which
    /// of them reached the channel, the others go out again, before the lines that wait.
    /// </summary>
    private readonly List<string> _unsure = [];

    /// <summary>The service's id of the newest line of the player's own whose echo came back.</summary>
    private long _echoedUpTo;
    private bool _isWanted;

    /// <summary>A connect found no one signed in: the next sign-in connects, even with a client left from before.</summary>
    private bool _awaitingSignIn;
    private int _reconnectCall;

    /// <summary>The name under which the connection was made: the service stamps it on a guest's lines.</summary>
    private string _connectedName = "";

    private static DataManager Data => DataManager.Instance;

    /// <summary>The id by which the chat service and friends know this player.</summary>
    public static string PlayerChatId => DataManager.isGuestUser ? Data.playerGoogleUserId : Data.playerFaceBookUserId;

    /// <summary>The service's client; none until the first connect with someone signed in.</summary>
    public ChatClient? Client { get; private set; }

    /// <summary>True until the service reports connected, and again after a disconnect.</summary>
    public bool Disconnected { get; set; } = true;

    /// <summary>The player's chat id.</summary>
    public string UserId { get; set; } = "";

    /// <summary>The public channel that is shown and to which lines are published.</summary>
    public string Channel { get; private set; } = "";

    /// <summary>Chat ids of the own friends, from the saved friend list.</summary>
    public List<string> Friends { get; } = [];

    /// <summary>Chat ids of the recent players, from the saved recent list.</summary>
    public List<string> RecentPlayers { get; } = [];

    /// <summary>The ids last reported online, each once.</summary>
    public List<string> Online { get; } = [];

    /// <summary>Lines typed while there was nowhere to publish them, or lost with a connection, oldest first.</summary>
    public IReadOnlyList<string> Waiting => _unsure.Count == 0 ? _waiting : [.. _unsure, .. _waiting];

    /// <summary>Connects now, or as soon as the player has signed in to the server.</summary>
    public void Connect()
    {
        CancelReconnect();
        _isWanted = true;
        view.ShowConnecting(true);
        UserId = PlayerChatId;
        _awaitingSignIn = Backend.Client is not { AccessToken: not null } || UserId == "";
        if (_awaitingSignIn)
            return;

        var backend = Backend.Client!;
        Client ??= new ChatClient(backend.Address, () => backend.AccessToken, this);
        _connectedName = Data.Gamedata.playerName;
        Client.Connect(UserId, _connectedName);
        Friends.Clear();
        RecentPlayers.Clear();
        Online.Clear();
        BuildIdLists();
    }

    /// <summary>Goes offline and stays so: no reconnect follows.</summary>
    public void Disconnect()
    {
        _isWanted = false;
        CancelReconnect();
        if (Client is null)
            return;
        Client.SetOnlineStatus(ChatStatus.Offline);
        Client.Disconnect();
    }

    /// <summary>Disconnects and lets the client go.</summary>
    public void Close()
    {
        Disconnect();
        if (Client is { } client)
            _ = client.DisposeAsync().AsTask();
        Client = null;
    }

    /// <summary>
    /// Each frame: connects once the player has signed in, when a connection is wanted and there is none, and again
    /// once a guest has renamed himself, as the first sign-in does before he has typed his name: his lines bore the
    /// name given him until his chat next reconnected.
    /// </summary>
    public void Service()
    {
        if (
            _isWanted
            && (Client is null || _awaitingSignIn)
            && Backend.Client?.AccessToken is not null
            && PlayerChatId != ""
        )
            Connect();
        else if (_isWanted && !Disconnected && DataManager.isGuestUser && Data.Gamedata.playerName != _connectedName)
            Connect();
        Client?.Service();
    }

    /// <summary>Friends see a paused player go offline, and online again when he comes back.</summary>
    public void Pause(bool paused)
    {
        if (!Disconnected)
            Client?.SetOnlineStatus(paused ? ChatStatus.Offline : ChatStatus.Online);
    }

    /// <summary>Publishes a line to the shown channel, or keeps it for the next connect.</summary>
    public void Publish(string line)
    {
        // Until the world channel has answered there is nowhere to publish, and a connection that has dropped
        // refuses the line before its loss is reported: either way the line waits for the next connect.
        if (!Disconnected && Channel != "" && _unsure.Count == 0 && Client?.PublishMessage(Channel, line) == true)
            _unconfirmed.Add(line);
        else
            _waiting.Add(line);
    }

    public void ClearWaiting()
    {
        _waiting.Clear();
        _unconfirmed.Clear();
        _unsure.Clear();
    }

    /// <summary>Makes the channel the shown one, when the client has it.</summary>
    public bool TrySelect(string channelName, out ChatChannel channel)
    {
        channel = null!;
        if (string.IsNullOrEmpty(channelName) || Client?.TryGetChannel(channelName, out channel) != true)
            return false;
        Channel = channelName;
        return true;
    }

    /// <summary>Follows both id lists again, as a rebuild must.</summary>
    public void Follow()
    {
        Client?.AddFriends([.. Friends]);
        Client?.AddFriends([.. RecentPlayers]);
    }

    public void Unfollow()
    {
        Client?.RemoveFriends([.. Friends]);
        Client?.RemoveFriends([.. RecentPlayers]);
    }

    /// <summary>The saved friends and recent players that are not blocked, each once.</summary>
    public void BuildIdLists()
    {
        foreach (var friend in Data.myFriendDatas)
            if (!Data.IsMyFriendBlocked(friend.friendId) && !Friends.Contains(friend.friendId))
                Friends.Add(friend.friendId);
        foreach (var player in Data.recentFriendDatas)
            if (!Data.IsRecentFriendBlocked(player.friendId) && !RecentPlayers.Contains(player.friendId))
                RecentPlayers.Add(player.friendId);
    }

    void IChatClientListener.OnConnected()
    {
        Client!.RemoveFriends([.. Friends]);
        Client.RemoveFriends([.. RecentPlayers]);
        if (view.ChannelsToJoin.Count > 0)
            Client.Subscribe([.. view.ChannelsToJoin], view.HistoryLength);
        else
        {
            // No history will tell which of the lost connection's lines arrived: they all go again.
            _waiting.InsertRange(0, _unsure);
            _unsure.Clear();
        }
        Disconnected = false;
        view.Connected();
        Client.SetOnlineStatus(ChatStatus.Online);
        // After a reconnect the channel is known: the lines go out now, behind the subscription, so that one typed
        // from here on does not overtake them, and a subscription that fails does not keep them back.
        PublishWaiting();
    }

    void IChatClientListener.OnDisconnected(bool isChosen)
    {
        Disconnected = true;
        _unsure.AddRange(_unconfirmed);
        _unconfirmed.Clear();
        view.ShowConnecting(true);
        if (!isChosen && _isWanted)
            _reconnectCall = host.InvokeActionCancelOnDestroy(Connect, ReconnectSeconds);
    }

    void IChatClientListener.OnSubscribed(string[] channels)
    {
        if (channels.Length > 0)
            view.ShowChannel(channels[0]);
        SettleUnsure();
        // The echoes of what went out before the answer came with it.
        _unconfirmed.RemoveRange(0, ArrivedOf(_unconfirmed));
        PublishWaiting();
    }

    void IChatClientListener.OnGetMessages(string channelName, string[] senders, string[] messages)
    {
        if (channelName != Channel)
            return;
        for (var index = 0; index < senders.Length; index++)
        {
            // The service takes a connection's lines in order: those before an echo that never came were refused.
            if (senders[index] != UserId || _unconfirmed.IndexOf(messages[index]) is not (>= 0 and var echoed))
                continue;
            _unconfirmed.RemoveRange(0, echoed + 1);
            if (Client?.TryGetChannel(channelName, out var channel) == true)
                _echoedUpTo = Math.Max(_echoedUpTo, channel.LastMsgId);
        }
        view.ShowChannel(Channel);
    }

    void IChatClientListener.OnNotice(string text) => view.Notice(text);

    void IChatClientListener.OnPrivateMessage(string sender, string message, string channelName) =>
        InvitationReceipt.Handle(Client, channelName, view.KeptInvitationIds);

    void IChatClientListener.OnStatusUpdate(string user, int status)
    {
        if (user != UserId)
        {
            if (status != ChatStatus.Online)
                Online.Remove(user);
            else if (!Online.Contains(user))
                Online.Add(user);
        }
        view.StatusChanged(user, status);
    }

    /// <summary>
    /// Publishes the lines typed while there was nowhere to publish, once there is. A line that the connection refuses,
    /// as it drops again, waits once more, and those after it with it, so that they still go out in the order typed.
    /// </summary>
    private void PublishWaiting()
    {
        if (Channel == "" || Client is not { } client || _unsure.Count > 0)
            return;
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        for (var index = 0; index < waiting.Length; index++)
        {
            if (client.PublishMessage(Channel, waiting[index]))
            {
                _unconfirmed.Add(waiting[index]);
                continue;
            }
            _waiting.AddRange(waiting[index..]);
            return;
        }
    }

    /// <summary>
    /// The lines of the lost connection that the channel now holds reached it, and so did those before them; the rest
    /// wait to go out first.
    /// </summary>
    private void SettleUnsure()
    {
        if (_unsure.Count == 0)
            return;
        _waiting.InsertRange(0, _unsure[ArrivedOf(_unsure)..]);
        _unsure.Clear();
    }

    /// <summary>
    /// How many of the lines, from the first, the channel shows to have arrived: up to the last of them that it holds
    /// from this player since his last echo, as a line said twice is not taken for its first saying.
    /// </summary>
    private int ArrivedOf(List<string> lines)
    {
        if (lines.Count == 0 || Client?.TryGetChannel(Channel, out var channel) != true)
            return 0;
        var said = Enumerable
            .Range(0, channel.MessageCount)
            .Where(index => channel.Senders[index] == UserId && channel.Ids[index] > _echoedUpTo)
            .Select(index => (Text: channel.Messages[index], Id: channel.Ids[index]))
            .ToList();
        var arrived = 0;
        for (var index = 0; index < lines.Count; index++)
        {
            if (said.FindIndex(line => line.Text == lines[index]) is not (>= 0 and var found))
                continue;
            (arrived, _echoedUpTo) = (index + 1, Math.Max(_echoedUpTo, said[found].Id));
            said.RemoveAt(found);
        }
        return arrived;
    }

    private void CancelReconnect()
    {
        Routine.Kill(_reconnectCall);
        _reconnectCall = 0;
    }
}
