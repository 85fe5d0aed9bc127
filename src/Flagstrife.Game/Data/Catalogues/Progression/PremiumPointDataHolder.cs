/*
 * Looks up premium point rewards by ppId, with the reward and cost getters both going through the
 * same row lookup.
 */
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Progression;

public sealed class PremiumPointDataHolder : DataHolder<PremiumPointDataHolder>
{
    public List<PremiumPointData> premiumPointDatas = [];

    public int GetIndexOfPremiumPointReward(int ppId) => premiumPointDatas.IndexOfKey(ppId);

    public PremiumPointData GetPremiumPointDataOf(int ppId) => premiumPointDatas.RowOrEmpty(ppId);

    public RewardData GetRewardOf(int ppId) => GetPremiumPointDataOf(ppId).reward;

    /// <summary>
    /// An id without a row reads as 0, so 0 does not prove that the reward exists.
    /// </summary>
    public int GetRequiredPremiumPoints(int ppId) => GetPremiumPointDataOf(ppId).requiredPP;
}
