using Flagstrife.Content.Charts;
using Flagstrife.Content.Matches;
using Flagstrife.Content.Players;
using Flagstrife.Content.Vehicles;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Services;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>When a vehicle that someone else drives shows on the local player's minimap.</summary>
public sealed class VehicleMinimapTests : MatchTest
{
    private static readonly Func<SceneObject, VehicleMinimapsItemsController>[] EveryKind =
    [
        owner => owner.Add<CarMinimapsItemsController>(),
        owner => owner.Add<HoverCraftMinimapsItemsController>(),
        owner => owner.Add<SnowMobileMinimapsItemsController>(),
        owner => owner.Add<BikeMinimapsItemsController>(),
        owner => owner.Add<TankMinimapsItemsController>(),
        owner => owner.Add<HelicopterMinimapsItemsController>(),
    ];

    /// <summary>Every kind takes its mode's distance; the royale's is the remote setting in whole metres.</summary>
    [Theory]
    [InlineData(GameMode.BattleRoyaleTeam, "150.7", 150f)]
    [InlineData(GameMode.BattleRoyaleTeam, null, 100f)]
    [InlineData(GameMode.ClassicShortMode, "150.7", 30f)]
    [InlineData(GameMode.ClassicShortModeTeam, null, 30f)]
    [InlineData(GameMode.FlagstrifeTeam, "150.7", 10f)]
    [InlineData(GameMode.None, "150.7", 0f)]
    public void EveryKindTakesItsModesDistance(GameMode mode, string? setting, float metres)
    {
        GameModeManager.Instance.gameMode = mode;
        UseDistanceSetting(setting);

        var distances = EveryKind.Select(add => add(new SceneObject("Vehicle")).AllowedDistance);

        Assert.All(distances, distance => Assert.Equal(metres, distance));
    }

    /// <summary>
    /// On a real map, each kind's icon shows at the first check after the local player comes within the mode's
    /// distance, hides at the check after he is at it or beyond, changes only at those checks, and goes at once when
    /// the controller is switched off.
    /// </summary>
    [Theory]
    [InlineData(VehicleType.Car, GameMode.ClassicShortMode, 29f, 30f)]
    [InlineData(VehicleType.Hovercraft, GameMode.FlagstrifeTeam, 9.5f, 10f)]
    [InlineData(VehicleType.SnowMobile, GameMode.BattleRoyaleTeam, 149.8f, 150.4f)]
    [InlineData(VehicleType.Bike, GameMode.ClassicShortModeTeam, 29f, 30f)]
    [InlineData(VehicleType.Tank, GameMode.ClassicShortMode, 29f, 30f)]
    [InlineData(VehicleType.Helicopter, GameMode.BattleRoyaleTeam, 149.8f, 150.4f)]
    public void AnIconShowsOnlyNearTheLocalPlayerAndOnlyAtTheChecks(
        VehicleType kind,
        GameMode mode,
        float inside,
        float outside
    )
    {
        var vehicle = Parked(kind, mode);
        var controller = vehicle.SceneObject.Get<VehicleMinimapsItemsController>()!;
        var icon = controller.Icon!;
        Assert.False(controller.Enabled || icon.graphicAvailable, "off and hidden once the managers are done");

        // Someone else drives it while nobody is spawned here: every check is outside.
        vehicle.SetMinimapShown(true);
        StepSeconds(3.2f);
        Assert.False(icon.graphicAvailable, "hidden without a local player");

        var me = Join(PlayerKind.Human);
        Hub.localPlayer = me;
        Stand(me, vehicle, inside);
        StepSeconds(2.6f);
        Assert.False(icon.graphicAvailable, "not before the next check");
        StepSeconds(0.4f);
        Assert.True(icon.graphicAvailable, $"shown at {inside} m");

        Stand(me, vehicle, outside);
        StepSeconds(2.8f);
        Assert.True(icon.graphicAvailable, "still shown until the next check");
        StepSeconds(0.4f);
        Assert.False(icon.graphicAvailable, $"hidden at {outside} m");

        Stand(me, vehicle, inside);
        StepSeconds(3.2f);
        Assert.True(icon.graphicAvailable);
        controller.Enabled = false;
        Assert.False(icon.graphicAvailable, "hidden as soon as the controller is off");
    }

