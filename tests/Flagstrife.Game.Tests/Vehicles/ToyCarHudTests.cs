/*
 * Checks that the in-game HUD and a toy car stay in step when the car is lost, boarded, left or
 * run down, or its driver dies. The cars come from ToyCarTests.Make, which wires movement, battery
 * and health to a controller but no canvas. The HUD is reached through the shared
 * UiReferences.InGamePlayUi, so each test first puts it in the state it needs and then reads back
 * what the car's calls changed there.
 */
using Flagstrife.Content.Players;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>The HUD's own toy car, among the others that are about, and the HUD of its driver.</summary>
public sealed class ToyCarHudTests : MatchTest
{
    [Fact]
    public void Another_players_lost_toy_car_leaves_the_huds_own_in_place()
    {
        var (mine, theirs) = (ToyCarTests.Make(), ToyCarTests.Make());
        var hud = UiReferences.InGamePlayUi;
        hud.RegisterToyCar(mine);

        // Blast and sinking are both sent to the other car. The two cars are built alike, so the
        // check is by identity: the HUD must clear its reference only when the registered car
        // itself is lost.
        theirs.ReceivedToyCarBlastThaiGai();
        Assert.Same(mine, hud.myToyCar);
        theirs.ReceivedToyCarDubiGai();
        Assert.Same(mine, hud.myToyCar);

        mine.ReceivedToyCarDubiGai();
        Assert.Null(hud.myToyCar);
    }

    [Fact]
    public void Giving_control_back_hides_the_vehicle_hud_until_a_seat_or_gadget_is_taken_again()
    {
        var toyCar = ToyCarTests.Make();
        // Make leaves the canvas unset, so the car is given the HUD's own, the same one that the
        // command further down must show again.
        var canvas = toyCar.vehicalCanvas = UiReferences.InGamePlayUi.vehicalCanvas!;
        toyCar.MaroDriverAviGayo();
        Assert.True(canvas.SceneObject.ActiveSelf && canvas.driverUi!.ActiveSelf);
        Assert.NotNull(canvas.backToPocketAction);

        toyCar.HuLocalPlayerToyCarControllerBandhaKaruChu();
        Assert.False(canvas.SceneObject.ActiveSelf);
        Assert.False(canvas.driverUi.ActiveSelf);
        Assert.Null(canvas.backToPocketAction);

        // A car's seat switches the HUD to the vehicle's, as every seat and gadget does.
        UpdateManager.carPlayingCommand.Execute();
        Assert.True(canvas.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Its_driver_reads_its_battery_on_the_drones_gauge_whose_full_charge_it_recharges_to()
    {
        var toyCar = ToyCarTests.Make();
        toyCar.MaroDriverAviGayo();
        Step(2);

        var gauge = UiReferences.InGamePlayUi.carFuelIndicator!;
        var full = CommonDataHolder.Instance.gameCommonData.droneBatteryTotalSeconds;
        // Without this the range below would prove little: were the two totals equal, a gauge
        // scaled by the battery's own seconds would pass too. With a full charge of 200 and 50
        // seconds left, the fill should be 0.25, not 1.
        Assert.NotEqual(full, toyCar.toyCarBattery.batteryTotalSeconds);
        Assert.InRange(
            gauge.FillAmount * full,
            toyCar.toyCarBattery.batteryTotalSeconds - 1.5f,
            toyCar.toyCarBattery.batteryTotalSeconds + 0.5f
        );
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_run_down_toy_car_offers_its_pick_up_to_its_maker_alone(bool anothers, bool offered)
    {
        // Online, where the toy car keeps its twin.
        GameModeManager.Instance.isOfflineCampaignMode = false;
        // With a twin the car counts as another player's, so the first flag is also the expected
        // value of "CanControl is false" at the end.
        var toyCar = ToyCarTests.Make(withTwin: anothers);
        toyCar.toyCarBattery.isToyCarHaveBattery = false;
        var body = new SceneObject("Body") { Layer = GameLayers.Player, Tag = GameTags.PlayerBody };
        var button = UiReferences.InGamePlayUi.toyCarPickButton!.SceneObject;

        toyCar.OnZoneEnterMethod(body.Add<SphereCollider>());
        Assert.Equal((anothers, offered), (toyCar.CanControl is false, button.ActiveSelf));
    }

    [Fact]
    public void A_run_down_battery_tells_its_driver_to_pocket_it_not_to_use_a_fuel_can()
    {
        var battery = ToyCarTests.Make().toyCarBattery;
        battery.isLocalPlayerControlls = true;
        battery.batteryTotalSeconds = 2;
        battery.ToyCarStart(canControl: true);
        // Four seconds outlast the two-second charge, so the battery runs out by itself.
        StepSeconds(4f);

        var shown = UiReferences.InGamePlayUi.centerMsgText.Value;
        Assert.False(battery.isToyCarHaveBattery);
        Assert.Equal(Translations.Get(Constants.ToyCarBatteryOverMsg), shown);
        // The wording is checked too, since the comparison above would still pass if the
        // translated text itself spoke of fuel.
        Assert.DoesNotContain("fuel", shown, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("pocket", shown, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Death_at_the_wheel_pockets_the_toy_car_and_gives_control_back()
    {
        Begin(GameMode.BattleRoyaleTeam);
        var me = Join(PlayerKind.Human);
        GameManager.localPlayerAvailable = true;
        var toyCar = ToyCarTests.Make();
        toyCar.RequestStartToyCar();
        Assert.True(me.toyCarInteractionHandler.isToyCarDrive && toyCar.toyCarMovement.canControl);

        me.toyCarInteractionHandler.OnPlayerDied();
        // The negated "or" demands that both sides let go, the player's drive flag and the car's
        // own control.
        Assert.False(me.toyCarInteractionHandler.isToyCarDrive || toyCar.toyCarMovement.canControl);
        Assert.False(toyCar.SceneObject.ActiveSelf);
        Assert.True(toyCar.toyCarPositionResetKarvaniChe);
    }
}
