/*
 * Scales a mission's target down by a divisor chosen from the mission's kind and, for three kinds,
 * from the size of the target too.
 */
namespace Flagstrife.Game.Ui.Missions;

// Smaller targets for each kind of mission, for a shorter month.
public sealed partial class MissionsManager
{
    /// <summary>
    /// Integer division drops the remainder, so a target below its divisor becomes 0, as when
    /// DriveVehicle is given 999. Results jump at the edges of the bands: PlayMatches turns 30 into
    /// 15 but 31 into 7. The range up to FinishByVehicle follows the enum's numeric order, so a
    /// member placed inside it is halved unless another arm names it.
    /// </summary>
    public static int GetTargetValue(MissionParam missionParam, int targetValue) =>
        missionParam switch
        {
            MissionParam.PlayMatches => targetValue > 30 ? targetValue / 4
            : targetValue >= 5 ? targetValue / 2
            : targetValue,
            MissionParam.WinMatch => targetValue >= 81 ? targetValue / 10
            : targetValue >= 5 ? targetValue / 2
            : targetValue,
            MissionParam.FinishByWeaponCategory => targetValue > 340 ? targetValue / 10
            : targetValue > 100 ? targetValue / 8
            : targetValue / 4,
            MissionParam.PlayTime or MissionParam.RecoverHealth => targetValue / 50,
            MissionParam.DealDamage => targetValue / 500,
            MissionParam.FinishByWeaponCategoryAtPlace => targetValue / 4,
            MissionParam.HeadShotFinishes
            or MissionParam.FinishInSingleMatch
            or MissionParam.SurviveInGame
            or MissionParam.EarnBadges
            or MissionParam.FinishByWeapon
            or MissionParam.AchieveTeamScore => targetValue / 3,
            MissionParam.LandingPlace
            or (>= MissionParam.WinByWeaponCategoryFinishes and <= MissionParam.FinishByVehicle) => targetValue / 2,
            MissionParam.PlaceRemainig or MissionParam.OpenAirDrop or MissionParam.PlayOnUniqueDay => targetValue / 5,
            MissionParam.DestroyVehicle or MissionParam.UseEmotes => targetValue / 10,
            MissionParam.DriveVehicle => targetValue / 1000,
            _ => targetValue,
        };
}
