/*
 * Drives a TankController by calling CarMovement and HandBrake directly and reads the torques it
 * leaves on four wheel colliders. VehicleKeys.Board ties the local driver's keys to the hub
 * component; keys are posted and a frame stepped so that the input takes them in before the
 * controller is called. Without control, the controller takes its input from the steering and
 * acceleration sample arrays instead, as a copy of another driver's tank does.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>A tank's tracks and barrel, on four wheels, two a side, read from the local driver's keys.</summary>
public sealed class TankControllerTests : EngineTest
{
    private readonly TankController _tank;
    /// <summary>
    /// Front left, front right, rear left, rear right: even positions are the left track and odd
    /// ones the right, which the expected torque lists rely on.
    /// </summary>
    private readonly WheelCollider[] _wheels;
    private readonly Component _hub;

    public TankControllerTests()
    {
        var root = new SceneObject("Tank");
        root.SetActive(false);
        // Kinematic keeps the tank at rest while frames are stepped; the backing test turns this
        // off to give it a speed.
        var body = root.Add<Rigidbody>(body => (body.Mass, body.IsKinematic) = (20000f, true));
        _hub = root.Add<Marker>();
        _wheels = [Wheel(root, -1.5f, 2f), Wheel(root, 1.5f, 2f), Wheel(root, -1.5f, -2f), Wheel(root, 1.5f, -2f)];
        _tank = root.Add<TankController>(tank =>
            (tank.car, tank.rBody, tank.wc, tank.tankFireTunnel) = (
                _hub,
                body,
                _wheels,
                root.AddChild("Barrel").Transform
            )
        );
        root.SetActive(true);
        _tank.hasFuel = true;
    }

    private static WheelCollider Wheel(SceneObject root, float x, float z)
    {
        var wheel = root.AddChild("Wheel").Add<WheelCollider>();
        wheel.Transform.LocalPosition = new(x, 0f, z);
        return wheel;
    }

    private static void Hold(params Key[] keys)
    {
        foreach (var key in keys)
            Input.Post(InputEvent.KeyDown(key));
    }

    private static void Release(params Key[] keys)
    {
        foreach (var key in keys)
            Input.Post(InputEvent.KeyUp(key));
    }

    [Fact]
    public void AForwardThrottleAtRestGetsNoLaunchBoost()
    {
        VehicleKeys.Board(_hub, KeyUse.Tank, drives: true);
        Hold(Key.W);
        Step();

        _tank.CarMovement();

        // A car gets five times this below 10 m/s.
        Assert.Equal(_tank.mReverseTorque, _tank.motorTorque);
        Assert.All(_wheels, wheel => Assert.Equal(_tank.mReverseTorque, wheel.MotorTorque));
        Assert.Equal(_tank.mReverseTorque, _tank.accelerationData[0]);
    }

    [Fact]
    public void ItTurnsByDrivingItsSidesAgainstEachOtherAndNoWheelSteers()
    {
        VehicleKeys.Board(_hub, KeyUse.Tank, drives: true);
        Hold(Key.D);
        Step();

        _tank.CarMovement();

        Assert.True(_tank.turning);
        Assert.Equal(
            [_tank.turnTorque, -_tank.turnTorque, _tank.turnTorque, -_tank.turnTorque],
            _wheels.Select(w => w.MotorTorque)
        );
        Assert.All(_wheels, wheel => Assert.Equal(0f, wheel.SteerAngle));

        // A copy replays the driver's samples the same way.
        VehicleKeys.Leave(_hub);
        // The keys no longer count, and the samples are filled alike, so the result does not hang
        // on which one is read. Steering of -mSteer gives the mirror image of holding D.
        _tank.canControl = false;
        Array.Fill(_tank.steeringData, -_tank.mSteer);
        Array.Fill(_tank.accelerationData, 0f);
        _tank.collectionCount = 0;
        _tank.CarMovement();
        Assert.Equal(
            [-_tank.turnTorque, _tank.turnTorque, -_tank.turnTorque, _tank.turnTorque],
            _wheels.Select(w => w.MotorTorque)
        );
    }

    /// <summary>
    /// The way the tank is rolling decides, and the throttle only when it stands: W at -3 still
    /// turns as in reverse, S at 3 still as going ahead. The last value is the sign of left torque
    /// minus right.
    /// </summary>
    [Theory]
    // Backing, or driven astern from a stand, D swings the nose left as it does a car's; still rolling ahead, right.
    [InlineData(Key.S, 0f, -1f)]
    [InlineData(Key.S, -3f, -1f)]
    [InlineData(Key.S, 3f, 1f)]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.W, -3f, -1f)]
    public void BackingTurnsTheNoseTheOtherWay(Key throttle, float ahead, float right)
    {
        _tank.rBody.IsKinematic = false;
        _tank.rBody.Velocity = _tank.Transform.Forward * ahead;
        VehicleKeys.Board(_hub, KeyUse.Tank, drives: true);
        Hold(throttle, Key.D);
        Step();
        // Set again because the step may have changed the speed, and CarMovement should see
        // exactly this one.
        _tank.rBody.Velocity = _tank.Transform.Forward * ahead;

        _tank.CarMovement();

        // The left side driven ahead of the right turns the nose right.
        var (left, rightSide) = (_wheels[0].MotorTorque, _wheels[1].MotorTorque);
        Assert.Equal(right, MathF.Sign(left - rightSide));
        // Throttle goes to both sides alike and cancels out: sides at T + t and T - t differ by
        // 2t.
        Assert.Equal(2f * _tank.turnTorque, MathF.Abs(left - rightSide));
    }

    [Fact]
    public void TheBarrelKeepsItsLastFuelledInputWhenTheFuelRunsOut()
    {
        var axis = new VirtualAxis(Constants.CnCarHorizontalInputString) { Value = 0.5f };
        CnInputManager.RegisterVirtualAxis(axis);
        VehicleKeys.Board(_hub, KeyUse.Tank, drives: true);

        _tank.CarMovement();
        Assert.Equal(0.5f * _tank.rotationTorque, _tank.tunnelAngle);

        (_tank.hasFuel, axis.Value) = (false, -1f);
        // Were the axis still read, -1 would swing the angle to -rotationTorque; it stays at the
        // half deflection from before while the drive torque drops to zero.
        _tank.CarMovement();
        Assert.Equal(0.5f * _tank.rotationTorque, _tank.tunnelAngle);
        Assert.Equal(0f, _tank.motorTorque);
        CnInputManager.UnregisterVirtualAxis(axis);
    }

    [Fact]
    public void OnlyItsOwnDriversSpaceBrakesAndAlwaysAtTheTunedStrength()
    {
        // A walker's space is a jump: it brakes nobody's tank.
        Hold(Key.Space);
        Step();
        _tank.HandBrake();
        Assert.All(_wheels, wheel => Assert.Equal(0f, wheel.BrakeTorque));

        VehicleKeys.Board(_hub, KeyUse.Tank, drives: true);
        (_tank.turning, _tank.rBodyVelocityMagnitude) = (true, 5f);
        // Space has been held since before boarding, so taking the driver's place is enough to
        // make it brake, with no further step.
        _tank.HandBrake();
        Assert.Equal(5000f, _tank.mBrake);
        Assert.All(_wheels, wheel => Assert.Equal(5000f, wheel.BrakeTorque));

        // Released with the throttle on, the brakes let go.
        Release(Key.Space);
        Hold(Key.W);
        Step();
        // Takes in the throttle before HandBrake runs, which then frees the wheels but leaves
        // mBrake at its strength.
        _tank.CarMovement();
        _tank.HandBrake();
        Assert.All(_wheels, wheel => Assert.Equal(0f, wheel.BrakeTorque));
        Assert.Equal(5000f, _tank.mBrake);
    }

    private sealed class Marker : Component;
}
