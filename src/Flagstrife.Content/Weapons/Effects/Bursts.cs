/*
 * Describes layers of particles as data and turns them into emitters. Each factory returns a
 * Burst, a material with a style, whose speeds, sizes and lifetimes are mostly scaled from one or
 * two arguments, and With derives a variant without touching the source. AddBursts then hangs a
 * list of bursts on a scene object as one lead emitter with children. Growth multiplies a
 * particle's starting size over its life, which is why Ripple starts at a tenth of its diameter
 * and grows tenfold.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Content.Weapons.Effects;

/// <summary>The particle styles from which impacts and explosions are put together. Sizes are metres.</summary>
internal static class Bursts
{
    /// <summary>Euler angles that point an emitter at the sky.</summary>
    public static readonly Vector3 Upward = new(-90f, 0f, 0f);

    /// <summary>
    /// A positive value pulls particles down. Fireball, Soot and Blaze use negative values instead,
    /// which makes them rise.
    /// </summary>
    private const float Gravity = 9.8f;

    /// <summary>
    /// Strong drag stops the puffs soon after a quick start, and growth then does the spreading: a
    /// 1 m puff ends 2.8 m wide. The scaling keeps small bullet puffs and large blast clouds in
    /// proportion, since speed follows size.
    /// </summary>
    public static Burst Dust(Color color, float size, int count = 5, float seconds = 0.8f) =>
        new(
            EffectMaterials.Smoke,
            new()
            {
                Burst = count,
                Spread = 28f,
                Speed = (size * 1.5f, size * 9f),
                Drag = 5f,
                Size = (size * 0.7f, size),
                Growth = 2.8f,
                Lifetime = (seconds * 0.6f, seconds),
                Spin = (-40f, 40f),
                Colors = ColorRamp.Fading(color.WithAlpha(0.85f), 0.15f),
            }
        );

    /// <summary>
    /// Lifetime follows speed so that faster chips are given time to come down. At speed 5 they
    /// live 0.35 to 0.7 s, and at 13 they live 0.91 to 1.82 s. The longer figure is close to the
    /// flight time of a chip thrown at 45 degrees, 2 × 5 × 0.71 / 9.8 = 0.72 s. Their colour holds
    /// until late, so they read as solid pieces.
    /// </summary>
    public static Burst Chips(Color color, float size, int count = 7, float speed = 5f) =>
        new(
            EffectMaterials.Plain,
            new()
            {
                Burst = count,
                Spread = 45f,
                Speed = (speed * 0.4f, speed),
                Gravity = Gravity,
                Size = (size * 0.5f, size),
                Lifetime = (speed * 0.07f, speed * 0.14f),
                Spin = (-600f, 600f),
                Colors = ColorRamp.Fading(color, 0.8f),
            }
        );

    /// <summary>
    /// Facing along the velocity with a little stretch draws each drop as a streak that bends
    /// downward as gravity turns its path. Unlike in Chips, the lifetime is fixed, so a faster drop
    /// simply travels farther before it fades.
    /// </summary>
    public static Burst Drops(Color color, float size, int count, float speed, float spread) =>
        new(
            EffectMaterials.Soft,
            new()
            {
                Burst = count,
                Spread = spread,
                Speed = (speed * 0.3f, speed),
                Gravity = Gravity,
                Size = (size * 0.6f, size),
                Lifetime = (0.5f, 0.85f),
                Facing = ParticleFacing.Velocity,
                Stretch = 0.03f,
                Colors = ColorRamp.Fading(color, 0.7f),
            }
        );

    /// <summary>
    /// Only speed and lifetime vary between sparks, as the size is one value. The slowest start at
    /// 0.4 of the speed and the briefest last 0.4 of the time, so they go out one after another.
    /// The last colour is the fire colour at zero alpha, which fades them without a shift in hue.
    /// </summary>
    public static Burst Sparks(float size, int count, float speed, float seconds) =>
        new(
            EffectMaterials.Glow,
            new()
            {
                Burst = count,
                Spread = 75f,
                Speed = (speed * 0.4f, speed),
                Gravity = Gravity,
                Drag = 1f,
                Size = size,
                Lifetime = (seconds * 0.4f, seconds),
                Facing = ParticleFacing.Velocity,
                Colors = ColorRamp.Through(Palette.Lamp, Palette.Fire, Palette.Fire.WithAlpha(0f)),
            }
        );

    /// <summary>
    /// Two particles with no speed stay stacked on the emitter, so the flash is one spot and not a
    /// spray. The given size is the starting one: a missile's glare begins at 4 × 3.5 = 14 m and
    /// swells to 21 m.
    /// </summary>
    public static Burst Glare(Color color, float size, float seconds) =>
        new(
            EffectMaterials.Glow,
            new()
            {
                Burst = 2,
                Speed = 0f,
                Size = size,
                Growth = 1.5f,
                Lifetime = seconds,
                Colors = ColorRamp.Fading(color),
            }
        );

    /// <summary>A level ring that widens to the given diameter.</summary>
    public static Burst Ripple(Color color, float diameter, float seconds, float delay = 0f) =>
        new(
            Hoop,
            new()
            {
                Burst = 1,
                Delay = delay,
                Speed = 0f,
                Size = diameter / 10f,
                Growth = 10f,
                Lifetime = seconds,
                Facing = ParticleFacing.Up,
                Colors = ColorRamp.Fading(color, 0.3f),
            }
        );

    /// <summary>The same ring, facing the viewer.</summary>
    public static Burst Wave(Color color, float diameter, float seconds, float delay = 0f) =>
        Ripple(color, diameter, seconds, delay).With(style => style with { Facing = ParticleFacing.Camera });

    /// <summary>
    /// Starts inside a small ball and is thrown out quickly, then drag halts it and negative
    /// gravity lifts it. For size 4 the start radius is 0.6 m, the speeds run from 4 to 18, and the
    /// largest puff grows from 2.6 to 5.2 m. The colours cool from lamp to rust and end
    /// transparent, so the ball seems to burn out instead of vanishing.
    /// </summary>
    public static Burst Fireball(float size) =>
        new(
            Flame,
            new()
            {
                Burst = 18,
                Spread = 85f,
                Radius = size * 0.15f,
                Speed = (size, size * 4.5f),
                Drag = 5f,
                Gravity = -size,
                Size = (size * 0.4f, size * 0.65f),
                Growth = 2f,
                Lifetime = (0.45f, 0.85f),
                Spin = (-90f, 90f),
                Colors = new(
                    (0f, Palette.Lamp),
                    (0.2f, Palette.Yellow),
                    (0.45f, Palette.Fire),
                    (0.7f, Palette.Rust),
                    (1f, Palette.Black.WithAlpha(0f))
                ),
            }
        );

    /// <summary>
    /// Holds back so that the fireball is seen first: it waits 0.1 s and then fades in from zero
    /// alpha over the first 12% of its life. Living 2 to 3.6 s against the fireball's 0.85 at most,
    /// it is what remains hanging afterwards. For size 4 the puffs begin at 2 to 3.2 m and end at
    /// about 4.4 to 7 m.
    /// </summary>
    public static Burst Soot(float size) =>
        new(
            EffectMaterials.Smoke,
            new()
            {
                Burst = 12,
                Delay = 0.1f,
                Spread = 55f,
                Radius = size * 0.3f,
                Speed = (size * 0.5f, size * 2.4f),
                Drag = 2f,
                Gravity = -1.6f,
                Size = (size * 0.5f, size * 0.8f),
                Growth = 2.2f,
                Lifetime = (2f, 3.6f),
                Spin = (-25f, 25f),
                Colors = new(
                    (0f, Palette.Black.WithAlpha(0f)),
                    (0.12f, Palette.Polymer.WithAlpha(0.8f)),
                    (1f, Palette.Grey.WithAlpha(0f))
                ),
            }
        );

    /// <summary>Flames that lick upward from a patch of ground for a time.</summary>
    public static Burst Blaze(float radius, float seconds) =>
        new(
            Flame,
            new()
            {
                Rate = 70f,
                Duration = seconds,
                Spread = 10f,
                Box = new Vector3(radius * 1.4f, radius * 1.4f, 0f),
                Speed = (1f, 2.6f),
                Gravity = -2f,
                Size = (0.6f, 1.1f),
                Growth = 0.35f,
                Lifetime = (0.55f, 1f),
                Spin = (-60f, 60f),
                Colors = new(
                    (0f, Palette.Lamp.WithAlpha(0f)),
                    (0.15f, Palette.Yellow),
                    (0.45f, Palette.Fire),
                    (0.8f, Palette.Rust.WithAlpha(0.6f)),
                    (1f, Palette.Black.WithAlpha(0f))
                ),
            }
        );

    /// <summary>A thin, slow cloud that can be seen through, fed for a time.</summary>
    public static Burst Haze(Color color, float radius, float seconds, float linger) =>
        Screen(color, radius, seconds, linger)
            .With(style =>
                style with
                {
                    Burst = 8,
                    Rate = 4f,
                    Speed = (radius * 0.2f, radius * 0.7f),
                    Colors = new(
                        (0f, color.WithAlpha(0f)),
                        (0.15f, color.WithAlpha(0.45f)),
                        (0.7f, color.WithAlpha(0.3f)),
                        (1f, color.WithAlpha(0f))
                    ),
                }
            );

    /// <summary>A cloud too thick to see through, fed for a time.</summary>
    public static Burst Screen(Color color, float radius, float seconds, float linger) =>
        new(
            EffectMaterials.Smoke,
            new()
            {
                Burst = 12,
                Rate = 6f,
                Duration = seconds,
                Spread = 90f,
                Radius = radius * 0.2f,
                Speed = (radius * 0.3f, radius * 1.1f),
                Drag = 1.4f,
                Size = (radius * 0.7f, radius),
                Growth = 1.7f,
                Lifetime = (linger * 0.8f, linger),
                Spin = (-10f, 10f),
                Colors = new(
                    (0f, color.WithAlpha(0f)),
                    (0.1f, color),
                    (0.7f, color.Shade(0.88)),
                    (1f, color.WithAlpha(0f))
                ),
            }
        );

    /// <summary>
    /// Paints a soft ring by distance from the centre, after stretching uv from 0..1 to -1..1.
    /// Alpha is 1 at distance 0.88 and falls to 0 at 0.1 to either side, so the band runs from 0.78
    /// to 0.98 and stays just inside the texture's edge. A distance of 0.93, for instance, gives 1
    /// - 0.05 × 10 = 0.5. The material is built once and shared by the rings.
    /// </summary>
    private static Material Hoop { get; } =
        Material.Unlit(
            Color.White,
            Blending.Alpha,
            Texture.Paint(
                128,
                128,
                uv =>
                    Color.White.WithAlpha(Maths.Clamp01(1f - MathF.Abs((uv * 2f - Vector2.One).Length() - 0.88f) * 10f))
            )
        );

    /// <summary>Drawn over the soot and dust that rise with it.</summary>
    private static Material Flame { get; } = InFront(EffectMaterials.Smoke.Copy());

    /// <summary>
    /// Changes the material it is given and returns that same one. Flame therefore passes a copy;
    /// handing over the shared smoke material would lift soot and dust as well and undo the
    /// layering.
    /// </summary>
    private static Material InFront(Material material)
    {
        material.SortOrder = 1;
        return material;
    }

    /// <summary>Adds a child with the first burst, and the others below it, so that they play together.</summary>
    public static ParticleEmitter AddBursts(
        this SceneObject parent,
        Vector3 angles,
        bool playOnEnable,
        params Burst[] bursts
    )
    {
        var lead = parent.AddChild("Particles");
        // Only the lead is turned. The other holders are its children and inherit the angles, so
        // turning them too would apply the rotation twice.
        lead.Transform.LocalAngles = angles;
        // At least one burst is required: Skip accepts an empty list, but bursts[0] below would
        // throw.
        foreach (var burst in bursts.Skip(1))
            Add(lead.AddChild("Particles"), burst);
        // The caller gets the lead emitter, whose transform carries the other layers. BlastEffects
        // uses this to raise a whole explosion by moving one object.
        return Add(lead, bursts[0]);

        ParticleEmitter Add(SceneObject holder, Burst burst) =>
            holder.Add<ParticleEmitter>(emitter =>
                (emitter.Material, emitter.Style, emitter.PlayOnEnable) = (burst.Material, burst.Style, playOnEnable)
            );
    }
}

/// <summary>One layer of an effect.</summary>
internal sealed record Burst(Material Material, ParticleStyle Style)
{
    /// <summary>
    /// Copies the record with a changed style and keeps the same material object, so a variant must
    /// not alter the material itself.
    /// </summary>
    public Burst With(Func<ParticleStyle, ParticleStyle> change) => this with { Style = change(Style) };
}
