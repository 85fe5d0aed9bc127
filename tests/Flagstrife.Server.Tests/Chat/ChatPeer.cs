/*
 * Records each callback of a chat client in a public counter or list, which tests poll and
 * compare. The lists grow in the order of the calls and are not cleared here, so a test counts
 * from the peer's creation.
 */
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Server.Tests.Chat;

/// <summary>A chat connection that records what it hears.</summary>
internal sealed class ChatPeer : IChatClientListener
{
    /// <summary>
    /// The token is read through a callback, so the client gets the one that the backend holds at
    /// that moment.
    /// </summary>
    public ChatPeer(Uri address, BackendClient backend) =>
        Client = new ChatClient(address, () => backend.AccessToken, this);

    /// <summary>One that only hears what a test hands it.</summary>
    public ChatPeer() => Client = null!;

    public ChatClient Client { get; }
    public int Connects;
    public readonly List<bool> Disconnects = [];
    public readonly List<string[]> Subscribed = [];
    public readonly List<string> Lines = [];
    public readonly List<(string Sender, string Text, string Channel)> Private = [];
    public readonly List<(string User, int Status)> Statuses = [];
    public readonly List<string> Notices = [];

    public void OnConnected() => Connects++;

    public void OnDisconnected(bool isChosen) => Disconnects.Add(isChosen);

    public void OnSubscribed(string[] channels) => Subscribed.Add(channels);

    /// <summary>
    /// Keeps the texts alone, those of all channels in one list; senders are looked up in the
    /// client's channel instead.
    /// </summary>
    public void OnGetMessages(string channelName, string[] senders, string[] messages) => Lines.AddRange(messages);

    public void OnPrivateMessage(string sender, string message, string channelName) =>
        Private.Add((sender, message, channelName));

    public void OnStatusUpdate(string user, int status) => Statuses.Add((user, status));

    public void OnNotice(string text) => Notices.Add(text);
}
