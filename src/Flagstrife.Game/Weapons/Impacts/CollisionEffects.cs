/*
 * Spawns particles from the impact pool at the contact point of a collision, then plays one random
 * sound from its list at its own position.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Impacts;

/// <summary>Puffs and knocks wherever its body strikes something.</summary>
public sealed class CollisionEffects : Script
{
    private const float Volume = 0.4f;

    [Authored]
    public Template particles;

    [Authored]
    public List<string> hitSoundNames = [];

    [Authored]
    public bool canSoundPlay = true;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject == SceneObject)
            return;
        Pools.Get(Constants.BulletImpactPoolName).Spawn(particles, collision.Point, Quaternion.Identity);
        // The switch mutes the sound only, as the particles are already out. An empty list is
        // silent too.
        if (canSoundPlay)
            Sfx.PlayAny(hitSoundNames, Transform, Volume);
    }
}
