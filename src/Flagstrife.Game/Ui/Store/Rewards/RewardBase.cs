using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;

namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>A reward whose payload is one number, or two with a colon between. An unreadable payload gives nothing.</summary>
public abstract class RewardBase : IReward
{
    protected static GameData Record => DataManager.Instance.Gamedata;

    /// <summary>The two numbers of a payload, each -1 where it is missing.</summary>
    public static (int ItemId, int SkinId) Split(string? payload)
    {
        var parts = (payload ?? "").Split(':');
        return (Number(0), Number(1));

        int Number(int index) => int.TryParse(parts.ElementAtOrDefault(index), out var value) ? value : -1;
    }

    public void GiveReward(string payload)
    {
        if (int.TryParse(payload.Split(':')[0], out var first))
            Give(first, Split(payload).SkinId);
        RewardsPopup.giveNextReward = true;
    }

    /// <param name="first">An amount or an item's id.</param>
    /// <param name="second">A skin's id or a count; -1 if there is none.</param>
    protected abstract void Give(int first, int second);
}
