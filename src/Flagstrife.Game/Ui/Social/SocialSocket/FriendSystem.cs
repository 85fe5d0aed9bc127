/*
 * Turns friend messages from the socket into list updates followed by listener calls. The
 * constructor registers OnFriendResponse with the socket manager; that handler checks the message,
 * builds an entry with Entry or IdOnly, changes the lists and then calls Raise, so listeners
 * already see the new state. Entries are compared by user id, which is why one holding nothing but
 * an id can find or remove a full one. Outgoing requests take a separate path and are just
 * prepared in a dictionary.
 */
using Flagstrife.Game.Net.Rooms;

namespace Flagstrife.Game.Ui.Social.SocialSocket;

/// <summary>
/// Keeps the friends backend's lists of friends, recent players, blocked ids and friend requests from its answers,
/// and tells listeners of each friend event. The socket manager must exist before it is first used.
/// </summary>
public sealed class FriendSystem
{
    /// <summary>
    /// The player's id arrives under one of two keys: requests and their answers use AskedIdKey,
    /// while friend lists, status updates and query results use ListedIdKey.
    /// </summary>
    private const string EventKey = "e",
        DataKey = "d",
        ListedIdKey = "sId",
        AskedIdKey = "pId";

    public readonly List<PlayerLobbyData> friendList = [];
    public readonly List<PlayerLobbyData> recentList = [];
    public readonly List<PlayerLobbyData> friendRequests = [];
    public readonly List<long> blockedList = [];
    /// <summary>
    /// Listeners belong to the instance, so after Reset they have to register again on the new one.
    /// </summary>
    private readonly Dictionary<FriendSystemEventType, List<Action<PlayerLobbyData>>> _registeredResponseEvents = [];
    private static FriendSystem? _instance;
    /// <summary>
    /// One dictionary is reused for each request, so a reference taken from RequestData shows the
    /// newer request after the next SendFriendRequest.
    /// </summary>
    private readonly Dictionary<string, object?> _requestData = [];

    private FriendSystem(SocketCommunicationManager sockets) =>
        sockets.RegisterResponseAction(SocketMsgType.Friend, OnFriendResponse);

    /// <summary>Made on first use, against the socket manager of that moment.</summary>
    public static FriendSystem Instance =>
        _instance ??= new FriendSystem(
            SocketCommunicationManager.Instance
                ?? throw new InvalidOperationException("The social socket's manager must be made first.")
        );

    /// <summary>The request that <see cref="SendFriendRequest"/> prepared last.</summary>
    public IReadOnlyDictionary<string, object?> RequestData => _requestData;

    /// <summary>Forgets the instance, so that the next use makes one for the present socket manager.</summary>
    public static void Reset() => _instance = null;

    /// <summary>
    /// The same action registered twice is called twice per event.
    /// </summary>
    public void RegisterMethod(FriendSystemEventType friendSystemEvent, Action<PlayerLobbyData> action)
    {
        if (_registeredResponseEvents.TryGetValue(friendSystemEvent, out var actions))
            actions.Add(action);
        else
            _registeredResponseEvents[friendSystemEvent] = [action];
    }

    public void UnRegisterMethod(FriendSystemEventType friendSystemEvent, Action<PlayerLobbyData> action)
    {
        // Removes one registration at most; an unknown event or action is ignored.
        if (_registeredResponseEvents.TryGetValue(friendSystemEvent, out var actions))
            actions.Remove(action);
    }

    /// <summary>Prepares a request of the event with empty data. What the payload adds and how it is sent are the backend's to settle.</summary>
    public void SendFriendRequest(FriendSystemEventType eventType, object? payloadData)
    {
        _ = payloadData;
        _requestData.Clear();
        _requestData[EventKey] = (byte)eventType;
        _requestData[DataKey] = new Dictionary<string, object?>();
    }

