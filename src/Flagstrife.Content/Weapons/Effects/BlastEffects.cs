/*
 * Registers the explosions as templates that can be loaded by path. Install pairs each path with a
 * list of particle bursts and an optional configure step, and the private Register wraps them in a
 * factory that builds a pooled object with a blast component and its emitters. The fiery blasts
 * share one recipe scaled by a single size, while the soundwave, flash and smoke have layers of
 * their own. Install has to run before Load is asked for one of these paths.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Weapons.Explosions;
using static Flagstrife.Content.Weapons.Effects.Bursts;

namespace Flagstrife.Content.Weapons.Effects;

/// <summary>The explosions' templates, by the paths under which they are registered.</summary>
public static class BlastEffects
{
    public const string Plain = "Explosions/Plain";
    public const string Missile = "Explosions/Missile";

    /// <summary>A vehicle's wreck: the missile's bang, and flames that go on licking over the hulk.</summary>
    public const string Wreck = "Explosions/Wreck";
    public const string Prop = "Explosions/Prop";
    public const string Soundwave = "Explosions/Soundwave";
    public const string Flash = "Explosions/Flash";
    public const string Smoke = "Explosions/Smoke";

    /// <summary>
    /// The shift binds tighter than the bar, so this is a mask with two bits set, one for each
    /// vehicle layer.
    /// </summary>
    private const int Vehicles = 1 << GameLayers.Vehicle | 1 << GameLayers.VehicleMesh;
    private const float PropRadius = 6f;
    private const float BombRadius = 7f;
    private const float SmokeRadius = 5f;
    private const float SmokeSeconds = 14f;
    /// <summary>
    /// The longest life of a smoke puff. The last one is fed at 14 s, so the cloud is gone at 14 +
    /// 5 = 19 s.
    /// </summary>
    private const float SmokeLinger = 5f;
    private const float WreckFlames = 1.6f;

    /// <summary>Less smoke than a missile's, and no dust, so that the flames show through.</summary>
    private const float WreckSoot = 2.5f;

    private const float WreckSize = 4f;
    private const float WreckBurnSeconds = 3f;

    /// <summary>
    /// The result is declared non-null, so the path has to be registered already; a mistyped one
    /// gets no check here.
    /// </summary>
    public static Template Load(string path) => Resources.Load<Template>(path)!;

    internal static void Install()
    {
        Register<explosionForce>(Plain, Fiery(3f));
        Register<explosionForce>(Missile, Fiery(4f), blast => blast.isMissileExplosion = true);
        // Two blazes share one centre, with radii of 1.6 and 0.8, so the flames stand thicker in
        // the middle of the wreck. They are fed for 3 s, well after the fireball has burnt out.
        Register<explosionForce>(
            Wreck,
            [
                Soot(WreckSoot),
                .. Blowout(WreckSize),
                Blaze(WreckFlames, WreckBurnSeconds),
                Blaze(WreckFlames / 2f, WreckBurnSeconds),
            ],
            blast => blast.isMissileExplosion = true
        );
        Register<explosionForce>(Prop, Fiery(4.5f), blast => blast.radius = PropRadius);
        // Three rings face the viewer and start at 0, 0.12 and 0.24 s. Each is narrower than the
        // one before, and the last ends at 0.24 + 0.5 = 0.74 s. The level ripple runs underneath
        // them out to 20 m.
        Register<SoundwaveExplosionEffect>(
            Soundwave,
            [
                Glare(Palette.Ice, 6f, 0.25f),
                Wave(Palette.Ice, 14f, 0.5f),
                Wave(Palette.Ice, 12f, 0.5f, 0.12f),
                Wave(Palette.Blue, 10f, 0.5f, 0.24f),
                Ripple(Palette.White, 20f, 0.6f),
                GroundDust(3f),
            ],
            blast => blast.explosionSoundId = "SoundwaveExplosion"
        );
        Register<FlashExplosionEffect>(
            Flash,
            [Glare(Color.White, 16f, 0.35f), Sparks(0.12f, 30, 16f, 0.7f), Dust(Palette.White, 1f, 6, 2f)],
            blast => blast.explosionSoundId = "FlashExplosion"
        );
        Register<SmokeExplosionEffect>(
            Smoke,
            [Screen(Palette.White.Shade(0.9), SmokeRadius, SmokeSeconds, SmokeLinger)],
            BlockSight,
            playOnEnable: true
        );
        // Uses playOnEnable together with an inactive particle object: the bomb shows no fire
        // while it exists, and the bursts start once that object is activated.
        Register<BombingZoneExplosionForce>(
            BombingWiring.BombPath,
            Fiery(6f),
            bomb =>
            {
                bomb.radius = BombRadius;
                // Works only because Register fills _particleSystem before it calls configure.
                bomb._particleSystem!.SceneObject.SetActive(false);
            },
            playOnEnable: true
        );
    }

    /// <summary>
    /// Soot comes first and so becomes the lead emitter, with the other five bursts as its
    /// children.
    /// </summary>
    private static Burst[] Fiery(float size) => [Soot(size), GroundDust(size), .. Blowout(size)];

    /// <summary>The fireball, its glare and what it throws about.</summary>
    private static Burst[] Blowout(float size) =>
        [
            Fireball(size),
            Glare(Palette.Fire, size * 3.5f, 0.25f),
            Sparks(0.14f, 30, size * 6f, 1.1f),
            Chips(Palette.Polymer, 0.16f, 18, 13f),
        ];

    /// <summary>
    /// Flattens and speeds up ordinary dust so that it rushes outward along the ground. For size 4
    /// the puffs are up to 1.6 m and leave at 12 to 24, where Dust alone would give 2.4 to 14.4.
    /// </summary>
    private static Burst GroundDust(float size) =>
        Dust(Palette.Tan, size * 0.4f, 12, 1.5f)
            .With(style => style with { Spread = 90f, Speed = (size * 3f, size * 6f) });

    /// <summary>
    /// Gives the smoke a trigger sphere on the Smoke layer, as wide as the radius passed to Screen,
    /// so what is blocked matches what is seen. The wait covers feeding and fading, 14 + 5 = 19 s;
    /// if it were shorter than that, the last puffs could be cut off.
    /// </summary>
    private static void BlockSight(SmokeExplosionEffect smoke)
    {
        (smoke.explosionSoundId, smoke.waitTime) = ("SmokeExplosion", SmokeSeconds + SmokeLinger);
        smoke.SceneObject.Layer = GameLayers.Smoke;
        smoke.SceneObject.Add<SphereCollider>(cloud => (cloud.IsTrigger, cloud.Radius) = (true, SmokeRadius));
    }

    /// <summary>
    /// The order inside the factory matters: the blast is added, then given its mask and particles,
    /// and configure runs last so that it can override those values or reach into the particle
    /// system.
    /// </summary>
    private static void Register<T>(string path, Burst[] bursts, Action<T>? configure = null, bool playOnEnable = false)
        where T : Blast, new() =>
        Resources.Register(
            path,
            () =>
                new Template(
                    path,
                    root =>
                    {
                        // Ties the object to the explosion pool by name, unlike the hazards, which
                        // name the bullet pool.
                        root.Add<TimedDespawn>().poolName = Constants.ExplosionPoolName;
                        var blast = root.Add<T>();
                        (blast.mask, blast._particleSystem) = (Vehicles, root.AddBursts(Upward, playOnEnable, bursts));

                        // Clear of the ground, which would cut the first glare in half.
                        blast._particleSystem.Transform.LocalPosition = Vector3.Up * 0.4f;
                        configure?.Invoke(blast);
                    }
                )
        );
}
