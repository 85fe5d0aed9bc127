// The task of each mission kind: its event, and what of it counts.

using Flagstrife.Engine.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>
/// Each event in the mission's mode adds 1; an event in another mode is dropped by Add.
/// </summary>
public sealed class MatchPlayedTask : MissionTask
{
    public void MatchPlayed(int selectedModeId) => Add(selectedModeId, 1);

    /// <summary>
    /// Removing works because delegates made from the same method of the same object are equal, so
    /// the one built here on removal matches the one added earlier.
    /// </summary>
    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.matchPlayed, MatchPlayed, add);
}

public sealed class MatchPlayTimeTask : MissionTask
{
    /// <summary>
    /// Minutes are cut for each event by itself: 150 seconds add 2, 59 seconds add 0, and the rest
    /// is not carried to the next event.
    /// </summary>
    public void MatchPlayTime(int selectedModeId, int timeInSeconds) => Add(selectedModeId, Minutes(timeInSeconds));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.matchPlayTime, MatchPlayTime, add);
}

public sealed class DamageGivenTask : MissionTask
{
    /// <summary>
    /// Damage is added as it comes, fractions included, since the saved progress is a float.
    /// </summary>
    public void DamageGiven(int selectedModeId, float damage) => Add(selectedModeId, damage);

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.damageGiven, DamageGiven, add);
}

public sealed class FinishByWeaponCategoryTask : MissionTask
{
    /// <summary>
    /// The category must equal the mission's own. A mission without that qualifier compares with
    /// -1.
    /// </summary>
    public void FinishByWeaponCategory(int selectedModeId, int weaponCategory, int finishCount) =>
        Add(selectedModeId, finishCount, weaponCategory == Value(MissionSubParam.WeaponCategory));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.finishByWeaponCategory, FinishByWeaponCategory, add);
}

public sealed class HeadShotKillsTask : MissionTask
{
    public void HeadShotKills(int selectedModeId, int headShotKill) => Add(selectedModeId, headShotKill);

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.headShotKills, HeadShotKills, add);
}

public sealed class WinMatchTask : MissionTask
{
    public void WinMatch(int selectedModeId) => Add(selectedModeId, 1);

    protected override void Subscribe(MissionsManager engine, bool add) => Toggle(ref engine.winMatch, WinMatch, add);
}

public sealed class LandingPlaceTask : MissionTask
{
    /// <summary>
    /// Counts one landing when the place's id is the mission's; unlike the two tasks that compare
    /// place names, no lookup is needed.
    /// </summary>
    public void LandingPlace(int selectedModeId, int placeId) =>
        Add(selectedModeId, 1, placeId == Value(MissionSubParam.MapPlace));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.landingPlace, LandingPlace, add);
}

public sealed class PlaceRemainigTask : MissionTask
{
    /// <summary>
    /// The event gives the place's name while the mission stores its id, so the id is turned into a
    /// name before comparing. The names reported by the match must therefore be spelled as in the
    /// mission data.
    /// </summary>
    private bool IsPlace(string placeName) =>
        placeName
        == MissionDataHolder.Instance.GetSubParamNameFromId(MissionSubParam.MapPlace, Value(MissionSubParam.MapPlace));

    /// <summary>
    /// Adds the whole minutes spent at the place, so a stay of 45 seconds adds nothing.
    /// </summary>
    public void PlaceRemainig(int selectedModeId, string placeName, int timeInSeconds) =>
        Add(selectedModeId, Minutes(timeInSeconds), IsPlace(placeName));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.placeRemainig, PlaceRemainig, add);
}

public sealed class SurviveInGameTask : MissionTask
{
    /// <summary>
    /// Adds 1 for an event that lasts long enough, not the minutes themselves. With a Time of 10,
    /// 600 seconds count and 599 do not, as they make 9 whole minutes.
    /// </summary>
    public void SurviveInGame(int selectedModeId, int timeInSeconds) =>
        Add(selectedModeId, 1, Minutes(timeInSeconds) >= Value(MissionSubParam.Time));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.surviveInGame, SurviveInGame, add);
}

