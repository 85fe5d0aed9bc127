using Flagstrife.Game.Items.Consumables;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Drops.Records;

/// <summary>A heap of the payload's number of rounds. The local player's come out of the reserve.</summary>
internal sealed class DroppedItemDataGetOnAmmoDrop() : PlayerDropGetter(DroppedItemType.AmmoDrop, scatters: true)
{
    protected override void Fill(DroppedItemData data, PlayerManager player, int itemToDrop, string payload)
    {
        var category = ItemCatalogue.GetItemData(itemToDrop).ammoCategory;
        if (!player.IsLocalOrBot || !category.HasReserve)
            return;

        // A reload may have taken rounds since the bag's row was filled.
        var held = player.IsAI ? int.MaxValue : AmmoManager.Instance.GetAmmoOfCategory(category);
        var rounds = ushort.CreateSaturating(Math.Min(int.Parse(payload), held));
        if (rounds == 0)
            return;
        data.a[(byte)category] = rounds;
        if (player.IsAI)
            return;
        if (rounds == held)
            player.pickedAmmoCategories.Remove(category);
        ItemsUsageRecalculate.Instance.RecalculateUsage(itemToDrop, rounds);
    }
}
