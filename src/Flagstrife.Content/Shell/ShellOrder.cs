namespace Flagstrife.Content.Shell;

/// <summary>The sort orders of the shell's canvases. The menu and the HUD stay below all of them.</summary>
public static class ShellOrder
{
    public const int Options = 740;
    public const int Popups = 800;
    public const int Loading = 900;
    public const int Fader = 950;

    /// <summary>Failures to connect, which must show over the loading screen.</summary>
    public const int Alerts = 1000;
}
