namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>A reward that gives nothing and hands over to no next one: for a tile that is only shown.</summary>
public sealed class RewardCommon : IReward
{
    public void GiveReward(string payload) { }
}
