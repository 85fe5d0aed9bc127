/*
 * Adds a medal count to the matching total in the saved game, with RewardBase splitting the
 * payload into the medal's index and the count.
 */
namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>Adds to a medal's lifetime count. The payload is "medal:count".</summary>
public sealed class InGameEventReward : RewardBase
{
    protected override void Give(int first, int second)
    {
        // Payload "0:5" adds 5 to HeadShots; "0" alone arrives with -1 and adds nothing.
        var count = Math.Max(second, 0);
        // The indices must keep the order of the tuning list from which RewardGiver takes medal
        // names. An unknown index changes nothing.
        _ = first switch
        {
            0 => Record.HeadShots += count,
            1 => Record.GrenadeKills += count,
            2 => Record.SoundWaveKill += count,
            3 => Record.LongShot += count,
            4 => Record.Revenge += count,
            5 => Record.MeleeKills += count,
            6 => Record.Survivor += count,
            7 => Record.DoubleKill += count,
            8 => Record.TripleKill += count,
            9 => Record.MultiKill += count,
            10 => Record.UltraKill += count,
            11 => Record.KillingSpree += count,
            12 => Record.BloodThirsty += count,
            13 => Record.Rampage += count,
            14 => Record.Dominating += count,
            15 => Record.Unstoppable += count,
            16 => Record.GodLike += count,
            17 => Record.FirstBlood += count,
            _ => 0,
        };
    }
}
