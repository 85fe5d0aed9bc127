/*
 * Puts a picked-up helmet in place of the local player's current one, dropping the old, recording
 * the new and telling the HUD and bag screen.
 */
using Flagstrife.Game.Data.Catalogues.Gear;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Gifts;

internal sealed class HelmetGift : IItemGift
{
    public void GiveGift(ItemPayload payload)
    {
        if (LocalPlayer is not { } player)
            return;
        var helmets = HelmetDataHolder.Instance;
        // The old id must be read before SetHelmetId replaces it.
        if (Carried.helmetId != -1)
            player.ManuallyDropItem(helmets.GetHelmetItemId(Carried.helmetId), 1);
        Carried.SetHelmetId(payload.First);
        player.NichethiHelmetMaliyu(payload.First, payload.Health ?? helmets.GetHelmetDataOf(payload.First).health);
        Hud.EnableHelmetObject(true);
        BagScreen.OnHelmetChanged();
    }
}
