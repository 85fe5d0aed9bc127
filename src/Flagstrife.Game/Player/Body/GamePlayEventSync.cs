/*
 * Keeps a player's medal counts in one array indexed by Medal, and every counter property is a
 * reference into it. EventKillSet raises the streak medals from a kill count, while
 * ReceiveGameEventCount overwrites a counter named on the wire. SendGameEventCount passes a report
 * to the mediator, which offline brings it back to ReceiveGameEventCount. PameliSiddhio turns the
 * counts into labels.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Body;

/// <summary>Counts the medals that a player has earned in this match.</summary>
public sealed class GamePlayEventSync : Script, IGamePlayEventSyncParticipant
{
    private const int ShortestStreak = 2;

    /// <summary>The medals by their names on the wire. Head shots travel with the hub's counts instead.</summary>
    private static readonly Dictionary<string, Medal> EventKeys = new()
    {
        ["firstBlood"] = Medal.FirstBlood,
        ["grenadeKill"] = Medal.GrenadeKill,
        ["soundWaveKill"] = Medal.SoundWaveKill,
        ["longShot"] = Medal.LongShot,
        ["revenge"] = Medal.Revenge,
        ["survivor"] = Medal.Survivor,
        ["meleeKill"] = Medal.MeleeKill,
        ["doubleKill"] = Medal.DoubleKill,
        ["tripleKill"] = Medal.TripleKill,
        ["multiKill"] = Medal.MultiKill,
        ["ultraKill"] = Medal.UltraKill,
        ["killingSpree"] = Medal.KillingSpree,
        ["bloodThirsty"] = Medal.BloodThirsty,
        ["rampage"] = Medal.Rampage,
        ["dominating"] = Medal.Dominating,
        ["unstoppable"] = Medal.Unstoppable,
        ["godLike"] = Medal.GodLike,
    };

    /// <summary>
    /// The order of these rows is the order in which PameliSiddhio lists the labels. A medal
    /// without a row would be counted but not listed.
    /// </summary>
    private static readonly (Medal Medal, string Label)[] Labels =
    [
        (Medal.GrenadeKill, "Grenade Kill"),
        (Medal.BloodThirsty, "Blood Thirsty"),
        (Medal.Dominating, "Dominating"),
        (Medal.DoubleKill, "Double Kill"),
        (Medal.FirstBlood, "First Blood"),
        (Medal.GodLike, "GodLike"),
        (Medal.HeadShot, "Head Shot"),
        (Medal.KillingSpree, "Killing Spree"),
        (Medal.LongShot, "LongShot"),
        (Medal.MeleeKill, "Melee Kill"),
        (Medal.MultiKill, "Multi Kill"),
        (Medal.Rampage, "Rampage"),
        (Medal.SoundWaveKill, "SoundWave Kill"),
        (Medal.Revenge, "Revenge"),
        (Medal.Survivor, "Survivor"),
        (Medal.TripleKill, "Triple Kill"),
        (Medal.UltraKill, "Ultra Kill"),
        (Medal.Unstoppable, "Unstoppable"),
    ];

    /// <summary>
    /// One slot for each medal. The array is never replaced, so references handed out by the
    /// properties stay valid after a reset.
    /// </summary>
    private readonly int[] _counts = new int[Enum.GetValues<Medal>().Length];

    /// <summary>
    /// The values serve as array indexes, so they must run from 0 without gaps. They are not sent,
    /// as the wire uses the names in EventKeys.
    /// </summary>
    private enum Medal
    {
        HeadShot,
        FirstBlood,
        GrenadeKill,
        SoundWaveKill,
        LongShot,
        Revenge,
        Survivor,
        MeleeKill,

        // The streaks, in order of length.
        DoubleKill,
        TripleKill,
        MultiKill,
        UltraKill,
        KillingSpree,
        BloodThirsty,
        Rampage,
        Dominating,
        Unstoppable,
        GodLike,
    }

    [Authored]
    public bool IsAI { get; set; }

    /// <summary>
    /// Created on first use and then kept, so later calls share one mediator.
    /// </summary>
    public GamePlayEventSyncMediator Mediator => field ??= new GamePlayEventSyncMediator(this);

    /// <summary>
    /// Returning a reference lets callers assign or increment the stored count directly, although
    /// the property has no setter. Such a change sends no report.
    /// </summary>
    public ref int noOfHeadShots => ref Count(Medal.HeadShot);
    public ref int FirstBlood => ref Count(Medal.FirstBlood);
    public ref int NoOfGrenadeKill => ref Count(Medal.GrenadeKill);
    public ref int NoOfSoundWaveKill => ref Count(Medal.SoundWaveKill);
    public ref int NoOfLongShot => ref Count(Medal.LongShot);
    public ref int NoOfRevenge => ref Count(Medal.Revenge);
    public ref int NoOfSurvivor => ref Count(Medal.Survivor);
    public ref int NoOfMeleeKill => ref Count(Medal.MeleeKill);
    public ref int NoOfDoubleKill => ref Count(Medal.DoubleKill);
    public ref int NoOfTripleKill => ref Count(Medal.TripleKill);
    public ref int NoOfMultiKill => ref Count(Medal.MultiKill);
    public ref int NoOfUltraKill => ref Count(Medal.UltraKill);
    public ref int NoOfKillingSpree => ref Count(Medal.KillingSpree);
    public ref int NoOfBloodThirsty => ref Count(Medal.BloodThirsty);
    public ref int NoOfRampage => ref Count(Medal.Rampage);
    public ref int NoOfDominating => ref Count(Medal.Dominating);
    public ref int NoOfUnstoppable => ref Count(Medal.Unstoppable);
    public ref int NoOfGodLike => ref Count(Medal.GodLike);

    public bool IsLocalPlayer() => Mediator.IsLocalPlayer();

    /// <param name="eventKill">Kills since the last death. The second to the eleventh each earn a medal.</param>
    public void EventKillSet(int eventKill)
    {
        // Relies on the streak medals being consecutive: 2 kills give DoubleKill, 4 give MultiKill
        // and 11 give GodLike. The range check is needed because 1 kill would land on MeleeKill
        // and 12 would pass the end of the array.
        var medal = Medal.DoubleKill + (eventKill - ShortestStreak);
        if (medal is >= Medal.DoubleKill and <= Medal.GodLike)
            Count(medal)++;
    }

    /// <summary>
    /// Does not touch the local count itself; offline the mediator sets it through
    /// ReceiveGameEventCount.
    /// </summary>
    public void SendGameEventCount(string eventName, int count) => Mediator.SendGameEventCount(eventName, count);

    /// <summary>
    /// The count replaces the stored one, so a repeated message changes nothing. A null or unknown
    /// name is ignored, and names must match in case.
    /// </summary>
    public void ReceiveGameEventCount(string? eventName, int count)
    {
        if (eventName is not null && EventKeys.TryGetValue(eventName, out var medal))
            Count(medal) = count;
    }

    public void ResetEventData() => Array.Clear(_counts);

    /// <summary>"Achievements gained": the label of every medal earned at least once.</summary>
    public List<string> PameliSiddhio() => [.. Labels.Where(row => Count(row.Medal) > 0).Select(row => row.Label)];

    private ref int Count(Medal medal) => ref _counts[(int)medal];
}
