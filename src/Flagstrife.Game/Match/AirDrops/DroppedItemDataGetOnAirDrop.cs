using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Drops.Records;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Match.AirDrops;

/// <summary>Builds the record of a crate's contents from an air-drop loadout.</summary>
public sealed class DroppedItemDataGetOnAirDrop : IDroppedItemDataGetter
{
    /// <summary>Stands where other drops have the id of the player who left them.</summary>
    private const int AirDropOwnerId = 105000;

    private const byte NoUpgradeLevel = 255;

    public DroppedItemData GetDroppedItemData(PlayerManager? player, string pickUpId, int setNo, string payload)
    {
        var crate = new DroppedItemData
        {
            i = pickUpId,
            t = DroppedItemType.AirDrop,
            pln = AirDropOwnerId,
        };
        if (AiPlayerItemSetDataHolder.Instance.airDropItemSets.Find(set => set.aiItemSetId == setNo) is not { } loadout)
            return crate;

        AddGear(crate, loadout.storageBag, StorageBagDataHolder.Instance.GetStorageBagItemId);
        AddGear(crate, loadout.armour, ArmourDataHolder.Instance.GetArmourItemId);
        AddGear(crate, loadout.helmet, HelmetDataHolder.Instance.GetHelmetItemId);
        foreach (var id in loadout.itemids)
            crate.pi[(ushort)id] = (byte)(crate.pi.GetValueOrDefault((ushort)id) + 1);

        // Seeded by the crate, so that every client of a room finds the same clothes in it.
        var random = new SeededRandom(int.TryParse(pickUpId, out var seed) ? seed : 0);
        foreach (var cloth in loadout.cloths)
            if (MaleFemaleItemHolder.Instance.GetItemIdsFromClothId(cloth, false) is { Count: > 0 } items)
                crate.pi.TryAdd((ushort)random.Pick(items), 1);

        foreach (var id in loadout.primaryWeapons.Concat(loadout.secondaryWeapons))
        {
            var weapon = new WeaponInstance(id, 0);
            crate.w[weapon] = NoUpgradeLevel;
            crate.c[weapon] = (byte)WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(id);
        }
        return crate;
    }

    /// <param name="crate">The record to add to.</param>
    /// <param name="text">"id" or "id:skin"; empty for none.</param>
    /// <param name="itemIdOf">Turns the id into an item id.</param>
    private static void AddGear(DroppedItemData crate, string text, Func<int, int> itemIdOf)
    {
        var fields = text.Split(':');
        if (!int.TryParse(fields[0], out var id))
            return;
        var itemId = itemIdOf(id);
        crate.pi.TryAdd((ushort)itemId, 1);
        DroppedItemManager.AddPayloadDataForItem(
            itemId,
            crate,
            int.TryParse(fields.ElementAtOrDefault(1), out var skin) ? skin : 0
        );
    }
}
