using System.Runtime.CompilerServices;
using Flagstrife.Content.Players;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Places;
using Flagstrife.Game.Player;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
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

/// <summary>The seconds spent at a place, as the tracker adds them up for the missions.</summary>
public sealed class PlaceStayTests : MatchTest
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_isAlive")]
    private static extern ref bool IsAlive(PlayerManager player);

    [Fact]
    public void A_life_begun_again_where_the_last_one_ended_counts_its_stay_too()
    {
        Begin(GameMode.ClassicShortMode);
        var me = Join(PlayerKind.Human);
        me.Transform.Position = Vector3.Zero;
        var places = new SceneObject("Places");
        var square = places.Add<PlacePolygon>(it =>
        {
            it.points = [new(-50f, -50f), new(50f, -50f), new(50f, 50f), new(-50f, 50f)];
            it.heightLimit = 100f;
        });
        places.Add<AreaTesting>(it => it.myAreas = [square]);
        places.Add<AreaTestingManager>();
        GameManager.gameState = GameState.Playing;
        var key = MissionDataHolder.Instance.GetSubParamNameFromId(MissionSubParam.MapPlace, 0)!;

        var stays = new List<int>();
        for (var life = 0; life < 2; life++)
        {
            var before = SettingsStore.GetInt(key);
            IsAlive(me) = true;
            StepSeconds(31f);
            IsAlive(me) = false;
            StepSeconds(5f);
            stays.Add(SettingsStore.GetInt(key) - before);
        }

        // The tracker looks every two seconds, so a stay is seen that much late, and its end too.
        Assert.All(stays, stay => Assert.InRange(stay, 28, 33));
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
