using Flagstrife.Content.Charts;
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Matches;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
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

namespace Flagstrife.Content.Vehicles;

/// <summary>
/// The map's motorbikes, each where the map parks one, their manager, the scene's batch of their wheel rays, and the
/// camera that follows the one that the local player rides. Each bike is an object of its own at the top of the scene, with its
/// view id from its place among the map's vehicles.
/// </summary>
public static class BikeWiring
{
    private const float Kilograms = 220f;
    private const float WheelRadius = 0.34f;
    private const float Travel = 0.22f;
    private const float WheelBase = 0.72f;

    /// <summary>A half of the weight presses a spring by about a third of its travel.</summary>
    private const float Spring = 16_000f;

    private const float Damper = 1_800f;
    private const float HeardLoudWithin = 10f;
    private const float HeardWithin = 140f;

    private static readonly Vector3 Shell = new(0.5f, 0.7f, 1.9f);
    private static readonly Vector3 HandlebarPlace = new(0f, 1.05f, 0.55f);

    /// <summary>The motorbike's id in the vehicle catalogue, whose skins the bikes wear.</summary>
    public const int MotorbikeId = 6;

    /// <summary>How far the tyres hang below the frame's parked height, in metres: a model that stands on them sinks so.</summary>
    public const float TyreDrop = Travel / 2f;

    /// <summary>The paint of the tank and the mudguards, which an equipped skin replaces.</summary>
    public static Color OwnPaint { get; } = Color.Hex(0xD9482B);

    /// <summary>High and well behind the bike: the camera stands below and ahead of it.</summary>
    private static readonly Vector3 CameraTarget = new(0f, 4.3f, -6.4f);

