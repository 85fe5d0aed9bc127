/*
 * Registers the lasting hazards and placed devices: gas, flame, a firework with its burst, and a
 * remote bomb. Each has a builder that Install pairs with a path. Gas and flame combine a trigger
 * volume, a kinematic body, a damage component and particles, with a despawn timer chosen to
 * outlast the feeding of the particles. The bomb and the firework instead carry a reference to
 * another template that they set off, so those templates must be registered before the devices are
 * built.
 */
using Flagstrife.Content.Audio;
using Flagstrife.Content.Charts;
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Game.Weapons.Projectiles;
using static Flagstrife.Content.Weapons.Effects.Bursts;

namespace Flagstrife.Content.Weapons.Effects;

/// <summary>Clouds and fires that linger, and the things that are placed rather than fired: a bomb and a firework.</summary>
public static class HazardTemplates
{
    public const string Gas = "Explosions/Gas";
    public const string Flame = "Explosions/Flame";
    public const string CrackerBurst = "Explosions/CrackerBurst";
    public const string RemoteBomb = "Placed/RemoteBomb";
    public const string Cracker = "Placed/Cracker";

    // A cloud of gas, in metres and seconds. With the round's flight of up to 5 s, it must end within the 15 s after a
    // launch in which the match server believes the damage that the launch causes.
    private const float GasRadius = 4f;
    /// <summary>
    /// Checks out against the limit above as 5 + 7 + 2.5 = 14.5 s, which leaves half a second.
    /// Lengthening the feed or the linger by more than that would let gas hurt players after the
    /// server has stopped believing it.
    /// </summary>
    private const float GasSeconds = 7f;
    private const float GasLinger = 2.5f;

    private const float FlameRadius = 1.2f;
    private const float FlameHeight = 2f;
    /// <summary>
    /// The whole life of the fire. Its flames are fed for one second less, because a flame lives up
    /// to 1 s: 9 + 1 = 10.
    /// </summary>
    private const float FlameSeconds = 10f;
    private const float FlameDamage = 12f;

    private const float BombRadius = 6f;
    private const float BombDamage = 120f;
    private const float BombSensor = 1.5f;

    /// <summary>
    /// At speed 16 this gives a climb of about 1.1 × 16 = 17.6 m before the burst.
    /// </summary>
    private const float CrackerRise = 1.1f;
    private const float CrackerSpeed = 16f;
    /// <summary>
    /// Longer than the 1.6 s of the longest-lived spark, so the burst is not cut short.
    /// </summary>
    private const float CrackerBurstSeconds = 3f;

    private static readonly Color GasColor = Palette.Olive.Shade(1.3);

    public static Template Load(string path) => Resources.Load<Template>(path)!;

    internal static void Install()
    {
        Resources.Register(Gas, () => new Template(Gas, BuildGas));
        Resources.Register(Flame, () => new Template(Flame, BuildFlame));
        Resources.Register(CrackerBurst, () => new Template(CrackerBurst, BuildCrackerBurst));
        Resources.Register(RemoteBomb, () => new Template(RemoteBomb, BuildRemoteBomb));
        Resources.Register(Cracker, () => new Template(Cracker, BuildCracker));
    }

    /// <summary>
    /// Sets how long the object stays out and names the bullet pool for it. The time has to cover
    /// the particles, since they live on the same object.
    /// </summary>
    private static void Linger(SceneObject root, float seconds) =>
        root.Add<TimedDespawn>(timer => (timer.delayTime, timer.poolName) = (seconds, Constants.BulletPoolName));

    /// <summary>A body of its own lets a trigger meet the players' hit zones, which have none.</summary>
    private static void Sense(SceneObject root) =>
        root.Add<Rigidbody>(body => (body.IsKinematic, body.UseGravity) = (true, false));

    /// <summary>
    /// The trigger keeps its full 4 m for the object's whole life of 7 + 2.5 = 9.5 s, while the
    /// haze thins out over the last 2.5 s. Radius and times go to both the collider and the haze,
    /// so change the constants and not one of the uses.
    /// </summary>
    private static void BuildGas(SceneObject root)
    {
        root.Layer = GameLayers.Trigger;
        Linger(root, GasSeconds + GasLinger);
        Sense(root);
        root.Add<SphereCollider>(cloud => (cloud.IsTrigger, cloud.Radius) = (true, GasRadius));
        root.Add<GasDamage>();
        root.AddBursts(Upward, playOnEnable: true, Haze(GasColor, GasRadius, GasSeconds, GasLinger));
    }

