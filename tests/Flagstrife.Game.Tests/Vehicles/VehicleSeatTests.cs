using System.Runtime.CompilerServices;
using Flagstrife.Content.Matches;
using Flagstrife.Content.Players;
using Flagstrife.Content.Vehicles;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>Which words of the room seat the local player in a car.</summary>
public sealed class VehicleSeatTests : MatchTest
{
    /// <summary>
    /// A driver's client repeats who drives a car and hears its words back. One that was on its way as the local player
    /// got out leaves him out of the wheel; until he has got out it changes nothing.
    /// </summary>
    [Fact]
    public void A_word_of_his_own_heard_back_after_he_got_out_leaves_the_local_player_out()
    {
        var car = ParkedCar();
        var me = Join(PlayerKind.Human);
        Hub.localPlayer = me;
        var state = GameManager.gameState;
        GameManager.gameState = GameState.Playing;
        try
        {
            var id = me.playerId.Id;
            car.RequestDriverSeat();
            Assert.True(car.IsLocalPlayerAsDriver && me.carInteractionHandler.drivingCar, "seated at the wheel");
            car.ReceiveCurrentDriverId(id);
            Assert.True(car.IsLocalPlayerAsDriver, "still at the wheel");

            // The car's side of his getting out, which his client does at once.
            car.HuDriverLocalPlayerGadiChoduchu();
            car.ReceiveCurrentDriverId(id);
            Assert.False(car.ShuGadiMaDriverChe, "left out of the wheel");

            // Asked for again, the wheel is his once more.
            car.RequestDriverSeat();
            Assert.True(car.IsLocalPlayerAsDriver, "at the wheel again");
        }
        finally
        {
            GameManager.gameState = state;
        }
    }

    /// <summary>The fuel gauge beside a passenger's seat map reads the car he rides, not the last one he drove.</summary>
    [Fact]
    public void A_passengers_fuel_gauge_reads_the_car_he_rides()
    {
        var car = ParkedCar();
        var me = Join(PlayerKind.Human);
        Hub.localPlayer = me;
        var state = GameManager.gameState;
        GameManager.gameState = GameState.Playing;
        try
        {
            var gauge = UiReferences.InGamePlayUi.carFuelIndicator!;
            gauge.FillAmount = 0.25f;
            car.carFuel!.ReceiveFuel(CarFuelTimer.FullTank / 2);

            car.RequestPassangerSeat();
            StepSeconds(1f);

            Assert.True(me.carInteractionHandler.drivingCar && !car.IsLocalPlayerAsDriver, "seated as a passenger");
            Assert.Equal(0.5f, gauge.FillAmount, 0.01f);
        }
        finally
        {
            GameManager.gameState = state;
        }
    }

    /// <summary>
    /// A passenger's client runs no fuel timer, so his press hides the gauge, and the wheel's press shows it. A toy car
    /// then driven shows its battery on the same gauge.
    /// </summary>
    [Fact]
    public void A_passenger_sees_no_fuel_gauge_but_a_driver_and_a_toy_cars_driver_do()
    {
        var car = ParkedCar();
        var me = Join(PlayerKind.Human);
        Hub.localPlayer = me;
        var hud = UiReferences.InGamePlayUi;
        var gauge = hud.carFuelGauge!;
        var (state, switching) = (GameManager.gameState, WeaponSetManager.canSwitchWeapon);
        (GameManager.gameState, WeaponSetManager.canSwitchWeapon) = (GameState.Playing, true);
        try
        {
            hud.EnableCarPassengerEntry(car.RequestPassangerSeat);
            hud.CarPassengerClicked();
            StepSeconds(1f);
            Assert.True(me.carInteractionHandler.drivingCar && !car.IsLocalPlayerAsDriver, "seated as a passenger");
            Assert.False(gauge.ActiveSelf, "a passenger's gauge");

            var asked = 0;
            hud.EnableCarDriverEntry(() => asked++, car);
            hud.CarDriveClicked();
            Assert.Equal(1, asked);
            Assert.True(gauge.ActiveSelf, "a driver's gauge");

            hud.EnableCarPassengerEntry(() => { });
            hud.CarPassengerClicked();
            Assert.False(gauge.ActiveSelf, "hidden again");
            var toyCar = ToyCarTests.Make();
            toyCar.MaroDriverAviGayo();
            StepSeconds(2f);
            Assert.True(gauge.ActiveSelf, "a toy car's battery");
        }
        finally
        {
            (GameManager.gameState, WeaponSetManager.canSwitchWeapon) = (state, switching);
        }
    }

