namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>Applies one kind of reward to the saved game, and then raises <see cref="RewardsPopup.giveNextReward"/>.</summary>
public interface IReward
{
    void GiveReward(string payload);
}
