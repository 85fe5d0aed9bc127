/*
 * Hands a picked-up weapon to the local player, first through WeaponDropWhilePickup and then the
 * weapon manager, and asks FlagstrifeWeaponSetter, if there is one, for its ammo.
 */
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Gifts;

internal sealed class WeaponGift : IItemGift
{
    public void GiveGift(ItemPayload payload)
    {
        if (LocalPlayer is not { } player)
            return;
        var weapon = new WeaponInstance(payload.First, 0);
        player.WeaponDropWhilePickup(weapon);
        player.weaponManager.PickUpCrateWeapon(weapon);
        // Keeps the first weapon only: -1 means none has been recorded yet.
        if (DataManager.firstPickedWeaponId == -1)
            DataManager.firstPickedWeaponId = weapon.weaponId;
        FlagstrifeWeaponSetter.Instance?.GetWeaponAmmoFree(weapon.weaponId);
    }
}
