namespace Flagstrife.Protocol.Chat;

/// <summary>One line of a channel. Ids rise across all channels, so a higher one is always newer.</summary>
/// <param name="Sender">The id that the sender chats as.</param>
/// <param name="SenderName">The name that the service knows him by, which is the one shown beside his lines.</param>
public sealed record ChatLine(string Channel, long Id, string Sender, string Text, string SenderName = "");

/// <summary>What the chat service tells a client, and what a client may ask of it.</summary>
public static class ChatHubNames
{
    /// <summary>Server to client: a line of a public channel that this connection has subscribed.</summary>
    public const string ChannelLine = "line";

    /// <summary>Server to client: a private line to or from this user.</summary>
    public const string PrivateLine = "private";

    /// <summary>Server to client: a watched user's status (<see cref="ChatStatus"/>).</summary>
    public const string Status = "status";

    /// <summary>Server to client: a word for this user alone, such as <see cref="ChatStatus.SlowDown"/>.</summary>
    public const string Notice = "notice";

    public const string Subscribe = "subscribe";
    public const string Unsubscribe = "unsubscribe";
    public const string Publish = "publish";
    public const string SendPrivate = "send-private";
    public const string SetStatus = "set-status";
    public const string AddFriends = "add-friends";
    public const string RemoveFriends = "remove-friends";

    /// <summary>The query parameter that names which of the signed-in player's ids the connection chats as.</summary>
    public const string UserParameter = "user";

    /// <summary>The query parameter that names a guest by the name he plays under; a named account has its own.</summary>
    public const string NameParameter = "name";
}

/// <summary>A user's status on the chat service, and what it accepts.</summary>
public static class ChatStatus
{
    public const int Offline = 0;
    public const int Invisible = 1;
    public const int Online = 2;
    public const int Away = 3;
    public const int DoNotDisturb = 4;
    public const int LookingForGroup = 5;
    public const int Playing = 6;

    public const int MaxTextLength = 300;

    /// <summary>What a sender is told, once, when his lines come faster than they may and are dropped.</summary>
    public const string SlowDown = "You are sending messages too fast. Wait a moment, then try again.";

    /// <summary>Lines that a sender may send in a burst, and then each second, on a channel or in a room.</summary>
    public const float LineBurst = 5f;

    public const float LinesPerSecond = 1f;

    /// <summary>Private lines to someone who has not befriended the sender nor played beside him: a few, then one in ten seconds.</summary>
    public const float StrangerLineBurst = 3f;

    public const float StrangerLinesPerSecond = 0.1f;

    /// <summary>The longest name that the service stamps on a guest's lines.</summary>
    public const int MaxNameLength = 32;
    public const int MaxIdLength = 64;
    public const int MaxFriends = 300;
    public const int MaxHistory = 100;

    /// <summary>The public channels that the service keeps.</summary>
    public static readonly string[] PublicChannels = ["world"];

    public static bool IsValid(int status) => status is >= Offline and <= Playing;

    /// <summary>Ids are made of letters, digits, "-" and "_" alone, so that they are safe in names and paths.</summary>
    public static bool IsPlainId(string? id) =>
        !string.IsNullOrEmpty(id)
        && id.Length <= MaxIdLength
        && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>The channel of two users' private lines: the same name whichever of them sends.</summary>
    public static string PrivateChannelOf(string one, string other) =>
        string.CompareOrdinal(one, other) < 0 ? $"{one}:{other}" : $"{other}:{one}";
}
