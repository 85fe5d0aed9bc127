using Flagstrife.Content.Kits.Meshes;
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
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Protocol.Calls;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Vehicles;

/// <summary>
/// The players' toy cars: the manager that makes them, the camera that follows the one that the local player drives,
/// and the template of a toy car, a little buggy in the cars' style that runs on four wheels of its own.
/// </summary>
public static class ToyCarWiring
{
    private const float Kilograms = 30f;
    private const float WheelRadius = 0.1f;
    private const float Travel = 0.08f;

    /// <summary>A quarter of the weight presses a spring by about a third of its travel.</summary>
    private const float Spring = 2_800f;

    private const float Damper = 320f;
    private const float PickUpReach = 2.2f;

    /// <summary>Degrees, vertical: the follow camera's lens.</summary>
    private const float FieldOfView = 30f;

    /// <summary>Metres: the ball that keeps the follow camera out of walls, short of the ground under its target.</summary>
    private const float CameraRadius = 0.2f;

    private static readonly Vector3 Shell = new(0.5f, 0.3f, 0.8f);

    private static readonly (float X, float Z)[] Wheels =
    [
        (-0.25f, 0.27f),
        (0.25f, 0.27f),
        (-0.25f, -0.27f),
        (0.25f, -0.27f),
    ];

    public static void Add(MatchParts parts)
    {
        var online = GameModeManager.Instance.OrNull() is { isOfflineCampaignMode: false };
        var manager = parts.AddManager<ToyCarManager>();
        manager.toyCarTemplate = ToyCar(online);
        manager.toyCarCamera = FollowCamera(parts);
        if (!online)
            return;
        manager.SceneObject.Add<NetworkView>(view => view.ViewId = ViewIds.ToyCarManager);
        manager.SceneObject.Add<ToyCarManagerNet>();
    }

    public static Template ToyCar(bool online) => new("ToyCar", root => Build(root, online));

