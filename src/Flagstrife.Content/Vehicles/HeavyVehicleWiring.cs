/*
 * Builds the tanks and helicopters that a map lists and registers each with its manager. Add makes
 * what the vehicles of a kind share, namely the camera, the projectile template, the effects and
 * the engine sound, then walks the map's list and hands these to Tank or Helicopter. Both follow
 * one order: an inactive root, models and colliders, the body and its controller, network parts if
 * there is a view id, the hub with its seats, the minimap item, and at last activation. Seats does
 * the part that is the same for both, through the hub's base class.
 */
using Flagstrife.Content.Charts;
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Matches;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using static Flagstrife.Content.Kits.Sounds.Synth;
using static Flagstrife.Content.Weapons.Effects.Bursts;

namespace Flagstrife.Content.Vehicles;

/// <summary>
/// The map's tanks and helicopters, each where the map parks it, with the cameras that follow the one that the
/// local player rides. Like the cars, each is an object of its own at the top of the scene, with its view online.
/// </summary>
public static class HeavyVehicleWiring
{
    /// <summary>
    /// The tank's suspension is worked out from this mass, so a heavier tank gets stiffer springs
    /// by itself.
    /// </summary>
    private const float TankKilograms = 6000f;
    private const float HelicopterKilograms = 2000f;

    /// <summary>
    /// HeavyVehicleModels.RoadWheel passes the same 0.42 for the drawn wheel, so change the two
    /// together or the tires will float or sink.
    /// </summary>
    private const float RoadWheelRadius = 0.42f;
    private const float Travel = 0.3f;
    private const float HeardLoudWithin = 15f;
    private const float HeardWithin = 220f;

    /// <summary>The road wheels of a side, front to back.</summary>
    private static readonly float[] RoadWheels = [2.2f, 1.1f, 0f, -1.1f, -2.2f];

    /// <summary>
    /// The turret, its collider and the barrel are all placed from this point, so they move
    /// together when it changes.
    /// </summary>
    private static readonly Vector3 TurretRing = new(0f, 1.55f, -0.2f);

    /// <summary>
    /// Call this once for a match: each call makes new cameras and managers and builds the map's
    /// vehicles again.
    /// </summary>
    public static void Add(MatchParts parts)
    {
        // A missing GameModeManager fails the pattern and counts as offline, which leaves the
        // vehicles without view ids.
        var online = GameModeManager.Instance.OrNull() is { isOfflineCampaignMode: false };
        var tankCamera = VehicleWiringKit.OrbitCamera<TankCameraController>(parts, "TankCamera");
        var heliCamera = VehicleWiringKit.OrbitCamera<HelicopterSmoothFollow>(parts, "HelicopterCamera");
        var shell = Projectile("TankShell", HeavyVehicleModels.Shell(), speed: 160f);
        var missile = Projectile("HelicopterMissile", HeavyVehicleModels.Missile(), speed: 100f);
        var (muzzle, dust) = (MuzzleFlash(), GroundSmoke());
        var (engine, rotor) = (TankEngineLoop(), RotorLoop());
        // Both managers share one object, and they exist even when the map has no vehicle of their
        // kind; their lists are then empty.
        var managers = new SceneObject("HeavyVehicleManagers");
        var (tanks, helicopters) = (managers.Add<TankManager>(), managers.Add<HelicopterManager>());
        for (var index = 0; index < parts.Map.Vehicles.Count; index++)
        {
            var point = parts.Map.Vehicles[index];
            // The id comes from the place in the map's whole list, counting vehicles of other
            // kinds too: a tank that is fourth gets the id for index 3, whatever stands before it.
            // Peers agree on ids only while their lists have the same order, so don't filter or
            // sort the list before this loop.
            var viewId = online ? ViewIds.ForMapObject(MapObjectKind.Vehicle, index) : ViewIds.None;
            // Kinds without a case are passed over here, though they still use up their index.
            switch (point.Kind)
            {
                case VehiclePointKind.Tank:
                    tanks.rccTanks.Add(Tank(point, viewId, tankCamera, shell, muzzle, dust, engine));
                    break;
                case VehiclePointKind.Helicopter:
                    helicopters.rccHelicopters.Add(Helicopter(point, viewId, heliCamera, missile, rotor));
                    break;
            }
        }
    }

