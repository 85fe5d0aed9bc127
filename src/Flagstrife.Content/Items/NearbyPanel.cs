using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Items.Nearby;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Content.Items;

/// <summary>The list of items within reach, right of and below the crosshair, and the banner that names a pickup.</summary>
internal sealed class NearbyPanel : UiKit
{
    /// <summary>Leaves a column at the right edge to the kill feed, under the minimap.</summary>
    public const float RightMargin = 290f;

    /// <summary>
    /// The list's right edge clears the column of gadget buttons (the drone's stands farthest left), so that no button
    /// peeks out from behind the rows.
    /// </summary>
    public const float ListRight = HudScreen.Edge + 4 * ActionsPanel.Step + ActionsPanel.Size + 8f;

    private const float Width = 260f;
    private const float TabHeight = 30f;

    /// <summary>Three rows and the tabs: at a table of weapons the rest scrolls, and the view stays open.</summary>
    private const float Height = TabHeight + 4 + 3 * 53;

    /// <summary>Its top just under the crosshair, so that what is aimed at stays in sight.</summary>
    private const float Drop = 30f;
    private const float WordsScale = 1.3f;

    public static void Add(HudParts parts)
    {
        var root = Box().Named("Nearby");
        var ui = UiReferences.ItemInteractionUi = root.Attach<ItemInteractionUi>();
        var tabs = Row(
            Tab("loot.nearby", "search", ui.OnNearByShowClicked, out ui.nearbyIcon, out ui.nearbyClose)
                .As(out ui.nearByButton),
            Tab("loot.boxes", "skull", ui.OnDeathBoxShowClicked, out ui.deathBoxIcon, out ui.deathBoxClose)
                .As(out ui.deathBoxButton),
            Spacer(),
            Row(HudKit.Cap(GameAction.Use), Label("loot.take", 12).Shadowed()).Gap(5).KeysOnly()
        );
        ui.itemDeathBoxNearby = OwnerCard().Set(card => card.playerNameText.Term = "loot.nearby").Hidden();
        root.With(
            ui.itemStoreCanvas = Canvas("List")
                .Off()
                .With(
                    Box(
                            tabs.Gap(4).Dock(Align.Top, TabHeight),
                            ui.nearByScrollRect = List(),
                            ui.deathBoxScrollRect = List(ui.itemDeathBoxNearby)
                        )
                        .Size(Width, Height)
                        .At(Align.Right, ListRight, -Drop - Height / 2)
                        .OnKey(GameAction.Use, ui.PickFirst)
                ),
            Plate(ui.pickedItemName = Value("", 15).Bold())
                .AsRow()
                .Pad(16, 6)
                .Fit()
                .At(Align.Centre, 0, -120)
                .As(out ui.pickedItemNameBg)
                .Hidden(),
            Box(ui.itemBoxPrefab = ItemRow().Hidden(), ui.itemDeathBoxPrefab = OwnerCard().Hidden()).Named("Spares")
        );
        parts.Front.With(root);
    }

    private static ScrollView List(params Component[] rows)
    {
        var view = ScrollList(out var content, rows);
        content.Gap(3);

        // Only the rows stop a finger: the room below them is for looking around.
        return view.Solid(false).Inset(0, TabHeight + 4, -10, 0).Hidden();
    }

    private static Button Tab(
        string term,
        string icon,
        Action onClick,
        out SceneObject closedMark,
        out SceneObject openMark
    ) =>
        Plate(Icon(icon, 14).As(out closedMark), Icon("close", 14).As(out openMark), Label(term, 12).Bold().Caps())
            .AsRow()
            .Pad(8, 0)
            .Gap(5)
            .Fit()
            .Height(TabHeight)
            .Clickable(onClick)
            .Hidden();

    private static ItemDeathBox OwnerCard()
    {
        var (title, rows) = (Value("", 13).Bold().Plain().Colored(Theme.Accent).Shadowed(), Column().Gap(3));
        return Column(title, rows)
            .Gap(3)
            .Attach<ItemDeathBox>(card => (card.playerNameText, card.contenTransform) = (title, rows));
    }

    private static ItemBoxPrefab ItemRow()
    {
        var face = Plate().Height(50);
        var row = face.Attach<ItemBoxPrefab>();
        // Nearly solid: the list lies where team-mates' markers and the sky would show through and blur its words.
        (row.itemBgImage, row.itemBgNormalColor, row.itemBgHighlightColor) = (
            face,
            Theme.Glass with
            {
                A = 0.9f,
            },
            Theme.Rgb(0x5A430F, 0.92f)
        );
        row.itemPickButton = face.Clickable(row.OnItemPick).Set(button => button.DimsWhenLocked = false);
        face.With(
            // A lighter well behind the picture, so that dark steel stands out from the row.
            Shape(Theme.Rgb(0xC8D4E2, 0.2f), 4).Size(62, 44).At(Align.Left, 3),
            row.itemHealthIndicatore = Shape(Theme.Danger with { A = 0.45f }, 4)
                .Filled(amount: 0)
                .Size(62, 44)
                .At(Align.Left, 3),
            row.itemIcon = Picture().Size(60, 42).At(Align.Left, 4),
            row.itemText = Value("", 11)
                .Size(130, 34)
                .At(Align.Left, 71)
                .Set(text => text.Transform.LocalScale = new Vector3(WordsScale)),
            row.itemCountText = Value("", 16).Bold().At(Align.Right, 10),
            Mark("arrow-up", Theme.Good).As(out row.greenArrow),
            Mark("arrow-down", Theme.Danger).As(out row.redArrow),
            Mark("refresh", Theme.Muted).As(out row.replaceIcon),
            HudKit.Cap(GameAction.Use).At(Align.TopLeft, 1, 1).As(out row.pickKeyMark).Hidden()
        );
        return row;
    }

    private static Image Mark(string icon, Color color) => Icon(icon, 20).Colored(color).At(Align.Right, 10);
}
