/*
 * Checks which tanks and helicopters stay switched on under each mode and under the match's list.
 * Parked puts both managers on one object and gives each the same number of vehicles, so one run
 * covers both kinds. InPlay reads the vehicles' own switches in list order, which makes a position
 * in its result the place number used by VehicleManager.Apply.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>Which of the parked tanks and helicopters each mode and the match's list leave in play.</summary>
public sealed class HeavyVehicleManagerTests : EngineTest
{
    private static (TankManager Tanks, HelicopterManager Helicopters) Parked(GameMode mode, int count)
    {
        new SceneObject("Modes").Add<GameModeManager>().gameMode = mode;
        var managers = new SceneObject("Managers");
        var (tanks, helicopters) = (managers.Add<TankManager>(), managers.Add<HelicopterManager>());
        // They stand in play as far as their own switch goes, out of the scene's way under an idle holder.
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        for (var index = 0; index < count; index++)
        {
            tanks.rccTanks.Add(holder.AddChild($"Tank{index}").Add<RccTank>());
            helicopters.rccHelicopters.Add(holder.AddChild($"Helicopter{index}").Add<RccHelicopter>());
        }
        return (tanks, helicopters);
    }

    /// <summary>
    /// Takes the common hub type, so that tanks and helicopters can be read in one go.
    /// </summary>
    private static bool[] InPlay(IEnumerable<VehicleHub> vehicles) =>
        [.. vehicles.Select(vehicle => vehicle.SceneObject.ActiveSelf)];

    [Theory]
    [InlineData(GameMode.BattleRoyaleTeam, true)]
    [InlineData(GameMode.FlagstrifeTeam, true)]
    [InlineData(GameMode.ClassicShortMode, false)]
    [InlineData(GameMode.ClassicShortModeTeam, false)]
    public void The_classic_modes_switch_them_off_as_sunk_a_second_in(GameMode mode, bool kept)
    {
        var (tanks, helicopters) = Parked(mode, 2);

        // The two waits bracket the delay: nothing has changed at 0.5 seconds, and by 1.5 the
        // classic modes have switched all four off.
        StepSeconds(0.5f);
        Assert.Equal([true, true, true, true], InPlay([.. tanks.rccTanks, .. helicopters.rccHelicopters]));
        StepSeconds(1f);

        Assert.Equal([kept, kept, kept, kept], InPlay([.. tanks.rccTanks, .. helicopters.rccHelicopters]));
        // Both flags must be set when the mode removes the tanks, and not both when it keeps them.
        Assert.All(tanks.rccTanks, tank => Assert.Equal(!kept, tank.vehicalDubeluChe && tank.isExitFromWaterExit));
        Assert.Same(tanks, TankManager.Instance);
        Assert.Same(helicopters, HelicopterManager.Instance);
    }

    [Fact]
    public void The_match_list_reaches_each_kind_and_places_beyond_it_are_passed_over()
    {
        var (tanks, helicopters) = Parked(GameMode.BattleRoyaleTeam, 3);

        // One call serves both kinds. Tank places 3 and -1 match nothing in a list of three, and
        // helicopter 0 named twice is simply kept.
        VehicleManager.Apply([new(VehicleType.Tank, [2, 3, -1]), new(VehicleType.Helicopter, [0, 0])]);

        Assert.Equal([false, false, true], InPlay(tanks.rccTanks));
        Assert.Equal([true, false, false], InPlay(helicopters.rccHelicopters));
    }
}
