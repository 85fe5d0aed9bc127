using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Gifts;

/// <summary>Opens the gift calendar if there is a gift to claim, and turns a claim into its reward.</summary>
public sealed class WeeklyBonusCommands
{
    public void Execute()
    {
        UiReferences.WeeklyGiftController?.Start(GiveGift);
        DataManager.Instance.SaveGameData();
    }

    /// <summary>The day's gift of the week; doubled, its amount counts twice.</summary>
    public static RewardData GiftOf(int day, int weekNo, bool isDouble)
    {
        var reward = DailyBonusDataHolder.Instance.GetRewardOfDailyBonusDay(day + 1, weekNo - 1);
        return isDouble && int.TryParse(reward.payload, out var amount)
            ? reward with
            {
                payload = $"{amount * 2}",
            }
            : reward;
    }

    private static void GiveGift(int day, bool isDouble, Action markClaimed) =>
        UiReferences.RewardsPopup.RewardPopupEnable(
            GiftOf(day, DataManager.Instance.Gamedata.WeekNo, isDouble),
            CommonDataHolder.Instance.uiParticalSystem.weeklyBonusParticalNumber,
            "CONGRATULATIONS",
            markClaimed
        );
}
