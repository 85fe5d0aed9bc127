namespace Flagstrife.Game.Ui.Missions;

/// <summary>Makes the task that counts a kind of mission.</summary>
public static class MissionTasks
{
    /// <summary>A new task, or null for a kind that has none.</summary>
    public static IMissionTask? Create(MissionParam kind) =>
        kind switch
        {
            MissionParam.PlayMatches => new MatchPlayedTask(),
            MissionParam.PlayTime => new MatchPlayTimeTask(),
            MissionParam.DealDamage => new DamageGivenTask(),
            MissionParam.FinishByWeaponCategory => new FinishByWeaponCategoryTask(),
            MissionParam.HeadShotFinishes => new HeadShotKillsTask(),
            MissionParam.FinishInSingleMatch => new FinishInSingleMatchTask(),
            MissionParam.WinMatch => new WinMatchTask(),
            MissionParam.LandingPlace => new LandingPlaceTask(),
            MissionParam.PlaceRemainig => new PlaceRemainigTask(),
            MissionParam.SurviveInGame => new SurviveInGameTask(),
            MissionParam.RecoverHealth => new RecoverHealthTask(),
            MissionParam.EarnBadges => new EarnBadgesTask(),
            MissionParam.OpenAirDrop => new OpenAirDropTask(),
            MissionParam.FinishAfterLandingInTime => new FinishAfterLandingInTimeTask(),
            MissionParam.FinishByWeapon => new FinishByWeaponTask(),
            MissionParam.FinishByWeaponCategoryAtPlace => new FinishByWeaponCategoryAtPlaceTask(),
            MissionParam.DestroyVehicle => new DestroyVehicleTask(),
            MissionParam.UseEmotes => new UseEmotesTask(),
            MissionParam.DriveVehicle => new DriveVehicleTask(),
            MissionParam.PlayOnUniqueDay => new PlayOnUniqueDayTask(),
            MissionParam.WinByWeaponCategoryFinishes => new WinByWeaponCategoryFinishesTask(),
            MissionParam.WinByWeaponFinishes => new WinByWeaponFinishesTask(),
            MissionParam.WinByFixedFinishes => new WinByFixedFinishesTask(),
            MissionParam.WinByFinishes => new WinByFinishesTask(),
            MissionParam.AddFriends => new AddFriendsTask(),
            MissionParam.InviteFriends => new InviteFriendsTask(),
            MissionParam.FinishByVehicle => new FinishByVehicleTask(),
            MissionParam.AchieveTeamScore => new AchieveTeamScoreTask(),
            _ => null,
        };
}
