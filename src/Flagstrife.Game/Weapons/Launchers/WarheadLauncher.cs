/*
 * Holds the launch steps that warhead weapons share: a subclass's Launch calls Release with its
 * pool and pose, then finishes the returned projectile itself.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Weapons.Projectiles;

namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>Launches something that explodes, and tells the other players where and how it started.</summary>
public abstract class WarheadLauncher : ProjectileWeapon
{
    /// <summary>
    /// With the base ShowLoading, a reload of 2 seconds shows the new round after 0.8 seconds.
    /// </summary>
    protected override float RefillShare => 0.4f;

    protected T Release<T>(string poolName, Vector3 position, Quaternion rotation)
        where T : Warhead
    {
        FlashMuzzle();
        // Without authority the shot is only shown here and not reported.
        if (HasAuthorityToUse)
            Inventory.FireWeapon(position, rotation);
        var warhead = Pools.Get(poolName).Spawn(projectile, position, rotation).Require<T>();
        // Set on each release, since a pooled warhead may still carry its last shot's values.
        warhead.owner = Inventory.SceneObject;
        (warhead.sourceWeaponId, warhead.damage) = (weaponCommonProperties.weaponId, weaponCommonProperties.Damage);
        return warhead;
    }

    protected override float PlayReload()
    {
        PlaySound(Record.reloadSound);
        return base.PlayReload();
    }
}
