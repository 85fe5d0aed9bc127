using Flagstrife.Game.Ui.Missions;
using Flagstrife.Maps;
using Xunit;

namespace Flagstrife.Game.Tests.Ui.Missions;

public sealed class MissionPlacesTests
{
    [Fact]
    public void Place_names_follow_the_maps_place_numbers_with_iceland_from_ten()
    {
        var names = MissionDataHolder.DefaultPlaceNames;
        var andaman = MapCatalogue.Get(MapCatalogue.Andaman).Places.Select(place => place.Name);
        var iceland = MapCatalogue.Get(MapCatalogue.Iceland).Places.Select(place => place.Name);
        Assert.Equal(
            string.Join(",", andaman) + " / " + string.Join(",", iceland),
            string.Join(",", names.Take(10).Where(name => name != "")) + " / " + string.Join(",", names.Skip(10))
        );
    }
}

public sealed class MissionTargetTests
{
    [Theory]
    [InlineData(MissionParam.PlayMatches, 40, 10)]
    [InlineData(MissionParam.PlayMatches, 30, 15)]
    [InlineData(MissionParam.PlayMatches, 4, 4)]
    [InlineData(MissionParam.WinMatch, 81, 8)]
    [InlineData(MissionParam.WinMatch, 80, 40)]
    [InlineData(MissionParam.FinishByWeaponCategory, 341, 34)]
    [InlineData(MissionParam.FinishByWeaponCategory, 101, 12)]
    [InlineData(MissionParam.FinishByWeaponCategory, 100, 25)]
    [InlineData(MissionParam.DealDamage, 3000, 6)]
    [InlineData(MissionParam.InviteFriends, 9, 4)]
    [InlineData(MissionParam.AchieveTeamScore, 9, 3)]
    [InlineData(MissionParam.DriveVehicle, 5000, 5)]
    [InlineData(MissionParam.FinishAfterLandingInTime, 7, 7)]
    public void Each_kind_scales_its_target_its_own_way(MissionParam kind, int target, int scaled) =>
        Assert.Equal(scaled, MissionsManager.GetTargetValue(kind, target));
}
