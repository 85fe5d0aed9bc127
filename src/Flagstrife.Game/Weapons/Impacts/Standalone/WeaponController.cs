/*
 * Casts a ray from the main camera at each left click and passes the hit to WPN_Decal_Manager.
 * Without a camera, a hit or a manager the click does nothing.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Impacts.Standalone;

/// <summary>Marks whatever the camera looks at, at each click. A surface's tag names its material.</summary>
public sealed class WeaponController : Script
{
    private const float Reach = 1000f;
    /// <summary>
    /// Every layer except Char: the shift sets that layer's bit and the complement clears it, so
    /// the ray ignores objects there.
    /// </summary>
    private const int Mask = ~(1 << GameLayers.Char);

    protected override void OnFrame()
    {
        if (
            Input.WasPressed(Key.MouseLeft)
            && SceneCamera.Main?.Transform is { } eye
            && Physics.Raycast(eye.Position, eye.Forward, out var hit, Reach, Mask)
        )
            WPN_Decal_Manager.Instance?.SpawnBulletHitEffects(
                hit.Point,
                hit.Normal,
                hit.Collider.Tag,
                hit.Collider.SceneObject
            );
    }
}
