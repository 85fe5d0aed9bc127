/*
 * Sets up the first scene: the long-lived managers, the logo, the time objects and the loading
 * screen. The LogoVideoPlayer is attached last because it is handed the loading screen and the
 * time object, which must exist by then.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell.Launch;

namespace Flagstrife.Content.Shell;

/// <summary>The animated logo, and the first loading screen after it.</summary>
public sealed class LogoScene : UiKit
{
    public static void Build()
    {
        LongLivedObjects.AddManagers();

        var logo = Canvas("Logo").Attach<LogoReveal>();
        logo.With(
                Backdrop(
                    Emblem(168f).At(Align.Centre, 0f, 80f).As(out logo.emblem),
                    logo.title = Wordmark(72f).At(Align.Centre, 0f, -66f),
                    Shape(Theme.Accent, 2f).At(Align.Centre, 0f, -122f).Size(300f, 4f).As(out logo.underline)
                )
            )
            .Mount();

        // Switched off before its components are added, and left so for the holder of the
        // reference to activate.
        var time = new SceneObject(nameof(InternetTime));
        time.SetActive(false);
        time.Add<InternetTime>();
        time.Add<InternetTimeFetcher>();

        var loading = LoadingScreen.Build().Mount();
        logo.Attach<LogoVideoPlayer>(player => (player.loadingScreen, player.internetTime) = (loading, time));
    }

    /// <summary>
    /// Corner and icon scale with the size: 168 gives a radius of about 37 and an icon of about
    /// 108.
    /// </summary>
    public static Image Emblem(float size) =>
        Shape(Theme.Accent, size * 0.22f)
            .Shaded()
            .Size(size)
            .With(Icon("flag", size * 0.64f).Colored(Theme.OnAccent).At(Align.Centre));

    public static Text Wordmark(float size) => Label(Raw("FLAGSTRIFE"), size).Bold();
}
