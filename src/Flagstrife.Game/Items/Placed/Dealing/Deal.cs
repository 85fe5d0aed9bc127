/*
 * Picks a random item id from a range or list and hands it to ItemInteraction.Become, which
 * changes the point's data and look. Weapons, helmets, armour and bags also pass a material
 * prefix; the others leave Become to look up the usual one. The mode setters and RandomItemSetter
 * use these methods as the fill actions for their lists.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Gear;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Items.Placed.Dealing;

/// <summary>Each of these puts a random item of one sort on a point.</summary>
internal static class Deal
{
    public const int FuelCanId = 0;

    /// <summary>
    /// The second argument of Range is a count, so the ids are 1 to 15 and 161 to 175.
    /// </summary>
    private static readonly int[] WeaponItemIds = [.. Enumerable.Range(1, 15), .. Enumerable.Range(161, 15)];
    private static readonly int[] LargeAmmoPackIds = [28, 31, 34, 37, 40];

    public static void Explosive(ItemInteraction point) => point.Become(Between(16, 19));

    public static void Medicine(ItemInteraction point) => point.Become(Between(20, 22));

    public static void AnyAmmo(ItemInteraction point) => point.Become(Between(26, 40));

    public static void LargeAmmo(ItemInteraction point) => point.Become(OneOf(LargeAmmoPackIds));

    public static void Melee(ItemInteraction point) => point.Become(Between(68, 77));

    public static void Weapon(ItemInteraction point)
    {
        var itemId = OneOf(WeaponItemIds);
        // Up to two colon-separated fields of the payload form the prefix: "a:b:c" gives "a.b".
        point.Become(itemId, string.Join('.', ItemDataHolder.Instance.GetItemData(itemId).payload.Split(':').Take(2)));
    }

    /// <summary>The point's children become ammunition for the weapon, and join its group so that they outlast it.</summary>
    public static void WeaponWithAmmo(ItemInteraction point)
    {
        // Must come first: Become refreshes itemData, whose value selects the ammunition below.
        Weapon(point);
        var category = WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(point.itemData.value);
        var packs = ItemDataHolder.Instance.GetItemIdListForAmmoCategory(
            category == AmmoCategory.MinigunRifle ? AmmoCategory.Minigun : category
        );
        if (packs.Count == 0)
            return;
        // Copied, because SetParent takes children away from this point during the loop.
        foreach (var child in point.Transform.Children.ToArray())
        {
            if (!child.TryGet<ItemInteraction>(out var ammunition))
                continue;
            ammunition.Become(OneOf(packs));
            // A used weapon's object is switched off, which would hide anything still parented to
            // it.
            child.SetParent(point.Transform.Parent);
        }
    }

    /// <summary>Needs the local player, whose body chooses the material.</summary>
    public static void Helmet(ItemInteraction point)
    {
        var itemId = Between(133, 137);
        // A null LocalPlayer counts as not male, so callers wait for the player.
        var isMale = GameManager.instance.LocalPlayer?.playerPrefabId == PlayerManager.MalePrefabId;
        point.Become(itemId, GearMaterials.Helmet(ItemDataHolder.Instance.GetItemData(itemId).value, isMale));
    }

    public static void Armour(ItemInteraction point, int level) =>
        point.Become(ArmourDataHolder.Instance.GetArmourItemId(level), GearMaterials.Armour(level, 0));

    public static void Bag(ItemInteraction point, int level) =>
        point.Become(
            StorageBagDataHolder.Instance.GetStorageBagItemId(level),
            GearMaterials.Bag(level, ItemInteraction.EquippedBagSkin(level))
        );

    /// <summary>
    /// Both ends can be drawn, as the upper bound of Chance.Range is exclusive: Between(16, 19)
    /// gives 16, 17, 18 or 19.
    /// </summary>
    private static int Between(int first, int last) => Chance.Range(first, last + 1);

    private static int OneOf(IReadOnlyList<int> ids) => ids[Chance.Range(0, ids.Count)];
}
