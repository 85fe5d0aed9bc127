using Flagstrife.Protocol.Chat;

namespace Flagstrife.Server.Chat;

/// <summary>
/// What every server process must agree on for chat: each connection's status, from which each user's follows, and
/// the public channels' history. One user may hold several connections, on several processes: he is online while any
/// of them says so, else he has the status said last, and with no connection he is offline. Any thread may ask.
/// </summary>
internal interface IChatStore
{
    int StatusOf(string user);

    /// <summary>Sets one connection's status, a new connection included, and gives the user's status before and after.</summary>
    StatusShift Put(string user, string connection, int status);

    /// <summary>Forgets one connection, and gives the user's status before and after.</summary>
    StatusShift Remove(string user, string connection);

    /// <summary>A new line; with <paramref name="isKept"/>, kept in its channel's history.</summary>
    ChatLine Add(string channel, string sender, string senderName, string text, bool isKept);

    /// <summary>At most the newest <paramref name="count"/> lines of a channel, oldest first.</summary>
    ChatLine[] HistoryOf(string channel, int count);
}

internal readonly record struct StatusShift(int Before, int After);
