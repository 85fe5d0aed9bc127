/*
 * Turns each vehicle point of the map into a parked vehicle and lists its car component with the
 * manager of its kind. Add prepares what vehicles share, such as the camera, the engine clip and
 * the car meshes, then picks a Spec for each point and hands it to Build. Build assembles one
 * vehicle under an inactive root: colliders, body, controller and wheels first, then the kind's
 * Finish step, then the network, fuel, health, car and map components, which it links to one
 * another. Some parts are found by child name, so names and the order of steps matter. The root is
 * switched on last.
 */
using Flagstrife.Content.Charts;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Matches;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Vehicles;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Vehicles;

/// <summary>
/// The map's cars, hovercraft and snowmobiles, each where the map parks it, and the camera that follows the one that
/// the local player rides. Each vehicle is an object of its own at the top of the scene, so that what hits it finds
/// it as the root. Online each has its view, whose id is its place among the map's vehicles.
/// </summary>
public static class VehicleWiring
{
    /// <summary>
    /// The mass that Spring and Damper are set for. Build scales both by a vehicle's own mass over
    /// this one.
    /// </summary>
    private const float CarKilograms = 1200f;
    /// <summary>
    /// In metres, with HeardWithin: full volume up to 12, then a linear fade that ends at 160.
    /// </summary>
    private const float HeardLoudWithin = 12f;
    private const float HeardWithin = 160f;
    private const float EngineVolume = 0.6f;

    /// <summary>A quarter of the weight presses a spring by about a third of its travel.</summary>
    private const float Spring = 30_000f;

    private const float Damper = 3_500f;
    /// <summary>
    /// Metres of suspension. Wheel objects sit half of it above the wheel's resting height, and
    /// tyre meshes are lowered by the same half.
    /// </summary>
    private const float Travel = 0.3f;

    /// <summary>The body's own: a car's tyres check its spin.</summary>
    private const float NoSpinDrag = 0.05f;

    private const float HovercraftSpinDrag = 0.8f;

    /// <summary>Charred paint over the body's own colours.</summary>
    private static readonly Material Burnt = Material.Lit(Color.Hex(0x3A3633));

    /// <summary>
    /// The models face positive z, so a negative z puts the camera behind: 7.61 back and 1.8 up.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(0f, 1.8f, -7.61f);

    /// <summary>The hovercraft's and the snowmobile's ids in the vehicle catalogue, whose skins they wear.</summary>
    private const int HovercraftId = 5,
        SnowMobileId = 7;

    public static void Add(MatchParts parts)
    {
        // The game mode manager must exist by now. Without one this is false, as in the offline
        // campaign, and the vehicles get no network views.
        var online = GameModeManager.Instance.OrNull() is { isOfflineCampaignMode: false };
        var camera = FollowCamera(parts);
        var engine = EngineLoop();
        // The index is both the model and the catalogue id of the car. Bodies are made without
        // glass, because Build adds the windows as a child with a material of their own.
        var bodies = Enumerable
            .Range(0, VehicleModels.CarModels)
            .Select(model => VehicleModels.PaintableCar(model, glazed: false))
            .ToArray();
        // One material for each model, shared by the cars of that model.
        var paints = Enumerable
            .Range(0, VehicleModels.CarModels)
            .Select(model => Material.Lit(VehicleModels.OwnPaint(model)))
            .ToArray();
        var wheel = VehicleModels.Wheel();
        var wreck = BlastEffects.Load(BlastEffects.Wreck);
        // Registered by name so that it can be loaded as a resource; the factory hands out the
        // same material each time.
        Resources.Register(RccCar.BurntMaterial, () => Burnt);
        // Counts cars only, so that other kinds between them do not use up a model.
        var cars = 0;
        var managers = new SceneObject("VehicleManagers");
        // Keyed by the Spec's kind. A kind that gets a Spec but no entry here makes the lookup at
        // the end of the loop throw.
        var byKind = new Dictionary<VehicleType, CarManager>
        {
            [VehicleType.Car] = managers.Add<CarManager>(),
            [VehicleType.Hovercraft] = managers.Add<HoverCraftManager>(),
            [VehicleType.SnowMobile] = managers.Add<SnowMobileManager>(),
        };
        // The index goes into the network id, so it must stay the place in the map's full list,
        // with skipped points counted too.
        for (var index = 0; index < parts.Map.Vehicles.Count; index++)
        {
            var point = parts.Map.Vehicles[index];
            // Cars take the models in turn and start over after the last. With two or more models,
            // the points car, hovercraft, car give the two cars ids 0 and 1, since the counter
            // moves only in the car's arm.
            var spec = point.Kind switch
            {
                VehiclePointKind.Car => Car(bodies, paints, wheel, cars++ % paints.Length),
                VehiclePointKind.Hovercraft => Hovercraft(),
                VehiclePointKind.SnowMobile => SnowMobile(),
                _ => null,
            };
            // A point of any other kind places nothing, and the ids of later vehicles do not
            // shift.
            if (spec is null)
                continue;
            // None tells Build to leave out the network components.
            var viewId = online ? ViewIds.ForMapObject(MapObjectKind.Vehicle, index) : ViewIds.None;
            byKind[spec.Kind].cars.Add(Build(spec, point, viewId, camera, engine, wreck));
        }
    }

