/*
 * Holds the player's counters, dates and owned items, and reports assignments to DataManager. A
 * setter passes its backing field by reference to one of two Set methods: the two-argument one
 * stores the value and announces a change, and the three-argument one then also passes the value
 * on under a short name. Starting values such as Level's 1 go straight to the backing field and
 * announce nothing. The lists have no setter, so a change to their contents is not announced here;
 * SavePlayerItemsToServer can do that.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Data.Records;

// The stored properties, in their stored order. Every setter marks the cloud copy for upload.
public sealed partial class GameData
{
    /// <summary>
    /// MissionData is a class, so GetMissionData returns the stored entry itself, and changing it
    /// needs no SetMissionData.
    /// </summary>
    public List<MissionData> MissionDatas { get; } = [];
    /// <summary>
    /// Bags, armours and cars are structs: a lookup returns a copy, and a change to its fields is
    /// lost unless the matching Set method puts it back.
    /// </summary>
    public List<StorageBagItemData> UnlockedStorageBagItems { get; } = [];
    public List<ArmourItemData> UnlockedArmourItems { get; } = [];
    public List<CarItemData> UnlockedCarItems { get; } = [];

    /// <summary>Bronze.</summary>
    public int C1
    {
        get;
        // Clamped before it is stored and reported: with 30 held, taking 50 leaves 0 and reports
        // 0, not -20. The caller is not told that the balance fell short, so it has to check the
        // price first.
        set => Set(ref field, Math.Max(0, value), "c1");
    }

    /// <summary>Crystal.</summary>
    public int C4
    {
        get;
        set => Set(ref field, Math.Max(0, value), "crystal");
    }

    /// <summary>Silver, retired.</summary>
    public int C2
    {
        get;
        set => Set(ref field, value, "c2");
    }

    /// <summary>Gold, retired.</summary>
    public int C3
    {
        get;
        set => Set(ref field, value, "c3");
    }
    public int Kills
    {
        get;
        set => Set(ref field, value, "kill");
    }
    public int Victories
    {
        get;
        set => Set(ref field, value, "victory");
    }
    public int Deaths
    {
        get;
        set => Set(ref field, value, "deaths");
    }
    public int GamesPlayed
    {
        get;
        set => Set(ref field, value, "gameplay");
    }

    /// <summary>Daily gifts collected in the current week.</summary>
    public int DayCount
    {
        get;
        set => Set(ref field, value);
    }
    public int LockerKey
    {
        get;
        set => Set(ref field, value);
    }
    public int EnemyDetector
    {
        get;
        set => Set(ref field, value);
    } = 15;
    public int RentCard
    {
        get;
        set => Set(ref field, Math.Max(0, value), "rentCard");
    }

    /// <summary>When the next rent card may be earned by a video.</summary>
    public DateTime RentCardAdEnableTime
    {
        // Until it is first set this is DateTime.MinValue, which lies before any real time.
        get;
        set => Set(ref field, value);
    }

    /// <summary>Week of the gift cycle, 1 to 4.</summary>
    public int WeekNo
    {
        get;
        // The range is not checked here, so keeping the value within 1 to 4 is up to the caller.
        set => Set(ref field, value);
    } = 1;
    public int MissionMonthNumber
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Points earned towards the next level.</summary>
    public int Experience
    {
        get;
        set => Set(ref field, value);
    }
    public int Level
    {
        get;
        set => Set(ref field, value);
    } = 1;

    /// <summary>The chosen character: <see cref="MaleCharacterId"/>, or any other id for a female one.</summary>
    public int Genders
    {
        get;
        set => Set(ref field, value);
    } = MaleCharacterId;
    public DateTime LastGiftDateTime
    {
        get;
        set => Set(ref field, value);
    }
    public DateTime FirstOpenDateTime
    {
        get;
        set => Set(ref field, value);
    }
    public DateTime LastGameOpenTime
    {
        get;
        set => Set(ref field, value);
    }
    public bool AdFreePurchased
    {
        get;
        set => Set(ref field, value);
    }
    public bool IsFpsCameraMode
    {
        get;
        set => Set(ref field, value);
    }
    public List<PlayerClothData> UnlockedPlayerClothItems { get; } = [];
    public int PremiumPoints
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Metres walked in all matches.</summary>
    public float TotalDistanceCovered
    {
        get;
        set => Set(ref field, value);
    }
    public int HighestKills
    {
        get;
        // Stores what it is given, even a lower count, so the caller has to compare with the
        // present best first.
        set => Set(ref field, value);
    }
    public int GrenadeKills
    {
        get;
        set => Set(ref field, value);
    }
    public int MeleeKills
    {
        get;
        set => Set(ref field, value);
    }
    public int HeadShots
    {
        get;
        set => Set(ref field, value);
    }
    public int BumperCrateDayCount
    {
        get;
        set => Set(ref field, value);
    }
    public DateTime LastBumperGiftDateTime
    {
        get;
        set => Set(ref field, value);
    }
    public float HitPoints
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Launches of the game.</summary>
    public int SessionCount
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>From 0 (not started) to <see cref="TutorialFinishedStep"/>.</summary>
    public int TutorialStepId
    {
        get;
        set => Set(ref field, value);
    }

    // Medals won.
    public int BloodThirsty
    {
        get;
        set => Set(ref field, value);
    }
    public int Dominating
    {
        get;
        set => Set(ref field, value);
    }
    public int DoubleKill
    {
        get;
        set => Set(ref field, value);
    }
    public int FirstBlood
    {
        get;
        set => Set(ref field, value);
    }
    public int GodLike
    {
        get;
        set => Set(ref field, value);
    }
    public int KillingSpree
    {
        get;
        set => Set(ref field, value);
    }
    public int LongShot
    {
        get;
        set => Set(ref field, value);
    }
    public int MultiKill
    {
        get;
        set => Set(ref field, value);
    }
    public int Rampage
    {
        get;
        set => Set(ref field, value);
    }
    public int Revenge
    {
        get;
        set => Set(ref field, value);
    }
    public int SoundWaveKill
    {
        get;
        set => Set(ref field, value);
    }
    public int Survivor
    {
        get;
        set => Set(ref field, value);
    }
    public int TripleKill
    {
        get;
        set => Set(ref field, value);
    }
    public int UltraKill
    {
        get;
        set => Set(ref field, value);
    }
    public int Unstoppable
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>
    /// Announces even when the value is the same as before, since the two are not compared.
    /// </summary>
    private static void Set<T>(ref T slot, T value)
    {
        // Stored before the announcement, so that whatever reacts to it reads the new value.
        slot = value;
        DataManager.AnnounceChange();
    }

    /// <summary>
    /// The reported name may differ from the property's: C4 goes out as "crystal" and Kills as
    /// "kill", so a receiver that matches on names depends on the literals in the setters.
    /// </summary>
    private static void Set(ref int slot, int value, string announcedAs)
    {
        // Two arguments pick the generic overload, so this does not call itself.
        Set(ref slot, value);
        // Without a DataManager the value is still stored, and only the report by name is left
        // out.
        if (DataManager.Instance.Exists())
            DataManager.Instance.OnPropertyValueChanged(announcedAs, value);
    }
}
