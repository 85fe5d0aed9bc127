/*
 * Checks the path of a reminder from the manager or LNBase to a local device, which holds it until
 * it is due and then shows it on the desktop or logs it. Most tests give a manager a device of
 * their own and compare the manager's pending list with what the device has scheduled. The device
 * of AndroidLocalNotification, the notifier and the log event are static, so the tests that change
 * them undo this in a finally block.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Services.Notifications;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Services;

public sealed class NotificationTests : EngineTest
{
    private static GameNotificationsManager Manager(LocalNotificationDevice device)
    {
        var manager = new SceneObject("Notifications").Add<GameNotificationsManager>();
        manager.Device = device;
        return manager;
    }

    [Fact]
    public void TheManagerIsReadyAsSoonAsItExists()
    {
        // Initialize is not called here: the manager must report itself ready and accept a
        // notification without it.
        var manager = Manager(new LocalNotificationDevice());
        Assert.True(manager.Initialized);
        var entry = manager.SetupNotification(
            8,
            "24 Hrs completed!! ",
            "Grab your daily bonus!!",
            Clock.DeviceUtcNow.AddHours(25),
            "weeklybonus",
            null,
            true,
            "weeklybonus",
            null
        );
        Assert.Equal(8, entry.userNotificationId);
        // The first argument is the expected parameter name, so a null exception about something
        // else would not pass.
        Assert.Throws<ArgumentNullException>("notification", () => new PendingNotification(null!, 1));
    }

    [Fact]
    public void TheRemindersAtStartArePushedBackNotDoubled()
    {
        var device = new LocalNotificationDevice();
        var manager = Manager(device);
        manager.Initialize();
        Assert.Equal(
            ["bumpercrate", "weeklybonus", "clothrent", "weaponrent", "remindme"],
            device.Channels.Select(channel => channel.Id)
        );
        manager.ScheduleReminders();
        // The second call must replace the three entries of the first; were they added again, both
        // counts below would be six.
        manager.ScheduleReminders();
        Assert.Equal([12, 2, 3], manager.PendingNotifications.Select(entry => entry.userNotificationId));
        Assert.Equal(3, device.Scheduled.Count);
        Assert.All(manager.PendingNotifications, entry => Assert.True(entry.Reschedule));
        Assert.Equal("Fire and Shoot!!", manager.PendingNotifications[0].Notification.Title);
    }

    [Fact]
    public void ACancelTakesTheFirstOfAnIdAndAnUnknownIdIsNoFault()
    {
        var device = new LocalNotificationDevice();
        var manager = Manager(device);
        manager.Initialize();
        var due = Clock.DeviceUtcNow.AddDays(15);
        // Two entries share the id 1383, a day apart. Cancelling 99 must change nothing and not
        // throw, and cancelling 1383 once must take only the earlier added one, from the manager
        // and the device alike.
        var first = manager.SetupNotification(1383, "a", "b", due, "clothrent", null, true, "clothrent", null);
        manager.SetupNotification(1383, "a", "b", due.AddDays(1), "clothrent", null, true, "clothrent", null);
        manager.CancelByNotificationByUserId(99);
        manager.CancelByNotificationByUserId(1383);
        Assert.Single(manager.PendingNotifications);
        Assert.DoesNotContain(first.Notification, device.Scheduled);
        Assert.Single(device.Scheduled);
    }

    [Fact]
    public void TheComeBackRemindersAreOneSetOfSix()
    {
        var device = new LocalNotificationDevice();
        var before = AndroidLocalNotification.Device;
        AndroidLocalNotification.Device = device;
        try
        {
            LNBase.ScheduleNonPlayingNotification();
            // Scheduling twice still leaves six, since the ids are the same in both rounds.
            LNBase.ScheduleNonPlayingNotification();
            Assert.Equal(["12", "2", "3", "4", "5", "6"], device.Scheduled.Select(notification => notification.Id));
            var now = Clock.DeviceUtcNow;
            // Delivery is asked for as of 49 hours ahead without stepping the clock. Reminders 12
            // and 2 are due by then and leave the device, while 3 to 6 stay.
            device.DeliverDue(now.AddHours(49));
            Assert.Equal(["3", "4", "5", "6"], device.Scheduled.Select(notification => notification.Id));
        }
        finally
        {
            AndroidLocalNotification.Device = before;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARentalsEndIsShownOnTheDesktopWhileTheGameRunsOrElseLogged(bool hasService)
    {
        var (shown, logged) = (new List<string>(), new List<string>());
        var desktop = new RecordingNotifier(shown);
        // A named local function rather than a lambda, so that the same handler can be taken off
        // the event again.
        void Write(LogEntry entry) => logged.Add(entry.Message);
        Log.Written += Write;
        LocalNotificationDevice.Notifier = hasService ? desktop : null;
        try
        {
            var manager = Manager(new LocalNotificationDevice());
            var end = Clock.DeviceUtcNow.AddSeconds(20);
            manager.SetupNotification(
                2012,
                "Grab gun permanently!",
                "Rifle's Rent time has expired.",
                end,
                "weaponrent",
                null,
                true,
                "weaponrent",
                null
            );
            // The end lies 20 seconds ahead: after 10 nothing may be shown, and the further 20
            // carry the clock 10 seconds past it.
            StepSeconds(10f);
            Assert.Empty(shown);
            StepSeconds(20f);
        }
        finally
        {
            LocalNotificationDevice.Notifier = null;
            Log.Written -= Write;
        }

        var line = "Grab gun permanently! Rifle's Rent time has expired.";
        Assert.Equal(hasService ? [line] : [], shown);
        // The log is the fallback only: with a notifier the line must not appear there, without
        // one it must appear once. Other messages may be logged meanwhile, so only exact matches
        // are counted.
        Assert.Equal(hasService ? 0 : 1, logged.Count(message => message == $"Notification: {line}"));
    }

    private sealed class RecordingNotifier(List<string> shown) : IDesktopNotifier
    {
        /// <summary>
        /// Title and body are joined by one space, the same form as the logged line, so one
        /// expected string serves both cases.
        /// </summary>
        public void Show(string title, string body) => shown.Add($"{title} {body}");
    }
}
