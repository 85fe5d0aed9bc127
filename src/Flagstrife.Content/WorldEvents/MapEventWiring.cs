/*
 * Places a map's own events under one "MapEvents" object. Pit holes, turrets, gates, crates and
 * healing areas are built in every mode where the map lists them, while the pit holes' helicopter
 * and the tornado come only in the battle royale. Each builder makes the visible parts first and
 * then hands them to the component that runs them. View ids of turrets, gates and crates come from
 * their index in the map's lists, so all peers must build from the same lists in the same order.
 */
using Flagstrife.Content.Charts;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Matches;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Match.Flight;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.World;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Content.WorldEvents;

/// <summary>
/// The map's own events: pit holes and their helicopter, the tornado, the turrets, the gates, the breakable crates
/// and the healing areas. Every networked one carries its view and twin; offline its mediator strips them.
/// </summary>
public static class MapEventWiring
{
    public const string TurretShotSound = "TurretShot";

    private const float FunnelSpin = 160f;
    private const float DebrisSpin = -110f;

    public static void Add(MatchParts parts)
    {
        var root = parts.Root.Transform.Child("MapEvents");
        var map = parts.Map;
        var events = parts.IsBattleRoyale;
        AddPitHoles(root, map, events);
        // A tornado without waypoints would have no path, so the map has to supply some.
        if (events && map.TornadoWaypoints.Count > 0)
            AddTornado(root, map);
        AddTurrets(root, map);
        for (var i = 0; i < map.Gates.Count; i++)
            AddGate(root, map.Gates[i], i);
        // Made once and shared by all crates.
        var shard = ShardTemplate();
        for (var i = 0; i < map.Destructibles.Count; i++)
            AddCrate(root, map.Destructibles[i], i, shard);
        foreach (var area in map.HealingAreas)
            AddHealingArea(root, area);
    }

    /// <summary>
    /// Collars and caps are built in every mode, since a hole needs its lid even when nothing will
    /// lift it. The helicopter and its networking follow only if the event takes place.
    /// </summary>
    private static void AddPitHoles(Transform root, GameMap map, bool withEvent)
    {
        if (map.PitHoles.Count == 0)
            return;
        var pits = root.Child("PitHoles");
        var (points, caps, icons) = (
            new List<Transform>(),
            new List<Transform>(),
            new List<Game.Ui.Hud.Minimap.bl_MiniMapItem>()
        );
        foreach (var hole in map.PitHoles)
        {
            var pit = pits.Child("PitHole", hole.Cap).Showing(MapEventModels.PitCollar(hole.Radius));
            pit.SceneObject.Layer = GameLayers.NearScenery;
            // The cap's origin is its underside, so raising it by the collar's height lays it on
            // the rim.
            var lid = pit.Child("Cap", Vector3.Up * (float)MapEventModels.CollarHeight)
                .Showing(MapEventModels.PitCap(hole.Radius));
            // The cap's mesh has a radius 0.45 m greater than the hole, hence a side of 2r + 0.9:
            // a hole of radius 3 gets a box 6.9 m wide. Its centre is half the plate's thickness
            // above the underside.
            lid.SceneObject.Add<BoxCollider>(box =>
                (box.Size, box.Center) = (
                    new Vector3(2f * hole.Radius + 0.9f, 0.3f, 2f * hole.Radius + 0.9f),
                    Vector3.Up * 0.15f
                )
            );
            // The three lists grow together, so one index means the same pit in each of them.
            points.Add(lid);
            caps.Add(lid);
            icons.Add(ChartWiring.AddThing(lid.SceneObject, "MapPin", Theme.Danger));
        }
        if (!withEvent)
            return;
        // The first pit exists, as an empty list has returned above. The helicopter waits 300 m
        // over it.
        var holder = root.Child(nameof(PitHoleEvent), map.PitHoles[0].Cap + Vector3.Up * 300f);
        holder.SceneObject.Add<NetworkView>(view => view.ViewId = ViewIds.PitHole);
        holder.SceneObject.Add<PitHoleEventNet>();
        var crane = holder.Child("Helicopter").Showing(MapEventModels.Crane());
        var main = crane.Child("MainRotor", MapEventModels.CraneRotorHub).Showing(DropAircraftModel.Rotor(6, 10));
        var tail = crane.Child("TailRotor", MapEventModels.CraneTailRotorHub).Showing(DropAircraftModel.Rotor(4, 2));
        tail.LocalAngles = new Vector3(0f, 0f, 90f);
        // Degrees per second: 2.5 turns for the main rotor and 5 for the tail.
        main.SceneObject.Add<HeliRotorController>(rotor => rotor.RotarSpeed = 900f);
        tail.SceneObject.Add<HeliRotorController>(rotor => rotor.RotarSpeed = 1800f);
        holder.SceneObject.Add<PitHoleEvent>(pitHole =>
        {
            (pitHole.pitHoleCapsPos, pitHole.pitHoleCaps, pitHole.capIcons) = (points, caps, icons);
            (pitHole.helicopter, pitHole.engineAudioName) = (crane, AircraftWiring.EngineSound);
        });
    }