    /// <summary>
    /// Every kind's icon is the marker around the player's arrow, placed at the game-wide interval, from the moment
    /// the vehicle is made, and becomes it again whenever the local driver or a local passenger gets out.
    /// </summary>
    [Theory]
    [InlineData(VehicleType.Car)]
    [InlineData(VehicleType.Hovercraft)]
    [InlineData(VehicleType.SnowMobile)]
    [InlineData(VehicleType.Bike)]
    [InlineData(VehicleType.Tank)]
    [InlineData(VehicleType.Helicopter)]
    public void EveryKindsIconIsClampedWhenMadeAndWhenTheLocalPlayerGetsOut(VehicleType kind)
    {
        var vehicle = Parked(kind, GameMode.BattleRoyaleTeam);
        var icon = vehicle.SceneObject.Get<VehicleMinimapsItemsController>()!.Icon!;
        var interval = CommonDataHolder.Instance.gameCommonData.clampedIconUpdateInterval;
        Assert.True(interval > 0f);
        Assert.Equal((MinimapIconType.SimpleClamped, true, interval), Clamping(icon));

        Action[] leaves =
        [
            vehicle.HuDriverLocalPlayerGadiChoduchu,
            () => vehicle.HuPassengerLocalPlayerGadiChoduchu(vehicle.Seats.FirstOrDefault()?.seatId ?? -1),
        ];
        foreach (var leave in leaves)
        {
            // Drawn at its true place meanwhile, as a team-mate's icon is.
            icon.ClampIcon(MinimapIconType.Simple, false, 0.5f);
            leave();
            Assert.Equal((MinimapIconType.SimpleClamped, true, interval), Clamping(icon));
        }
    }

    private static (MinimapIconType, bool, float) Clamping(bl_MiniMapItem icon) =>
        (icon.IconType, icon.updateAtInterval, icon.updateInterval);

    /// <summary>Loads the map that parks this kind, once its managers have hidden every icon, with one in play.</summary>
    private VehicleHub Parked(VehicleType kind, GameMode mode)
    {
        GameModeManager.Instance.gameMode = mode;
        UseDistanceSetting("150.7");
        var mapName = kind == VehicleType.Bike ? MapCatalogue.Andaman : MapCatalogue.Iceland;
        Scene.Register(
            mapName,
            () =>
            {
                var parts = new MatchParts(MapCatalogue.Get(mapName));
                parts.Spawner.SceneObject.SetActive(false);
                ChartWiring.Add(parts);
                if (kind == VehicleType.Bike)
                    BikeWiring.Add(parts);
                else if (kind is VehicleType.Tank or VehicleType.Helicopter)
                    HeavyVehicleWiring.Add(parts);
                else
                    VehicleWiring.Add(parts);
            }
        );
        Scene.Load(mapName);
        StepSeconds(5.5f);
        var vehicle = Scene.FindAll<VehicleHub>(includeInactive: true).First(hub => hub.Kind == kind);
        // The classic modes take their vehicles out of play; the rule under test stays the same.
        vehicle.SceneObject.SetActive(true);
        return vehicle;
    }

    private static void Stand(PlayerManager player, VehicleHub vehicle, float metres) =>
        player.Transform.Position = vehicle.Transform.Position + new Vector3(metres * 0.6f, 0f, metres * 0.8f);

    private static void UseDistanceSetting(string? metres)
    {
        if (UpdateChecker.Instance is not { } checker)
        {
            var owner = new SceneObject("Checker");
            owner.KeepAcrossScenes();
            checker = owner.Add<UpdateChecker>();
        }
        checker.UseValues(metres is null ? [] : new() { ["car_minimap_distance"] = metres });
    }
}
