/*
 * Runs the item system inside a simulated match and checks how map points are filled with items,
 * how used items return, how items in reach are offered and when their looks are let go. Tests of
 * placed items go through Place, which begins a match, wires the points and steps time on; the
 * tests of offers and holds begin a match and build single items by hand. Time is moved on with
 * StepSeconds, so loads and timers get a step before their results are read. The item manager, the
 * offer list and the interaction switch are reached through statics, so the order of these calls
 * matters.
 */
using Flagstrife.Content.Items;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Players;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Items;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Details;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Maps;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Tests.Items;

public sealed class MapItemTests : MatchTest
{
    private static ItemManager Manager => ItemManager.Instance!;

    [Fact]
    public void EveryItemHasALookAnIconAndWords()
    {
        // Walks the whole item table, so a row added without a model, material, icon or text fails
        // here under its own name.
        var facts = new ItemInformationGetter();
        var image = UiKit.Picture();
        var rows = ItemDataHolder.Instance.itemDataParameters;
        Assert.Distinct(rows);
        foreach (var row in rows)
        {
            var offer = DetectedItemData.OfItem(row.itemId, 1);
            var model = AssetCatalogue.LoadAsync<MeshAsset>(GroundLooks.LocateModel(row.itemId, isMale: false));
            // The load is asynchronous and its result is read on the next line, so time has to
            // move on first.
            StepSeconds(0.1f);
            Assert.True(model.Result?.mesh is not null, $"{row.itemName} has no model");
            Assert.NotNull(GroundLooks.LocateMaterial(row.itemId, row.itemMaterialPath!, isMale: true));
            facts.LoadItemIcons(image, offer);
            Assert.True(image.Sprite is not null, $"{row.itemName} has no icon");
            Assert.NotEmpty(facts.GetDetectedItemTitle(offer));
            // A brace left in the text means that a placeholder was not filled in.
            Assert.DoesNotContain("{", facts.GetDetectedItemDescription(offer));
            // Ammunition can be described by item id or by category, and both ways must give the
            // same weight for one piece.
            if (offer.Kind == GiftItems.Ammo)
                Assert.Equal(
                    facts.GetOneItemWeight(DetectedItemData.OfAmmo(row.itemData.ammoCategory, 1)),
                    facts.GetOneItemWeight(offer)
                );
        }
        // Checked after the loop, once the titles and descriptions of all rows have been asked
        // for.
        Assert.Empty(Translations.Misses);
    }

    /// <summary>
    /// The number of expected ids is also the number of points placed, so each point must yield one
    /// item. Ten scope points give seven of 44, two of 45 and one of 46; three armour points give
    /// one of 47 and two of 50. The ids are sorted before comparing, so which point gets which item
    /// is left open.
    /// </summary>
    [Theory]
    [InlineData(ItemPointKind.Scope, new[] { 44, 44, 44, 44, 44, 44, 44, 45, 45, 46 })]
    [InlineData(ItemPointKind.Armour, new[] { 47, 50, 50 })]
    [InlineData(ItemPointKind.StorageBag, new[] { 54, 54, 54, 54, 55, 55, 55, 56, 56, 57 })]
    public void DealsInFixedShares(ItemPointKind kind, int[] expected)
    {
        Place(GameMode.BattleRoyaleTeam, kind, expected.Length);
        Assert.Equal(expected, Manager.items.Select(item => item.itemId).Order());
    }

    [Fact]
    public void AGunLiesBesideItsOwnAmmunition()
    {
        // One ammunition position is passed for each point, so the list is read as pairs of a gun
        // and then its ammunition. A point that added one item or three would shift the pairs
        // after it.
        Place(GameMode.BattleRoyaleTeam, ItemPointKind.Weapon, 60, Vector3.UnitX);
        foreach (var pair in Manager.items.Chunk(2))
        {
            // Weapons of these two categories are passed over, but their points still have to fill
            // two places in the list.
            var used = WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(pair[0].itemData.value);
            if (used is AmmoCategory.Melee or AmmoCategory.Shuriken)
                continue;
            // MinigunRifle is the one category whose ammunition lies on the map under another
            // category, Minigun.
            Assert.Equal(
                used == AmmoCategory.MinigunRifle ? AmmoCategory.Minigun : used,
                pair[1].itemData.ammoCategory
            );
            Assert.Same(pair[0].Transform.Parent, pair[1].Transform.Parent);
        }
    }

    /// <summary>
    /// In ClassicShortMode a used item is still used after 119 seconds and back after 121, while in
    /// BattleRoyaleTeam it stays used past that time.
    /// </summary>
    [Theory]
    [InlineData(GameMode.BattleRoyaleTeam, 121f, true)]
    [InlineData(GameMode.ClassicShortMode, 119f, true)]
    [InlineData(GameMode.ClassicShortMode, 121f, false)]
    public void AUsedItemReturnsByTheModesRule(GameMode mode, float seconds, bool stillUsed)
    {
        Place(mode, ItemPointKind.HealthKit, 2);
        // With two items only index 1 is usable: 99 is past the end, -3 is negative and x is no
        // number. Those three must be skipped without an exception and without touching item 0.
        Manager.ReceiveUsedItems("1,99,-3,x");
        StepSeconds(seconds);
        Assert.Equal([false, stillUsed], Manager.items.Select(item => item.huKhuligayelichu));
    }

