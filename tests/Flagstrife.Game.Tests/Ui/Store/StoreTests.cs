/*
 * Drives the store, the inventory, the daily gifts and the lobby tutorial through their own click
 * handlers and checks what ends up on screen and in the saved record. The panel tests start with
 * Build, which mounts a store and an inventory on one preview stand, then move between tabs with
 * Open, pick goods with ShowSkin or ShowCloth and pay through Rent. The static Record is shared by
 * the panels, the rental manager and the assertions. The constructor fills both balances and
 * trusts a clock first, since prices and rental ends are compared exactly. Tests of persistence
 * take a snapshot, call Relaunch and compare the record with it.
 */
using Flagstrife.Content;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Menu;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Tests.Data;
using Flagstrife.Game.Tutorial;
using Flagstrife.Game.Tutorial.Lobby;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store;
using Flagstrife.Game.Ui.Store.Armory;
using Flagstrife.Game.Ui.Store.Clothes;
using Flagstrife.Game.Ui.Store.Gifts;
using Flagstrife.Game.Ui.Store.Others;
using Flagstrife.Game.Ui.Store.Panels;
using Flagstrife.Game.Ui.Store.Rentals;
using Flagstrife.Game.Weapons.Arsenal;
using static Flagstrife.Game.Tests.Tutorial.LobbyFixture;

namespace Flagstrife.Game.Tests.Ui.Store;

/// <summary>The store and the inventory as the menu lays them out, over the shipped catalogues.</summary>
public sealed class StoreTests : SavedGameTest
{
    /// <summary>
    /// Starting balance of both currencies. The tests that rent a whole catalogue pay out of it
    /// without topping up, so it has to exceed the sum of the prices that one test pays.
    /// </summary>
    private const int Plenty = 1_000_000;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each starts from this setup.
    /// TheDaysClaimIsSavedOnlyWithItsGift repeats the three calls after its Relaunch, before it
    /// claims again.
    /// </summary>
    public StoreTests()
    {
        GameContent.Install();
        // Rental ends are computed from this clock, so it is set before any test grants or reads a
        // rental.
        InternetTimeFetcher.Trust(Now);
        LongLivedObjects.AddInterface();
        (Record.C1, Record.C4) = (Plenty, Plenty);
    }

    /// <summary>
    /// Flattens the catalogues whose items carry a CommonParameters record. A skinned item yields
    /// its own record first and then one per skin, so an item with two skins gives three entries,
    /// while an item without skins gives one. Weapons and cloths are left to the callers, which
    /// pass their own record types to StoreOffer.Of.
    /// </summary>
    private static IEnumerable<CommonParameters> EveryOfferOfCommonRecords =>
        new IEnumerable<CatalogueItem>[]
        {
            ArmourDataHolder.Instance.armourDatas,
            StorageBagDataHolder.Instance.storageBagDatas,
            CarDataHolder.Instance.carDatas,
            ParachuteSkinDataHolder.Instance.parachuteSkinDatas,
            DanceAnimationDataHolder.Instance.danceAnimationDatas,
            LootboxDataHolder.Instance.lootboxDatas,
            GraffitiDataHolder.Instance.graffitiDatas,
        }
            .SelectMany(items => items)
            .SelectMany(item =>
                item is SkinnedItem skinned
                    ? skinned.skinParameters.Select(skin => skin.cParams).Prepend(item.cParams)
                    : [item.cParams]
            );

    /// <summary>
    /// Joins weapon skins, cloths and the common records into one list of offers and keeps those
    /// whose source is the rent store. An offer with that source but a short price of zero, or one
    /// that does not count as for rent, fails and is printed.
    /// </summary>
    [Fact]
    public void EveryItemForRentIsPricedInALiveCurrency()
    {
        var offers = WeaponRetailDataHolder
            .Instance.weaponRetailDetails.SelectMany(weapon => weapon.skinParameters.Select(StoreOffer.Of))
            .Concat(ClothsDataHolder.Instance.clothDatas.Select(StoreOffer.Of))
            .Concat(EveryOfferOfCommonRecords.Select(StoreOffer.Of))
            .Where(offer => offer.Source == KyaKyaThiMale.RentStore)
            .ToList();
        // Assert.All passes on an empty list, so without this check a filter that matched nothing
        // would go unnoticed.
        Assert.NotEmpty(offers);
        Assert.All(offers, offer => Assert.True(offer.IsForRent && offer.ShortPrice > 0, $"{offer}"));
    }

    /// <summary>
    /// The game has no crate to open nor any other source, so a skin that the store shows and does not rent is a
    /// mission's reward, whose get-it button leads to that mission.
    /// </summary>
    [Fact]
    public void EveryWeaponSkinNotForRentComesFromAMission()
    {
        // Reduced to distinct sources, so a failure names the unexpected source once and not once
        // for each skin that has it.
        var sources = WeaponRetailDataHolder
            .Instance.weaponRetailDetails.SelectMany(weapon => weapon.skinParameters.Select(StoreOffer.Of))
            .Select(offer => offer.Source)
            .Distinct();
        Assert.All(
            sources,
            source =>
                Assert.Contains(source, new[] { KyaKyaThiMale.None, KyaKyaThiMale.RentStore, KyaKyaThiMale.Mission })
        );
    }

