/*
 * Prepares the spark effects and builds the popup that shows rewards as tiles in a grid. Build
 * first hands six spark templates to the shared particle holder, then makes the hidden popup,
 * gives it three tile templates and lays out its title, grid and buttons. Tiles and sparks are
 * templates whose functions make a new object on each run, while the popup itself is made once per
 * call of Build.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Menu;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Rewards;

namespace Flagstrife.Content.Results;

/// <summary>The rewards popup, its tiles, and the sparks that the interface celebrates with.</summary>
public sealed class RewardsScreen : UiKit
{
    /// <summary>
    /// Twenty below the shell's popups, and tied to their order.
    /// </summary>
    private const int SortOrder = ShellOrder.Popups - 20;
    /// <summary>
    /// Shared by the grid's cells, the grid's least height and the caption's inset in Tile, which
    /// must agree.
    /// </summary>
    private const float TileHeight = 156f;
    private const int SparkCount = 14;

    /// <summary>
    /// CommonDataHolder.Instance must already exist, since the sparks are stored in it before the
    /// popup is made. The position in the list selects the effect, so new ones belong at the end.
    /// </summary>
    public static void Build(Transform? parent)
    {
        // By effect number. The fifth is the victory trophy's.
        CommonDataHolder.Instance.uiParticalSystem.particals =
        [
            Sparks(Theme.Good),
            Sparks(Theme.Epic),
            Sparks(Theme.Info),
            Sparks(Theme.Accent),
            Sparks(Theme.Accent, radius: 240f, delay: 0f),
            Sparks(Theme.Ink),
        ];

        var ui = UiReferences.RewardsPopup = Canvas("Rewards", SortOrder).Hidden().Attach<RewardsPopup>();
        (ui.giftBoxPrefab, ui.weaponGiftBoxPrefab, ui.clothGiftBoxPrefab) = (
            Tile(76f, 76f),
            Tile(120f, 76f),
            Tile(104f, 104f)
        );
        // The grid keeps the height of one row even when empty, and the box around the buttons has
        // a fixed height, so the column does not collapse when there are no tiles or when buttons
        // are hidden.
        ui.With(
                Scrim(
                    ui.backGroundImage = Shape(Color.White with { A = 0.94f }).Fill(),
                    Column(
                            ui.popupTitleText = Value("", 38).Bold().Centred().Colored(Theme.Accent),
                            Grid(140, TileHeight)
                                .Aligned(Align.Centre)
                                .MinSize(0, TileHeight)
                                .Set(grid => ui.giftScrollView = grid),
                            Box(
                                    Row(
                                            ui.closeButton = Button("results.close", ui.Close).Width(180),
                                            ui.equipButton = Button("results.equip", ui.OnEquipClicked)
                                                .Primary()
                                                .Width(180),
                                            ui.okButton = Button("results.ok", ui.OkClicked).Primary().Width(220)
                                        )
                                        .At(Align.Centre)
                                )
                                .Height(Theme.ControlHeight)
                        )
                        .Gap(26)
                        .Width(1100)
                        .At(Align.Centre)
                )
            )
            .Sounding()
            .Mount(parent);
    }

    /// <summary>
    /// The picture sits 18 above the centre to leave room for the caption. At the tallest, 104, it
    /// spans 44 to 148 from the tile's foot, while the caption takes 8 to 42, so a taller picture
    /// would run into the text.
    /// </summary>
    internal static Template Tile(float pictureWidth, float pictureHeight) =>
        new(
            "GiftBox",
            () =>
            {
                var tile = Shape(Theme.Raised, Theme.PanelRadius).Attach<GiftBox>();
                return tile.With(
                        Frame(Theme.Accent with { A = 0.5f }, 1.5f, Theme.PanelRadius),
                        tile.giftImage = Picture().Size(pictureWidth, pictureHeight).At(Align.Centre, 0, 18),
                        tile.giftText = Value("", 18).Bold().Centred().Inset(6, TileHeight - 42, 6, 8)
                    )
                    .Mount()
                    .SceneObject;
            }
        );

    /// <summary>
    /// The defaults suit the five ordinary bursts; colour, radius and delay are captured by the
    /// function and so are fixed per template.
    /// </summary>
    private static Template Sparks(Color color, float radius = 95f, float delay = 0.5f) =>
        new(
            "Sparks",
            () =>
            {
                var burst = Box().Size(0).Attach<SparkBurst>(it => (it.radius, it.delay) = (radius, delay));
                // Star sizes repeat as 9, 13 and 17, which gives five, five and four of them among
                // the fourteen.
                return burst
                    .As(out burst.group)
                    .With(Enumerable.Range(0, SparkCount).Select(i => Icon("star", 9 + 4 * (i % 3)).Colored(color)))
                    .Mount()
                    .SceneObject;
            }
        );
}
