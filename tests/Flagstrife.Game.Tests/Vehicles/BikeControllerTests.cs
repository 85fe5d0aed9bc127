/*
 * Exercises BikeController by writing its input fields directly, calling one of its methods and
 * reading the result off the wheel colliders. Make supplies a bike whose body has no gravity.
 * Where a key matters, the test posts the event and runs a step first, so that the key counts as
 * held when the method is called. The lean test instead lets the scene step the controller by
 * itself.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>A bike's steering lock, brakes and reverse, step by step.</summary>
public sealed class BikeControllerTests : EngineTest
{
    /// <summary>
    /// The lock falls in a straight line from 40 degrees at rest to 5 at 80 km/h and stays there:
    /// at 40 km/h it is 40 - 35 × 40 / 80 = 22.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(40f, 22.5f)]
    [InlineData(80f, 5f)]
    [InlineData(130f, 5f)]
    public void The_steering_lock_narrows_with_speed(float kmh, float degrees) =>
        Assert.Equal(degrees, BikeController.SteerLock(40f, 5f, 80f, kmh), 0.001f);

    /// <summary>
    /// Full braking gives 500 in front and 2500 behind, scaled by the throttle, so -0.5 gives 250
    /// and 1250. A throttle of 0.04 still counts as released and gets the idle brake of 100, while
    /// a bike already reversing is not braked by a backward throttle.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 100f, 100f)]
    [InlineData(0.04f, false, 100f, 100f)]
    [InlineData(-1f, false, 500f, 2500f)]
    [InlineData(-0.5f, false, 250f, 1250f)]
    [InlineData(-1f, true, 0f, 0f)]
    [InlineData(1f, false, 0f, 0f)]
    public void Backward_throttle_brakes_while_rolling_forward_and_a_released_one_holds_the_idle_brake(
        float throttle,
        bool reversing,
        float front,
        float rear
    )
    {
        var bike = Make();
        (bike.motorInput, bike.reversing) = (throttle, reversing);

        bike.Braking();

        Assert.Equal((front, rear), (bike.frontWheelCollider.BrakeTorque, bike.rearWheelCollider.BrakeTorque));
    }

    [Theory]
    [InlineData(5f, -300f)]
    [InlineData(12f, 0f)]
    public void Rolling_backward_it_reverses_slowly_and_no_faster(float kmh, float torque)
    {
        var bike = Make();
        (bike.motorInput, bike.reversing, bike.speed) = (-1f, true, kmh);

        bike.Engine();

        Assert.Equal(torque, bike.rearWheelCollider.MotorTorque);
    }

    [Fact]
    public void A_bike_that_the_local_player_does_not_ride_reads_no_keys()
    {
        // Control and fuel are both granted, so neither of them is what keeps the axes at zero.
        var bike = Make();
        (bike.canControl, bike.hasFuel) = (true, true);
        Input.Post(InputEvent.KeyDown(Key.W));
        Step();

        bike.Inputs();

        Assert.Equal((0f, 0f), (bike.motorInput, bike.steerInput));
    }

    [Fact]
    public void Its_riders_brake_key_holds_both_wheels_with_the_full_brake_over_the_throttle()
    {
        var bike = Make();
        (bike.motorInput, bike.reversing) = (1f, false);
        // Torque left from before, so that the zero asserted below shows the brake cutting the
        // drive.
        bike.rearWheelCollider.MotorTorque = 700f;
        Input.Post(InputEvent.KeyDown(Key.Space));
        Step();

        // A walker's space is a jump: it brakes nobody's bike.
        bike.Braking();
        Assert.Equal((0f, 0f), (bike.frontWheelCollider.BrakeTorque, bike.rearWheelCollider.BrakeTorque));

        // Space is still held from the first press; boarding as driver is what makes it count.
        VehicleKeys.Board(bike.bike, KeyUse.Car, drives: true);
        bike.Braking();
        Assert.Equal((2500f, 2500f), (bike.frontWheelCollider.BrakeTorque, bike.rearWheelCollider.BrakeTorque));
        Assert.Equal(0f, bike.rearWheelCollider.MotorTorque);

        Input.Post(InputEvent.KeyUp(Key.Space));
        Step();
        // A forward throttle, because a released one would leave the idle brake of 100 on both
        // wheels.
        bike.motorInput = 1f;
        bike.Braking();
        Assert.Equal((0f, 0f), (bike.frontWheelCollider.BrakeTorque, bike.rearWheelCollider.BrakeTorque));
    }

    [Fact]
    public void A_bike_that_nobody_rides_stands_level_whatever_its_last_turn()
    {
        var bike = Make();
        bike.chassis = bike.SceneObject.AddChild("Chassis");
        for (var frame = 0; frame < 30; frame++)
        {
            // Set again before each step, so that the turn lasts whatever the step does to the
            // body's spin.
            bike.rBody.AngularVelocity = new Vector3(1f, 2f, 0f);
            Step();
        }
        Assert.NotEqual(0f, bike.horizontalLean);
        Assert.NotEqual(Quaternion.Identity, bike.chassis.Transform.LocalRotation);

        bike.Enabled = false;

        Assert.Equal((0f, 0f), (bike.verticalLean, bike.horizontalLean));
        Assert.Equal(Quaternion.Identity, bike.chassis.Transform.LocalRotation);
    }

    private static BikeController Make()
    {
        var root = new SceneObject("Bike");
        // Kept inactive until the body, centre and wheels are assigned, so that the controller
        // never runs without them.
        root.SetActive(false);
        var body = root.Add<Rigidbody>(rigid => rigid.UseGravity = false);
        var bike = root.Add<BikeController>();
        (bike.rBody, bike.bike, bike.com) = (body, body, root.AddChild("Centre", Vector3.Zero).Transform);
        bike.frontWheelCollider = root.AddChild("Front").Add<WheelCollider>();
        bike.rearWheelCollider = root.AddChild("Rear").Add<WheelCollider>();
        root.SetActive(true);
        return bike;
    }
}
