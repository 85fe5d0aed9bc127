using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Projectiles;

namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>A ray decides the hit at the moment of release, as for a gun, and an arrow flies after it to be seen.</summary>
public abstract class ArrowShooter : ProjectileWeapon
{
    /// <summary>Metres.</summary>
    [Authored]
    public float range = 100f;

    protected override int? RoundPart => 2;

    protected override float RefillShare => 0.6f;

    protected override void Ready()
    {
        base.Ready();
        Firer.Range = range;
    }

    /// <summary>It reloads only by itself, once it is empty.</summary>
    protected override void Act()
    {
        ReloadInput = false;
        base.Act();
    }

    protected override void Launch(Vector3 position, Quaternion rotation)
    {
        var shaft = Pools.Get(Constants.BulletPoolName).Spawn(projectile, position, rotation).Require<arrow>();
        shaft.owner = Inventory.SceneObject;
        (shaft.sourceWeaponId, shaft.damage) = (weaponCommonProperties.weaponId, weaponCommonProperties.Damage);

        // The arrow takes the place of the ray's tracer and impact.
        Firer.showDamage = false;
        FireRays();
        Firer.showDamage = true;
    }
}