public sealed class RecoverHealthTask : MissionTask
{
    public void RecoverHealth(int selectedModeId, float totalHealth) => Add(selectedModeId, totalHealth);

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.recoverHealth, RecoverHealth, add);
}

public sealed class EarnBadgesTask : MissionTask
{
    /// <summary>
    /// Only the badge that the mission names counts, and all the badges of that kind in the event
    /// are added.
    /// </summary>
    public void EarnBadges(int selectedModeId, int badgeId, int badgesCount) =>
        Add(selectedModeId, badgesCount, badgeId == Value(MissionSubParam.Badges));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.earnBadges, EarnBadges, add);
}

public sealed class OpenAirDropTask : MissionTask
{
    public void OpenAirDrop(int selectedModeId, int airDropOpenCount) => Add(selectedModeId, airDropOpenCount);

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.openAirDrop, OpenAirDrop, add);
}

public sealed class FinishAfterLandingInTimeTask : MissionTask
{
    /// <summary>
    /// Besides the usual start, this publishes the mission's time limit in a static field of the
    /// manager. It is set before the handler is registered, so no event reaches the task ahead of
    /// it.
    /// </summary>
    public override void Initialize(MissionTaskData missionTaskData)
    {
        MissionTaskData = missionTaskData;
        foreach (var qualifier in missionTaskData.missionSubParamDatas)
            if (qualifier.missionSubParam == MissionSubParam.Time)
                MissionsManager.finishAfterLandingTime = qualifier.subParamId;
        RegisterMethods();
    }

    /// <summary>
    /// The count is both the condition and the amount: with a Finish of 3, an event of 2 adds
    /// nothing and an event of 4 adds 4.
    /// </summary>
    public void FinishAfterLandingInTime(int selectedModeId, int finishCount) =>
        Add(selectedModeId, finishCount, finishCount >= Value(MissionSubParam.Finish));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.finishAfterLandingInTime, FinishAfterLandingInTime, add);
}

public sealed class FinishByWeaponTask : MissionTask
{
    /// <summary>
    /// Replaces the base method without calling it, so it must store the mission and register the
    /// handler itself. The weapon is put on the followed list before events can arrive.
    /// </summary>
    public override void Initialize(MissionTaskData missionTaskData)
    {
        MissionTaskData = missionTaskData;
        WeaponFollowing.Follow(missionTaskData);
        RegisterMethods();
    }

    /// <summary>
    /// Takes the weapon off the followed list, using the mission stored by Initialize, and then
    /// removes the handler.
    /// </summary>
    public override void Dispose()
    {
        WeaponFollowing.Unfollow(MissionTaskData);
        DeregisterMethods();
    }

    /// <summary>
    /// Adds the finishes made with the mission's weapon; those of other followed weapons are
    /// dropped here.
    /// </summary>
    public void FinishByWeapon(int selectedModeId, int weaponId, int finishCount) =>
        Add(selectedModeId, finishCount, weaponId == Value(MissionSubParam.Weapon));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.finishByWeapon, FinishByWeapon, add);
}

public sealed class FinishByWeaponCategoryAtPlaceTask : MissionTask
{
    public override void Initialize(MissionTaskData missionTaskData)
    {
        // Must come first, as PlaceNames reads the mission from this property.
        MissionTaskData = missionTaskData;
        // The list of places is static and shared between missions, so a name already on it is not
        // added twice.
        foreach (var name in PlaceNames())
            if (!MissionsManager.finishByWeaponCategoryPlaceNames.Contains(name))
                MissionsManager.finishByWeaponCategoryPlaceNames.Add(name);
        RegisterMethods();
    }

    /// <summary>
    /// Takes this mission's places off the shared list before the handler is removed.
    /// </summary>
    public override void Dispose()
    {
        foreach (var name in PlaceNames())
            MissionsManager.finishByWeaponCategoryPlaceNames.Remove(name);
        DeregisterMethods();
    }