    /// <summary>Every weapon skin of the store: listed with its picture and price, rented, equipped, and kept.</summary>
    [Fact]
    public void EveryWeaponSkinIsListedRentedEquippedAndKept()
    {
        var (store, inventory) = Build();
        var armory = store.armoryStorePanel!;
        store.SelectStoreClicked(StorePanel.WeaponsTab);
        // Holds the last skin equipped on each weapon. A later skin of the same weapon overwrites
        // the earlier one, as it does in the record.
        var equipped = new Dictionary<int, int>();
        // Counts the rented skins so that the two rent lengths alternate: the first is rented for
        // 15 days, the second for 30, the third for 15 again.
        var row = 0;
        foreach (var weapon in WeaponRetailDataHolder.Instance.weaponRetailDetails)
        {
            // A weapon whose ammo category has no tab on the shelf is not sold, and the shelf must
            // then have no button for it.
            var isSold =
                ArmoryShelf.TabOf(WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(weapon.weaponId))
                is not null;
            Assert.Equal(isSold, armory.shelf.weaponButtons.Any(button => button.weaponId == weapon.weaponId));
            // A weapon without upgrade data still has its shelf button checked above, but its
            // skins are passed over.
            if (!isSold || !WeaponUpgradeDataHolder.Instance.IsWeaponDataAvailable(weapon.weaponId))
                continue;
            // The position in skinParameters serves as the skin's id: it forms the key
            // "weapon:skin", finds the button and is the value written to equippedWeaponSkin.
            foreach (var (skin, record) in weapon.skinParameters.Index())
            {
                var offer = StoreOffer.Of(record);
                var key = $"{weapon.weaponId}:{skin}";
                var button = ShowSkin(armory.shelf, weapon.weaponId, skin);
                // A missing button compares as false, so a skin that is not listed may have either
                // no button or an inactive one.
                Assert.Equal(armory.IsListed(offer, key), button?.SceneObject.ActiveSelf == true);
                if (button is null || !button.SceneObject.ActiveSelf)
                    continue;
                Assert.NotNull(button.weaponSkinIcon.Sprite);
                // A listed skin that cannot be rented has to offer the get-it button instead, and
                // the rent and equip steps below do not apply to it.
                if (!offer.IsForRent)
                {
                    Assert.True(armory.getItButton.ActiveSelf, key);
                    continue;
                }
                Assert.Equal($"x {offer.ShortPrice}", button.priceTag.currencyText.Value);
                Rent(armory, offer, isShort: row++ % 2 == 0);

                var shelf = inventory.armoryInventoryPanel!.shelf;
                // Selecting -1 first leaves the current tab, so the weapons tab is chosen afresh
                // after the rent even if it was already the selected one.
                inventory.SelectInventoryClicked(-1);
                inventory.SelectInventoryClicked(InventoryPanel.WeaponsTab);
                // Equips skin 0 before the rented one, so the second equip has a change to make.
                // For skin 2 the record reads 0 and then 2; without this step a value left from
                // earlier could satisfy the final check.
                ShowSkin(shelf, weapon.weaponId, 0);
                inventory.armoryInventoryPanel.OnEquipClicked();
                Assert.Equal(0, Record.equippedWeaponSkin[weapon.weaponId]);
                Assert.True(ShowSkin(shelf, weapon.weaponId, skin)!.SceneObject.ActiveSelf, key);
                inventory.armoryInventoryPanel.OnEquipClicked();
                Assert.Equal(skin, Record.equippedWeaponSkin[weapon.weaponId]);
                equipped[weapon.weaponId] = skin;
                // The inventory was opened last, so the store's tab is selected again before the
                // next skin is looked up on its shelf.
                store.SelectStoreClicked(StorePanel.WeaponsTab);
            }
        }

        // Shows that at least one skin went through the whole rent and equip path, since the loop
        // can skip a weapon or skin at several points.
        Assert.NotEmpty(equipped);
        // ToList takes the keys now. A lazy query would run after Relaunch and compare the
        // reloaded record with itself.
        var rentals = Record.rentableWeaponSkin.Keys.Order().ToList();
        Relaunch();
        Assert.Equal(rentals, Record.rentableWeaponSkin.Keys.Order());
        Assert.All(equipped, pair => Assert.Equal(pair.Value, Record.equippedWeaponSkin[pair.Key]));
    }

    /// <summary>Every cloth of the store: listed with its picture and price, rented, worn and taken off, and kept.</summary>
    [Fact]
    public void EveryClothIsListedRentedWornAndKept()
    {
        var (store, inventory) = Build();
        var clothes = store.clothStorePanel!;
        var wardrobe = inventory.clothsInventoryPanel!;
        var row = 0;
        foreach (var cloth in ClothsDataHolder.Instance.clothDatas)
        {
            // A negative tab means the category has no place in the store. Such a cloth is only
            // required not to be for rent.
            var tab = ClothNames.TabOf(cloth.clothCategory);
            var offer = StoreOffer.Of(cloth);
            if (tab < 0)
            {
                Assert.False(offer.IsForRent, cloth.clothName);
                continue;
            }
            // Selected on each round because the previous round may have ended in the inventory.
            store.SelectStoreClicked(StorePanel.ClothesTab);
            var item = ShowCloth(clothes.shelf, cloth, tab);
            Assert.Equal(clothes.IsListed(offer, $"{cloth.clothId}"), item.SceneObject.ActiveSelf);
            if (!item.SceneObject.ActiveSelf || !offer.IsForRent)
                continue;
            Assert.NotNull(item.clothImage.Sprite);
            Assert.Equal($"x {offer.ShortPrice}", item.priceTag!.currencyText.Value);
            // In the store a click selects the cloth and tries it on without touching the equipped
            // ids. The same handler in the wardrobe below does change them.
            item.OnClothItemSelect();
            Assert.Equal(cloth.clothId, clothes.shelf.SelectedClothId);
            Assert.False(Record.IsClothItemEquipped(cloth.clothId), "a cloth tried on before it is rented");
            Rent(clothes, offer, isShort: row++ % 2 == 0);

            inventory.SelectInventoryClicked(-1);
            inventory.SelectInventoryClicked(InventoryPanel.ClothesTab);
            // ShowCloth is called again with the wardrobe's shelf, because the store and the
            // inventory each hold their own button for the same cloth.
            var owned = ShowCloth(wardrobe.shelf, cloth, tab);
            Assert.True(owned.SceneObject.ActiveSelf, cloth.clothName);
            owned.OnClothItemSelect();
            Assert.True(Record.IsClothItemEquipped(cloth.clothId), cloth.clothName);
            // A second click on a worn cloth takes it off, so the handler is a toggle.
            owned.OnClothItemSelect();
            Assert.False(Record.IsClothItemEquipped(cloth.clothId), cloth.clothName);
            // The third click puts the cloth on again, so that there is something worn to compare
            // after the restart.
            owned.OnClothItemSelect();
        }

        // Both lists are copied before Relaunch, and sorted because the comparison is about which
        // ids are kept and not about their order.
        var (rentals, worn) = (Record.rentableClothes.Keys.Order().ToList(), Record.equippedClothIds.Order().ToList());
        Assert.NotEmpty(rentals);
        Relaunch();
        Assert.Equal(rentals, Record.rentableClothes.Keys.Order());
        Assert.Equal(worn, Record.equippedClothIds.Order());
    }

