using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Explosions;

namespace Flagstrife.Game.Weapons.Projectiles;

/// <summary>A rocket that leaves gas where it strikes something solid, its owner included.</summary>
public sealed class GasBomb : rocket
{
    [Authored]
    public Template gasParticles;

    protected override void OnCollisionEnter(Collision collision) => LeaveGas();

    /// <summary>Rounds pass the players' capsules and meet their hit zones, which stand for the body.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer is GameLayers.PlayerDetector or GameLayers.LocalPlayerDetector && !IsOwners(other))
            LeaveGas();
        else
            base.OnTriggerEnter(other);
    }

    private void LeaveGas()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        Burst(Constants.BulletPoolName, Quaternion.Identity);
        var cloud = Pools.Get(Constants.BulletPoolName).Spawn(gasParticles, Transform.Position, Quaternion.Identity);
        if (cloud.Get<GasDamage>() is { } gas)
            (gas.owner, gas.damage, gas.sourceWeaponId) = (owner, damage, sourceWeaponId);
    }
}