    private void OnFriendResponse(Dictionary<string, object?> message)
    {
        // A message passes with an event number from 0 to 255 and a dictionary as its data.
        // Anything else is dropped before a list or listener is touched.
        if (
            !message.TryGetValue(EventKey, out var kind)
            || !SocketValues.TryInteger(kind, out var number)
            || number is < byte.MinValue or > byte.MaxValue
            || !message.TryGetValue(DataKey, out var inner)
            || inner is not Dictionary<string, object?> data
        )
            return;

        var eventType = (FriendSystemEventType)number;
        // The guards on the cases demand a readable id. Without one, or with an event not listed
        // here, no case matches and no listener is called.
        switch (eventType)
        {
            case FriendSystemEventType.ReceiveFriendRequest when Entry(data, AskedIdKey) is { } asker:
                friendRequests.Add(asker);
                Raise(eventType, asker);
                break;
            case FriendSystemEventType.AcceptedRequestResponse when IdOnly(data) is { } accepted:
                // An existing friend is kept as is, because the accepted entry has a blank name
                // and avatar and would wipe the known ones. A new friend stays blank until a later
                // friends list or status update replaces the entry.
                if (!friendList.Contains(accepted))
                    friendList.Add(accepted);
                friendRequests.Remove(accepted);
                Raise(eventType, accepted);
                break;
            case FriendSystemEventType.DeclinedRequestResponse when IdOnly(data) is { } declined:
                // Removed from both lists, so this also ends an existing friendship; an id found
                // in neither changes nothing, yet listeners are still told.
                friendList.Remove(declined);
                friendRequests.Remove(declined);
                Raise(eventType, declined);
                break;
            case FriendSystemEventType.ReceiveFriendsData:
                Merge(friendList, data.GetValueOrDefault("fr"), isRecent: false);
                var recent = data.GetValueOrDefault("rp");
                // The same key can carry bare ids, taken as blocked players, or player records,
                // taken as recent ones. With 9 already blocked, [5, 9] adds 5. The Any test
                // matters because All is true for an empty sequence; an empty answer goes to
                // Merge, which then adds nothing.
                if (SocketValues.Items(recent).Any() && SocketValues.Items(recent).All(IsId))
                    blockedList.AddRange(SocketValues.Items(recent).Select(Id).Where(id => !blockedList.Contains(id)));
                else
                    Merge(recentList, recent, isRecent: true);
                // A bulk answer has no single player to report, so listeners get a default entry
                // and should read the lists instead.
                Raise(eventType, default);
                break;
            case FriendSystemEventType.ReceiveStatusUpdate when Entry(data, ListedIdKey) is { } update:
                // An update for someone not yet in the list adds them as a friend.
                Put(friendList, update);
                Raise(eventType, update);
                break;
            case FriendSystemEventType.ReceiveQueryPlayerData when Entry(data, ListedIdKey) is { } found:
                // A query result goes to the listeners alone and is kept in no list.
                Raise(eventType, found);
                break;
            case FriendSystemEventType.ReceiveFbPlayersData:
                Merge(friendList, data.GetValueOrDefault("fbfr"), isRecent: false);
                Raise(eventType, default);
                break;
        }
    }

    private void Raise(FriendSystemEventType eventType, PlayerLobbyData entry)
    {
        if (_registeredResponseEvents.TryGetValue(eventType, out var actions))
            foreach (var action in actions.ToArray())
                action(entry);
    }

    /// <summary>
    /// Adds and replaces but never removes, so players absent from a new answer stay in the list.
    /// Items that are not dictionaries or lack a readable id are skipped.
    /// </summary>
    private static void Merge(List<PlayerLobbyData> list, object? entries, bool isRecent)
    {
        foreach (var item in SocketValues.Items(entries))
            if (item is Dictionary<string, object?> map && Entry(map, ListedIdKey) is { } entry)
                Put(list, entry with { isRecentPlayer = isRecent });
    }

    /// <summary>Replaces the entry with the same user id, or appends it.</summary>
    private static void Put(List<PlayerLobbyData> list, PlayerLobbyData entry)
    {
        var at = list.IndexOf(entry);
        if (at < 0)
            list.Add(entry);
        else
            list[at] = entry;
    }

    /// <summary>
    /// Builds an entry good for matching by user id, with blank text in place of the details these
    /// answers are not read for.
    /// </summary>
    private static PlayerLobbyData? IdOnly(Dictionary<string, object?> data) =>
        SocketValues.TryInteger(data.GetValueOrDefault(AskedIdKey), out var id)
            ? new PlayerLobbyData
            {
                userId = id,
                userName = "",
                avatarId = "",
            }
            : null;

    private static PlayerLobbyData? Entry(Dictionary<string, object?> data, string idKey)
    {
        // The id is the one required field. Missing text becomes an empty string, so listeners get
        // no null names or avatars.
        if (!SocketValues.TryInteger(data.GetValueOrDefault(idKey), out var id))
            return null;
        SocketValues.TryInteger(data.GetValueOrDefault("fbId"), out var fbId);
        SocketValues.TryInteger(data.GetValueOrDefault("s"), out var status);
        return new PlayerLobbyData
        {
            userId = id,
            userName = data.GetValueOrDefault("pN") as string ?? "",
            avatarId = data.GetValueOrDefault("aId") as string ?? "",
            fbId = fbId,
            isFbLoggedIn = fbId != 0,
            status = status is >= int.MinValue and <= int.MaxValue ? (PlayerStatus)status : default,
        };
    }

    private static bool IsId(object? value) => SocketValues.TryInteger(value, out _);

    /// <summary>
    /// The 0 fallback is not reached from OnFriendResponse, which checks every item with IsId
    /// first.
    /// </summary>
    private static long Id(object? value) => SocketValues.TryInteger(value, out var id) ? id : 0;
}