    /// <summary>The cosmetics' panels, by kind: the store's tab and sub-tab, the inventory's, and what is worn.</summary>
    public static TheoryData<string> Cosmetics => ["vehicles", "bags", "parachutes", "emotes", "crates", "sprays"];

    /// <summary>
    /// Gives one test body what differs between the kinds. A Sub of -1 stands for a tab without
    /// sub-tabs. Worn is a function and not a value, so it can be read once before and once after
    /// Relaunch. It returns an empty string for emotes and sprays, which have nothing to equip. The
    /// last arm takes any other name, so a kind added to Cosmetics without an arm here would be
    /// tested as sprays.
    /// </summary>
    private static (
        ListedStorePanel Store,
        ListedInventoryPanel Inventory,
        int StoreTab,
        int InventoryTab,
        int Sub,
        Func<string> Worn
    ) Cosmetic(StorePanel store, InventoryPanel inventory, string kind) =>
        kind switch
        {
            "vehicles" => (
                store.carStorePanel!,
                inventory.carInventoryPanel!,
                2,
                InventoryPanel.VehiclesTab,
                -1,
                () => string.Join(",", Record.equippedCarSkin.OrderBy(pair => pair.Key))
            ),
            "bags" => (
                store.backPackStorePanel!,
                inventory.backPackInventoryPanel!,
                3,
                InventoryPanel.BagsTab,
                -1,
                () =>
                    $"{Record.equipedStorageBagId} {string.Join(",", Record.equippedBackPackSkin.OrderBy(pair => pair.Key))}"
            ),
            "parachutes" => (
                Member<ListedStorePanel>(store, 4, 0),
                Member<ListedInventoryPanel>(inventory, InventoryPanel.ParachutesTab, 0),
                4,
                InventoryPanel.ParachutesTab,
                0,
                () => $"{Record.equipedParachuteSkinId}"
            ),
            "emotes" => (
                Member<ListedStorePanel>(store, 5, 0),
                Member<ListedInventoryPanel>(inventory, InventoryPanel.OthersTab, 0),
                5,
                InventoryPanel.OthersTab,
                0,
                () => ""
            ),
            "crates" => (
                Member<ListedStorePanel>(store, 5, 1),
                Member<ListedInventoryPanel>(inventory, InventoryPanel.OthersTab, 1),
                5,
                InventoryPanel.OthersTab,
                1,
                () => $"{Record.equipedLootBoxId}"
            ),
            _ => (
                Member<ListedStorePanel>(store, 5, 3),
                Member<ListedInventoryPanel>(inventory, InventoryPanel.OthersTab, 3),
                5,
                InventoryPanel.OthersTab,
                3,
                () => ""
            ),
        };

    /// <summary>
    /// Finds a panel by tab and sub-tab index. The lookups are not guarded, so a tab without a
    /// sub-hub or a negative sub throws here, and a panel without a T comes back as null.
    /// </summary>
    private static T Member<T>(StoreHub hub, int tab, int sub)
        where T : class => hub.SubHub(tab)!.tabs[sub].panel.Get<T>()!;

