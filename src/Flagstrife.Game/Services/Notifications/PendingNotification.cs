namespace Flagstrife.Game.Services.Notifications;

/// <summary>A scheduled notification under the game's own id. Two are the same when their game ids are.</summary>
public sealed class PendingNotification : IEquatable<PendingNotification>
{
    public PendingNotification(DeviceNotification notification, int userNotificationId)
    {
        Notification = notification ?? throw new ArgumentNullException(nameof(notification));
        this.userNotificationId = userNotificationId;
    }

    public DeviceNotification Notification { get; }

    public int userNotificationId { get; }

    public bool Reschedule { get; set; }

    public bool Equals(PendingNotification? other) => other?.userNotificationId == userNotificationId;

    public override bool Equals(object? obj) => Equals(obj as PendingNotification);

    public override int GetHashCode() => userNotificationId;
}
