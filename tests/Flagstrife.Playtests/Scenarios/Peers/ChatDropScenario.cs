using System.Diagnostics;
using Flagstrife.Desktop.Hosting;
using Flagstrife.Engine.Controls;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.ChatService;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// Ann's wire to the server is cut while she talks in the world chat. The lines that she types meanwhile wait, and her
/// chat says so; once the wire is back and her chat has reconnected, each goes out once, in the order typed, to a
/// player who listens on the world channel, and shows once in her own chat, after what he said while she was away.
/// Then the wire goes silent, as a network does: a line that she sends into it before her chat notices goes out again
/// once it is back, once.
/// </summary>
public sealed class ChatDropScenario : SharedServerScenario
{
    private const string Before = "before the drop";
    private static readonly string[] WhileDown = ["first while down", "second, with a comma", "third while down"];
    private static readonly string[] Elsewhere = ["are you there?", "it seems not"];
    private const string IntoSilence = "said into the silence";

    private CuttableProxy? _wire;
    private Uri? _server;
    private BackendClient? _listenerBackend;
    private Listener? _listener;

    private static FriendListStatusPanel Panel => UiReferences.FriendListStatusPanel!;

    /// <summary>What the listener has heard on the world channel, oldest first.</summary>
    private List<string> Heard
    {
        get
        {
            _listener!.Client.Service();
            return _listener.Lines;
        }
    }

    /// <summary>The texts of the rows of Ann's world chat, oldest first.</summary>
    private static List<string> Rows =>
        [
            .. Panel
                .globalChatStoreTransform.Children.Select(row => row.SceneObject.Get<ChatMessage>())
                .Where(row => row is { SceneObject.ActiveSelf: true })
                .Select(row => row!.msgText.Value),
        ];

    /// <summary>Ann reaches the server, web and chat alike, through a wire that the scenario can cut.</summary>
    protected override string FindServer(HostOptions options)
    {
        _server = new Uri(base.FindServer(options));
        _wire = new CuttableProxy(_server);
        return _wire.Address.ToString();
    }

    protected internal override void Finish()
    {
        if (_listener is not null)
            _ = _listener.Client.DisposeAsync().AsTask();
        _listenerBackend?.Dispose();
        _wire?.Dispose();
        base.Finish();
    }

