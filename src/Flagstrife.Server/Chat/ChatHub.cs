using System.Globalization;
using System.Security.Claims;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Rooms;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;

namespace Flagstrife.Server.Chat;

/// <summary>
/// The chat and presence service. A connection chats as one of the ids that its access token proves: the player's own
/// or his named account's, never one that he merely names, and every line that it sends bears the name that the
/// service knows it by: the named account's, or the name that a guest connected under, unless another's account bears
/// it. Each sender's lines are rationed; an invitation must name a private room that the sender sits in. The ids that
/// one address has newly made, once they are more than a household's, share their world lines and their lines to
/// strangers, so that minting ids multiplies no machine's lines.
/// </summary>
internal sealed class ChatHub(ChatService chat, RoomService rooms, PlayerStore players) : Hub
{
    private const string BearerPrefix = "Bearer ";
    private const string PlayerClaim = "player";
    private const string NewcomerClaim = "newcomer-from";

    /// <summary>What the game adds to a private room's id for the room's name.</summary>
    private const string PrivateRoomSuffix = "Pr_1";

    private string User => Context.UserIdentifier!;

    private string Name => Context.User?.FindFirst(ClaimTypes.Name)?.Value ?? User;

    private string Player => Context.User?.FindFirst(PlayerClaim)?.Value ?? User;

    /// <summary>Whose world lines and lines to strangers the sender's are counted with.</summary>
    private string Rationed =>
        Context.User?.FindFirst(NewcomerClaim)?.Value is { } from && players.NewcomersShare(from)
            ? $"newcomers of {from}"
            : User;

    /// <summary>Refuses a connection that proves no player, before it reaches the hub.</summary>
    public static void UseChatSignIn(
        WebApplication web,
        AccessTokens tokens,
        NamedAccountStore accounts,
        PlayerStore players
    ) =>
        web.UseWhen(
            context => context.Request.Path.StartsWithSegments($"/{WebRoutes.Chat}"),
            branch =>
                branch.Use(
                    async (context, next) =>
                    {
                        var header = context.Request.Headers.Authorization.ToString();
                        var player = header.StartsWith(BearerPrefix)
                            ? tokens.PlayerOf(header[BearerPrefix.Length..])
                            : null;
                        var wanted = context.Request.Query[ChatHubNames.UserParameter].ToString();
                        if (player is null || (wanted != player && wanted != accounts.AccountOf(player)?.UserId))
                        {
                            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
                            return;
                        }
                        var account = accounts.AccountOf(player);
                        var name =
                            wanted == account?.UserId
                                ? account.Name
                                : GuestName(
                                    context.Request.Query[ChatHubNames.NameParameter].ToString(),
                                    wanted,
                                    accounts
                                );
                        context.User = new ClaimsPrincipal(
                            new ClaimsIdentity(
                                [
                                    new Claim(ClaimTypes.NameIdentifier, wanted),
                                    new Claim(ClaimTypes.Name, name),
                                    new Claim(PlayerClaim, player),
                                    .. players.NewcomerFrom(player) is { } from
                                        ? [new Claim(NewcomerClaim, from)]
                                        : Array.Empty<Claim>(),
                                ],
                                "access-token"
                            )
                        );
                        await next(context);
                    }
                )
        );

    public override async Task OnConnectedAsync()
    {
        chat.Join(Context.ConnectionId, User);
        await base.OnConnectedAsync();
    }