    [Fact]
    public void AnItemTakenWhileWaitingShowsAgainInTheMatch()
    {
        Place(GameMode.BattleRoyaleTeam, ItemPointKind.HealthKit, 1);
        var item = Manager.items[0];
        GameManager.canCrateInteract = true;
        // The watcher is left where a new object starts and the item was placed at zero, so the
        // item should be within its range once the grid runs.
        Manager.SetGridWatcher(new SceneObject("Watcher").Transform);
        Manager.StartItemGrid();
        StepSeconds(1f);
        Assert.True(item.SceneObject.ActiveInHierarchy);

        item.HuKhuliGayeliChu();
        StepSeconds(12f);
        // The look has been let go by now, so what follows starts from an item that has no
        // renderer.
        Assert.Null(item.renderer);

        Manager.MaliGyeliItemFarithiOnKaro();
        StepSeconds(3f);
        Assert.True(item.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AnOfferEndsWhenItsItemStopsShowing()
    {
        Begin(GameMode.BattleRoyaleTeam);
        // Ammunition left under the gun that it lies beside goes out of sight with the gun.
        var gun = new SceneObject("Gun").Add<ItemInteraction>(item => item.itemId = 1);
        var ammunition = gun.SceneObject.AddChild("Ammunition").Add<ItemInteraction>(item => item.itemId = 34);
        StepSeconds(0.1f);
        gun.OnTriggerStayCall();
        ammunition.OnTriggerStayCall();
        var list = UiReferences.ItemInteractionUi;
        Assert.Equal(2, list.collidedItems.Count);

        // Only the gun is switched off, yet both offers must go, and at once, since no time is
        // stepped before the check.
        gun.SceneObject.SetActive(false);
        Assert.Empty(list.collidedItems);

        gun.SceneObject.SetActive(true);
        // Only the ammunition reports contact again, so the gun must not come back merely because
        // it is active.
        ammunition.OnTriggerStayCall();
        Assert.Equal([34], list.collidedItems.Select(row => row.detectedItemData.itemId));
    }

    [Fact]
    public void AnItemInReachIsOfferedAgainOnceTheListIsEmptied()
    {
        Begin(GameMode.BattleRoyaleTeam);
        var gun = new SceneObject("Gun").Add<ItemInteraction>(item => item.itemId = 1);
        StepSeconds(0.1f);
        gun.OnTriggerStayCall();
        var list = UiReferences.ItemInteractionUi;
        Assert.Single(list.collidedItems);

        // A death, a landing or a respawn empties the list while the player stands by the item.
        list.ResetAllPickedItemList();
        StepSeconds(0.1f);
        // Contact is reported repeatedly while a player stands by an item. The first call has to
        // bring the offer back and the second must not add it twice.
        gun.OnTriggerStayCall();
        gun.OnTriggerStayCall();
        Assert.Equal([1], list.collidedItems.Select(row => row.detectedItemData.itemId));
    }

    [Fact]
    public void AnItemThatLoadedItsLookUnseenLetsItGoWithTheMatch()
    {
        Begin(GameMode.BattleRoyaleTeam);
        GameManager.canCrateInteract = true;
        // Ammunition in range under a gun that is hidden, so that it loads its look and never shows.
        var map = new SceneObject("Map");
        map.SetActive(false);
        var ammunition = map.AddChild("Gun").AddChild("Ammunition").Add<ItemInteraction>(item => item.itemId = 34);
        ammunition.SetMaterialPrefix("D_32");
        // Called directly because the inactive map keeps the item from showing.
        ammunition.EnableItem();
        StepSeconds(0.1f);
        // The same id, prefix and sex as the item uses are needed here, or the counts read would
        // belong to other assets.
        var model = GroundLooks.LocateModel(34, isMale: false)!;
        var material = GroundLooks.LocateMaterial(34, "D_32", isMale: false)!;
        // Taken before the map is destroyed, to prove that there was a hold to release; counts of
        // zero at the end would otherwise pass for an item that never loaded.
        var loaded = (model.HoldCount, material.HoldCount);

        map.Destroy();
        StepSeconds(0.1f);

        Assert.Equal((1, 1), loaded);
        Assert.Equal((0, 0), (model.HoldCount, material.HoldCount));
    }

    [Fact]
    public void GearIdsFromOtherPlayersAreKeptInRange()
    {
        Begin(GameMode.BattleRoyaleTeam);
        var bot = Join(PlayerKind.Bot);
        // Helmet 200 must come out as -1. The skin given is the count of skins, one past the last
        // index, and must come out as 0 while armour 2 is kept.
        bot.ReceiveHelmetId(200, 0f);
        bot.ReceiveArmourId(2, ArmourDataHolder.Instance.GetArmourSkinParameters(2).Count, 0f);
        Assert.Equal(
            (-1, 2, 0),
            (bot.playerHelmet.currentHelmetId, bot.playerArmour.currentArmourId, bot.playerArmour.currentSkinId)
        );
    }

    /// <summary>
    /// Begins a match and fills it with identical points at zero. The root is inactive during the
    /// wiring and activated afterwards, so the points come alive together once all are in place;
    /// the closing half second lets the items be dealt before a test reads the manager.
    /// </summary>
    private void Place(GameMode mode, ItemPointKind kind, int count, params Vector3[] ammunition)
    {
        Begin(mode);
        var root = new SceneObject("Map");
        root.SetActive(false);
        MapItemWiring.Add(root, [.. Enumerable.Repeat(new ItemPoint(kind, Vector3.Zero, 0f, ammunition), count)]);
        root.SetActive(true);
        StepSeconds(0.5f);
    }
}
