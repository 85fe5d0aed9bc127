using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Missions;

// What the player does in a match, seen from outside the missions, frame by frame: the figures that they should count.
public sealed partial class MissionsScenario
{
    private const int IcelandPlaceOffset = 10;
    private const int NoLandingPlace = 1000;

    private MatchWatch? _watch;

    /// <summary>What the player did in one match.</summary>
    private sealed class MatchWatch
    {
        /// <summary>Finishes by the category of the gun in hand when the victim fell.</summary>
        public readonly Dictionary<AmmoCategory, int> Finishes = [];

        /// <summary>Health that the victims lost to the player's hits.</summary>
        public float DamageSeen;

        /// <summary>What the finishing shots could have dealt beyond the health that they took.</summary>
        public float Overkill;

        public int Kills;
        public int HeadShots;

        /// <summary>The trusted time of the first landing, of the last death, and of the results.</summary>
        public DateTime? Landed,
            Died,
            Results;

        /// <summary>The place number, as the missions number places, of each landing in turn.</summary>
        public readonly List<int> Landings = [];

        /// <summary>Seconds alive at each place number, and how many times the player came into it.</summary>
        public readonly Dictionary<int, (float Seconds, int Visits)> Stays = [];

        /// <summary>The largest values that the match's counters reached before the results took them.</summary>
        public readonly Dictionary<string, int> Counted = [];

        /// <summary>The landing place that the match counted, or -1.</summary>
        public int LandedPlace = -1;

        public int SurvivedSeconds => Landed is { } from && Died is { } to ? (int)(to - from).TotalSeconds : 0;

        public float PlayedSeconds => Landed is { } from && Results is { } to ? (float)(to - from).TotalSeconds : 0f;

        public int FinishesBy(AmmoCategory category) => Finishes.GetValueOrDefault(category);

        public (float Seconds, int Visits) StayAt(int place) => Stays.GetValueOrDefault(place);

        public int CountedAt(string key) => Counted.GetValueOrDefault(key);
    }

    /// <summary>The finishing shot, and one more on its way as the victim falls.</summary>
    private const int ShotsPastTheFinish = 2;

    /// <summary>Seconds within which the place tracker notices a stay begin or end.</summary>
    private const float PlaceCheckSeconds = 2f;

    /// <summary>Seconds by which the survival that the match counted may differ from the one seen here.</summary>
    private const int SurvivalSlack = 2;

    private static float[] Progress() => [.. Enumerable.Range(0, MissionCount).Select(ProgressOf)];

    /// <summary>Each counter that a match feeds moved its missions by what the player did, and the others not at all.</summary>
    private void ExpectCounted(MatchWatch watch, float[] before, string match)
    {
        void Moved(int mission, float by, string what)
        {
            var moved = ProgressOf(mission) - before[mission];
            Expect(MathF.Abs(moved - by) < 0.01f, $"{what} in {match} to move mission {mission} by {by}, not {moved}");
        }

        Moved(PlayMission, 1f, "the match played");
        foreach (var (mission, category) in FinishMissions)
            Moved(mission, watch.FinishesBy(category), $"the finishes with {category}");
        Moved(HeadShotMission, watch.HeadShots, "the finishes by head shot");
        var best = before[SingleMatchMission];
        Moved(
            SingleMatchMission,
            (
                watch.Kills >= 1 ? Math.Max(best, watch.Kills)
                : best >= 1f ? best
                : 0f
            ) - best,
            $"the {watch.Kills} finishes of one match"
        );

        var dealt = ProgressOf(DamageMission) - before[DamageMission];
        Expect(
            dealt >= watch.DamageSeen - 0.5f && dealt <= watch.DamageSeen + watch.Overkill + 0.5f,
            $"the damage dealt in {match} to count what the victims lost, {watch.DamageSeen:0}"
                + $" and at most {watch.Overkill:0} beyond, not {dealt:0}"
        );

        var survived = watch.CountedAt(Constants.SurviveInGame);
        Expect(
            Math.Abs(survived - watch.SurvivedSeconds) <= SurvivalSlack,
            $"the {watch.SurvivedSeconds} s survived in {match} to be counted, not {survived} s"
        );
        Moved(SurviveMission, survived >= 60 ? 1f : 0f, $"a survival of {survived} s");

        // A match keeps the first landing that comes down in a place.
        var landedAt = watch.Landings.FirstOrDefault(place => place >= 0, -1);
        Expect(
            watch.LandedPlace == landedAt,
            $"the landing in {match} to be counted at place {landedAt}, not {watch.LandedPlace}"
        );
        foreach (var (landing, stay, place) in PlaceMissions)
        {
            Moved(landing, landedAt == place ? 1f : 0f, $"a landing at place {landedAt}");
            var (seconds, visits) = watch.StayAt(place);
            var counted = watch.CountedAt(PlaceName(place));
            var alive = watch.Stays.Values.Sum(visit => visit.Seconds);
            Expect(
                counted >= seconds - PlaceCheckSeconds * (visits + 1) && counted <= alive + PlaceCheckSeconds,
                $"the {seconds:0} s in {PlaceName(place)} in {match} to be counted, not {counted} s"
            );
            Moved(stay, counted / 60, $"{counted} s in {PlaceName(place)}");
        }

        Moved(DriveMission, watch.CountedAt(Constants.DriveVehicle), "the metres driven");

        var minutes = ProgressOf(PlayTimeMission) - before[PlayTimeMission];
        var played = watch.PlayedSeconds;
        Expect(watch.Results is not null, $"the results of {match} to be seen");
        Expect(
            minutes >= MathF.Floor((played - SurvivalSlack) / 60f)
                && minutes <= MathF.Floor((played + SurvivalSlack) / 60f),
            $"the {played:0} s played in {match} to count their whole minutes, not {minutes}"
        );
        Expect(!SettingsStore.HasKey(Constants.MatchUnapplied), $"{match} to be applied");
    }

