using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Weapons.Impacts;

/// <summary>
/// Shows and sounds what shots and blades do. Each effect returns itself to its pool; one without a template is skipped.
/// </summary>
public sealed class BulletImpactItemHolder : DataHolder<BulletImpactItemHolder>
{
    /// <summary>Metres between an effect and its surface.</summary>
    private const float Lift = 0.01f;

    /// <summary>Metres from a hole's centre to the edge of its rim, on the largest hole.</summary>
    private const float MarkRadius = 0.115f;

    /// <summary>How far off a flat surface the ground under a mark's edge may lie, either way.</summary>
    private const float MarkDepth = 0.06f;

    /// <summary>It sprays along its right axis.</summary>
    public Template? impactBlood;
    public Template? impactMelee;
    public Template? swimmingParticle;
    public Template? tracer;
    public IReadOnlyList<string> playerImpactSoundNames = [];

    /// <summary>By ground type.</summary>
    public Dictionary<byte, BulletHitEffectObjects> surfaces = [];

    private static Pool Effects => Pools.Get(Constants.BulletImpactPoolName);

    public static byte GetGroundType(Collider collider) => GroundTypes.Of(collider.Tag);

    /// <summary>The type that the shooter sees, which knows roads and no snow.</summary>
    public static byte GetGroundType(Transform surface) =>
        surface.Tag switch
        {
            GameTags.Road => GroundTypes.GreyWall,
            GameTags.Snow => GroundTypes.Wood,
            var tag => GroundTypes.Of(tag),
        };

    /// <summary>A shot fired on this device. Its marks move with what was hit.</summary>
    public void CreateBulletImpact(Transform hit, Vector3 point, Vector3 normal)
    {
        var type = GetGroundType(hit);
        if (type == GroundTypes.Dummy)
            Bleed(hit.Root, point, normal);
        else
            Mark(type, point, normal, hit);
    }

    /// <summary>Another player's shot.</summary>
    public void CreateBulletImpact(byte groundType, Vector3 point, Vector3 normal)
    {
        if (groundType == GroundTypes.Dummy)
            ShowMeleeEffect(point, normal);
        else if (groundType != GroundTypes.NoEffect)
            Mark(groundType, point, normal, null);
    }

    /// <summary>Takes the point in the space of <paramref name="hit"/>. Nobody sees their own blood.</summary>
    public void ShowDamageOnPlayer(Transform hit, Vector3 point, Vector3 normal, int shooterHash, bool isLocal)
    {
        if (!isLocal && hit.Id != shooterHash)
            Bleed(hit, hit.TransformPoint(point), normal);
    }

    public void ShowMeleeEffect(Transform hit, Vector3 point, Vector3 normal) =>
        Sfx.Play(Constants.MeleeHit, Place(impactMelee, point + normal * Lift, Facing(-normal), hit));

    public void ShowMeleeEffect(Vector3 point, Vector3 normal) =>
        Sfx.Play(Constants.MeleeHit, Place(impactMelee, point + normal * Lift, Facing(-normal), null));

    public void ShowSwimmingEffect(Vector3 position) => Place(swimmingParticle, position, Quaternion.Identity, null);

    public void ShowTracer(Vector3 muzzle, Vector3 end) =>
        Place(tracer, muzzle, Facing(end - muzzle), null)?.Require<BulletTracer>().Range = Vector3.Distance(
            muzzle,
            end
        );

    private static Quaternion Facing(Vector3 direction) =>
        direction == Vector3.Zero ? Quaternion.Identity : Quaternion.FromTo(Vector3.Forward, direction);

    private static Transform? Place(Template? template, Vector3 position, Quaternion rotation, Transform? carrier)
    {
        if (template is null)
            return null;
        var effect = Effects.Spawn(template, position, rotation).Transform;
        effect.SetParent(carrier);
        return effect;
    }

    private void Mark(byte type, Vector3 point, Vector3 normal, Transform? carrier)
    {
        point += normal * Lift;
        var isKnown = surfaces.TryGetValue(type == GroundTypes.Plastic ? GroundTypes.Fabric : type, out var kind);
        kind ??= surfaces.GetValueOrDefault(GroundTypes.Wood);
        if (kind is { decals.Count: > 0 } && FitsOnSurface(point, normal))
            Place(Chance.Pick(kind.decals), point, Facing(-normal), carrier);
        if (isKnown)
            Sfx.PlayAny(kind!.hitSoundNames, Place(kind.particle, point, Facing(normal), carrier));
    }

    /// <summary>A hole by the edge of a roof or a post would hang in the air: the surface must go on all round it.</summary>
    private static bool FitsOnSurface(Vector3 point, Vector3 normal)
    {
        if (normal == Vector3.Zero)
            return false;
        normal = Vector3.Normalize(normal);
        var across = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.Up : Vector3.Right));
        var along = Vector3.Cross(normal, across);
        foreach (var side in (ReadOnlySpan<Vector3>)[across, -across, along, -along])
        {
            var above = point + side * MarkRadius + normal * MarkDepth;
            if (!Physics.Raycast(above, -normal, 2f * MarkDepth, GameLayers.SceneryMask, triggers: false))
                return false;
        }
        return true;
    }

    private void Bleed(Transform body, Vector3 point, Vector3 normal)
    {
        var rotation = normal == Vector3.Zero ? Quaternion.Identity : Quaternion.FromTo(Vector3.Right, normal);
        Place(impactBlood, point, rotation, body);
        Sfx.PlayAny(playerImpactSoundNames, body);
    }
}
