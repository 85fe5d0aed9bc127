/*
 * Sets up the pocket drones of a match. Add gives the match's manager a template to build drones
 * from and the camera that goes with them, and adds the network parts when the game is online.
 * Build is the recipe behind the template: it hangs the body, colliders, fire and sound on a bare
 * root, then adds the components and links them to one another. Those links run both ways, so the
 * components must exist before the wiring starts.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Protocol.Calls;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Vehicles;

/// <summary>
/// The pocket drones of a match that is played over the land: the manager, the one drone camera, and the template of a
/// drone with its body, propellers, gun, battery, health, pick-up zone and twin. Every player carries one drone; a new
/// one takes the place of one that blew up.
/// </summary>
public static class DroneWiring
{
    // Heavy enough that the thrusts of its flight give it the pace of a running man, and it still climbs.
    private const float DroneKilograms = 30f;
    /// <summary>
    /// The buzz is at full volume within 4 m and falls in a straight line to silence at 60 m; at 32
    /// m, halfway, it plays at half of 0.45.
    /// </summary>
    private const float HeardLoudWithin = 4f;
    private const float HeardWithin = 60f;
    private const float BuzzVolume = 0.45f;
    private const float PickUpReach = 2.5f;

    /// <summary>
    /// The motors stand 0.32 m out with a radius of 0.035 m, so they span 0.71 m, about the width
    /// of this box; the propeller tips reach past it.
    /// </summary>
    private static readonly Vector3 BodySize = new(0.7f, 0.2f, 0.7f);

    public static void Add(MatchParts parts)
    {
        // A map without vehicles gets no drones either, and so no manager.
        if (parts.Map.Vehicles.Count == 0)
            return;
        var manager = parts.AddManager<DroneManager>();
        manager.droneObjectPrefab = Drone();
        manager.droneCameraScript = Camera(parts);
        // The pattern fails on null, so a match without a GameModeManager counts as offline.
        if (GameModeManager.Instance.OrNull() is { isOfflineCampaignMode: false })
        {
            manager.SceneObject.Add<NetworkView>(view => view.ViewId = ViewIds.DroneManager);
            manager.SceneObject.Add<DroneManagerNet>();
        }
    }

    /// <summary>
    /// The lens starts disabled and its holder inactive, so both must be switched on before this
    /// camera can take the view.
    /// </summary>
    private static DroneCameraScript Camera(MatchParts parts)
    {
        var holder = new SceneObject("DroneCamera", parts.Root.Transform);
        var lens = holder.Add<VirtualCamera>(camera =>
            (camera.Enabled, camera.priority, camera.fieldOfView) = (false, 10, 60f)
        );
        var script = holder.Add<DroneCameraScript>();
        script.myCamera = lens;
        holder.SetActive(false);
        return script;
    }

    public static Template Drone() => new("Drone", Build);

    private static void Build(SceneObject root)
    {
        (root.Tag, root.Layer) = (GameTags.EnemyDrone, GameLayers.Vehicle);
        var body = root.Add<Rigidbody>(rigid =>
            (rigid.Mass, rigid.Drag, rigid.AngularDrag, rigid.MaxAngularVelocity) = (DroneKilograms, 1f, 2f, 2f)
        );
        body.ContinuousCollision = true;

        // What bullets meet: a direct child of the root, which passes the hits on.
        var shell = root.AddChild("Shell", Vector3.Zero);
        shell.Layer = GameLayers.VehicleMesh;
        shell.Add<BoxCollider>().Size = BodySize;

        // The movement gets both nodes, Body to animate and Tilt as the drone. The colliders hang
        // from the root, so leaning these leaves them where they are.
        var animated = root.Transform.Child("Body");
        var tilt = animated.Child("Tilt").Showing(DroneModels.Body());
        var propeller = DroneModels.Propeller();
        List<SceneObject> fans = [];
        // The signs go round the body corner by corner: (-1, 1) puts a propeller at (-0.32, 0.09,
        // 0.32). As children of Tilt, the fans lean with the body.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(1f, 1f), (-1f, 1f), (-1f, -1f), (1f, -1f)])
            fans.Add(
                tilt.Child(
                        "Propeller",
                        new Vector3(x * DroneModels.ArmReach, DroneModels.PropellerHeight, z * DroneModels.ArmReach)
                    )
                    .Showing(propeller)
                    .SceneObject
            );

        var zone = root.AddChild("PickUp", Vector3.Zero);
        zone.Layer = GameLayers.VehicleDetector;
        zone.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (PickUpReach, true));

        var fire = root.AddChild("Fire", new Vector3(0f, 0.15f, 0f));
        fire.AddBursts(Bursts.Upward, playOnEnable: true, Bursts.Blaze(0.15f, 60f), Bursts.Soot(0.3f));
        // The bursts play on enable, so activating this object is what lights the fire.
        fire.SetActive(false);

        var sound = root.Add<AudioSource>();
        (sound.Clip, sound.Loop, sound.PlayOnEnable, sound.Volume) = (Buzz(), true, true, BuzzVolume);
        (sound.SpatialBlend, sound.MinDistance, sound.MaxDistance) = (1f, HeardLoudWithin, HeardWithin);
        sound.Rolloff = Rolloff.Linear;

        // The view gets no id here: the template can be built many times, and a fixed id would be
        // shared by the copies.
        root.Add<NetworkView>();
        root.Add<DroneControllerNet>();
        var movement = root.Add<DroneMovement>();
        var battery = root.Add<DroneBattery>();
        var health = root.Add<DroneHealth>();
        var drone = root.Add<DroneController>();
        var spinner = root.Add<DronePropelers>();
        (movement.droneController, movement.animatedSceneObject, movement.droneObject, movement.droneSound) = (
            drone,
            animated,
            tilt,
            sound
        );
        movement.mask = GameLayers.SceneryMask;
        battery.drone = drone;
        (health.drone, health.explosion, health.fireParticale) = (drone, BlastEffects.Load(BlastEffects.Missile), fire);
        (drone.droneMovement, drone.droneBattery, drone.droneHealth) = (movement, battery, health);
        (drone.droneDetectorCollider, drone.droneRaycastOrigin) = (zone, root.Transform.Child("CameraTarget"));
        // This ray can meet other drones too, as Build puts their roots on Vehicle and their
        // shells on VehicleMesh.
        drone.maskForOpponentDetectingRaycast =
            GameLayers.SceneryMask
            | GameLayers.Mask(GameLayers.PlayerDetector, GameLayers.Vehicle, GameLayers.VehicleMesh);
        zone.Add<DroneDetector>().drone = drone;
        (spinner.droneMovement, spinner.droneFanObjects) = (movement, fans);
    }

    /// <summary>Four small motors a little out of step, with the hiss of their blades.</summary>
    private static Flagstrife.Engine.Sound.AudioClip Buzz() =>
        Mix(
                Saw(2f, 196f).Tremolo(31f, 0.3f),
                Saw(2f, 201f).Tremolo(29f, 0.3f) * 0.8f,
                Noise(2f).HighPass(2400f) * 0.15f
            )
            .LowPass(2200f)
            .Seamless()
            .Clip("DroneBuzz");
}
