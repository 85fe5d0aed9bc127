/*
 * Draws handguns into a WeaponSketch, using the same axes as the long guns: z forward, y up.
 * Automatic lays down a complete slide pistol from two colours and a length, and Wasp, Marlin,
 * TwinJacks and Bulwark build on it; Marshal draws a revolver by itself. Additions follow the call
 * to Automatic because they rely on its parts or replace points such as Eye. Off-hand items go
 * into OffHand, which WeaponModel keeps apart from the right hand's meshes.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using static Flagstrife.Content.Kits.Meshes.Palette;

namespace Flagstrife.Content.Weapons.Art.Recipes;

internal static class Sidearms
{
    /// <summary>
    /// A z coordinate, negative because it lies behind the grip, on the shooter's side.
    /// </summary>
    private const double PistolEye = -0.4;

    public static void Wasp(WeaponSketch gun) => Automatic(gun, Khaki, Gunmetal, 0.15);

    public static void Marlin(WeaponSketch gun)
    {
        Automatic(gun, WoodDark, Steel, 0.185);
        // The hammer starts at the slide's rear edge, z -0.034. It is not part of Action, so it
        // stays put when the slide moves.
        gun.In(Black).Beam((0, 0.06, -0.034), (0, 0.074, -0.052), (0.008, 0.01));
        gun.Tip(0.022, 0.013);
    }

    public static void TwinJacks(WeaponSketch gun)
    {
        Automatic(gun, Red.Shade(0.7), Brass, 0.16);
        // The left pistol is a copy of the sketch as it stands here, with the livery worked into
        // its vertices. It must come after Automatic, and parts added to the sketch later would be
        // missing from it.
        gun.OffHand.Add(new WeaponModel("Left pistol", gun).Whole());
        gun.Eye = (-0.15, 0.08, -0.42);
    }

    public static void Marshal(WeaponSketch gun)
    {
        gun.Livery = Wood;
        gun.Furniture.Extrude(
            [(-0.016, 0.04), (0.018, 0.03), (0.008, -0.01), (0.002, -0.058), (-0.046, -0.054), (-0.036, 0)],
            0.03,
            0.008
        );
        gun.Trigger();
        gun.In(Steel)
            .Extrude([(-0.024, 0.034), (-0.006, 0.074), (0.014, 0.09), (0.095, 0.09), (0.095, 0.03)], 0.016, 0.003)
            .Cylinder((0, 0.075, 0.09), (0, 0.075, 0.25), 0.0105, sides: 8)
            .Block((-0.006, 0.05, 0.09), (0.006, 0.089, 0.235), 0.003);
        gun.In(Black).Beam((0, 0.072, -0.004), (0, 0.086, -0.028), (0.007, 0.008));
        gun.IronSights(0.018, 0.238, 0.101, 0.089, PistolEye);
        (gun.Muzzle, gun.ActionPivot) = ((0, 0.075, 0.25), (0, 0.06, 0.05));
        gun.Action.Cylinder((0, 0.06, 0.026), (0, 0.06, 0.078), 0.024, bevel: 0.003);
        // Five cartridges stand on a circle of 0.015 around the cylinder's axis at y 0.06. The
        // barrel's axis at 0.075 is higher by that same radius.
        foreach (var chamber in Outlines.Circle(0.015, 5))
            gun.Cartridges.Add((chamber.Value.X, 0.06 + chamber.Value.Y, 0.047));
    }

    /// <summary>
    /// The shield is wider in x than deep in z, which is what makes WeaponModel treat it as face on
    /// and turn it for side views and pictures.
    /// </summary>
    public static void Bulwark(WeaponSketch gun)
    {
        Automatic(gun, Navy, Gunmetal, 0.15);
        gun.Eye = (-0.17, 0.08, -0.42);

        // Four plates around an open slit to see through.
        gun.OffHand.Color(Navy, gloss: 0.3)
            .ExtrudeZ(
                [(-0.23, 0.16), (0.23, 0.16), (0.23, -0.36), (0.13, -0.48), (-0.13, -0.48), (-0.23, -0.36)],
                0.06,
                0.085,
                0.008
            )
            .ExtrudeZ([(-0.23, 0.26), (-0.17, 0.33), (0.17, 0.33), (0.23, 0.26)], 0.06, 0.085, 0.008)
            .Mirror(() => gun.OffHand.Block((0.15, 0.15, 0.061), (0.228, 0.27, 0.084)))
            .Color(Yellow)
            .Block((-0.2, 0.04, 0.085), (0.2, 0.09, 0.087))
            .Color(Steel, gloss: 0.4)
            .Tube([(0, 0.08, 0.06), (0, 0.06, 0), (0, -0.06, 0), (0, -0.08, 0.06)], 0.012)
            .Row(2, (0, 0.1, 0), _ => gun.OffHand.Block((-0.155, 0.155, 0.055), (0.155, 0.165, 0.09)));
    }

    /// <summary>
    /// The length is the z of the slide's front, and the other ends follow from it: for 0.15 the
    /// frame stops at 0.14 and the barrel at 0.155. It must stay well above 0.038, or the frame's
    /// outline folds back over the trigger.
    /// </summary>
    private static void Automatic(WeaponSketch gun, Color frame, Color slide, double length)
    {
        gun.Livery = frame;
        gun.Furniture.Extrude(
            [
                (-0.036, 0.052),
                (length - 0.01, 0.052),
                (length - 0.01, 0.034),
                (0.028, 0.032),
                (0.01, -0.058),
                (-0.04, -0.054),
                (-0.02, 0.03),
            ],
            0.028,
            0.005
        );
        gun.Trigger();
        gun.Barrel(0.05, length + 0.005, 0.007, 0.064);
        // The black box is off centre, spanning x -0.007 to 0.015, so it breaks through the
        // slide's side only at +x, as an ejection port.
        gun.Action.Color(slide, gloss: 0.5)
            .Block((-0.014, 0.05, -0.034), (0.014, 0.079, length), 0.005)
            .Color(Black)
            .Box((0.004, 0.073, 0.055), (0.022, 0.013, 0.03))
            .Row(4, (0, 0, 0.008), _ => gun.Action.Box((0, 0.063, -0.022), (0.029, 0.016, 0.003)));
        // Passing Action puts the sights on the slide, so they move with it.
        gun.IronSights(-0.024, length - 0.012, 0.09, 0.079, PistolEye, gun.Action);
        gun.Magazine.Beam((0, 0.02, 0), (0, -0.058, -0.015), (0.018, 0.028))
            .Box((0, -0.062, -0.015), (0.03, 0.01, 0.05), 0.003);
    }
}