    /// <summary>
    /// The names of the mission's places; OfType drops the nulls of ids that have no name.
    /// </summary>
    private IEnumerable<string> PlaceNames() =>
        MissionTaskData
            .missionSubParamDatas.Where(qualifier => qualifier.missionSubParam == MissionSubParam.MapPlace)
            .Select(qualifier =>
                MissionDataHolder.Instance.GetSubParamNameFromId(MissionSubParam.MapPlace, qualifier.subParamId)
            )
            .OfType<string>();

    private bool IsPlace(string placeName) =>
        placeName
        == MissionDataHolder.Instance.GetSubParamNameFromId(MissionSubParam.MapPlace, Value(MissionSubParam.MapPlace));

    /// <summary>
    /// Weapon category and place must both fit before the finishes are added.
    /// </summary>
    public void FinishByWeaponCategoryAtPlace(
        int selectedModeId,
        int weaponCategory,
        string placeName,
        int finishCount
    ) =>
        Add(selectedModeId, finishCount, weaponCategory == Value(MissionSubParam.WeaponCategory) && IsPlace(placeName));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.finishByWeaponCategoryAtPlace, FinishByWeaponCategoryAtPlace, add);
}

public sealed class UseEmotesTask : MissionTask
{
    /// <summary>
    /// Adds the number of emotes in the event, whichever emotes they were.
    /// </summary>
    public void UseEmotes(int selectedModeId, int emoteUseCount) => Add(selectedModeId, emoteUseCount);

    protected override void Subscribe(MissionsManager engine, bool add) => Toggle(ref engine.useEmotes, UseEmotes, add);
}

public sealed class PlayOnUniqueDayTask : MissionTask
{
    /// <summary>
    /// The counter says that a mode was played for the first time on a day; a mission of any mode would count that
    /// day once for each mode played in it, so the mission keeps the last day that it counted and counts each day once.
    /// </summary>
    public void PlayOnUniqueDay(int selectedModeId, int dayCount)
    {
        // Nothing is counted without a new day in the event, in another mode, or while no mode has
        // a recorded day.
        if (dayCount <= 0 || !InMode(selectedModeId) || LastModeDay() is not { } day)
            return;
        // The key carries the mission's id, so each mission remembers its own last day.
        var key = Constants.PlayOnUniqueDay + MissionTaskData.missionId;
        // Year, month and day in this order make numbers that sort as dates do: 20001231 is below
        // 20010101. An equal or earlier day has been counted already.
        if (SettingsStore.GetInt(key) >= day)
            return;
        SettingsStore.SetInt(key, day);
        // Calls Change and not Add, because the mode was checked above.
        Change(progress => progress + 1);
    }

    /// <summary>The calendar day of the newest first match of a mode in a day, as year × 10000 + month × 100 + day.</summary>
    private static int? LastModeDay() =>
        DataManager.Instance.Gamedata.lastPlayedGamemodeTime.Values is { Count: > 0 } days
            ? days.Max() is var last
                ? last.Year * 10000 + last.Month * 100 + last.Day
                : null
            : null;

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.playOnUniqueDay, PlayOnUniqueDay, add);
}

public sealed class WinByWeaponCategoryFinishesTask : MissionTask
{
    /// <summary>
    /// A win adds 1 however many finishes it had: with a Finish of 5, wins with 5 or 8 finishes in
    /// the category each add 1, and a win with 4 adds nothing.
    /// </summary>
    public void WinByWeaponCategoryFinishes(int selectedModeId, int weaponCategory, int finishCount) =>
        Add(
            selectedModeId,
            1,
            weaponCategory == Value(MissionSubParam.WeaponCategory) && finishCount >= Value(MissionSubParam.Finish)
        );

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.winByWeaponCategoryFinishes, WinByWeaponCategoryFinishes, add);
}