    /// <summary>What differs between the kinds that ride like a car.</summary>
    private sealed record Spec(
        string Name,
        VehicleType Kind,
        int CarId,
        Mesh Body,
        Vector3 Shell,
        float ShellHeight,
        (float X, float Z)[] Wheels,
        float WheelRadius,
        Mesh? WheelMesh,
        SeatPlan Seats,
        Action<SceneObject, CarController>? Finish = null
    )
    {
        /// <summary>The body's paint, which an equipped skin replaces; none keeps the model's own colours.</summary>
        public Material? Paint { get; init; }

        /// <summary>
        /// Forward friction of each wheel, as SideGrip is its sideways friction. A kind that sets
        /// neither keeps 1 for both.
        /// </summary>
        public float Grip { get; init; } = 1f;
        public float SideGrip { get; init; } = 1f;
        /// <summary>
        /// Sets the body's mass and, in proportion, the stiffness and damping of its springs.
        /// </summary>
        public float Kilograms { get; init; } = CarKilograms;

        /// <summary>How quickly the body stops spinning of itself, a share a second.</summary>
        public float SpinDrag { get; init; } = NoSpinDrag;
    }

    /// <summary>A car of the catalogue's id, painted as the store shows it.</summary>
    private static Spec Car(Mesh[] bodies, Material[] paints, Mesh wheel, int carId) =>
        new(
            "Car",
            VehicleType.Car,
            carId,
            bodies[carId],
            new Vector3(1.76f, 1.0f, 4.1f),
            0.45f,
            [(-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f)],
            VehicleModels.WheelRadius,
            wheel,
            VehicleSeating.Car(carId)
        )
        {
            Paint = paints[carId],
        };

    /// <summary>It rides on hidden wheels of little grip sideways, which slide over water and land alike.</summary>
    private static Spec Hovercraft() =>
        new(
            "Hovercraft",
            VehicleType.Hovercraft,
            HovercraftId,
            VehicleModels.Hovercraft(),
            new Vector3(2.6f, 1.2f, 4.8f),
            0.1f,
            [(-1f, 1.6f), (1f, 1.6f), (-1f, -1.6f), (1f, -1.6f)],
            0.3f,
            null,
            VehicleSeating.Hovercraft,
            FinishHovercraft
        )
        {
            SideGrip = 0.35f,
            Kilograms = 900f,
            // Wheels that hardly grip sideways would not check a turn once the key is let go: the air under the
            // skirt does, so that a tap turns it some way and no further.
            SpinDrag = HovercraftSpinDrag,
        };

    /// <summary>
    /// It has no wheel mesh, so its four wheels stay unseen; the skis that show come from
    /// FinishSnowMobile. At 350 kg it has under a third of a car's mass.
    /// </summary>
    private static Spec SnowMobile() =>
        new(
            "SnowMobile",
            VehicleType.SnowMobile,
            SnowMobileId,
            VehicleModels.SnowMobile(),
            new Vector3(0.95f, 0.8f, 2.4f),
            0.2f,
            [(-0.4f, 0.9f), (0.4f, 0.9f), (-0.3f, -0.7f), (0.3f, -0.7f)],
            0.22f,
            null,
            VehicleSeating.SnowMobile,
            FinishSnowMobile
        )
        {
            Grip = 0.8f,
            Kilograms = 350f,
        };

