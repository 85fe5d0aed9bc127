using Flagstrife.Protocol.Chat;

namespace Flagstrife.Server.Tests.Chat;

/// <summary>How a client keeps a channel's lines when the pushes, the histories and the failures come in any order.</summary>
public sealed class ChatChannelsTests
{
    private readonly ChatPeer _peer = new();
    private readonly ChatChannels _channels;

    public ChatChannelsTests()
    {
        _channels = new ChatChannels(_peer);
        _channels.Asking(["world"]);
        _channels.Subscribed(["world"], [Line(1)]);
    }

    [Fact]
    public void ALinePushedAfterANewerOneIsKeptAndToldAndNoLineTwice()
    {
        // Two senders' lines leave the service in either order.
        _channels.Hear(Line(3));
        _channels.Hear(Line(2));
        _channels.Hear(Line(3));
        _channels.Hear(Line(1));

        Assert.Equal(["3", "2"], _peer.Lines);
        Assert.Equal(["1", "3", "2"], World.Messages);
    }

    [Fact]
    public void LinesHeldForAFailedSubscriptionWaitForTheNextOrElseAreTold()
    {
        // A dropped connection's subscription fails after the new connection's is on the way.
        _channels.Asking(["world"]);
        _channels.Asking(["world"]);
        _channels.Hear(Line(5));
        _channels.Failed(["world"]);
        Assert.Empty(_peer.Lines);

        // The new history holds what was said while away, older than the line held.
        _channels.Subscribed(["world"], [Line(1), Line(3), Line(4), Line(5)]);
        Assert.Equal(["1", "3", "4", "5"], World.Messages);
        Assert.Equal(2, _peer.Subscribed.Count);

        // When the last subscription on the way fails, what it held is told as heard.
        _channels.Asking(["world"]);
        _channels.Hear(Line(7));
        _channels.Hear(Line(6));
        _channels.Failed(["world"]);
        Assert.Equal(["6", "7"], _peer.Lines);
        Assert.Equal(6, World.MessageCount);

        // A channel never subscribed hears nothing, held or not.
        _channels.Asking(["other"]);
        _channels.Hear(Line(8, "other"));
        _channels.Failed(["other"]);
        _channels.Hear(Line(9, "other"));
        Assert.False(_channels.TryGet("other", out _));
        Assert.Equal(2, _peer.Lines.Count);
    }

    [Fact]
    public void ALineLetGoOfIsNotTakenBackFromALaterHistory()
    {
        var said = Enumerable.Range(2, ChatChannel.Kept).Select(id => Line(id)).ToArray();
        foreach (var line in said)
            _channels.Hear(line);
        _channels.Asking(["world"]);
        _channels.Subscribed(["world"], [Line(1), .. said]);

        Assert.Equal(ChatChannel.Kept, World.MessageCount);
        Assert.Equal("2", World.Messages[0]);
        Assert.Equal(ChatChannel.Kept + 1, World.LastMsgId);
    }

    private ChatChannel World => _channels.TryGet("world", out var world) ? world : throw new KeyNotFoundException();

    private static ChatLine Line(long id, string channel = "world") => new(channel, id, "ann", $"{id}");
}
