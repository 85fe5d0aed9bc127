/*
 * Records an armour as unlocked in the saved game. The payload's skin matters only for a new
 * record; an existing one keeps its skins and has just isUnlocked set.
 */
namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>Unlocks an armour for good.</summary>
public sealed class ArmourReward : RewardBase
{
    protected override void Give(int first, int second)
    {
        // Payload "7" has no skin and arrives as -1, which becomes skin 0; "7:3" gives skin 3.
        var skin = Math.Max(second, 0);
        if (Record.GetIndexOfArmourItem(first) < 0)
            Record.UnlockedArmourItems.Add(
                new()
                {
                    armourParams = new()
                    {
                        itemId = first,
                        isUnlocked = true,
                        unlockedTextureId = [skin],
                        equippedTextureId = skin,
                    },
                }
            );
        else
            Record.SetArmourItemData(
                new() { armourParams = Record.GetArmourItemDataForId(first).armourParams with { isUnlocked = true } }
            );
    }
}
