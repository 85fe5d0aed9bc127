/*
 * Fills a death box by one of two paths. A local player's box takes the bag, the ammo reserves and
 * the guns that can be dropped; a bot's takes gear and items from its loadout, and its current and
 * secondary guns. For any other player the record keeps just the crate number and what the base
 * class set.
 */
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Drops.Placing;
using Flagstrife.Game.Items.Gifts;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Drops.Records;

/// <summary>A death box, with all that the local player carried or that a bot's loadout names.</summary>
internal sealed class DroppedItemDataGetOnPlayerDeath() : PlayerDropGetter(DroppedItemType.PlayerDeath, scatters: false)
{
    protected override void Fill(DroppedItemData data, PlayerManager player, int itemToDrop, string payload)
    {
        data.deathCrateNumber = player.usableDeathCrate;
        if (player.IsAI)
            FillFromLoadout(data, player);
        else if (player.IsLocalPlayer())
            FillFromBag(data, player);
    }

    private static void FillFromBag(DroppedItemData data, PlayerManager player)
    {
        foreach (var itemId in player.pickedItemIds)
            AddCarriedItem(data, player, itemId);
        foreach (var category in player.pickedAmmoCategories)
        {
            // The key is the category's reserve, so when two categories share one, the second
            // TryAdd is ignored and the rounds are counted once. Counts above 65535 are stored as
            // 65535.
            if (AmmoManager.Instance.GetAmmoOfCategory(category) is > 0 and var rounds)
                data.a.TryAdd((byte)category.Reserve, ushort.CreateSaturating(rounds));
        }
        // Index runs on each list before they are joined, so slots restart at 0: two primaries and
        // one secondary give 0, 1, 0.
        foreach (var (slot, gun) in Arms.PrimaryGuns.Index().Concat(Arms.SecondaryGuns.Index()))
        {
            if (DropCommand.CanBeDropped(gun))
                AddWeapon(data, player, gun, player.weaponManager.GetCurrentAmmoAtIndex(gun, slot));
        }
    }

    private static void FillFromLoadout(DroppedItemData data, PlayerManager bot)
    {
        var loadout = AiPlayerItemSetDataHolder.Instance.GetAiItemSet(
            bot.aiItemSetIndex,
            bot.playerPrefabId == PlayerManager.MalePrefabId
        );
        AddGear(loadout.storageBag, StorageBagDataHolder.Instance.GetStorageBagItemId);
        AddGear(loadout.armour, ArmourDataHolder.Instance.GetArmourItemId);
        AddGear(loadout.helmet, HelmetDataHolder.Instance.GetHelmetItemId);
        foreach (var itemId in loadout.itemids)
            data.AddItem(itemId);
        AddGuns(data, bot, [bot.weaponManager.currentWeaponId, bot.weaponManager.secondaryGunIdForAi]);

        void AddGear(string? text, Func<int, int> itemIdOf)
        {
            // Gear text that does not parse counts as no gear, and the rest of the loadout is
            // still added.
            if (ItemPayload.Parse(text) is not { } gear)
                return;
            var itemId = itemIdOf(gear.First);
            data.pi.TryAdd((ushort)itemId, 1);
            // A bot's gear is only for show and has no health of its own, so it is found as new.
            DroppedItemManager.AddPayloadDataForItem(itemId, data, gear.Skin ?? 0);
        }
    }

    private static void AddGuns(DroppedItemData data, PlayerManager player, IEnumerable<WeaponInstance> guns)
    {
        // A gun without a third-person model has a null clip, and is added with no round count.
        foreach (var gun in guns.Where(DropCommand.CanBeDropped))
            AddWeapon(data, player, gun, player.weaponManager.ThirdPerson(gun.weaponId)?.CurrentAmmo);
    }
}
