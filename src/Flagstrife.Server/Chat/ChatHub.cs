using System.Security.Claims;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;

namespace Flagstrife.Server.Chat;

/// <summary>
/// The chat and presence service. A connection chats as one of the ids that its access token proves: the player's own
/// or his named account's, never one that he merely names.
/// </summary>
internal sealed class ChatHub(ChatService chat) : Hub
{
    private const string BearerPrefix = "Bearer ";

    private string User => Context.UserIdentifier!;

    /// <summary>Refuses a connection that proves no player, before it reaches the hub.</summary>
    public static void UseChatSignIn(WebApplication web, AccessTokens tokens, NamedAccountStore accounts) =>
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
                        context.User = new ClaimsPrincipal(
                            new ClaimsIdentity([new Claim(ClaimTypes.NameIdentifier, wanted)], "access-token")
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
    public Task Publish(string channel, string text) =>
        ChatService.IsPublic(channel) && IsFit(text)
            ? Clients.Group(ChannelGroup(channel)).SendAsync(ChatHubNames.ChannelLine, chat.Add(channel, User, text))
            : Task.CompletedTask;

    /// <summary>To each connection of the other user and of the sender.</summary>
    [HubMethodName(ChatHubNames.SendPrivate)]
    public Task SendPrivate(string target, string text)
    {
        if (!ChatStatus.IsPlainId(target) || !IsFit(text))
            return Task.CompletedTask;
        var line = chat.Add(ChatStatus.PrivateChannelOf(User, target), User, text);
        return Clients.Users(target, User).SendAsync(ChatHubNames.PrivateLine, line);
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
