/*
 * Exercises the sinking, blast and seat handling of RccCar and RccHoverCraft on cars built by hand
 * from a few components. Make assembles such a car, with a recording net component if the test
 * asks for one, and the tests then call the car's handlers directly, as the sea, a blast or a
 * message would. Results are read from the car's public state, its gadiDubiGai event and the
 * recorded sink messages.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>How a car ends in the sea or a blast, and which seat messages it takes.</summary>
public sealed class VehicleWreckTests : EngineTest
{
    /// <summary>Counts the sink states that the car tells the room.</summary>
    private sealed class CountingCarNet : RccCarNet
    {
        public List<bool> SinkStates { get; } = [];

        /// <summary>
        /// Records the flag without calling the base, so nothing goes out to a room.
        /// </summary>
        public override void SendCarDubiGayeliChe(bool sunk) => SinkStates.Add(sunk);
    }

    private static T Make<T>(bool online = false, int seats = 2)
        where T : RccCar, new()
    {
        var root = new SceneObject("Car");
        // Kept inactive while it is assembled, so that its scripts start only at the
        // SetActive(true) below, when the controller, colliders and seats are in place.
        root.SetActive(false);
        var body = root.Add<Rigidbody>(rigid => rigid.UseGravity = false);
        var controller = root.Add<CarController>();
        (controller.rBody, controller.wc) = (body, [root.AddChild("Wheel").Add<WheelCollider>()]);
        if (online)
        {
            root.Add<NetworkView>();
            root.Add<CountingCarNet>();
        }
        var car = root.Add<T>();
        controller.car = car;
        car.carController = controller;
        car.gadiUbhuRakhavanuCollider = root.AddChild("Stand");
        car.vehicalDetectorCollider = root.AddChild("Zone");
        // Seat ids run from 0 in list order, so with two seats the valid numbers are 0 and 1.
        for (var seat = 0; seat < seats; seat++)
            car.carCapacities.Add(
                new CarCapacities { seatId = seat, passengerPos = root.AddChild($"Seat{seat}").Transform }
            );
        root.SetActive(true);
        return car;
    }

    [Fact]
    public void A_car_that_stays_in_the_sea_sinks_once_and_says_so_once_with_three_repeats()
    {
        var car = Make<RccCar>(online: true);
        var throwsOut = 0;
        car.gadiDubiGai += () => throwsOut++;

        // The sea tells it every physics step for the two seconds before its object is switched off.
        for (var step = 0; step < 100; step++)
        {
            // Called again on every step, also after the car has sunk, so a car that sank anew
            // each time would push the counts below past their limits.
            car.VahanPaniMaPadiGayu();
            Step();
        }
        StepSeconds(1f);

        Assert.True(car.vehicalDubeluChe);
        Assert.Equal(1, throwsOut);
        // One first message and three repeats make four entries, although the sea called a hundred
        // times.
        Assert.Equal([true, true, true, true], car.Get<CountingCarNet>()!.SinkStates);
        Assert.False(car.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hovercraft_floats_on_whatever_the_sea_says_but_its_blast_throws_its_riders_out()
    {
        var hovercraft = Make<RccHoverCraft>();
        var throwsOut = 0;
        hovercraft.gadiDubiGai += () => throwsOut++;

        // Three routes to sinking are tried, namely contact with the water, a received message and
        // the direct call; none may set the flag or raise the event.
        hovercraft.VahanPaniMaPadiGayu();
        hovercraft.ReceivedCarDubiGayeliChe(true);
        hovercraft.CarDubiGai();
        Step();
        Assert.Equal((false, 0), (hovercraft.vehicalDubeluChe, throwsOut));

        // The second blast must change nothing, so the riders are thrown out once and not twice.
        hovercraft.GadiBlastThaiGai();
        hovercraft.GadiBlastThaiGai();

        Assert.Equal((true, true, 1), (hovercraft.vehicalDubeluChe, hovercraft.isExitFromWaterExit, throwsOut));
    }

    /// <summary>
    /// The cases lie on both sides of the two-seat list: -1 and 2 are the nearest invalid numbers
    /// below and above it, -2 and int.MaxValue lie further out.
    /// </summary>
    [Theory]
    [InlineData(-2)]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    public void A_seat_number_outside_the_list_is_dropped_wherever_it_comes_from(int seat)
    {
        // The state is static and outlives the test, so it is put back even when an assertion
        // throws.
        var state = GameManager.gameState;
        GameManager.gameState = GameState.Playing;
        try
        {
            TakeOnlyTheSeatsInTheList(seat);
        }
        finally
        {
            GameManager.gameState = state;
        }
    }

    private static void TakeOnlyTheSeatsInTheList(int seat)
    {
        var car = Make<RccCar>(online: false, seats: 2);

        // Each entry point must drop the bad number without throwing. This one is tried with a
        // passenger, 42, and with -1, the id that an empty seat holds.
        car.ReceiveCurrentPassengerId(42, seat);
        car.ReceiveCurrentPassengerId(-1, seat);
        car.ReceiveCarCurrentPassengerIdLateAction(42, seat);
        car.MaroPassenger(42, seat);
        car.PassengerSeatRequestInMasterClient(42, seat);
        car.HuPassengerNonLocalPlayerGadiChoduchu(seat);
        car.HuPassengerLocalPlayerGadiChoduchu(seat);

        Assert.All(car.carCapacities, place => Assert.True(place.IsFree));
        // A seat in the list still takes the passenger whom the master names.
        car.ReceiveCurrentPassengerId(42, 1);
        // Seat 0 keeps its empty -1 and seat 1 takes 42, which shows that the handler does not
        // simply ignore every call.
        Assert.Equal([-1, 42], car.carCapacities.Select(place => place.passengerId));
    }
}