    /// <summary>
    /// Every vehicle skin, bag skin, canopy, emote, death crate and spray: listed with its picture and price, rented,
    /// equipped where it is worn, and kept over a restart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cosmetics))]
    public void EveryCosmeticIsListedRentedEquippedAndKept(string kind)
    {
        var (store, inventory) = Build();
        var (shop, owned, storeTab, inventoryTab, sub, worn) = Cosmetic(store, inventory, kind);
        var rented = 0;
        // The index of each category is also the argument that shows that category, in the shop
        // and in the inventory alike.
        foreach (var (category, shelf) in shop.list.categories.Index())
        foreach (var button in shelf.buttons)
        {
            // Reopens the store on each round, as the previous one may have ended in the
            // inventory. The tab has to be open before its category is shown.
            Open(store, storeTab, sub);
            shop.OnCatagoryWiseSetEnable(category);
            var offer = button.offerOf!(button)!.Value;
            Assert.Equal(shop.IsListed(offer, button.Key), button.SceneObject.ActiveSelf);
            if (!button.SceneObject.ActiveSelf)
                continue;
            // The shop's buttons and flags below describe the selected item, so the item is
            // clicked before they are read.
            shop.ItemClicked(button.Key);
            Assert.Equal(button.Key, shop.SelectedKey);
            Assert.NotNull(button.buttonImage.Sprite);
            // An item that is not for rent shows the get-it button only if its source is not the
            // rent store and the player has not already rented it.
            if (!offer.IsForRent)
            {
                Assert.Equal(
                    offer.Source != KyaKyaThiMale.RentStore && !shop.IsSelectedRented,
                    shop.getItButton.ActiveSelf
                );
                continue;
            }
            // What the player owns from the start has nothing to rent.
            if (!shop.rentButtonsParent.ActiveSelf)
                continue;
            Assert.Equal($"x {offer.ShortPrice}", button.priceTag!.currencyText.Value);
            // The counter alternates the short and the long rent, and after the loop it also
            // proves that something was rented.
            Rent(shop, offer, isShort: rented++ % 2 == 0);

            Open(inventory, inventoryTab, sub);
            owned.OnCatagoryWiseSetEnable(category);
            // The button's key is shared by both panels, so the item rented in the shop can be
            // selected by it in the inventory.
            owned.ItemClicked(button.Key);
            Assert.Equal(button.Key, owned.SelectedKey);
            Assert.True(owned.IsSelectedOwned, button.Key);
            Assert.True(owned.rentTimerPanel.ActiveSelf, button.Key);
            // Emotes and sprays are owned without being worn, so neither the equip nor the
            // equipped button may show.
            if (kind is "emotes" or "sprays")
            {
                Assert.False(owned.equipButton.ActiveSelf || owned.equippedButton.ActiveSelf, button.Key);
                continue;
            }
            Assert.True(owned.equipButton.ActiveSelf, button.Key);
            owned.OnEquipClicked();
            Assert.True(owned.IsSelectedEquipped && owned.equippedButton.ActiveSelf, button.Key);
        }

        Assert.True(rented > 0, kind);
        // Both snapshots are finished strings, so reloading the record cannot change them.
        var rentals = Rentals(shop.Kind);
        var wearing = worn();
        Relaunch();
        Assert.Equal(rentals, Rentals(shop.Kind));
        Assert.Equal(wearing, worn());

        // A kind keeps its rentals either by numeric id or by "item:skin" key. The id table is
        // tried first, and a null from it leads to the skin table. The keys are sorted as text,
        // which puts 10 before 2, but this does not matter as both sides are sorted alike.
        static string Rentals(RewardItem kind) =>
            string.Join(
                ",",
                (Record.ItemRentals(kind)?.Keys.Select(id => $"{id}") ?? Record.SkinRentals(kind)!.Keys).Order()
            );
    }

    /// <summary>Equipping the first paint of a vehicle takes its rented one off, and a bag's skin picks that bag.</summary>
    [Fact]
    public void EquippingOneSkinTakesTheOtherOffAndABagsSkinPicksTheBag()
    {
        var (_, inventory) = Build();
        // Grants the rentals directly, without the store or any payment. The key "3:1" is vehicle
        // 3 with skin 1, and "2:2" is bag 2 with skin 2.
        StoreRentals.Grant(RewardItem.Carskin, "3:1", 15);
        StoreRentals.Grant(RewardItem.StorageBagSkin, "2:2", 15);
        Open(inventory, InventoryPanel.VehiclesTab, -1);
        var cars = inventory.carInventoryPanel!;
        cars.OnCatagoryWiseSetEnable(3);
        cars.ItemClicked("3:1");
        cars.OnEquipClicked();
        // With skin 1 on, the first paint must still offer to be equipped. Equipping it sets the
        // vehicle's one entry to 0, after which skin 1 offers to be equipped again.
        cars.ItemClicked("3:0");
        Assert.True(cars.equipButton.ActiveSelf);
        cars.OnEquipClicked();
        Assert.Equal(0, Record.equippedCarSkin[3]);
        cars.ItemClicked("3:1");
        Assert.True(cars.equipButton.ActiveSelf);

        Open(inventory, InventoryPanel.BagsTab, -1);
        var bags = inventory.backPackInventoryPanel!;
        bags.OnCatagoryWiseSetEnable(2);
        bags.ItemClicked("2:2");
        bags.OnEquipClicked();
        // Only the skin was equipped, yet the bag's id is set along with it: one click writes both
        // 2 as the bag and 2 as its skin.
        Assert.Equal((2, 2), (Record.equipedStorageBagId, Record.equippedBackPackSkin[2]));
        Assert.Equal(": 25 Kg", bags.capacityValueText.Value.Replace(',', '.'));
    }

    /// <summary>A canopy rented for currency logs nothing, by a rent card it logs the card; an emote logs both.</summary>
    [Theory]
    [InlineData(4, 0, new[] { "Event USE_RENT_CARD ParachuteSkin=" })]
    [InlineData(5, 0, new[] { "Event 15DAY_RENT Others_Emotes=", "Event USE_RENT_CARD Others_Emotes=" })]
    public void TheRentEventsOfAKindAreLoggedAsItSays(int tab, int sub, string[] expected)
    {
        var (store, _) = Build();
        Open(store, tab, sub);
        var shop = Member<ListedStorePanel>(store, tab, sub);
        // Two that are for rent and not the player's yet.
        var (first, second) = shop
            .list.Buttons.Where(button => button.SceneObject.ActiveSelf)
            .Where(button =>
            {
                shop.ItemClicked(button.Key);
                return shop.rentButtonsParent.ActiveSelf;
            })
            .Take(2)
            .ToList() switch
        {
            [var a, var b] => (a, b),
            var found => throw new InvalidOperationException($"{found.Count} to rent"),
        };
        // The search above left its last match selected. The test goes back to category 0 before
        // it starts to listen.
        shop.OnCatagoryWiseSetEnable(0);
        var events = new List<string>();
        void Listen(Flagstrife.Engine.LogEntry entry)
        {
            // Keeps only the rent events and cuts each after its equals sign, so "Event
            // USE_RENT_CARD ParachuteSkin=4" is stored without the 4 and the expected texts need
            // no item id.
            if (entry.Message.StartsWith("Event ", StringComparison.Ordinal) && entry.Message.Contains("RENT"))
                events.Add(entry.Message[..(entry.Message.IndexOf('=') + 1)]);
        }
        // The log's event is static and outlives the test, so the handler is removed in the
        // finally block even when an assertion fails.
        Flagstrife.Engine.Log.Written += Listen;
        try
        {
            shop.ItemClicked(first.Key);
            // Pays for the first item in currency. The second goes by card, so the order of the
            // expected events is currency first and card second.
            Rent(shop, shop.Offer, isShort: true);
            // One card is enough for the second item. OnRentCardClicked only chooses the way to
            // pay; the rental is confirmed by the same yes handler as a paid one.
            Record.RentCard = 1;
            shop.ItemClicked(second.Key);
            shop.OnRentCardClicked();
            shop.OnYesRentClicked();
            Assert.True(shop.IsSelectedRented);
        }
        finally
        {
            Flagstrife.Engine.Log.Written -= Listen;
        }
        Assert.Equal(expected, events);
    }

