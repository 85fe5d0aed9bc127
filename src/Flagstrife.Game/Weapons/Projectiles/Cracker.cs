using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Projectiles;

/// <summary>A firework that rises along its up axis and bursts.</summary>
public sealed class Cracker : Script
{
    [Authored]
    public Template crackerParticle;

    /// <summary>Seconds of rise.</summary>
    [Authored]
    public float travelTime;

    /// <summary>Metres a second.</summary>
    [Authored]
    public float speed;

    private float _age;

    protected override void OnEnable() => _age = 0f;

    protected override void OnFrame()
    {
        _age += Clock.Delta;
        if (_age > travelTime)
        {
            // Not as a child, which would vanish with the cracker.
            Pools.Get(Constants.BulletPoolName).Spawn(crackerParticle, Transform.Position, Quaternion.Identity);
            Pools.Despawn(SceneObject);
        }
        Transform.Position += Transform.Up * (speed * Clock.Delta);
    }
}
