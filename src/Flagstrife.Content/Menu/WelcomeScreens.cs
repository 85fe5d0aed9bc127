/*
 * Builds the component trees of the welcome screens in code. Each public factory creates a holder
 * component, binds its methods as click handlers, stores in its fields the widgets it works with
 * later, and returns the result of `With` on the finished tree. `Login` and `FirstRun` share the
 * framed look that `Scenery` gives them, while `AccountForm` is a bare dialog. What happens on a
 * click is decided in the holder components; only layout and wiring live here.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Services.Login;
using Flagstrife.Game.Ui.Shell.Profile;
using Flagstrife.Game.Ui.Shell.Widgets;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Content.Menu;

/// <summary>What a new player passes through: the terms and sign-in, then language and name.</summary>
internal sealed class WelcomeScreens : MenuKit
{
    /// <summary>
    /// Arguments run left to right, so the two `Policy` calls add to `ui.policyTexts` in a fixed
    /// order: privacy first, terms second. Swapping them swaps the entries in that list. Both
    /// policy dialogs sit in one box, which is hidden at the start, as is the browser prompt.
    /// </summary>
    public static FaceBookLoginPanel Login(ISocialLogin accounts)
    {
        // The holder has to exist before the tree, since the handlers are bound to it and `out`,
        // `As` and `Policy` fill its members while the arguments are evaluated.
        var ui = Holder<FaceBookLoginPanel>();
        ui.login = accounts;
        return ui.With(
            Scenery(
                Button("login.guest", ui.OnGuestUserClicked, "play").Primary().Font(20).Height(56),
                Button("shell.sign-in", ui.OnLoginButtonClicked, "user"),
                Divider(),
                Consent("login.accept-privacy", ui.PrivecyPoliciesClicked, out ui.privacyPoliciesToggle),
                Consent("login.accept-terms", ui.TermsOfServicesClicked, out ui.approvalToggle)
            ),
            Box(Policy(ui, "login.privacy-title", "login.privacy"), Policy(ui, "login.terms-title", "login.terms"))
                .Fill()
                .As(out ui.privacyPoliciesPopup)
                .Hidden(),
            Box(
                    Dialog(
                        "login.browser-title",
                        ui.OnCancelClicked,
                        Paragraph("login.browser"),
                        ButtonRow(
                            Button("shell.cancel", ui.OnCancelClicked),
                            Button("shell.yes", ui.OnYesClicked).Named("OpenPage").Primary()
                        )
                    )
                )
                .Fill()
                .As(out ui.externalWebsitePopup)
                .Hidden(),
            ui.youMustAgreePopup = Notice<TimedNotice>(Label("login.must-agree"))
        );
    }

    /// <summary>
    /// Submitting the password field runs the same `OnSignInClicked` as the primary button and
    /// ignores the submitted value; the name field gets no such handler. Both length limits come
    /// from `NamedCredentials`, so change them there.
    /// </summary>
    public static NamedAccountForm AccountForm()
    {
        var ui = Holder<NamedAccountForm>();
        return ui.With(
            Dialog(
                "shell.sign-in",
                ui.DisableInUi,
                ui.nameField = InputField("profile.name", limit: NamedCredentials.MaxNameLength).Named("AccountName"),
                ui.passwordField = InputField("login.password", limit: NamedCredentials.MaxPasswordLength)
                    .Named("Password")
                    .Set(field => (field.Kind, field.Submitted) = (InputKind.Password, _ => ui.OnSignInClicked())),
                // Room for two lines at all times, so that the dialog keeps its size as the message changes.
                ui.problemText = Paragraph(Raw("")).Font(15).Colored(Theme.Danger).MinSize(0, 44),
                ButtonRow(
                    Button("login.create", ui.OnCreateClicked),
                    Button("shell.sign-in", ui.OnSignInClicked).Primary()
                )
            )
        );
    }

    /// <summary>
    /// The language picker is kept in `ui.languages`, but the result of `NameField()` goes only
    /// into the tree, so the holder gets no reference to it here.
    /// </summary>
    public static SelectLanguageBox FirstRun()
    {
        var ui = Holder<SelectLanguageBox>();
        return ui.With(
            Scenery(
                Caption("settings.language").Bold().Caps(),
                ui.languages = Languages(),
                Caption("profile.name").Bold().Caps(),
                NameField(),
                Button("shell.ok", ui.OnOkButtonClicked).Primary().Font(20).Height(56)
            )
        );
    }

    /// <summary>
    /// The logo row comes first in the panel and the caller's rows follow in the order given.
    /// `First()` throws if `LoadingPictures.Paths` is empty. The `with` expression changes a copy,
    /// leaving `Theme.Background` itself as it was.
    /// </summary>
    private static Image Scenery(params Component[] rows) =>
        Backdrop(
            // The dawn of the loading screen, with no mode's picture in front: the player has chosen none yet.
            Painting(Resources.Load<Sprite>(LoadingPictures.Paths.First())).Rounded(0),
            Panel(Row(LogoScene.Emblem(64), LogoScene.Wordmark(42)).Gap(16).Aligned(Align.Centre).Height(90))
                .With(rows)
                .Colored(Theme.Background with { A = 0.92f })
                .Pad(28)
                .Width(470)
        );

    /// <summary>
    /// The assignment inside the argument list both places the check box in the row and hands it to
    /// the caller, straight into the field passed as `out`. The click handler is attached to the
    /// "read" label alone, not to the wording beside it.
    /// </summary>
    private static RectTransform Consent(string words, Action onRead, out Toggle box) =>
        Row(
            box = CheckBox(),
            Label(words, 15).Muted().Grow(),
            Label("login.read", 15).Bold().Colored(Theme.Accent).Clickable(onRead)
        );

    /// <summary>Each "Read" opens the dialog of its own text, under its own title.</summary>
    private static Image Policy(FaceBookLoginPanel ui, string title, string term) =>
        Dialog(title, ui.CloseClicked, Paragraph(term), Button("shell.ok", ui.CloseClicked).Primary())
            .Set(dialog => ui.policyTexts.Add(dialog.SceneObject));
}