    [Fact]
    public void ASprayShowsOnItsWall()
    {
        var (store, _) = Build();
        Open(store, 5, 3);
        // Fetched as the concrete GraffitiStorePanel, because the test needs its Spray object and
        // selects by number.
        var sprays = store.SubHub(5)!.tabs[3].panel.Get<GraffitiStorePanel>()!;
        sprays.ItemClicked(2);
        // Lets a second of frames pass between the click and the check that the spray is active.
        StepSeconds(1f);
        Assert.True(sprays.Spray?.ActiveSelf, "the spray to show");
        Assert.NotNull(
            sprays.Spray!.Transform.Children[0].Get<Flagstrife.Engine.Rendering.MeshRenderer>()!.Material.MainTexture
        );
    }

    [Fact]
    public void AnEmptyInventoryOfEmotesLeadsToTheirStoreSubTab()
    {
        // Nothing is rented in this test, so the emotes list is empty and must show its note and
        // the button to the store.
        var (store, inventory) = Build();
        Open(inventory, InventoryPanel.OthersTab, 0);
        var emotes = Member<ListedInventoryPanel>(inventory, InventoryPanel.OthersTab, 0);
        Assert.True(emotes.goToStoreButton.ActiveSelf);
        Assert.True(emotes.emptyListNote?.ActiveSelf, "the empty list to say why");
        Assert.Equal("Emote", emotes.informationTitleText.Value);
        emotes.GoToStore();
        // The move to the store is checked after two seconds of frames. Tab 5 with sub-tab 0 is
        // the place that Cosmetic gives for the store's emotes.
        StepSeconds(2f);
        Assert.Equal(5, store.SelectedTab);
        Assert.Equal(0, store.SubHub(5)!.SelectedCatagory);
    }

    [Fact]
    public void TheWeaponsAndTheThrowablesCardsAreHeadedByTheChosenOnesName()
    {
        var (_, inventory) = Build();
        var names = WeaponUpgradeDataHolder.Instance;
        Open(inventory, InventoryPanel.WeaponsTab, -1);
        var weapons = inventory.armoryInventoryPanel!;
        // Makes sure a weapon is selected before its id is used to look up the expected name.
        Assert.True(weapons.shelf.SelectedWeaponId >= 0, "a weapon to be chosen");
        Assert.Equal(names.GetWeaponUpgradeDataOf(weapons.shelf.SelectedWeaponId)!.name, weapons.titleText.Value);

        // Tab 2 holds the throwables. Their heading is the name followed by a translated phrase in
        // markup, so the expected text is built with the same translation lookup.
        Open(inventory, 2, -1);
        var throwables = inventory.explosivesPanel!;
        Assert.Equal(
            $"{names.GetWeaponUpgradeDataOf(throwables.SelectedWeaponId)!.name}  <b><size=11>"
                + $"{Flagstrife.Engine.Assets.Translations.Get("Get It From")}</size></b>",
            throwables.informationTitleText.Value
        );
    }

    /// <summary>
    /// Selects -1 before the wanted tab, so that the tab is entered afresh even when it is already
    /// open. The two hubs have differently named select methods, hence the type tests. The sub-tab
    /// comes last, since it belongs to the tab just opened, and a negative sub skips it.
    /// </summary>
    private static void Open(StoreHub hub, int tab, int sub)
    {
        if (hub is StorePanel store)
        {
            store.SelectStoreClicked(-1);
            store.SelectStoreClicked(tab);
        }
        else if (hub is InventoryPanel inventory)
        {
            inventory.SelectInventoryClicked(-1);
            inventory.SelectInventoryClicked(tab);
        }
        if (sub >= 0)
            hub.SubHub(tab)!.OnItemSelectClicked(sub);
    }

    [Fact]
    public void TooLittleGrantsNothingAndNamesTheCurrency()
    {
        var (store, _) = Build();
        store.SelectStoreClicked(StorePanel.WeaponsTab);
        var armory = store.armoryStorePanel!;
        var weapon = armory.shelf.weaponButtons[0].weaponId;
        // Looks for a skin rented in C1, because that is the only balance the test lowers. The
        // index found is also the skin's id.
        var skin = WeaponRetailDataHolder
            .Instance.GetWeaponSkinParameters(weapon)
            .ToList()
            .FindIndex(record => StoreOffer.Of(record).IsForRent && record.rentCurrencyType == CurrencyType.C1);
        ShowSkin(armory.shelf, weapon, skin);
        // One less than the price is the boundary: with a price of 50 the balance is 49. It is set
        // after ShowSkin because Offer follows the selected skin.
        Record.C1 = armory.Offer.ShortPrice - 1;

        armory.OnRent7DaysClicked();
        armory.OnYesRentClicked();

        // The refused rent must leave the balance as it was and create no rental.
        Assert.Equal(armory.Offer.ShortPrice - 1, Record.C1);
        Assert.False(armory.IsSelectedRented);
        Assert.True(UiReferences.NotHaveEnoughCurrencyPopup!.IsLive);
        Assert.True(armory.IsRentPopupOpen, "the rent popup to stay under the currency's");
    }

