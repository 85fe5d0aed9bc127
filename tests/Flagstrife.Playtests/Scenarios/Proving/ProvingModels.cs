/*
 * Models the plants, house, rifle and figure in code, as chains of calls on a MeshBuilder. Colour,
 * sway, smoothing and bone are settings that hold for the shapes added after them, so moving a
 * line can change the look of its neighbours. The origin of the plants and the house is at ground
 * level, and parts reach below it to hide uneven ground. Figure differs in joining two meshes, so
 * that each can use its own part of the texture.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Playtests.Scenarios.Proving;

/// <summary>The few models that stand on the proving ground.</summary>
internal static class ProvingModels
{
    public static Mesh Pine() =>
        MeshBuilder.Make(
            "Pine",
            m =>
            {
                // Starts half a unit below the ground, so that no gap shows on a slope.
                m.Color(Palette.Bark).Cylinder((0, -0.5, 0), (0, 2.5, 0), 0.28, 0.18, sides: 5);
                // Set after the trunk, which therefore does not sway.
                m.Sway(0.5)
                    .Rough(0.12)
                    .Vary(0.05)
                    .Gradient(Palette.Pine.Shade(0.85), Palette.Pine.Mix(Palette.LeafLight, 0.3));
                // Three cones, each 1.7 higher and 0.5 narrower than the last: they start at 1.6,
                // 3.3 and 5, and each foot hides the tip or upper part of the cone below.
                m.Row(3, (0, 1.7, 0), i => m.Cone((0, 1.6, 0), (0, 5, 0), 2.2 - i * 0.5, sides: 7));
            }
        );

    public static Mesh Oak() =>
        MeshBuilder.Make(
            "Oak",
            m =>
            {
                m.Color(Palette.Bark).Tube([(0, -0.5, 0), (0.1, 1.8, 0), (-0.1, 3.6, 0.1)], 0.36, 0.18, sides: 5);
                m.Sway(0.6)
                    .Rough(0.22)
                    .Vary(0.05)
                    .Gradient(Palette.Leaf.Shade(0.8), Palette.LeafLight)
                    .Blob((0, 4.8, 0), (2.2, 1.8, 2.2));
                // Three smaller blobs around the crown, at heights 3.6, 3.85 and 4.1 so that they
                // do not look like a ring.
                m.Around(3, i => m.Blob((1.6, 3.6 + i * 0.25, 0), (1.5, 1.2, 1.5), detail: 0));
            }
        );

    /// <summary>
    /// Centred just 0.2 above the origin, so the lower part is sunk in the ground.
    /// </summary>
    public static Mesh Rock() =>
        MeshBuilder.Make(
            "Rock",
            m => m.Color(Palette.Rock, grain: 0.6).Rough(0.2).Vary(0.04).Blob((0, 0.2, 0), (1.1, 0.8, 0.9), detail: 0)
        );

    /// <summary>
    /// Four blades turned about the middle, from 0.3 to 0.42 high. The full sway sets them moving
    /// more than the trees.
    /// </summary>
    public static Mesh Tuft() =>
        MeshBuilder.Make(
            "Tuft",
            m =>
                m.Sway(1)
                    .Gradient(Palette.Grass.Shade(0.9), Palette.LeafLight)
                    .Around(4, i => m.Sheet((0.05, 0, -0.04), (0.16, 0.3 + i * 0.04, 0), (0.05, 0, 0.04)))
        );

    public static Mesh House() =>
        MeshBuilder.Make(
            "House",
            m =>
            {
                // Reaches 2 units down, so the house has no gap below it where the ground falls
                // away.
                m.Color(Palette.Concrete, grain: 0.8).Block((-4.1, -2, -3.1), (4.1, 0.4, 3.1), bevel: 0.04);
                // The outline is given as z and y and drawn out 8 units along x, so the gables
                // face along x and the front wall lies at z = -3, where door and windows are set.
                m.Color(Palette.Plaster, grain: 0.5).Extrude([(-3, 0.4), (3, 0.4), (3, 3.2), (0, 5.2), (-3, 3.2)], 8);
                // Longer than the walls by 0.8, so the roof hangs over by 0.4 at each gable.
                m.Color(Palette.RoofTile, grain: 0.7)
                    .Extrude(
                        [(-3.6, 2.8), (0, 5.2), (3.6, 2.8), (3.6, 3.05), (0, 5.45), (-3.6, 3.05)],
                        8.8,
                        bevel: 0.04
                    );
                // Ends at 5.2 + 1 = 6.2; the island's smoke starts there, so the two must move
                // together.
                m.Color(Palette.Brick, grain: 1).Box((2.4, 5.2, 1), (0.7, 2, 0.7), bevel: 0.03);
                m.Color(Palette.WoodDark).Box((0, 1.45, -3), (1.1, 2.1, 0.16), bevel: 0.02);
                m.Color(Palette.Lamp, glow: 1).Sphere((0.9, 2.3, -3.15), 0.1);
                m.Mirror(() =>
                {
                    m.Color(Palette.White).Box((2.4, 1.9, -3), (1.4, 1.3, 0.14), bevel: 0.02);
                    // Two panes at x = 2.09 and 2.71, inside the frame. They are 0.17 deep against
                    // its 0.14, so their faces stand clear of it and do not flicker.
                    m.Color(Palette.Glass.Shade(0.6), gloss: 1)
                        .Row(2, (0.62, 0, 0), _ => m.Box((2.09, 1.9, -3), (0.54, 1.1, 0.17)));
                });
                // Posts from x = 5 to 12.8; the two rails below run 0.1 past them at each end.
                m.Color(Palette.Wood).Row(7, (1.3, 0, 0), _ => m.Box((5, 0.3, -3), (0.12, 1.6, 0.12), bevel: 0.02));
                m.Row(2, (0, 0.45, 0), _ => m.Beam((4.9, 0.45, -3), (12.9, 0.45, -3), (0.05, 0.12)));
                m.Color(Palette.Blue, gloss: 0.5)
                    .Smooth()
                    .Cylinder((-4.8, -0.2, -2.4), (-4.8, 0.95, -2.4), 0.35, sides: 14, bevel: 0.03);
            }
        );

    public static Mesh Rifle() =>
        MeshBuilder.Make(
            "Rifle",
            m =>
            {
                // The rifle points along z, from the butt at -0.38 to the muzzle at 0.52, so under
                // an unturned camera it points away from the viewer.
                m.Color(Palette.Gunmetal, gloss: 0.5).Box((0, 0, 0), (0.04, 0.065, 0.26), bevel: 0.006);
                // Ribs 0.009 deep at steps of 0.016 leave gaps of 0.007; the last stands at z =
                // 0.108.
                m.Row(14, (0, 0, 0.016), _ => m.Box((0, 0.036, -0.1), (0.022, 0.008, 0.009)));
                m.Pipe((0, 0.066, -0.02), (0, 0.066, 0.03), 0.02, 0.016).Box((0, 0.043, 0.005), (0.016, 0.012, 0.03));
                m.Color(Palette.Tan, gloss: 0.2).Box((0, 0.002, 0.24), (0.046, 0.05, 0.22), bevel: 0.012);
                // Again an outline in z and y, here 0.036 thick across x.
                m.Extrude(
                    [(-0.13, 0.025), (-0.38, 0.02), (-0.38, -0.09), (-0.33, -0.09), (-0.24, -0.025), (-0.13, -0.02)],
                    0.036,
                    bevel: 0.006
                );
                m.Color(Palette.Polymer, gloss: 0.3)
                    .Extrude([(0.03, -0.03), (0.095, -0.03), (0.125, -0.17), (0.065, -0.19)], 0.026, bevel: 0.003);
                m.Box((0, -0.075, -0.08), (0.03, 0.11, 0.042), bevel: 0.008, angles: (20, 0, 0));
                m.Color(Palette.Gunmetal, gloss: 0.8).Smooth().Cylinder((0, 0.005, 0.35), (0, 0.005, 0.52), 0.009);
            }
        );

    /// <summary>Bones: hips, then for the right and the left side a thigh, a shin and an arm. It wears two texture layers.</summary>
    public static Mesh Figure()
    {
        // Built apart from the body, because once combined the two sets of texture coordinates
        // could not be told apart.
        var shirt = MeshBuilder.Make(
            "Shirt",
            m =>
            {
                m.Smooth(60)
                    .Bone(0)
                    .LoftY(
                        [
                            ((0, 0.92, 0), (0.35, 0.24)),
                            ((0, 1.12, 0), (0.33, 0.23)),
                            ((0, 1.42, 0), (0.45, 0.28)),
                            ((0, 1.53, 0), (0.2, 0.16)),
                        ],
                        squareness: 0.3
                    );
                // Arm bones are 3 on the right and 6 on the left. The body's hands use the same
                // bones, so they follow the sleeves.
                m.Mirror(left => m.Bone(left ? 6 : 3).Capsule((0.24, 1.42, 0), (0.29, 1, 0.04), 0.07, 0.05, sides: 8));
            }
        );
        var rest = MeshBuilder.Make(
            "Body",
            m =>
            {
                m.Smooth(60).Bone(0).Color(Palette.SkinTan).Sphere((0, 1.66, 0.01), (0.1, 0.125, 0.11));
                m.Color(Palette.Olive, gloss: 0.3).Dome((0, 1.68, 0), (0.13, 0.13, 0.14));
                m.Flat().Color(Palette.Leather).Box((0, 1.24, -0.2), (0.3, 0.4, 0.17), bevel: 0.04);
                m.Mirror(left =>
                {
                    // The bones of a side are consecutive: the thigh, then the shin at +1 and the
                    // arm at +2.
                    var thigh = left ? 4 : 1;
                    m.Bone(thigh + 2).Color(Palette.SkinTan).Blob((0.295, 0.92, 0.05), 0.05);
                    m.Bone(thigh + 1).Color(Palette.Rubber).Box((0.1, 0.06, 0.04), (0.12, 0.12, 0.27), bevel: 0.03);
                    // Between heights 0.58 and 0.42 the weight passes from thigh to shin, so the
                    // knee bends smoothly. The leg has rings at just those heights; change them
                    // together.
                    m.Smooth(60).Color(Palette.Denim).Bones(thigh, (0, 0.58, 0), thigh + 1, (0, 0.42, 0));
                    m.LoftY([
                        ((0.1, 0.1, 0), (0.11, 0.12)),
                        ((0.1, 0.42, 0), (0.14, 0.15)),
                        ((0.1, 0.58, 0), (0.15, 0.16)),
                        ((0.09, 0.98, 0), (0.19, 0.22)),
                    ]);
                });
            }
        );
        // Squeezes the shirt into the second third of the texture's width, u from about 0.337 to
        // 0.663, and the lowest third of v. The body keeps to 0 to 0.33 in both, and the small
        // margins keep filtering from mixing the two.
        shirt.Uvs = [.. shirt.Uvs.Select(uv => (uv * 0.98f + new Vector2(1.01f, 0.01f)) * 0.3333f)];
        rest.Uvs = [.. rest.Uvs.Select(uv => uv * 0.33f)];
        return Mesh.Combine([(shirt, Matrix4x4.Identity), (rest, Matrix4x4.Identity)], "Figure");
    }
}
