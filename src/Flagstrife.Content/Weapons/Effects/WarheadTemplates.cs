/*
 * Builds templates for grenades, rockets and gas rockets, which share one body and differ in
 * warhead class, speed, gravity and lifetime. AddBody puts the layer, mesh, collider, rigidbody
 * and warhead on the root and returns the warhead, and each template then sets what is its own.
 * AddTrail also serves the arrows and shurikens built in LauncherWiring.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Weapons.Projectiles;

namespace Flagstrife.Content.Weapons.Effects;

/// <summary>Builds the things that fly and explode.</summary>
public static class WarheadTemplates
{
    /// <summary>
    /// One sphere stands in for the shape of whatever mesh is passed, so a larger model does not
    /// collide any sooner.
    /// </summary>
    private const float BodyRadius = 0.08f;

    /// <summary>For one that was thrown off the map.</summary>
    private const float GrenadeSeconds = 15f;
    private const float RocketSpeed = 55f;

    /// <summary>Takes a path of <see cref="BlastEffects"/>, and the blast's radius in metres.</summary>
    public static Template Grenade(Mesh model, string explosion, float radius) =>
        new(
            "Grenade",
            root =>
            {
                // AddBody leaves gravity at the rigidbody's default, and nothing here turns it off
                // as the rockets do.
                AddBody<grenade>(root, model, explosion, radius).layerMask = GameLayers.SceneryMask;
                root.Add<TimedDespawn>(timer =>
                    (timer.delayTime, timer.poolName) = (GrenadeSeconds, Constants.ThrowablePoolName)
                );
                AddTrail(root, 0.35f, 0.05f, 0.01f);
            }
        );

    public static Template Rocket(Mesh model, float radius) =>
        new(
            "Rocket",
            root =>
            {
                // The speed is applied as a velocity change, so it does not depend on the body's
                // mass.
                var missile = AddBody<rocket>(root, model, BlastEffects.Missile, radius);
                (missile.speed, missile.forceMode) = (RocketSpeed, ForceMode.VelocityChange);
                // Relies on AddBody having added the rigidbody already.
                root.Require<Rigidbody>().UseGravity = false;
                root.Add<TimedDespawn>();
                AddTrail(root, 0.8f, 0.15f, 0.7f);
            }
        );

    /// <summary>It leaves a cloud of gas where it strikes.</summary>
    public static Template GasRocket(Mesh model, float radius) =>
        new(
            "Gas rocket",
            root =>
            {
                // Flies at 0.7 of the rocket's speed, 38.5 against 55, and also carries the gas
                // template it needs on impact.
                var bomb = AddBody<GasBomb>(root, model, BlastEffects.Plain, radius);
                (bomb.speed, bomb.forceMode) = (RocketSpeed * 0.7f, ForceMode.VelocityChange);
                bomb.gasParticles = HazardTemplates.Load(HazardTemplates.Gas);
                root.Add<TimedDespawn>();
                // Replaces the white fade that AddTrail has just set, so it must come after that
                // call.
                AddTrail(root, 0.8f, 0.15f, 0.7f).Colors = ColorRamp.Fading(Palette.Olive.WithAlpha(0.5f));
            }
        );

    private static T AddBody<T>(SceneObject root, Mesh model, string explosion, float radius)
        where T : Warhead, new()
    {
        root.Layer = GameLayers.Projectiles;
        root.AddMesh(model, -model.Bounds.Center);
        root.Add<SphereCollider>().Radius = BodyRadius;
        // At 55 units a second a body covers about 0.9 in a sixtieth of a second, several times
        // its own 0.16 width, and without continuous collision it could skip through a thin wall.
        root.Add<Rigidbody>(body => (body.Drag, body.ContinuousCollision) = (0f, true));
        return root.Add<T>(warhead =>
            (warhead.explosion, warhead.radiusOfEffect) = (BlastEffects.Load(explosion), radius)
        );
    }

    /// <summary>
    /// The trail gets a child object of its own. Callers pass an end width above the start width
    /// for smoke that spreads, as rockets do, or below it for a streak that tapers.
    /// </summary>
    internal static TrailRenderer AddTrail(SceneObject root, float seconds, float startWidth, float endWidth)
    {
        var trail = root.AddChild("Trail").Add<TrailRenderer>();
        (trail.Lifetime, trail.StartWidth, trail.EndWidth) = (seconds, startWidth, endWidth);
        (trail.Material, trail.Colors) = (EffectMaterials.Plain, ColorRamp.Fading(Palette.White.WithAlpha(0.5f)));
        return trail;
    }
}
