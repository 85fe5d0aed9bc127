/*
 * Mounts the loading screen, the fader, the shared popups and the alerts under one root. What
 * covers what is set by the ShellOrder values, not by the order of mounting: the popups at 800 are
 * mounted after the fader at 950 and still lie beneath it, and the alerts at 1000 lie above both.
 * Add also fills the UiReferences slots of these popups, and ends by putting the start screen's
 * components on the root itself.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Menu;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.Shell.Popups;

namespace Flagstrife.Content.Shell;

/// <summary>The loading screen, the fader and the popups that last for the run.</summary>
internal sealed class ShellScreens : UiKit
{
    public static void Add(Transform root)
    {
        var loading = LoadingScreen.Build();
        loading.Mount(root);
        // The manager must get the very instance mounted above, or it would switch a panel that is
        // not on screen.
        LongLivedObjects.Keep<StartScreenUIManager>(screens => screens.loadingPanel = loading);

        var fader = Canvas("Fader", ShellOrder.Fader).Attach<ScreenFader>();
        // The image starts both hidden and at zero alpha, so raising the alpha alone shows
        // nothing. The busy sign is hidden separately and can stay away during a fade.
        fader
            .With(
                fader.fadeInOutImage = Shape(Theme.Background with { A = 0f }).Solid().Hidden(),
                Row(Label("shell.loading").Caps().Bold().Muted(), LoadingScreen.Spinner())
                    .Gap(16f)
                    .At(Align.BottomRight, 48f, 24f)
                    .As(out fader.busySign)
                    .Hidden()
            )
            .Mount(root);

        UiReferences.MainUiCanvas = Canvas("SharedPopups", ShellOrder.Popups)
            .With(
                UiReferences.LogoutConfirmationPopup = ShellPopups
                    .Account()
                    .Set(popup => popup.OnBack(popup.CloseButtonClicked)),
                UiReferences.LevelUpNotification = LevelUp()
            )
            .Sounding()
            .Mount(root);

        // NoInternet is the one popup here given a Back handler, and it goes to OnBackKey rather
        // than to the close button's method.
        Canvas("Alerts", ShellOrder.Alerts)
            .With(
                UiReferences.NoInternetPopup = ShellPopups.NoInternet().Set(popup => popup.OnBack(popup.OnBackKey)),
                UiReferences.ConnectionLossPopup = ShellPopups.ConnectionLoss(),
                UiReferences.RemoteConfigErrorPopup = ShellPopups.Retry<RemoteConfigErrorPopup>(
                    "shell.offline.title",
                    "shell.settings-failed"
                ),
                UiReferences.PlayGameServiceErrorPopup = ShellPopups.Retry<PlayGameServiceErrorPopup>(
                    "shell.sign-in-failed.title",
                    "shell.sign-in-failed"
                )
            )
            .Sounding()
            .Mount(root);

        // The register is added first because StartGameUI's initialiser needs a reference to it.
        var events = root.SceneObject.Add<StartScreenUIEventRegister>();
        root.SceneObject.Add<StartGameUI>(start => start.eventRegister = events);
    }

    private static LevelUpNotice LevelUp()
    {
        // A line along the top edge, from which the notice hangs.
        var ui = Box().Named("LevelUpNotice").At(Align.Top).Size(0f).Hidden().Attach<LevelUpNotice>();
        (ui.openY, ui.closedY) = (-56f, 60f);
        // The plate is placed at closedY, so both offsets must be set before this. They lie on
        // opposite sides of the line, 60 and -56, which makes the slide 116 units long.
        return ui.With(
            Plate(
                    Icon("star").Colored(Theme.Accent),
                    Heading("shell.level-up").Caps(),
                    ui.levelText = Value("", Theme.HeadingSize).Bold().Colored(Theme.Accent)
                )
                .AsRow()
                .Pad(20f, 12f)
                .At(Align.Centre, 0f, ui.closedY)
                .Fit()
                .As(out ui.notice)
        );
    }
}