    private static void AddTornado(Transform root, GameMap map)
    {
        var holder = root.Child(nameof(TornadoEffect), map.SpawnCircle.Centre);
        holder.SceneObject.Add<NetworkView>(view => view.ViewId = ViewIds.Tornado);
        holder.SceneObject.Add<TornadoEffectNet>();
        // The effect is given this parent, while dust and debris spin as its children. They can
        // thus turn at different speeds, and in opposite directions, without turning the funnel
        // itself.
        var funnel = holder.Child("Funnel");
        // The funnel is an open shell, so both faces are drawn; otherwise its far wall would
        // vanish when seen from within or through the near one.
        var dust = Material.Lit(Color.White);
        (dust.Blending, dust.DoubleSided) = (Blending.Alpha, true);
        var spin = funnel.Child("Spin").Showing(MapEventModels.Funnel(), dust);
        spin.SceneObject.Add<HeliRotorController>(rotor => rotor.RotarSpeed = FunnelSpin);
        var debris = funnel.Child("Debris").Showing(MapEventModels.Debris());
        debris.SceneObject.Add<HeliRotorController>(rotor => rotor.RotarSpeed = DebrisSpin);
        // The waypoints hang beside the tornado and not under it, or they would move along with
        // it.
        var wayPoints = root.Child("TornadoWaypoints");
        // Each point is lifted 400 m before the ground below it is sought, so that a point lying
        // under the terrain still finds the surface. The list is made at once because each pass
        // over the bare query would create the children again.
        var points = map
            .TornadoWaypoints.Select(point => wayPoints.Child("WayPoint", map.GroundBelow(point + Vector3.Up * 400f)))
            .ToList();
        holder.SceneObject.Add<TornadoEffect>(tornado =>
            (tornado.wayPoints, tornado.tornado, tornado.groundMask) = (points, funnel, GameLayers.SceneryMask)
        );
    }

    private static void AddTurrets(Transform root, GameMap map)
    {
        if (map.Turrets.Count == 0)
            return;
        var manager = root.Child(nameof(TurretManager)).SceneObject.Add<TurretManager>();
        manager.explosion = BlastEffects.Load(BlastEffects.Prop);
        // The animator controller and the flash are built once, outside the loop, and used by all
        // turrets.
        var controller = TurretAnimation();
        var flash = MuzzleFlashTemplate();
        for (var i = 0; i < map.Turrets.Count; i++)
        {
            var place = map.Turrets[i];
            var turret = root.Child("Turret", place.Position);
            turret.LocalAngles = new Vector3(0f, place.Yaw, 0f);
            // The lambda captures the loop's own counter, so the right id depends on Add running
            // it before the next round.
            turret.SceneObject.Add<NetworkView>(view => view.ViewId = ViewIds.ForMapObject(MapObjectKind.Turret, i));
            turret.SceneObject.Add<TurretNet>();
            var foot = turret.Child("Base").Showing(MapEventModels.TurretBase());
            // Head, cradle and barrel are nested so that each has one movement: the head turns,
            // the cradle tilts and the barrel recoils. The shot's animation therefore does not
            // disturb the aim, and the muzzle follows all three.
            var head = turret.Child("Head", MapEventModels.TurretHead).Showing(MapEventModels.TurretHousing());
            var cradle = head.Child("Cradle", MapEventModels.TurretCradle);
            var barrel = cradle.Child("Barrel").Showing(MapEventModels.TurretGun());
            var muzzle = barrel.Child("Muzzle", MapEventModels.TurretMuzzle);
            var body = turret.Child("Body");
            body.SceneObject.Layer = GameLayers.Vehicle;
            var box = body.SceneObject.Add<BoxCollider>();
            turret.SceneObject.Add<Animator>(animator => animator.Controller = controller);
            manager.turrets.Add(
                turret.SceneObject.Add<Turret>(gun =>
                {
                    (gun.aaduFarvavalu, gun.ubhuFarvavalu, gun.boxCollider) = (head, cradle, box);
                    (gun.VFX.muzzle, gun.VFX.shotFX, gun.SFX.shotClip) = (muzzle, flash, TurretShotSound);
                    // Showing has given each of these parts a renderer, hence the null-forgiving
                    // mark. The cradle has no mesh and is left out.
                    gun.renderers = [.. new[] { foot, head, barrel }.Select(part => part.Get<MeshRenderer>()!)];
                    // Scenery is included beside the player layers, so that a cast also meets the
                    // walls in between.
                    gun.fireMask =
                        GameLayers.SceneryMask | GameLayers.Mask(GameLayers.PlayerDetector, GameLayers.Player);
                })
            );
        }
    }

