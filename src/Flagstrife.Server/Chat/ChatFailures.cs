using Flagstrife.Engine;
using Microsoft.AspNetCore.SignalR;

namespace Flagstrife.Server.Chat;

/// <summary>
/// Logs what a chat call fails at, as the web endpoints do: the caller is told only that the call failed, and nothing
/// else would tell of it.
/// </summary>
internal sealed class ChatFailures : IHubFilter
{
    public async ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext invocation,
        Func<HubInvocationContext, ValueTask<object?>> next
    )
    {
        try
        {
            return await next(invocation);
        }
        catch (Exception failure) when (failure is not (HubException or OperationCanceledException))
        {
            Log.Exception(failure);
            throw;
        }
    }
}
