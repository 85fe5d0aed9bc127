/*
 * Builds the screens for rewarded videos, promotions, content creators and ratings, and registers
 * the pictures they load by path. Install only registers factories under resource names; the
 * public builders each return a component whose fields and handlers are wired to the new controls.
 * The promotion screens rely on parallel lists, in which the picture or overlay at an index
 * belongs to the type at that same index. CreatorRow, Outfit and LeaveSite supply pieces for the
 * builders, LeaveSite being shared by the creators' screen and the marketing banner.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Results;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Services;
using Flagstrife.Game.Services.Creators;
using Flagstrife.Game.Services.Promotions;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Store.Clothes;

namespace Flagstrife.Content.Menu;

/// <summary>The screens of the platform services: videos, promotions, content creators and the rate-us popup.</summary>
public sealed class ServiceScreens : MenuKit
{
    /// <summary>The promotion banners, by index: each leads to the mission of one outfit.</summary>
    public static readonly StaticBannerType[] BannerTypes =
    [
        .. Enumerable.Range(1, 18).Select(index => (StaticBannerType)index),
        .. Enumerable.Repeat(StaticBannerType.BannerTask1, 4),
    ];

    /// <summary>
    /// Used in rotation by banner index, so the length is free, but adding or removing an entry
    /// shifts the colours of later banners.
    /// </summary>
    private static readonly int[] BannerLights = [0x5A3A2C, 0x2C4A5A, 0x4A2C5A, 0x2C5A3A, 0x5A552C, 0x5A2C3F];

    /// <summary>The promotions' pictures, the screens' backgrounds and the retired gold's token.</summary>
    public static void Install()
    {
        // BannerTypes has 18 + 4 = 22 entries, so indexes 0 to 21 are registered. The six lights
        // repeat: index 7 takes light 7 % 6 = 1. The loop variable is new on each pass, so a
        // factory that runs later still sees its own index.
        foreach (var index in Enumerable.Range(0, BannerTypes.Length))
            Resources.Register(
                PromoBannerPanel.BannerSprites + index,
                () =>
                    ResultsContent.Repaintable(() =>
                        ResultsContent.Glow(Theme.Rgb(BannerLights[index % BannerLights.Length]))
                    )
            );
        // Two pictures, matching the two that MarketingBanner builds; a third there would need a
        // registration here.
        foreach (var index in Enumerable.Range(0, 2))
            Resources.Register(
                MarketingBannerPanel.BannerSprites + index,
                () => ResultsContent.Repaintable(() => ResultsContent.Glow(Theme.Rgb(index == 0 ? 0x3A2C5A : 0x22484A)))
            );
        Resources.Register(
            Constants.InventoryBg,
            () => ResultsContent.Repaintable(() => ResultsContent.Glow(Theme.Rgb(0x2A3550)))
        );
        Resources.Register(
            Constants.ItemsIcon + "C3",
            () => ResultsContent.Repaintable(() => ResultsContent.Token("coin", Theme.Rgb(0xE8C547)))
        );
    }

    /// <summary>
    /// Two alternative bodies share one dialog: no video to show, with a retry button, and no
    /// videos left, with a button to pay. Both start hidden, so the dialog has no message until the
    /// component shows one of them.
    /// </summary>
    public static VideoNotAvailablePopup VideoNotAvailable()
    {
        var ui = Holder<VideoNotAvailablePopup>();
        // The countdown is stored twice, as a text to write to and as an object to show or hide.
        // Zero-sized controls fill fields of the component without taking visible room.
        return ui.With(
            Dialog(
                "services.video.title",
                ui.OnLeaveButtonClicked,
                Column(
                        Icon("play", 64).Colored(Theme.Muted),
                        ui.adNotAvailableDescriptionText = Paragraph(Raw("")).Centred(),
                        ButtonRow(
                            ui.retryButton = Button("services.retry", ui.OnRetryButtonClicked)
                                .Primary()
                                .With(
                                    Box().Size(0).As(out ui.retryButtontext),
                                    (ui.timer = Value("", 20).Bold()).As(out ui.timerText).Hidden()
                                ),
                            Button("services.leave", ui.OnLeaveButtonClicked)
                        )
                    )
                    .Gap(14)
                    .As(out ui.videoAdsNotAvailable)
                    .Hidden(),
                Column(
                        ui.adStockOverDescriptionText = Paragraph(Raw("")).Centred(),
                        ButtonRow(
                            Button("services.pay", ui.OnUseDiamondsClicked)
                                .Primary()
                                .With((ui.c3Icon = Picture()).Size(24)),
                            Button("services.leave", ui.OnLeaveButtonClicked)
                        )
                    )
                    .Gap(14)
                    .As(out ui.adsStockOver)
                    .Hidden(),
                ui.backgroundBg = Picture().Size(0)
            )
        );
    }

    /// <summary>
    /// The back action and the dialog's close button end in the same handler, while the warning
    /// about leaving has its own pair.
    /// </summary>
    public static ContentCreatorManager Creators()
    {
        var ui = Holder<ContentCreatorManager>();
        var list = ScrollList(out var content);
        // The component receives a function instead of a finished row. Each call builds a row,
        // puts it at once into the scroll content and returns it for filling, so the caller must
        // not place it again.
        ui.contentCreatorItem = () =>
        {
            var row = CreatorRow();
            content.With(row);
            return row;
        };
        return ui.OnBack(ui.BackButtonPressed)
            .With(
                ui.backgroundImage = Picture().Fill(),
                Dialog("services.creators", ui.BackButtonPressed, list.Height(420)),
                LeaveSite(ui.OnYesClicked, ui.OnCancelClicked).As(out ui.externalWebsitePopup)
            );
    }

    /// <summary>
    /// Pictures are made by walking BannerTypes, the same sequence copied into staticBannerTypes,
    /// so both lists line up by index. Reordering one alone would pair a picture with another
    /// banner's mission.
    /// </summary>
    public static PromoBannerPanel PromoBanner()
    {
        var ui = Holder<PromoBannerPanel>();
        ui.staticBannerTypes.AddRange(BannerTypes);
        var pictures = Box().Size(720, 360);
        // Each picture gets its outfit as children before it is hidden, so showing the picture
        // brings the outfit along. The click handler sits on the common box and receives no index;
        // the component has to know which banner is up.
        foreach (var type in BannerTypes)
            pictures.With(Picture().Fill().Set(ui.staticBannerImages.Add).With(Outfit(type)).Hidden());
        return ui.OnBack(ui.OnCloseButtonClicked)
            .With(
                Popup(
                    "services.promotion",
                    ui.OnCloseButtonClicked,
                    760,
                    pictures.Clickable(ui.OnBannerClicked),
                    Button("services.go", ui.OnBannerClicked).Primary()
                )
            );
    }

    /// <summary>
    /// The same two images go into the component's array and into the box, so hiding one through
    /// the array changes what the box shows.
    /// </summary>
    public static MarketingBannerPanel MarketingBanner()
    {
        var ui = Holder<MarketingBannerPanel>();
        Image[] pictures = [Picture().Fill().Hidden(), Picture().Fill().Hidden()];
        ui.staticBannerImages = pictures;
        return ui.OnBack(ui.OnCloseButtonClicked)
            .With(
                Popup(
                    "services.promotion",
                    ui.OnCloseButtonClicked,
                    760,
                    Box(pictures).Size(720, 360).Clickable(ui.OnButtonClicked)
                ),
                LeaveSite(ui.OnExternalWebsiteYes, ui.OnExternalWebsiteCancel).As(out ui.externalWebsitePopup)
            );
    }

    /// <summary>
    /// The video fills the screen, and the overlays, waiting icon and close button are listed after
    /// it as its siblings.
    /// </summary>
    public static PromoVideoPanel PromoVideo()
    {
        var ui = Holder<PromoVideoPanel>();
        // Fills the list with the enum values 1 to 9. It has to happen before the loop below,
        // which walks this list to decide how many overlays to build.
        ui.promoVideoTypes.AddRange(Enumerable.Range(1, 9).Select(index => (PromoVideoType)index));
        var overlays = Box().Fill();
        // One hidden button per video type, all in the same spot with the same handler. Entry i of
        // promoVideoUi belongs to entry i of promoVideoTypes, so index 0 goes with value 1.
        foreach (var _ in ui.promoVideoTypes)
            overlays.With(
                Button("services.go", ui.OnGoButtonClicked)
                    .Primary()
                    .At(Align.Bottom, 0, 40)
                    .Set(go => ui.promoVideoUi.Add(go.SceneObject))
                    .Hidden()
            );
        return ui.OnBack(ui.OnCloseButtonClicked)
            .With(
                (ui.videoScreen = TextureView()).Fill(),
                overlays,
                Icon("clock", 48).At(Align.Centre).As(out ui.loaderPosition).Hidden(),
                IconButton("close", ui.OnCloseButtonClicked).At(Align.TopRight, 24, 24)
            );
    }

    /// <summary>
    /// Whether the feedback button shows is decided once, while the popup is built; a mail address
    /// set later would not bring it back.
    /// </summary>
    public static RateUsPopup RateUs()
    {
        var ui = Holder<RateUsPopup>();
        return ui.With(
            Dialog(
                "services.rate.title",
                ui.CloseClicked,
                ui.backGroundImage = Picture().Size(0),
                Paragraph("services.rate.why"),
                ButtonRow(
                    Button("services.rate.now", ui.RateNowButton).Primary(),
                    // With no mail address the feedback button would do nothing.
                    Button("services.rate.feedback", ui.FeedbackClicked)
                        .Hidden(ExternalLinks.Instance.supportMail == "")
                )
            )
        );
    }

    /// <summary>The outfit that a banner's mission rewards: its picture and name over the banner's light.</summary>
    private static Component[] Outfit(StaticBannerType type)
    {
        // Three checks guard the lookup, in this order: the type must give a banner task, its
        // payload must parse as a whole number, and that number must be a known clothing id. If
        // any fails the result is empty, and the banner shows just its light instead of throwing.
        var clothes = ClothsDataHolder.Instance;
        if (
            BannerTask.Create(type) is not BannerTask task
            || !int.TryParse(task.Payload, out var id)
            || clothes.GetIndexOfClothData(id) < 0
        )
            return [];
        var cloth = clothes.GetClothDataOfCloth(id);
        var picture = Picture().Size(260).At(Align.Left, 60, 0);
        // The loader gets its target image and its path together in the initialiser, so the
        // picture is fetched by that component and not here.
        picture.Attach<LoadSpriteFromResource>(load => (load.image, load.path) = (picture, ClothItem.IconPath(cloth)));
        return
        [
            picture,
            Column(
                    Caption("services.promotion.why").Caps(),
                    Heading(Raw(cloth.clothName)).Wrapped(),
                    Paragraph("services.promotion.how")
                )
                .Gap(8)
                .Width(330)
                .At(Align.Right, 40, 0),
        ];
    }

    /// <summary>
    /// Texts and icon start without content; the code that asked for the row fills them through the
    /// returned item.
    /// </summary>
    private static ContentCreatorItem CreatorRow()
    {
        var row = ListRow().Height(64);
        var item = row.Attach<ContentCreatorItem>();
        row.With(
            (item.channelIconImage = TextureView()).Size(52),
            (item.channelNameText = Label(Raw("")).Bold()).Grow(),
            Icon("chevron-right", 20).Colored(Theme.Muted)
        );
        // Bound after the item is attached, because the handler belongs to this row's own item and
        // so opens this row's channel.
        row.Clickable(item.GoToChannel);
        return item;
    }

    /// <summary>
    /// Closing the popup counts as refusing: the cancel action serves both the close button and the
    /// "no" button, and only "yes" runs the other one. It is returned hidden, so the caller has to
    /// keep a reference to show it.
    /// </summary>
    private static Image LeaveSite(Action yes, Action cancel) =>
        Popup(
                "services.leave.title",
                cancel,
                Paragraph("services.leave.why"),
                ButtonRow(Button("services.leave.yes", yes).Primary(), Button("services.leave.no", cancel))
            )
            .Hidden();
}
