namespace Flagstrife.Game.Services.Notifications;

/// <summary>A notification as the device's notification service takes it.</summary>
public sealed class DeviceNotification
{
    public string? Id { get; set; }
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public string Group { get; set; } = "";
    public DateTime DeliveryTime { get; set; }
    public string SmallIcon { get; set; } = "";
    public string? LargeIcon { get; set; }
    public int? BadgeNumber { get; set; }
}

/// <summary>A notification channel, which the player can silence on its own.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>The device's notification service: all that the game needs of one.</summary>
public interface INotificationDevice
{
    void Initialize(IReadOnlyList<NotificationChannel> channels);

    void Schedule(DeviceNotification notification);

    void Cancel(string id);

    void CancelAll();
}
