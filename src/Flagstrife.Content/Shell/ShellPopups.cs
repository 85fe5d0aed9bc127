/*
 * Makes the shell's popups and leaves mounting to the caller: MenuScene takes those of the menu,
 * ShellScreens those that stay for the run. Each method first gets a hidden component from Holder,
 * then builds the layout around it. That order matters, because the buttons take the component's
 * own methods as handlers and the layout writes its texts, buttons and panels back into the
 * component's fields. A field missed here stays unset when the component comes to use it.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell.Popups;

namespace Flagstrife.Content.Shell;

/// <summary>The shell's small popups. Each starts hidden.</summary>
public sealed class ShellPopups : UiKit
{
    private const int DotCount = 3;

    /// <summary>
    /// Null stands where Exit passes its closing handler, so OK is the only action given here;
    /// MenuScene ties Back to the same method.
    /// </summary>
    public static ErrorPopup Error()
    {
        var ui = Holder<ErrorPopup>();
        return ui.With(
            Popup(
                    Raw(""),
                    null,
                    ui.descriptionText = Paragraph(Raw("")).Plain(),
                    Button("shell.ok", ui.OkButtonClicked).Primary()
                )
                .Part(out ui.titleText)
        );
    }

    public static ExitPanelPopup Exit()
    {
        var ui = Holder<ExitPanelPopup>();
        var links = ExternalLinks.Instance;
        // A page whose link is blank keeps its place in the array, but its button is hidden.
        Button[] pages =
        [
            IconButton("team", ui.OnFacebookClicked).Hidden(links.socialPage == ""),
            IconButton("globe", ui.OnTwitterClicked).Hidden(links.newsPage == ""),
            IconButton("chat", ui.OnDiscordClicked).Hidden(links.communityPage == ""),
            IconButton("play", ui.OnTwitchClicked).Hidden(links.streamPage == ""),
            IconButton("edit", ui.SendEmail).Hidden(links.supportMail == ""),
        ];
        // The row goes too when no page is left. With only supportMail set, four buttons are
        // hidden, Any finds the fifth active and the row stays. The test reads each button's own
        // flag, so the hidden holder does not affect it.
        return ui.With(
            Popup(
                "shell.exit",
                ui.ClickOnNoButton,
                ui.conformationText = Paragraph(Raw("")),
                Row(pages).Hidden(!pages.Any(page => page.SceneObject.ActiveSelf)),
                ButtonRow(Button("shell.no", ui.ClickOnNoButton), Button("shell.yes", ui.ClickOnYesButton).Danger())
            )
        );
    }

    /// <summary>
    /// Without a download page the update button is hidden, which leaves quitting as the only
    /// choice offered.
    /// </summary>
    public static NecessaryUpdatePopup Update()
    {
        var ui = Holder<NecessaryUpdatePopup>();
        return ui.With(
            Popup(
                "shell.update.title",
                null,
                ui.descriptionText = Paragraph(Raw("")).Plain(),
                ButtonRow(
                    Button("shell.exit", Application.Quit),
                    Button("shell.update", ui.UpdateClicked).Primary().Hidden(ExternalLinks.Instance.downloadPage == "")
                )
            )
        );
    }

    public static LoaderManager Loader()
    {
        // The loaderObject field is taken from the centred spinner, not from the holder, which is
        // hidden separately.
        var ui = Holder<LoaderManager>();
        return ui.With(LoadingScreen.Spinner().At(Align.Centre).As(out ui.loaderObject));
    }

    /// <summary>
    /// Three forms share one holder, and each is hidden on its own as well. To show one, both the
    /// holder and that form's panel must be made active.
    /// </summary>
    internal static LogoutConfirmationPopup Account()
    {
        var ui = Holder<LogoutConfirmationPopup>();
        return ui.With(
            Form("shell.sign-in", "shell.sign-in.needed", ui.LoginClicked).As(out ui.facebookLoginPanel),
            Form("shell.sign-out", "shell.sign-out.sure", ui.YesButtonClicked).As(out ui.facebookLogoutPanel),
            Form("shell.invite", "shell.invite.how", ui.FacebookOpenClicked).As(out ui.inviteFriendPanel)
        );

        // The action term is used twice, as the title and as the label of the confirming button:
        // "shell.sign-out" heads its form and also names the button that runs YesButtonClicked.
        // Cancel and the popup's closing handler are the same method in each form.
        Image Form(string action, string question, Action onYes) =>
            Popup(
                    action,
                    ui.CloseButtonClicked,
                    Paragraph(question),
                    ButtonRow(Button("shell.cancel", ui.CloseButtonClicked), Button(action, onYes).Primary())
                )
                .Hidden();
    }

    internal static NoInternetPopup NoInternet()
    {
        // Both titles are built into the same row and stored in separate fields. Neither is hidden
        // here, so choosing between offline and update is left to the component.
        var ui = Holder<NoInternetPopup>();
        return ui.With(
            Scrim(
                Panel(
                        Row(
                            ui.popUpNoInternetTitle = Heading("shell.offline.title").Caps().Grow(),
                            ui.popUpUpdateAvailableTitle = Heading("shell.update.title").Caps().Grow(),
                            ui.cloaseButton = IconButton("close", ui.OnCloseButtonClicked, 34f)
                        ),
                        ui.popUptext = Paragraph(Raw("")),
                        ButtonRow(
                            ui.exitButton = Button("shell.exit", ui.OnExitButtonClicked),
                            ui.retryButton = Button("shell.retry", ui.OnRetryButtonClick).Primary()
                        )
                    )
                    .Pad(Theme.Margin)
                    .Gap(16f)
                    .Width(520f)
            )
        );
    }

    internal static ConnectionLossPopup ConnectionLoss()
    {
        var ui = Holder<ConnectionLossPopup>();
        // The list is filled once and the row below spreads that list. Spreading the Select query
        // instead would run it again and show dots other than the ones the component holds.
        ui.dotTexts.AddRange(Enumerable.Range(0, DotCount).Select(_ => Heading(Raw(".")).Width(8f)));
        return ui.With(
            Plate(
                    Icon("signal").Colored(Theme.Accent),
                    ui.descriptionText = Heading(Raw("")),
                    Row([.. ui.dotTexts]).Gap(0f)
                )
                .AsRow()
                .Pad(24f, 14f)
                .At(Align.Top, 0f, 96f)
                .Fit()
        );
    }

    /// <summary>
    /// The constraint to RetryPopup supplies the message, the button field and both handlers, so a
    /// new kind of retry popup needs only its own type and two terms.
    /// </summary>
    internal static T Retry<T>(string title, string message)
        where T : RetryPopup, new()
    {
        var ui = Holder<T>();
        return ui.With(
            Popup(
                title,
                null,
                ui.messageText = Paragraph(message),
                ButtonRow(
                    Button("shell.exit", ui.OnExitButtonClicked),
                    ui.retryButton = Button("shell.retry", ui.OnRetryButtonClick).Primary()
                )
            )
        );
    }

    /// <summary>
    /// The object is named after the component's type and hidden before Attach, so the component
    /// joins an object that is already inactive.
    /// </summary>
    private static T Holder<T>()
        where T : Component, new() => Box().Named(typeof(T).Name).Hidden().Attach<T>();
}
