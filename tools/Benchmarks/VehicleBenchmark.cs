/*
 * Measures the frame cost of Iceland's vehicles in stages: parked, standing on braked wheels, then
 * a few driven and flown, and finally tests how far a braked car creeps on a slope. Run builds the
 * ground first, because Ground places vehicles by its height, and deactivates old vehicles before
 * adding new ones. A Car begins kinematic on a stand, and Unpark frees it for Drive. Helicopters
 * fly themselves in their physics step.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Maps;
using Flagstrife.Maps.Land;

namespace Flagstrife.Benchmarks;

/// <summary>Iceland's vehicles on its ground: parked, asleep on their wheels, and driven.</summary>
internal sealed class VehicleBenchmark : Benchmark
{
    /// <summary>
    /// Counts the helicopters too: 10 places less 2 flown leave 8 drivers, 2 of them tanks and 6
    /// cars.
    /// </summary>
    private const int Driven = 10;
    private const int Tanks = 2;
    private const int Flown = 2;
    private const float Radius = 0.35f;

    private readonly List<Car> _cars = [];
    private TerrainCollider _ground;

    public override void Run()
    {
        var map = MapCatalogue.Get(MapCatalogue.Iceland);
        MeasureOnce("load Iceland's ground", () => _ground = BuildGround(map.Terrain));
        Physics.PrepareBodies();
        foreach (var point in map.Vehicles)
            _cars.Add(new Car(Ground(point.Position), point.Yaw));

        Measure($"frame: {_cars.Count} vehicles parked on their stands", StepFrame, TimeSpan.FromMilliseconds(0.05));

        foreach (var car in _cars)
            car.Unpark(brake: 5000);
        // Four seconds let the cars settle on their wheels, so that the sleepers counted next have
        // had time to come to rest.
        for (var i = 0; i < 240; i++)
            StepFrame();
        var asleep = _cars.Count(car => car.Body.IsSleeping);
        Measure($"frame: the same braked on their wheels, {asleep} asleep", StepFrame, TimeSpan.FromMilliseconds(0.05));

        foreach (var car in _cars)
            car.Root.SetActive(false);
        var flat = map.Vehicles.Take(Driven).Select(point => point.Position).ToList();
        // Six cars, two tanks and two helicopters, as a match's drivers might have them.
        var drivers = flat.Take(Driven - Flown)
            .Select((at, i) => i < Tanks ? Car.Tank(Ground(at), i * 36f) : new Car(Ground(at), i * 36f))
            .ToList();
        foreach (var car in drivers)
            car.Unpark(brake: 0);
        var fliers = flat.Skip(Driven - Flown).Select(at => Helicopter.Make(Ground(at) + Vector3.Up)).ToList();
        var step = 0;
        Measure(
            $"frame: {Driven - Flown - Tanks} cars and {Tanks} tanks driven, {Flown} helicopters flown",
            () =>
            {
                step++;
                // Set 37 steps apart, the drivers start braking at different times in their cycle
                // of 300.
                for (var i = 0; i < drivers.Count; i++)
                    drivers[i].Drive(step + i * 37);
                StepFrame();
            },
            TimeSpan.FromMilliseconds(1)
        );

        // Taken from the last frame only, so a vehicle that is braking then counts with its lower
        // speed.
        var fastest = drivers.Max(car => car.Body.Velocity.Length());
        // An up axis with Y above 0.7 leans less than about 46 degrees.
        var upright = drivers.Count(car => car.Root.Transform.Up.Y > 0.7f);
        Console.WriteLine(
            $"  {"  of which upright at the end, and the fastest", -58} {upright, 7} {fastest, 9:0.0} m/s"
        );
        var lowest = fliers.Min(heli => heli.Height);
        Console.WriteLine($"  {"  the lowest helicopter above the ground at the end", -58} {lowest, 7:0.0} m");
        foreach (var heli in fliers)
            heli.SceneObject.SetActive(false);
        foreach (var car in drivers)
            car.Root.SetActive(false);
        ParkOnASlope(map.Terrain);
    }

    /// <summary>A braked car left for a minute of game time on a slope of about 15 degrees.</summary>
    private void ParkOnASlope(MapTerrain terrain)
    {
        // Searches a grid at 5 m spacing, 400 points in x by 500 in z, with x running fastest. The
        // slope is a tangent, so 0.25 to 0.29 means about 14 to 16 degrees. First throws if no
        // point fits.
        var spot = Enumerable
            .Range(0, 200_000)
            .Select(i => new Vector2(i % 400 * 5f - 1000f, i / 400 * 5f - 1000f))
            .First(point => terrain.SlopeAt(point) is > 0.25f and < 0.29f && terrain.HeightAt(point) > 5f);
        var car = new Car(Ground(new Vector3(spot.X, 0, spot.Y)) + Vector3.Up * 0.3f, 0f);
        car.Unpark(brake: 5000);
        // Five seconds for dropping from 0.9 m and settling are left out of the distance; the
        // 3,600 frames after them are the minute that counts.
        for (var i = 0; i < 300; i++)
            StepFrame();

        var parked = car.Body.Position;
        for (var i = 0; i < 3600; i++)
            StepFrame();
        var degrees = MathF.Atan(terrain.SlopeAt(spot)) * Maths.RadiansToDegrees;
        var moved = Vector3.Distance(parked, car.Body.Position) * 1000f;
        Console.WriteLine($"  {$"a braked car on a {degrees:0} degree slope, over a minute", -58} {moved, 7:0.00} mm");
    }

    private static TerrainCollider BuildGround(MapTerrain terrain)
    {
        var ground = new SceneObject("Terrain");
        // Half a side back on both axes puts the middle of the terrain at the origin.
        ground.Transform.Position = new Vector3(-terrain.Size / 2, 0, -terrain.Size / 2);
        var collider = ground.Add<TerrainCollider>(collider =>
            collider.Data = new TerrainData(terrain.Heights.ToArray(), terrain.Resolution, terrain.CellSize)
        );
        // Makes the first query here, so that filing the collider counts as loading and not as
        // part of a frame.
        Physics.CheckSphere(Vector3.Zero, 1f);
        return collider;
    }

    /// <summary>
    /// The stand's underside lies 0.1 - 1.4 / 2 = -0.6 m from the root, so 0.6 m of height rests it
    /// on the ground.
    /// </summary>
    private Vector3 Ground(Vector3 position) => position.WithY(_ground.HeightAt(position) + 0.6f);

    /// <summary>A box of 1,200 kg on four wheels, parked as the game parks one: kinematic, on a stand, wheels off.</summary>
    private sealed class Car
    {
        private readonly SceneObject _stand;
        /// <summary>
        /// Chooses in Drive between turning by uneven torque and steering the first two wheels.
        /// </summary>
        private bool _tracked;

        /// <summary>A box of 20 t on four wheels a side that never steer: it turns by driving its sides apart.</summary>
        public static Car Tank(Vector3 at, float yaw)
        {
            var tank = new Car(at, yaw, 20_000f, new(3f, 1.2f, 6f), [-2.1f, -0.7f, 0.7f, 2.1f], 1.4f)
            {
                _tracked = true,
            };
            return tank;
        }

        public Car(Vector3 at, float yaw)
            : this(at, yaw, 1200f, new(1.8f, 0.6f, 4), [1.3f, -1.3f], 0.8f) { }

        private Car(Vector3 at, float yaw, float mass, Vector3 shell, float[] axles, float track)
        {
            Root = new SceneObject("Car");
            Root.Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
            Root.AddChild("Shell", Vector3.Up * 0.5f).Add<BoxCollider>(box => box.Size = shell);
            Root.AddChild("Detector", Vector3.Up * 0.5f)
                .Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new(4, 2, 6), true));
            _stand = Root.AddChild("Stand", Vector3.Up * 0.1f);
            _stand.Add<BoxCollider>(box => box.Size = new(1.8f, 1.4f, 3));
            // Wheels come in pairs, negative x before positive, so even indices are one side and
            // odd the other. Drive relies on that, and on a car's steering axle (1.3) being listed
            // first.
            foreach (var (x, z) in axles.SelectMany(z => new[] { (-track, z), (track, z) }))
            {
                var wheel = Root.AddChild("Wheel", new(x, 0, z));
                Wheels.Add(wheel.Add<WheelCollider>(wheel => wheel.Radius = Radius));
                wheel.SetActive(false);
            }

            // The mass is centred on the root, below the shell at 0.5 m, which helps to keep the
            // vehicle from tipping over.
            Body = Root.Add<Rigidbody>(body =>
                (body.Mass, body.CenterOfMass, body.IsKinematic) = (mass, Vector3.Zero, true)
            );
        }

        public SceneObject Root { get; }
        public Rigidbody Body { get; }
        public List<WheelCollider> Wheels { get; } = [];

        /// <summary>
        /// The body is freed last, once the wheels are on and the stand is gone, so it is not let
        /// loose on its stand.
        /// </summary>
        public void Unpark(float brake)
        {
            foreach (var wheel in Wheels)
            {
                wheel.SceneObject.SetActive(true);
                wheel.BrakeTorque = brake;
            }

            _stand.SetActive(false);
            Body.IsKinematic = false;
        }

        /// <summary>Drives for four seconds, round and round so as to stay on the map, then brakes for one.</summary>
        public void Drive(int step)
        {
            var braking = step % 300 >= 240;
            // Stays between 250 and 1250, so a tank keeps turning the same way. At 750 its sides
            // get 1100 and -400.
            var turn = 2500f * (0.3f + 0.2f * MathF.Sin(step * 0.01f));
            for (var i = 0; i < Wheels.Count; i++)
            {
                var side = i % 2 == 0 ? 1f : -1f;
                Wheels[i].MotorTorque =
                    braking ? 0f
                    : _tracked ? 350f + side * turn
                    : 700f;
                Wheels[i].BrakeTorque = braking ? 100_000f : 0f;
                // The angle swings between 4 and 20 degrees and never crosses zero, which keeps a
                // car circling.
                Wheels[i].SteerAngle = i < 2 && !_tracked ? 12f + 8f * MathF.Sin(step * 0.01f) : 0f;
            }

            Body.Drag = braking ? 0.8f : 0.4f;
        }
    }

    /// <summary>
    /// A body of 1.5 t held up by a lift that fades to nothing 100 m above the ground, pushed forward and turned as a
    /// pilot would fly it round, as the game's helicopter is flown.
    /// </summary>
    private sealed class Helicopter : Script
    {
        private const float EffectiveHeight = 100f;
        private const float EngineForce = 60f;

        private Rigidbody _body = null!;

        public float Height { get; private set; }

        public static Helicopter Make(Vector3 at)
        {
            var root = new SceneObject("Helicopter");
            root.Transform.Position = at;
            root.AddChild("Shell").Add<BoxCollider>(box => box.Size = new(2f, 2f, 8f));
            var body = root.Add<Rigidbody>(body => (body.Mass, body.Drag, body.AngularDrag) = (1500f, 1f, 2f));
            var heli = root.Add<Helicopter>();
            heli._body = body;
            return heli;
        }

        protected override void OnPhysicsStep()
        {
            // From just under its shell, so that the ray does not start inside it.
            var below = _body.Position + Vector3.Down * 1.1f;
            // With no ground within reach, lift and thrust are both left out, so the helicopter
            // sinks until the ray hits again.
            if (!Physics.Raycast(below, Vector3.Down, out var hit, EffectiveHeight, ~0, triggers: false))
            {
                Height = EffectiveHeight;
                return;
            }
            Height = hit.Distance + 1.1f;
            // At 50 m the factor is 0.5, giving 60 * 0.5 * 1500 = 45,000 upwards. The clamp keeps
            // the lift from turning negative when the added 1.1 m takes Height past 100.
            var lift = EngineForce * (1f - Maths.Clamp01(Height / EffectiveHeight)) * _body.Mass;
            _body.AddForce(Vector3.Up * lift);
            _body.AddRelativeForce(Vector3.Forward * (10f * _body.Mass));
            _body.AddRelativeTorque(Vector3.Up * (0.3f * _body.Mass));
        }
    }
}