    /// <summary>
    /// Only the two largest units are shown and the rest is dropped. 1800 minutes are 1 day and 6
    /// hours; 1441 are 1 day, 0 hours and 1 minute, so the minute disappears; 90 are 1 hour and 30
    /// minutes; 59 fall to minutes and seconds.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, "01d  06h")]
    [InlineData(24 * 60 + 1, "01d  00h")]
    [InlineData(90, "01h  30m")]
    [InlineData(59, "59m  00s")]
    public void ACountdownReadsTwoUnitsTwoSpacesApart(int minutes, string expected) =>
        Assert.Equal(expected, ItemRentTimer.Format(TimeSpan.FromMinutes(minutes)));

    /// <summary>
    /// Skin 1 has expired and skin 2 has not. Wearing 1 falls back to skin 0, while wearing 2 stays
    /// 2. In both cases the rental "1:1" is removed and "1:2" is kept.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void AnExpiredSkinIsTakenOffOnlyIfItIsTheOneWorn(int worn, int after)
    {
        var rentals = ItemsRentTimeManager.Instance!;
        // A negative length puts the end of the rental in the past, so it has expired as soon as
        // it is given.
        rentals.GiveRentItem(RewardItem.Weapon, "1:1", -1f);
        rentals.GiveRentItem(RewardItem.Weapon, "1:2", 1f);
        Record.equippedWeaponSkin[1] = worn;
        // The rental manager is not called directly here; ten seconds of frames give it time to
        // notice the expired rental.
        StepSeconds(10f);
        Assert.Equal(
            (after, false, true),
            (
                Record.equippedWeaponSkin[1],
                Record.rentableWeaponSkin.ContainsKey("1:1"),
                Record.rentableWeaponSkin.ContainsKey("1:2")
            )
        );
    }

    /// <summary>A match dresses the player only in what the trusted clock still lends them, and ends the rest.</summary>
    [Fact]
    public void AMatchStartsWithOnlyTheRentalsThatTheTrustedClockStillAllows()
    {
        var rentals = ItemsRentTimeManager.Instance!;
        // The slightly negative lengths make rentals that have just ended. For each kind the test
        // has at least one of these or one still running.
        rentals.GiveRentItem(RewardItem.Cloth, 383, -0.01f);
        rentals.GiveRentItem(RewardItem.Cloth, 68, 1f);
        rentals.GiveRentItem(RewardItem.Weapon, "1:1", -0.01f);
        rentals.GiveRentItem(RewardItem.Carskin, "3:1", -0.01f);
        rentals.GiveRentItem(RewardItem.ParachuteSkin, 4, 1f);
        (Record.equippedWeaponSkin[1], Record.equippedCarSkin[3], Record.equipedParachuteSkinId) = (1, 1, 4);
        // The items are put on by writing the record directly, so the expired ones are worn even
        // though no panel would have equipped them.
        Record.equippedClothIds.AddRange([383, 68]);

        // No frames are stepped before this call, so the removals checked below come from
        // StopForMatch itself and not from the periodic check.
        rentals.StopForMatch();

        Assert.Equal([68], Record.rentableClothes.Keys);
        Assert.DoesNotContain(383, Record.equippedClothIds);
        Assert.Contains(68, Record.equippedClothIds);
        // The expired weapon and vehicle skins fall back to 0, while parachute 4 is still rented
        // and stays on.
        Assert.Equal(
            (0, 0, 4),
            (Record.equippedWeaponSkin[1], Record.equippedCarSkin[3], Record.equipedParachuteSkinId)
        );
        Assert.Empty(Record.rentableWeaponSkin);
        Assert.Empty(Record.rentableCarSkin);
    }

