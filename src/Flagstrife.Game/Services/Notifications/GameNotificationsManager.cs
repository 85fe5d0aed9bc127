using System.Globalization;
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Services.Notifications;

/// <summary>
/// Schedules the game's notifications on the device under the game's own ids, in channels the player can silence: the
/// come-back reminders, the daily gift and the ends of rentals.
/// </summary>
public sealed class GameNotificationsManager : Script
{
    public const int ReminderIn4Hours = (int)TypedNotification.nonplaying4hours;
    public const int ReminderIn12Hours = (int)TypedNotification.nonplaying12hours;
    public const int ReminderIn24Hours = (int)TypedNotification.nonplaying24hours;
    public const string ReminderChannel = nameof(TypedNotification.remindme);

    private const float RemindersAfterSeconds = 10f;
    private const float FirstSweepSeconds = 3f;
    private const float SweepSeconds = 5f;

    private static readonly TypedNotification[] ChannelKinds =
    [
        TypedNotification.bumpercrate,
        TypedNotification.weeklybonus,
        TypedNotification.clothrent,
        TypedNotification.weaponrent,
        TypedNotification.remindme,
    ];

    /// <summary>Whether notifications due later than <see cref="MinimumNotificationTime"/> wait here, rather than on the device.</summary>
    [Authored]
    public bool queueFarNotifications;

    public readonly List<PendingNotification> PendingNotifications = [];

    private string? _lastTimeId;
    private int _sameTimeIds;

    public static GameNotificationsManager? Instance { get; private set; }

    /// <summary>The device's service; a desktop keeps them while the game runs.</summary>
    public INotificationDevice Device { get; set; } = new LocalNotificationDevice();

    public bool Initialized { get; private set; }

    public TimeSpan MinimumNotificationTime { get; } = TimeSpan.FromSeconds(2);

    public event Action<PendingNotification>? LocalNotificationDelivered;

    public event Action<PendingNotification>? LocalNotificationExpired;

    public void Initialize()
    {
        Device.Initialize([.. ChannelKinds.Select(kind => new NotificationChannel($"{kind}", $"{kind}", $"{kind}"))]);
        Initialized = true;
    }

    public PendingNotification SetupNotification(
        int userNotificationId,
        string title,
        string body,
        DateTime deliveryTime,
        string channelId,
        int? badgeNumber,
        bool reschedule,
        string smallIcon,
        string? largeIcon
    )
    {
        var notification = new DeviceNotification
        {
            Title = title,
            Body = body,
            Group = channelId,
            DeliveryTime = deliveryTime,
            SmallIcon = smallIcon,
            LargeIcon = largeIcon,
        };
        if (badgeNumber is { } badge)
            notification.BadgeNumber = badge;
        var pending = ScheduleNotification(notification, userNotificationId);
        pending.Reschedule = reschedule;
        return pending;
    }

    public PendingNotification ScheduleNotification(DeviceNotification notification, int userNotificationId)
    {
        if (!Initialized)
            throw new InvalidOperationException("Must call Initialize() first.");
        notification.Id ??= NewDeviceId();
        if (!queueFarNotifications || notification.DeliveryTime - Clock.DeviceUtcNow < MinimumNotificationTime)
            Device.Schedule(notification);
        var pending = new PendingNotification(notification, userNotificationId);
        PendingNotifications.Add(pending);
        return pending;
    }

    // From the time, and never twice the same: a device keeps one notification of an id.
    private string NewDeviceId()
    {
        var id = Clock.DeviceNow.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture);
        _sameTimeIds = id == _lastTimeId ? _sameTimeIds + 1 : 0;
        _lastTimeId = id;
        return _sameTimeIds == 0 ? id : $"{id}-{_sameTimeIds}";
    }

    /// <summary>Cancels the first pending one with this game id; an id that is not scheduled is no fault.</summary>
    public void CancelByNotificationByUserId(int userNotificationId)
    {
        var pending = PendingNotifications.FirstOrDefault(entry => entry.userNotificationId == userNotificationId);
        if (pending is null)
            return;
        Device.Cancel(pending.Notification.Id!);
        PendingNotifications.Remove(pending);
    }

    /// <summary>Pushes the three come-back reminders back, as each launch does.</summary>
    public void ScheduleReminders()
    {
        (int Id, double Hours, string Title, string Body)[] reminders =
        [
            (ReminderIn4Hours, 4, "Fire and Shoot!!", "Get Ready For The Battle"),
            (ReminderIn12Hours, 12, "Intense War going on!", "Come and join the Battle!!"),
            (ReminderIn24Hours, 24, "Make a way to victory!!", "Go and Win Over All Ther Opponents"),
        ];
        foreach (var reminder in reminders)
            CancelByNotificationByUserId(reminder.Id);
        foreach (var (id, hours, title, body) in reminders)
            SetupNotification(
                id,
                title,
                body,
                Clock.DeviceUtcNow.AddHours(hours),
                ReminderChannel,
                badgeNumber: null,
                reschedule: true,
                ReminderChannel,
                largeIcon: null
            );
    }

    /// <summary>Hands the device what has come due, and drops the pending entries whose time has passed.</summary>
    public void Sweep()
    {
        var now = Clock.DeviceUtcNow;
        foreach (var due in PendingNotifications.Where(entry => entry.Notification.DeliveryTime <= now).ToList())
        {
            PendingNotifications.Remove(due);
            (queueFarNotifications ? LocalNotificationExpired : LocalNotificationDelivered)?.Invoke(due);
        }
        if (Device is LocalNotificationDevice local)
            local.DeliverDue(now);
        AndroidLocalNotification.DeliverDue(now);
    }

    // Ready as soon as it exists, so that a rental stored in the first frame can already set its reminder.
    protected override void OnCreate()
    {
        Instance ??= this;
        Initialize();
    }

    protected override void OnStart() => CallLater(ScheduleReminders, RemindersAfterSeconds);

    protected override void OnEnable() => CallRepeating(Sweep, FirstSweepSeconds, SweepSeconds);

    protected override void OnDisable() => CancelCall(nameof(Sweep));

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