    /// <summary>
    /// Builds one vehicle and returns its car component for the manager's list. The steps depend on
    /// each other: the controller must exist before Finish, and Finish must run before the
    /// handlebar is looked up.
    /// </summary>
    private static RccCar Build(
        Spec spec,
        VehiclePoint point,
        int viewId,
        VehicleCameraController camera,
        AudioClip engine,
        Template wreck
    )
    {
        var root = new SceneObject(spec.Name) { Tag = GameTags.Car, Layer = GameLayers.Vehicle };
        // Kept off until the last step, so that the object is not active while its references are
        // still unset.
        root.SetActive(false);
        // Only the yaw is taken from the map, so a vehicle is parked level. The root's origin is
        // at ground height: wheels and stand are measured up from it.
        root.Transform.SetPose(point.Position, Quaternion.Euler(0f, point.Yaw, 0f));
        // FinishHovercraft finds this child by its name, so the two must agree.
        var look = root.Transform.Child("Body");
        look.Showing(spec.Body, spec.Paint);
        look.SceneObject.Layer = GameLayers.VehicleMesh;
        // The glass is an object apart from the body and is not listed in carBodys, so it keeps
        // its own material whatever the body's paint.
        if (spec.Kind == VehicleType.Car)
            look.Child("Windows")
                .Showing(VehicleModels.CarWindows(spec.CarId), VehicleModels.WindowGlass)
                .SceneObject.Layer = GameLayers.VehicleMesh;

        // What bullets and players meet: a direct child of the root, as everything that takes damage is.
        var shell = root.AddChild("Shell", Vector3.Up * (spec.ShellHeight + spec.Shell.Y / 2f));
        shell.Layer = GameLayers.VehicleMesh;
        // Centred on its object, so it starts at ShellHeight. For a car the centre is 0.45 + 1.0 /
        // 2 = 0.95 and the box spans 0.45 to 1.45 m.
        shell.Add<BoxCollider>().Size = spec.Shell;

        // Fills the gap between ground and shell. Centre and size together make it run from 0 to
        // ShellHeight + 0.1, which for a car is 0 to 0.55 m, so it overlaps the shell by 0.1 m.
        var stand = root.AddChild("Stand", Vector3.Up * (spec.ShellHeight / 2f + 0.05f));
        // A hovercraft left on the water stands on its top, as its wheels ride it.
        stand.Layer = spec.Kind == VehicleType.Hovercraft ? GameLayers.HoverWheel : GameLayers.Vehicle;
        stand.Add<BoxCollider>().Size = new Vector3(spec.Shell.X * 0.8f, spec.ShellHeight + 0.1f, spec.Shell.Z * 0.7f);

        var zone = root.AddChild("Detector", Vector3.Up * 1f);
        zone.Layer = GameLayers.VehicleDetector;
        // A trigger larger than the shell: it reaches 1.3 m beyond each side and 1.2 m beyond
        // front and rear. For a car that is 4.36 m wide and 6.5 m long.
        zone.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (spec.Shell + new Vector3(2.6f, 1.2f, 2.4f), true));

        // Starts kinematic, so that forces do not move a parked vehicle; its wheel objects start
        // switched off as well.
        var body = root.Add<Rigidbody>(rigid =>
            (rigid.Mass, rigid.IsKinematic, rigid.MaxAngularVelocity, rigid.AngularDrag) = (
                spec.Kilograms,
                true,
                4f,
                spec.SpinDrag
            )
        );
        // The Finish step casts this to the controller of its kind, so AddController and the
        // Spec's Finish must agree.
        var controller = AddController(spec, root);
        (controller.rBody, controller.com) = (body, new Vector3(0f, spec.ShellHeight, 0f));
        // Both lists follow the order of the Spec's wheels: front left, front right, rear left,
        // rear right. The list of tyres stays empty for a kind without a wheel mesh.
        var wheels = new List<WheelCollider>();
        var tires = new List<Transform>();
        foreach (var (x, z) in spec.Wheels)
        {
            // Half the travel above the resting height. A hovercraft's wheel of 0.3 m has its
            // centre at 0.3 + 0.15 = 0.45 m.
            var centre = new Vector3(x, spec.WheelRadius + Travel / 2f, z);
            var holder = root.AddChild("Wheel", centre);
            // The same choice as for the stand, so that a hovercraft's wheels and stand meet the
            // same surfaces.
            holder.Layer = spec.Kind == VehicleType.Hovercraft ? GameLayers.HoverWheel : GameLayers.Vehicle;
            // Scaling by mass gives each kind the same sag. A snowmobile's spring is 30,000 * 350
            // / 1,200 = 8,750; a quarter of its weight, about 858 N, presses it by 0.1 m, as a
            // car's does.
            wheels.Add(
                holder.Add<WheelCollider>(wheel =>
                {
                    (wheel.Radius, wheel.SuspensionDistance) = (spec.WheelRadius, Travel);
                    (wheel.Spring, wheel.Damper) = (
                        Spring * spec.Kilograms / CarKilograms,
                        Damper * spec.Kilograms / CarKilograms
                    );
                    (wheel.ForwardFriction, wheel.SidewaysFriction) = (spec.Grip, spec.SideGrip);
                })
            );
            // The wheel just added is the last in the list. The drop is the height of its centre,
            // which puts the dust at ground level.
            if (spec.Kind != VehicleType.Hovercraft)
                WheelDust(holder, wheels[^1], body, spec.WheelRadius + Travel / 2f);
            // Off while parked, which also silences the dust below it.
            holder.SetActive(false);
            // Hung on the root and not on the wheel's object, so that the tyre still shows while
            // that object is off. Lowered by half the travel, its centre is one radius above the
            // ground.
            if (spec.WheelMesh is { } mesh)
                tires.Add(root.Transform.Child("Tire", centre - Vector3.Up * (Travel / 2f)).Showing(mesh));
        }
        (controller.wc, controller.tires) = ([.. wheels], [.. tires]);