    private readonly Dictionary<PlayerManager, float> _healthSeen = [];
    private bool _wasLanded;
    private bool _wasAlive;
    private int _lastPlace = -1;
    private PlayerManager? _player;
    private int _killsBefore,
        _headShotsBefore;

    /// <summary>Begins to watch a new match.</summary>
    private MatchWatch Watch()
    {
        _healthSeen.Clear();
        (_wasLanded, _wasAlive, _lastPlace, _player) = (false, false, -1, null);
        return _watch = new MatchWatch();
    }

    protected internal override void AfterFrame(float seconds)
    {
        if (_watch is not { } watch || !GameManager.localPlayerAvailable || GameManager.instance.OrNull() is not { })
            return;
        var me = Me;
        var now = InternetTimeFetcher.GetCurrentDateTime();
        WatchFinishes(watch, me);
        WatchHits(watch, me);

        var landed = me.parachuteController.localPlayerLanded;
        if (landed && !_wasLanded)
        {
            watch.Landed ??= now;
            watch.Landings.Add(PlaceOf(me.Transform.Position));
        }
        _wasLanded = landed;
        if (MatchOutcome.IsResultsScreenShowing)
            watch.Results ??= now;
        var alive = me.IsAlive();
        if (_wasAlive && !alive)
            watch.Died = now;
        _wasAlive = alive;

        var place = alive && watch.Landed is not null ? PlaceOf(me.Transform.Position) : -1;
        if (place >= 0 && GameManager.gameState == GameState.Playing)
        {
            var (stay, visits) = watch.StayAt(place);
            watch.Stays[place] = (stay + seconds, visits + (place == _lastPlace ? 0 : 1));
        }
        _lastPlace = place;

        foreach (var key in CounterKeys)
            watch.Counted[key] = Math.Max(watch.CountedAt(key), SettingsStore.GetInt(key));
        if (SettingsStore.GetInt(Constants.LandedPlaceName, NoLandingPlace) is var counted && counted != NoLandingPlace)
            watch.LandedPlace = counted;
    }

    /// <summary>
    /// What one shot of the gun in hand deals at most: its first pellet in the head, the others in the body. Every pellet
    /// that finds the victim counts as dealt, those that come after the finish too.
    /// </summary>
    private static float MostOfOneShot(PlayerManager me) =>
        me.weaponManager.currentWeapon is { } gun
            ? gun.HeadDamage
                + gun.Damage
                    * ((WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(gun.weaponId)?.pellets ?? 1) - 1)
            : 0f;

    private void WatchFinishes(MatchWatch watch, PlayerManager me)
    {
        var progress = me.playerMissionProgress;
        if (me != _player)
        {
            _player = me;
            _killsBefore = progress.NoOfKills - watch.Kills;
            _headShotsBefore = progress.NoOfHeadShots - watch.HeadShots;
        }
        var kills = progress.NoOfKills - _killsBefore;
        if (kills > watch.Kills)
        {
            var category = CategoryOf(me.weaponManager.currentWeaponId.weaponId);
            watch.Finishes[category] = watch.FinishesBy(category) + kills - watch.Kills;
            watch.Overkill += (kills - watch.Kills) * ShotsPastTheFinish * MostOfOneShot(me);
            watch.Kills = kills;
        }
        watch.HeadShots = progress.NoOfHeadShots - _headShotsBefore;
    }

    /// <summary>
    /// Bots wear nothing that takes a hit for them: what a hit deals comes off their health, in points and not in the share
    /// of the most that the bar shows.
    /// </summary>
    private void WatchHits(MatchWatch watch, PlayerManager me)
    {
        foreach (var player in GameManager.instance.playerList.Values)
        {
            if (!player.Exists() || player == me)
                continue;
            var health = player.playerHealth.GetRawHealthValue();
            if (
                _healthSeen.TryGetValue(player, out var before)
                && health < before
                && player.playerHealth.GetLastAmmoShooter() == me.SceneObject
            )
                watch.DamageSeen += before - health;
            _healthSeen[player] = health;
        }
    }

    /// <summary>Counters that the match leaves for the missions and the results take away.</summary>
    private static IEnumerable<string> CounterKeys =>
        new[] { Constants.SurviveInGame, Constants.DriveVehicle }.Concat(
            MissionDataHolder.Instance.GetSubParamNamesFromId(MissionSubParam.MapPlace)!.Where(name => name.Length > 0)
        );

    /// <summary>The place number of a point, as the missions number places: the island's from 10.</summary>
    private static int PlaceOf(Vector3 point) =>
        Map.PlaceAt(point) is >= 0 and var place && Scene.ActiveName == MapCatalogue.Iceland
            ? place + IcelandPlaceOffset
            : Map.PlaceAt(point);

    private static string PlaceName(int place) =>
        MissionDataHolder.Instance.GetSubParamNameFromId(MissionSubParam.MapPlace, place)!;

    private static AmmoCategory CategoryOf(int weaponId) =>
        WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(weaponId) is var category
        && category == AmmoCategory.MinigunRifle
            ? AmmoCategory.Minigun
            : category;
}
