/*
 * Plays the chat service's part by calling the session's listener callbacks directly, then checks
 * the session's own state and what it told its view. The constructor makes the session with a bare
 * component as host and a recording View, and hands the session back to that view, since each
 * needs the other. Reconnection runs on stepped time, so those checks depend on the order and
 * length of the steps.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Tests.Data;
using Flagstrife.Game.Ui.Social.ChatService;
using Flagstrife.Protocol.Chat;

namespace Flagstrife.Game.Tests.Ui.Social.ChatService;

/// <summary>The session without a panel and without a service: what it keeps, follows and retries on its own.</summary>
public sealed class ChatSessionTests : SavedGameTest
{
    private readonly View _view = new();
    private readonly ChatSession _session;

    public ChatSessionTests()
    {
        _session = new(new SceneObject("Panel").Add<Host>(), _view);
        _view.Watch(_session);
    }

    private IChatClientListener Listener => _session;

    [Fact]
    public void LinesTypedWithNowhereToPublishWaitInTheOrderTyped()
    {
        // The waiting line is kept whole, as name, comma and text, so a further comma in the text
        // must come through unchanged.
        _session.Publish("Ann,one");
        _session.Publish("Ann,two, with a comma");
        // A subscription report with no client to publish through keeps them back, as they were.
        Listener.OnSubscribed([]);
        _session.Publish("Ann,three");

        Assert.Equal(["Ann,one", "Ann,two, with a comma", "Ann,three"], _session.Waiting);
        _session.ClearWaiting();
        Assert.Empty(_session.Waiting);
    }

    [Fact]
    public void TheOnlineSetFollowsEachReportBeforeThePanelHearsIt()
    {
        _session.UserId = "me";
        // The repeated Online report at the end must not list the user twice.
        foreach (var status in new[] { ChatStatus.Online, ChatStatus.Offline, ChatStatus.Online, ChatStatus.Online })
            Listener.OnStatusUpdate("bo", status);
        Assert.Equal(["bo"], _session.Online);

        // Status 5 is neither of the two constants above, yet it takes the user out of the set.
        // The player's own id is never added, even when reported online.
        Listener.OnStatusUpdate("bo", 5);
        Listener.OnStatusUpdate("me", ChatStatus.Online);

        Assert.Empty(_session.Online);
        Assert.Equal(
            [("bo", 2, true), ("bo", 0, false), ("bo", 2, true), ("bo", 2, true), ("bo", 5, false), ("me", 2, false)],
            _view.Statuses
        );
    }

    [Fact]
    public void ALostConnectionIsTriedAgainAfterThreeSecondsUnlessTheLossWasChosen()
    {
        _session.Connect();
        Assert.Null(_session.Client); // nobody has signed in yet
        // The count is 2 at once: one notice from Connect and one from the loss itself. The retry
        // adds the third, and only after the delay, which the steps of 0.2 seconds short and 0.2
        // seconds past bracket.
        Listener.OnDisconnected(isChosen: false);
        Assert.Equal(2, _view.Connecting);

        StepSeconds(ChatSession.ReconnectSeconds - 0.2f);
        Assert.Equal(2, _view.Connecting);
        StepSeconds(0.4f);
        Assert.Equal(3, _view.Connecting);

        // The loss still shows one connecting notice, raising the count to 4, but no retry follows
        // however long the wait.
        Listener.OnDisconnected(isChosen: true);
        StepSeconds(ChatSession.ReconnectSeconds + 1f);
        Assert.Equal(4, _view.Connecting);

        // Gone offline by choice, a loss is not retried whatever its cause.
        _session.Disconnect();
        Listener.OnDisconnected(isChosen: false);
        StepSeconds(ChatSession.ReconnectSeconds + 1f);
        Assert.Equal(5, _view.Connecting);
        Assert.True(_session.Disconnected);
    }

    private sealed class Host : Component;

    private sealed class View : IChatSessionView
    {
        private ChatSession? _session;

        public int Connecting { get; private set; }
        public List<(string User, int Status, bool Online)> Statuses { get; } = [];

        public IReadOnlyList<string> ChannelsToJoin => ["world"];
        public int HistoryLength => 10;
        public int KeptInvitationIds => 2;

        public void Watch(ChatSession session) => _session = session;

        /// <summary>
        /// Counts only the calls that turn the notice on, so hiding it never disturbs the totals.
        /// </summary>
        public void ShowConnecting(bool isConnecting) => Connecting += isConnecting ? 1 : 0;

        public void Connected() { }

        public void ShowChannel(string channelName) { }

        public void Notice(string text) { }

        /// <summary>
        /// Looks into the online set during the call, which is how the test can tell that the
        /// session updated the set before reporting. Without a watched session it records false.
        /// </summary>
        public void StatusChanged(string user, int status) =>
            Statuses.Add((user, status, _session?.Online.Contains(user) ?? false));
    }
}