        // Deep water meets this, low in the body, and sinks the vehicle.
        var waterLimit = root.AddChild("WaterLimit", Vector3.Zero);
        (waterLimit.Tag, waterLimit.Layer) = (GameTags.VehicleWaterLimit, GameLayers.Vehicle);
        // Spans 0.1 m below to 0.1 m above the root's origin, and as a trigger it holds nothing
        // up.
        waterLimit.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(0.5f, 0.2f, 0.5f), true));

        controller.engineAudioSource = VehicleWiringKit.EngineSound(
            root,
            engine,
            EngineVolume,
            HeardLoudWithin,
            HeardWithin
        );
        // Adds the parts that only this kind has; a car has none. The handlebar looked up further
        // down is made here.
        spec.Finish?.Invoke(root, controller);

        // Offline vehicles get neither a view nor a network component.
        if (viewId != ViewIds.None)
        {
            root.Add<NetworkView>(view => view.ViewId = viewId);
            _ = spec.Kind switch
            {
                VehicleType.Hovercraft => root.Add<RccHoverCraftNet>(),
                VehicleType.SnowMobile => root.Add<RccSnowMobileNet>(),
                _ => (RccCarNet)root.Add<RccCarNet>(),
            };
        }

        // In this and the like switches below, the last arm is the car's. A new kind would
        // silently get the car's components until each switch has an arm for it.
        CarFuelTimer fuel = spec.Kind switch
        {
            VehicleType.Hovercraft => root.Add<HoverCraftFuelTimer>(),
            VehicleType.SnowMobile => root.Add<SnowMobileFuelTimer>(),
            _ => root.Add<CarFuelTimer>(),
        };
        CarHealth health = spec.Kind switch
        {
            VehicleType.Hovercraft => root.Add<HoverCraftHealth>(),
            VehicleType.SnowMobile => root.Add<SnowMobileHealth>(),
            _ => root.Add<CarHealth>(),
        };
        health.explosion = wreck;
        // Fire hands the flames back switched off.
        health.fireParticale = Fire(root, spec);

        RccCar car = spec.Kind switch
        {
            VehicleType.Hovercraft => root.Add<RccHoverCraft>(),
            VehicleType.SnowMobile => root.Add<RccSnowMobile>(),
            _ => root.Add<RccCar>(),
        };
        // Controller, health and car need each other, so they are linked only once all of them
        // exist.
        controller.car = car;
        (health.rccCar, car.carHealth, car.carFuel) = (car, health, fuel);
        car.kind = spec.Kind;
        // The catalogue id: the model's index for a car, 5 for a hovercraft, 7 for a snowmobile.
        car.carId = spec.CarId;
        // Only FinishSnowMobile makes a handlebar. For the other kinds both hand transforms are
        // left as they are.
        if (root.Transform.Find("Handlebar") is { } handlebar)
            (car.carRightHandTransform, car.carLeftHandTransform) = (
                handlebar.Find("RightGrip"),
                handlebar.Find("LeftGrip")
            );
        car.carController = controller;
        car.vehicleCameraController = camera;
        car.carRaycastOrigin = root.Transform.Child("CameraTarget", Vector3.Up * 1.2f);
        var (driver, passengers) = (spec.Seats.Driver, spec.Seats.Passengers);
        car.driverPos = root.Transform.Child("Driver", driver);
        // The exit is on the seat's own side, half the shell's width plus 0.9 m out: 1.76 / 2 +
        // 0.9 = 1.78 m for a car. A seat in the middle, with x at 0, exits to the left.
        car.driverExitRaycastPosition = root.Transform.Child("DriverExit", ExitBeside(spec, driver));
        // Seat numbers start at 0 with the first passenger; the driver is not counted. No
        // passengers leaves the list empty.
        for (var seat = 0; seat < passengers.Length; seat++)
            car.carCapacities.Add(
                new CarCapacities
                {
                    seatId = seat,
                    passengerPos = root.Transform.Child($"Seat{seat}", passengers[seat]),
                    passengerExitRaycastPosition = root.Transform.Child(
                        $"Seat{seat}Exit",
                        ExitBeside(spec, passengers[seat])
                    ),
                }
            );
        // The renderer is there because Showing has given this object its mesh. Only the body is
        // listed, not windows, tyres or the parts from Finish.
        car.carBodys.Add(look.SceneObject.Get<MeshRenderer>()!);
        // Copies the list as it stands, so it has to follow the line that fills it.
        car.meshFilters.AddRange(car.carBodys);
        car.vehicalDetectorCollider = zone;
        car.gadiUbhuRakhavanuCollider = stand;
        car.mask = GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);
        // Goes on the zone and not on the root, because the trigger box is there.
        CarDetector detector = spec.Kind switch
        {
            VehicleType.Hovercraft => zone.Add<HoverCraftDetector>(),
            VehicleType.SnowMobile => zone.Add<SnowMobileDetector>(),
            _ => zone.Add<CarDetector>(),
        };
        detector.car = car;
        car.miniMapItem = ChartWiring.AddThing(root, "MapCar", Theme.Accent);
        car.miniMapItem.hideItemOnCreate = true;
        // Added switched off, and linked with the car both ways.
        CarMinimapsItemsController icon = spec.Kind switch
        {
            VehicleType.Hovercraft => root.Add<HoverCraftMinimapsItemsController>(),
            VehicleType.SnowMobile => root.Add<SnowMobileMinimapsItemsController>(),
            _ => root.Add<CarMinimapsItemsController>(),
        };
        (icon.rccCar, car.carMinimapsItemsController, icon.Enabled) = (car, icon, false);
        // Every reference above is set by now; anything new that needs wiring belongs before this.
        root.SetActive(true);
        return car;
    }

    /// <summary>Flames and smoke over the bonnet, shown once the vehicle burns.</summary>
    private static SceneObject Fire(SceneObject root, Spec spec) =>
        VehicleWiringKit.Fire(
            root,
            new Vector3(0f, spec.ShellHeight + spec.Shell.Y, spec.Shell.Z * 0.3f),
            0.5f,
            120f,
            0.8f
        );

    /// <summary>
    /// Picks the controller by kind and sets the values that differ from the controller's own. The
    /// hovercraft's is taken as it comes.
    /// </summary>
    private static CarController AddController(Spec spec, SceneObject root) =>
        spec.Kind switch
        {
            VehicleType.Hovercraft => root.Add<HoverCraftController>(),
            VehicleType.SnowMobile => root.Add<SnowMobileController>(controller => controller.StearAxel = 3f),
            // Forward throttle pulls against the body's drag: this much brings a car to about 80 km/h on the flat.
            _ => root.Add<CarController>(controller => controller.mReverseTorque = 1000f),
        };

    /// <summary>A probe a metre up, a stride out from the side of the seat.</summary>
    private static Vector3 ExitBeside(Spec spec, Vector3 seat) => VehicleWiringKit.ExitBeside(spec.Shell.X, seat);

    /// <summary>Dust thrown up behind a wheel where it meets the ground; the wheel's object is on only while driven.</summary>
    private static void WheelDust(SceneObject holder, WheelCollider wheel, Rigidbody body, float drop)
    {
        // The drop takes it from the wheel's centre down to the ground, 0.22 + 0.15 = 0.37 m for a
        // snowmobile.
        var dust = holder.AddChild("Dust", -Vector3.Up * drop);
        // Half a turn points it to the rear, with a tilt of 20 degrees.
        dust.Transform.LocalRotation = Quaternion.Euler(-20f, 180f, 0f);
        holder.Add<WheelParticleHandler>(handler =>
            (handler.wheel, handler.rigidBody, handler.particle) = (
                wheel,
                body,
                dust.Add<ParticleEmitter>(emitter =>
                {
                    // Starts together with the wheel's object, but at a rate of zero it emits
                    // nothing until the rate is raised.
                    emitter.PlayOnEnable = true;
                    emitter.Style = DustStyle;
                    emitter.Rate = 0f;
                })
            )
        );
    }

    /// <summary>
    /// Shared by the dust of all wheels. Opacity goes from 0 to 0.35 and back to 0, so puffs
    /// neither pop in nor vanish at once, and the negative gravity lets them rise. At the longest
    /// life of 1.1 s, 160 particles allow about 145 a second.
    /// </summary>
    private static readonly ParticleStyle DustStyle = new()
    {
        Loop = true,
        MaxParticles = 160,
        Spread = 35f,
        Radius = 0.15f,
        Lifetime = (0.6f, 1.1f),
        Speed = (0.6f, 1.8f),
        Size = (0.35f, 0.6f),
        Growth = 3f,
        Gravity = -0.3f,
        Drag = 1.5f,
        Colors = ColorRamp.Through(
            new Color(0.62f, 0.55f, 0.45f, 0f),
            new Color(0.62f, 0.55f, 0.45f, 0.35f),
            new Color(0.62f, 0.55f, 0.45f, 0f)
        ),
    };

    /// <summary>
    /// Runs from Build through the Spec, after the body child and the controller have been made.
    /// </summary>
    private static void FinishHovercraft(SceneObject root, CarController controller)
    {
        var hover = (HoverCraftController)controller;
        hover.hoverCraft = root.Transform.Find("Body");
        hover.hoverCraftFan = root
            .Transform.Child("Propeller", new Vector3(0f, 1.7f, -1.5f))
            .Showing(VehicleModels.Propeller());
        // The left rudder first. Both stand 0.25 m behind the propeller and at its height.
        hover.fanPakhada =
        [
            root.Transform.Child("RudderLeft", new Vector3(-0.4f, 1.7f, -1.75f)).Showing(VehicleModels.Rudder()),
            root.Transform.Child("RudderRight", new Vector3(0.4f, 1.7f, -1.75f)).Showing(VehicleModels.Rudder()),
        ];
    }

    private static void FinishSnowMobile(SceneObject root, CarController controller)
    {
        var sled = (SnowMobileController)controller;
        var ski = VehicleModels.Ski();
        // Build finds the bar and its two grips by these names; renaming one here without the
        // other would leave the rider's hands without a target.
        var bar = root.Transform.Child("Handlebar", new Vector3(0f, 1.0f, 0.35f)).Showing(VehicleModels.Handlebar());
        // Left ski, right ski, then the bar. Both skis share one mesh.
        sled.padles =
        [
            root.Transform.Child("SkiLeft", new Vector3(-0.42f, 0f, 0.9f)).Showing(ski),
            root.Transform.Child("SkiRight", new Vector3(0.42f, 0f, 0.9f)).Showing(ski),
            bar,
        ];
        // The grips turn with the bar, so the rider's hands follow his steering.
        bar.Child("RightGrip", new Vector3(0.32f, 0f, 0f));
        bar.Child("LeftGrip", new Vector3(-0.32f, 0f, 0f));
    }

    /// <summary>
    /// One camera serves vehicles of all kinds here. It comes from the kit on an inactive holder
    /// under the match's root.
    /// </summary>
    private static VehicleCameraController FollowCamera(MatchParts parts)
    {
        var camera = VehicleWiringKit.FollowCamera(parts, "VehicleCamera");
        camera.Offset = CameraOffset;
        return camera;
    }

    /// <summary>A four-stroke idle: a low saw with its firing pulse and a little rumble.</summary>
    private static AudioClip EngineLoop() =>
        Mix(Saw(2f, 46f).Tremolo(23f, 0.5f), Saw(2f, 92f).Tremolo(23f, 0.3f) * 0.4f, Rumble(2f) * 0.5f)
            .LowPass(700f)
            .Seamless()
            .Clip("CarEngine");
}
