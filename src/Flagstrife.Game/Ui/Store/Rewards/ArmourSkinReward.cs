/*
 * Adds a skin to an armour's record, first creating a record that leaves isUnlocked unset if there
 * is none.
 */
namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>Unlocks an armour's skin, but not the armour.</summary>
public sealed class ArmourSkinReward : RewardBase
{
    protected override void Give(int first, int second)
    {
        if (second < 0)
            return;
        if (Record.GetIndexOfArmourItem(first) < 0)
            Record.UnlockedArmourItems.Add(
                new()
                {
                    armourParams = new() { itemId = first, unlockedTextureId = [0] },
                }
            );

        var armour = Record.GetArmourItemDataForId(first);
        // Union keeps the list free of duplicates: [0] with skin 3 becomes [0, 3], and giving 3
        // again changes nothing.
        armour.armourParams.unlockedTextureId = [.. (armour.armourParams.unlockedTextureId ?? []).Union([second])];
        Record.SetArmourItemData(armour);
    }
}
