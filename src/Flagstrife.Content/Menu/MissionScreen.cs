/*
 * Lays out the missions screen and the banners for the next month, and ties their parts to the
 * game's panels. Build makes a hidden MissionPanel, the stands on which a reward's model is shown,
 * and the tabs with one scroll list apiece. Tab and Build append to lists on the panel, where an
 * entry's position is the tab number, so the order in which they are filled matters. Row and Pin
 * are templates: the panel gets the row template, and a row gets the pin template for its rewards.
 * Install registers the banner pictures under the numbers that the slots of Banners follow.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Results;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Ui.Missions;

namespace Flagstrife.Content.Menu;

/// <summary>The month's missions: tabs on the left, the selected tab's rows with their bars and rewards on the right.</summary>
internal sealed class MissionScreen : MenuKit
{
    private const float RowHeight = 136f;
    private const float PinWidth = 64f;
    private const float PinHeight = 80f;
    private const float Disc = 44f;
    /// <summary>
    /// Used both for the pictures that Install registers and for the slots that Banners makes, so
    /// the two stay in step. BannerLights is read with the same numbers and must have at least as
    /// many entries.
    /// </summary>
    private const int BannerSlots = 6;

    /// <summary>The light behind each of the next month's banners, by banner number.</summary>
    private static readonly int[] BannerLights = [0x4A3B22, 0x22484A, 0x3A2C5A, 0x4A2A2A, 0x2A3550, 0x2C4A3A];

    public static void Install()
    {
        // The loop gives each function its own index, so a picture keeps the light of its own
        // banner number even if it is painted after the loop has ended.
        foreach (var index in Enumerable.Range(0, BannerSlots))
            Resources.Register(
                PreMissionBannerPanel.BannerPath + index,
                () => ResultsContent.Repaintable(() => ResultsContent.Glow(Theme.Rgb(BannerLights[index])))
            );
    }

    /// <summary>
    /// The screen. A reward's model stands where the character does, in the middle of the stage, at the size that the
    /// store gives its kind.
    /// </summary>
    public static MissionPanel Build(Transform stage)
    {
        // The panel comes first because the parts below are stored in its fields and their click
        // handlers are bound to it.
        var ui = Holder<MissionPanel>();
        var spot = new SceneObject("RewardPreview", stage).Transform;
        // The weapon stand is made apart from the other four. They all hang from one spot under
        // the given stage, so moving that spot moves whatever reward is on show.
        var stands = StoreScreens.MakeStands(spot);
        (ui.weaponStand, ui.vehicleStand, ui.canopyStand, ui.crateStand, ui.wallStand) = (
            StoreScreens.Stand(spot),
            stands.Vehicle,
            stands.Canopy,
            stands.Crate,
            stands.Wall
        );
        var bag = spot.SceneObject.AddChild("Item");
        // The bag's object stays inactive until it is wanted, while its loader sits on the active
        // parent. The loader gets its renderer as it is added, before PlaceBags uses it.
        bag.SetActive(false);
        ui.bagStage = spot.SceneObject.Add<UiItemsLoader>(loader => loader.renderer = bag.Add<MeshRenderer>());
        StoreScreens.PlaceBags(ui.bagStage);
        (ui.missionTaskPre, ui.selectedTabText, ui.tabText) = (Row(), Theme.OnAccent, Theme.Muted);
        // The tabs are made in number order, and each call of Tab appends one entry to four lists
        // of the panel. Skipping or repeating a call would pair a label with the wrong tab.
        var tabs = Column([.. Enumerable.Range(0, MissionDataHolder.TabCount).Select(tab => Tab(ui, tab))])
            .Gap(10)
            .Width(220)
            .As(out ui.leftSidePanel);
        // The lists all fill the same box and start hidden, because two shown at once would lie on
        // top of each other. They are added in tab order, so list 0 belongs to tab 0.
        var lists = Box([
                .. Enumerable
                    .Range(0, MissionDataHolder.TabCount)
                    .Select(_ =>
                        ScrollList(out RectTransform _).Fill().Hidden().Set(list => ui.missionScrollRects.Add(list))
                    ),
            ])
            .Grow();
        var body = Panel(
                Row(
                        ui.monthlyMissionText = Heading("missions.monthly").Caps(),
                        Spacer(),
                        Icon("clock", 22).Colored(Theme.Accent),
                        ui.missionMonthCompleteTimer = Value("", 20).Bold().Colored(Theme.Accent)
                    )
                    .Gap(8)
                    .Height(40),
                lists
            )
            .Grow()
            .Set(panel => ui.missionListBg = panel);
        // A picture and its amount in the middle; a name above the model or the character's head.
        var preview = Column(
                ui.rewardShowImage = Picture().Size(180).Hidden(),
                ui.rewardValueShowText = Value("", 24).Bold().Centred()
            )
            .Gap(12)
            .At(Align.Centre);
        // The name is not part of the centred column: it is added to the page itself and measured
        // from the top, so the size of the picture and the amount does not move it.
        var name = ui.rewardDescriptionText = Value("", 26).Bold().Centred().Hidden().At(Align.Top, 0, 92);
        // The back key and the page's back button run the same handler, so there is one way to
        // leave the screen.
        return ui.OnBack(ui.BackButtonPressed)
            .With(
                Page(
                        "missions.title",
                        ui.BackButtonPressed,
                        Box(
                            Row(tabs, body).Stretched().Gap(16).Fill(),
                            preview,
                            ui.chapterIcon = Picture().Size(0).Hidden()
                        )
                    )
                    .With(name)
                    .Set(page => ui.screenGround = page)
            );
    }

    /// <summary>The next month's banners, one slot for each banner number.</summary>
    public static PreMissionBannerPanel Banners()
    {
        // The slots lie over one another and start hidden. A slot's position in
        // nextMonthMissionBanners is its banner number, the one under which Install registered the
        // picture.
        var ui = Box().Named(nameof(PreMissionBannerPanel)).Fill().Hidden().Attach<PreMissionBannerPanel>();
        return ui.With(
            Scrim(
                Panel(
                        Title("missions.next-month").Centred(),
                        Box([
                                .. Enumerable
                                    .Range(0, BannerSlots)
                                    .Select(_ =>
                                        Picture()
                                            .Fill()
                                            .With(Icon("trophy", 120).Colored(Theme.Accent).At(Align.Centre))
                                            .Hidden()
                                            .Set(slot => ui.nextMonthMissionBanners.Add(slot))
                                    ),
                            ])
                            .Grow(),
                        Paragraph("missions.next-month.text").Centred(),
                        Button("results.ok", ui.OnCloseButtonClicked).Primary().Width(220).At(Align.Centre)
                    )
                    .Gap(16)
                    .Size(760, 520)
                    .At(Align.Centre)
            )
        );
    }

    /// <summary>
    /// Stacks a plain face, a hidden accent face, the label and a hidden red mark for rewards to
    /// claim. The label starts empty, and its text comes through missionTexts. The panel changes a
    /// tab's look through the lists filled here, so the button itself need not be kept.
    /// </summary>
    private static Button Tab(MissionPanel ui, int tab)
    {
        var button = Shape(Theme.Raised, Theme.Radius)
            .Height(56)
            .With(
                Shape(Theme.Raised, Theme.Radius).Fill().Set(face => ui.missionNormalImages.Add(face)),
                Shape(Theme.Accent, Theme.Radius).Fill().Hidden().Set(face => ui.missionHowerImages.Add(face)),
                Value("", 17).Bold().Caps().Centred().Fill().Set(label => ui.missionTexts.Add(label)),
                Circle(Theme.Danger, 14)
                    .At(Align.TopRight, 8, 8)
                    .Hidden()
                    .Set(mark => ui.missionClaimReminderIcons.Add(mark))
            )
            .Clickable(() => ui.OnMissionButtonClicked(tab));
        return button;
    }

    /// <summary>
    /// Called without arguments, Row means this template, because C# prefers a fitting method of
    /// the class itself to an inherited one. Calls that pass children, as in Build, do not fit it
    /// and still reach the layout helper of the base.
    /// </summary>
    private static Template Row() =>
        new(
            "MissionTask",
            () =>
            {
                // The parts and click handlers below belong to this one row, since the function
                // makes a new MissionTaskPrefab whenever it runs.
                var row = Shape(Theme.Raised, Theme.Radius).Height(RowHeight).Attach<MissionTaskPrefab>();
                row.rewardPinPrefab = Pin();
                // The name stops 240 short of the right edge, which leaves room for a claim button
                // of 180 with its margin of 24. Both claim buttons have the same place and start
                // hidden, so only one should be shown at a time. The pins' box is shifted left by
                // half a pin: a pin whose left edge is at 0 there is centred on the start of the
                // bar. The bar starts at 24 + 32 = 56, so that first pin begins at 24, in line
                // with the name.
                return row.With(
                        row.missionTaskNameText = Value("", 20).Bold().Inset(24, 14, 240, RowHeight - 44),
                        Box(
                                row.missionTaskSlider = Meter(Theme.Accent).Fill(0, (PinHeight - 10) / 2),
                                Box().Inset(-PinWidth / 2, 0, PinWidth / 2, 0).Set(pins => row.rewardPinContent = pins)
                            )
                            .Size(MissionTaskPrefab.BarLength, PinHeight)
                            .At(Align.BottomLeft, 24 + PinWidth / 2, 6),
                        row.claimButton = Button("missions.claim", row.OnClaimButtonClicked)
                            .Primary()
                            .Width(180)
                            .At(Align.Right, 24, 0)
                            .Hidden(),
                        row.claimAllButton = Button("missions.claim-all", row.OnClaimAllButtonClicked)
                            .Primary()
                            .Width(180)
                            .At(Align.Right, 24, 0)
                            .Hidden()
                    )
                    .Mount()
                    .SceneObject;
            }
        );

    /// <summary>A step's reward: its target above, a disc that says locked, claimable or claimed, the amount below.</summary>
    private static Template Pin() =>
        new(
            "RewardPin",
            () =>
            {
                // The pin is as high as the box that holds the bar, 80. The target takes 0 to 16,
                // the disc 17 to 61 and the amount 65 to 80. The bar runs from 35 to 45, so it
                // passes behind the middle of the disc.
                var pin = Box().Size(PinWidth, PinHeight).Attach<RewardPin>(it => it.claimedRewardColor = Theme.Good);
                // The three backgrounds share one centre and none is hidden here, so the one that
                // fits the pin's state has to be chosen after the pin is made. The icon is 14
                // smaller than the disc, which leaves a rim of 7 of the background's colour around
                // it.
                return pin.With(
                        pin.rewardPinValueText = Value("", 13).Bold().Centred().Inset(0, 0, 0, PinHeight - 16),
                        Box(
                                pin.rewardClaimedBg = Circle(Theme.Good, Disc).At(Align.Centre),
                                Circle(Theme.Raised, Disc)
                                    .At(Align.Centre)
                                    .With(Ring(Theme.Accent, Disc, 3f).At(Align.Centre))
                                    .As(out pin.rewardUnClaimedBg),
                                Circle(Theme.Control, Disc).At(Align.Centre).As(out pin.rewardLockedBg),
                                pin.rewardIcon = Picture().Size(Disc - 14).At(Align.Centre)
                            )
                            .Size(PinWidth, Disc)
                            .At(Align.Top, 0, 17),
                        pin.rewardValueText = Value("", 12).Bold().Centred().Inset(0, PinHeight - 15, 0, 0)
                    )
                    .Clickable(pin.OnPinClicked)
                    .Mount()
                    .SceneObject;
            }
        );
}
