/*
 * Tests wheel colliders on cars, a tank and a bike, from suspension and grip to sleeping and
 * switching parts on and off. Rig builds a vehicle from a shell, pairs of wheels and a body, and
 * Drive sets torque, brake and steering, which stay in force until they are set again. Most tests
 * first let the vehicle settle on its springs, then change one thing and compare speed, height or
 * heading after some seconds. The bike is built by hand, and Puppeteer overwrites a car's pose on
 * each physics step.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Tests.Collisions;

public class WheelTests : PhysicsTest
{
    private const float Radius = 0.35f;

    /// <summary>A box of 1,200 kg on four wheels; the first two are in front.</summary>
    private sealed class Rig
    {
        public Rig(Vector3 at, float yaw = 0f, int wheelsASide = 2, float length = 2.6f)
        {
            Root = new SceneObject("Car");
            Root.Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
            Root.AddChild("Shell", Vector3.Up * 0.5f)
                .Add<BoxCollider>(box => box.Size = new(1.8f, 0.6f, length + 1.4f));
            for (var i = 0; i < wheelsASide; i++)
            {
                // Spreads the wheels evenly from front to back: 1.3 and -1.3 for two a side, or
                // 1.8, 0 and -1.8 for three over 3.6 m. At least two a side are needed, since one
                // would divide zero by zero.
                var z = length / 2 - i * length / (wheelsASide - 1);
                // Left comes before right in each row, so indices 0 and 1 are the front pair that
                // Drive steers.
                foreach (var x in new[] { -0.8f, 0.8f })
                    Wheels.Add(
                        Root.AddChild($"Wheel{Wheels.Count}", new(x, 0, z))
                            .Add<WheelCollider>(wheel => wheel.Radius = Radius)
                    );
            }

            // The body comes last, when shell and wheels are already there. The centre of mass is
            // put at the height where the wheels are attached, below the shell, which makes the
            // vehicle hard to tip over.
            Body = Root.Add<Rigidbody>(body => (body.Mass, body.CenterOfMass) = (1200, Vector3.Zero));
        }

        public SceneObject Root { get; }
        public Rigidbody Body { get; }
        public List<WheelCollider> Wheels { get; } = [];
        /// <summary>
        /// The speed along the vehicle's own nose, so it is negative in reverse and leaves out
        /// sideways sliding.
        /// </summary>
        public float Speed => Vector3.Dot(Body.Velocity, Root.Transform.Forward);

        /// <summary>
        /// Each call sets all three values, and what is left out becomes 0. Calling it with a motor
        /// torque alone therefore also releases the brake and straightens the wheels.
        /// </summary>
        public void Drive(float motor, float brake = 0f, float steer = 0f)
        {
            foreach (var wheel in Wheels)
                (wheel.MotorTorque, wheel.BrakeTorque) = (motor, brake);
            Wheels[0].SteerAngle = Wheels[1].SteerAngle = steer;
        }
    }

    [Fact]
    public void ACarDrivesBrakesAndSteers()
    {
        Floor();
        var car = new Rig(new(0, 0.8f, 0));
        StepSeconds(2);
        Assert.All(car.Wheels, wheel => Assert.True(wheel.IsGrounded));
        // Each spring carries a quarter of the weight: 1,200 × 9.81 / 4 / 35,000 m pressed.
        Assert.Equal(0.3f + Radius - 0.084f, car.Body.Position.Y, 0.02f);
        Assert.True(car.Body.Velocity.Length() < 0.01f);

        car.Drive(motor: 350);
        StepSeconds(3);
        // Four wheels at 350 / 0.35 = 1,000 N each push 1,200 kg at 3.3 m/s², which makes about 10
        // m/s in three seconds.
        Assert.InRange(car.Speed, 8, 12);
        // Turns revolutions per minute into the speed of the rim, which must match the car's: the
        // wheels roll and do not spin. At 10 m/s that is about 273 rpm.
        Assert.All(car.Wheels, wheel => Assert.Equal(car.Speed, wheel.Rpm * MathF.Tau / 60 * Radius, 0.3f));
        Assert.True(car.Root.Transform.Up.Y > 0.99f);

        car.Drive(motor: 0, brake: 100_000);
        var braking = car.Body.Position;
        StepSeconds(2);
        // From about 10 m/s, stopping within 3 to 9 m means slowing at roughly 6 to 17 m/s². The
        // huge brake torque may lock the wheels, but grip still decides the distance.
        Assert.InRange(Vector3.Distance(braking, car.Body.Position), 3, 9);
        Assert.True(car.Body.Velocity.Length() < 0.05f);
        Assert.All(car.Wheels, wheel => Assert.Equal(0f, wheel.Rpm, 0.5f));

        car.Drive(motor: 350, steer: 30);
        StepSeconds(3);
        // The angle alone fits a turn of 60° or more to either side, so the next check on x
        // settles that it went right.
        Assert.InRange(car.Root.Transform.Angles.Y, 60, 300);
        Assert.True(car.Body.Position.X > 2, $"Turned left to {car.Body.Position}.");

        car.Drive(motor: -350);
        StepSeconds(6);
        Assert.True(car.Speed < -3, $"Going {car.Speed} m/s.");
    }

    [Fact]
    public void FullTorqueAndTheHardestBrakeStayCalm()
    {
        Terrain(Hills);
        var car = new Rig(new(0, 10, 0));
        StepSeconds(2);
        for (var i = 0; i < 4; i++)
        {
            // Torque of 1,750 gives 5,000 N at the rim, more than the 2,943 N of weight on each
            // wheel, and its direction changes on each round.
            car.Drive(motor: i % 2 == 0 ? 1750 : -1750, steer: 20);
            StepSeconds(3);
            Assert.True(car.Body.Velocity.IsAllFinite && car.Body.Velocity.Length() < 40, $"{car.Body.Velocity}");
            car.Drive(motor: 0, brake: 100_000);
            StepSeconds(3);
            Assert.True(car.Body.Velocity.Length() < 0.5f, $"Still going {car.Body.Velocity} after braking.");
            // A value of 0.8 allows a lean of about 37°, which leaves room for the slope of the
            // hills but not for a car on its side.
            Assert.True(car.Root.Transform.Up.Y > 0.8f, $"Up at {car.Root.Transform.Up}.");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void ABrakedCarStandsOnASlope(float yaw)
    {
        Ramp(new(0, 0, -30), degrees: 15, rise: 20, width: 30);
        // The car stands 35 m along z from the foot of the ramp, where the surface is at 35 × tan
        // 15° = 9.4 m; it starts 1.2 m above that.
        var car = new Rig(new(0, 35 * MathF.Tan(float.DegreesToRadians(15)) + 1.2f, 5), yaw);
        car.Drive(motor: 0, brake: 5000);
        StepSeconds(5);
        Assert.All(car.Wheels, wheel => Assert.True(wheel.IsGrounded));
        var parked = car.Body.Position;
        // A minute is long enough for slow creeping to show: the car may move by less than 1 cm
        // and must be asleep at the end.
        StepSeconds(60);
        Assert.True(
            Vector3.Distance(parked, car.Body.Position) < 0.01f,
            $"Moved to {car.Body.Position} from {parked}."
        );
        Assert.True(
            car.Body.IsSleeping,
            $"Awake at {car.Body.Velocity.Length()} m/s, {car.Body.AngularVelocity.Length()} rad/s."
        );

        car.Drive(motor: 0);
        StepSeconds(3);
        // Letting go of the brake has to wake the car. At yaw 0 it points uphill and rolls back,
        // dropping by more than 1 m; at 90° the wheels stand across the slope and grip keeps it
        // there.
        Assert.Equal(yaw == 0, car.Body.Position.Y < parked.Y - 1);
    }

    [Fact]
    public void AParkedCarTakesItsWheelsOneByOne()
    {
        Floor();
        // The height is almost that of a car at rest on its springs, 0.3 + 0.35 - 0.084 = 0.566,
        // so the wheels can take over without a drop.
        var car = new Rig(new(0, 0.57f, 0));
        var stand = car.Root.AddChild("Stand", Vector3.Up * 0.1f);
        stand.Add<BoxCollider>(box => box.Size = new(1.8f, 0.2f, 3));
        car.Body.IsKinematic = true;
        foreach (var wheel in car.Wheels)
            wheel.SceneObject.SetActive(false);
        // Velocities written to a kinematic body must be gone before it is released; a remaining
        // 50 m/s would throw the car into the air.
        car.Body.Velocity = new(0, 50, 0);
        car.Body.AngularVelocity = new(5, 0, 0);
        StepSeconds(1);
        Assert.Equal(Vector3.Zero, car.Body.Velocity);

        // The wheels are switched on one after the other while the body is still held, and only
        // then does it get its weight back.
        foreach (var wheel in car.Wheels)
            wheel.SceneObject.SetActive(true);
        stand.SetActive(false);
        car.Body.IsKinematic = false;
        StepSeconds(2);
        Assert.Equal(0.566f, car.Body.Position.Y, 0.02f);
        Assert.True(car.Body.Velocity.Length() < 0.01f);

        car.Wheels[0].Enabled = false;
        StepSeconds(2);
        Assert.Equal(0f, car.Wheels[0].Rpm);
        Assert.False(car.Wheels[0].IsGrounded);
        // Wheel 0 is at the front left, so without it the nose sinks by about 3° or more.
        Assert.True(car.Root.Transform.Forward.Y < -0.05f, "The car leans onto its missing wheel.");

        car.Wheels[0].Enabled = true;
        StepSeconds(2);
        Assert.True(MathF.Abs(car.Root.Transform.Forward.Y) < 0.01f);

        car.Drive(motor: 300);
        StepSeconds(1);
        car.Body.IsKinematic = true;
        // No step runs after the switch, so the wheels have to stop at the moment the body becomes
        // kinematic.
        Assert.All(car.Wheels, wheel => Assert.Equal(0f, wheel.Rpm));
    }

    [Fact]
    public void SixWheelsWithoutSteeringTurnOnTheSpot()
    {
        Floor();
        var tank = new Rig(new(0, 0.6f, 0), wheelsASide: 3, length: 3.6f);
        StepSeconds(1);
        // The left wheels push forwards and the right ones backwards, which turns the tank to the
        // right. The front and rear pairs must slip sideways in such a turn, so their sideways
        // friction is lowered.
        foreach (var wheel in tank.Wheels)
            (wheel.MotorTorque, wheel.SidewaysFriction) = (wheel.Transform.LocalPosition.X < 0 ? 900 : -900, 0.3f);
        StepSeconds(2);
        Assert.True(tank.Body.AngularVelocity.Y > 0.3f, $"Turning at {tank.Body.AngularVelocity}.");
        // The pushes of the two sides cancel out, so the tank should turn without travelling.
        Assert.True(tank.Body.Position.Flat.Length() < 0.5f, $"Drifted to {tank.Body.Position}.");
    }

    [Theory]
    [InlineData(1f, 25f, 50f)]
    [InlineData(0.15f, 2f, 10f)]
    public void LowGripTurnsWide(float grip, float least, float most)
    {
        Floor();
        var car = new Rig(new(0, 0.57f, 0));
        foreach (var wheel in car.Wheels)
            wheel.SidewaysFriction = grip;
        StepSeconds(1);
        // Setting the velocity directly gives both cases the same 15 m/s, whatever their grip.
        car.Body.Velocity = car.Root.Transform.Forward * 15;
        car.Drive(motor: 0, steer: 25);
        StepSeconds(1);
        // Measures where the car is going, not where its nose points, so a car that turns but
        // slides straight on does not count as turning.
        Assert.InRange(Vector3.Angle(Vector3.Forward, car.Body.Velocity), least, most);
    }

    [Fact]
    public void ABikeFrozenAboutItsOwnLengthStaysUpright()
    {
        Floor();
        var bike = new SceneObject("Bike");
        bike.Transform.SetPose(new(0, 0.6f, 0), Quaternion.Euler(0, 45, 0));
        bike.AddChild("Frame", Vector3.Up * 0.6f).Add<BoxCollider>(box => box.Size = new(0.3f, 0.6f, 1.8f));
        // ToArray keeps the two wheels made here; a lazy sequence would add new ones on each pass.
        var wheels = new[] { 0.7f, -0.7f }
            .Select(z => bike.AddChild("Wheel", new(0, 0, z)).Add<WheelCollider>(wheel => wheel.Radius = Radius))
            .ToArray();
        // The frozen axis belongs to the bike itself. It starts at a yaw of 45° and steers, so a
        // fixed world axis would not match its length.
        var body = bike.Add<Rigidbody>(body => (body.Mass, body.Frozen) = (200, FrozenAxes.LocalRotationZ));
        // A hard knock about the long axis, which must have no effect because that rotation is
        // frozen.
        body.AddRelativeTorque(new(0, 0, 300), ForceMode.Impulse);
        foreach (var wheel in wheels)
            wheel.MotorTorque = 60;
        wheels[0].SteerAngle = 10;
        StepSeconds(4);
        Assert.True(bike.Transform.Up.Y > 0.99f, $"Leaning to {bike.Transform.Up}.");
        Assert.True(body.Velocity.Length() > 3);
        // The steering has to work in spite of the frozen roll: the heading must differ from 45°
        // by more than 2°.
        Assert.NotEqual(45f, bike.Transform.Angles.Y, 2f);
    }

    [Fact]
    public void ACopyOnItsWheelsFollowsThePoseWrittenEachStep()
    {
        Floor();
        var car = new Rig(new(0, 0.57f, 0));
        car.Root.Add<Puppeteer>().Body = car.Body;
        StepSeconds(3);
        Assert.Equal(30f, car.Body.Position.Z, 0.5f);
        // Only x and z are written from outside, so this height is the work of the car's own
        // springs.
        Assert.Equal(0.566f, car.Body.Position.Y, 0.03f);
        Assert.True(car.Root.Transform.Up.Y > 0.99f);
        // No torque is set, so the wheels turn only because the ground passes below them at 10
        // m/s.
        Assert.All(car.Wheels, wheel => Assert.InRange(wheel.Rpm * MathF.Tau / 60 * Radius, 8, 12));
    }

    /// <summary>Pulls a body along as a copy of a remote vehicle is pulled towards what its driver sent.</summary>
    private sealed class Puppeteer : Script
    {
        /// <summary>
        /// Has to be set before the first physics step, which uses it without a check.
        /// </summary>
        public Rigidbody Body;
        private float _seconds;

        protected override void OnPhysicsStep()
        {
            _seconds += Clock.PhysicsDelta;
            // The place is worked out from the total time and not from the last position, so
            // errors do not add up. The height is kept, which leaves it to the suspension.
            Body.Position = Body.Position with { X = 0, Z = 10 * _seconds };
            Body.Rotation = Quaternion.Identity;
            // The velocity matches the 10 m/s at which the position advances, so body and wheels
            // see the same motion; the vertical part again stays with the simulation.
            Body.Velocity = Body.Velocity with { X = 0, Z = 10 };
        }
    }
}