    private static void Build(SceneObject root, bool online)
    {
        root.Layer = GameLayers.Vehicle;
        root.Transform.Child("Body").Showing(Body()).SceneObject.Layer = GameLayers.VehicleMesh;

        // What bullets and blasts meet: a direct child of the root, as everything that takes damage is.
        var shell = root.AddChild("Shell", Vector3.Up * (WheelRadius + Shell.Y / 2f));
        shell.Layer = GameLayers.VehicleMesh;
        shell.Add<BoxCollider>().Size = Shell;

        var body = root.Add<Rigidbody>(rigid =>
            (rigid.Mass, rigid.ContinuousCollision, rigid.MaxAngularVelocity) = (Kilograms, true, 6f)
        );
        var movement = root.Add<ToyCarMovement>();
        (movement.rBody, movement.com, movement.engineSound) = (body, new Vector3(0f, 0.05f, 0f), EngineWhine());
        (movement.mTorque, movement.mBrake, movement.mSpeed, movement.mMagnitude) = (9f, 60f, 200f, 14f);
        var wheels = new List<WheelCollider>();
        var tires = new List<Transform>();
        var tire = VehicleModels.Wheel(WheelRadius, 0.08f);
        foreach (var (x, z) in Wheels)
        {
            var centre = new Vector3(x, WheelRadius + Travel / 2f, z);
            var holder = root.AddChild("Wheel", centre);
            holder.Layer = GameLayers.Vehicle;
            wheels.Add(
                holder.Add<WheelCollider>(wheel =>
                {
                    (wheel.Radius, wheel.SuspensionDistance, wheel.Mass) = (WheelRadius, Travel, 1f);
                    (wheel.Spring, wheel.Damper) = (Spring, Damper);
                })
            );
            tires.Add(root.Transform.Child("Tire", centre - Vector3.Up * (Travel / 2f)).Showing(tire));
        }
        (movement.wc, movement.tires) = ([.. wheels], [.. tires]);

        // Deep water meets this, low in the body, and the toy car is lost.
        var waterLimit = root.AddChild("WaterLimit", Vector3.Up * 0.1f);
        (waterLimit.Tag, waterLimit.Layer) = (GameTags.VehicleWaterLimit, GameLayers.Vehicle);
        waterLimit.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(0.3f, 0.1f, 0.3f), true));

        var zone = root.AddChild("PickUp", Vector3.Up * 0.5f);
        zone.Layer = GameLayers.VehicleDetector;
        zone.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (PickUpReach, true));

        if (online)
        {
            root.Add<NetworkView>();
            root.Add<ToyCarControllerNet>();
        }
        var battery = root.Add<ToyCarBattery>();
        var health = root.Add<ToyCarHealth>();
        health.explosion = BlastEffects.Load(BlastEffects.Missile);
        health.fireParticale = Fire(root);
        var toyCar = root.Add<ToyCarController>();
        (toyCar.toyCarMovement, toyCar.carHealth, toyCar.toyCarBattery) = (movement, health, battery);
        (movement.toyCarController, battery.toyCar, health.toyCar) = (toyCar, toyCar, toyCar);
        toyCar.toyCarDetectorCollider = zone;
        toyCar.carRaycastOrigin = root.Transform.Child("CameraTarget", Vector3.Up * 0.3f);
        zone.Add<ToyCarDetector>().toyCar = toyCar;
    }

    /// <summary>Flames and smoke over the bonnet, shown once the toy car burns.</summary>
    private static SceneObject Fire(SceneObject root) =>
        VehicleWiringKit.Fire(root, new Vector3(0f, 0.4f, 0.15f), 0.2f, 60f, 0.3f);

    /// <summary>
    /// The tank's kind of camera, which follows 12 m behind and 3 m above: through the vehicles' wide lens a toy car
    /// that far off is a speck, and its driver close by fills the view, so this lens is a long one.
    /// </summary>
    private static TankCameraController FollowCamera(MatchParts parts)
    {
        var camera = VehicleWiringKit.OrbitCamera<TankCameraController>(parts, "ToyCarCamera");
        camera.Get<VirtualCamera>()!.fieldOfView = FieldOfView;
        // The target is lower over the ground than the usual ball is wide.
        camera.cameraRadius = CameraRadius;
        return camera;
    }

    /// <summary>A buggy with a roll cage and a whip aerial, in a toy's bright plastic.</summary>
    private static Mesh Body() =>
        MeshBuilder.Make(
            "ToyCar",
            mesh =>
            {
                mesh.Flat().Color(Color.Hex(0x2FB36B), gloss: 0.5);
                mesh.Box((0, 0.17, 0), (0.42, 0.1, 0.74), bevel: 0.03);
                mesh.Box((0, 0.24, 0.22), (0.36, 0.06, 0.26), bevel: 0.02, top: (0.8, 0.7));
                mesh.Color(Palette.Polymer);
                mesh.Box((0, 0.26, -0.1), (0.26, 0.08, 0.22), bevel: 0.02);
                mesh.Mirror(() =>
                {
                    mesh.Beam((0.14, 0.22, 0.02), (0.12, 0.38, -0.06), (0.025, 0.025));
                    mesh.Beam((0.14, 0.22, -0.24), (0.12, 0.38, -0.14), (0.025, 0.025));
                    mesh.Color(Palette.White, glow: 0.7).Box((0.13, 0.18, 0.375), (0.07, 0.04, 0.02));
                    mesh.Color(Palette.Polymer);
                });
                mesh.Beam((-0.12, 0.38, -0.1), (0.12, 0.38, -0.1), (0.025, 0.025));
                mesh.Color(Palette.Gunmetal).Box((0, 0.2, -0.39), (0.4, 0.05, 0.04));
                mesh.Color(Palette.Red, glow: 0.4).Box((0, 0.3, -0.3), (0.34, 0.02, 0.1), angles: (-10, 0, 0));
                mesh.Color(Palette.Polymer).Beam((0.16, 0.22, -0.3), (0.18, 0.62, -0.34), (0.01, 0.01));
                mesh.Color(Palette.Red, glow: 0.6).Sphere((0.18, 0.63, -0.34), (0.02, 0.02, 0.02), sides: 6, rings: 3);
            }
        );

    /// <summary>A little electric motor's whine.</summary>
    private static AudioClip EngineWhine() =>
        Mix(Saw(1f, 220f).Tremolo(40f, 0.3f) * 0.4f, Square(1f, 330f) * 0.15f)
            .LowPass(1800f)
            .Seamless()
            .Clip("ToyCarEngine");
}
