using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Services.Notifications;

/// <summary>
/// The simple notification service: fixed ids, the app's icon and the sound "sound". Its ids are its own, apart from
/// those of <see cref="GameNotificationsManager"/>.
/// </summary>
public static class AndroidLocalNotification
{
    public const string Sound = "sound";

    /// <summary>The device's service; a desktop keeps them while the game runs.</summary>
    public static INotificationDevice Device { get; set; } = new LocalNotificationDevice();

    public static void SendNotification(
        int id,
        TimeSpan delay,
        string title,
        string message,
        Color colour,
        string smallIcon = "clock"
    ) =>
        Device.Schedule(
            new DeviceNotification
            {
                Id = $"{id}",
                Title = title,
                Body = message,
                DeliveryTime = Clock.DeviceUtcNow + delay,
                SmallIcon = smallIcon,
                Group = $"{colour}",
            }
        );

    public static void CancelNotification(int id) => Device.Cancel($"{id}");

    public static void CancelAllNotifications() => Device.CancelAll();

    public static void ScheduleClanTimerNotification(TimeSpan delay, TimeSpan reminderDelay) { }

    internal static void DeliverDue(DateTime now) => (Device as LocalNotificationDevice)?.DeliverDue(now);
}
