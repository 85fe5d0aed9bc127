/*
 * Spawns a decal from the bullet pool for each particle collision that the emitter reports, until
 * the pool has ten of them out.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Impacts;

/// <summary>Leaves a stain where drops of blood land.</summary>
public sealed class BloodParticleEffect : Script
{
    private const int MostStains = 10;

    /// <summary>It lies across its up axis.</summary>
    [Authored]
    public Template bloodDecal;

    [Authored]
    public ParticleEmitter particleSystem;

    protected override void OnCreate() => particleSystem.Collided += Stain;

    private void Stain(RaycastHit hit)
    {
        var pool = Pools.Get(Constants.BulletPoolName);
        // At the limit a new drop leaves nothing; older stains are not moved.
        if (pool.CountSpawned(bloodDecal) >= MostStains)
            return;
        var turn = Quaternion.AngleAxis(Chance.Range(0, 360), Vector3.Up);
        // The random turn applies first, about the decal's own up axis, so it never tilts the
        // stain off the surface.
        pool.Spawn(bloodDecal, hit.Point, Quaternion.FromTo(Vector3.Up, hit.Normal) * turn);
    }
}