    /// <summary>
    /// The entry buttons are the HUD's, shared by every vehicle. Another car going out of play, as a wrecked or a left
    /// one does, or blowing up, leaves those that the car at hand offers; the car that offered them takes them back.
    /// </summary>
    [Fact]
    public void Another_car_going_out_of_play_leaves_the_seats_offered_at_hand()
    {
        var car = ParkedCar();
        var other = Scene.FindAll<RccCar>(includeInactive: true).First(c => c != car && c is not RccHoverCraft);
        other.SceneObject.SetActive(true);
        var me = Join(PlayerKind.Human);
        Hub.localPlayer = me;
        StepSeconds(0.5f);
        var state = GameManager.gameState;
        GameManager.gameState = GameState.Playing;
        try
        {
            // The body as the hub's start marks it once the player is set up.
            var body = me.collisionDetectorCollider.Get<Collider>()!;
            body.SceneObject.Tag = GameTags.PlayerBody;
            var drive = UiReferences.InGamePlayUi.carDriveButton!.SceneObject;
            car.OnZoneEnterMethod(body);
            Assert.True(drive.ActiveSelf, "offered at the car");

            other.Enabled = true;
            other.Enabled = false;
            Assert.True(drive.ActiveSelf, "still offered after another car went out of play");
            other.GadiBlastThaiGai();
            Assert.True(drive.ActiveSelf, "still offered after another car blew up");

            car.Enabled = true;
            car.Enabled = false;
            Assert.False(drive.ActiveSelf, "taken back by the car that offered it");
        }
        finally
        {
            GameManager.gameState = state;
        }
    }

    /// <summary>
    /// The wheel offline and online by one rule: each case runs through the car's own master path and through the
    /// rule that the match server applies, and both give the wheel to the same player or to nobody.
    /// </summary>
    [Fact]
    public void The_offline_master_and_the_servers_rule_hand_the_wheel_alike()
    {
        ParkedCar();
        var state = GameManager.gameState;
        GameManager.gameState = GameState.Playing;
        const int other = 9_999;
        (string Case, int Driver, bool IRide, bool IAsk, bool Granted)[] cases =
        [
            ("an empty car", VehicleSeat.Free, false, true, true),
            ("another at the wheel", other, false, true, false),
            ("a passenger at a free wheel", VehicleSeat.Free, true, true, true),
            ("a passenger while another drives", other, true, true, false),
            ("nobody asking", VehicleSeat.Free, false, false, false),
        ];
        var cars = Scene
            .FindAll<RccCar>(includeInactive: true)
            .Where(car => car is not RccHoverCraft and not RccSnowMobile)
            .Take(cases.Length)
            .ToArray();
        Assert.Equal(cases.Length, cars.Length);
        try
        {
            foreach (var ((name, driver, iRide, iAsk, granted), car) in cases.Zip(cars))
            {
                // A bot of this client's for each car, since nobody sits in two.
                car.SceneObject.SetActive(true);
                var bot = Join(PlayerKind.Bot);
                var id = bot.playerId.Id;
                var asker = iAsk ? id : VehicleSeat.Free;
                if (iRide)
                {
                    car.MaroPassenger(id, 0);
                    Assert.True(bot.carInteractionHandler.Seated, $"{name}: seated as a passenger first");
                }
                car.lastDriverId = driver;

                var table = new SeatTable(car.Seats.Count);
                table.SetDriver(driver);
                if (iRide)
                    table.SetPassenger(id, 0);
                Assert.Equal(granted ? asker : null, VehicleSeats.GrantDriver(table, asker));

                car.DriverSeatRequestInMasterClient(asker);
                Assert.True((granted ? asker : driver) == car.lastDriverId, $"{name}: the wheel offline");
                Assert.True(!granted || car.Seats.All(seat => seat.passengerId != id), $"{name}: his seat freed");
            }
        }
        finally
        {
            GameManager.gameState = state;
        }
    }

