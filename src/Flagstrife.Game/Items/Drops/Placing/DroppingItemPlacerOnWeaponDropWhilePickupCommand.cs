/*
 * Makes room for a gun about to be picked up. If the picked weapon's group is at its maximum,
 * Execute hands that group's list and last selected slot to Drop, which takes the gun from its
 * owner and places it with its clip.
 */
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Drops.Placing;

/// <summary>Drops the selected gun of the picked weapon's group, when that group is full.</summary>
internal sealed class DroppingItemPlacerOnWeaponDropWhilePickupCommand(int pickedWeaponId) : DropCommand
{
    public override void Execute()
    {
        var category = Armoury.GetCategoryOfWeapon(pickedWeaponId);
        if (category.IsPrimary && Arms.PrimaryGuns.Count >= WeaponSet.MostPrimaries)
            Drop(Arms.PrimaryGuns, Arms.lastSelectedPrimaryGunIndex);
        else if (category.IsSecondary && Arms.SecondaryGuns.Count >= WeaponSet.MostSecondaries)
            Drop(Arms.SecondaryGuns, Arms.lastSelectedSecondaryGunIndex);
    }

    private void Drop(List<WeaponInstance> guns, int slot)
    {
        // The rounds are read before the removal, while the slot still holds this gun's data.
        var clip = Owner.weaponManager.GetCurrentAmmoAtIndex(guns[slot], slot);
        Owner.weaponManager.RemoveWeaponInstanceDataAtIndex(slot, guns[slot], dropWhilePickup: true);
        PlaceWeapon(DroppedItemType.WeaponDropWhilePickup, guns[slot], clip);
    }
}
