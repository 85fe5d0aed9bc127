/*
 * Builds the store, the inventory and the rent-card dialog, and registers the pictures they use.
 * Store and Inventory each make a holder, build a panel for each kind into the holder's fields,
 * and give the panels to Hub, which adds a button and a tab for each in the order given. The
 * builders store widgets in the panels' fields as they make them, often hidden, and the panels'
 * own code later fills, shows and hides them. OfferCard and RentPopup are shared by the store's
 * panels and EquipCard by most of the inventory's. Cells are made once from the catalogues, so the
 * catalogues must be loaded before a screen is built.
 */
using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.People;
using Flagstrife.Content.Results;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Widgets;
using Flagstrife.Game.Ui.Store;
using Flagstrife.Game.Ui.Store.Armory;
using Flagstrife.Game.Ui.Store.Clothes;
using Flagstrife.Game.Ui.Store.Panels;
using Flagstrife.Game.Ui.Store.Rentals;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Content.Menu;

/// <summary>
/// The store and the inventory. Each tab is a kind's panel: its list on the left, the lobby's stage in the middle,
/// and on the right what the selected item offers (<see cref="OfferCard"/>) or the way to equip it.
/// </summary>
public sealed partial class StoreScreens : MenuKit
{
    /// <summary>
    /// Must hold the category rows of the shelves: seven buttons of 54 with six gaps of 4 take 402,
    /// which leaves 28 for the panel's margins. Another tab or a wider button needs this sum done
    /// again.
    /// </summary>
    private const float ListWidth = 430f;
    /// <summary>
    /// The rent-card button works out the path of its running light from this width, so the light
    /// moves along with a change here.
    /// </summary>
    private const float CardWidth = 300f;
    /// <summary>
    /// The body's left edge is this width, the screen margin and a gap of 12 further, so the panels
    /// make room by themselves when the tabs grow.
    /// </summary>
    private const float TabsWidth = 150f;
    /// <summary>
    /// The tabs and the panels both start at this height, which leaves the band above them to the
    /// title row and the currencies at 26.
    /// </summary>
    private const float Top = 96f;

    /// <summary>The armory's category tabs, by tab.</summary>
    private static readonly string[] WeaponTabs =
    [
        "store.pistols",
        "store.smgs",
        "store.rifles",
        "store.shotguns",
        "store.snipers",
        "store.heavy",
        "store.launchers",
    ];

    /// <summary>The clothes' category tabs, by tab, with their icons.</summary>
    private static readonly (string Name, string Icon)[] ClothTabs =
    [
        ("store.outfits", "user"),
        ("store.tops", "vest"),
        ("store.bottoms", "run"),
        ("store.hats", "helmet"),
        ("store.masks", "eye"),
        ("store.shoes", "stand"),
        ("store.hair", "star"),
    ];

    /// <summary>
    /// Registers makers, not pictures: a picture is painted when it is loaded. Run it before the
    /// screens load their icons, since they find these pictures by name alone.
    /// </summary>
    public static void Install()
    {
        // Covers the vehicles, canopies, crates and emotes, whose names the cosmetic tabs rebuild
        // as icon paths.
        StoreLooks.Install();
        Resources.Register(
            Constants.C1Small,
            () => ResultsContent.Repaintable(() => ResultsContent.Token("coin", Theme.Accent))
        );
        Resources.Register(
            Constants.Missions,
            () => ResultsContent.Repaintable(() => ResultsContent.Token("trophy", Theme.Info))
        );
        Resources.Register(
            Constants.RentCardBg,
            () => ResultsContent.Repaintable(() => ResultsContent.Glow(Theme.Rgb(0x2C4A3A)))
        );
        // This name is written out rather than taken from a constant, so whatever loads the
        // picture must spell it the same way.
        Resources.Register(
            "BG/WeeklyBonusBG",
            () => ResultsContent.Repaintable(() => ResultsContent.Halo(Theme.Rgb(0x8A6A30)))
        );
    }

    /// <summary>Where the armory's weapon turns: at the character's chest, a step nearer the camera.</summary>
    public static Transform Stand(Transform preview)
    {
        // The stand must stay a child of the preview: Store and Inventory take its parent to find
        // where the other stands belong.
        var stand = new SceneObject("WeaponStand", preview).Transform;
        (stand.LocalPosition, stand.LocalScale) = (new Vector3(0f, 1.1f, -0.6f), new Vector3(2f));
        return stand;
    }

    /// <summary>
    /// Where a throwable turns: as high as the weapons, and large enough to be seen, as a grenade is a tenth of a
    /// rifle's length.
    /// </summary>
    private static Transform ThrowableStand(Transform preview)
    {
        // The scale of 6 is three times that of the weapon's stand, and the place is 0.15 lower
        // with the same step towards the camera.
        var stand = new SceneObject("ThrowableStand", preview).Transform;
        (stand.LocalPosition, stand.LocalScale) = (new Vector3(0f, 0.95f, -0.6f), new Vector3(6f));
        return stand;
    }

