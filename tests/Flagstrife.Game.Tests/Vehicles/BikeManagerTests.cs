/*
 * Checks which bikes of a BikeManager's list stay switched on, first under the game mode alone,
 * then under the match's list and the classic rule. Parked sets the mode and fills the list, and
 * InPlay reads each bike's own switch in list order, so a position in its result is the place
 * number that the match's list uses.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>Which of the parked motorbikes each mode and the match's list leave in play.</summary>
public sealed class BikeManagerTests : EngineTest
{
    private static BikeManager Parked(GameMode mode, int count)
    {
        new SceneObject("Modes").Add<GameModeManager>().gameMode = mode;
        var manager = new SceneObject("Bikes").Add<BikeManager>();
        // The bikes stand in play as far as their own switch goes, out of the scene's way under an idle holder.
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        for (var index = 0; index < count; index++)
            manager.bikes.Add(holder.AddChild($"Bike{index}").Add<RccBike>());
        return manager;
    }

    private static bool[] InPlay(BikeManager manager) => [.. manager.bikes.Select(bike => bike.SceneObject.ActiveSelf)];

    /// <summary>
    /// Two seconds leave time for a delayed switch-off to show. BattleRoyaleTeam is the one mode of
    /// these that gets the survival rule.
    /// </summary>
    [Theory]
    [InlineData(GameMode.BattleRoyaleTeam)]
    [InlineData(GameMode.ClassicShortMode)]
    [InlineData(GameMode.ClassicShortModeTeam)]
    [InlineData(GameMode.FlagstrifeTeam)]
    public void No_mode_takes_the_bikes_out_of_play_by_itself(GameMode mode)
    {
        var manager = Parked(mode, 3);

        StepSeconds(2f);

        Assert.Equal([true, true, true], InPlay(manager));
        Assert.Same(manager, BikeManager.Instance);
        Assert.Equal(mode == GameMode.BattleRoyaleTeam, manager.GameModeBikeManager is SurvivalModeBikeManager);
    }

    /// <summary>
    /// Of the bike places, 2 is real while 9 and -1 match no bike. Bike 0 goes off although the car
    /// entry names place 0.
    /// </summary>
    [Fact]
    public void The_match_list_reaches_the_bikes_and_places_beyond_it_are_passed_over()
    {
        var manager = Parked(GameMode.BattleRoyaleTeam, 4);

        VehicleManager.Apply([new(VehicleType.Car, [0]), new(VehicleType.Bike, [2, 9, -1])]);

        Assert.Equal([false, false, true, false], InPlay(manager));
    }

    /// <summary>
    /// The rule is called by hand, since in this mode the manager leaves the bikes on by itself.
    /// </summary>
    [Fact]
    public void The_classic_rule_switches_every_bike_off_as_wrecked()
    {
        var manager = Parked(GameMode.ClassicShortMode, 2);

        new ClassicShortModeBikeManager(manager).BikesEnable();

        Assert.Equal([false, false], InPlay(manager));
        Assert.All(manager.bikes, bike => Assert.True(bike.vehicalDubeluChe && bike.isExitFromWaterExit));
    }
}
