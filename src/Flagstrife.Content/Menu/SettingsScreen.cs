/*
 * Builds the settings screen, the option menu used in a match, the help popups and the overview of
 * keys. Build is the largest: its local function AddPage adds a tab and a page together and ties
 * them by their index in panelsList, so the order of the calls decides the numbering. Helpers such
 * as Sensitivity and Swatches append controls to lists on the shared SettingScript, where position
 * again links a control to its handler's argument. The pickup limits and the key overview are made
 * first and laid beside the page, since buttons on the pages open them.
 */
using Flagstrife.Content.Items;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Ui.Hud.Aiming;
using Flagstrife.Game.Ui.Shell.Popups;
using Flagstrife.Game.Ui.Shell.Settings;

namespace Flagstrife.Content.Menu;

/// <summary>The settings, the option menu of a match, and the help questions.</summary>
internal sealed class SettingsScreen : MenuKit
{
    /// <summary>
    /// The position is the index passed to OnSensitivityChanged, so the order is part of the
    /// contract with SettingScript: "scope4" is 3, not 4. Each name also forms a text key, such as
    /// "settings.scope4".
    /// </summary>
    private static readonly string[] Sensitivities = ["look", "first-person", "scope2", "scope4", "scope6", "scope8"];

    /// <summary>
    /// Controls are stored in the component's fields as they are placed. Most switches discard
    /// their new value and call a handler without arguments, so the handler has to find the state
    /// itself.
    /// </summary>
    public static SettingScript Build()
    {
        var ui = Holder<SettingScript>();
        // Made before the pages because a button on the game page shows it again. Going back
        // merely hides it, which keeps the settings open beneath.
        var limits = PickupLimitsPage.Build();
        limits.OnBack(() => limits.Hidden());
        // Needed this early because the controls page binds a button to its EnableUI method.
        var keys = Keys();
        var (tabs, pages) = (Column().Gap(6).Width(220), Box().Grow());
        // With panelsList empty at the start, the pages are numbered by call order: controls 0,
        // camera 1, game 2, audio 3, quick messages 4, graphics 5. Inserting a page renumbers
        // those after it, which matters to any code that opens a page by number.
        AddPage(
            "settings.controls",
            [
                .. Sensitivities.Select((name, index) => Sensitivity(ui, name, index)),
                Setting("settings.left-fire", ui.leftFireToggle = Switch(_ => ui.OnLeftFireEnablePressed())),
                Setting(
                    "settings.auto-fire",
                    ui.autoFireToggle = Switch(_ => ui.OnAutoFirePressed()).Named("AutoFire")
                ),
                Row(
                    Spacer(),
                    Button("settings.keys", keys.EnableUI),
                    Button("settings.hud", ui.OnUiCustumizationClicked).As(out ui.hudLayoutButton),
                    Button("settings.reset", ui.ResetAllSensitivity, "refresh")
                ),
            ]
        );
        AddPage("menu.camera", CameraPage.Build());
        AddPage(
            "settings.game",
            Setting("settings.language", Languages()),
            Setting("settings.region", ui.regionSelectDropdown = Dropdown()).As(out ui.regionGroup),
            Setting("settings.crosshair", Swatches(ui)),
            Setting("settings.auto-pickup", ui.autoPickupToggle = Switch(_ => ui.OnAutoPickupPressed())),
            Setting(
                "settings.weather",
                ui.weatherEffectToggle = Switch(_ => ui.OnWeatherEffectPressed()).Named("Weather")
            ),
            Setting("limits.title", Button("settings.change", () => limits.Hidden(false)).Height(40))
        );
        // The music slider passes its value straight to the handler, in a range from 0 to
        // FullVolume, unlike the sensitivity sliders, which pass only their index.
        AddPage(
            "settings.audio",
            Setting(
                "settings.music",
                ui.musicSlider = Slider(0, SettingScript.FullVolume, ui.OnValueChangeSoundSlider)
                    .Named("Music")
                    .Width(380),
                ui.musicValueText = Value().Bold().Width(64)
            ),
            Setting("settings.effects", ui.soundToggle = Switch(_ => ui.SoundOnOffPressed())),
            Row(Spacer(), Button("settings.reset", ui.ResetAudioSetting, "refresh"))
        );
        AddPage("quick.title", QuickMessagesPage.Build());
        // The highlight list is filled through the argument, so the component can mark the chosen
        // quality.
        var qualities = Options(
            ui.qualityHighlightImages,
            ui.OnGraphicsQualityButtonClicked,
            "menu.auto",
            "settings.low",
            "settings.medium",
            "settings.ultra"
        );
        // The buttons exist only once Options has returned, so they are collected afterwards;
        // inactive ones are included so that a hidden choice is not left out.
        ui.qualityButtons = [.. qualities.GetAllInChildren<Button>(includeInactive: true)];
        // This is the one call whose result is kept: the tab's own object, which lets the
        // component switch the graphics tab as a whole.
        ui.graphicsButton = AddPage(
            "settings.graphics",
            Setting("settings.quality", qualities),
            Paragraph("settings.quality.note")
        );
        // The two overlays are siblings of the page and not children of a tab's page, so switching
        // tabs does not hide them.
        return ui.OnBack(ui.OnBackFromSettings)
            .With(
                Page("settings.title", ui.OnBackFromSettings, Row(tabs, pages).Stretched().Gap(Theme.Margin)),
                limits,
                keys
            );

        // Returns the tab, not the page. The pages all fill the same box and none is hidden here,
        // so EnableSelectedPanel is what leaves a single one showing.
        SceneObject AddPage(string title, params Component[] rows)
        {
            // Read before the page is added, so it equals the position the page is about to take.
            // The tab's handler captures it and keeps that number for good.
            var index = ui.panelsList.Count;
            var tab = Option(title, ui.tabMarks, () => ui.EnableSelectedPanel(index)).Colored(Theme.Raised).Height(52);
            var page = Column(rows).Gap(6).Fill();
            ui.panelsList.Add(page.SceneObject);
            tabs.With(tab);
            pages.With(page);
            return tab.SceneObject;
        }
    }