    private static void BuildFlame(SceneObject root)
    {
        root.Layer = GameLayers.Trigger;
        Linger(root, FlameSeconds);
        Sense(root);
        var fire = root.Add<flamedamage>();
        fire.damage = FlameDamage;
        fire.damageCollider = root.Add<CapsuleCollider>(capsule =>
        {
            (capsule.IsTrigger, capsule.Radius, capsule.Height) = (true, FlameRadius, FlameHeight);
            // Raises the capsule by half its height so that it stands on the ground from 0 to 2 m;
            // centred on the origin, half of it would be buried.
            capsule.Center = Vector3.Up * (FlameHeight / 2f);
        });
        // The wide blaze matches the trigger's radius of 1.2 m. The soot is a single puff at the
        // start.
        root.AddBursts(Upward, playOnEnable: true, Blaze(FlameRadius, FlameSeconds - 1f), Soot(1.2f));
    }

    /// <summary>
    /// A spread of 180 throws the sparks in all directions, and gravity of 2 in place of 9.8 lets
    /// them hang in the sky. The second set is smaller, slower and teal, so it forms an inner ball
    /// within the first. The sound is tied to enabling, as the particles are, so the two start
    /// together.
    /// </summary>
    private static void BuildCrackerBurst(SceneObject root)
    {
        Linger(root, CrackerBurstSeconds);
        root.Add<SoundOnEnable>().audioId = BlastSounds.FireworkBurst;
        root.AddBursts(
            Upward,
            playOnEnable: true,
            Glare(Palette.Pink, 6f, 0.3f),
            Sparks(0.16f, 60, 14f, 1.6f).With(style => style with { Spread = 180f, Gravity = 2f }),
            Sparks(0.12f, 40, 9f, 1.2f)
                .With(style => style with { Spread = 180f, Gravity = 2f, Colors = ColorRampOf(Palette.Teal) })
        );
    }

    /// <summary>
    /// Starts white-hot, takes on the given colour and then fades out in that same colour.
    /// </summary>
    private static ColorRamp ColorRampOf(Color color) => ColorRamp.Through(Palette.White, color, color.WithAlpha(0f));

    /// <summary>
    /// The sensor sphere is 1.5 m while the blast reaches 6 m, so whoever comes close enough to
    /// touch the sensor is deep inside the effect. Sense is needed for that contact, as it is for
    /// gas and flame.
    /// </summary>
    private static void BuildRemoteBomb(SceneObject root)
    {
        root.Layer = GameLayers.Trigger;
        root.AddMesh(BombModel);
        root.Add<SphereCollider>(sensor => (sensor.IsTrigger, sensor.Radius) = (true, BombSensor));
        Sense(root);
        root.Add<remotebomb>(bomb =>
            (bomb.explosion, bomb.radiusOfEffect, bomb.damage, bomb.miniMapItem) = (
                BlastEffects.Load(BlastEffects.Plain),
                BombRadius,
                BombDamage,
                ChartWiring.AddThing(root, "MapBomb", Theme.Danger)
            )
        );
    }

    /// <summary>
    /// The firework carries the burst as a template, so the burst is a separate object with its own
    /// timer and can outlive the rocket.
    /// </summary>
    private static void BuildCracker(SceneObject root)
    {
        root.Layer = GameLayers.Projectiles;
        root.AddMesh(CrackerModel);
        root.Add<Game.Weapons.Projectiles.Cracker>(cracker =>
            (cracker.crackerParticle, cracker.travelTime, cracker.speed) = (
                Load(CrackerBurst),
                CrackerRise,
                CrackerSpeed
            )
        );
        // The trail's colours are replaced after it is made, so this firework leaves a
        // lamp-coloured streak that fades.
        WarheadTemplates.AddTrail(root, 0.6f, 0.2f, 0.02f).Colors = ColorRamp.Fading(Palette.Lamp);
    }

    /// <summary>
    /// Modelled with its underside at height 0, as the body is 0.12 high and centred at 0.06, so a
    /// bomb placed at a ground point rests on it. Built once and shared.
    /// </summary>
    private static Mesh BombModel =>
        field ??= MeshBuilder.Make(
            "Remote bomb",
            mesh =>
                mesh.Color(Palette.Olive, gloss: 0.2)
                    .Box((0, 0.06, 0), (0.3, 0.12, 0.2), 0.01)
                    .Color(Palette.Polymer)
                    .Box((0, 0.13, -0.04), (0.12, 0.03, 0.08), 0.005)
                    .Color(Palette.Red, glow: 1)
                    .Box((0.06, 0.135, 0.05), (0.025, 0.02, 0.025))
        );

    /// <summary>
    /// Centred on the origin along Y, from -0.12 to 0.12, with the glowing tip at the upper end.
    /// </summary>
    private static Mesh CrackerModel =>
        field ??= MeshBuilder.Make(
            "Cracker",
            mesh =>
                mesh.Color(Palette.Red, gloss: 0.3)
                    .Cylinder((0, -0.12, 0), (0, 0.12, 0), 0.03, sides: 10)
                    .Color(Palette.Gold, glow: 1)
                    .Capsule((0, 0.12, 0), (0, 0.17, 0), 0.03, 0.005, sides: 10)
        );
}
