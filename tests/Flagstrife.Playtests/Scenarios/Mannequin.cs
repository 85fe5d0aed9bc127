/*
 * Builds a figure of plain solids, one to each bone of a human rig, so that a pose can be read
 * joint by joint. The part meshes are made once per instance by Model, and Build hangs them on the
 * bones of a new rig, together with a gun if the weapon pose needs one. Code in the Looks
 * namespace that says Mannequin gets the clothed class of that name instead.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People;
using Flagstrife.Engine.Animation;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Animation;
using static Flagstrife.Engine.Animation.HumanBone;

namespace Flagstrife.Playtests.Scenarios;

/// <summary>A jointed dummy with a gun, its left limbs orange, for judging poses apart from bodies and clothes.</summary>
internal sealed class Mannequin
{
    /// <summary>
    /// Covers each bone in HumanRig.All, so a bone added there gets a mesh without a change here.
    /// The meshes are shared by all rigs this instance builds.
    /// </summary>
    private readonly Dictionary<HumanBone, Mesh> _parts = HumanRig.All.ToDictionary(
        bone => bone,
        bone => MeshBuilder.Make(bone.ToString(), mesh => Model(mesh, bone))
    );

    /// <summary>
    /// The grip is at the origin and the barrel runs along +z, in the space of the right hand's
    /// holder.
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

    public HumanRig Build(int weaponPose)
    {
        var rig = new HumanRig(new SceneObject("Mannequin"));
        // Each part is a renderer on its bone and moves rigidly with it; no skinning is involved.
        foreach (var (bone, part) in _parts)
            rig[bone].SceneObject.Add<MeshRenderer>(renderer => renderer.Mesh = part);
        if (weaponPose is not (WeaponPoses.None or WeaponPoses.Hands))
        {
            // Pose numbers up to Bat, other than Pistol, get the rifle; those above it get the
            // pistol.
            var isLong = weaponPose <= WeaponPoses.Bat && weaponPose != WeaponPoses.Pistol;
            rig.RightHolder.SceneObject.Add<MeshRenderer>(renderer => renderer.Mesh = isLong ? _rifle : _pistol);
        }
        return rig;
    }

    /// <summary>
    /// Shapes are given in the bone's own space with the joint at the origin. Limbs hang down -y by
    /// the rig's bone length, so each ends where the next joint begins.
    /// </summary>
    private static void Model(MeshBuilder mesh, HumanBone bone)
    {
        var name = bone.ToString();
        // The side is read from the start of the bone's name: orange for left, blue for right,
        // plaster for the trunk and head.
        mesh.Smooth()
            .Color(
                name.StartsWith("Left") ? Palette.Orange
                : name.StartsWith("Right") ? Palette.Blue
                : Palette.Plaster
            );
        // The arms are run for their effect on the mesh, and the result is dropped. A colour holds
        // for the shapes after it, so the red bar on the front of the head shows where it faces.
        // Bones without an arm of their own get a small ball.
        _ = bone switch
        {
            Hips => mesh.Box((0, 0, 0), (0.32, 0.2, 0.2), 0.04),
            Spine => mesh.Box((0, 0.08, 0), (0.28, 0.2, 0.18), 0.04),
            Chest => mesh.Box((0, 0.11, 0), (0.34, 0.26, 0.22), 0.05),
            Neck => mesh.Capsule((0, 0, 0), (0, 0.08, 0), 0.045),
            Head => mesh.Sphere((0, 0.09, 0.01), (0.085, 0.11, 0.1))
                .Color(Palette.Red)
                .Box((0, 0.1, 0.09), (0.12, 0.03, 0.05)),
            LeftUpperArm or RightUpperArm => mesh.Capsule((0, 0, 0), (0, -HumanRig.UpperArmLength, 0), 0.052, 0.042),
            LeftForearm or RightForearm => mesh.Capsule((0, 0, 0), (0, -HumanRig.ForearmLength, 0), 0.042, 0.03),
            LeftHand or RightHand => mesh.Box((0, -0.045, 0), (0.03, 0.09, 0.08))
                .Box((0, -0.04, 0.055), (0.022, 0.05, 0.03)),
            LeftFingers or RightFingers => mesh.Box((0, -0.04, 0), (0.02, HumanRig.FingerLength, 0.08)),
            LeftThigh or RightThigh => mesh.Capsule((0, 0, 0), (0, -HumanRig.ThighLength, 0), 0.08, 0.058),
            LeftShin or RightShin => mesh.Capsule((0, 0, 0), (0, -HumanRig.ShinLength, 0), 0.056, 0.04),
            LeftFoot or RightFoot => mesh.Block(
                (-0.045, -HumanRig.AnkleHeight, -HumanRig.HeelReach),
                (0.045, 0, HumanRig.BallReach),
                0.015
            ),
            LeftToes or RightToes => mesh.Block((-0.045, -0.025, 0), (0.045, 0.02, 0.07), 0.01),
            _ => mesh.Sphere((0, 0, 0), 0.03),
        };
    }
}
