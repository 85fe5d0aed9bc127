using Flagstrife.Protocol.Chat;

namespace Flagstrife.Server.Chat;

/// <summary>
/// What every server process must agree on for chat: each connection's status, from which each user's follows, whom
/// each connection watches, each sender's rations of lines, and the public channels' history. One user may hold
/// several connections, on several processes: he is online while any of them says so, else he has the status said
/// last, and with no connection he is offline. Any thread may ask.
/// </summary>
internal interface IChatStore
{
    int StatusOf(string user);

    /// <summary>Sets one connection's status, a new connection included, and gives the user's status before and after.</summary>
    StatusShift Put(string user, string connection, int status);

    /// <summary>Forgets one connection, and whom it watched, and gives the user's status before and after.</summary>
    StatusShift Remove(string user, string connection);

    /// <summary>The connection watches these users' status, as his friends' or those he played beside.</summary>
    void Watch(string connection, IReadOnlyCollection<string> users);

    void Unwatch(string connection, IReadOnlyCollection<string> users);

    /// <summary>Whether a connection of the user, on any process, watches the other.</summary>
    bool Knows(string user, string other);

    /// <summary>
    /// Spends one line of a ration, named by its sender and kind, that holds <paramref name="burst"/> lines and fills
    /// by <paramref name="perSecond"/>. A line past it is dropped, and the first of each run is to be told.
    /// </summary>
    LineVerdict Spend(string ration, double burst, double perSecond);

    /// <summary>A new line; with <paramref name="isKept"/>, kept in its channel's history.</summary>
    ChatLine Add(string channel, string sender, string senderName, string text, bool isKept);

    /// <summary>At most the newest <paramref name="count"/> lines of a channel, oldest first.</summary>
    ChatLine[] HistoryOf(string channel, int count);
}

internal readonly record struct StatusShift(int Before, int After);
