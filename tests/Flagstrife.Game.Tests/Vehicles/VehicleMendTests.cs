/*
 * Checks two vehicle rules on bare scene objects, with no map or match loaded: what `CarExit`
 * leaves in the fuel timer, and what torque the hand brake puts on a wheel.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>What a car's fuel and brakes keep, whatever the moment at which the driver acts.</summary>
public sealed class VehicleMendTests : EngineTest
{
    [Theory]
    [InlineData(-1.0, 0, false)]
    [InlineData(0.0, 0, false)]
    [InlineData(42.7, 42, true)]
    public void Leaving_keeps_the_whole_seconds_left_and_an_empty_tank_stays_empty(
        double secondsLeft,
        int kept,
        bool hasFuel
    )
    {
        var fuel = new SceneObject("Car").Add<CarFuelTimer>();
        (fuel.fuelTotalSeconds, fuel.isCarHaveFuel) = (120, true);
        // The deadline counts from the present moment, so 42.7 leaves 0.7 s for the test to run
        // before the whole seconds would drop from 42 to 41.
        fuel.fuelTime = InternetTimeFetcher.GetCurrentDateTime().AddSeconds(secondsLeft);

        fuel.CarExit();

        Assert.Equal((kept, hasFuel), (fuel.fuelTotalSeconds, fuel.isCarHaveFuel));
    }

    [Fact]
    public void A_blast_holds_the_brakes_at_their_tuned_strength_even_while_turning_slowly()
    {
        var car = new SceneObject("Car");
        // Kept inactive until the controller has its body and wheel, so it doesn't go active half
        // wired.
        car.SetActive(false);
        var body = car.Add<Rigidbody>();
        var wheel = car.AddChild("Wheel").Add<WheelCollider>();
        var controller = car.Add<CarController>(controller =>
            (controller.car, controller.rBody, controller.wc) = (body, body, [wheel])
        );
        car.SetActive(true);
        (controller.turning, controller.rBodyVelocityMagnitude) = (true, 5f);

        controller.HandBrakeCalled();
        controller.HandBrake();

        // The controller's own figure and the torque that reaches the wheel must agree.
        Assert.Equal(5000f, controller.mBrake);
        Assert.Equal(5000f, wheel.BrakeTorque);
    }
}