    protected override void Play()
    {
        SignUp("Ann", "Female");
        // The sign-up's sign-in connects the chat anew, and the world chat's strip stands in the menu again once the
        // mode's screen has closed.
        Until(() => !Panel.chatDisconnected && Panel.hideChatPanelTransform.ActiveInHierarchy, 60f);

        Step("Another player listens to the world channel, straight from the server");
        _listenerBackend = new BackendClient(_server!);
        var signIn = _listenerBackend.SignIn(PlayerCredentials.Create());
        Until(() => signIn.IsCompleted, 20f);
        Expect(signIn.IsCompletedSuccessfully, "the listener to sign in");
        _listener = new Listener(_server!, _listenerBackend);
        _listener.Client.Connect(_listenerBackend.PlayerId!, "Cy");
        Until(() => Heard.Count >= 0 && _listener.IsConnected, 20f);
        _listener.Client.Subscribe([ChatStatus.PublicChannels[0]], 10);
        Until(() => Heard.Count >= 0 && _listener.IsSubscribed, 20f);

        Step("Ann says a line in the world chat, and it is heard");
        Click("WorldChat");
        Click("ChatInput");
        TypeText(Before);
        Press(Key.Enter);
        Until(() => Heard.Contains($"Ann,{Before}"), 20f);
        // Her chat connected before she typed her name at sign-up: her lines bear the name that she chose.
        Until(() => Rows.Count == 1, 20f);
        Assert.Equal("Ann", _listener!.Names[^1]);
        Assert.Equal("Ann", Panel.globalChatStoreTransform.Children[^1].SceneObject.Get<ChatMessage>()!.senderName);

        Step("Her wire is cut: she types three lines while her chat cannot reach the server");
        _wire!.IsCut = true;
        Until(() => Panel.chatDisconnected, 40f, what: "Ann's chat to notice that it is cut off");
        foreach (var line in WhileDown)
        {
            TypeText(line);
            Press(Key.Enter);
        }
        Seconds(0.5f);
        Picture("typed-while-down");
        Expect(
            Panel.chatWaitingNotice.ActiveInHierarchy,
            "her chat to say that what she sends waits for the connection"
        );
        // The other player talks meanwhile, and a reconnect or two fails; her lines wait on.
        foreach (var line in Elsewhere)
            _listener.Client.PublishMessage(ChatStatus.PublicChannels[0], $"Cy,{line}");
        Until(() => Heard.Count == 1 + Elsewhere.Length, 20f);
        Seconds(ChatSession.ReconnectSeconds * 2f + 0.5f);
        Assert.Equal(WhileDown.Select(line => $"Ann,{line}"), Panel.WaitingLines);
        Assert.Equal([$"Ann,{Before}", .. Elsewhere.Select(line => $"Cy,{line}")], Heard);

        Step("The wire is back: her chat reconnects, and each line goes out once, in the order typed");
        _wire.IsCut = false;
        Until(() => !Panel.chatDisconnected, ChatSession.ReconnectSeconds * 2f + 10f, what: "Ann's chat to reconnect");
        Until(
            () => Heard.Count >= 1 + Elsewhere.Length + WhileDown.Length,
            20f,
            what: "the listener to hear her lines"
        );
        // What was said while she was away comes in one report with her subscription, and shows whole.
        Until(() => Rows.Count >= 1 + Elsewhere.Length + WhileDown.Length, 20f, what: "every line in her own chat");
        // Long enough on the wall's clock, which the sockets keep, for a line sent twice to come twice.
        var wall = Stopwatch.StartNew();
        Until(() => wall.Elapsed.TotalSeconds > 2, 20f);
        Assert.Equal(
            [$"Ann,{Before}", .. Elsewhere.Select(line => $"Cy,{line}"), .. WhileDown.Select(line => $"Ann,{line}")],
            Heard
        );
        Assert.Equal([Before, .. Elsewhere, .. WhileDown], Rows);
        Expect(!Panel.chatWaitingNotice.ActiveInHierarchy, "the notice gone once her lines are out");
        Picture("back");

        Step("Her wire goes silent: her chat takes a line as sent until it notices, and sends it again once back");
        var before = Heard.Count;
        _wire.IsSilent = true;
        // A reconnect folds the chat to its strip.
        Click("WorldChat");
        Click("ChatInput");
        TypeText(IntoSilence);
        Press(Key.Enter);
        Seconds(0.5f);
        Expect(Panel.WaitingLines.Count == 0, "the line sent into the silent wire, as far as her chat can tell");
        // The chat notices once the service's keep-alives stop: half a minute on the wall's clock.
        Until(() => Panel.chatDisconnected, 90f, what: "Ann's chat to notice the silence");
        Assert.Equal([$"Ann,{IntoSilence}"], Panel.WaitingLines);
        _wire.IsCut = true;
        _wire.IsSilent = false;
        _wire.IsCut = false;
        Until(() => !Panel.chatDisconnected, ChatSession.ReconnectSeconds * 2f + 10f, what: "Ann's chat to reconnect");
        Until(() => Heard.Count > before, 20f, what: "the listener to hear the line sent into the silence");
        var settle = Stopwatch.StartNew();
        Until(() => settle.Elapsed.TotalSeconds > 2, 20f);
        Assert.Equal([$"Ann,{IntoSilence}"], Heard.Skip(before));
        Assert.Single(Rows, row => row == IntoSilence);
        Picture("after-silence");
    }

    /// <summary>A chat connection that writes down the world channel's lines.</summary>
    private sealed class Listener : IChatClientListener
    {
        public Listener(Uri server, BackendClient backend) =>
            Client = new ChatClient(server, () => backend.AccessToken, this);

        public ChatClient Client { get; }
        public List<string> Lines { get; } = [];
        public bool IsConnected { get; private set; }
        public bool IsSubscribed { get; private set; }

        public void OnConnected() => IsConnected = true;

        public void OnDisconnected(bool isChosen) => IsConnected = false;

        public void OnSubscribed(string[] channels) => IsSubscribed = true;

        /// <summary>The name that the service stamped on each line.</summary>
        public List<string> Names { get; } = [];

        public void OnGetMessages(string channelName, string[] senders, string[] messages)
        {
            Lines.AddRange(messages);
            if (Client.TryGetChannel(channelName, out var channel))
                Names.Add(channel.SenderNames[^1]);
        }

        public void OnPrivateMessage(string sender, string message, string channelName) { }

        public void OnStatusUpdate(string user, int status) { }
    }
}
