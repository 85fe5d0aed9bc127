using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>
/// Starts the month's missions, keeps one task for each, turns the counters that a match leaves in the settings store
/// into mission events, and pays out and resets the missions when the month moves on.
/// </summary>
public sealed partial class MissionsManager : Component
{
    /// <summary>The mission mode ids.</summary>
    public const int AnyModeId = -1,
        ClassicModeId = 0,
        BattleRoyaleModeId = 1,
        FlagstrifeModeId = 2;

    private const int NoLandingPlace = 1000;

    /// <summary>The categories whose finishes are counted, in the order that they are reported.</summary>
    public static readonly AmmoCategory[] CountedCategories =
    [
        AmmoCategory.Pistol,
        AmmoCategory.Smg,
        AmmoCategory.AssaultRifle,
        AmmoCategory.Shotgun,
        AmmoCategory.Sniper,
        AmmoCategory.GrenadeLauncher,
        AmmoCategory.Minigun,
        AmmoCategory.Melee,
        AmmoCategory.Explosive,
    ];

    private static MissionsManager? _instance;

    /// <summary>Seconds after landing within which a finish is a quick one.</summary>
    public static int finishAfterLandingTime;

    /// <summary>The weapons whose finishes are counted one by one.</summary>
    public static readonly List<int> finishByWeaponIds = [];

    /// <summary>The places at which finishes by category are counted.</summary>
    public static readonly List<string> finishByWeaponCategoryPlaceNames = [];

    public readonly Dictionary<int, string> allMissionDataStorages = [];

    /// <summary>The pending payout of the last month, which the lobby's popup queue runs once.</summary>
    public Action? onMissionMonthChanged;

    private readonly List<IMissionTask> _missionTasks = [];
    private bool _missionsInitialized;

    public static MissionsManager? Instance => _instance.OrNull();

    public IReadOnlyList<IMissionTask> Tasks => _missionTasks;

    private static GameData Record => DataManager.Instance.Gamedata;

    private static MissionDataHolder Catalogue => MissionDataHolder.Instance;

    public static int GetModeIdFromGameMode(GameMode mode) =>
        mode switch
        {
            GameMode.BattleRoyaleTeam => BattleRoyaleModeId,
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => ClassicModeId,
            GameMode.FlagstrifeTeam => FlagstrifeModeId,
            _ => AnyModeId,
        };

    /// <summary>Starts the month's missions once a run.</summary>
    /// <param name="canAddLastMatchData">Whether to count a match whose results never reached the missions.</param>
    public void StartMissions(bool canAddLastMatchData)
    {
        if (_missionsInitialized)
            return;
        _missionsInitialized = true;

        var remoteMonth = UpdateChecker.MissionMonthNumber;
        Catalogue.TakeRemoteNames();
        if (Record.MissionMonthNumber == 0)
            Record.MissionMonthNumber = remoteMonth;

        SetMissionStorageData(UpdateChecker.AllMonthMissionData, Record.MissionMonthNumber);
        InitiailzeTasks();
        if (Record.MissionMonthNumber < remoteMonth)
        {
            onMissionMonthChanged = GiveUnclaimedRewards;
            return;
        }

        if (canAddLastMatchData && SettingsStore.GetInt(Constants.MatchUnapplied) == 1)
            SetMissionTaskValues((GameMode)SettingsStore.GetInt(Constants.LastPlayedGameMode, 1));
    }

    public void MissionReInitialized() => _missionsInitialized = false;

    public void InitiailzeTasks()
    {
        DisposeAllTasks();
        finishByWeaponIds.Clear();
        finishByWeaponCategoryPlaceNames.Clear();
        foreach (var mission in Catalogue.missionTaskDatas.ToList())
            InitializeTask(mission);
    }

    public void InitializeTask(MissionTaskData mission)
    {
        if (Record.GetIndexOfMissionData(mission.missionId) == -1)
            Record.MissionDatas.Add(new() { missionId = mission.missionId });
        if (MissionTasks.Create(mission.missionParam) is not { } task)
            return;
        task.Initialize(mission);
        _missionTasks.Add(task);
    }

    public void DisposeAllTasks()
    {
        foreach (var task in _missionTasks)
            task.Dispose();
        _missionTasks.Clear();
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            _instance = this;
    }

    // Counter writers, fed by the local player's events during a match.

    public void OnKilledWithHeadshot(int weaponId) => AddInt(Constants.HeadShotFinishes, 1);

    public void OnYouKilledEnemyByWeapon(int weaponId)
    {
        AddInt(CategoryOf(weaponId) + Constants.FinishByWeaponCategory, 1);
        if (
            (InternetTimeFetcher.GetCurrentDateTime() - GameManager.survivalTime).TotalSeconds <= finishAfterLandingTime
        )
            AddInt(Constants.FinishAfterLandingInTime, 1);
        if (finishByWeaponIds.Contains(weaponId))
            AddInt(weaponId + Constants.FinishByWeapon, 1);
        AddInt(Constants.WinByFixedFinishes, 1);
    }

    public void OnFinishByWeaponCategoryAtPlace(int weaponId, string place)
    {
        if (finishByWeaponCategoryPlaceNames.Contains(place))
            AddInt(CategoryOf(weaponId) + place, 1);
    }

    public void DestoryVehicle()
    {
        if (GameManager.gameState == GameState.Playing)
            AddInt(Constants.DestroyVehicle, 1);
    }

    public void OnUseEmote() => AddInt(Constants.UseEmotes, 1);

    public void AirDropOpened() => AddInt(Constants.OpenAirDrop, 1);

    /// <summary>Called by a vehicle when the local player's drive ends.</summary>
    /// <param name="distance">Whole metres of that drive.</param>
    public void OnDriveVehicle(int distance) => AddInt(Constants.DriveVehicle, distance);

    /// <summary>Called by the kill handling for a finish that the local player made while driving.</summary>
    public void OnFinishByVehicle() => AddInt(Constants.FinishByVehicle, 1);

    public void OnDamageSet(float damage)
    {
        SettingsStore.SetFloat(Constants.DealDamage, SettingsStore.GetFloat(Constants.DealDamage) + damage);
        GameManager.damage = 0f;
    }

    public void SurvivalTimeSave() =>
        SettingsStore.SetInt(
            Constants.SurviveInGame,
            (int)(InternetTimeFetcher.GetCurrentDateTime() - GameManager.survivalTime).TotalSeconds
        );

    private static void AddInt(string key, int amount) => SettingsStore.SetInt(key, SettingsStore.GetInt(key) + amount);

    /// <summary>The category under which a weapon's finishes count; the minigun rifle counts as a minigun.</summary>
    private static AmmoCategory CategoryOf(int weaponId) =>
        WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(weaponId) is var category
        && category == AmmoCategory.MinigunRifle
            ? AmmoCategory.Minigun
            : category;
}