    /// <summary>A tank at a point: five road wheels a side that never steer, a turret, and a barrel with 20 shells.</summary>
    public static RccTank Tank(
        VehiclePoint point,
        int viewId,
        TankCameraController camera,
        Template shell,
        Template muzzle,
        Template dust,
        AudioClip engine
    )
    {
        var root = new SceneObject("Tank") { Tag = GameTags.Tank, Layer = GameLayers.Vehicle };
        // The root stays inactive while it is put together, so that its parts don't start running
        // with references still unset. Add new wiring before the SetActive(true) at the end.
        root.SetActive(false);
        // Only the yaw comes from the map; the tank starts upright whatever the slope of the
        // ground.
        root.Transform.SetPose(point.Position, Quaternion.Euler(0f, point.Yaw, 0f));
        var look = root.Transform.Child("Body").Showing(HeavyVehicleModels.TankHull());
        look.SceneObject.Layer = GameLayers.VehicleMesh;
        var turret = root.Transform.Child("Turret", TurretRing).Showing(HeavyVehicleModels.TankTurret());
        turret.SceneObject.Layer = GameLayers.VehicleMesh;
        // The barrel hangs from the root and not from the turret, so turning the turret doesn't
        // carry it along. The controller gets the barrel and the hub gets the turret, and both
        // have to be turned to keep them in line. The pivot is at (0, 1.95, -0.2).
        var barrel = root.Transform.Child("Barrel", TurretRing + Vector3.Up * 0.4f);
        var gun = barrel.Child("Gun", Vector3.Zero).Showing(HeavyVehicleModels.TankBarrel());
        gun.SceneObject.Layer = GameLayers.VehicleMesh;
        // The barrel's model ends at 3.7 m, so this point lies 0.2 m in front of the muzzle and
        // clear of the gun.
        var mouth = barrel.Child("BarrelOut", Vector3.Forward * 3.9f);

        // The hull box spans heights 0.5 to 1.8 m and the turret box 1.55 to 2.25 m, so they
        // overlap and leave no gap at the ring. The turret box belongs to the root and doesn't
        // turn with the turret.
        Solid(root, "Shell", new Vector3(0f, 1.15f, 0f), new Vector3(2.9f, 1.3f, 6.0f));
        Solid(root, "TurretShell", TurretRing + new Vector3(0f, 0.35f, 0f), new Vector3(2.0f, 0.7f, 2.6f));
        // This box fills the space from the ground to 0.6 m, below and slightly into the hull box,
        // and so can bear the tank on the ground while the wheel colliders are inactive. The hub
        // keeps it, to switch it as needed.
        var stand = root.AddChild("Stand", Vector3.Up * 0.3f);
        stand.Layer = GameLayers.Vehicle;
        stand.Add<BoxCollider>().Size = new Vector3(2.4f, 0.6f, 4.4f);
        var zone = Zone(root, new Vector3(5.6f, 2.6f, 8.6f));

        // The body starts kinematic, so forces and gravity don't move a parked tank until that is
        // cleared.
        var body = root.Add<Rigidbody>(rigid =>
            (rigid.Mass, rigid.IsKinematic, rigid.MaxAngularVelocity) = (TankKilograms, true, 2f)
        );
        var controller = root.Add<TankController>(tank =>
        {
            (tank.mReverseTorque, tank.mTorque, tank.turnTorque) = (2400f, 1600f, 3200f);
            (tank.mMagnitude, tank.mSteer) = (14f, 45f);
        });
        (controller.rBody, controller.com, controller.tankFireTunnel) = (body, new Vector3(0f, 0.5f, 0f), barrel);
        // The two lists are filled in step: a wheel collider and the tire drawn for it have the
        // same index. The side at x = -1.45 comes first, so indices 0 to 4 are that side and 5 to
        // 9 the other, each front to back.
        var wheels = new List<WheelCollider>();
        var tires = new List<Transform>();
        var roadWheel = HeavyVehicleModels.RoadWheel();
        // A quarter of the load presses each spring by a third of its travel.
        var spring = TankKilograms * 9.81f / (RoadWheels.Length * 2) / (Travel / 3f);
        // Each of the ten wheels bears 6000 × 9.81 / 10 = 5886 N, and a third of the travel is 0.1
        // m, so the spring comes to 58860 N/m and the damper, at 0.12 of it, to about 7063.
        foreach (var x in (ReadOnlySpan<float>)[-1.45f, 1.45f])
        foreach (var z in RoadWheels)
        {
            // The collider's centre is at 0.42 + 0.15 = 0.57 m, half the travel above the height
            // at which the wheel just touches the ground.
            var centre = new Vector3(x, RoadWheelRadius + Travel / 2f, z);
            var holder = root.AddChild("Wheel", centre);
            holder.Layer = GameLayers.Vehicle;
            wheels.Add(
                holder.Add<WheelCollider>(wheel =>
                {
                    (wheel.Radius, wheel.SuspensionDistance) = (RoadWheelRadius, Travel);
                    (wheel.Spring, wheel.Damper, wheel.Mass) = (spring, spring * 0.12f, 60f);
                    (wheel.ForwardFriction, wheel.SidewaysFriction) = (1f, 0.45f);
                })
            );
            // The wheel colliders start inactive, in keeping with the kinematic body. The tire is
            // a separate child of the root, so it stays in sight meanwhile.
            holder.SetActive(false);
            // Taking off half the travel puts the tire at 0.42 m, its own radius, so a parked tank
            // is drawn with its wheels resting on the ground.
            tires.Add(root.Transform.Child("Tire", centre - Vector3.Up * (Travel / 2f)).Showing(roadWheel));
        }
        (controller.wc, controller.tires) = ([.. wheels], [.. tires]);
        WaterLimit(root);
        controller.engineAudioSource = Loop(root, engine, 0.7f);

        // Offline vehicles have no id and get neither the view nor its net component.
        if (viewId != ViewIds.None)
        {
            root.Add<NetworkView>(view => view.ViewId = viewId);
            root.Add<RccTankNet>();
        }
        var tank = root.Add<RccTank>();
        // The controller and the hub need each other, so the links are set once both exist.
        controller.car = tank;
        tank.tankController = controller;
        tank.tankCameraController = camera;
        tank.turret = turret;
        (tank.projectile, tank.fireSmoke, tank.groundSmoke, tank.barrelOut) = (shell, muzzle, dust, mouth);
        tank.tankRaycastOrigin = root.Transform.Child("CameraTarget", Vector3.Up * 2.6f);
        tank.mask = GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);
        tank.tankUbhuRakhavanuCollider = stand;
        // All that burns black when it blows up; the tracks are black already.
        tank.tankBodysRenderers.AddRange([
            look.SceneObject.Get<MeshRenderer>()!,
            turret.SceneObject.Get<MeshRenderer>()!,
            gun.SceneObject.Get<MeshRenderer>()!,
        ]);
        // AddRange copies what the list holds at this moment, so this has to follow the filling of
        // tankBodysRenderers.
        tank.meshFilters.AddRange(tank.tankBodysRenderers);
        (tank.tankHealth, tank.tankFuel) = (root.Add<TankHealth>(), root.Add<TankFuelTimer>());
        // The width of 2.9 m is that of the hull's collider, from which the exits are measured.
        // The health and fuel go on the root, but the detector goes on the zone, beside the
        // trigger that it serves.
        tank.tankCapacities = Seats<TankCapacities>(
            tank,
            root,
            zone,
            VehicleSeating.Tank,
            2.9f,
            (tank.tankHealth, tank.tankFuel, zone.Add<TankDetector>())
        );
        // The item is to be hidden on creation and its controller starts disabled, so the tank
        // doesn't show on the map until something turns them on.
        tank.miniMapItem = ChartWiring.AddThing(root, "MapTank", Theme.Accent);
        tank.miniMapItem.hideItemOnCreate = true;
        var icon = root.Add<TankMinimapsItemsController>();
        (icon.rccTank, tank.tankMinimapsItemsController, icon.Enabled) = (tank, icon, false);
        // From here on the tank is live, and what it needs has been wired.
        root.SetActive(true);
        return tank;
    }

    /// <summary>A helicopter at a point: a main and a tail rotor, four missiles on stub wings, and room for four.</summary>
    public static RccHelicopter Helicopter(
        VehiclePoint point,
        int viewId,
        HelicopterSmoothFollow camera,
        Template missile,
        AudioClip rotor
    )
    {
        var root = new SceneObject("Helicopter") { Tag = GameTags.Helicopter, Layer = GameLayers.Vehicle };
        root.SetActive(false);
        root.Transform.SetPose(point.Position, Quaternion.Euler(0f, point.Yaw, 0f));
        var look = root.Transform.Child("Body").Showing(HeavyVehicleModels.Helicopter());
        look.SceneObject.Layer = GameLayers.VehicleMesh;
        // The cabin box ends at z = -2.1, just where the tail box begins, and the tail runs on to
        // -6.3, the end of the boom. The skids fill the lowest 0.2 m and carry the helicopter on
        // the ground.
        Solid(root, "Shell", new Vector3(0f, 1.4f, 0.1f), new Vector3(2.0f, 1.7f, 4.4f));
        Solid(root, "Tail", new Vector3(0f, 1.9f, -4.2f), new Vector3(0.5f, 0.6f, 4.2f));
        Solid(root, "Skids", new Vector3(0f, 0.1f, 0.2f), new Vector3(2.2f, 0.2f, 3.8f));
        var zone = Zone(root, new Vector3(6f, 3f, 9f));

        // Kinematic while parked, like the tank. The drag matters once it flies: it slows the
        // drift and the turning when no force is applied.
        var body = root.Add<Rigidbody>(rigid =>
        {
            (rigid.Mass, rigid.IsKinematic, rigid.MaxAngularVelocity) = (HelicopterKilograms, true, 3f);
            (rigid.Drag, rigid.AngularDrag) = (1f, 2f);
        });
        // The hub's model reaches 0.05 m below its origin, so at 2.75 m it sits right on the mast,
        // which ends at 2.7 m.
        var main = root
            .Transform.Child("MainRotor", new Vector3(0f, 2.75f, 0f))
            .Showing(HeavyVehicleModels.MainRotor())
            .SceneObject.Add<HeliRotorController>(spin => spin.RotateAxis = HeliRotorController.Axis.Y);
        // The offset of 0.2 m along x keeps the blades, which turn about that axis, beside the
        // boom and not inside it.
        var tail = root
            .Transform.Child("TailRotor", new Vector3(0.2f, 2.0f, -6.2f))
            .Showing(HeavyVehicleModels.TailRotor())
            .SceneObject.Add<HeliRotorController>(spin => spin.RotateAxis = HeliRotorController.Axis.X);
        var controller = root.Add<HelicopterController>(heli =>
        {
            heli.rBody = body;
            heli.mainRotorControllers.Add(main);
            heli.subRotorControllers.Add(tail);
        });
        controller.helicopterSound = Loop(root, rotor, 0.8f);

        if (viewId != ViewIds.None)
        {
            root.Add<NetworkView>(view => view.ViewId = viewId);
            root.Add<RccHelicopterNet>();
        }
        // The hub and its controller point at each other, as the tank's do.
        var helicopter = root.Add<RccHelicopter>();
        controller.rccHelicopter = helicopter;
        helicopter.helicopterController = controller;
        helicopter.helicopterSmoothFollow = camera;
        helicopter.missileProjectile = missile;
        // The mounted missiles are models without a body, collider or flight of their own; what
        // flies is built from the missileProjectile template.
        var mounted = HeavyVehicleModels.Missile();
        // The index in this array becomes the missile's number. Even ones are at negative x and
        // odd ones at positive x, the outer pair before the inner, so a new order here changes
        // which missile each number means.
        var pylons = new Vector3[]
        {
            new(-1.35f, 0.95f, 0.1f),
            new(1.35f, 0.95f, 0.1f),
            new(-1.2f, 0.75f, 0.1f),
            new(1.2f, 0.75f, 0.1f),
        };
        for (var i = 0; i < pylons.Length; i++)
            helicopter.missileDatas.Add(
                new MissileData(i, root.Transform.Child($"Missile{i}", pylons[i]).Showing(mounted))
            );
        // Over the rotor's hub, so that the riders' camera looks past the cabin at what the missiles are aimed at.
        helicopter.HelicopterRaycastOrigin = root.Transform.Child("CameraTarget", Vector3.Up * 3.5f);
        helicopter.mask = GameLayers.SceneryMask;
        // All that burns black when it blows up, the missiles still on their pylons with the hull.
        helicopter.helicopterBody.Add(look.SceneObject.Get<MeshRenderer>()!);
        // This reads missileDatas, so it must come after the loop that fills it. With the hull the
        // list then holds five renderers.
        helicopter.helicopterBody.AddRange(
            helicopter.missileDatas.Select(missile => missile.missileTransform.SceneObject.Get<MeshRenderer>()!)
        );
        // Copied last, once the hull and the missiles are both in helicopterBody.
        helicopter.meshFilters.AddRange(helicopter.helicopterBody);
        (helicopter.helicopterHealth, helicopter.fuel) = (
            root.Add<HelicopterHealth>(),
            root.Add<HelicopterFuelTimer>()
        );
        // The 2.2 m is the width over the skids, so the exits are measured from the widest
        // collider.
        helicopter.helicopterCapacities = Seats<HelicopterCapacities>(
            helicopter,
            root,
            zone,
            VehicleSeating.Helicopter,
            2.2f,
            (helicopter.helicopterHealth, helicopter.fuel, zone.Add<HelicopterDetector>())
        );
        helicopter.miniMapItem = ChartWiring.AddThing(root, "MapHeli", Theme.Accent);
        helicopter.miniMapItem.hideItemOnCreate = true;
        var icon = root.Add<HelicopterMinimapsItemsController>();
        (icon.rccHelicopter, helicopter.helicopterMinimapsItemsController, icon.Enabled) = (helicopter, icon, false);
        // Activated last, for the same reason as the tank.
        root.SetActive(true);
        return helicopter;
    }

    /// <summary>The driver's seat and the passengers', their exits, the entry zone and its detector, health and fuel.</summary>
    private static List<T> Seats<T>(
        VehicleHub hub,
        SceneObject root,
        SceneObject zone,
        SeatPlan plan,
        float width,
        (CarHealth Health, CarFuelTimer Fuel, CarDetector Detector) parts
    )
        where T : VehicleSeat, new()
    {
        // The seat positions are in the root's frame, so the seats and their exits travel with the
        // vehicle.
        var (driver, passengers) = (plan.Driver, plan.Passengers);
        hub.driverPos = root.Transform.Child("Driver", driver);
        hub.driverExitRaycastPosition = root.Transform.Child("DriverExit", ExitBeside(width, driver));
        hub.vehicalDetectorCollider = zone;
        hub.mask = GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);
        // The fuel needs no wiring here, so it is dropped; the health and the detector get the hub
        // that they act on.
        var (health, _, detector) = parts;
        (health.rccCar, health.explosion) = (hub, BlastEffects.Load(BlastEffects.Wreck));
        // The fire is placed a metre above the driver's seat.
        health.fireParticale = Fire(root, driver + Vector3.Up);
        detector.car = hub;
        var seats = new List<T>();
        // Seat ids count from 0 and leave out the driver, so seat 0 is the first passenger's, with
        // the children Seat0 and Seat0Exit. A plan without passengers gives an empty list.
        for (var seat = 0; seat < passengers.Length; seat++)
            seats.Add(
                new T
                {
                    seatId = seat,
                    passengerPos = root.Transform.Child($"Seat{seat}", passengers[seat]),
                    passengerExitRaycastPosition = root.Transform.Child(
                        $"Seat{seat}Exit",
                        ExitBeside(width, passengers[seat])
                    ),
                }
            );
        // The list is returned, not stored, because its element type differs by vehicle and each
        // hub keeps its own.
        return seats;
    }

    /// <summary>A probe a metre up, a stride out from the side of the seat.</summary>
    private static Vector3 ExitBeside(float width, Vector3 seat) => VehicleWiringKit.ExitBeside(width, seat);

    /// <summary>Flames and smoke over the body, shown once the vehicle burns.</summary>
    private static SceneObject Fire(SceneObject root, Vector3 at) => VehicleWiringKit.Fire(root, at, 0.6f, 120f, 1f);

    /// <summary>A solid box that takes damage: a direct child of the root, as everything that takes damage is.</summary>
    private static void Solid(SceneObject root, string name, Vector3 centre, Vector3 size)
    {
        // The layer is what lets the projectiles built here hit this box, as their mask includes
        // VehicleMesh.
        var part = root.AddChild(name, centre);
        part.Layer = GameLayers.VehicleMesh;
        part.Add<BoxCollider>().Size = size;
    }

    /// <summary>
    /// The trigger in which a player can be detected beside the vehicle. It is centred 1.2 m up, so
    /// the tank's, 2.6 m high, runs from just under the ground to 2.5 m, and its width of 5.6 m
    /// leaves 1.35 m beyond the hull on each side.
    /// </summary>
    private static SceneObject Zone(SceneObject root, Vector3 size)
    {
        var zone = root.AddChild("Detector", Vector3.Up * 1.2f);
        zone.Layer = GameLayers.VehicleDetector;
        zone.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (size, true));
        return zone;
    }

    /// <summary>Deep water meets this, low in the body, and sinks the vehicle.</summary>
    private static void WaterLimit(SceneObject root)
    {
        // The box spans heights 0.3 to 0.5 m, so shallower water passes below it. It is a trigger
        // and stops nothing.
        var limit = root.AddChild("WaterLimit", Vector3.Up * 0.4f);
        (limit.Tag, limit.Layer) = (GameTags.VehicleWaterLimit, GameLayers.Vehicle);
        limit.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(0.5f, 0.2f, 0.5f), true));
    }

    /// <summary>
    /// Both kinds of vehicle are heard over the same distances and differ in clip and volume.
    /// </summary>
    private static AudioSource Loop(SceneObject root, AudioClip clip, float volume) =>
        VehicleWiringKit.EngineSound(root, clip, volume, HeardLoudWithin, HeardWithin);

    /// <summary>A shell or a missile: it flies straight, leaves a trail and bursts as a missile does.</summary>
    private static Template Projectile(string name, Mesh model, float speed) =>
        new(
            name,
            root =>
            {
                // The template is shared, so what is set here holds for each shot; the speed is
                // the one thing besides the name and model that differs between shell and missile.
                root.Layer = GameLayers.Projectiles;
                root.Transform.Showing(model);
                root.Add<SphereCollider>(sphere => sphere.Radius = 0.15f);
                // Without gravity or drag the shot neither drops nor slows: a shell at 160 m/s
                // needs 2 s for 320 m.
                root.Add<Rigidbody>(body => (body.Mass, body.UseGravity, body.Drag) = (10f, false, 0f));
                root.Add<Missile>(flight =>
                {
                    (flight.explosion, flight.speed) = (BlastEffects.Load(BlastEffects.Missile), speed);
                    // The mask takes in both vehicle layers, the shooter's own among them, which
                    // is why the tank's shots should start clear of its colliders.
                    flight.layerMask =
                        GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);
                });
                WarheadTemplates.AddTrail(root, 0.4f, 0.12f, 0.02f);
            }
        );

    /// <summary>
    /// Plays as soon as it is enabled and removes itself after 3 seconds, so whoever spawns it
    /// needn't keep track of it.
    /// </summary>
    private static Template MuzzleFlash() =>
        new(
            "TankMuzzle",
            root =>
            {
                root.AddBursts(Vector3.Zero, playOnEnable: true, Glare(Palette.Fire, 3f, 0.15f), Soot(1.2f));
                root.Add<DestroyAfter>(end => end.seconds = 3f);
            }
        );

    /// <summary>
    /// Like the muzzle flash, but it stays for 4 seconds; shorten that and the dust may vanish
    /// before it has settled.
    /// </summary>
    private static Template GroundSmoke() =>
        new(
            "TankGroundSmoke",
            root =>
            {
                root.AddBursts(
                    Vector3.Zero,
                    playOnEnable: true,
                    Dust(Palette.Tan, 1.4f, 14, 1.8f),
                    Dust(Palette.Sand, 2f, 8, 1.5f)
                );
                root.Add<DestroyAfter>(end => end.seconds = 4f);
            }
        );

    /// <summary>A diesel's slow growl.</summary>
    private static AudioClip TankEngineLoop() =>
        Mix(Saw(2f, 34f).Tremolo(17f, 0.6f), Square(2f, 68f).Tremolo(17f, 0.3f) * 0.3f, Rumble(2f) * 0.7f)
            .LowPass(500f)
            .Seamless()
            .Clip("TankEngine");

    /// <summary>The beat of the blades over the turbine's whine.</summary>
    private static AudioClip RotorLoop() =>
        Mix(Noise(2f).LowPass(900f).Tremolo(12f, 0.9f), Sine(2f, 620f) * 0.08f, Rumble(2f) * 0.5f)
            .Seamless()
            .Clip("HelicopterRotor");
}
