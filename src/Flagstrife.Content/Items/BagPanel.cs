/*
 * Builds the bag screen on a canvas of its own, which starts switched off. Add attaches the
 * StorageBagUiPanel first and publishes it through UiReferences; the helpers then build the item
 * list, the slots, the drop area and the popups. Their widgets end up in that panel's fields or in
 * those of smaller components, and the buttons call methods on the same components. The code here
 * only lays out and connects, so what happens on a click or a drag is decided by those components.
 */
using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Items.BagUi;
using Flagstrife.Game.Items.Details;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Content.Items;

/// <summary>The bag screen: the list on the left, gear and weapons on the right, and the drop area between them.</summary>
internal sealed class BagPanel : UiKit
{
    /// <summary>
    /// Base of a small stack: the bag lies here, the item store canvas one above it, and the canvas
    /// with the quantity popup and the drag ghost two above.
    /// </summary>
    private const int Order = HudScreen.SortOrder + 5;
    private const float ListWidth = 330f;
    private const float SlotsWidth = 330f;
    private const float Edge = HudScreen.Edge;

    private static readonly Color Ground = Theme.Panel with { A = 0.96f };

    public static void Add(HudParts parts)
    {
        var canvas = Canvas("Bag", Order).Off().NeedsCursor();
        // Attached before anything else is built, because List binds its close method and the
        // other helpers' results go into its fields.
        var ui = UiReferences.StorageBagUiPanel = canvas.Attach<StorageBagUiPanel>();
        ui.storageBagCanvas = canvas;
        // The width taken off is that of the right-hand column as docked below, SlotsWidth + 2 *
        // Edge. Keep the two equal, or the nearby list will no longer line up with the slots.
        ui.nearbyListShift = new Vector2(NearbyPanel.ListRight - SlotsWidth - 2 * Edge, -36f);
        // The item interaction screen must already be registered in UiReferences when Add runs.
        // Its canvas goes above the bag but below the Top canvas, so a dragged picture is still
        // drawn over it.
        UiReferences.ItemInteractionUi.itemStoreCanvas.SortOrder = Order + 1;
        ui.ignoreGiftItemInItemScrollview =
        [
            GiftItems.StorageBags,
            GiftItems.Armour,
            GiftItems.Helmet,
            GiftItems.Cloth,
            GiftItems.NonLauncher,
        ];
        // Order matters among these children, as later ones are drawn over earlier ones: the scrim
        // comes first, behind everything. The item row is kept hidden in a box of its own, outside
        // the scrolling list.
        canvas.With(
            Shape(Theme.Scrim with { A = 0.35f }).Solid(),
            List(ui).Dock(Align.Left, ListWidth + 2 * Edge),
            Slots(ui).Dock(Align.Right, SlotsWidth + 2 * Edge),
            ui.dropTouchArea = DropArea().RectTransform,
            ui.selectedItemDetailsPopup = Details(),
            Canvas("Top", Order + 2)
                .With(
                    ui.dropQuantityPopup = QuantityPopup(),
                    ui.dragGhost = Picture().Size(110, 80).Opacity(0.85f).Hidden()
                ),
            Box(ui.storageBagItem = ItemRow().Hidden()).Named("Spares")
        );
        parts.Front.With(canvas);
    }

    private static RectTransform List(StorageBagUiPanel ui)
    {
        // There are three ways to close the bag: the button, the bag key bound to it, and the back
        // key bound to the header row. All of them call CloseStorageBag.
        var header = Row(
                Icon("bag", 34).Colored(Theme.Accent),
                ui.storageBagWeightText = Value().Bold().Grow(),
                IconButton("close", ui.CloseStorageBag, 36).Keyed(GameAction.Bag)
            )
            .OnKey(GameAction.Back, ui.CloseStorageBag);
        // The action row is built straight into the list's content, still hidden, so that it can
        // appear among the items.
        ui.itemScrollRect = ScrollList(out _, ui.storageBagItemChild = Actions());
        // The list starts at 58, which is the header's 48 and a space of 10. Its right inset of -8
        // lets it run a little into the padding of 14.
        return Box(
            Shape(Ground, Theme.PanelRadius)
                .Fill(Edge)
                .With(Box(header.Dock(Align.Top, 48), ui.itemScrollRect.Inset(0, 58, -8, 0)).Fill(14))
        );
    }

    /// <summary>
    /// Returns the component, not the shape it sits on. It is attached before the click is bound,
    /// since the handler is its own method.
    /// </summary>
    private static StorageBagItem ItemRow()
    {
        var face = ListRow().Height(52);
        var row = face.Attach<StorageBagItem>();
        face.With(
                row.itemIcon = Picture().Size(42),
                row.itemName = Value("", 15).Grow(),
                row.itemCount = Value().Bold()
            )
            .Clickable(row.OnItemClicked);
        return row;
    }

    /// <summary>
    /// The use button is also kept in a field, so it can be changed apart from the two drop
    /// buttons. All three grow, and so share the width of the row.
    /// </summary>
    private static StorageBagItemChild Actions()
    {
        var row = Row().Gap(5).Named("Actions").Hidden();
        var actions = row.Attach<StorageBagItemChild>();
        row.With(
            Small("bag.use", actions.UseClicked).Primary().As(out actions.useButton),
            Small("bag.drop", actions.DropClicked),
            Small("bag.drop-all", actions.DropAllClicked)
        );
        return actions;

        static Button Small(string term, Action onClick) => Button(term, onClick).Pad(6, 0).Font(13).Height(36).Grow();
    }