    /// <summary>Where the armour preview stands, for each armour by id.</summary>
    public static void PlaceArmour(UiItemsLoader preview)
    {
        // Appends without clearing, so it is meant to run once for each preview. All armours get
        // the same place and scale; the mesh name alone tells them apart.
        foreach (var armour in ArmourDataHolder.Instance.armourDatas)
            preview.ArmourUiLocationDatas.Add(
                new ItemsUiLocationData
                {
                    meshName = GearLoaders.ArmourMesh(armour.cParams.id),
                    position = new Vector3(0f, -0.3f, -0.6f),
                    scale = new Vector3(1.1f),
                }
            );
    }

    /// <summary>
    /// The stand needs a parent, as the stands of the other kinds are made beside it. The
    /// characters are what the hub's turntable turns when the player drags.
    /// </summary>
    public static StorePanel Store(Transform stand, Transform characters)
    {
        var ui = Holder<StorePanel>();
        var stands = MakeStands(stand.Parent!);
        // The panels are stored in the hub's fields first, because the list of tabs below reads
        // them back from there.
        ui.armoryStorePanel = ArmoryStore(stand);
        ui.clothStorePanel = ClothStore();
        ui.carStorePanel = CarStore(stands);
        ui.backPackStorePanel = BagStore();
        ui.parachuteStorePanel = ParachuteStore(stands);
        ui.otherStorePanel = OtherStore(stands);
        // The position in this list is the id that SelectTab sends to the store, so weapons are 0
        // and vehicles 2. Moving an entry changes what each id opens.
        return Hub(
            ui,
            characters,
            "store.title",
            ui.BackButtonPressed,
            ("store.weapons", "crosshair", ui.armoryStorePanel),
            ("store.clothes", "vest", ui.clothStorePanel),
            ("store.vehicles", "steering", ui.carStorePanel),
            ("store.bags", "bag", ui.backPackStorePanel),
            ("store.parachutes", "parachute", ui.parachuteStorePanel),
            ("store.others", "star", ui.otherStorePanel)
        );
    }

    /// <summary>
    /// Has two tabs the store lacks, for explosives and armour, which take 2 and 3. Vehicles are
    /// therefore 4 here but 2 in the store, and an index must not be carried from one screen to the
    /// other.
    /// </summary>
    public static InventoryPanel Inventory(Transform stand, Transform characters)
    {
        var ui = Holder<InventoryPanel>();
        var stands = MakeStands(stand.Parent!);
        ui.armoryInventoryPanel = ArmoryInventory(stand);
        ui.clothsInventoryPanel = ClothInventory();
        // The throwables get a stand of their own next to the weapon's, since they need a far
        // larger scale.
        ui.explosivesPanel = Explosives(ThrowableStand(stand.Parent!));
        ui.armourPanel = Armour();
        ui.carInventoryPanel = CarInventory(stands);
        ui.backPackInventoryPanel = BagInventory();
        ui.parachuteInventoryPanel = ParachuteInventory(stands);
        ui.otherInventoryPanel = OtherInventory(stands);
        // The cart is added after the hub is complete. It sits in the same top right corner as the
        // currencies, 380 further in, so that it stands beside them.
        return Hub(
                ui,
                characters,
                "menu.inventory",
                ui.BackButtonPressed,
                ("store.weapons", "crosshair", ui.armoryInventoryPanel),
                ("store.clothes", "vest", ui.clothsInventoryPanel),
                ("store.explosives", "grenade", ui.explosivesPanel),
                ("store.armour", "shield", ui.armourPanel),
                ("store.vehicles", "steering", ui.carInventoryPanel),
                ("store.bags", "bag", ui.backPackInventoryPanel),
                ("store.parachutes", "parachute", ui.parachuteInventoryPanel),
                ("store.others", "star", ui.otherInventoryPanel)
            )
            .With(IconButton("cart", ui.ShopCartClicked).Named("Shop").Colored(Smoke).At(Align.TopRight, 380, 26));
    }

    /// <summary>
    /// The texts and handles are stored in the panel while the dialog is put together, and the
    /// panel fills in the number of cards and the state of the video. The background does not keep
    /// its proportions, so that it stretches over the whole width of its box of 150.
    /// </summary>
    public static RentCardPanel RentCards()
    {
        var ui = Holder<RentCardPanel>();
        return ui.With(
            Dialog(
                "store.rent-cards",
                ui.OnBackButtonClicked,
                Box(
                        ui.panelBg = Picture().Fill().Set(glow => glow.PreserveAspect = false),
                        Icon("ticket", 96).Colored(Theme.Good).At(Align.Centre)
                    )
                    .Height(150),
                Row(Label("store.cards-held"), Spacer(), ui.rentCardCount = Value().Bold()),
                Paragraph("store.cards-why"),
                ui.adAvailableDescription = Value("", 20).Bold().Centred(),
                Label("store.video-ready").Colored(Theme.Good).As(out ui.adAvailableStatus),
                Label("store.video-none").Muted().As(out ui.adNotAvailableStatus),
                ui.watchAdButton = Button("store.watch", ui.WatchAdButtonClicked, "play").Primary()
            )
        );
    }

