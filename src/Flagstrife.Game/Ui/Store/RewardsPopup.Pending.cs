/*
 * Gives callers a reward popup whose enable call does nothing, plus one shared static flag.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Ui.Store;

[Pending]
public partial class RewardsPopup : Script
{
    public void RewardPopupEnable(RewardData reward, int particalNumber, string title) { }

    public static bool giveNextReward;
}
