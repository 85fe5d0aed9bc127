/*
 * Adds a payload's amount to a total in the saved game. Most of these go through RewardBase, which
 * parses the payload and calls Give, where only the first number counts. HitPointsReward parses a
 * float instead.
 */
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Rewards;

public sealed class C1Reward : RewardBase
{
    protected override void Give(int first, int second) => Record.C1 += first;
}

public sealed class C4Reward : RewardBase
{
    protected override void Give(int first, int second) => Record.C4 += first;
}

public sealed class RentCardReward : RewardBase
{
    protected override void Give(int first, int second) => Record.RentCard += first;
}

public sealed class ExpReward : RewardBase
{
    protected override void Give(int first, int second)
    {
        Record.Experience += first;
        // Called after the addition, so that it works from the new total.
        UiReferences.LevelUpgradeCalculations();
    }
}

public sealed class HitPointsReward : IReward
{
    public void GiveReward(string payload)
    {
        if (float.TryParse(payload, out var amount))
            DataManager.Instance.Gamedata.HitPoints += amount;
        // Raised even when the payload can't be read, or the popup would wait forever.
        RewardsPopup.giveNextReward = true;
    }
}

/// <summary>Grenades and bombs are shown, but the saved game keeps no stock of them.</summary>
public sealed class ThrowableReward : IReward
{
    public void GiveReward(string payload) => RewardsPopup.giveNextReward = true;
}
