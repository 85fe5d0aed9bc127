/*
 * Spawns pooled rockets without any clip, reload or fire-rate check. The frame poll calls Fire,
 * which takes the direction from the crosshair and passes one pose both to FireExecution, for the
 * rocket in this world, and to the weapon manager's launch event.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Projectiles;

namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>A launcher outside the weapon framework, for trying rockets out: the local player fires it with R.</summary>
public sealed class RocketLauncher : ComponentBase
{
    [Authored]
    public Template rocketPrefab;

    [Authored]
    public PlayerManager playerManager;

    [Authored]
    public int weaponId = 37;

    public void Fire()
    {
        var aim = playerManager.weaponManager.laserBeam;
        // A hit that the beam already holds is used as it is. A ray is cast only when there is
        // none, and if that finds nothing too, the rocket leaves along this object's own rotation.
        if (!aim.hitForFire.Collider.Exists())
            aim.ShootRay(true);
        var rotation = aim.hitForFire.Collider.Exists()
            ? Quaternion.Look(aim.hitForFire.Point - Transform.Position)
            : Transform.Rotation;
        // Must come after the rotation, which reads the hit point.
        aim.ResetFireRaycastHit();
        FireExecution(Transform.Position, rotation);
        playerManager.weaponManager.SendRocketLaunchEvent(Transform.Position, rotation);
    }

    public void FireExecution(Vector3 position, Quaternion rotation)
    {
        var missile = Pools.Get(Constants.BulletPoolName).Spawn(rocketPrefab, position, rotation).Require<rocket>();
        (missile.owner, missile.sourceWeaponId) = (Transform.Root.SceneObject, weaponId);
        // A weapon id without an upgrade record gives a rocket of zero damage, not an exception.
        missile.damage =
            WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(weaponId)?.defaultParameters.damage ?? 0f;
        missile.Transform.LocalScale = new Vector3(Transform.Root.LocalScale.X);
    }

    protected override void OnFrame()
    {
        if (playerManager.IsLocalPlayer() && Input.WasPressed(Key.R))
            Fire();
    }
}
