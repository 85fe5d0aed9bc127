/*
 * Draws launchers and bows, whose loaded shot may be a mesh of its own. Rockets and arrows go on
 * the Projectile builder, and FirstPersonModel puts that mesh on a separate joint, so the shot can
 * move or vanish without the weapon. They are drawn where they rest when loaded, in the weapon's
 * own space. The drum and the bowstrings go on Action, and ActionPivot has to match the place they
 * turn or stretch about.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Weapons.Launchers;
using static Flagstrife.Content.Kits.Meshes.Palette;

namespace Flagstrife.Content.Weapons.Art.Recipes;

/// <summary>The weapons whose shots can be seen to fly.</summary>
internal static class Launchers
{
    public static void Toad(WeaponSketch gun)
    {
        gun.Livery = Khaki;
        gun.Grip();
        gun.TubeStock(-0.02, -0.25);
        // The frame bridges the drum. The top chamber reaches 0.065 + 0.042 + 0.026 = 0.133, just
        // below the strap's underside at 0.136.
        gun.Furniture.Extrude(
                [
                    (-0.03, 0.045),
                    (-0.03, 0.11),
                    (0.04, 0.152),
                    (0.27, 0.152),
                    (0.27, 0.136),
                    (0.08, 0.136),
                    (0.08, 0.045),
                ],
                0.04,
                0.005
            )
            .Block((-0.032, 0.06, 0.235), (0.032, 0.14, 0.35), 0.014);
        gun.In(Gunmetal).Pipe((0, 0.1, 0.34), (0, 0.1, 0.47), 0.029, 0.022);
        // The origin moves to the drum's axis, at the height that ActionPivot repeats below.
        // Neighbouring chambers are 0.042 apart but 0.052 wide, so they merge into one drum. The
        // top one lies at 0.107, nearly in line with the barrel at 0.1.
        using (gun.Action.At((0, 0.065, 0)))
            gun.Action.Color(Gunmetal, gloss: 0.4)
                .Around(
                    6,
                    _ => gun.Action.Cylinder((0, 0.042, 0.085), (0, 0.042, 0.23), 0.026, sides: 8, bevel: 0.004),
                    (0, 0, 1)
                );
        gun.RedDot(0.1, square: true, foot: 0.152);
        (gun.Muzzle, gun.ActionPivot, gun.Foregrip) = ((0, 0.1, 0.47), (0, 0.065, 0.15), (0, 0.066, 0.295));
        // No magazine is drawn, but its joint is still made, and this places it at the drum.
        gun.MagazineSeat = (0, 0.08, 0.12);
    }

    public static void Comet(WeaponSketch gun)
    {
        // The height shared by tube, wraps, rocket and muzzle; they stay in line only if all of
        // them use it.
        const double Axis = 0.1;
        gun.Livery = Wood;
        gun.Grip();
        // The second point of the lathe only gives the direction. The tube's length comes from the
        // last distance, 0.88, so it runs from the flared back at -0.5 to a mouth at 0.38.
        gun.In(Gunmetal)
            .Block((-0.014, 0.042, -0.02), (0.014, 0.08, 0.09))
            .Lathe(
                (0, Axis, -0.5),
                (0, Axis, 0),
                [(0.052, 0), (0.027, 0.11), (0.026, 0.84), (0.032, 0.85), (0.032, 0.88)]
            )
            .Block((-0.06, 0.11, 0.06), (-0.02, 0.155, 0.14), 0.008);
        gun.Furniture.Cylinder((0, Axis, -0.3), (0, Axis, -0.03), 0.038, bevel: 0.008)
            .Cylinder((0, Axis, 0.17), (0, Axis, 0.31), 0.033, bevel: 0.006);
        // The tail, with a radius of 0.018, sits in the tube of 0.026. The head of 0.046 is wider
        // than the tube and has to stay in front of the mouth: it reaches full width at 0.3 + 0.22
        // = 0.52, where the yellow band lies.
        gun.Projectile.Color(Olive, gloss: 0.3)
            .Lathe(
                (0, Axis, 0.3),
                (0, Axis, 1),
                [(0.018, 0), (0.018, 0.13), (0.046, 0.22), (0.046, 0.27), (0.012, 0.4), (0.008, 0.43)]
            )
            .Color(Yellow)
            .Cylinder((0, Axis, 0.535), (0, Axis, 0.55), 0.047, sides: 12);
        (gun.Muzzle, gun.Foregrip, gun.Eye) = ((0, Axis, 0.4), (0, 0.074, 0.24), (-0.02, 0.17, -0.22));
    }

    /// <summary>The rocket tube in drab, with a canister round.</summary>
    public static void Fogger(WeaponSketch gun)
    {
        const double Axis = 0.1;
        gun.Livery = Olive.Shade(0.8);
        gun.Grip();
        gun.In(Gunmetal)
            .Block((-0.014, 0.042, -0.02), (0.014, 0.08, 0.09))
            .Lathe((0, Axis, -0.45), (0, Axis, 0), [(0.05, 0), (0.034, 0.1), (0.033, 0.78), (0.04, 0.8), (0.04, 0.83)])
            .Block((-0.06, 0.11, 0.06), (-0.02, 0.155, 0.14), 0.008);
        gun.Furniture.Cylinder((0, Axis, -0.28), (0, Axis, -0.03), 0.042, bevel: 0.008)
            .Cylinder((0, Axis, 0.15), (0, Axis, 0.27), 0.038, bevel: 0.006);
        // Unlike the Comet's rocket, this round is narrower than its tube, 0.03 against 0.033, and
        // its full width starts inside. The mouth is at 0.38, so of the green band from 0.36 to
        // 0.39 only the front edge stands clear.
        gun.Projectile.Color(Khaki, gloss: 0.2)
            .Lathe(
                (0, Axis, 0.25),
                (0, Axis, 0.6),
                [(0.02, 0), (0.03, 0.05), (0.03, 0.25), (0.014, 0.33), (0.008, 0.35)]
            )
            .Color(Green)
            .Cylinder((0, Axis, 0.36), (0, Axis, 0.39), 0.031, sides: 12);
        (gun.Muzzle, gun.Foregrip, gun.Eye) = ((0, Axis, 0.36), (0, 0.074, 0.22), (-0.02, 0.17, -0.22));
    }

    /// <summary>The right fist is near the string, and the left on the riser.</summary>
    public static void Stalker(WeaponSketch bow)
    {
        // The depth of the limb tips. The string ends and ActionPivot use it too, so the string
        // stays on the bow when this changes.
        const double Tips = 0.12;
        bow.Livery = Wood.Shade(0.85);
        // The sign mirrors limb and string about y = 0. The two limbs start at 0.1 above and
        // below, where the leather grip ends.
        foreach (var side in (double[])[-1, 1])
        {
            bow.Furniture.Tube(
                [
                    (0, 0.1 * side, 0.31),
                    (0, 0.25 * side, 0.29),
                    (0, 0.4 * side, 0.2),
                    (0, 0.5 * side, Tips),
                    (0, 0.56 * side, 0.14),
                ],
                0.016,
                0.006
            );
            // Both halves of the string meet at y 0.03 and z 0.08, which is also where the arrow's
            // nock is set. Move one and the other must follow.
            bow.Action.Color(Plaster).Cylinder((0, 0.5 * side, Tips), (0, 0.03, Tips - 0.04), 0.0018, sides: 4);
        }
        bow.Metal.Color(Leather).Capsule((0, -0.1, 0.31), (0, 0.1, 0.31), 0.019, sides: 8);
        Arrow(bow.Projectile, new Vector3(0.014f, 0.03f, 0.08f), 0.68f);
        (bow.Muzzle, bow.ActionPivot, bow.Foregrip, bow.Eye) = (
            (0, 0.03, 0.5),
            (0, 0, Tips),
            (0, -0.03, 0.31),
            (-0.16, 0.14, -0.36)
        );
    }

    public static void Harpy(WeaponSketch bow)
    {
        // The depth of the limb tips, shared by the limbs, the string and ActionPivot.
        const double Tips = 0.36;
        bow.Livery = Pine;
        bow.Grip();
        bow.SolidStock(-0.05, -0.28);
        bow.Furniture.Extrude(
            [(-0.06, 0.046), (-0.06, 0.1), (0.08, 0.1), (0.09, 0.084), (0.47, 0.084), (0.47, 0.056), (0.3, 0.042)],
            0.038,
            0.007
        );
        bow.In(Polymer)
            .Mirror(() =>
                bow.Metal.Tube(
                    [(0, 0.08, 0.46), (0.12, 0.084, 0.45), (0.22, 0.088, 0.41), (0.28, 0.09, Tips)],
                    0.014,
                    0.007
                )
            );
        bow.In(Steel).Torus((0, 0.06, 0.515), 0.048, 0.005, (0.5, 1, 0), 8, 4);
        // The string runs from each tip back to z 0.11, the same depth as the arrow's nock, so the
        // bow is drawn as cocked.
        bow.Action.Color(Plaster)
            .Mirror(() => bow.Action.Cylinder((0.28, 0.09, Tips), (0, 0.09, 0.11), 0.002, sides: 4));
        Arrow(bow.Projectile, new Vector3(0f, 0.091f, 0.11f), 0.42f);
        bow.RedDot(0.04, foot: 0.1);
        (bow.Muzzle, bow.ActionPivot, bow.Foregrip) = ((0, 0.091, 0.5), (0, 0.09, Tips), (0, 0.052, 0.26));
    }

    /// <summary>
    /// Draws from the nock forward along z. The head overlaps the shaft by 0.01 and ends 0.045
    /// beyond it, so the Harpy's arrow reaches 0.11 + 0.42 + 0.045 = 0.575, past its muzzle at 0.5.
    /// </summary>
    private static void Arrow(MeshBuilder mesh, Vector3 nock, float length)
    {
        // The shift to the nock holds until the method returns, so all positions below count from
        // there.
        using var place = mesh.At(nock);
        mesh.Color(WoodLight).Cylinder(0, (0, 0, length), 0.004, sides: 6);
        mesh.Color(Steel, gloss: 0.6).Cone((0, 0, length - 0.01), (0, 0, length + 0.045), 0.011, 4);
        mesh.Color(Red)
            .Around(3, _ => mesh.Sheet((0, 0, 0.01), (0, 0.018, 0.015), (0, 0.015, 0.06), (0, 0, 0.095)), (0, 0, 1));
    }
}