    /// <summary>
    /// A card of its own instead of EquipCard, as throwables have no rent timer and no equip
    /// action. The panel's stand is set first, then its buttons are gathered as the cells are made.
    /// </summary>
    private static ExplosivesPanel Explosives(Transform stand)
    {
        var ui = Box().Named(nameof(ExplosivesPanel)).Attach<ExplosivesPanel>();
        ui.stand = stand;
        // Picks weapons by their ammunition, not by their weapon category. An id can stand in more
        // than one row of the upgrade data, and Distinct leaves one cell for each. The query is
        // lazy and runs once, when the cells below are made.
        var throwables = WeaponUpgradeDataHolder
            .Instance.Weapons.Where(weapon => weapon.ammoCategory == Flagstrife.Protocol.Weapons.AmmoCategory.Explosive)
            .Select(weapon => weapon.weaponId)
            .Distinct();
        // Throwables are listed with skin 0 alone, so the picture's path is the id followed by
        // ".0".
        var list = ScrollGrid(
            96,
            64,
            out _,
            [
                .. throwables.Select(id =>
                    ItemCell(ui.itemButtons, id, 0, ItemButtonType.Explosive, $"{Constants.WeaponIcon}{id}.0")
                ),
            ]
        );
        // The equip button has no click handler and the equipped mark is an empty box; both stay
        // hidden and are made so that the panel's fields are filled like those of the other kinds.
        return ui.With(
            Panel(list.Grow()).Dock(Align.Left, ListWidth),
            Panel(
                    ui.informationTitleText = Heading(Raw("")).Wrapped(),
                    // Throwables are picked up in matches: the get-it button says so, and leads back to the lobby.
                    Button("store.in-matches", ui.OnGetItClicked, "search").Named("GetIt"),
                    ui.gunClassText = Caption(Raw("")),
                    // The title already names the throwable.
                    ui.gunNameText = Label(Raw("")).Bold().Hidden(),
                    Button("store.equip", null).As(out ui.equipButton).Hidden(),
                    Box().As(out ui.equippedButton).Hidden()
                )
                .Gap(10)
                .Dock(Align.Right, CardWidth)
        );
    }

    /// <summary>
    /// The card is laid out here and not by EquipCard, as it shows the protection and has no rent
    /// timer.
    /// </summary>
    private static ArmourPanel Armour()
    {
        var ui = Box().Named(nameof(ArmourPanel)).Attach<ArmourPanel>();
        var armours = ArmourDataHolder.Instance.armourDatas;
        // One cell for each pair of armour and skin, flattened into a single list: armours with 2
        // and 3 skins give 5 cells, and one without skins gives none. Making a cell also adds it
        // to the panel's buttons, so the query must run just once.
        var cells = armours.SelectMany(armour =>
            armour.skinParameters.Select(
                (_, skin) =>
                    ItemCell(
                        ui.itemButtons,
                        armour.cParams.id,
                        skin,
                        ItemButtonType.Armour,
                        $"{Constants.ArmourUi}{armour.cParams.id}.{skin}"
                    )
            )
        );
        // The way to the store looks up the inventory panel when it is clicked, not when it is
        // built, and does nothing if there is none at that moment.
        return ui.With(
            Panel(ScrollGrid(96, 64, out _, [.. cells]).Grow()).Dock(Align.Left, ListWidth),
            Panel(
                    ui.informationTitleText = Heading(Raw("")).Wrapped(),
                    Row(Label("store.protection").Muted(), ui.armourDamageProtection = Value().Bold()),
                    Button("store.equip", ui.OnEquipClicked, "check").Primary().As(out ui.equipButton).Hidden(),
                    Equipped().As(out ui.equippedButton).Hidden(),
                    Spacer(),
                    Button("store.go", () => UiReferences.InventoryPanel?.ShopCartClicked(), "cart")
                        .As(out ui.goToStoreButton)
                        .Hidden()
                )
                .Gap(10)
                .Dock(Align.Right, CardWidth)
        );
    }

    /// <summary>
    /// The plain cell, with a picture but no name or price, for explosives and armour. The id, skin
    /// and type tell the panel what was clicked, and the object's name joins the same three, so
    /// armour 1 with skin 2 is "Armour1.2".
    /// </summary>
    private static ItemButton ItemCell(List<ItemButton> buttons, int id, int skin, ItemButtonType type, string icon)
    {
        var cell = Shape(Theme.Raised, Theme.Radius).Named($"{type}{id}.{skin}").Attach<ItemButton>();
        (cell.itemId, cell.itemTextureId, cell.itemButtonType) = (id, skin, type);
        // The panel finds its cells through this list, so each one has to be added to the list of
        // the panel that shows it.
        buttons.Add(cell);
        // The picture is painted when the button first shows.
        cell.iconPath = icon;
        cell.With(cell.buttonImage = Picture().Fill(6));
        return cell.With(
                Frame(Theme.Accent, 2f).As(out cell.howerImage).Hidden(),
                Icon("check", 16).Colored(Theme.Good).At(Align.TopRight, 4, 4).As(out cell.equipImage).Hidden()
            )
            .Set(made => made.Clickable(made.OnClicked));
    }

