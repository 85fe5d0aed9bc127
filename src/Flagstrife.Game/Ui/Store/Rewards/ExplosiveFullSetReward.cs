namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>A set of throwables given at once: each of its rewards takes the same payload, in order.</summary>
public sealed class ExplosiveFullSetReward(List<IReward> rewards) : IReward
{
    public List<IReward> rewards = rewards;

    public void GiveReward(string payload)
    {
        foreach (var reward in rewards)
            reward.GiveReward(payload);
        RewardsPopup.giveNextReward = true;
    }
}
