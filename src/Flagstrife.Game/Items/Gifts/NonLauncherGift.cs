/*
 * Puts a melee weapon in the primary or secondary slot that its category names. Swap first drops
 * what the slot held and tells the local player of the change; then the HUD's id and the slot are
 * set together. Other categories change no slot.
 */
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Gifts;

/// <summary>Takes a melee weapon in place of the one in its slot.</summary>
internal sealed class NonLauncherGift : IItemGift
{
    public void GiveGift(ItemPayload payload)
    {
        var weapon = new WeaponInstance(payload.First, 0);
        switch (Armoury.GetCategoryOfWeapon(weapon.weaponId))
        {
            case WeaponCategory.PrimaryNonLauncher:
                // The old weapon is passed before the next line replaces it, since Swap needs
                // both.
                Swap(weapon, Arms.primaryNonLauncher);
                (Hud.primaryNonLauncherId, Arms.primaryNonLauncher) = (weapon.weaponId, weapon);
                break;
            case WeaponCategory.SecondaryNonLauncher:
                Swap(weapon, Arms.secondaryNonLauncher);
                (Hud.secondaryNonLauncherId, Arms.secondaryNonLauncher) = (weapon.weaponId, weapon);
                BagScreen.OnMeleeChanged();
                break;
        }
        Hud.OnEnableNonLauncher();
    }

    private static void Swap(WeaponInstance weapon, WeaponInstance previous)
    {
        if (!previous.IsNone)
            LocalPlayer?.ManuallyDropItem(ItemCatalogue.GetItemId(previous.weaponId, GiftItems.NonLauncher), 1);
        LocalPlayer?.NonLauncherItemPickKari(weapon, previous);
    }
}
