/*
 * Builds a clothed figure on a human rig, with a simple gun in its right hand if the weapon pose
 * calls for one. The outfit and the three gun meshes are made once per instance, and each call of
 * Build merges the outfit onto a new rig and hangs one of the meshes on it. The caller adds the
 * animator and sets the pose.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People;
using Flagstrife.Content.People.Outfits;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Merging;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Playtests.Scenarios.Looks;

/// <summary>A man in a fixed outfit with a plain gun, dressed at once, for judging poses.</summary>
internal sealed class Mannequin
{
    /// <summary>
    /// The same parts are merged into each figure, so a Build must not change the list.
    /// </summary>
    private readonly List<ClothPartsData> _outfit =
    [
        .. new (Cut Cut, string Fabric)[]
        {
            (Cut.Head, "MI_Skin_C2"),
            (Cut.Eyes, "MI_Skin_C2"),
            (Cut.Hands, "MI_Skin_C2"),
            (Cut.Crop, "BrownHair"),
            (Cut.Jacket, "Sand"),
            (Cut.Cargo, "Olive"),
            (Cut.Boots, "BrownLeather"),
        }.Select(part => new ClothPartsData(
            Cuts.Part(part.Cut, isMale: true),
            Wardrobe.Shared.fabrics[part.Fabric].ToMaterial(part.Fabric)
        )),
    ];

    /// <summary>
    /// Guns are modelled around the grip at the origin with the barrel along +z; this one reaches
    /// from -0.27 to 0.58.
    /// </summary>
    private readonly Mesh _rifle = MeshBuilder.Make(
        "Rifle",
        mesh =>
            mesh.Color(Palette.Black)
                .Block((-0.02, 0.04, -0.27), (0.02, 0.11, 0.36))
                .Block((-0.015, -0.05, -0.02), (0.015, 0.05, 0.02))
                .Block((-0.015, -0.08, 0.08), (0.015, 0.05, 0.14))
                .Cylinder((0, 0.085, 0.36), (0, 0.085, 0.58), 0.012)
    );

    private readonly Mesh _pistol = MeshBuilder.Make(
        "Pistol",
        mesh => mesh.Color(Palette.Black).Block((-0.015, 0.03, -0.03), (0.015, 0.07, 0.18))
    );

    /// <summary>A rocket tube, its bore 0.1 m over the grip, with the rocket's head out of its muzzle.</summary>
    private readonly Mesh _tube = MeshBuilder.Make(
        "Tube",
        mesh =>
            mesh.Color(Palette.Black)
                .Cylinder((0, 0.1, -0.5), (0, 0.1, 0.4), 0.03)
                .Block((-0.015, -0.05, -0.02), (0.015, 0.07, 0.02))
                .Cylinder((0, 0.1, 0.4), (0, 0.1, 0.73), 0.045)
    );

    public HumanRig Build(int weaponPose, bool shouldered = false)
    {
        var rig = new HumanRig(new SceneObject("Mannequin"));
        // The rest pose is recorded on the new rig, before anything has posed it.
        new BodyMerger(rig.RecordRestPose(), rig.AddSkin("Body")).Merge(_outfit);
        if (weaponPose is not (WeaponPoses.None or WeaponPoses.Hands))
        {
            // Relies on the order of the pose numbers: all up to Bat except Pistol count as long,
            // and higher ones get the short mesh.
            var isLong = weaponPose <= WeaponPoses.Bat && weaponPose != WeaponPoses.Pistol;
            // The tube takes precedence over the choice by length, but with None or Hands this is
            // not reached and shouldered has no effect.
            var mesh =
                shouldered ? _tube
                : isLong ? _rifle
                : _pistol;
            rig.RightHolder.SceneObject.Add<MeshRenderer>(renderer => renderer.Mesh = mesh);
        }
        return rig;
    }
}