    public static void Add(MatchParts parts)
    {
        var points = Enumerable
            .Range(0, parts.Map.Vehicles.Count)
            .Where(index => parts.Map.Vehicles[index].Kind == VehiclePointKind.Bike)
            .ToArray();
        if (points.Length == 0)
            return;
        var online = GameModeManager.Instance.OrNull() is { isOfflineCampaignMode: false };
        parts.AddManager<BikeWheelRaycastJob>().raycastLayers =
            GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle);
        var camera = FollowCamera(parts);
        var (body, wheel, engine) = (PaintableBody(), VehicleModels.Wheel(WheelRadius, 0.14f), EngineLoop());
        var paint = Material.Lit(OwnPaint);
        var wreck = BlastEffects.Load(BlastEffects.Wreck);
        var manager = new SceneObject("BikeManager").Add<BikeManager>();
        foreach (var index in points)
        {
            var viewId = online ? ViewIds.ForMapObject(MapObjectKind.Vehicle, index) : ViewIds.None;
            manager.bikes.Add(Build(parts.Map.Vehicles[index], viewId, camera, (body, paint), wheel, engine, wreck));
        }
    }

    private static RccBike Build(
        VehiclePoint point,
        int viewId,
        VehicleCameraController camera,
        (Mesh Mesh, Material Paint) model,
        Mesh wheelMesh,
        AudioClip engine,
        Template wreck
    )
    {
        var root = new SceneObject("Bike") { Tag = GameTags.Bike, Layer = GameLayers.Vehicle };
        root.SetActive(false);
        root.Transform.SetPose(point.Position, Quaternion.Euler(0f, point.Yaw, 0f));
        var chassis = root.Transform.Child("Chassis");
        var look = chassis.Child("Body").Showing(model.Mesh, model.Paint);
        look.SceneObject.Layer = GameLayers.VehicleMesh;

        // What bullets and players meet: a direct child of the root, as everything that takes damage is.
        var shell = root.AddChild("Shell", Vector3.Up * (0.35f + Shell.Y / 2f));
        shell.Layer = GameLayers.VehicleMesh;
        shell.Add<BoxCollider>().Size = Shell;

        var stand = root.AddChild("Stand", Vector3.Up * 0.35f);
        stand.Layer = GameLayers.Vehicle;
        stand.Add<BoxCollider>().Size = new Vector3(0.6f, 0.7f, 1.6f);

        var zone = root.AddChild("Detector", Vector3.Up * 1f);
        zone.Layer = GameLayers.VehicleDetector;
        zone.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (Shell + new Vector3(2.6f, 1.2f, 2.2f), true));

        var body = root.Add<Rigidbody>(rigid =>
            (rigid.Mass, rigid.IsKinematic, rigid.MaxAngularVelocity) = (Kilograms, true, 2f)
        );
        var controller = root.Add<BikeController>();
        controller.rBody = body;
        controller.com = root.Transform.Child("CentreOfMass", Vector3.Up * 0.3f);
        controller.chassis = chassis.SceneObject;
        // Each gear pulls hardest in its own band of speed, in km/h, and hands over to the next.
        (controller.gearSpeed, controller.engineTorqueCurve) = (
            [0f, 25f, 45f, 65f, 90f, 120f],
            [.. Enumerable.Range(0, 6).Select(GearCurve)]
        );
        (controller.engineTorque, controller.maxSpeed) = (700f, 140f);
        var front = Wheel(root, "Front", WheelBase);
        var rear = Wheel(root, "Rear", -WheelBase);
        (controller.frontWheelCollider, controller.rearWheelCollider) = (front, rear);

        var waterLimit = root.AddChild("WaterLimit", Vector3.Zero);
        (waterLimit.Tag, waterLimit.Layer) = (GameTags.VehicleWaterLimit, GameLayers.Vehicle);
        waterLimit.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(0.4f, 0.2f, 0.4f), true));

        controller.engineAudio = VehicleWiringKit.EngineSound(root, engine, 0.6f, HeardLoudWithin, HeardWithin);

        if (viewId != ViewIds.None)
        {
            root.Add<NetworkView>(view => view.ViewId = viewId);
            root.Add<RccBikeNet>();
        }
        var fuel = root.Add<BikeFuelTimer>();
        var health = root.Add<BikeHealth>();
        health.explosion = wreck;
        health.fireParticale = Fire(root);

        var bike = root.Add<RccBike>();
        controller.bike = bike;
        (health.rccCar, bike.bikeHealth, bike.fuel) = (bike, health, fuel);
        bike.bikeController = controller;
        bike.vehicleCameraController = camera;
        bike.bikeRaycastOrigin = root.Transform.Child("CameraTarget", CameraTarget);
        var seats = VehicleSeating.Motorbike;
        bike.driverPos = root.Transform.Child("Rider", seats.Driver);
        bike.driverExitRaycastPosition = root.Transform.Child("RiderExit", new Vector3(-1.2f, 1f, 0f));
        for (var seat = 0; seat < seats.Passengers.Length; seat++)
            bike.bikeCapacities.Add(
                new BikeCapacities
                {
                    seatId = seat,
                    passengerPos = root.Transform.Child($"Pillion{seat}", seats.Passengers[seat]),
                    // The pillion gets off on the other side from the rider.
                    passengerExitRaycastPosition = root.Transform.Child(
                        $"Pillion{seat}Exit",
                        new Vector3(1.2f, 1f, seats.Passengers[seat].Z + 0.12f)
                    ),
                }
            );
        var bar = chassis.Child("Handlebar", HandlebarPlace);
        bar.Showing(VehicleModels.Handlebar());
        bike.bikeRightHandTransform = bar.Child("RightGrip", new Vector3(0.32f, 0f, 0f));
        bike.bikeLeftHandTransform = bar.Child("LeftGrip", new Vector3(-0.32f, 0f, 0f));
        foreach (var (collider, isFront) in new[] { (front, true), (rear, false) })
        {
            var mesh = root.Transform.Child(isFront ? "FrontTire" : "RearTire", collider.Transform.LocalPosition);
            mesh.Showing(wheelMesh).LocalAngles = new Vector3(0f, 90f, 0f);
            var part = root.Add<BikeWheel>();
            (part.wheelCollider, part.wheelTransform, part.isFrontWheel) = (collider, mesh, isFront);
            if (isFront)
                part.steeringHandlebar = bar;
            part.Enabled = false;
            bike.bikeWheels.Add(part);
        }
        bike.bikeBodys.Add(look.SceneObject.Get<MeshRenderer>()!);
        bike.meshFilters.AddRange(bike.bikeBodys);
        root.Add<BikeSkin>(skin => (skin.bike, skin.carId) = (bike, MotorbikeId));
        bike.vehicalDetectorCollider = zone;
        bike.bikeUbhuRakhavanuCollider = stand;
        bike.mask = GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);
        zone.Add<BikeDetector>().car = bike;
        bike.miniMapItem = ChartWiring.AddThing(root, "MapBike", Theme.Accent);
        bike.miniMapItem.hideItemOnCreate = true;
        var icon = root.Add<BikeMinimapsItemsController>();
        (icon.rccBike, bike.bikeMinimapsItemsController, icon.Enabled) = (bike, icon, false);
        root.SetActive(true);
        return bike;
    }

    /// <summary>The tyres and the handlebar where a bike carries them, as one mesh beside the body.</summary>
    public static Mesh Gear()
    {
        var tyre = VehicleModels.Wheel(WheelRadius, 0.14f);
        var turned = Matrix4x4.CreateRotationY(MathF.PI / 2f);
        var height = WheelRadius + Travel / 2f;
        return Mesh.Combine(
            [
                (tyre, turned * Matrix4x4.CreateTranslation(0f, height, WheelBase)),
                (tyre, turned * Matrix4x4.CreateTranslation(0f, height, -WheelBase)),
                (VehicleModels.Handlebar(), Matrix4x4.CreateTranslation(HandlebarPlace)),
            ],
            "BikeGear"
        );
    }

    private static WheelCollider Wheel(SceneObject root, string name, float z)
    {
        var holder = root.AddChild(name + "Wheel", new Vector3(0f, WheelRadius + Travel / 2f, z));
        holder.Layer = GameLayers.Vehicle;
        var wheel = holder.Add<WheelCollider>(wheel =>
        {
            (wheel.Radius, wheel.SuspensionDistance) = (WheelRadius, Travel);
            (wheel.Spring, wheel.Damper) = (Spring, Damper);
        });
        holder.SetActive(false);
        return wheel;
    }

    /// <summary>Full pull from a little below the gear's band to its top, falling off beyond it.</summary>
    private static Curve GearCurve(int gear)
    {
        var (from, to) = (gear * 22f, gear * 22f + 45f);
        return Curve.Smooth((0f, gear == 0 ? 1f : 0.35f), (from, 1f), (to, 0.9f), (to + 30f, 0.2f));
    }

    /// <summary>Flames and smoke over the tank, shown once the bike burns.</summary>
    private static SceneObject Fire(SceneObject root) =>
        VehicleWiringKit.Fire(root, new Vector3(0f, 1f, 0.2f), 0.3f, 80f, 0.5f);

    private static VehicleCameraController FollowCamera(MatchParts parts) =>
        VehicleWiringKit.FollowCamera(parts, "BikeCamera");

    /// <summary>
    /// A trail bike: tank and seat on a frame between the forks and the swing arm, origin on the ground. The tank and
    /// the mudguards are white, to wear the paint as a material.
    /// </summary>
    public static Mesh PaintableBody() =>
        MeshBuilder.Make(
            "Bike",
            mesh =>
            {
                mesh.Flat().Color(Palette.White, gloss: 0.45);
                mesh.Box((0, 0.86, 0.22), (0.3, 0.22, 0.5), bevel: 0.06, top: (0.8, 0.8));
                mesh.Box((0, 0.9, 0.78), (0.22, 0.05, 0.3), angles: (-15, 0, 0));
                mesh.Box((0, 0.7, -0.72), (0.18, 0.05, 0.36), angles: (12, 0, 0));
                mesh.Color(Palette.Polymer).Box((0, 0.8, -0.3), (0.26, 0.1, 0.7), bevel: 0.04);
                mesh.Color(Palette.Gunmetal);
                mesh.Box((0, 0.5, 0), (0.24, 0.3, 0.4), bevel: 0.04);
                mesh.Beam((0, 0.78, 0.45), (0, 0.5, -0.1), (0.06, 0.06));
                mesh.Mirror(() =>
                {
                    mesh.Color(Palette.Steel, gloss: 0.5).Beam((0.09, 1.02, 0.55), (0.09, 0.34, 0.72), (0.04, 0.04));
                    mesh.Color(Palette.Gunmetal).Beam((0.1, 0.45, -0.05), (0.1, 0.34, -0.72), (0.05, 0.04));
                });
                mesh.Color(Palette.Steel, gloss: 0.6).Cylinder((0.16, 0.42, -0.2), (0.2, 0.5, -0.85), 0.05, sides: 6);
                mesh.Color(Palette.White, glow: 0.6).Box((0, 0.98, 0.74), (0.14, 0.1, 0.05));
                mesh.Color(Palette.Red, glow: 0.4).Box((0, 0.74, -0.92), (0.1, 0.05, 0.04));
            }
        );

    /// <summary>A single-cylinder thump, quicker than a car's.</summary>
    private static AudioClip EngineLoop() =>
        Mix(Saw(2f, 62f).Tremolo(31f, 0.6f), Saw(2f, 124f).Tremolo(31f, 0.3f) * 0.35f, Rumble(2f) * 0.3f)
            .LowPass(900f)
            .Seamless()
            .Clip("BikeEngine");
}
