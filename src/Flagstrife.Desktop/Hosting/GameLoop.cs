using System.Diagnostics;
using System.Runtime.InteropServices;
using Flagstrife.Desktop.Platform;
using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Services.Notifications;

namespace Flagstrife.Desktop.Hosting;

/// <summary>Runs the game in a window, in real time, until the player or the game quits.</summary>
internal static class GameLoop
{
    /// <summary>Vertical sync does not hold back a window that nobody can see, so it gets a cap of its own.</summary>
    private const int HiddenFrameRate = 30;

    public static void Run(LaunchOptions options)
    {
        using var window = GlWindow.Open(options.Size, options.FullScreen);
        using var speakers = AudioDevice.TryOpen();
        using var microphone = new RecordingDevice();
        using var host = new GameHost(
            new HostOptions { DataFolder = options.DataFolder, ServerAddress = options.ServerAddress }
        );
        var events = new WindowEvents(window);
        Input.UseClipboard(new SystemClipboard());
        Application.Opener = address => SDL.SDL3.SDL_OpenURL(address.AbsoluteUri);
        using var notifications = FreedesktopNotifications.ForSession();
        LocalNotificationDevice.Notifier = notifications;
        if (speakers is not null)
            Speakers.Connect(speakers.Mixer);
        Microphone.Connect(microphone);
        host.DrawWith(window.Gl);

        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitGracefully);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitGracefully);

        var frameStart = Stopwatch.GetTimestamp();
        while (!Application.QuitRequested && events.Pump())
        {
            var previousStart = frameStart;
            frameStart = Stopwatch.GetTimestamp();
            var isVisible = window.IsVisible;
            Screen.Resize(window.Size.Width, window.Size.Height);
            host.Step((float)Stopwatch.GetElapsedTime(previousStart, frameStart).TotalSeconds, draw: isVisible);
            if (isVisible)
                window.Present();
            HoldFrameRate(frameStart, isVisible ? Application.TargetFrameRate : HiddenFrameRate);
        }
    }

    /// <summary>A first signal quits as the close button does, so that saves finish; a second one ends the process.</summary>
    private static void QuitGracefully(PosixSignalContext signal)
    {
        signal.Cancel = !Application.QuitRequested;
        Application.Quit();
    }

    private static void HoldFrameRate(long frameStart, int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;
        var spare = TimeSpan.FromSeconds(1.0 / framesPerSecond) - Stopwatch.GetElapsedTime(frameStart);
        if (spare > TimeSpan.Zero)
            SDL.SDL3.SDL_DelayPrecise((ulong)spare.TotalNanoseconds);
    }
}