    /// <summary>A hub: a title bar, its tabs down the left, and the open tab's panel.</summary>
    private static T Hub<T>(
        T ui,
        Transform characters,
        Words title,
        Action onBack,
        params (Words Name, string Icon, Component Panel)[] tabs
    )
        where T : StoreHub
    {
        // The strip and the body share the same top. The body is inset from all four sides, so it
        // takes what room is left and the docked lists and cards keep to the screen's edges.
        var strip = Column().Gap(6).Width(TabsWidth).At(Align.TopLeft, Theme.Margin, Top);
        var body = Box().Inset(TabsWidth + Theme.Margin + 12, Top, Theme.Margin, Theme.Margin);
        foreach (var (index, (name, icon, panel)) in tabs.Index())
        {
            // The tab holds the scene object of the panel, which is what gets switched on and off,
            // and not the panel component.
            var tab = new HubTab { panel = panel.SceneObject };
            // The button calls SelectTab with the tab's index rather than switching pages itself,
            // so a click takes the same path as a call from the game's code. The accent frame is
            // hidden until the tab is the open one.
            strip.With(
                Button(name, () => SelectTab(ui, index), icon)
                    .Painted(Smoke, Theme.Ink)
                    .Aligned(Align.Left)
                    .Height(46)
                    .With(Frame(Theme.Accent, 2f).Floating().As(out tab.hower).Hidden())
            );
            // Added in the same order as the buttons, since the index in the click is a position
            // in this list.
            ui.tabs.Add(tab);
            body.With(panel.Fill().Hidden());
        }
        // The back action is given twice, to the holder's own back handling and to the arrow in
        // the title row, so both leave the screen in the same way. The turntable is kept in
        // ui.turntable and starts with automatic turning off, at a speed of 45, with the
        // characters as its model.
        return ui.OnBack(onBack)
            .With(
                HitArea()
                    .Named("Turntable")
                    .Attach<DragAxis>()
                    .Attach<RotationPlayer>(table =>
                        (table.model, table.canAutoRotate, table.rotationSpeed, ui.turntable) = (
                            characters,
                            false,
                            45f,
                            table
                        )
                    ),
                Shape(Theme.Background with { A = 0.6f }).Faded(Theme.None).Dock(Align.Top, 150),
                Row(IconButton("back", onBack).Colored(Smoke), Title(title).Shadowed())
                    .Gap(16)
                    .At(Align.TopLeft, Theme.Margin, 26),
                Currencies().At(Align.TopRight, Theme.Margin, 26),
                strip,
                body
            );
    }

    /// <summary>
    /// The two hubs have select methods of different names, so the type decides which is called. A
    /// hub of any other type would take the click and do nothing; a new kind of hub needs a branch
    /// here.
    /// </summary>
    private static void SelectTab(StoreHub hub, int id)
    {
        if (hub is StorePanel store)
            store.SelectStoreClicked(id);
        else if (hub is InventoryPanel inventory)
            inventory.SelectInventoryClicked(id);
    }

    /// <summary>
    /// The shelf is made before the rest because it is both a field of the panel and its first
    /// child. The armory has nothing to add to the offer card, so an empty box fills the extra
    /// slot.
    /// </summary>
    private static ArmoryStorePanel ArmoryStore(Transform stand)
    {
        var ui = Box().Named(nameof(ArmoryStorePanel)).Attach<ArmoryStorePanel>();
        ui.shelf = Shelf(ui, stand, isStore: true);
        return ui.With(ui.shelf, OfferCard(ui, Box()), RentPopup(ui));
    }

    /// <summary>
    /// EquipCard must run before the note for the empty list is set up, because it creates the
    /// store button whose state the note follows.
    /// </summary>
    private static ArmoryInventoryPanel ArmoryInventory(Transform stand)
    {
        var ui = Box().Named(nameof(ArmoryInventoryPanel)).Attach<ArmoryInventoryPanel>();
        ui.shelf = Shelf(ui, stand, isStore: false);
        ui.With(ui.shelf, EquipCard(ui, ui.titleText = Heading(Raw(""))));
        SaysWhenEmpty(ui, ui.shelf);
        return ui;
    }

