/*
 * Lays out the loading panel and the spinner in it. Build attaches a LoadingPanel to a hidden
 * canvas, makes one hidden picture for each path of LoadingPictures, then stacks background,
 * pictures and texts in that order. It returns the panel unmounted, so the caller has to mount it.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Shell.Launch;

namespace Flagstrife.Content.Shell;

/// <summary>A landscape under the game's name, with a tip and a spinner along its foot.</summary>
internal sealed class LoadingScreen : UiKit
{
    /// <summary>
    /// The version text is placed from this too, 10 above the bar.
    /// </summary>
    private const float FootHeight = 96f;

    public static LoadingPanel Build()
    {
        var ui = Canvas("LoadingScreen", ShellOrder.Loading).Hidden().Attach<LoadingPanel>();
        // The pictures follow the order of the paths and carry them as names. No sprite is given
        // to them here.
        ui.loadingScreenLogo.AddRange(
            LoadingPictures.Paths.Select(path =>
                Picture().Named(path).Fill().Set(picture => picture.PreserveAspect = false).Hidden()
            )
        );
        return ui.With(ui.loadingBackgroundImage = Shape(Theme.Background).Solid())
            .With(ui.loadingScreenLogo)
            .With(
                Row(LogoScene.Emblem(72f), LogoScene.Wordmark(46f).Shadowed()).Gap(18f).At(Align.TopLeft, 48f, 44f),
                Row(Caption("shell.version"), ui.upperVersionText = Caption(Raw("")))
                    .Gap(0f)
                    .At(Align.BottomRight, 24f, FootHeight + 10f),
                Shape(Theme.Background with { A = 0.88f })
                    .Dock(Align.Bottom, FootHeight)
                    .With(
                        Row(
                                Icon("info").Colored(Theme.Accent),
                                ui.textToShowText = Value("", 19f).Grow(),
                                Label("shell.loading").Caps().Bold().Muted(),
                                Spinner()
                            )
                            .Gap(16f)
                            .Fill(48f, 0f)
                    )
            );
    }

    /// <summary>
    /// Can be used apart from the panel. The component gets all four arcs and does the moving.
    /// </summary>
    public static LoadingAnimations Spinner()
    {
        var ui = Box().Named("Spinner").Size(52f).Attach<LoadingAnimations>();
        // The two middle arcs share one ring of 38, each covering a quarter of it.
        return ui.With(
            Arc(Theme.Accent, 52f, 0.7f).As(out ui.outerCircle),
            Arc(Theme.Ink, 38f, 0.25f).As(out ui.middleCircle),
            Arc(Theme.Muted, 38f, 0.25f).As(out ui.middleCircle1),
            Arc(Theme.Accent, 22f, 0.6f).As(out ui.centerCircle)
        );

        static Image Arc(Color color, float size, float share) =>
            Ring(color, size, 3f).At(Align.Centre).Set(ring => ring.FillAmount = share);
    }
}
