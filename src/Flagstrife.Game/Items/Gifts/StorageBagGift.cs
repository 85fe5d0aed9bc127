/*
 * Drops the local player's old bag, records the new one, hands it to the player and tells the bag
 * screen.
 */
using Flagstrife.Game.Data;
using Flagstrife.Game.Items.Catalogues;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Gifts;

internal sealed class StorageBagGift : IItemGift
{
    public void GiveGift(ItemPayload payload)
    {
        if (LocalPlayer is not { } player)
            return;
        if (Carried.storageBagId != -1)
            player.ManuallyDropItem(StorageBagDataHolder.Instance.GetStorageBagItemId(Carried.storageBagId), 1);
        // Without a skin field, the skin equipped for this bag in Gamedata is used, or 0 if it has
        // none.
        var skinId =
            payload.Skin ?? DataManager.Instance.Gamedata.equippedBackPackSkin.GetValueOrDefault(payload.First);
        Carried.SetStoragebagIdSkinId(payload.First, skinId);
        player.NichethiBagMali(payload.First, skinId);
        player.IfBagIsFullThanRemoveItems();
        BagScreen.OnStorageBagChanged();
    }
}
