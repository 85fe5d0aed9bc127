/*
 * Builds three popups: one for a gained level, one for a lack of currency and one for converted
 * currencies. Each public method gets its component from Holder, builds the layout around it and
 * returns the component with its control fields filled and its methods bound to the buttons. The
 * methods share no state, so each popup can be built without the others. Amounts and titles that
 * depend on the moment are created blank and kept in fields to be written later.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Shell.Profile;
using Flagstrife.Game.Ui.Store.Currencies;

namespace Flagstrife.Content.Menu;

/// <summary>The popups about levels and currencies.</summary>
internal sealed class ProgressPopups : MenuKit
{
    /// <summary>
    /// The two glow fields and the shield field keep transforms rather than graphics, so the
    /// component can move them but must look up the graphic to recolour it.
    /// </summary>
    public static LevelUpgradePopup LevelUp()
    {
        // Half the width of the glow's path: it runs from x = -420 to x = 420 at height 150, 840
        // units in all.
        const float GlowReach = 420f;
        var ui = Holder<LevelUpgradePopup>();
        (ui.startingGlowPosition, ui.destinationGlowPosition) = (
            new Vector3(-GlowReach, 150f, 0f),
            new Vector3(GlowReach, 150f, 0f)
        );
        return ui.OnBack(ui.OnCloseButtonClick)
            .With(
                Backdrop(
                    Circle(Theme.Accent with { A = 0.25f }, 560).Soft(260).At(Align.Centre),
                    ui.leftToRightGlow = Glow(),
                    ui.rightToLeftGlow = Glow(),
                    Title("shell.level-up").Font(56).At(Align.Centre, 0, 200),
                    ui.levelShieldImage = Icon("shield", 250).Colored(Theme.Accent).At(Align.Centre).Transform,
                    ui.particalParent = Box().Size(0),
                    ui.levelNoText = Value("", 92).Bold().Colored(Theme.OnAccent).At(Align.Centre, 0, 8),
                    ui.backButton = Button("options.continue", ui.OnCloseButtonClick)
                        .Primary()
                        .Width(260)
                        .At(Align.Centre, 0, -210)
                )
            );

        static Transform Glow() => Shape(Theme.Accent, Theme.Round).Size(260, 8).Soft(4).Transform;
    }

    /// <summary>
    /// Order matters here: the dialog has to be complete before its title text can be fetched from
    /// it.
    /// </summary>
    public static NotHaveEnoughCurrencyPopup NotEnough()
    {
        var ui = Holder<NotHaveEnoughCurrencyPopup>();
        // This query is lazy; the cards are made once, when the button row below spreads it.
        // Enumerating it again would build a second set. The value is shown as the coin amount,
        // while the key is both the button's label and the argument of the purchase call.
        var offers = NotHaveEnoughCurrencyPopup.Offers.Select(offer =>
            Card(
                    Icon("coin", 44).Colored(Theme.Accent),
                    Heading(Raw($"{offer.Value}")),
                    Button(Raw($"{offer.Key}"), () => ui.C1PurchaseClicked(offer.Key), "gem").Width(110)
                )
                .Aligned(Align.Top)
        );
        // The four pictures are added to headings in argument order: accent coin 0, muted coin 1,
        // gold coin 2, gem 3. Moving them changes what an index in that list means.
        var popup = Dialog(
            Raw(""),
            ui.CloseButtonClicked,
            Row(
                Picture("coin", Theme.Accent),
                Picture("coin", Theme.Muted),
                Picture("coin", Palette.Gold),
                Picture("gem", Theme.Info),
                Spacer(),
                Currencies()
            ),
            Column(Paragraph("currency.exchange"), ButtonRow([.. offers])).As(out ui.c1Object),
            Label("currency.no-crystal").Colored(Theme.Danger).As(out ui.notEnoughC4TextBg).Hidden()
        );
        // The title was given blank, so its text control is picked out of the finished dialog for
        // the component to fill in.
        return ui.With(popup.Part(out ui.titleText));

        // Within this method the local function hides the kit's method of the same name, so the
        // parameterless call used on other screens would not compile here.
        Image Picture(string icon, Color color) =>
            Icon(icon, 44).Colored(color).Set(heading => ui.headings.Add(heading.SceneObject));
    }

    /// <summary>
    /// The silver and gold rows are captured separately from their texts, so one can be hidden when
    /// only the other currency was converted. The close handler and the confirming button are the
    /// same method.
    /// </summary>
    public static CurrencyConvertedPopup Converted()
    {
        var ui = Holder<CurrencyConvertedPopup>();
        return ui.With(
            Dialog(
                "currency.converted",
                ui.DisableInUi,
                Paragraph("currency.converted.why"),
                Exchange("SILVER", out ui.c2Text, out ui.c2toC1Text).As(out ui.c2Row),
                Exchange("GOLD", out ui.c3Text, out ui.c3toC1Text).As(out ui.c3Row),
                Button("shell.ok", ui.DisableInUi).Primary()
            )
        );

        // Both texts are assigned while the row's arguments are evaluated, which fills the
        // caller's fields in reading order: the old amount, then the amount in coins.
        static Image Exchange(string currency, out Text before, out Text after) =>
            Setting(
                currency,
                before = Value().Bold(),
                Icon("arrow-right", 18),
                Icon("coin").Colored(Theme.Accent),
                after = Value().Bold()
            );
    }
}