    /// <summary>The weapons by category, and below them the skins of the chosen one.</summary>
    private static ArmoryShelf Shelf(Component panel, Transform stand, bool isStore)
    {
        // The stand and the isStore flag are set before the weapon and skin cells are made, as the
        // cells keep a reference to this shelf.
        var shelf = Panel().Named("Shelf").Width(ListWidth).Dock(Align.Left, ListWidth).Attach<ArmoryShelf>();
        shelf.stand = stand;
        shelf.isStore = isStore;
        var categories = Grid(54, 40, WeaponTabs.Length).Gap(4);
        var lists = Box().Height(150);
        // Maps a tab's index to its weapon ids. Weapons without a category are dropped, and so are
        // those whose ammunition belongs to no tab, for which TabOf gives null. Distinct leaves
        // one cell for a weapon that has several rows, and the order of the data is kept.
        var byTab = WeaponUpgradeDataHolder
            .Instance.Weapons.Where(weapon =>
                weapon.weaponCategory is not Flagstrife.Protocol.Weapons.WeaponCategory.None
            )
            .GroupBy(weapon => ArmoryShelf.TabOf(weapon.ammoCategory))
            .Where(group => group.Key is not null)
            .ToDictionary(
                group => group.Key!.Value,
                group => group.Select(weapon => weapon.weaponId).Distinct().ToList()
            );
        foreach (var (tab, name) in WeaponTabs.Index())
        {
            var index = tab;
            // A tab without weapons gets an empty list and stays in place, so that the tabs after
            // it keep their index.
            var weapons = byTab.GetValueOrDefault(tab) ?? [];
            // The outline of the tab's first weapon, which tells a pistol's tab from a rifle's at a glance.
            var icon =
                weapons.Count > 0
                    ? Picture(Resources.Load<Sprite>(Constants.MaskWeapon + weapons[0])).Size(46, 16)
                    : Icon("crosshair", 20);
            // The images, buttons, highlights and lists of the shelf run side by side, and entry 3
            // of each belongs to the fourth tab. Each must gain exactly one entry on each pass,
            // even for a tab without weapons.
            shelf.catagoryGunsImages.Add(icon);
            var button = Shape(Theme.Raised, Theme.Radius)
                .Named(name)
                // The chosen tab's icon turns black, so it lies on the accent, as the vehicles' tabs do.
                .With(Shape(Theme.Accent, Theme.Radius).As(out var mark).Hidden(), icon.At(Align.Centre))
                .Clickable(() => shelf.EnableCatagoryScrollrect(index))
                // The open tab takes no click, yet is shown in full, lit, not as a locked one.
                .Set(made => made.DimsWhenLocked = false);
            shelf.catagoryButtons.Add(button);
            shelf.highLightedImages.Add(mark);
            categories.With(button);

            // Starts hidden, as the lists of all tabs lie over one another in one box of 150; the
            // shelf shows the chosen one.
            var list = ScrollGrid(96, 64, out _, [.. weapons.Select(id => WeaponCell(shelf, id))]).Fill().Hidden();
            shelf.catagoryScrollRects.Add(list.SceneObject);
            lists.With(list);
        }
        // The skin cells are shared by all weapons, so there are as many as the richest weapon
        // needs: with 3, 5 and 2 skins, five are made. Max throws on an empty sequence, so the
        // retail data must hold at least one weapon.
        var mostSkins = WeaponRetailDataHolder.Instance.weaponRetailDetails.Max(weapon => weapon.skinParameters.Count);
        var skins = ScrollGrid(
                128,
                118,
                out _,
                [.. Enumerable.Range(0, mostSkins).Select(index => SkinCell(shelf, index))]
            )
            .Grow();
        // Holds the whole scroll rather than its cells, so the shelf can show or hide the skins in
        // one step.
        shelf.weaponSkinScrollRect = skins.SceneObject;
        // The name and class lie in one row with its own handle, which lets the shelf switch both
        // at once.
        return shelf.With(
            Row(shelf.gunNameText = Heading(Raw("")), Spacer(), shelf.gunClassText = Caption(Raw("")))
                .As(out shelf.weaponInformations),
            shelf.ammoCatagoryText = Caption(Raw("")),
            categories,
            lists,
            Divider(),
            Caption("store.skins").Caps(),
            skins
        );
    }

    /// <summary>
    /// The cells of all tabs go into the one weaponButtons list, so a position in it is not a
    /// position within a tab; use the weapon's id to find a cell. The picture is made empty here
    /// and left for the button to fill.
    /// </summary>
    private static WeaponButton WeaponCell(ArmoryShelf shelf, int weaponId)
    {
        var cell = Shape(Theme.Raised, Theme.Radius).Named($"Weapon{weaponId}").Attach<WeaponButton>();
        (cell.weaponId, cell.shelf) = (weaponId, shelf);
        shelf.weaponButtons.Add(cell);
        return cell.With(
                cell.weaponIcon = Picture().Fill(6),
                Frame(Theme.Accent, 2f).As(out cell.howerIcon).Hidden(),
                Icon("check", 16).Colored(Theme.Good).At(Align.TopRight, 4, 4).As(out cell.equipIcon).Hidden()
            )
            .Set(made => made.Clickable(made.RedirectWeaponButton));
    }

    /// <summary>
    /// Made without a weapon and hidden, to be filled for whichever weapon is chosen. Its place in
    /// weaponSkinButtons is the index in its name, so the cells must be made in rising order.
    /// </summary>
    private static WeaponSkinButton SkinCell(ArmoryShelf shelf, int index)
    {
        var cell = Shape(Theme.Raised, Theme.Radius).Named($"Skin{index}").Hidden().Attach<WeaponSkinButton>();
        cell.shelf = shelf;
        shelf.weaponSkinButtons.Add(cell);
        return cell.With(
                cell.weaponSkinIcon = Picture().Inset(6, 6, 6, 48),
                cell.weaponSkinName = Value("", 13).Bold().Centred().Inset(4, 72, 4, 26),
                cell.priceTag = Price().At(Align.Bottom, 0, 6),
                cell.weaponRentTimer = Value("", 13).Bold().Colored(Theme.Good).At(Align.Bottom, 0, 6).Hidden(),
                Frame(Theme.Accent, 2f).As(out cell.howerWeaponImage).Hidden(),
                Icon("check", 16).Colored(Theme.Good).At(Align.TopRight, 4, 4).As(out cell.equipImage).Hidden()
            )
            .Set(made => made.Clickable(made.OnWeaponItemSelect));
    }