    [Fact]
    public void ASecondArmourInTheSameSkinIsShown()
    {
        var (_, inventory) = Build();
        Record.SetArmourItemData(new() { armourParams = Flagstrife.Game.Data.Records.ItemParameters.Owned(0) });
        Record.SetArmourItemData(new() { armourParams = Flagstrife.Game.Data.Records.ItemParameters.Owned(1) });
        inventory.SelectInventoryClicked(3);
        var armour = inventory.armourPanel!;
        // The preview has one renderer object that both armours use, so the test can hold on to it
        // while the selection changes.
        var shown = UiReferences.UiItemsLoader!.renderer.SceneObject;

        armour.ItemClicked("0:0");
        StepSeconds(1f);
        Assert.True(shown.ActiveSelf);
        // The second armour differs in its id but has the same skin 0 as the first. Choosing it
        // must not leave the shared preview hidden.
        armour.ItemClicked("1:0");
        StepSeconds(1f);
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void TheDaysClaimIsSavedOnlyWithItsGift()
    {
        var coins = Record.C1;
        Claim();
        // Relaunching at once, before any frame has passed, must lose the day and the coins
        // together: the count is still 0 and the balance unchanged.
        Relaunch();
        Assert.Equal((0, coins), (Record.DayCount, Record.C1));

        InternetTimeFetcher.Trust(Now);
        GameContent.Install();
        LongLivedObjects.AddInterface();
        Claim();
        // With five seconds of frames after the claim, the gift of 50 arrives and the day is saved
        // with it, so both survive the restart.
        StepSeconds(5f);
        Relaunch();
        Assert.Equal((1, coins + 50), (Record.DayCount, Record.C1));

        // Mounts a new calendar each time and runs a whole claim: load, open by command, then take
        // the gift. The status changes at once, before the reward has been saved.
        static void Claim()
        {
            var calendar = UiReferences.WeeklyGiftController = UiKit
                .Canvas("Gifts")
                .With(GiftScreen.Build())
                .Mount()
                .GetInChildren<WeeklyGiftController>(includeInactive: true)!;
            calendar.Load();
            new WeeklyBonusCommands().Execute();
            Assert.True(calendar.IsLive);
            Assert.Equal(DailyGiftItem.Claimable, calendar.dailyGiftItems[0].Status);
            Assert.False(calendar.dailyGiftItems[0].claimedMarkObject.ActiveSelf);
            calendar.GetGift(false);
            Assert.Equal(DailyGiftItem.ClaimedToday, calendar.dailyGiftItems[0].Status);
            // The claimed day is marked, the next one is not.
            Assert.Equal(
                (true, false),
                (
                    calendar.dailyGiftItems[0].claimedMarkObject.ActiveSelf,
                    calendar.dailyGiftItems[1].claimedMarkObject.ActiveSelf
                )
            );
        }
    }

    [Fact]
    public void TheLastDayOfTheFourthWeekStartsTheFirstAgain()
    {
        (Record.DayCount, Record.WeekNo, Record.LastGiftDateTime) = (6, 4, Now.AddDays(-1));
        var calendar = UiReferences.WeeklyGiftController = UiKit
            .Canvas("Gifts")
            .With(GiftScreen.Build())
            .Mount()
            .GetInChildren<WeeklyGiftController>(includeInactive: true)!;
        calendar.Load();
        new WeeklyBonusCommands().Execute();
        calendar.GetGift(false);
        StepSeconds(5f);
        // The claim carries both counters over, from day 6 of week 4 to day 0 of week 1, while the
        // calendar still marks the item of the day just claimed.
        Assert.Equal((0, 1), (Record.DayCount, Record.WeekNo));
        Assert.Equal(DailyGiftItem.ClaimedToday, calendar.dailyGiftItems[6].Status);
        // The payload for the first day is 50, the amount that the test above adds to the coins,
        // and 100 when the last argument is true.
        Assert.Equal(
            ("50", "100"),
            (WeeklyBonusCommands.GiftOf(0, 1, false).payload, WeeklyBonusCommands.GiftOf(0, 1, true).payload)
        );
    }

    /// <summary>The lobby tutorial's store steps: the top-body list, its cloth, the first rent option and yes.</summary>
    [Fact]
    public void TheLobbyTutorialRentsItsClothThroughTheStoresOwnHandlers()
    {
        var (store, _) = Build();
        var clothes = store.clothStorePanel!;
        store.SelectStoreClicked(StorePanel.ClothesTab);
        // Gender 1 is the male list, as in ShowCloth. It is shown before the tutorial's cloth is
        // looked up in the top-body list.
        clothes.shelf.ChangePlayerGender(1);
        var tutorialCloth = clothes
            .shelf.clothsSetInScrollviews[TopBodyStep.TopBodyTab]
            .clothItems.Single(item => item.SceneObject.Name == ClothListStep.TutorialCloth);
        var overlay = new SceneObject("Overlay");
        // Each step receives its targets by field name. The index path given to Control has to
        // match the path later given to Press, as 0, 1 does for the rent button.
        var manager = Manager(
            Step<TutorialStep3Command>(3, ("topBodyParent", overlay), ("topBodyButton", Control("Tops", 0, 0))),
            Step<TutorialStep4Command>(
                4,
                ("clothSelectParent", overlay),
                ("clothSelectButton", ListCopy(clothes.shelf)),
                (ClothListStep.TutorialCloth, tutorialCloth.SceneObject)
            ),
            Step<TutorialStep5Command>(5, ("rentButtonsParent", overlay), ("rent15Day", Control("Rent", 0, 1))),
            Step<TutorialStep6Command>(6, ("rentPopupBg", overlay), ("rentItemPopup", Control("Yes", 0, 0))),
            Step<TutorialStep7Command>(7)
        );
        // PerformNextStep advances from the current step, so starting from 2 enters step 3, and
        // the first press then moves on to step 4.
        manager.currentStep = 2;
        manager.PerformNextStep();
        Press(overlay, 0, 0);
        Assert.Equal(TopBodyStep.TopBodyTab, clothes.shelf.SelectedTab);
        Assert.Equal(4, manager.currentStep);

        var real = clothes.shelf.SelectedList!.clothItems;
        var copy = LobbyStep.Descend(Shown(overlay), 0, 0)!.Get<ScrollView>()!;
        var copied = copy.Content.Children;
        // The copy must match the real list in scroll position, item names and visibility, so that
        // the item the player clicks in the copy is the one lying at that place in the store.
        Assert.Equal(clothes.shelf.SelectedList.scroll!.VerticalPosition, copy.VerticalPosition);
        Assert.Equal(
            real.Select(item => (item.SceneObject.Name, item.SceneObject.ActiveSelf)),
            copied.Select(item => (item.SceneObject.Name, item.SceneObject.ActiveSelf))
        );
        // The click goes to the copied item that carries the relay, and cloth 68 becomes selected
        // on the store's real shelf.
        copied[ClothListStep.RelayItem].SceneObject.Send("CustomScriptClick");
        Assert.Equal(68, clothes.shelf.SelectedClothId);
        Assert.Equal(5, manager.currentStep);

        var coins = Record.C1;
        // The first press takes the rent option and the second answers yes. The price paid is the
        // short one, so this option is the shorter rent.
        Press(overlay, 0, 1);
        Press(overlay, 0, 0);
        Assert.True(Record.rentableClothes.ContainsKey(68));
        Assert.Equal(coins - StoreOffer.Of(ClothsDataHolder.Instance.GetClothDataOfCloth(68)).ShortPrice, Record.C1);
        Assert.Equal(7, manager.currentStep);
    }

    /// <summary>The copy laid last over the menu; one that was clicked goes at the end of the frame.</summary>
    private static SceneObject Shown(SceneObject overlay) => overlay.Transform.Children[^1].SceneObject;

    /// <summary>
    /// Follows child indexes down from the newest copy on the overlay. The copy is looked up on
    /// each press, because every step lays its own.
    /// </summary>
    private static void Press(SceneObject overlay, params int[] path) =>
        LobbyStep.Descend(Shown(overlay), path)!.Send("CustomScriptClick");

    /// <summary>The store's top-body list under a frame, with the relay on its fourteenth item.</summary>
    private static SceneObject ListCopy(ClothShelf shelf)
    {
        var root = new SceneObject("Cloths");
        // The template is kept inactive; the test reads and clicks the copy found on the overlay.
        root.SetActive(false);
        var frame = root.AddChild("Frame");
        var list = shelf.clothsSetInScrollviews[TopBodyStep.TopBodyTab].scroll!.SceneObject.Copy(frame.Transform);
        var item = list.Get<ScrollView>()!.Content.Children[ClothListStep.RelayItem].SceneObject;
        // The relay is tied to the button of this copied item, not to the one in the store's own
        // list.
        item.Add<TutorialUIButtonClick>(relay => relay.weaponPickButton = item.Get<Button>()!);
        return root;
    }

    /// <summary>
    /// The loader and its renderer come first, because the armour, the bags and the stand are
    /// placed with them. Both panels are also published in UiReferences, where other code can reach
    /// them, and they are enabled only after the canvas is mounted.
    /// </summary>
    private static (StorePanel Store, InventoryPanel Inventory) Build()
    {
        var stage = new SceneObject("Stage");
        var preview = stage.AddChild("Preview");
        UiReferences.UiItemsLoader = preview.Add<UiItemsLoader>(loader =>
            loader.renderer = preview.AddChild("Item").Add<MeshRenderer>()
        );
        StoreScreens.PlaceArmour(UiReferences.UiItemsLoader);
        StoreScreens.PlaceBags(UiReferences.UiItemsLoader);
        var stand = StoreScreens.Stand(preview.Transform);
        var store = UiReferences.StorePanel = StoreScreens.Store(stand, stage.Transform);
        var inventory = UiReferences.InventoryPanel = StoreScreens.Inventory(stand, stage.Transform);
        UiKit.Canvas("Store").With(store, inventory, StoreScreens.RentCards()).Mount();
        store.EnableInUi();
        inventory.EnableInUi();
        return (store, inventory);
    }

    /// <summary>
    /// Lets the shelf lay out the weapon's skins, then finds the button for this one. It returns
    /// null if there is none. An inactive button is returned without being selected, so callers
    /// check ActiveSelf before relying on the panel's selection.
    /// </summary>
    private static WeaponSkinButton? ShowSkin(ArmoryShelf shelf, int weaponId, int skin)
    {
        shelf.WeaponSpawnButtons(weaponId, skin);
        var button = shelf.weaponSkinButtons.Find(button => button.weaponId == weaponId && button.skinId == skin);
        if (button is { SceneObject.ActiveSelf: true })
            button.OnWeaponItemSelect();
        return button;
    }

    /// <summary>
    /// Sets the gender before the tab, then finds the cloth's button. Single throws if the cloth is
    /// missing or listed twice. The button may be inactive and is not clicked here, so callers
    /// decide both.
    /// </summary>
    private static ClothItem ShowCloth(ClothShelf shelf, ClothData cloth, int tab)
    {
        shelf.ChangePlayerGender(cloth.isMaleCloth ? 1 : 2);
        shelf.OnCatagoryWiseSetEnable(tab);
        return shelf.clothsSetInScrollviews[tab].clothItems.Single(item => item.clothItemId == cloth.clothId);
    }

    /// <summary>The shorter rent lasts 15 days and the longer one 30, whatever their buttons are called.</summary>
    private static void Rent(ItemStorePanel panel, StoreOffer offer, bool isShort)
    {
        // The balance is read before any click, as the price is later checked against the
        // difference. With a price of 50, a balance of 1,000,000 must become 999,950.
        var (balance, price, days) = isShort ? (Balance(), offer.ShortPrice, 15) : (Balance(), offer.LongPrice, 30);
        if (isShort)
            panel.OnRent7DaysClicked();
        else
            panel.OnRent15DaysClicked();
        Assert.Contains($"{days}", panel.rentPurchaseTitleText.Value);
        // The end is compared exactly, so the clock must read the same here as when the rental is
        // granted by the next call.
        var asked = InternetTimeFetcher.GetCurrentDateTime();
        panel.OnYesRentClicked();

        Assert.Equal(balance - price, Balance());
        // The rental is looked up by the panel's selected key, so the item has to be selected
        // before Rent is called. It must also not be rented already if its end is to be exactly 15
        // or 30 days from now.
        Assert.Equal(asked.AddDays(days), StoreRentals.End(panel.Kind, panel.SelectedKey));
        Assert.True(panel.rentTimerPanel.ActiveSelf);
        Assert.False(panel.IsRentPopupOpen);

        // Reads the balance that the offer is priced in. Any currency other than C4 is taken from
        // C1.
        int Balance() => offer.Currency == CurrencyType.C4 ? Record.C4 : Record.C1;
    }
}
