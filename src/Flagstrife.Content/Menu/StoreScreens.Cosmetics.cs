/*
 * Builds the store and inventory tabs for vehicle skins, bags, parachutes and the other items from
 * the catalogue data holders. A tab's builder attaches its panel component, gives it a preview
 * stand where it has one, and passes it to ListedStore or ListedInventory with shelves of ids and
 * skins and a function that turns an id and skin into an icon path and a name. Both lead to Lists,
 * which fills the panel's list with a category for each shelf and a button for each item. SubHub
 * then gathers finished panels under a row of sub-tabs. Categories and sub-tabs are known by their
 * position, so the order in which they are added must match the index their buttons send.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Ui.Store;
using Flagstrife.Game.Ui.Store.Bags;
using Flagstrife.Game.Ui.Store.Others;
using Flagstrife.Game.Ui.Store.Panels;
using Flagstrife.Game.Ui.Store.Parachutes;
using Flagstrife.Game.Ui.Store.Vehicles;

namespace Flagstrife.Content.Menu;

/// <summary>The tabs of the cosmetics: vehicle skins, bags, parachutes, and the other items' sub-tabs.</summary>
public sealed partial class StoreScreens
{
    /// <summary>
    /// The insets in OfferCell are cut to these sizes. Of the height of 116 the picture keeps 116 -
    /// 6 - 46 = 64, the name takes the 22 between 70 and 92, and the price lies in the strip
    /// beneath, so a change here means new insets there.
    /// </summary>
    private const float CellWidth = 100f;
    /// <summary>
    /// The name is placed from the top and the price from the bottom, so a lower cell would push
    /// the two into each other.
    /// </summary>
    private const float CellHeight = 116f;

    /// <summary>A category of a list: its button's label and its items, by id and skin.</summary>
    private sealed record ItemShelf(Words Name, IEnumerable<(int Id, int Skin)> Items);

    /// <summary>Where the preview models stand on the stage, each at its own size.</summary>
    internal sealed record Stands(Transform Vehicle, Transform Crate, Transform Canopy, Transform Wall);

    /// <summary>
    /// Makes four new objects under the preview at each call. The store and the inventory each call
    /// it once while they are built, so their panels do not share stands.
    /// </summary>
    internal static Stands MakeStands(Transform preview) =>
        new(
            // A vehicle stands on the stage's open side, in the middle of the gap between the panels and a little
            // back, small enough that it keeps clear of the list and of the stage's front edge as it turns.
            Spot(preview, "VehicleStand", new Vector3(0.1f, 0.02f, -0.15f), 0.22f),
            Spot(preview, "CrateStand", new Vector3(0f, 0.02f, 0f), 0.9f),
            Spot(preview, "CanopyStand", new Vector3(0f, 0.35f, 0f), 0.15f, pitch: -30f),
            Spot(preview, "WallStand", new Vector3(0f, -0.05f, 0f), 0.36f, yaw: 180f)
        );

    /// <summary>
    /// Position, scale and angles are all local, so a stand follows the preview when that is moved,
    /// turned or scaled. The angles are in degrees: the wall's yaw of 180 turns it half-way round.
    /// </summary>
    private static Transform Spot(
        Transform preview,
        string name,
        Vector3 position,
        float scale,
        float pitch = 0f,
        float yaw = 0f
    )
    {
        // The preview is given as the parent at creation, before the local values are set, so they
        // are read against it from the start.
        var spot = new SceneObject(name, preview).Transform;
        (spot.LocalPosition, spot.LocalScale, spot.LocalAngles) = (
            position,
            new Vector3(scale),
            new Vector3(pitch, yaw, 0f)
        );
        return spot;
    }

    /// <summary>Where the bag preview stands, for each bag by id.</summary>
    public static void PlaceBags(UiItemsLoader preview)
    {
        // Adds to the preview's list without clearing it, so a second call on the same preview
        // would list each bag twice. The mesh name is built from the bag's itemId, while the
        // shelves and icons below go by cParams.id; the two must not be swapped.
        foreach (var bag in StorageBagDataHolder.Instance.storageBagDatas)
            preview.StorageBagUiLocationDatas.Add(
                new ItemsUiLocationData
                {
                    meshName = $"D_{bag.itemId}",
                    position = new Vector3(0f, 0f, -0.3f),
                    scale = new Vector3(1.6f),
                }
            );
    }

    /// <summary>
    /// Built anew at each read. The outer list is filled at once, but a shelf's items are a lazy
    /// query that runs when Lists makes the cells. The skin is the position in skinParameters, so a
    /// car with three skins gives skins 0, 1 and 2, and one with none gives an empty shelf.
    /// </summary>
    private static IReadOnlyList<ItemShelf> CarShelves =>
        [
            .. CarDataHolder.Instance.carDatas.Select(car => new ItemShelf(
                Raw(car.cParams.itemName),
                car.skinParameters.Select((_, skin) => (car.cParams.id, skin))
            )),
        ];

    /// <summary>
    /// Ids count from zero and the label from one, so the bag with id 0 is shown as "Lv 1". The
    /// label is raw text and is not looked up as a translation key.
    /// </summary>
    private static IReadOnlyList<ItemShelf> BagShelves =>
        [
            .. StorageBagDataHolder.Instance.storageBagDatas.Select(bag => new ItemShelf(
                Raw($"Lv {bag.cParams.id + 1}"),
                bag.skinParameters.Select((_, skin) => (bag.cParams.id, skin))
            )),
        ];

    /// <summary>
    /// For kinds without categories or skins. The empty name is not seen, as Lists makes no
    /// category button for a lone shelf, and each item gets skin 0.
    /// </summary>
    private static ItemShelf Single(IEnumerable<int> ids) => new(Raw(""), ids.Select(id => (id, 0)));

    /// <summary>
    /// The panel is attached before the list is built because the list needs its category handler
    /// and its button list. The stand is the vehicle's from the set that the caller made for this
    /// screen.
    /// </summary>
    private static CarStorePanel CarStore(Stands stands)
    {
        var ui = Box().Named(nameof(CarStorePanel)).Attach<CarStorePanel>();
        ui.stand = stands.Vehicle;
        return ListedStore(ui, ItemButtonType.CarSkin, CarShelves, CarIcon, ui.OnCatagoryWiseSetEnable);
    }

    /// <summary>
    /// Uses the same shelves, icons and stand as the store's tab, so a category's index means the
    /// same car in both.
    /// </summary>
    private static CarInventoryPanel CarInventory(Stands stands)
    {
        var ui = Box().Named(nameof(CarInventoryPanel)).Attach<CarInventoryPanel>();
        ui.stand = stands.Vehicle;
        return ListedInventory(ui, ItemButtonType.CarSkin, CarShelves, CarIcon, ui.OnCatagoryWiseSetEnable);
    }

    /// <summary>
    /// No stand is handed over: the places of the bag previews come from PlaceBags. Capacity runs
    /// while the arguments are evaluated and stores its text in the panel, so the field is set
    /// before the card that shows the row is built.
    /// </summary>
    private static BackPackStorePanel BagStore()
    {
        var ui = Box().Named(nameof(BackPackStorePanel)).Attach<BackPackStorePanel>();
        return ListedStore(
            ui,
            ItemButtonType.StorageBag,
            BagShelves,
            BagIcon,
            ui.OnCatagoryWiseSetEnable,
            Capacity(out ui.capacityValueText)
        );
    }

    /// <summary>
    /// The capacity row goes to the card as a fact, which ListedInventory puts right under the
    /// item's title.
    /// </summary>
    private static BackPackInventoryPanel BagInventory()
    {
        var ui = Box().Named(nameof(BackPackInventoryPanel)).Attach<BackPackInventoryPanel>();
        return ListedInventory(
            ui,
            ItemButtonType.StorageBag,
            BagShelves,
            BagIcon,
            ui.OnCatagoryWiseSetEnable,
            Capacity(out ui.capacityValueText)
        );
    }

    /// <summary>
    /// The canopies are the one sub-tab, yet they still go through SubHub, as the hub panel works
    /// on its list of tabs. SubHub does not hide the strip for a single tab, so its button stays in
    /// view.
    /// </summary>
    private static ParachuteStorePanel ParachuteStore(Stands stands)
    {
        var canopies = Box().Named(nameof(ParachuteSkinStorePanel)).Attach<ParachuteSkinStorePanel>();
        canopies.stand = stands.Canopy;
        var hub = Box().Named(nameof(ParachuteStorePanel)).Attach<ParachuteStorePanel>();
        return SubHub(
            hub,
            (
                "store.canopies",
                "parachute",
                ListedStore(
                    canopies,
                    ItemButtonType.ParachuteSkin,
                    [Canopies],
                    Canopy,
                    canopies.OnCatagoryWiseSetEnable
                )
            )
        );
    }

    /// <summary>
    /// The stand belongs to the inner canopy panel, not to the hub, which just switches between its
    /// pages.
    /// </summary>
    private static ParachuteInventoryPanel ParachuteInventory(Stands stands)
    {
        var canopies = Box().Named(nameof(ParachuteSkinInventoryPanel)).Attach<ParachuteSkinInventoryPanel>();
        canopies.stand = stands.Canopy;
        var hub = Box().Named(nameof(ParachuteInventoryPanel)).Attach<ParachuteInventoryPanel>();
        return SubHub(
            hub,
            (
                "store.canopies",
                "parachute",
                ListedInventory(
                    canopies,
                    ItemButtonType.ParachuteSkin,
                    [Canopies],
                    Canopy,
                    canopies.OnCatagoryWiseSetEnable
                )
            )
        );
    }

    /// <summary>
    /// The third entry has no panel. It gets a hidden button and an empty page but still takes
    /// index 2, which keeps the graffiti at index 3; taking it out would move the graffiti to 2.
    /// The emotes get no stand, while the crates and sprays each have their own.
    /// </summary>
    private static OtherStorePanel OtherStore(Stands stands)
    {
        var emotes = Box().Named(nameof(EmoteStorePanel)).Attach<EmoteStorePanel>();
        var crates = Box().Named(nameof(LootBoxStorePanel)).Attach<LootBoxStorePanel>();
        var sprays = Box().Named(nameof(GraffitiStorePanel)).Attach<GraffitiStorePanel>();
        (crates.stand, sprays.stand) = (stands.Crate, stands.Wall);
        var hub = Box().Named(nameof(OtherStorePanel)).Attach<OtherStorePanel>();
        return SubHub(
            hub,
            (
                "store.emotes",
                "emote",
                ListedStore(emotes, ItemButtonType.Emote, [EmoteShelf], Emote, emotes.OnCatagoryWiseSetEnable)
            ),
            (
                "store.crates",
                "gift",
                ListedStore(crates, ItemButtonType.LootBox, [CrateShelf], Crate, crates.OnCatagoryWiseSetEnable)
            ),
            (Raw(""), "", null),
            (
                "store.graffiti",
                "spray",
                ListedStore(sprays, ItemButtonType.Graffiti, [SprayShelf], Spray, sprays.OnCatagoryWiseSetEnable)
            )
        );
    }

    /// <summary>
    /// Keeps the store's order of sub-tabs, the empty third one included, so the same index opens
    /// the same kind on both screens.
    /// </summary>
    private static OtherInventoryPanel OtherInventory(Stands stands)
    {
        var emotes = Box().Named(nameof(EmoteInventoryPanel)).Attach<EmoteInventoryPanel>();
        var crates = Box().Named(nameof(LootBoxInventoryPanel)).Attach<LootBoxInventoryPanel>();
        var sprays = Box().Named(nameof(GraffitiInventoryPanel)).Attach<GraffitiInventoryPanel>();
        (crates.stand, sprays.stand) = (stands.Crate, stands.Wall);
        var hub = Box().Named(nameof(OtherInventoryPanel)).Attach<OtherInventoryPanel>();
        return SubHub(
            hub,
            (
                "store.emotes",
                "emote",
                ListedInventory(emotes, ItemButtonType.Emote, [EmoteShelf], Emote, emotes.OnCatagoryWiseSetEnable)
            ),
            (
                "store.crates",
                "gift",
                ListedInventory(crates, ItemButtonType.LootBox, [CrateShelf], Crate, crates.OnCatagoryWiseSetEnable)
            ),
            (Raw(""), "", null),
            (
                "store.graffiti",
                "spray",
                ListedInventory(sprays, ItemButtonType.Graffiti, [SprayShelf], Spray, sprays.OnCatagoryWiseSetEnable)
            )
        );
    }

    /// <summary>
    /// The cells follow the catalogue's order, and the ids are passed on as they are, gaps
    /// included.
    /// </summary>
    private static ItemShelf Canopies =>
        Single(ParachuteSkinDataHolder.Instance.parachuteSkinDatas.Select(row => row.cParams.id));

    /// <summary>
    /// The id also picks the badge's colour in StoreLooks by its remainder, so with six colours the
    /// emotes 1 and 7 look alike.
    /// </summary>
    private static ItemShelf EmoteShelf =>
        Single(DanceAnimationDataHolder.Instance.danceAnimationDatas.Select(row => row.cParams.id));

    /// <summary>
    /// An empty catalogue still gives one shelf without items, so the panel keeps a category to
    /// open.
    /// </summary>
    private static ItemShelf CrateShelf =>
        Single(LootboxDataHolder.Instance.lootboxDatas.Select(row => row.cParams.id));

    /// <summary>
    /// As with the other single shelves, the category's index is 0 and the ids need not match
    /// positions in the list.
    /// </summary>
    private static ItemShelf SprayShelf =>
        Single(GraffitiDataHolder.Instance.graffitiDatas.Select(row => row.cParams.id));

    /// <summary>
    /// The path must be spelt just as StoreLooks.Install registers it, "CarSkin/" and then the
    /// loader's material name, or the button's picture is not found.
    /// </summary>
    private static (string Icon, string Name) CarIcon(int id, int skin) =>
        ($"CarSkin/{CarLoader.MaterialName(id, skin)}", CarDataHolder.Instance.GetCarSkinName(id, skin));

    /// <summary>
    /// The path ends in id, dot and skin, so bag 2 with skin 1 ends in "2.1". The name is the
    /// skin's, not the bag's.
    /// </summary>
    private static (string Icon, string Name) BagIcon(int id, int skin) =>
        (
            $"{Constants.StorageBagUi}{id}.{skin}",
            StorageBagDataHolder.Instance.GetStorageBagSkinCommonParameters(id, skin).itemName
        );

    /// <summary>
    /// The skin is ignored, as Single gives 0 for each item. StoreLooks registers the canopy's
    /// model and its picture under this same path, and the type asked for decides which one is
    /// loaded.
    /// </summary>
    private static (string Icon, string Name) Canopy(int id, int _) =>
        (ParachuteSkins.Folder + id, ParachuteSkinDataHolder.Instance.GetParachuteSkinName(id));

    /// <summary>
    /// Takes the catalogue's name as it stands, without the translation step that crates and sprays
    /// go through.
    /// </summary>
    private static (string Icon, string Name) Emote(int id, int _) =>
        (Emotes.Folder + id, DanceAnimationDataHolder.Instance.GetDanceAnimationName(id));

    /// <summary>
    /// The catalogue's name is a key here and is translated once, when the cell is built, so a
    /// button made earlier keeps the words it was made with.
    /// </summary>
    private static (string Icon, string Name) Crate(int id, int _) =>
        (Constants.LootboxPath + id, Translations.Get(LootboxDataHolder.Instance.GetLootboxName(id)));

    /// <summary>
    /// The name is translated at build time, like a crate's.
    /// </summary>
    private static (string Icon, string Name) Spray(int id, int _) =>
        (Constants.GraffitiIcon + id, Translations.Get(GraffitiDataHolder.Instance.GetGraffitiName(id)));

    /// <summary>"Carries: 17 Kg": the value brings its own colon.</summary>
    private static Component Capacity(out Text value) =>
        Row(Label("store.capacity").Muted(), value = Value().Bold()).Gap(0);

    /// <summary>
    /// Building the parts is also what fills the panel's fields: Lists adds the categories, and the
    /// card and the popup set theirs through assignments and out arguments. The facts and the equip
    /// widgets go into the card's extra slot at its foot. The equip button and the equipped badge
    /// both start hidden, so the panel has to show the one that applies.
    /// </summary>
    private static T ListedStore<T>(
        T ui,
        ItemButtonType type,
        IReadOnlyList<ItemShelf> shelves,
        Func<int, int, (string Icon, string Name)> look,
        Action<int> open,
        params Component[] facts
    )
        where T : ListedStorePanel =>
        ui.With(
            Lists(ui.list, type, shelves, look, open, isStore: true),
            OfferCard(
                ui,
                Column([
                        .. facts,
                        Button("store.equip", ui.OnEquipClicked, "check").Primary().As(out ui.equipButton).Hidden(),
                        Equipped().As(out ui.equippedButton).Hidden(),
                    ])
                    .Gap(8)
            ),
            RentPopup(ui)
        );

    /// <summary>
    /// The note for an empty list lies inside the list's panel and is kept in emptyListNote, so the
    /// panel itself shows and hides it. The card starts with the title and goes on with the facts,
    /// in the order they were given.
    /// </summary>
    private static T ListedInventory<T>(
        T ui,
        ItemButtonType type,
        IReadOnlyList<ItemShelf> shelves,
        Func<int, int, (string Icon, string Name)> look,
        Action<int> open,
        params Component[] facts
    )
        where T : ListedInventoryPanel =>
        ui.With(
            Lists(ui.list, type, shelves, look, open, isStore: false).With(EmptyNote().As(out ui.emptyListNote)),
            EquipCard(ui, [ui.informationTitleText = Heading(Raw("")).Wrapped(), .. facts])
        );

    /// <summary>Says in the middle of an empty list why it is empty, beside the card's way to the store.</summary>
    private static Component EmptyNote() =>
        Column(
                Box(Icon("bag", 40).Colored(Theme.Muted).At(Align.Centre)).Height(40),
                Label("store.none-yet").Muted().Centred().Wrapped()
            )
            .Gap(10)
            .Width(ListWidth - 80)
            .At(Align.Centre)
            .Hidden();

    /// <summary>The list on the left: a button for each category when there are several, and its items below.</summary>
    private static Image Lists(
        ItemList list,
        ItemButtonType type,
        IReadOnlyList<ItemShelf> shelves,
        Func<int, int, (string Icon, string Name)> look,
        Action<int> open,
        bool isStore
    )
    {
        // Four to a row: 4 x 96 and three gaps of 4 make 396, which fits the list's 430. A fifth
        // category starts a second row.
        var buttons = Grid(96, 40, 4).Gap(4);
        // The scrolls of the categories lie over one another here and each fills the box, so no
        // more than one should be active at a time.
        var lists = Box().Grow();
        foreach (var (index, shelf) in shelves.Index())
        {
            // Gathers what the panel needs to handle one category: its highlight, label, scroll
            // and item buttons. Without category buttons the highlight and label stay unset.
            var category = new ItemCategory();
            var at = index;
            if (shelves.Count > 1)
                buttons.With(
                    Shape(Theme.Raised, Theme.Radius)
                        .Named($"Category{index}")
                        .With(
                            Shape(Theme.Accent, Theme.Radius).As(out category.hower).Hidden(),
                            category.label = Caption(shelf.Name).Centred().Fill(4)
                        )
                        .Clickable(() => open(at))
                );
            // A lazy query with a side effect: making a cell also adds it to category.buttons. It
            // must run just once, as it does in the spread below; a second pass would make and
            // list each button twice.
            var cells = shelf.Items.Select(item =>
                OfferCell(category.buttons, item.Id, item.Skin, type, look, isStore)
            );
            category.scroll = ScrollGrid(CellWidth, CellHeight, out _, [.. cells]);
            lists.With(category.scroll.Fill());
            // The place in this list is the index that the category's button passes to open, so a
            // shelf must not be skipped or moved.
            list.categories.Add(category);
        }
        // With no shelf or one there is nothing to choose between, so the row of buttons is hidden
        // and the items stand alone.
        return Panel(buttons.Hidden(shelves.Count < 2), lists).Gap(10).Dock(Align.Left, ListWidth);
    }

    /// <summary>An item's button: its picture, its name, and in the store what it costs.</summary>
    private static ItemButton OfferCell(
        List<ItemButton> buttons,
        int id,
        int skin,
        ItemButtonType type,
        Func<int, int, (string Icon, string Name)> look,
        bool isStore
    )
    {
        // The look is asked once, when the cell is made. The name is written straight into the
        // cell, while the icon is kept as a path for the button to load.
        var (icon, name) = look(id, skin);
        var cell = Shape(Theme.Raised, Theme.Radius).Named($"{type}{id}.{skin}").Attach<ItemButton>();
        (cell.itemId, cell.itemTextureId, cell.itemButtonType, cell.iconPath) = (id, skin, type, icon);
        // Through this list the panel reaches the cell later, so a cell left out would be drawn
        // but could not be marked as selected or equipped.
        buttons.Add(cell);
        cell.With(
            cell.buttonImage = Picture().Inset(8, 6, 8, 46),
            Value(name, 12).Bold().Centred().Wrapped().Inset(4, 70, 4, 24)
        );
        // An inventory cell has no price tag, so the field stays unset there, and code that reads
        // it must allow for that.
        if (isStore)
            cell.With(cell.priceTag = Price().At(Align.Bottom, 0, 5));
        return cell.With(
                Frame(Theme.Accent, 2f).As(out cell.howerImage).Hidden(),
                Icon("check", 16).Colored(Theme.Good).At(Align.TopRight, 4, 4).As(out cell.equipImage).Hidden()
            )
            .Set(made => made.Clickable(made.OnClicked));
    }

    /// <summary>A row of sub-tabs over the open one's panel; a sub-tab without a panel is left out.</summary>
    private static T SubHub<T>(T hub, params (Words Name, string Icon, Component? Panel)[] tabs)
        where T : SubTabHub
    {
        // The strip is 40 high and the body starts at 52, which leaves a gap of 12 between them.
        var strip = Row().Gap(6).Height(40).Dock(Align.Top, 40);
        var body = Box().Inset(0, 52, 0, 0);
        foreach (var (index, (name, icon, panel)) in tabs.Index())
        {
            // A missing panel is replaced with an empty box, so that the tab at this index still
            // has a page to switch and the tabs after it keep their numbers.
            var page = panel ?? Box().Named("Empty");
            var tab = new HubTab { panel = page.SceneObject };
            // An empty icon name falls back to the star, as the glyph is needed even for a tab
            // whose button is hidden.
            var glyph = Icon(icon.Length > 0 ? icon : "star", 20);
            tab.categoryIcon = glyph;
            strip.With(
                Shape(Theme.Raised, Theme.Radius)
                    .AsRow()
                    .Pad(12, 0)
                    .Gap(8)
                    .Height(36)
                    .Named($"SubTab{index}")
                    // The open tab's icon turns black, so it lies on a badge of the accent, which is its highlight.
                    .With(
                        Box(Shape(Theme.Accent, Theme.Radius).Fill().As(out tab.hower).Hidden(), glyph.At(Align.Centre))
                            .Size(28),
                        Label(name).Bold()
                    )
                    .Clickable(() => hub.OnItemSelectClicked(index))
                    .Hidden(panel is null)
            );
            // Added for hidden tabs too, because the button sends its index and the hub finds the
            // tab by it.
            hub.tabs.Add(tab);
            // The pages start hidden, so nothing shows under the strip until the hub opens one.
            body.With(page.Fill().Hidden());
        }
        return hub.With(strip, body);
    }
}