    /// <summary>
    /// The card's extra slot holds the rent-card text, the button for the default clothes and the
    /// way to the inventory. That last one looks up the store panel at the click and does nothing
    /// when there is none.
    /// </summary>
    private static ClothStorePanel ClothStore()
    {
        var ui = Box().Named(nameof(ClothStorePanel)).Attach<ClothStorePanel>();
        ui.shelf = Wardrobe(isStore: true);
        return ui.With(
            ui.shelf,
            OfferCard(
                ui,
                Column(
                        ui.rentCardDescriptionText = Caption(Raw("")).Wrapped(),
                        Button("store.default", ui.SeDefualtPlayerClicked, "user"),
                        Button("menu.inventory", () => UiReferences.StorePanel?.ClothInventoryClicked(), "bag")
                    )
                    .Gap(8)
            ),
            RentPopup(ui)
        );
    }

    /// <summary>
    /// The card has to be built before the empty note is attached, since the note's condition reads
    /// the store button that EquipCard puts in the panel.
    /// </summary>
    private static ClothsInventoryPanel ClothInventory()
    {
        var ui = Box().Named(nameof(ClothsInventoryPanel)).Attach<ClothsInventoryPanel>();
        ui.shelf = Wardrobe(isStore: false);
        ui.With(
            ui.shelf,
            EquipCard(
                ui,
                ui.informationTitleText = Heading(Raw("")),
                Button("store.default", ui.SeDefualtPlayerClicked)
            )
        );
        SaysWhenEmpty(ui, ui.shelf);
        return ui;
    }

    /// <summary>
    /// Puts the empty list's words in the middle of a shelf for as long as the card offers the way to the store, which
    /// it does exactly while the open category lists nothing.
    /// </summary>
    private static void SaysWhenEmpty(ItemInventoryPanel ui, Component shelf)
    {
        // The note starts hidden and lies on the shelf itself, over the lists, so it serves all
        // categories alike.
        var note = EmptyNote();
        shelf.With(note);
        // The watcher sits on the panel and not on the note it switches. It reads the store
        // button's own active flag, so whatever shows or hides that button also rules the note,
        // and no second check for an empty list is needed.
        ui.Attach<ShownWhile>(watch =>
            (watch.target, watch.condition) = (note.SceneObject, () => ui.goToStoreButton.ActiveSelf)
        );
    }

    /// <summary>The clothes by category, with the choice of body above them.</summary>
    private static ClothShelf Wardrobe(bool isStore)
    {
        // The isStore flag and the selection colour are set before any cell is made, as the lists
        // and cells reach them through the shelf.
        var shelf = Panel().Named("Wardrobe").Dock(Align.Left, ListWidth).Attach<ClothShelf>();
        (shelf.isStore, shelf.selectedItemColor) = (isStore, Theme.Accent);
        var categories = Grid(54, 40, ClothTabs.Length).Gap(4);
        var lists = Box().Grow();
        // The whole catalogue is kept here and filtered once for each tab below.
        var cloths = ClothsDataHolder.Instance.clothDatas;
        foreach (var (tab, (name, glyph)) in ClothTabs.Index())
        {
            var index = tab;
            var icon = Icon(glyph, 20);
            // Icons, highlights and lists are kept side by side by tab, as in the armory, so each
            // pass must add one to each.
            shelf.catagoryIconImages.Add(icon);
            categories.With(
                Shape(Theme.Raised, Theme.Radius)
                    .Named(name)
                    .With(Shape(Theme.Accent, Theme.Radius).As(out var mark).Hidden(), icon.At(Align.Centre))
                    .Clickable(() => shelf.OnCatagoryWiseSetEnable(index))
            );
            shelf.catagoryHowerImages.Add(mark);

            // The list component comes before its cells, because each cell keeps a reference to it
            // and enters itself in its clothItems.
            var list = Box().Fill().Hidden().Attach<ClothsSetInScrollview>();
            list.shelf = shelf;
            // A piece is listed under the tab that TabOf gives for its category; one whose
            // category matches no tab is not listed at all. The comparison is with the tab's
            // position, so the order of ClothTabs must agree with TabOf.
            var scroll = ScrollGrid(
                100,
                112,
                out _,
                [
                    .. cloths
                        .Where(cloth => ClothNames.TabOf(cloth.clothCategory) == tab)
                        .Select(cloth => ClothCell(list, cloth)),
                ]
            );
            // The scroll is made after the component, so it is handed over here, once its cells
            // exist.
            list.scroll = scroll;
            shelf.clothsSetInScrollviews.Add(list.With(scroll.Fill()));
            lists.With(list);
        }
        return shelf.With(
            Row(Body("menu.male", shelf, isMale: true).Grow(), Body("menu.female", shelf, isMale: false).Grow()).Gap(6),
            categories,
            lists
        );
    }

