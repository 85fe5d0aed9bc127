/*
 * Passes mission events from the code that reports them to the subscribed handlers. Each method
 * raises one delegate field with its arguments unchanged and stores nothing, so an event raised
 * before anyone subscribes is lost. SetMissionTaskValues raises most of them after a match, from
 * the saved counters; the friend events, matchPlayed and winMatch are not among them and need
 * their own calls. Handlers run at once on the caller's thread, and an exception in one stops
 * those behind it.
 */
namespace Flagstrife.Game.Ui.Missions;

// The mission events, which the tasks subscribe to: lists of handlers, called in the order that they were added. All but the friends' carry the mission mode id first.
public sealed partial class MissionsManager
{
    /// <summary>
    /// These fields are plain delegates, not events: add and remove handlers with += and -=, since
    /// a bare = drops the other subscribers.
    /// </summary>
    public Action<int>? matchPlayed;
    public Action<int, int>? matchPlayTime;
    public Action<int, float>? damageGiven;
    public Action<int, int, int>? finishByWeaponCategory;
    public Action<int, int>? headShotKills;
    public Action<int, int>? finishInSingleMatch;
    public Action<int>? winMatch;
    /// <summary>
    /// The place is a number here, but a name in placeRemainig and finishByWeaponCategoryAtPlace.
    /// </summary>
    public Action<int, int>? landingPlace;
    public Action<int, string, int>? placeRemainig;
    public Action<int, int>? surviveInGame;
    public Action<int, float>? recoverHealth;
    public Action<int, int, int>? earnBadges;
    public Action<int, int>? openAirDrop;
    public Action<int, int>? finishAfterLandingInTime;
    public Action<int, int, int>? finishByWeapon;
    public Action<int, int, string, int>? finishByWeaponCategoryAtPlace;
    public Action<int, int>? destroyVehicle;
    public Action<int, int>? useEmotes;
    public Action<int, int>? driveVehicle;
    public Action<int, int>? playOnUniqueDay;
    /// <summary>
    /// After a won match this follows finishByWeaponCategory with the same category and count; a
    /// lost match raises only the other.
    /// </summary>
    public Action<int, int, int>? winByWeaponCategoryFinishes;
    public Action<int, int, int>? winByWeaponFinishes;
    public Action<int, int>? winByFixedFinishes;
    /// <summary>
    /// SetMissionTaskValues feeds this and winByFixedFinishes from one counter, so both get the
    /// same count.
    /// </summary>
    public Action<int, int>? winByFinishes;
    public Action? addFriends;
    public Action? inviteFriends;
    public Action<int, int>? finishByVehicle;
    public Action<int, int>? achieveTeamScore;

    /// <summary>
    /// Without handlers the field is null and "?." turns the call into nothing, as in the methods
    /// below.
    /// </summary>
    public void OnMatchPlayed(int modeId) => matchPlayed?.Invoke(modeId);

    public void OnMatchPlayTime(int modeId, int seconds) => matchPlayTime?.Invoke(modeId, seconds);

    public void OnDamageGiven(int modeId, float damage) => damageGiven?.Invoke(modeId, damage);

    public void OnFinishByWeaponCategory(int modeId, int category, int count) =>
        finishByWeaponCategory?.Invoke(modeId, category, count);

    public void OnHeadShotKill(int modeId, int count) => headShotKills?.Invoke(modeId, count);

    public void FinishInSingleMatch(int modeId, int count) => finishInSingleMatch?.Invoke(modeId, count);

    /// <summary>
    /// The win itself is reported here. SetMissionTaskValues uses its win mark only to choose among
    /// the other events.
    /// </summary>
    public void OnWinMatch(int modeId) => winMatch?.Invoke(modeId);

    public void LandingPlace(int modeId, int place) => landingPlace?.Invoke(modeId, place);

    public void PlaceRemainig(int modeId, string place, int seconds) => placeRemainig?.Invoke(modeId, place, seconds);

    public void SurviveInGame(int modeId, int seconds) => surviveInGame?.Invoke(modeId, seconds);

    public void RecoverHealth(int modeId, float health) => recoverHealth?.Invoke(modeId, health);

    public void EarnBadges(int modeId, int badge, int count) => earnBadges?.Invoke(modeId, badge, count);

    public void OpenAirDrop(int modeId, int count) => openAirDrop?.Invoke(modeId, count);

    public void FinishAfterLandingInTime(int modeId, int count) => finishAfterLandingInTime?.Invoke(modeId, count);

    public void FinishByWeapon(int modeId, int weaponId, int count) => finishByWeapon?.Invoke(modeId, weaponId, count);

    public void FinishByWeaponCategoryAtPlace(int modeId, int category, string place, int count) =>
        finishByWeaponCategoryAtPlace?.Invoke(modeId, category, place, count);

    public void DestroyVehicle(int modeId, int count) => destroyVehicle?.Invoke(modeId, count);

    public void UseEmotes(int modeId, int count) => useEmotes?.Invoke(modeId, count);

    public void DriveVehicle(int modeId, int distance) => driveVehicle?.Invoke(modeId, distance);

    public void PlayOnUniqueDay(int modeId, int days) => playOnUniqueDay?.Invoke(modeId, days);

    public void WinByWeaponCategoryFinishes(int modeId, int category, int count) =>
        winByWeaponCategoryFinishes?.Invoke(modeId, category, count);

    public void WinByWeaponFinishes(int modeId, int weaponId, int count) =>
        winByWeaponFinishes?.Invoke(modeId, weaponId, count);

    public void WinByFixedFinishes(int modeId, int count) => winByFixedFinishes?.Invoke(modeId, count);

    public void WinByFinishes(int modeId, int count) => winByFinishes?.Invoke(modeId, count);

    /// <summary>
    /// Raises the same field as AddFriends, so calling both for one friend runs the handlers twice.
    /// </summary>
    public void OnAddFriend() => addFriends?.Invoke();

    public void AddFriends() => addFriends?.Invoke();

    /// <summary>
    /// Shares its field with InviteFriends in the same way: one call of either is one report.
    /// </summary>
    public void OnInviteFriends() => inviteFriends?.Invoke();

    public void InviteFriends() => inviteFriends?.Invoke();

    public void FinishByVehicle(int modeId, int count) => finishByVehicle?.Invoke(modeId, count);

    public void AchieveTeamScore(int modeId, int score) => achieveTeamScore?.Invoke(modeId, score);
}
