using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Store.Rewards;

namespace Flagstrife.Game.Items.Gifts;

/// <summary>Lends a bag's skin for as long as mission rewards last. The payload is "bag:skin".</summary>
public sealed class StorageBagSkinReward : IReward
{
    public void GiveReward(string payload)
    {
        if (ItemPayload.Parse(payload) is { First: var bagId, Skin: { } skinId })
            ItemsRentTimeManager.Instance?.GiveRentItem(
                RewardItem.StorageBagSkin,
                $"{bagId}:{skinId}",
                UpdateChecker.MissionRewardValidityInDays
            );
        RewardsPopup.giveNextReward = true;
    }
}
