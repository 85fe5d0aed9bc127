using Flagstrife.Engine;
using Flagstrife.Game.Services.Notifications;
using Tmds.DBus.Protocol;

namespace Flagstrife.Desktop.Platform;

/// <summary>
/// Shows the game's notifications through the desktop's notification service on the session bus. Where there is no
/// bus, or nobody on it serves notifications, each one goes to the log instead. A notification is sent on a pool
/// thread, so that the frame never waits for the bus; what the log is told is posted back to the main thread.
/// </summary>
internal sealed class FreedesktopNotifications(string address) : IDesktopNotifier, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string AppName = "Flagstrife";

    /// <summary>The service's own choice of how long a notification stays.</summary>
    private const int ServiceTimeout = -1;

    private readonly SemaphoreSlim _connecting = new(1, 1);
    private DBusConnection? _connection;
    private bool _isToldUnavailable;

    /// <summary>The session bus's, on Linux when it has one.</summary>
    public static FreedesktopNotifications? ForSession() =>
        OperatingSystem.IsLinux() && DBusAddress.Session is { Length: > 0 } address ? new(address) : null;

    public void Show(string title, string body) => _ = ShowAsync(title, body);

    /// <summary>Whether the service took the notification; if not, the log has it.</summary>
    public async Task<bool> ShowAsync(string title, string body)
    {
        try
        {
            var connection = await ConnectAsync().ConfigureAwait(false);
            await connection
                .CallMethodAsync(
                    Notify(connection, title, body),
                    static (message, _) => message.GetBodyReader().ReadUInt32()
                )
                .ConfigureAwait(false);
            return true;
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            var isFirst = !_isToldUnavailable;
            _isToldUnavailable = true;
            MainThread.Post(() =>
            {
                if (isFirst)
                    Log.Info($"The desktop shows no notifications ({problem.Message}): they go to the log.");
                Log.Info(LocalNotificationDevice.LogLine(title, body));
            });
            return false;
        }
    }

    public void Dispose()
    {
        _connection?.Dispose();
        _connecting.Dispose();
    }

    private async Task<DBusConnection> ConnectAsync()
    {
        await _connecting.WaitAsync().ConfigureAwait(false);
        try
        {
            if (_connection is { } open)
                return open;
            var connection = new DBusConnection(address);
            try
            {
                await connection.ConnectAsync().ConfigureAwait(false);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
            return _connection = connection;
        }
        finally
        {
            _connecting.Release();
        }
    }

    /// <summary>The call that shows one notification: no icon, no actions, no hints, for as long as the service likes.</summary>
    private static MessageBuffer Notify(DBusConnection connection, string title, string body)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(ServiceTimeout);
        return writer.CreateMessage();
    }
}