    /// <summary>A dropped connection counts as offline, unless another of the same user's says otherwise.</summary>
    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        await Tell(chat.Leave(Context.ConnectionId));
        await base.OnDisconnectedAsync(exception);
    }

    /// <summary>Joins the public channels among those named, and returns their newest lines.</summary>
    [HubMethodName(ChatHubNames.Subscribe)]
    public async Task<ChatLine[]> Subscribe(string[]? channels, int historyLength)
    {
        var lines = new List<ChatLine>();
        foreach (var channel in (channels ?? []).Distinct().Where(ChatService.IsPublic))
        {
            await Groups.AddToGroupAsync(Context.ConnectionId, ChannelGroup(channel));
            lines.AddRange(chat.HistoryOf(channel, historyLength));
        }
        return [.. lines];
    }

    [HubMethodName(ChatHubNames.Unsubscribe)]
    public async Task Unsubscribe(string[]? channels)
    {
        foreach (var channel in (channels ?? []).Distinct().Where(ChatService.IsPublic))
            await Groups.RemoveFromGroupAsync(Context.ConnectionId, ChannelGroup(channel));
    }

    /// <summary>To everyone on the channel, the sender included.</summary>
    [HubMethodName(ChatHubNames.Publish)]
    public async Task Publish(string channel, string text)
    {
        if (ChatService.IsPublic(channel) && IsFit(text) && await MaySend(LineKind.World))
            await Clients
                .Group(ChannelGroup(channel))
                .SendAsync(ChatHubNames.ChannelLine, chat.Add(channel, User, Name, text));
    }

    /// <summary>
    /// To each connection of the other user and of the sender. A user who does not watch the sender, as his friend or
    /// one he played beside, and sits in no room with him, gets fewer lines from him. An invitation that names a room which the sender
    /// does not sit in is dropped.
    /// </summary>
    [HubMethodName(ChatHubNames.SendPrivate)]
    public async Task SendPrivate(string target, string text)
    {
        if (!ChatStatus.IsPlainId(target) || !IsFit(text) || !IsHonestInvitation(text))
            return;
        var known =
            chat.Knows(target, User) || rooms.SeatsTogether(target, User) || rooms.SeatsTogether(target, Player);
        var kind = known ? LineKind.Private : LineKind.ToStranger;
        if (!await MaySend(kind))
            return;
        var line = chat.Add(ChatStatus.PrivateChannelOf(User, target), User, Name, text);
        await Clients.Users(target, User).SendAsync(ChatHubNames.PrivateLine, line);
    }

    /// <summary>Spends one of the sender's lines, and tells him once when they run out.</summary>
    private async Task<bool> MaySend(LineKind kind)
    {
        var verdict = chat.Ration(kind == LineKind.Private ? User : Rationed, kind);
        if (verdict == LineVerdict.DropAndTell)
            await Clients.Caller.SendAsync(ChatHubNames.Notice, ChatStatus.SlowDown);
        return verdict == LineVerdict.Send;
    }

    /// <summary>
    /// A text in the form of an invitation, "name:code:type", names a private room by its region's digit and id: the
    /// sender must sit in it. Any other text is no invitation, and passes.
    /// </summary>
    private bool IsHonestInvitation(string text)
    {
        var fields = text.Split(':');
        if (fields.Length < 3 || !int.TryParse(fields[^1], NumberStyles.None, CultureInfo.InvariantCulture, out _))
            return true;
        var code = fields[^2];
        if (code.Length < 2)
            return false;
        var room = code[1..] + PrivateRoomSuffix;
        return rooms.Seats(room, Player) || rooms.Seats(room, User);
    }

    /// <summary>
    /// The name that a guest's lines bear: the one that he connected under, cut to length, rid of control and unseen
    /// characters, and with its angle brackets shown as such rather than read as markup, unless a named account bears
    /// it, or none is given; then his id. The name of the named account that he holds, if he is signed in to one, is
    /// his own to take.
    /// </summary>
    /// <param name="holderId">The user id of the named account that the player is signed in to, if any.</param>
    internal static string GuestName(string? asked, string user, NamedAccountStore accounts, string? holderId = null)
    {
        var name = PlayerNames
            .Shown(
                new string(
                    (asked ?? "")
                        .Where(c => !char.IsControl(c) && char.GetUnicodeCategory(c) != UnicodeCategory.Format)
                        .Take(ChatStatus.MaxNameLength)
                        .ToArray()
                )
            )
            .Trim();
        return name.Length == 0 || accounts.IsTaken(name, holderId) ? user : name;
    }

    [HubMethodName(ChatHubNames.SetStatus)]
    public Task SetStatus(int status) =>
        ChatStatus.IsValid(status) ? Tell(chat.SetStatus(Context.ConnectionId, status)) : Task.CompletedTask;

    /// <summary>Watches the users' status, which is told at once and then on every change.</summary>
    [HubMethodName(ChatHubNames.AddFriends)]
    public async Task AddFriends(string[]? users)
    {
        // Watching first, so that no change falls between the status told and the next.
        foreach (var user in chat.Watch(Context.ConnectionId, (users ?? []).Where(ChatStatus.IsPlainId)))
        {
            await Groups.AddToGroupAsync(Context.ConnectionId, WatchersGroup(user));
            await Clients.Caller.SendAsync(ChatHubNames.Status, user, chat.StatusOf(user));
        }
    }

    [HubMethodName(ChatHubNames.RemoveFriends)]
    public async Task RemoveFriends(string[]? users)
    {
        foreach (var user in chat.Unwatch(Context.ConnectionId, users ?? []))
            await Groups.RemoveFromGroupAsync(Context.ConnectionId, WatchersGroup(user));
    }

    private static string ChannelGroup(string channel) => $"channel:{channel}";

    /// <summary>The connections that watch a user's status, on whichever process each is.</summary>
    private static string WatchersGroup(string user) => $"watchers:{user}";

    private static bool IsFit(string? text) => !string.IsNullOrEmpty(text) && text.Length <= ChatStatus.MaxTextLength;

    private Task Tell(StatusChange? change) =>
        change is { } changed
            ? Clients.Group(WatchersGroup(changed.User)).SendAsync(ChatHubNames.Status, changed.User, changed.Status)
            : Task.CompletedTask;
}
