/*
 * Tallies loot under text names, so that what a player carries can be compared with what drops
 * hold. AddItem, AddDrop and AddCarried fill a ledger, and all of them end in Add, which sums
 * entries of the same name. DifferenceFrom then subtracts the expected ledger from this one, name
 * by name, with a missing name counting as zero: "item 22 +1" means one more here than expected.
 */
using Flagstrife.Game.Items;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Matches.Loot;

/// <summary>How much there is of each item, gun and kind of round. Rounds in clips count with the loose ones.</summary>
internal sealed class LootLedger
{
    /// <summary>
    /// Keys take three forms, "item", "gun" and "rounds", which keep an item and a gun with the
    /// same number apart.
    /// </summary>
    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);

    public void AddItem(int itemId, int count) => Add($"item {itemId}", count);

    public void AddDrop(DroppedItemData drop, int times = 1)
    {
        foreach (var (itemId, count) in drop.pi)
            AddItem(itemId, count * times);
        foreach (var (category, rounds) in drop.a)
            AddRounds((AmmoCategory)category, rounds * times);
        // A gun without an entry for its clip counts as having an empty one.
        foreach (var gun in drop.w.Keys)
            AddGun(gun, drop.dwa.GetValueOrDefault(gun), times);
    }

    /// <summary>Reads what the player can use and wears, and not the list from which drops are made.</summary>
    public void AddCarried(PlayerManager player)
    {
        var (bag, arms, items) = (UiReferences.ItemsBagStore, WeaponSetManager.Instance, ItemDataHolder.Instance);
        AddItem(items.GetItemId(1, GiftItems.Injection), bag.pickedMedkit);
        AddItem(items.GetItemId(1, GiftItems.EnergyDrink), bag.pickedEnergyDrink);
        AddItem(items.GetItemId(1, GiftItems.PainKiller), bag.pickedPainKiller);
        AddItem(items.GetItemId(1, GiftItems.Grenade), bag.pickedGrenade);
        AddItem(items.GetItemId(1, GiftItems.Smokebomb), bag.pickedSmokebomb);
        AddItem(items.GetItemId(1, GiftItems.Scope6X), bag.pickedScope4X);
        AddItem(items.GetItemId(1, GiftItems.Fuel), player.fuelCount);
        AddWorn(player.playerArmour.currentArmourId, GiftItems.Armour);
        AddWorn(player.playerHelmet.currentHelmetId, GiftItems.Helmet);
        AddWorn(player.playerStorageBag.currentStorageBagId, GiftItems.StorageBags);
        foreach (var melee in (WeaponInstance[])[arms.primaryNonLauncher, arms.secondaryNonLauncher])
            AddWorn(melee.IsNone ? ItemsBagStore.None : melee.weaponId, GiftItems.NonLauncher);
        // Takes only categories that are their own reserve, so a reserve shared by several is
        // counted once.
        foreach (var category in Enum.GetValues<AmmoCategory>().Where(it => it.HasReserve && it == it.Reserve))
            AddRounds(category, AmmoManager.Instance.GetAmmoOfCategory(category));
        // The slot starts again at zero for the secondary guns, since each list is numbered before
        // the two are joined.
        foreach (var (slot, gun) in arms.PrimaryGuns.Index().Concat(arms.SecondaryGuns.Index()))
            AddGun(gun, player.weaponManager.GetCurrentAmmoAtIndex(gun, slot), 1);
    }

    /// <summary>Empty when both agree.</summary>
    public string DifferenceFrom(LootLedger expected) =>
        string.Join(
            ", ",
            _counts
                .Keys.Union(expected._counts.Keys)
                .Select(name =>
                    (name, More: _counts.GetValueOrDefault(name) - expected._counts.GetValueOrDefault(name))
                )
                .Where(entry => entry.More != 0)
                .Select(entry => $"{entry.name} {entry.More:+0;-0}")
        );

    /// <summary>
    /// An empty slot adds nothing. Other ids count within their kind and are first turned into the
    /// item id that drops use.
    /// </summary>
    private void AddWorn(int id, GiftItems kind)
    {
        if (id != ItemsBagStore.None)
            AddItem(ItemDataHolder.Instance.GetItemId(id, kind), 1);
    }

    /// <summary>
    /// The clip is that of one gun, so two guns with 30 rounds each add 2 guns and 60 rounds.
    /// </summary>
    private void AddGun(WeaponInstance gun, int clip, int times)
    {
        Add($"gun {gun.weaponId}", times);
        AddRounds(WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(gun.weaponId), clip * times);
    }

    /// <summary>
    /// Filing under the reserve category is what brings rounds in clips and loose rounds to the
    /// same name.
    /// </summary>
    private void AddRounds(AmmoCategory category, int rounds) => Add($"{category.Reserve} rounds", rounds);

    private void Add(string name, int count) => _counts[name] = _counts.GetValueOrDefault(name) + count;
}
