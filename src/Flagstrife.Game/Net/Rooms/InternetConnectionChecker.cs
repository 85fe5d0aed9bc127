using System.Net.NetworkInformation;
using Flagstrife.Engine;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Net.Rooms;

/// <summary>Tells whether there is a network, which here means that the backend can be reached.</summary>
public sealed class InternetConnectionChecker : EngineSystem
{
    private Action<bool>? _listeners;

    public static InternetConnectionChecker Instance => Runtime.Get<InternetConnectionChecker>();

    public static bool IsDeviceConnectedToNetwork() => Backend.IsReachable;

    /// <summary>Pings a host by name or address. A request made during another gets that one's result.</summary>
    public void CheckInternetConnectionByHostName(Action<bool> listener, string host, float limitSeconds = 5f)
    {
        var isRunning = _listeners is not null;
        _listeners += listener;
        if (isRunning)
            return;
        if (IsDeviceConnectedToNetwork())
            MainThread.When(Probe(host, limitSeconds), Report, _ => Report(false));
        else
            Report(false);
    }

    private static async Task<bool> Probe(string host, float limitSeconds)
    {
        using var ping = new Ping();
        return (await ping.SendPingAsync(host, TimeSpan.FromSeconds(limitSeconds))).Status == IPStatus.Success;
    }

    private void Report(bool answered)
    {
        (var listeners, _listeners) = (_listeners, null);
        listeners?.Invoke(answered);
    }
}
