/*
 * Adds grenades through CountedGift, unless a FlagstrifeWeaponSetter exists and one is already
 * held.
 */
using Flagstrife.Game.Match.Arena;
using Flagstrife.Protocol.Items;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Gifts;

/// <summary>The flag mode allows one grenade at a time.</summary>
internal sealed class GrenadeGift()
    : CountedGift(GiftItems.Grenade, Carried.GrenadeIncrease, Hud.explosionPickupUi.SetExplosivesCount)
{
    public override void GiveGift(ItemPayload payload)
    {
        if (FlagstrifeWeaponSetter.Instance is { } pickups)
        {
            // With none held and a quantity of 3, the first call adds its count and the next two
            // stop here.
            if (Carried.pickedGrenade > 0)
                return;
            pickups.CanEnableAllGrenades(false);
        }
        base.GiveGift(payload);
    }
}