    private static RectTransform Slots(StorageBagUiPanel ui)
    {
        // Both arrays must be filled before the column below is built, because it takes its weapon
        // slots from them. Two primaries and one secondary match the weapon slots of the play
        // screen.
        ui.storageBagPrimaryWeapons = [WeaponSlot("bag.primary", 132), WeaponSlot("bag.primary", 132)];
        ui.storageBagSecondaryWeapons = [WeaponSlot("bag.secondary", 110)];
        var slots = Column(
                Row(ui.helmet = GearSlot("helmet"), ui.armour = GearSlot("vest"), ui.storageBag = GearSlot("bag"))
                    .Gap(8)
            )
            .With(ui.storageBagPrimaryWeapons)
            .With(ui.storageBagSecondaryWeapons)
            .With(ui.storageBagMeleeWeapon = WeaponSlot("bag.melee", 100), Caption("bag.drag-hint").Centred());
        return Box(Shape(Ground, Theme.PanelRadius).Fill(Edge).With(slots.Gap(8).Fill(14)));
    }

    /// <summary>
    /// The mark for an empty slot is added before the picture and the text last, so an item's
    /// picture is drawn over the mark and its details over the picture.
    /// </summary>
    private static StorageBagDragItem GearSlot(string icon)
    {
        var slot = Shape(Theme.Raised, Theme.Radius).Solid().Size(95).Attach<StorageBagDragItem>();
        return slot.With(
            Icon(icon, 40).Colored(Theme.Control).As(out slot.emptyMark),
            slot.itemIcon = Picture().Fill(8),
            slot.detailsText = Value("", 14).Bold().Shadowed().At(Align.BottomRight, 7, 4)
        );
    }

    private static StorageBagDragItem WeaponSlot(string emptyTerm, float height)
    {
        var slot = Shape(Theme.Raised, Theme.Radius).Solid().Height(height).Attach<StorageBagDragItem>();
        // The field holds the frame's scene object, so the frame is made here and joined to the
        // slot by its transform below. It goes in last, to lie over the picture.
        slot.equippedMark = Frame(Theme.Accent).SceneObject;
        return slot.With(
            Caption(emptyTerm).Caps().At(Align.Centre).As(out slot.emptyMark),
            slot.itemIcon = Picture().Fill(20, 20),
            slot.nameText = Value("", 15).Bold().At(Align.TopLeft, 10, 7),
            slot.ammoCategoryText = Value("", 12).Muted().At(Align.BottomLeft, 10, 7),
            slot.detailsText = Value("", 15).Bold().At(Align.BottomRight, 10, 6),
            slot.equippedMark.Transform
        );
    }

    /// <summary>
    /// The side insets equal the docked widths of the two columns, so the area fills just the space
    /// between them. It starts hidden.
    /// </summary>
    private static Image DropArea() =>
        Shape(Theme.Danger with { A = 0.14f }, Theme.PanelRadius)
            .Named("Drop")
            .Inset(ListWidth + 2 * Edge, Edge, SlotsWidth + 2 * Edge, Edge)
            .With(
                Frame(Theme.Danger, 2, Theme.PanelRadius),
                Column(Icon("arrow-down", 44), Heading("bag.drop").Caps()).Aligned(Align.Centre).At(Align.Centre)
            )
            .Hidden();

    private static SelectedItemDetailsPopup Details()
    {
        // The left offset is the docked width of the list, which puts the popup right beside it,
        // at the bottom.
        var popup = Panel()
            .Width(300)
            .At(Align.BottomLeft, ListWidth + 2 * Edge, Edge)
            .Hidden()
            .Attach<SelectedItemDetailsPopup>();
        return popup.With(
            Row(popup.itemIcon = Picture().Size(56), popup.titleText = Value().Bold().Grow()),
            popup.descriptionText = Value("", 14).Wrapped(),
            popup.capacityText = Value("", 13).Muted()
        );
    }

    private static DropQuantityPopup QuantityPopup()
    {
        // The component goes on an outer box before the popup is built, because the buttons and
        // the slider inside are bound to its methods. Hiding that box hides the whole popup.
        var popup = Box().Named("Quantity").Hidden().Attach<DropQuantityPopup>();
        // The minus and plus buttons pass a step of -1 or 1 and the slider moves in whole numbers,
        // so quantities stay whole. Closing the popup and pressing cancel lead to the same method.
        return popup.With(
            Popup(
                "bag.how-many",
                popup.OnCancelClicked,
                420,
                popup.quantityRatioText = Value("", 26).Bold().Centred(),
                Row(
                    IconButton("minus", () => popup.OnIncreaseDecreaseClicked(-1)),
                    popup.quantityRatioSlider = Slider(1, 2, popup.OnQuantitySliderValueChanged, wholeNumbers: true)
                        .Grow(),
                    IconButton("plus", () => popup.OnIncreaseDecreaseClicked(1))
                ),
                ButtonRow(
                    Button("shell.cancel", popup.OnCancelClicked),
                    Button("bag.drop", popup.OnDropClicked).Primary()
                )
            )
        );
    }
}