    private static void AddGate(Transform root, MapGate place, int index)
    {
        var gate = root.Child("Gate", place.Position);
        gate.LocalAngles = new Vector3(0f, place.Yaw, 0f);
        gate.SceneObject.Add<NetworkView>(view => view.ViewId = ViewIds.ForMapObject(MapObjectKind.Gate, index));
        gate.SceneObject.Add<GateControllerNet>();
        gate.Child("Posts").Showing(MapEventModels.GatePosts(place.Width));
        var half = place.Width / 2f;
        // Makes a hinge with the panel as its child. The half turn of a mirrored leaf goes on the
        // panel, so both hinges start unrotated. In a 4 m gate the hinges are at -2 and 2, and the
        // panels, 2 m each, run inwards and meet at 0.
        Transform Leaf(string name, float hinge, float width, bool mirrored)
        {
            var leaf = gate.Child(name, Vector3.Right * hinge);
            var panel = leaf.Child("Panel").Showing(MapEventModels.GateLeaf(place.Kind, width));
            if (mirrored)
                panel.LocalAngles = new Vector3(0f, 180f, 0f);
            // The mesh begins at the hinge, so the box is centred half a width along. On the panel
            // it moves with the leaf and shares its half turn.
            panel.SceneObject.Add<BoxCollider>(box =>
                (box.Size, box.Center) = (new Vector3(width, 2.6f, 0.2f), new Vector3(width / 2f, 1.3f, 0f))
            );
            return leaf;
        }
        // These kinds have one leaf across the whole opening, and left and right then refer to
        // that same leaf.
        var single = place.Kind is MapGateKind.Simple or MapGateKind.SingleSlide;
        var left = single ? Leaf("Leaf", -half, place.Width, false) : Leaf("Left", -half, half, false);
        var right = single ? left : Leaf("Right", half, half, true);
        var (marker, container) = GateMarker.Build(gate);
        gate.SceneObject.Add<GateController>(controller =>
        {
            (controller.gateCanvas, controller.container) = (marker, container);
            // The cast goes by number, so the two enums must keep the same values; a kind inserted
            // into one alone would give gates the wrong behaviour.
            controller.gateType = (GateController.GateType)place.Kind;
            (controller.gateDoors, controller.leftDoor, controller.rightDoor) = (left, left, right);
            controller.timeToOpen = place.Kind is MapGateKind.DoublePushDoor ? 1.2f : 2.5f;
            // The full width and 10 cm more, so that a sliding leaf clears the opening: 4.1 m for
            // a 4 m gate.
            controller.slideDistance = place.Width + 0.1f;
        });
    }

