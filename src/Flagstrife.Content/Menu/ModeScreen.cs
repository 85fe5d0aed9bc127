/*
 * Lays out the screen where a mode is chosen, and the popup with the settings for a start. Build
 * makes the ModeSelectPanel, a card for each mode of the catalogue, the details at the bottom left
 * and the start buttons at the bottom right, then gives the three groups their slide.
 * StartSettings makes the GameSettingsPanel that the offline button opens through UiReferences.
 * The builders fill lists on the panels, and an entry's position in them tells which mode, map or
 * choice it stands for.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Modes;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Content.Menu;

/// <summary>The choice of a mode, and the start settings.</summary>
internal sealed class ModeScreen : MenuKit
{
    /// <summary>
    /// Read with the mode's id: 0 is the heart, 1 the parachute and 2 the crosshair. A mode with a
    /// higher id needs an icon here, or making its card throws.
    /// </summary>
    private static readonly string[] ModeIcons = ["heart", "parachute", "crosshair"];

    public static ModeSelectPanel Build()
    {
        var ui = Holder<ModeSelectPanel>();
        // The width holds three cards of 400 with two gaps of 16, 1232 in all; another mode would
        // need a new size. The cards start at 88, just below the header's 76. ModeCard adds to the
        // panel's lists, so the catalogue's order is also the order of the highlights.
        var cards = Row([.. ModeWiseMapDataHolder.Instance.modeWiseMapDatas.Select(mode => ModeCard(ui, mode))])
            .Stretched()
            .Gap(16)
            .Size(1232, 236)
            .At(Align.Top, 0, 88);
        // The map labels and the match type buttons are stored in the order of the hub's lists,
        // and ChooseMatchType gets the position of the button in that order. The texts start empty
        // because they depend on the chosen mode.
        var details = Column(
                Row(Icon("map-pin", 18).Colored(Theme.Accent))
                    .Gap(6)
                    .With(
                        HubScreen.MapNames.Select(name =>
                            Label(name, 15)
                                .Bold()
                                .Caps()
                                .Colored(Theme.Accent)
                                .Set(label => ui.mapObjects.Add(label.SceneObject))
                        )
                    ),
                ui.modeNameText = Value("", 46).Bold().Caps(),
                ui.descriptionText = Value("", 19).Wrapped(),
                Space(6),
                Row([
                        .. HubScreen.MatchTypes.Select(
                            (type, index) =>
                                Option(type.Name, ui.matchTypeHover, () => ui.ChooseMatchType(index))
                                    .Set(button => ui.matchTypeObjects.Add(button.SceneObject))
                        ),
                    ])
                    .Gap(6)
            )
            .Shadowed()
            .Gap(8)
            .Width(720)
            .At(Align.BottomLeft, Theme.Margin + 8, Theme.Margin + 8);
        // The offline button does nothing while no settings panel is registered. It looks the
        // panel up at the click, so the two screens can be built in either order.
        var actions = Column(
                Button("menu.offline", () => UiReferences.GameSettingsPanel?.OpenForOfflinePlay(), "crosshair")
                    .As(out ui.offlineButton),
                Button("menu.start", ui.OnStartClicked, "play").Primary().Font(32).Height(78)
            )
            .Gap(8)
            .Width(320)
            .At(Align.BottomRight, Theme.Margin, Theme.Margin);
        // This must come after the groups are placed, since Sliding takes their present position
        // as the end of the movement. The cards and details are handed to the panel as late
        // animations.
        ui.lateAnimations = [Sliding(cards, new Vector2(0f, 30f)), Sliding(details, new Vector2(-50f, 0f))];
        // Only the actions are marked to start by themselves; the other two groups do not get this
        // flag.
        Sliding(actions, new Vector2(50f, 0f)).canStartEnable = true;
        return ui.OnBack(ui.OnCloseClicked)
            .With(
                Backdrop(ui.panelBg = Shape(Theme.Rgb(0x707888)).Faded(Theme.Rgb(0x999999))),
                Row(
                        IconButton("back", ui.OnCloseClicked),
                        ui.gameModeText = Title("GAME MODE"),
                        ui.privateRoomText = Title("menu.private"),
                        Spacer(),
                        IconButton("settings", ui.OnSettingButtonPressed)
                    )
                    .Gap(16)
                    .Pad(Theme.Margin, 0)
                    .Dock(Align.Top, 76),
                cards,
                details,
                actions,
                ui.cantPlayThisMode = Notice<TimedNotice>(ui.modeLockedDescriptionText = Value().Plain()),
                ui.cantCreatePrivateRoomForThisMode = Notice<TimedNotice>(Label("menu.private.no-solo"))
            );
    }

    public static GameSettingsPanel StartSettings()
    {
        var ui = Holder<GameSettingsPanel>();
        // The marks are added in the order of the names, so index 0 is third person and index 1
        // first person. The handler turns that index into the flag that ChangeCameraMode takes.
        var cameras = Options(
            ui.cameraMarks,
            index => ui.ChangeCameraMode(firstPerson: index == 1),
            "menu.third-person",
            "menu.first-person"
        );
        // Options makes one button per name in the given order, so the first child is the
        // third-person button. Swapping the two names would put the wrong button in this field.
        ui.thirdPersonGroup = cameras.Children[0].SceneObject;
        // The popup's close button and the back key share one handler. The team setting has two
        // rows with the same caption, one with a fixed solo text and one with a size, and each is
        // kept in its own field so that they can be shown separately.
        return ui.OnBack(ui.OnCloseClicked)
            .With(
                Popup(
                    "menu.setup",
                    ui.OnCloseClicked,
                    620,
                    ui.title = Value("", Theme.TitleSize).Bold().Caps().Colored(Theme.Accent).Centred(),
                    Column(
                            Setting(
                                    "menu.network",
                                    Options(ui.networkMarks, ui.ChooseNetworkStatus, "menu.online", "menu.alone")
                                )
                                .As(out ui.networkGroup),
                            Setting("menu.team", Label("menu.solo").Bold().Caps()).As(out ui.singleGroup),
                            Setting("menu.team", ui.teamSizeText = Value("").Bold().Caps()).As(out ui.squadGroup),
                            // Bots have one level of skill, so there is none to choose.
                            Space(0).As(out ui.difficultyObject),
                            Setting("menu.camera", cameras),
                            Setting(
                                "menu.trigger",
                                Options(ui.fireMarks, ui.ChooseFireStatus, "menu.auto", "menu.manual")
                            )
                        )
                        .Gap(6),
                    ui.offlineNote = Value("", 15).Wrapped().Muted(),
                    Button("menu.start", ui.OnStartClicked, "play").Named("Deploy").Primary().Font(22).Height(56)
                )
            );
    }

    /// <summary>
    /// Makes one card and appends its frame and its tick to the panel's two lists. Both start
    /// hidden, and the panel marks a card through them, so the method has to run once for each mode
    /// and in order.
    /// </summary>
    private static Button ModeCard(ModeSelectPanel ui, ModeWiseMapData mode)
    {
        // The page shows every card's picture in its first frame: each is uploaded over the menu's frames before.
        var picture = ModePictures.Get(mode.modeId);
        // A mode without a picture has nothing to upload, but it still gets its card: Painting
        // accepts null and leaves the plate without a sprite.
        if (picture is not null)
            UploadsAhead.Request(picture.Texture);
        return Painting(picture)
            .Named(mode.modeName)
            .Size(400, 236)
            .With(
                Shape(Smoke, Theme.Radius)
                    .Dock(Align.Bottom, 68)
                    .With(
                        Icon(ModeIcons[mode.modeId], 32).Colored(Theme.Accent).At(Align.Left, 16),
                        Column(Heading(mode.modeName).Caps(), Label(mode.modeTitle, 14).Muted())
                            .Gap(0)
                            .At(Align.Left, 62)
                    ),
                Frame(Theme.Ink with { A = 0.2f }, 1f),
                Frame(Theme.Accent, 4f).Hidden().Set(frame => ui.modeHowerObject.Add(frame.SceneObject)),
                Circle(Theme.Accent, 34)
                    .With(Icon("check", 22).Colored(Theme.OnAccent))
                    .At(Align.TopRight, 14, 14)
                    .PivotAt(Align.Centre)
                    .Hidden()
                    .Set(tick => ui.selectedModeImages.Add(tick.SceneObject))
            )
            .Clickable(() => ui.ModeClicked(mode.modeId));
    }

    /// <summary>
    /// Gives a group that is already placed its entrance. It starts at its place plus the offset
    /// and ends at its place: the details come from 50 to the left, the actions from 50 to the
    /// right. Placing the node again afterwards would not change the stored positions.
    /// </summary>
    private static ModeSelectAnimation Sliding(RectTransform node, Vector2 from)
    {
        const float Seconds = 0.22f;
        node.As(out CanvasGroup group).As(out ModeSelectAnimation slide);
        (slide.group, slide.startingPos, slide.endingPos) = (
            group,
            node.AnchoredPosition + from,
            node.AnchoredPosition
        );
        // Movement and fade last equally long, so the group is fully visible just as it arrives.
        slide.movementsTime = slide.alphasTime = Seconds;
        return slide;
    }
}
