/*
 * Marks a car as unlocked in the saved game, creating its record with skin 0 if needed. An
 * existing record's carParams are copied with only isUnlocked changed, so its skins stay.
 */
namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>Unlocks a car for good. The payload's skin is ignored.</summary>
public sealed class CarReward : RewardBase
{
    protected override void Give(int first, int second)
    {
        // Adding without this check would leave two records for one car.
        if (Record.GetIndexOfCarItem(first) < 0)
            Record.UnlockedCarItems.Add(
                new()
                {
                    carParams = new()
                    {
                        itemId = first,
                        isUnlocked = true,
                        unlockedTextureId = [0],
                    },
                }
            );
        else
            Record.SetCarItemData(
                new() { carParams = Record.GetCarItemDataForId(first).carParams with { isUnlocked = true } }
            );
    }
}
