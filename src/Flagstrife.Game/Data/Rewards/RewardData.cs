namespace Flagstrife.Game.Data.Rewards;

/// <summary>One thing to give the player.</summary>
/// <param name="payload">
/// An amount or an item id; "itemId:skinId" for weapons, cars, bags and armour; "eventIndex:count" for medals.
/// Empty gives nothing.
/// </param>
public record struct RewardData(RewardItem rewardItem, string? payload);
