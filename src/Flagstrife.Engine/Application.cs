using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine;

/// <summary>What the game and its host tell each other about the process.</summary>
public static class Application
{
    /// <summary>Cheats and test panels exist only in a debug build.</summary>
    public static bool IsDevelopmentBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The version of this build, such as "1.0.0".</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>How the host shows an address outside the game. Without one, nothing is opened.</summary>
    public static Action<Uri>? Opener { get; set; }

    public static string DataFolder => Runtime.Options.DataFolder;

    /// <summary>The frame cap that the game asks for; 0 or less means none.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool HasFocus { get; private set; } = true;

    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    public static void Open(Uri address) => Opener?.Invoke(address);

    public static void NotifyPause(bool paused) => ForEachScript(script => script.RaisePause(paused));

    public static void NotifyFocus(bool focused)
    {
        HasFocus = focused;
        ForEachScript(script => script.RaiseFocus(focused));
    }

    internal static void NotifyQuit() => ForEachScript(script => script.RaiseQuit());

    internal static void Reset() => (TargetFrameRate, HasFocus, QuitRequested) = (0, true, false);

    private static void ForEachScript(Action<Script> hook)
    {
        foreach (var script in Scene.FindAll<Script>())
        {
            if (script.Exists())
                Log.Guard(() => hook(script), script);
        }
    }
}
