/*
 * Checks the place side of the missions: the numbering of place names, the seconds credited for
 * staying at a place, and the scaling of targets. The stay tests put two square areas side by
 * side, move one player through them and read the seconds from SettingsStore under the place's
 * display name. The tracker works at intervals, so those results are checked within a few seconds.
 */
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
    /// <summary>
    /// The first ten slots belong to Andaman and unused ones are empty, hence the filter. Iceland
    /// starts at index 10, so a place added to Andaman must not push it along.
    /// </summary>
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
    /// <summary>
    /// Reaches the private field by reference, so a test can end and restart a life without playing
    /// out a death.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_isAlive")]
    private static extern ref bool IsAlive(PlayerManager player);

    /// <summary>The tracker looks every two seconds, so a stay is seen that much late, and its end too.</summary>
    private const int Slack = 3;

    private readonly PlayerManager _me;

    /// <summary>
    /// The squares span -50 to 50 and 50 to 150 along X and share an edge. The player starts in the
    /// middle of the first, which is place 0.
    /// </summary>
    public PlaceStayTests()
    {
        Begin(GameMode.ClassicShortMode);
        _me = Join(PlayerKind.Human);
        _me.Transform.Position = Vector3.Zero;
        var places = new SceneObject("Places");
        PlacePolygon Square(float west) =>
            places.Add<PlacePolygon>(it =>
            {
                it.points = [new(west, -50f), new(west + 100f, -50f), new(west + 100f, 50f), new(west, 50f)];
                it.heightLimit = 100f;
            });
        PlacePolygon[] squares = [Square(-50f), Square(50f)];
        places.Add<AreaTesting>(it => it.myAreas = squares);
        places.Add<AreaTestingManager>();
        GameManager.gameState = GameState.Playing;
    }

    private static string Name(int place) =>
        MissionDataHolder.Instance.GetSubParamNameFromId(MissionSubParam.MapPlace, place)!;

    /// <summary>
    /// The five seconds dead are longer than the tracker's interval, so the end of the first life
    /// is noticed before the second begins at the same spot. Each life must add 28 to 34 seconds by
    /// itself.
    /// </summary>
    [Fact]
    public void A_life_begun_again_where_the_last_one_ended_counts_its_stay_too()
    {
        var (me, key) = (_me, Name(0));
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

        Assert.All(stays, stay => Assert.InRange(stay, 31 - Slack, 31 + Slack));
    }

    /// <summary>
    /// The last move leaves both squares, which closes the second stay before it is read. The first
    /// place must get 37 to 43 seconds and the second 17 to 23.
    /// </summary>
    [Fact]
    public void Walking_from_one_place_into_the_next_credits_each_with_its_own_time()
    {
        StepSeconds(40f);
        _me.Transform.Position = new Vector3(100f, 0f, 0f);
        StepSeconds(20f);
        _me.Transform.Position = new Vector3(0f, 0f, 500f);
        StepSeconds(5f);

        Assert.InRange(SettingsStore.GetInt(Name(0)), 40 - Slack, 40 + Slack);
        Assert.InRange(SettingsStore.GetInt(Name(1)), 20 - Slack, 20 + Slack);
    }
}

public sealed class MissionTargetTests
{
    /// <summary>
    /// Large targets shrink more than small ones, and fractions are dropped. For matches played, 40
    /// gives a quarter, 30 gives half, and 4 stays. For wins, 81 becomes 8 but 80 becomes 40, so
    /// the scaled value can fall as the target rises. For weapon finishes, 101 divided by 8 gives
    /// 12. Damage is divided by 500 and driving by 1000.
    /// </summary>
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