    /// <summary>
    /// Going back and closing the popup both mean continuing the match; leaving takes a second step
    /// through the warning.
    /// </summary>
    public static OptionMenuPanel OptionMenu()
    {
        var ui = Holder<OptionMenuPanel>();
        // Reads the field when clicked, not when defined, so it may be declared before the warning
        // popup is built and stored.
        void Stay() => ui.warningPopup.SetActive(false);
        return ui.OnBack(ui.OnContinueButtonClicked)
            .With(
                Popup(
                    "options.title",
                    ui.OnContinueButtonClicked,
                    380,
                    Button("options.continue", ui.OnContinueButtonClicked, "play").Primary(),
                    Button("settings.title", ui.OnSettingsButtonClicked, "settings"),
                    Button("settings.hud", ui.OnUiCustumizationClicked, "edit").As(out ui.hudLayoutButton),
                    Button("options.leave", ui.OnExitButtonClicked, "exit")
                ),
                Dialog(
                        "options.leave",
                        Stay,
                        Paragraph("options.leave.sure"),
                        ButtonRow(Button("shell.no", Stay), Button("shell.yes", ui.OnWarningExitButtonClicked).Danger())
                    )
                    .As(out ui.warningPopup)
                    .Hidden()
            );
    }

    /// <summary>
    /// Questions and the answer are two dialogs on one component, with a single answer dialog
    /// reused: its title and description are blank controls to be filled for the chosen question.
    /// </summary>
    public static FaqPanel Faq()
    {
        var ui = Holder<FaqPanel>();
        // The row passes the entry's own index, not its place in the list, so the entries can be
        // reordered without changing what a click asks for. The query is lazy and runs when the
        // column below spreads it.
        var questions = FaqDataHolder.Instance.faqParameterses.Select(entry =>
            ListRow(Label(entry.question).Grow(), Icon("chevron-right", 18))
                .Clickable(() => ui.OnQuestionClicked(entry.index))
        );
        return ui.With(
            Dialog("menu.help", ui.CloseButtonClicked, Column([.. questions]).Gap(6)).As(out ui.questionPopup),
            Dialog(
                    "menu.help",
                    ui.OnOkButtonClicked,
                    ui.titleText = Heading(Raw("")),
                    ui.descriptionText = Paragraph(Raw("")),
                    ButtonRow(
                        Button("menu.more", ui.OnMoreInfoClicked).As(out ui.moreInfoButton),
                        Button("shell.ok", ui.OnOkButtonClicked).Primary()
                    )
                )
                .As(out ui.answerPopup)
        );
    }

    /// <summary>
    /// There is one hint for each GameAction value, so a new action appears by itself but needs a
    /// text under its key, "action." followed by the name of the value.
    /// </summary>
    private static InstructionPanel Keys()
    {
        var ui = Holder<InstructionPanel>();
        var hints = Enum.GetValues<GameAction>().Select(action => KeyHint(action, $"action.{action}"));
        return ui.OnBack(ui.OkButtonClicked)
            .With(
                Popup(
                    "settings.keys",
                    ui.OkButtonClicked,
                    1040,
                    Grid(246, 24, 4, [.. hints]),
                    Paragraph("settings.keys.note"),
                    Button("shell.ok", ui.OkButtonClicked).Primary()
                )
            );
    }

    /// <summary>
    /// The frame added on pass i marks the colour whose click sends i, so selectedCrosshairImages
    /// and CrosshairColors.All must keep the same order.
    /// </summary>
    private static RectTransform Swatches(SettingScript ui) =>
        Row([
                .. CrosshairColors.All.Select(
                    (choice, index) =>
                        Shape(Theme.Control, Theme.Radius)
                            .Named(choice.Name)
                            .Size(44)
                            .With(
                                Icon("crosshair", 28).Colored(choice.Color),
                                Frame(Theme.Accent, 3f).Set(mark => ui.selectedCrosshairImages.Add(mark.SceneObject))
                            )
                            .Clickable(() => ui.SelectCrosshairColor(index))
                ),
            ])
            .Gap(6);

    /// <summary>
    /// Appends a slider and a text, then reads them back by index. That works only if the calls
    /// come in order from 0 on lists that start empty: for index 2, the entries 0 and 1 must be
    /// there already, or the row would show another control or throw.
    /// </summary>
    private static Image Sensitivity(SettingScript ui, string name, int index)
    {
        // The slider's new value is ignored and only the index is sent, so the handler has to read
        // the value from sensitivitySliders.
        ui.sensitivitySliders.Add(
            Slider(SettingScript.LeastSensitivity, SettingScript.MostSensitivity, _ => ui.OnSensitivityChanged(index))
                .Named(name)
                .Width(380)
        );
        ui.sensitivityTexts.Add(Value().Bold().Width(64));
        return Setting($"settings.{name}", ui.sensitivitySliders[index], ui.sensitivityTexts[index]);
    }
}