    /// <summary>
    /// One builder for both choices; the flag decides which three fields of the shelf receive the
    /// icon, the label and the frame. The frame starts hidden, so neither body looks chosen until
    /// the shelf marks one.
    /// </summary>
    private static Button Body(Words name, ClothShelf shelf, bool isMale)
    {
        var icon = Icon("user", 20);
        var label = Label(name).Bold();
        var mark = Frame(Theme.Accent, 2f).Floating().Hidden();
        if (isMale)
            (shelf.maleIcon, shelf.maleText, shelf.maleTrueImage) = (icon, label, mark.SceneObject);
        else
            (shelf.femaleIcon, shelf.femaleText, shelf.femaleTrueImage) = (icon, label, mark.SceneObject);
        // The click sends the body as a number, 1 for male and 2 for female, so a zero-based index
        // must not be passed in its place.
        return Shape(Theme.Raised, Theme.Radius)
            .AsRow()
            .Pad(12, 0)
            .Gap(8)
            .Height(40)
            .Named(name.Value)
            .With(icon, label, mark)
            .Clickable(() => shelf.ChangePlayerGender(isMale ? 1 : 2));
    }

    /// <summary>
    /// Starts hidden, so that the list decides which pieces are seen. The object's name comes from
    /// ClothItem.ObjectName, so code that looks for a cell by name should build the name with the
    /// same method.
    /// </summary>
    private static ClothItem ClothCell(ClothsSetInScrollview list, ClothData cloth)
    {
        var cell = Shape(Theme.Raised, Theme.Radius)
            .Named(ClothItem.ObjectName(cloth.clothId))
            .Hidden()
            .Attach<ClothItem>();
        (cell.clothItemId, cell.list) = (cloth.clothId, list);
        // Entered in the list of its own tab, so a tab's list knows its own pieces and no others.
        list.clothItems.Add(cell);
        return cell.With(
                cell.clothImage = Picture().Inset(6, 6, 6, 34),
                cell.priceTag = Price().At(Align.Bottom, 0, 6),
                Frame(Theme.Accent, 2f).As(out cell.howerClothImage).Hidden(),
                Icon("check", 16).Colored(Theme.Good).At(Align.TopRight, 4, 4).As(out cell.equipImage).Hidden()
            )
            .Set(made => made.Clickable(made.OnClothItemSelect));
    }

    /// <summary>A price badge: the currency's icon and the amount of the shorter rent, or a mission's badge.</summary>
    private static PriceTag Price()
    {
        // All four parts start hidden, and the tag turns on those that fit the price it is given.
        // The tag is attached to the row first so that the parts can be stored in its fields as
        // they are made.
        var tag = Row().Gap(4).Height(20).Attach<PriceTag>();
        return tag.With(
            tag.missionIcon = Picture().Size(45, 15).Hidden(),
            tag.c1CurrencyIcon = Picture().Size(18).Hidden(),
            tag.c4CurrencyIcon = Picture().Size(18).Hidden(),
            tag.currencyText = Value("", 14).Bold().Hidden()
        );
    }

    /// <summary>
    /// What the selected item offers, for any kind's store panel: its name, its countdown while rented, the two rent
    /// buttons, a rent card, a video, and where else it is to be had.
    /// </summary>
    private static Image OfferCard(ItemStorePanel ui, Component extra) =>
        Panel(
                ui.titleText = Heading(Raw("")).Wrapped(),
                Rental(out ui.itemRentTimer, out ui.rentTimerPanel),
                Column(
                        RentButton(
                            "store.rent-short",
                            ui.OnRent7DaysClicked,
                            out ui.sevenDaysC1,
                            out ui.sevenDaysC4,
                            out ui.sevenDaysPriceText
                        ),
                        RentButton(
                            "store.rent-long",
                            ui.OnRent15DaysClicked,
                            out ui.fifteenDaysC1,
                            out ui.fifteenDaysC4,
                            out ui.fifteenDaysPriceText
                        )
                    )
                    .Gap(8)
                    .As(out ui.rentButtonsParent)
                    .Hidden(),
                RentCardButton(ui.OnRentCardClicked).As(out ui.rentCardButton).Hidden(),
                Button("store.watch", ui.OnWatchVideoClicked, "play").As(out ui.watchVideoButton).Hidden(),
                Button(Raw(""), ui.OnGetItClicked, "search")
                    .Named("GetIt")
                    .Part(out ui.getItButtonText)
                    .As(out ui.getItButton)
                    .Hidden(),
                Spacer(),
                extra
            )
            .Gap(10)
            .Dock(Align.Right, CardWidth);