public sealed class WinByWeaponFinishesTask : MissionTask
{
    /// <summary>
    /// As in FinishByWeaponTask, the base method is not called: the mission is stored, its weapon
    /// followed, and the handler registered last.
    /// </summary>
    public override void Initialize(MissionTaskData missionTaskData)
    {
        MissionTaskData = missionTaskData;
        WeaponFollowing.Follow(missionTaskData);
        RegisterMethods();
    }

    /// <summary>
    /// The reverse of Initialize: the weapon leaves the followed list and the handler its event.
    /// </summary>
    public override void Dispose()
    {
        WeaponFollowing.Unfollow(MissionTaskData);
        DeregisterMethods();
    }

    /// <summary>
    /// Both the weapon and the least number of finishes must fit; the win then adds 1.
    /// </summary>
    public void WinByWeaponFinishes(int selectedModeId, int weaponId, int finishCount) =>
        Add(
            selectedModeId,
            1,
            weaponId == Value(MissionSubParam.Weapon) && finishCount >= Value(MissionSubParam.Finish)
        );

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.winByWeaponFinishes, WinByWeaponFinishes, add);
}

public sealed class WinByFixedFinishesTask : MissionTask
{
    /// <summary>
    /// The number must be met exactly: with a Finish of 5, a win with 6 finishes does not count.
    /// </summary>
    public void WinByFixedFinishes(int selectedModeId, int finishCount) =>
        Add(selectedModeId, 1, finishCount == Value(MissionSubParam.Finish));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.winByFixedFinishes, WinByFixedFinishes, add);
}

public sealed class WinByFinishesTask : MissionTask
{
    /// <summary>
    /// The number is a minimum here, so a win with more finishes counts too, still as 1.
    /// </summary>
    public void WinByFinishes(int selectedModeId, int finishCount) =>
        Add(selectedModeId, 1, finishCount >= Value(MissionSubParam.Finish));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.winByFinishes, WinByFinishes, add);
}

public sealed class AddFriendsTask : MissionTask
{
    /// <summary>
    /// The event has no mode, so this goes straight to Change and a GameMode qualifier on the
    /// mission has no effect.
    /// </summary>
    public void AddFriends() => Change(progress => progress + 1);

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.addFriends, AddFriends, add);
}

public sealed class InviteFriendsTask : MissionTask
{
    /// <summary>
    /// Like AddFriends, it adds 1 for each event without a mode filter.
    /// </summary>
    public void InviteFriends() => Change(progress => progress + 1);

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.inviteFriends, InviteFriends, add);
}

public sealed class AchieveTeamScoreTask : MissionTask
{
    /// <summary>
    /// The Finish qualifier serves as the score to reach. The score itself is not added; an event
    /// at or above it adds 1.
    /// </summary>
    public void AchieveTeamScore(int selectedModeId, int teamScore) =>
        Add(selectedModeId, 1, teamScore >= Value(MissionSubParam.Finish));

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.achieveTeamScore, AchieveTeamScore, add);
}

/// <summary>The weapons whose finishes the match counts one by one, for the missions that name them.</summary>
internal static class WeaponFollowing
{
    public static void Follow(MissionTaskData mission)
    {
        // The list is static and shared by both tasks that name weapons, so an id already on it is
        // not added again.
        foreach (var id in Ids(mission))
            if (!MissionsManager.finishByWeaponIds.Contains(id))
                MissionsManager.finishByWeaponIds.Add(id);
    }

    public static void Unfollow(MissionTaskData mission)
    {
        foreach (var id in Ids(mission))
            MissionsManager.finishByWeaponIds.Remove(id);
    }

    /// <summary>
    /// Yields the id of each weapon qualifier, where ValueOf would give only the last one.
    /// </summary>
    private static IEnumerable<int> Ids(MissionTaskData mission) =>
        mission
            .missionSubParamDatas.Where(qualifier => qualifier.missionSubParam == MissionSubParam.Weapon)
            .Select(qualifier => qualifier.subParamId);
}
