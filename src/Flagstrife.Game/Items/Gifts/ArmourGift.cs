/*
 * Puts picked-up armour in place of what the local player wears: the old piece is dropped, the new
 * one recorded and handed to the player, and the HUD and bag screen told.
 */
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Match.Arena;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Gifts;

internal sealed class ArmourGift : IItemGift
{
    public void GiveGift(ItemPayload payload)
    {
        if (LocalPlayer is not { } player)
            return;
        var (armours, skinId) = (ArmourDataHolder.Instance, payload.Skin ?? 0);
        // Has to run before SetArmourIdSkinId, which overwrites the old id.
        if (Carried.armourId != -1)
            player.ManuallyDropItem(armours.GetArmourItemId(Carried.armourId), 1);
        Carried.SetArmourIdSkinId(payload.First, skinId);
        // Without a health field the piece gets its catalogue health.
        player.NichethiArmourMaliyu(
            payload.First,
            skinId,
            payload.Health ?? armours.GetArmourDataOf(payload.First).health
        );
        Hud.EnableArmourObject(true);
        BagScreen.OnArmourChanged();
        FlagstrifeWeaponSetter.Instance?.CanEnableArmour(false);
    }
}
