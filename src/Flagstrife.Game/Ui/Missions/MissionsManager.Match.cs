/*
 * Carries a finished match from the settings store to the mission events. The counters lie under
 * fixed keys or under keys built from a category, weapon, badge or place; SetMissionTaskValues
 * reads them through WithInt or WithFloat, raises the matching events and then calls
 * ResetMatchCounters. Handlers must be subscribed before that call, as the counts are gone
 * afterwards. Both methods build their keys from the same lists, so a counter added to one needs
 * its line in the other.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Ui.Missions;

// After a match: each counter that it left becomes one event, and then goes back to its start.
public sealed partial class MissionsManager
{
    /// <summary>Reports the last match's counters to the missions, and resets them.</summary>
    /// <param name="lastPlayed">The match's mode; <see cref="GameMode.None"/> for the current one.</param>
    public void SetMissionTaskValues(GameMode lastPlayed)
    {
        // Without a mode manager, None itself goes on to GetModeIdFromGameMode.
        if (lastPlayed == GameMode.None && GameModeManager.Instance.OrNull() is { } modes)
            lastPlayed = modes.gameMode;
        var mode = GetModeIdFromGameMode(lastPlayed);
        // Read once, before the reset at the end puts LastMatchWin back to 0.
        var won = SettingsStore.GetInt(Constants.LastMatchWin) == 1;

        WithInt(Constants.PlayTime, seconds => OnMatchPlayTime(mode, seconds));
        WithFloat(Constants.DealDamage, damage => OnDamageGiven(mode, damage));
        // The category's text form goes into the key and its number into the event, so renaming a
        // category changes the key.
        foreach (var category in CountedCategories)
            WithInt(
                category + Constants.FinishByWeaponCategory,
                count =>
                {
                    OnFinishByWeaponCategory(mode, (int)category, count);
                    if (won)
                        WinByWeaponCategoryFinishes(mode, (int)category, count);
                }
            );
        WithInt(Constants.HeadShotFinishes, count => OnHeadShotKill(mode, count));
        WithInt(Constants.FinishInSingleMatch, count => FinishInSingleMatch(mode, count));
        WithInt(
            Constants.LandedPlaceName,
            place =>
            {
                // The reset stores NoLandingPlace instead of deleting the key, so the key can
                // exist without a landing to report.
                if (place != NoLandingPlace)
                    LandingPlace(mode, place);
            }
        );
        foreach (var place in PlaceNames)
            WithInt(place, seconds => PlaceRemainig(mode, place, seconds));
        WithInt(Constants.SurviveInGame, seconds => SurviveInGame(mode, seconds));
        WithFloat(Constants.RecoverHealth, health => RecoverHealth(mode, health));
        for (var badge = 0; badge < BadgeCount; badge++)
        {
            // A copy for this turn, so that the lambda does not capture the loop variable that
            // badge++ changes. Badge 2 is read under "2" followed by Constants.EarnBadges.
            var id = badge;
            WithInt(id + Constants.EarnBadges, count => EarnBadges(mode, id, count));
        }
        WithInt(Constants.OpenAirDrop, count => OpenAirDrop(mode, count));
        WithInt(Constants.FinishAfterLandingInTime, count => FinishAfterLandingInTime(mode, count));
        // The loop runs over a copy because the handlers it calls could change finishByWeaponIds,
        // and changing a collection during its own enumeration can throw.
        foreach (var weaponId in finishByWeaponIds.ToList())
            WithInt(
                weaponId + Constants.FinishByWeapon,
                count =>
                {
                    FinishByWeapon(mode, weaponId, count);
                    if (won)
                        WinByWeaponFinishes(mode, weaponId, count);
                }
            );
        foreach (var place in finishByWeaponCategoryPlaceNames.ToList())
        foreach (var category in CountedCategories)
            WithInt(category + place, count => FinishByWeaponCategoryAtPlace(mode, (int)category, place, count));
        WithInt(Constants.DestroyVehicle, count => DestroyVehicle(mode, count));
        WithInt(Constants.UseEmotes, count => UseEmotes(mode, count));
        WithInt(Constants.DriveVehicle, distance => DriveVehicle(mode, distance));
        WithInt(Constants.PlayOnUniqueDay, days => PlayOnUniqueDay(mode, days));
        // The count of a lost match is not reported, yet the reset clears it too, so it does not
        // leak into a later win.
        if (won)
            WithInt(
                Constants.WinByFixedFinishes,
                count =>
                {
                    WinByFixedFinishes(mode, count);
                    WinByFinishes(mode, count);
                }
            );
        WithInt(Constants.FinishByVehicle, count => FinishByVehicle(mode, count));
        WithInt(Constants.AchieveTeamScore, score => AchieveTeamScore(mode, score));

        // Comes after the last report, since it wipes the values that the lines above read.
        ResetMatchCounters();
    }

    /// <summary>Puts every counter of a match back to its start, so that nothing of it is counted again.</summary>
    public void ResetMatchCounters()
    {
        SettingsStore.SetInt(Constants.PlayTime, 0);
        // The running total in memory is cleared along with the stored one, so that old damage is
        // not carried into the next match.
        GameManager.damage = 0f;
        SettingsStore.SetFloat(Constants.DealDamage, 0f);
        foreach (var category in CountedCategories)
            SettingsStore.SetInt(category + Constants.FinishByWeaponCategory, 0);
        SettingsStore.SetInt(Constants.HeadShotFinishes, 0);
        SettingsStore.SetInt(Constants.FinishInSingleMatch, 0);
        SettingsStore.SetInt(Constants.LandedPlaceName, NoLandingPlace);
        // A deleted key raises no event at the next report, while a key set to 0 still raises one
        // with the value 0.
        foreach (var place in PlaceNames)
            SettingsStore.Delete(place);
        SettingsStore.SetInt(Constants.SurviveInGame, 0);
        SettingsStore.SetFloat(Constants.RecoverHealth, 0f);
        for (var badge = 0; badge < BadgeCount; badge++)
            SettingsStore.Delete(badge + Constants.EarnBadges);
        SettingsStore.Delete(Constants.OpenAirDrop);
        SettingsStore.SetInt(Constants.FinishAfterLandingInTime, 0);
        // No copy is needed here, as this loop calls no handlers.
        foreach (var weaponId in finishByWeaponIds)
            SettingsStore.Delete(weaponId + Constants.FinishByWeapon);
        foreach (var place in finishByWeaponCategoryPlaceNames)
        foreach (var category in CountedCategories)
            SettingsStore.Delete(category + place);
        foreach (
            var key in new[]
            {
                Constants.DestroyVehicle,
                Constants.UseEmotes,
                Constants.DriveVehicle,
                Constants.PlayOnUniqueDay,
                Constants.WinByFixedFinishes,
                Constants.LastMatchWin,
                Constants.FinishByVehicle,
                Constants.AchieveTeamScore,
            }
        )
            SettingsStore.SetInt(key, 0);
        // This key goes last: an interruption before this line leaves it in place.
        SettingsStore.Delete(Constants.MatchUnapplied);
    }

    /// <summary>
    /// A missing list counts as empty, and a repeated name is taken once, so its seconds are not
    /// reported twice: "A", "", "A", "B" gives "A", "B".
    /// </summary>
    private static IEnumerable<string> PlaceNames =>
        (MissionDataHolder.Instance.GetSubParamNamesFromId(MissionSubParam.MapPlace) ?? [])
            .Where(name => !string.IsNullOrEmpty(name))
            .Distinct();

    /// <summary>
    /// Without a badge list the count is 0 and the badge loops do not run.
    /// </summary>
    private static int BadgeCount =>
        MissionDataHolder.Instance.GetSubParamNamesFromId(MissionSubParam.Badges)?.Count ?? 0;

    /// <summary>
    /// Reports a stored value even when it is 0; only a missing key is passed over. The report runs
    /// before this returns, so the events keep the order of the calls.
    /// </summary>
    private static void WithInt(string key, Action<int> report)
    {
        if (SettingsStore.HasKey(key))
            report(SettingsStore.GetInt(key));
    }

    private static void WithFloat(string key, Action<float> report)
    {
        if (SettingsStore.HasKey(key))
            report(SettingsStore.GetFloat(key));
    }
}
