/*
 * Finds a day's row by its day number, then picks the reward by week from that row's list.
 */
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Progression;

/// <summary>The gift calendar. Days count from 1 and weeks from 0.</summary>
public sealed class DailyBonusDataHolder : DataHolder<DailyBonusDataHolder>
{
    public List<DailyBonus> dailyBonuses = [];

    public int GetIndexOfDailyBonusDayCount(int day) => dailyBonuses.IndexOfKey(day);

    public DailyBonus GetDailtyBonusOfDay(int day) => dailyBonuses.RowOrEmpty(day);

    /// <summary>
    /// Copies the list, so callers may change theirs without touching the catalogue.
    /// </summary>
    public List<RewardData> GetRewardsOfDailyBonusDay(int day) => [.. GetDailtyBonusOfDay(day).reward];

    /// <summary>
    /// Day 3, week 1 gives the second reward of day 3. A week outside the list, or an unknown day,
    /// gives the default RewardData.
    /// </summary>
    public RewardData GetRewardOfDailyBonusDay(int day, int week) =>
        GetDailtyBonusOfDay(day).reward.ElementAtOrDefault(week);

    public string GetPayLoadOfDailyBonus(int day, int week) => GetRewardOfDailyBonusDay(day, week).payload ?? "";

    /// <summary>
    /// Names not listed here fall back to the enum member's own name.
    /// </summary>
    public string GetRewardItemNameOfDailyBonus(int day, int week) =>
        GetRewardOfDailyBonusDay(day, week).rewardItem switch
        {
            RewardItem.C1 => "Bronze",
            RewardItem.C4 => "Crystal",
            RewardItem.RentCard => "Rent Card",
            var other => other.ToString(),
        };
}
