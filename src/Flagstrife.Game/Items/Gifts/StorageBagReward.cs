/*
 * Adds a bag to the unlocked bags in Gamedata, or marks a listed one as unlocked, then lets the
 * next reward go ahead.
 */
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Store.Rewards;

namespace Flagstrife.Game.Items.Gifts;

/// <summary>Unlocks a bag for good. The payload is "bag:skin".</summary>
public sealed class StorageBagReward : IReward
{
    public void GiveReward(string payload)
    {
        if (ItemPayload.Parse(payload) is { First: var bagId, Skin: { } skinId })
        {
            var bags = DataManager.Instance.Gamedata.UnlockedStorageBagItems;
            // A new entry starts with this one skin unlocked and equipped; a listed bag keeps its
            // own skins, and skinId is not used.
            var index = bags.FindIndex(bag => bag.storageBagParams.itemId == bagId);
            if (index < 0)
                bags.Add(
                    new()
                    {
                        storageBagParams = new()
                        {
                            itemId = bagId,
                            isUnlocked = true,
                            unlockedTextureId = [skinId],
                            equippedTextureId = skinId,
                        },
                    }
                );
            else
                bags[index] = new() { storageBagParams = bags[index].storageBagParams with { isUnlocked = true } };
        }
        // Set even when an empty payload or one without a skin unlocked nothing.
        RewardsPopup.giveNextReward = true;
    }
}
