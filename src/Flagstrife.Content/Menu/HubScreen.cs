/*
 * Lays out the main menu around one MainMenuManager, which Build creates first and the helper
 * methods fill in as they make their widgets. Many of its fields are set in the middle of an
 * expression, by an assignment or by As, so removing a widget also removes something the manager
 * refers to. The store and inventory panels must be in UiReferences before Build runs, because the
 * visibility of their buttons is settled while the tree is made. The friends panel goes the other
 * way: Build creates it and puts it there.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Shell;
using Flagstrife.Content.Social;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Player;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Decorations;
using Flagstrife.Game.Ui.Shell.Hub;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Content.Menu;

/// <summary>The hub's layout. The middle is the character's; the left edge is kept for the store, the inventory and friends.</summary>
internal sealed class HubScreen : MenuKit
{
    /// <summary>
    /// Inset of the groups in the corners. The player card starts at Edge and is 80 high, while the
    /// destinations start at a fixed 124 from the top, so an Edge above 44 would make the two
    /// overlap.
    /// </summary>
    private const float Edge = Theme.Margin;
    /// <summary>
    /// Width of the column at the bottom right. The sheen on the start button takes its travel from
    /// it too.
    /// </summary>
    private const float PlayWidth = 320f;

    /// <summary>By map id.</summary>
    public static readonly string[] MapNames = ["menu.map.random", "menu.map.iceland", "menu.map.andaman"];

    /// <summary>By match type.</summary>
    public static readonly (string Name, string Icon)[] MatchTypes =
    [
        ("menu.auto", "refresh"),
        ("menu.solo", "user"),
        ("menu.duo", "team"),
        ("menu.squad", "team"),
    ];

    /// <summary>
    /// Later children lie over earlier ones. The shades therefore come first, the turntable's hit
    /// area comes before the cards and buttons so that they can still be pressed, and the dialogs
    /// come last to cover the rest. The bottom shade is made like the top one and turned by 180
    /// degrees, which needs the pivot at its centre to keep it in place.
    /// </summary>
    public static MainMenuManager Build(Transform characters)
    {
        // Made before the tree, since the handlers and field assignments below need an instance to
        // refer to.
        var ui = Holder<MainMenuManager>();
        // Read while building: each link button is hidden or kept according to the address held at
        // this moment, and a later change wouldn't show on a hub that is already built.
        var links = ExternalLinks.Instance;
        return ui.OnBack(() =>
            {
                // Looked up at each press, since matching starts and stops after the screen is
                // built. During a search the back action cancels it, as the button on the timer
                // does, and only otherwise does it lead to the exit.
                if (ui.IsMatching)
                    ui.MatchingCancelClicked();
                else
                    ui.OnExitButtonPressed();
            })
            .With(
                Shape(Theme.Background with { A = 0.6f }).Faded(Theme.None).Dock(Align.Top, 150),
                Shape(Theme.Background with { A = 0.7f })
                    .Faded(Theme.None)
                    .Dock(Align.Bottom, 230)
                    .PivotAt(Align.Centre)
                    .Turned(180),
                HitArea()
                    .Named("Turntable")
                    .Attach<RotationPlayer>(table =>
                        (table.model, table.canAutoRotate, table.rotationSpeed) = (characters, false, 45f)
                    ),
                PlayerCard(ui).At(Align.TopLeft, Edge, Edge),
                Row(
                        Currencies(),
                        Space(6),
                        Tool("crown", ui.OnLeaderboardClicked),
                        Tool("info", ui.OnFaqClicked),
                        Tool("settings", ui.OnSettingButtonPressed),
                        Tool("exit", ui.OnExitButtonPressed)
                    )
                    .Gap(6)
                    .At(Align.TopRight, Edge, Edge),
                Destinations(ui).At(Align.TopLeft, Edge, 124),
                Column(
                        Row(
                                Tool("team", ui.OnFacebookClicked).Hidden(links.socialPage == ""),
                                Tool("play", ui.OnYouTubeClicked).Hidden(links.streamPage == ""),
                                Tool("chat", ui.OnDiscordClicked).Hidden(links.communityPage == ""),
                                Tool("edit", ui.SendEmail).Hidden(links.supportMail == ""),
                                Tool("gift", ui.OnMarketingClicked).As(out ui.marketingButton)
                            )
                            .Gap(6),
                        Row(
                                LogoScene.Emblem(56),
                                Column(
                                        LogoScene.Wordmark(34),
                                        Label("menu.tagline", 13).Caps().Colored(Theme.Accent).Bold()
                                    )
                                    .Gap(0)
                                    .Shadowed()
                            )
                            .Gap(14)
                    )
                    .At(Align.BottomLeft, Edge, Edge),
                Column(
                        ModeCard(ui),
                        Button("menu.offline", () => UiReferences.GameSettingsPanel?.OpenForOfflinePlay(), "crosshair")
                            .Painted(Smoke, Theme.Ink),
                        StartButton(ui)
                    )
                    .Gap(8)
                    .Width(PlayWidth)
                    .At(Align.BottomRight, Edge, Edge),
                UiReferences.FriendListStatusPanel = FriendsScreens.Lobby(),
                Dialog(
                        "menu.private",
                        ui.ClosePrivateServerButtonPanel,
                        ButtonRow(
                            Button("menu.private.join", ui.OnJoinServerClicked),
                            Button("menu.private.create", ui.OnCreateServerClicked).Primary()
                        )
                    )
                    .As(out ui.cratejoinButtonPopup)
                    .Hidden(),
                Dialog(
                        "menu.private",
                        ui.PrivateServerPopupOkClicked,
                        Paragraph("menu.private.locked").As(out ui.privateServerLockText),
                        Button("shell.ok", ui.PrivateServerPopupOkClicked).Primary()
                    )
                    .As(out ui.privateServerCantPopup)
                    .Hidden(),
                Dialog(
                        "menu.link",
                        ui.OnExternalWebsiteCancel,
                        Paragraph("menu.link.sure"),
                        ButtonRow(
                            Button("shell.cancel", ui.OnExternalWebsiteCancel),
                            Button("shell.yes", ui.OnExternalWebsiteYes).Primary()
                        )
                    )
                    .As(out ui.externalWebsitePopup)
                    .Hidden()
            );
    }

    private static Button Tool(string icon, Action onClick) => IconButton(icon, onClick).Colored(Smoke);

    /// <summary>
    /// The badge ends at 10 + 60 = 70, and the name and the meter both start at 84 to line up
    /// beside it. The meter ends at 84 + 146 = 230, which leaves 66 of the card's 310 for the
    /// experience text with its margin of 14. A change to one of these widths must be carried
    /// through the others.
    /// </summary>
    private static Button PlayerCard(MainMenuManager ui) =>
        Shape(Smoke, Theme.PanelRadius)
            .Named("Profile")
            .Size(310, 80)
            .With(
                Shape(Theme.Accent, Theme.Radius)
                    .Shaded()
                    .Size(60)
                    .At(Align.Left, 10)
                    .With(
                        Label("menu.level", 10).Bold().Caps().Colored(Theme.OnAccent).At(Align.Top, 0, 7),
                        ui.levelText = Value("1", 30).Bold().Colored(Theme.OnAccent).Centred().Inset(2, 16, 2, 2)
                    ),
                ui.playerNameText = Value("", 21).Bold().Plain().Inset(84, 8, 34, 40),
                Icon("chevron-right", 18).Colored(Theme.Muted).At(Align.TopRight, 12, 15),
                ui.expSlider = Meter(Theme.Accent).Colored(Theme.Control).Size(146, 8).At(Align.BottomLeft, 84, 19),
                ui.currentExpText = Value("", 13).Muted().Bold().At(Align.BottomRight, 14, 15)
            )
            .Clickable(ui.OnProfileSelectButtonPressed);

    /// <summary>A button shows only when the screen behind it has been built.</summary>
    private static RectTransform Destinations(MainMenuManager ui) =>
        Column(
                Shape(Smoke, Theme.PanelRadius)
                    .AsColumn()
                    .Pad(10)
                    .Gap(6)
                    .With(
                        Caption("menu.character").Bold().Caps(),
                        Row(
                                Option("menu.male", ui.bodyMarks, () => ui.OnBodyClicked(PlayerManager.MalePrefabId))
                                    .Grow(),
                                Option(
                                        "menu.female",
                                        ui.bodyMarks,
                                        () => ui.OnBodyClicked(PlayerManager.FemalePrefabId)
                                    )
                                    .Grow()
                            )
                            .Gap(6)
                    ),
                Destination("Store", "cart", ui.OnStoreButtonClicked).Hidden(UiReferences.StorePanel is null),
                Destination("menu.inventory", "bag", () => ui.OnInventoryButtonsClicked(0))
                    .Hidden(UiReferences.InventoryPanel is null),
                Destination("Missions", "trophy", ui.OnMissionClicked)
                    .As(out ui.missionButton)
                    .With(Circle(Theme.Danger, 12).At(Align.Right, 14).As(out ui.missionNotificationIcon)),
                Destination("menu.private", "team", ui.OnPrivateServerClicked)
                    .As(out ui.privateServer)
                    .With(Icon("lock", 16).At(Align.Right, 12).As(out ui.privateServerBlackObject)),
                Destination("menu.creators", "star", ui.OnContentCreatorClicked).As(out ui.creatorsButton)
            )
            .Gap(8)
            .Width(236);

    /// <summary>
    /// The text keeps to the left because some destinations carry a mark at the right end, such as
    /// the missions' dot or the private room's lock.
    /// </summary>
    private static Button Destination(string name, string icon, Action onClick) =>
        Button(name, onClick, icon).Painted(Smoke, Theme.Ink).Aligned(Align.Left).Height(50);

    /// <summary>
    /// Stacks a landscape for each map and a tag for each match type, all in the same place. The
    /// lists they are added to follow the order of MapNames and MatchTypes, so that index 1 is
    /// Iceland in one and solo in the other. None is hidden here, so whoever uses the lists must
    /// choose what is seen. A map's name sits 20 + 30 = 50 above the card's lower edge, just clear
    /// of the bar, which is 44 high.
    /// </summary>
    private static Button ModeCard(MainMenuManager ui) =>
        Shape(Smoke, Theme.Radius)
            .Named("Mode")
            .Height(190)
            .With(
                MapNames.Select(
                    (name, mapId) =>
                        Landscape(mapId)
                            .Inset(0, 0, 0, 20)
                            .With(Label(name, 26).Bold().Caps().Shadowed().At(Align.BottomLeft, 14, 30))
                            .Set(map => ui.mapBackgrounds.Add(map.SceneObject))
                )
            )
            .With(
                MatchTypes.Select(type =>
                    Plate(Icon(type.Icon, 16), Label(type.Name, 13).Bold().Caps())
                        .AsRow()
                        .Pad(9, 5)
                        .Gap(6)
                        .At(Align.TopLeft, 10, 10)
                        .Fit()
                        .Set(tag => ui.gameTypeIcons.Add(tag.SceneObject))
                )
            )
            .With(
                Shape(Theme.Panel, Theme.Radius)
                    .Dock(Align.Bottom, 44)
                    .With(
                        ui.selectedModeText = Value("", 16).Bold().Inset(14, 0, 40, 0),
                        Icon("chevron-right", 20).Colored(Theme.Accent).At(Align.Right, 12)
                    ),
                Frame(Theme.Ink with { A = 0.25f }, 1f)
            )
            .Clickable(ui.OnModeSelectClicked);

    /// <summary>
    /// A slanted, soft bar of light that sweeps over the start button. The box around it clips the
    /// bar to the button's rounded corners, so it can wait out of sight at either side.
    /// </summary>
    private static UiMovementAnimation Shine()
    {
        var glow = Shape(Color.White with { A = 0.45f }).Size(56, 140).Soft(24).Turned(-20);
        // 320 * 0.7 = 224, so the bar runs from -224 to 224 about the middle. Half the button is
        // 160 wide, and the bar, 56 by 140 and turned by 20 degrees, reaches about 50 to each
        // side. As 160 + 50 is below 224, it starts and ends beyond the edge.
        var end = Vector3.UnitX * PlayWidth * 0.7f;
        return Box(glow)
            .Clipped(Theme.Radius)
            .Attach<UiMovementAnimation>(shine =>
                (shine.glowImage, shine.startingPosition, shine.destinationPosition, shine.glowingTime) = (
                    glow.Transform,
                    -end,
                    end,
                    0.8f
                )
            );
    }

    /// <summary>
    /// Holds both states of the button. The start text lies underneath, and the matching panel,
    /// hidden at first, fills all but a border of 2 above it, with the timer and a cancel button of
    /// its own. The sheen comes first, so that it passes behind the text and not over it.
    /// </summary>
    private static Button StartButton(MainMenuManager ui) =>
        Shape(Theme.Accent, Theme.Radius)
            .Named("Start")
            .Shaded()
            .Height(78)
            .With(
                Shine(),
                Row(
                        Icon("play", 30).Colored(Theme.OnAccent),
                        Label("menu.start", 36).Bold().Caps().Colored(Theme.OnAccent)
                    )
                    .At(Align.Centre)
                    .As(out ui.startTextObject),
                Shape(Theme.Panel, Theme.Radius)
                    .Fill(2)
                    .As(out ui.matchingTimerObject)
                    .Hidden()
                    .With(
                        Label("menu.matching", 13).Bold().Caps().Muted().At(Align.TopLeft, 18, 10),
                        ui.matchingTimerText = Value("", 32).Bold().Colored(Theme.Accent).At(Align.BottomLeft, 18, 7),
                        IconButton("close", ui.MatchingCancelClicked).Named("Cancel").Danger().At(Align.Right, 15)
                    )
            )
            .Clickable(ui.OnStartClicked);
}
