/*
 * Builds the record of an air drop's crate from the loadout that its pickup id selects. Gear goes
 * in through AddGear, then loose items, then weapons. DropLedger.AddCrate keeps the result and
 * grants rows out of it.
 */
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Server.Matches.Loot;

/// <summary>Works out what an air drop's crate holds, as each client does.</summary>
internal static class CrateContents
{
    public static DroppedItemData Of(string pickupId, Vector3 ground)
    {
        var loadouts = MatchCatalogues.Loadouts.airDropItemSets;
        // The choice rests only on the id and the number of loadouts, so the catalogue's order and
        // length matter.
        var loadout = loadouts[AirDropRules.LoadoutOf(pickupId, loadouts.Count)];
        var crate = new DroppedItemData
        {
            i = pickupId,
            t = DroppedItemType.AirDrop,
            p = ground,
            u = Vector3.UnitY,
        };

        AddGear(crate, GiftItems.StorageBags, loadout.storageBag, DroppedDataPayloadTokens.StorageBagSkinPayload);
        AddGear(crate, GiftItems.Armour, loadout.armour, DroppedDataPayloadTokens.ArmourSkinPayload);
        AddGear(crate, GiftItems.Helmet, loadout.helmet, skinToken: null);
        loadout.itemids.ForEach(crate.AddItem);
        foreach (var id in loadout.primaryWeapons.Concat(loadout.secondaryWeapons))
        {
            var weapon = new WeaponInstance(id, 0);
            crate.w[weapon] = DroppedItemData.NoUpgrade;
            // A weapon missing from the catalogue still goes in, with no ammo category.
            crate.c[weapon] = (byte)(MatchCatalogues.Weapon(id)?.ammoCategory ?? AmmoCategory.None);
        }
        return crate;
    }

    /// <summary>Gear whose health the record does not give is as new.</summary>
    /// <param name="text">"id" or "id:skin"; empty for none.</param>
    private static void AddGear(DroppedItemData crate, GiftItems kind, string text, DroppedDataPayloadTokens? skinToken)
    {
        // "12:3" gives id 12 and skin 3; an empty text fails the parse below and adds nothing.
        var fields = text.Split(':');
        if (!int.TryParse(fields[0], out var id))
            return;
        // First throws if no catalogue item has this kind and value, so a loadout must name known
        // gear.
        crate.AddItem(
            MatchCatalogues.Items.First(item => item.itemData.giftItems == kind && item.itemData.value == id).itemId
        );
        // A skin that is absent or outside 0 to 255 is left out, but the gear stays.
        if (skinToken is { } token && byte.TryParse(fields.ElementAtOrDefault(1), out var skin))
            crate.pl[(byte)token] = skin;
    }
}
