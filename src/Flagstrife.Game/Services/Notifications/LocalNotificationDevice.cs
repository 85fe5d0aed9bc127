using Flagstrife.Engine;

namespace Flagstrife.Game.Services.Notifications;

/// <summary>
/// The notification service of a desktop, which has none the game can leave work with: notifications are kept while the
/// game runs and shown through the desktop's notification service when their time comes, or written to the log where
/// there is none. Nothing is scheduled once the game has closed.
/// </summary>
public sealed class LocalNotificationDevice : INotificationDevice
{
    private readonly List<DeviceNotification> _scheduled = [];
    private readonly Dictionary<string, NotificationChannel> _channels = [];

    /// <summary>Where due notifications are shown; none writes them to the log.</summary>
    public static IDesktopNotifier? Notifier { get; set; }

    /// <summary>A notification came due.</summary>
    public event Action<DeviceNotification>? Delivered;

    public IReadOnlyList<DeviceNotification> Scheduled => _scheduled;

    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;

    public void Initialize(IReadOnlyList<NotificationChannel> channels)
    {
        foreach (var channel in channels)
            _channels[channel.Id] = channel;
    }

    public void Schedule(DeviceNotification notification)
    {
        Cancel(notification.Id ?? "");
        _scheduled.Add(notification);
    }

    public void Cancel(string id) => _scheduled.RemoveAll(notification => notification.Id == id);

    public void CancelAll() => _scheduled.Clear();

    /// <summary>Delivers those whose time has come, and forgets them.</summary>
    public void DeliverDue(DateTime now)
    {
        var due = _scheduled.Where(notification => notification.DeliveryTime <= now).ToList();
        foreach (var notification in due)
        {
            _scheduled.Remove(notification);
            if (Notifier is { } desktop)
                desktop.Show(notification.Title, notification.Body);
            else
                Log.Info(LogLine(notification.Title, notification.Body));
            Delivered?.Invoke(notification);
        }
    }

    /// <summary>How a notification reads in the log.</summary>
    public static string LogLine(string title, string body) => $"Notification: {title} {body}";
}
