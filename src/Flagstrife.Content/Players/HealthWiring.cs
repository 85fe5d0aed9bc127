using Flagstrife.Content.People;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body.Sensors;
using Flagstrife.Game.Player.Setup;

namespace Flagstrife.Content.Players;

/// <summary>An avatar's health, identity and outfit parts, its hit zones and its sensors.</summary>
internal static class HealthWiring
{
    private const float PickupReach = 1.5f;
    private const float GroundSensorRadius = 0.2f;

    /// <summary>The stances place the detector's capsule relative to this height.</summary>
    private const float DetectorHeight = 0.75f;

    public static void Add(PlayerParts parts)
    {
        var hub = parts.Hub;
        hub.playerHealth.playerManager = hub.playerId.player = hub.playerConfig.player = hub;
        AddHitZones(parts, hub);
        AddSensors(parts, hub);
    }

    /// <summary>
    /// Eleven triggers that follow the bones. They have no rigid body, so they never test themselves against the map.
    /// </summary>
    private static void AddHitZones(PlayerParts parts, PlayerManager hub)
    {
        var head = hub.head.SceneObject;
        head.Tag = GameTags.Head;
        AddZone(head, new Vector3(0f, 0.085f, 0.01f), radius: 0.125f, height: 0.27f);
        AddZone(On(HumanBone.Chest), new Vector3(0f, 0.1f, 0f), radius: 0.15f, height: 0.42f).Axis = CapsuleAxis.X;
        AddZone(On(HumanBone.Hips), new Vector3(0f, 0.06f, 0f), radius: 0.165f, height: 0.42f);
        foreach (var side in (BodySide[])[BodySide.Left, BodySide.Right])
        {
            AddLimb(HumanRig.OnSide(HumanBone.LeftUpperArm, side), HumanRig.UpperArmLength, 0.06f);
            AddLimb(
                HumanRig.OnSide(HumanBone.LeftUpperArm + 1, side),
                HumanRig.ForearmLength + HumanRig.PalmLength,
                0.05f
            );
            AddLimb(HumanRig.OnSide(HumanBone.LeftThigh, side), HumanRig.ThighLength, 0.09f);
            AddLimb(HumanRig.OnSide(HumanBone.LeftThigh + 1, side), HumanRig.ShinLength, 0.07f);
        }

        // The detector shares the zones' layer: any larger and it would catch the shots aimed at the head, and near misses.
        parts.Detector.Transform.LocalPosition = new Vector3(0f, DetectorHeight, 0f);
        parts.Detector.Layer = GameLayers.LocalPlayerDetector;
        (hub.playerDetector.Center, hub.playerDetector.Height, hub.playerDetector.Radius) = (
            new Vector3(0f, 0.35f, 0f),
            0.5f,
            0.14f
        );
        parts.Detector.Add<PlayerBoneColliderManager>().boneColliders = [.. hub.bodyPartColliders];
        parts.Detector.Add<PlayerDetector>().player = hub;

        SceneObject On(HumanBone bone) => parts.Rig[bone].SceneObject.AddChild($"{bone}Zone");

        void AddLimb(HumanBone bone, float length, float radius) =>
            AddZone(On(bone), new Vector3(0f, -length / 2f, 0f), radius, length + 2f * radius);

        CapsuleCollider AddZone(SceneObject holder, Vector3 centre, float radius, float height)
        {
            // Out of reach of the player's own shots. The hub moves the zones of everyone else.
            holder.Layer = GameLayers.LocalPlayerDetector;
            var zone = holder.Add<CapsuleCollider>();
            (zone.IsTrigger, zone.Center, zone.Radius, zone.Height) = (true, centre, radius, height);
            hub.bodyPartColliders.Add(zone);
            return zone;
        }
    }

    private static void AddSensors(PlayerParts parts, PlayerManager hub)
    {
        MakeActor(parts.CollisionDetector);

        var ground = AddSensor(parts.Root.AddChild("GroundDetector"), GameLayers.IgnoreRaycast, GroundSensorRadius)
            .Add<PlayerGroundDetector>();
        ground.playerManager = hub;
        ground.groundLayers = GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Water);

        if (parts.Kind != PlayerKind.Human)
            return;
        var pickup = AddSensor(
            parts.Root.AddChild("PickupDetector", new Vector3(0f, 0.5f, 0f)),
            GameLayers.WeaponDetector,
            PickupReach
        );
        hub.playerCollisionResponse = pickup.Add<PlayerCollisionResponse>();
        parts.Root.Require<PlayerInjector>().playerCollisionResponse = hub.playerCollisionResponse;
    }

    private static SceneObject AddSensor(SceneObject holder, int layer, float radius)
    {
        holder.Layer = layer;
        holder.Add<SphereCollider>(sphere => (sphere.IsTrigger, sphere.Radius) = (true, radius));
        MakeActor(holder);
        return holder;
    }

    /// <summary>A trigger meets still things only with a body. One on the root would claim the hit zones too.</summary>
    private static void MakeActor(SceneObject sensor) => sensor.Add<Rigidbody>(body => body.IsKinematic = true);
}