    /// <summary>A seat offline and online by one rule, the same way: the one asked for, else the first free one.</summary>
    [Fact]
    public void The_offline_master_and_the_servers_rule_hand_a_seat_alike()
    {
        ParkedCar();
        var state = GameManager.gameState;
        GameManager.gameState = GameState.Playing;
        const int other = 9_999;
        (string Case, int Taken, bool IDrive, int Asked, int? Granted)[] cases =
        [
            ("a free seat", VehicleSeat.Free, false, 1, 1),
            ("a taken seat", 0, false, 0, 1),
            ("a seat that the car lacks", VehicleSeat.Free, false, 7, null),
            ("the driver asking", VehicleSeat.Free, true, 0, null),
        ];
        var cars = Scene
            .FindAll<RccCar>(includeInactive: true)
            .Where(car => car is not RccHoverCraft and not RccSnowMobile)
            .Take(cases.Length)
            .ToArray();
        Assert.Equal(cases.Length, cars.Length);
        try
        {
            foreach (var ((name, taken, iDrive, asked, granted), car) in cases.Zip(cars))
            {
                car.SceneObject.SetActive(true);
                var me = Join(PlayerKind.Human);
                Hub.localPlayer = me;
                var id = me.playerId.Id;
                var table = new SeatTable(car.Seats.Count);
                if (taken != VehicleSeat.Free)
                {
                    car.Seats[taken].passengerId = other;
                    table.SetPassenger(other, taken);
                }
                if (iDrive)
                    table.SetDriver(car.lastDriverId = id);
                Assert.Equal(granted, VehicleSeats.GrantPassenger(table, id, asked));

                car.PassengerSeatRequestInMasterClient(id, asked);
                var rider = me.carInteractionHandler;
                var seated = rider.Seated ? car.Seats.ToList().FindIndex(seat => seat.seatId == rider.mySeatId) : -1;
                Assert.True((granted ?? -1) == seated, $"{name}: the seat offline");
            }
        }
        finally
        {
            GameManager.gameState = state;
        }
    }

    /// <summary>
    /// A passenger takes the wheel that its driver left, through his own press: offline the client's master grants it at
    /// once; online the match server's words come, his seat freed and then the wheel his. Either way he gets out of his
    /// seat and sits at the wheel with its keys, the seat free for another.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_passenger_takes_the_free_wheel_by_his_own_press(bool online)
    {
        var car = ParkedCar();
        var me = Join(PlayerKind.Human);
        Hub.localPlayer = me;
        var state = GameManager.gameState;
        GameManager.gameState = GameState.Playing;
        try
        {
            var id = me.playerId.Id;
            // Online his seat is the server's word to everyone, which every client's record keeps.
            if (online)
                car.ReceiveCurrentPassengerId(id, 1);
            else
                car.RequestPassangerSeat();
            var rider = me.carInteractionHandler;
            Assert.True(rider.Seated && !car.IsLocalPlayerAsDriver, "seated as a passenger");
            var seat = rider.mySeatId;

            if (online)
            {
                // His press went to the server, which frees his seat for everyone and then gives him the wheel.
                WheelAsked(car) = true;
                car.ReceiveCurrentPassengerId(VehicleSeat.Free, seat);
                car.ReceiveCurrentDriverId(id);
            }
            else
                car.RequestDriverSeat();

            Assert.True(
                car.IsLocalPlayerAsDriver && rider.Seated && rider.mySeatId == VehicleSeat.Free,
                "at the wheel"
            );
            Assert.True(car.carController.canControl, "with the wheel's keys");
            Assert.True(car.Seats.All(each => each.IsFree), "his seat free");
            StepSeconds(1f);
            Assert.True(Vector3.Distance(me.Transform.Position, car.driverPos.Position) < 0.1f, "held at the wheel");
        }
        finally
        {
            GameManager.gameState = state;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_wheelAsked")]
    private static extern ref bool WheelAsked(VehicleHub hub);

    /// <summary>A car of Iceland's, in play, once its managers are done.</summary>
    private RccCar ParkedCar()
    {
        GameModeManager.Instance.gameMode = GameMode.BattleRoyaleTeam;
        Scene.Register(
            MapCatalogue.Iceland,
            () =>
            {
                var parts = new MatchParts(MapCatalogue.Get(MapCatalogue.Iceland));
                parts.Spawner.SceneObject.SetActive(false);
                VehicleWiring.Add(parts);
            }
        );
        Scene.Load(MapCatalogue.Iceland);
        StepSeconds(5.5f);
        var car = Scene
            .FindAll<RccCar>(includeInactive: true)
            .First(car => car is not RccHoverCraft and not RccSnowMobile);
        car.SceneObject.SetActive(true);
        return car;
    }
}
