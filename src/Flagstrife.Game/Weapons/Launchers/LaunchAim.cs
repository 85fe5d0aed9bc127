using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Shots;

namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>Turns a projectile from where it starts towards what its owner aims at.</summary>
internal static class LaunchAim
{
    /// <summary>Another player's aim is known only by how the weapon is held.</summary>
    public static Quaternion From(Transform start, WeaponBase weapon)
    {
        if (weapon.Inventory.IsLocalPlayer())
            return AtCrosshair(start, weapon.Inventory.weaponManager.laserBeam);
        return weapon.references.weaponfirer is { raycastHitDataAvailable: true } bot
            ? Quaternion.Look(bot.hit.Point - start.Position)
            : start.Rotation;
    }

    /// <summary>A hit between the camera and the start is no target: the shot would fly backwards.</summary>
    public static Quaternion AtCrosshair(Transform start, LaserBeam aim)
    {
        if (aim.RaycastCameraTransform is not { } camera)
            return start.Rotation;
        var line = aim.hitForFire.Point - start.Position;
        return aim.raycastHitObject && Vector3.Dot(line, camera.Forward) > 0f ? Quaternion.Look(line) : camera.Rotation;
    }
}