    private static void AddCrate(Transform root, MapPoint place, int index, Template shard)
    {
        var crate = root.Child("Crate", place.Position);
        crate.LocalAngles = new Vector3(0f, place.Yaw, 0f);
        crate.SceneObject.Add<NetworkView>(view =>
            view.ViewId = ViewIds.ForMapObject(MapObjectKind.Destructible, index)
        );
        crate.SceneObject.Add<DestructibleObjectNet>();
        crate.Child("Model").Showing(MapEventModels.Crate());
        // Fits the model with its pallet: 1.5 by 1.3 m on the ground and 1.1 m high, centred at
        // half that height so that its bottom is at the crate's origin.
        crate.SceneObject.Add<BoxCollider>(box =>
            (box.Size, box.Center) = (new Vector3(1.5f, 1.1f, 1.3f), Vector3.Up * 0.55f)
        );
        // A little larger than the solid box, so that a shot or a blow meets it first and shatters the crate.
        var hit = crate.Child("HitBox");
        hit.SceneObject.Layer = GameLayers.Vehicle;
        // Six centimetres more on each axis leave 3 cm on every side of the solid box.
        var hitBox = hit.SceneObject.Add<BoxCollider>(box =>
            (box.Size, box.Center) = (new Vector3(1.56f, 1.16f, 1.36f), Vector3.Up * 0.55f)
        );
        crate.SceneObject.Add<DestructibleObject>(thing => (thing.shardTemplate, thing.hitBox) = (shard, hitBox));
    }

    /// <summary>The colour of a healing area's dot on the map, which the map's legend shows too.</summary>
    public static readonly Color HealingDot = new(0.3f, 1f, 0.45f, 0.9f);

    private static void AddHealingArea(Transform root, MapCircle circle)
    {
        var area = root.Child("HealingArea", circle.Centre);
        // Two centimetres above the ground, to keep the mark from flickering against the surface.
        area.Child("Mark", Vector3.Up * 0.02f).Showing(MapEventModels.HealingMark(circle.Radius));
        // A point on the rim: the healing component gets this transform in place of a number, and
        // its distance from the area's centre is the radius.
        var edge = area.Child("Edge", Vector3.Right * circle.Radius);
        area.SceneObject.Add<HealingArea>(healing => healing.radiusTransform = edge);
        ChartWiring.AddThing(area.SceneObject, "MapDot", HealingDot);
    }

    /// <summary>A shard keeps the look of what it came from; its material can fade.</summary>
    private static Template ShardTemplate()
    {
        var faded = Material.Lit(Color.White);
        faded.Blending = Blending.Alpha;
        return new Template(
            "Shard",
            root =>
            {
                // Only the material is set. Neither the renderer nor the collider has a mesh yet,
                // so whoever spawns a shard has to supply it.
                root.Add<MeshRenderer>(renderer => renderer.Material = faded);
                root.Add<MeshCollider>();
            }
        );
    }

    private static Template MuzzleFlashTemplate()
    {
        var glow = Material.Unlit(new Color(1f, 0.75f, 0.3f, 0.9f), Blending.Additive);
        // Mesh and material are made outside the builder below, so they are not built anew for
        // each shot.
        var flash = Kits.Meshes.MeshBuilder.Make(
            "TurretFlash",
            mesh => mesh.Color(Color.White).Cone((0, 0, 0), (0, 0, 0.9), 0.25, 8)
        );
        return new Template(
            "TurretFlash",
            root =>
            {
                root.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (flash, glow));
                // The flash lasts only 0.06 before it is despawned, short enough to read as a
                // single shot.
                root.Add<TimedDespawn>(despawn => (despawn.delayTime, despawn.poolName) = (0.06f, "Bullet"));
            }
        );
    }

    /// <summary>The barrel kicks back and returns at each shot.</summary>
    private static AnimatorController TurretAnimation()
    {
        var rest = Vector3.Zero;
        var controller = new AnimatorController("Turret").Triggers(Turret.ShotTrigger);
        var layer = controller.AddLayer("Base");
        // A single key at rest holds the barrel in place between shots.
        var idle = layer.Add(
            "Idle",
            new AnimationClip("TurretIdle", 1f)
            {
                Loops = true,
                Tracks = [new ClipTrack("Barrel") { Positions = [rest] }],
            }
        );
        // The track finds its part by the name "Barrel", which must match the child made for the
        // turret. The barrel goes from rest to 0.22 m back along z and home again within the
        // clip's 0.25 s.
        var recoil = new AnimationClip("TurretShot", 0.25f)
        {
            Tracks = [new ClipTrack("Barrel") { Positions = [rest, rest - Vector3.UnitZ * 0.22f, rest] }],
        };
        var shot = layer.Add("Shot", recoil);
        shot.Then(idle, 0.05f);
        // A trigger that comes during a recoil starts it over without a blend, so rapid fire shows
        // a kick for each shot.
        layer.Restart(shot, 0f, When.Is(Turret.ShotTrigger));
        return controller;
    }
}
