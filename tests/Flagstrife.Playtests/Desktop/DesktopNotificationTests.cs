/*
 * Runs the notification client against a real bus daemon that is started for each test and killed
 * after it. InitializeAsync starts the daemon and reads its address; Serve then puts
 * NotificationService on that bus under the name the client calls. What the service receives
 * passes through a channel, from which the test takes it with Next. A test that never calls Serve
 * has a bus on which nobody answers. Where the daemon is not installed, _bus stays null and the
 * tests skip themselves.
 */
using System.Diagnostics;
using Flagstrife.Desktop.Platform;
using Flagstrife.Game.Services.Notifications;
using Tmds.DBus.Protocol;

namespace Flagstrife.Playtests.Desktop;

/// <summary>
/// The desktop's notification service over a private session bus of a real bus daemon, served by a small notification
/// service of the test's own.
/// </summary>
public sealed class DesktopNotificationTests : IAsyncLifetime
{
    /// <summary>
    /// Null when the daemon is missing; tests must check it before they use _address, which is then
    /// still empty.
    /// </summary>
    private Process? _bus;
    private string _address = "";
    private DBusConnection? _serviceConnection;
    private readonly NotificationService _service = new();

    public async Task InitializeAsync()
    {
        if (!File.Exists("/usr/bin/dbus-daemon"))
        {
            // On the build server a missing daemon is a failure, so that these tests cannot drop
            // out unnoticed; elsewhere they are skipped.
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "dbus-daemon is missing.");
            return;
        }
        _bus = Process.Start(
            new ProcessStartInfo("dbus-daemon", "--session --nofork --print-address")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            }
        )!;
        // The daemon prints its address on its first line of output, so waiting for that line also
        // waits until there is an address to connect to.
        _address = (await _bus.StandardOutput.ReadLineAsync())!.Trim();
    }

    public async Task DisposeAsync()
    {
        // The connection goes before the bus it hangs on. Both may be null, as a test can skip or
        // fail before they are made.
        _serviceConnection?.Dispose();
        if (_bus is { HasExited: false })
        {
            _bus.Kill();
            await _bus.WaitForExitAsync();
        }
        _bus?.Dispose();
    }

    [SkippableFact]
    public async Task ADueReminderIsShownByTheDesktopsServiceWithItsTitleAndText()
    {
        await Serve();
        using var desktop = new FreedesktopNotifications(_address);
        var device = new LocalNotificationDevice();
        // This one has no delivery time and is expected at once; the next is due in 25 hours and
        // must not appear.
        device.Schedule(
            new DeviceNotification
            {
                Id = "12",
                Title = "Fire and Shoot!!",
                Body = "Get Ready",
            }
        );
        device.Schedule(
            new DeviceNotification
            {
                Id = "8",
                Title = "Later",
                DeliveryTime = DateTime.UtcNow.AddHours(25),
            }
        );
        // The notifier is static, so it is reset even on failure; otherwise later tests would find
        // one that is already disposed.
        LocalNotificationDevice.Notifier = desktop;
        try
        {
            device.DeliverDue(DateTime.UtcNow);
        }
        finally
        {
            LocalNotificationDevice.Notifier = null;
        }

        // Waits for the message to cross the bus, so the test does not rely on DeliverDue having
        // finished the sending.
        var shown = await _service.Next();
        Assert.Equal((FreedesktopNotifications.AppName, "Fire and Shoot!!", "Get Ready"), shown);
        Assert.True(await desktop.ShowAsync("24 Hrs completed!! ", "Grab your daily bonus!!"));
        Assert.Equal(
            (FreedesktopNotifications.AppName, "24 Hrs completed!! ", "Grab your daily bonus!!"),
            await _service.Next()
        );
        // Two are the reminder and the direct call; a third would mean that the later reminder had
        // been delivered as well.
        Assert.Equal(2, _service.Count);
    }

    [SkippableFact]
    public async Task WithNobodyServingNotificationsOrNoBusTheyGoToTheLog()
    {
        Skip.If(_bus is null, "There is no bus daemon here.");
        // The bus runs, but Serve was not called, so no one owns the service's name. ShowAsync
        // must report this as false and not throw.
        using var unserved = new FreedesktopNotifications(_address);
        Assert.False(await unserved.ShowAsync("Fire and Shoot!!", "Get Ready"));

        // Here even connecting fails, as no socket is expected at that path; the answer must be
        // the same false.
        using var busless = new FreedesktopNotifications(
            $"unix:path={Path.Combine(Path.GetTempPath(), "no-such-bus")}"
        );
        Assert.False(await busless.ShowAsync("Fire and Shoot!!", "Get Ready"));
    }

    private async Task Serve()
    {
        Skip.If(_bus is null, "There is no bus daemon here.");
        _serviceConnection = new DBusConnection(_address);
        await _serviceConnection.ConnectAsync();
        // The handler is added before the name is requested, so no call can reach the name while
        // nothing handles it.
        _serviceConnection.AddMethodHandler(_service);
        await _serviceConnection.RequestNameAsync(FreedesktopNotifications.Service);
    }

    /// <summary>Takes every well-formed notification and answers it with a new id, as a desktop's service does.</summary>
    private sealed class NotificationService : IPathMethodHandler
    {
        /// <summary>
        /// Unbounded, so the handler never waits for the test, and first in, first out, so Next
        /// returns notifications in the order they came.
        /// </summary>
        private readonly System.Threading.Channels.Channel<(string, string, string)> _shown =
            System.Threading.Channels.Channel.CreateUnbounded<(string, string, string)>();
        private int _count;

        public string Path => FreedesktopNotifications.ObjectPath;

        public bool HandlesChildPaths => false;

        /// <summary>
        /// Read with Volatile and raised with Interlocked, since the handler may run on another
        /// thread than the test.
        /// </summary>
        public int Count => Volatile.Read(ref _count);

        public async Task<(string App, string Title, string Body)> Next()
        {
            // A notification that never comes ends the test with a cancellation after ten seconds
            // instead of hanging it.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            return await _shown.Reader.ReadAsync(patience.Token);
        }

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            // A call with any other interface, member or argument types gets an error reply and is
            // not counted, so a malformed message from the client fails the test.
            if (
                request.InterfaceAsString != FreedesktopNotifications.Service
                || request.MemberAsString != "Notify"
                || request.SignatureAsString != "susssasa{sv}i"
            )
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            var reader = request.GetBodyReader();
            // Arguments must be read in the order of the signature. The number and the string
            // after the app's name are read just to move past them; what follows the body is left
            // unread.
            var app = reader.ReadString();
            reader.ReadUInt32();
            reader.ReadString();
            var (title, body) = (reader.ReadString(), reader.ReadString());
            // Ids start at 1. The count is raised before the message is queued, so whoever has
            // taken a message sees it counted.
            var id = (uint)Interlocked.Increment(ref _count);
            _shown.Writer.TryWrite((app, title, body));
            using var writer = context.CreateReplyWriter("u");
            writer.WriteUInt32(id);
            context.Reply(writer.CreateMessage());
            return ValueTask.CompletedTask;
        }
    }
}
