/*
 * Builds the table of hit effects that a bullet, a blow or a swimming stroke draws on, as
 * templates rather than live objects. Create fills the holder and keys one entry by ground type,
 * each with its hole templates, its burst effect and its sound names. The helpers stack: Masonry
 * calls Surface, Surface calls Hole and Effect, and these, like Blood and Tracer, end in Pooled.
 * Pooled gives the root a timer that carries the bullet impact pool's name, then runs the callback
 * that adds the visible parts.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Weapons.Impacts;
using static Flagstrife.Content.Weapons.Effects.Bursts;

namespace Flagstrife.Content.Weapons.Effects;

/// <summary>Bullet holes, dust, sparks, blood and tracers.</summary>
internal static class ImpactEffects
{
    /// <summary>
    /// Lifetime of the burst effects, blood included. Particles that would outlive it are cut short
    /// when the timer ends, so longer bursts need a larger value here.
    /// </summary>
    private const float BurstSeconds = 1.2f;
    private const float MarkSeconds = 10f;

    /// <summary>
    /// The sound word passed to Surface picks the clip names and also names the effect's template,
    /// so fabric, which passes "Dirt", plays the same three clips as terrain. Terrain and water
    /// pass null for the rim and so get an empty hole list.
    /// </summary>
    public static BulletImpactItemHolder Create()
    {
        return new BulletImpactItemHolder
        {
            impactBlood = Blood(),
            impactMelee = Effect(
                "Melee",
                new Vector3(0f, 180f, 0f),
                Dust(Palette.Concrete, 0.16f),
                Sparks(0.025f, 6, 4f, 0.25f)
            ),
            swimmingParticle = Effect(
                "Stroke",
                Upward,
                Drops(Palette.Snow, 0.08f, 8, 2.5f, 35f),
                Ripple(Palette.Snow, 1.2f, 0.9f)
            ),
            tracer = Tracer(),
            playerImpactSoundNames = Takes("Body"),
            surfaces = new()
            {
                [GroundTypes.Terrain] = Surface(
                    "Dirt",
                    null,
                    Dust(Palette.Tan, 0.32f, 6),
                    Chips(Palette.Mud, 0.05f, 9)
                ),
                [GroundTypes.Water] = Surface(
                    "Water",
                    null,
                    Drops(Palette.Snow, 0.16f, 18, 5.5f, 12f),
                    Ripple(Palette.Snow, 1.6f, 0.9f)
                ),
                [GroundTypes.GreyWall] = Masonry(Palette.Concrete),
                [GroundTypes.RedWall] = Masonry(Palette.Brick),
                [GroundTypes.Stone] = Masonry(Palette.Rock),
                [GroundTypes.Wood] = Surface(
                    "Wood",
                    Palette.WoodLight,
                    Dust(Palette.WoodLight, 0.18f),
                    Chips(Palette.Wood, 0.05f)
                ),
                [GroundTypes.Metal] = Surface(
                    "Metal",
                    Palette.Steel,
                    Sparks(0.04f, 12, 7f, 0.4f),
                    Glare(Palette.Lamp, 0.4f, 0.08f)
                ),
                [GroundTypes.Fabric] = Surface("Dirt", Palette.Canvas, Dust(Palette.Canvas, 0.2f)),
                [GroundTypes.Glass] = Surface("Glass", Palette.White, Chips(Palette.Ice, 0.05f, 12, 4f)),
            },
        };
    }

    /// <summary>
    /// Expands one word to three names: "Body" gives ImpactBody1, ImpactBody2 and ImpactBody3.
    /// Sounds under these exact names must exist for a new word to be heard.
    /// </summary>
    private static string[] Takes(string sound) => [$"Impact{sound}1", $"Impact{sound}2", $"Impact{sound}3"];

    /// <summary>
    /// One wall colour yields the whole set: a paler hole rim and dust, and darker chips, so the
    /// marks stand out against the wall they came from.
    /// </summary>
    private static BulletHitEffectObjects Masonry(Color color) =>
        Surface(
            "Stone",
            color.Mix(Palette.White, 0.4),
            Dust(color.Mix(Palette.White, 0.3), 0.24f),
            Chips(color.Shade(0.6), 0.035f),
            Sparks(0.025f, 3, 6f, 0.15f)
        );

    /// <summary>A surface without a colour for the rim takes no holes.</summary>
    private static BulletHitEffectObjects Surface(string sound, Color? rim, params Burst[] bursts) =>
        new(
            rim is { } color ? [Hole(color, 0.09f), Hole(color, 0.12f)] : [],
            Effect(sound, Vector3.Zero, bursts),
            Takes(sound)
        );

    /// <summary>
    /// The timer is set before the build callback runs, so a callback can rely on it but must not
    /// add a second one.
    /// </summary>
    private static Template Pooled(string name, float seconds, Action<SceneObject> build) =>
        new(
            name,
            root =>
            {
                // The pool name has to match the pool that the instances are taken from, since it
                // is what the timer has to go by when the time is up.
                root.Add<TimedDespawn>(timer =>
                    (timer.delayTime, timer.poolName) = (seconds, Constants.BulletImpactPoolName)
                );
                build(root);
            }
        );

    private static Template Effect(string name, Vector3 angles, params Burst[] bursts) =>
        Pooled($"{name} impact", BurstSeconds, root => root.AddBursts(angles, playOnEnable: true, bursts));

    /// <summary>
    /// Stacks two decals, a translucent rim and a black centre. The rim is 1.9 times the given
    /// size, so a 0.09 hole has a rim 0.171 across and a 0.12 hole one of 0.228.
    /// </summary>
    private static Template Hole(Color rim, float size) =>
        Pooled(
            "Bullet hole",
            MarkSeconds,
            root =>
            {
                var outward = new Vector3(0f, 180f, 0f);
                AddMark(root, outward, rim.WithAlpha(0.7f), size * 1.9f);
                // Shifts the black centre 4 mm along the root's axis, so that it does not share a
                // plane with the larger rim and flicker against it.
                AddMark(root, outward, Palette.Black, size).LocalPosition = Vector3.Forward * -0.004f;
            }
        );

    /// <summary>
    /// The decal sits on a child, which lets it be turned and shifted without touching the root
    /// that is placed at the hit. The transform is returned for that shift.
    /// </summary>
    private static Transform AddMark(SceneObject root, Vector3 angles, Color color, float size)
    {
        var mark = root.AddChild("Mark");
        mark.Transform.LocalAngles = angles;
        mark.Add<DecalRenderer>(decal => (decal.Color, decal.Size) = (color, new Vector2(size)));
        return mark.Transform;
    }

    private static Template Blood() =>
        Pooled(
            "Blood",
            BurstSeconds,
            root =>
            {
                var drops = root.AddBursts(
                    new Vector3(0f, 90f, 0f),
                    playOnEnable: true,
                    Drops(Palette.Blood, 0.07f, 12, 3f, 65f),
                    Dust(Palette.Blood.Mix(Palette.Red, 0.5), 0.2f, 5, 0.45f)
                );
                // Limits what the drops collide with to scenery, so that they pass through
                // players.
                drops.CollisionMask = GameLayers.SceneryMask;
                // The stain is a template of its own with the longer mark lifetime: it stays for
                // 10 seconds while the drops that lead to it are gone after 1.2.
                var stain = Pooled("Blood stain", MarkSeconds, mark => AddMark(mark, Upward, Palette.Blood, 0.4f));
                root.Add<BloodParticleEffect>(effect => (effect.particleSystem, effect.bloodDecal) = (drops, stain));
            }
        );

    private static Template Tracer() =>
        Pooled(
            "Tracer",
            0.9f,
            root =>
            {
                // The trail's lifetime and the tracer's velocity together set the streak's length:
                // 360 units a second for 0.07 seconds is about 25 units. Change one and the streak
                // stretches or shrinks.
                var trail = root.Add<TrailRenderer>();
                (trail.Lifetime, trail.StartWidth, trail.EndWidth) = (0.07f, 0.07f, 0.015f);
                trail.Colors = ColorRamp.Through(Palette.Lamp, Palette.Fire.WithAlpha(0.35f));
                root.Add<BulletTracer>(tracer => (tracer.trail, tracer.velocity) = (trail, 360f));
            }
        );
}
