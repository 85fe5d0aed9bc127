/*
 * Makes the flash at a muzzle: an inactive child with a MuzzleControl and, below it, a flame
 * scaled to the ammunition. The flame's mesh and material are built once and shared by all
 * flashes, so a change to either shows on every gun.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Firearms;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>The burst of flame at a gun's mouth. A gun shows it for a shot, and it hides itself.</summary>
internal static class MuzzleFlash
{
    private static readonly Material Flame = Material.Unlit(new Color(1f, 1f, 1f, 0.85f), Blending.Alpha);
    private static readonly Mesh Star = MeshBuilder.Make("Muzzle flash", Model);

    /// <summary>Adds a hidden flash that points along its parent's z axis.</summary>
    public static Transform Add(SceneObject parent, WeaponUpgradeData weapon, Vector3 position = default)
    {
        var muzzle = parent.AddChild("Muzzle", position);
        muzzle.SetActive(false);
        muzzle.Add<MuzzleControl>();
        // Bows still get the muzzle and its control, so callers receive a transform as for any
        // gun, but no flame is drawn.
        if (weapon.kind is WeaponKind.Bow or WeaponKind.Crossbow)
            return muzzle.Transform;

        var flame = muzzle.AddChild("Flame");
        // The scale sits on the flame and not on the muzzle, so the transform that is returned
        // stays unscaled.
        flame.Transform.LocalScale = new Vector3(SizeOf(weapon.ammoCategory));
        flame.Add<MeshRenderer>(renderer =>
            (renderer.Mesh, renderer.Material, renderer.CastShadows) = (Star, Flame, false)
        );
        return muzzle.Transform;
    }

    /// <summary>
    /// Categories not named here get the largest flame. The middle tongue ends at 0.03 + 0.26 =
    /// 0.29, which becomes about 0.2 for a pistol and 0.39 at 1.35.
    /// </summary>
    private static float SizeOf(AmmoCategory ammunition) =>
        ammunition switch
        {
            AmmoCategory.Pistol or AmmoCategory.Smg => 0.7f,
            AmmoCategory.AssaultRifle => 1f,
            _ => 1.35f,
        };

    private static void Model(MeshBuilder mesh)
    {
        // The outer layer. Tongues with an even index are 0.085 long and those with an odd one
        // 0.12, which makes the star uneven.
        mesh.Color(Palette.Fire, glow: 1)
            .Around(
                5,
                i =>
                    mesh.Lathe(
                        (0, 0, 0.01),
                        (0, 1, 0.55),
                        [(0.002, 0), (0.016, 0.035), (0.001, 0.085 + 0.035 * (i % 2))],
                        4
                    ),
                (0, 0, 1)
            )
            .Lathe((0, 0, 0.03), (0, 0, 1), [(0.004, 0), (0.028, 0.07), (0.001, 0.26)], 5);
        // The smaller inner layer starts from -y instead of +y. Half a turn is two and a half
        // steps of 72 degrees, so its tongues fall between the outer ones.
        mesh.Color(Palette.Lamp, glow: 1)
            .Around(5, _ => mesh.Lathe(0, (0, -1, 0.2), [(0.004, 0), (0.014, 0.02), (0.001, 0.06)], 4), (0, 0, 1))
            .Lathe(0, (0, 0, 1), [(0.008, 0), (0.027, 0.035), (0.004, 0.13)], 6);
    }
}