    /// <summary>The rent-card button, with a light running round its edge and its icon pulsing.</summary>
    private static Button RentCardButton(Action onClick)
    {
        // Half the card's width less 28 is 150 - 28 = 122, so the horizontal lights travel from
        // -122 to 122 around the button's middle.
        const float HalfWidth = CardWidth / 2f - 28f;
        // The lines on the top and bottom edges are 2 thick and placed by their middle, so
        // stopping 1 short of the edge keeps them within the button.
        const float HalfHeight = Theme.ControlHeight / 2f - 1f;
        var button = Button("store.rent-card", onClick, "ticket");
        var glow = Theme.Good;
        // Floating keeps the lines out of the button's row, so the positions set below hold and
        // the icon and label do not shift.
        Image Line(float width, float height) => Shape(glow, 1f).Size(width, height).Floating().Hidden();
        var lights = button.Attach<RentCardButtonAnimation>(animation =>
        {
            // Takes the button's first child to be the icon that pulses, so nothing may be put in
            // front of it. It is read before the lines are added.
            animation.watchIconObject = button.Transform.Children[0];
            (animation.horizontalStartingPos, animation.horizontalEndingPos) = (-HalfWidth, HalfWidth);
            (animation.verticalStartingPos, animation.verticalEndingPos) = (HalfHeight, -HalfHeight);
        });
        // The long lines of 36 run along the top and bottom, the short ones of 14 along the sides.
        // They are added to the button first and placed afterwards, as their positions are
        // relative to it. Upwards is positive, so the vertical run from HalfHeight to -HalfHeight
        // goes down.
        button.With(
            Line(36f, 2f).As(out var top),
            Line(2f, 14f).As(out var right),
            Line(36f, 2f).As(out var bottom),
            Line(2f, 14f).As(out var left)
        );
        (lights.horizontal, lights.vertical, lights.horizontal1, lights.vertical1) = (
            Placed(top, 0f, HalfHeight),
            Placed(right, HalfWidth + 6f, 0f),
            Placed(bottom, 0f, -HalfHeight),
            Placed(left, -HalfWidth - 6f, 0f)
        );
        return button;

        // Sets the place within the button and returns the transform, which is what the
        // animation's fields take. The side lines are placed 6 beyond the ends of the horizontal
        // run, at 128 and -128.
        static Transform Placed(SceneObject line, float x, float y)
        {
            line.Transform.LocalPosition = new Vector3(x, y, 0f);
            return line.Transform;
        }
    }

    /// <summary>The equip card of any kind's inventory panel.</summary>
    private static Image EquipCard(ItemInventoryPanel ui, params Component[] top) =>
        Panel([
                .. top,
                Rental(out ui.itemRentTimer, out ui.rentTimerPanel),
                Button("store.equip", ui.OnEquipClicked, "check").Primary().As(out ui.equipButton).Hidden(),
                Equipped().As(out ui.equippedButton).Hidden(),
                Spacer(),
                Button("store.go", ui.GoToStore, "cart").As(out ui.goToStoreButton).Hidden(),
            ])
            .Gap(10)
            .Dock(Align.Right, CardWidth);

    /// <summary>
    /// As high as a normal control, so the card keeps its layout when this badge takes the place of
    /// the equip button.
    /// </summary>
    private static Image Equipped() =>
        Shape(Theme.Good with { A = 0.25f }, Theme.Radius)
            .Height(Theme.ControlHeight)
            .With(Label("store.equipped").Bold().Colored(Theme.Good).At(Align.Centre));

    /// <summary>
    /// Gives back two handles: the timer, which writes the time left, and the row's scene object,
    /// which the panel shows while the item is rented. The row starts hidden.
    /// </summary>
    private static Image Rental(out ItemRentTimer timer, out SceneObject panel)
    {
        var area = Shape(Theme.Raised, Theme.Radius).AsRow().Pad(12, 0).Gap(8).Height(Theme.ControlHeight);
        var text = Value("", 20).Bold().Colored(Theme.Good);
        // The text is made first so that the timer has it from the moment it is attached.
        timer = area.Attach<ItemRentTimer>(made => made.rentTimerText = text);
        return area.With(Icon("clock", 20).Colored(Theme.Good), Label("store.rented").Muted(), Spacer(), text)
            .As(out panel)
            .Hidden();
    }

    /// <summary>
    /// Makes the icons of both currencies and an empty price. None of them is hidden here, so the
    /// panel that receives the handles has to choose the icon and write the amount.
    /// </summary>
    private static Button RentButton(Words days, Action onClick, out Image c1, out Image c4, out Text price)
    {
        var button = Shape(Theme.Accent, Theme.Radius)
            .AsRow()
            .Pad(14, 0)
            .Gap(8)
            .Height(48)
            .Named(days.Value)
            .Clickable(onClick);
        // The spacer pushes the currency and the price to the right edge, so the labels of the two
        // rent buttons line up on the left whatever the length of the price.
        return button.With(
            Label(days).Bold().Colored(Theme.OnAccent),
            Spacer(),
            c1 = Icon("coin", 20).Colored(Theme.OnAccent),
            c4 = Icon("gem", 20).Colored(Theme.OnAccent),
            price = Value("", 18).Bold().Colored(Theme.OnAccent)
        );
    }

    /// <summary>The confirmation of a rent: the item's picture, the days or hours, the price, and Yes.</summary>
    private static Image RentPopup(ItemStorePanel ui) =>
        Dialog(
                Raw(""),
                ui.OnCloseRentPopup,
                Box(ui.rentPopupImage = Picture().Fill(8)).Height(160),
                Row(ui.yesRentCurrencyImage = Picture().Size(28), ui.yesRentPriceText = Value("", 24).Bold())
                    .Gap(8)
                    .Aligned(Align.Centre),
                ButtonRow(
                    Button("shell.cancel", ui.OnCloseRentPopup),
                    Button("shell.yes", ui.OnYesRentClicked).Named("RentYes").Primary()
                )
            )
            .Part(out ui.rentPurchaseTitleText)
            .As(out ui.rentPurchasePanel)
            .Hidden();
}
