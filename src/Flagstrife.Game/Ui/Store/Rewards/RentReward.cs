using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>Lends an item for as long as mission rewards last, or extends its loan.</summary>
public sealed class RentReward(RewardItem kind) : RewardBase
{
    protected override void Give(int first, int second)
    {
        var days = UpdateChecker.MissionRewardValidityInDays;
        if (kind is RewardItem.Weapon or RewardItem.Carskin)
            ItemsRentTimeManager.Instance?.GiveRentItem(kind, second < 0 ? $"{first}" : $"{first}:{second}", days);
        else
            ItemsRentTimeManager.Instance?.GiveRentItem(kind, first, days);
    }
}
