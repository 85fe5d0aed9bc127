/*
 * Shows a bullet hit as a decal and a burst of particles. OnStart fills a ring of inactive decals
 * for each DecalInfo and must run before the first hit on a known material. SpawnBulletHitEffects
 * then finds the kind, moves the next decal of its ring to the hit, and spawns a burst that is
 * destroyed after a few seconds. Materials, m_DecalInfo, _decals and _lastUsed all share the kind
 * as their index.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Weapons.Impacts.Standalone;

/// <summary>Marks surfaces by the name of their material, from a fixed ring of decals for each.</summary>
public sealed class WPN_Decal_Manager : Singleton<WPN_Decal_Manager>
{
    private const float DecalUnit = 0.1f;
    private const float ParticleSeconds = 3f;

    [Authored]
    public int PoolSize = 30;

    /// <summary>Material names, in the order of <see cref="m_DecalInfo"/>. The first one contained in a surface's name wins.</summary>
    [Authored]
    public List<string> Materials = [];

    [Authored]
    public List<DecalInfo> m_DecalInfo = [];

    private SceneObject[][] _decals = [];
    private int[] _lastUsed = [];

    /// <summary>An unknown material gets no decal, and the first kind's particles.</summary>
    public void SpawnBulletHitEffects(Vector3 position, Vector3 normal, string material, SceneObject hitObject)
    {
        var kind = Materials.FindIndex(name => material.Contains(name, StringComparison.Ordinal));
        if (kind >= 0 && _decals[kind].Length > 0)
            PlaceDecal(kind, position, normal, hitObject.Transform);

        var effects = m_DecalInfo[Math.Max(kind, 0)].PS_HitEffects;
        if (effects.Count == 0)
            return;
        var burst = Chance.Pick(effects).Spawn(position, Quaternion.FromTo(Vector3.Forward, normal));
        burst.Get<ParticleEmitter>()?.Play();
        burst.Destroy(ParticleSeconds);
    }

    protected override void OnStart()
    {
        _lastUsed = new int[m_DecalInfo.Count];
        _decals = [.. m_DecalInfo.Select(MakeRing)];
    }

    private SceneObject[] MakeRing(DecalInfo info)
    {
        // A kind without decal templates gets an empty ring. The length check before PlaceDecal
        // relies on that.
        var ring = new SceneObject[info.m_PFDecals.Count > 0 ? PoolSize : 0];
        for (var i = 0; i < ring.Length; i++)
            ring[i] = MakeDecal(info);
        return ring;
    }

    private SceneObject MakeDecal(DecalInfo info) =>
        Chance.Pick(info.m_PFDecals).Root.Copy(Transform, decal => decal.SetActive(false));

    private void PlaceDecal(int kind, Vector3 position, Vector3 normal, Transform surface)
    {
        var info = m_DecalInfo[kind];
        // Steps before use: with 30 decals the slots run 1 to 29, then 0, and from there on the
        // oldest mark is moved.
        _lastUsed[kind] = (_lastUsed[kind] + 1) % PoolSize;

        // A decal is destroyed with the object that it marks.
        ref var decal = ref _decals[kind][_lastUsed[kind]];
        // The ref local writes a replacement back into the ring.
        decal = decal.OrNull() ?? MakeDecal(info);
        decal.SetActive(true);

        var roll = Quaternion.AngleAxis(Chance.Range(info.rotMinMax.X, info.rotMinMax.Y), Vector3.Forward);
        var size = Chance.Range(info.scaleMinMax.X, info.scaleMinMax.Y);
        decal.Transform.SetPose(position, Quaternion.FromTo(Vector3.Forward, -normal) * roll);
        decal.Transform.SetParent(surface);
        // Local scale multiplies with the parent's, so the surface's scale is divided out: size 2
        // on a surface scaled 4 gives 2 / 4 * 0.1 = 0.05, which shows as 0.2.
        decal.Transform.LocalScale =
            new Vector3(size / surface.LocalScale.X, size / surface.LocalScale.Y, 1f) * DecalUnit;
    }
}
