/*
 * Draws one gun per public method into the sketch it is given. The barrel points along z, y is up,
 * and the right fist is near the origin. Besides the meshes, a recipe leaves anchors that
 * FirstPersonModel reads: the foregrip decides the left arm, and the magazine seat and action
 * pivot place the joints that clips move. Recipes that do not call Handguard set Foregrip
 * themselves, and those that do not call BoxMagazine set MagazineSeat. A colour set on a builder
 * holds for what is drawn on it afterwards, so the order of the calls matters.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using static Flagstrife.Content.Kits.Meshes.Palette;
using static Flagstrife.Content.Weapons.Art.WeaponSketch;

namespace Flagstrife.Content.Weapons.Art.Recipes;

/// <summary>Submachine guns, assault rifles and machine guns.</summary>
internal static class Automatics
{
    /// <summary>
    /// Neighbouring parts share their z values: the receiver ends at 0.17 where the handguard
    /// starts, and that ends at 0.3 where the barrel starts. Change one and the other must follow,
    /// or a gap opens.
    /// </summary>
    public static void Hornet(WeaponSketch gun)
    {
        gun.Livery = Slate;
        gun.Grip();
        gun.Receiver(-0.07, 0.17);
        gun.Handguard(0.17, 0.3, 0);
        gun.Barrel(0.3, 0.34);
        gun.Tip(0.02, 0.012);
        gun.WireStock(-0.07);
        gun.BoxMagazine(0.115, 0.19, 0.05, 0.032);
        gun.IronSights(-0.02, 0.285);
    }

    public static void Viper(WeaponSketch gun)
    {
        gun.Livery = Teal.Shade(0.65);
        // One outline makes body and stock. Its lower edge rises to 0.04 between z -0.07 and 0.12,
        // which leaves room for the fist and the trigger.
        gun.Furniture.Extrude(
            [
                (-0.25, 0.1),
                (0.2, 0.1),
                (0.21, 0.02),
                (0.18, -0.045),
                (0.14, -0.045),
                (0.12, 0.04),
                (-0.07, 0.04),
                (-0.1, -0.03),
                (-0.25, -0.045),
            ],
            0.052,
            0.012
        );
        gun.Grip();
        // The butt pad starts at -0.248, 0.002 inside the body's end at -0.25, so no gap shows
        // between them.
        gun.Metal.Color(Rubber)
            .Block((-0.026, -0.048, -0.268), (0.026, 0.102, -0.248), 0.006)
            .Beam((0, -0.052, -0.02), (0, -0.04, 0.16), (0.022, 0.014));
        // The magazine lies flat along the top. Its underside at 0.098 is sunk 0.002 into the
        // body, whose top is at 0.1.
        gun.Magazine.Color(Brass.Shade(0.8), gloss: 0.6).Block((-0.02, 0.098, -0.1), (0.02, 0.118, 0.13), 0.005);
        // A bridge over the magazine: its underside at 0.12 clears the magazine's top at 0.118,
        // and its top at 0.132 is the foot of the sight below.
        gun.In(Polymer)
            .Extrude(
                [(0.06, 0.12), (0.06, 0.132), (0.17, 0.132), (0.2, 0.095), (0.14, 0.095), (0.135, 0.12)],
                0.03,
                0.003
            );
        gun.RedDot(0.1, square: true, foot: 0.132);
        gun.Barrel(0.2, 0.25, y: 0.07);
        gun.Tip(0.025);
        (gun.Foregrip, gun.MagazineSeat) = ((0, 0.0, 0.165), (0, 0.11, -0.04));
    }

    public static void Cicada(WeaponSketch gun)
    {
        gun.Livery = White.Shade(0.85);
        gun.Grip();
        gun.Receiver(-0.05, 0.23, width: 0.036);
        gun.Furniture.Extrude(
            [(0.07, 0.07), (0.23, 0.07), (0.23, 0.03), (0.17, 0.02), (0.15, -0.065), (0.06, -0.065), (0.085, 0)],
            0.044,
            0.007
        );
        gun.BoxMagazine(0.122, 0.2, -0.012, 0.032);
        gun.Rail(-0.02, 0.23);
        gun.RedDot(0.04, square: true);
        gun.Barrel(0.23, 0.25, y: 0.06);
        gun.Tip(0.13, 0.019);
        gun.WireStock(-0.05, -0.22);
        // There is no handguard here, so the support point is set by hand, inside the front of the
        // body. If it were null, the left arm would close over the right fist.
        gun.Foregrip = (0, 0.04, 0.2);
    }

    public static void Rattler(WeaponSketch gun)
    {
        gun.Livery = Wood;
        gun.Grip(gun.Furniture);
        gun.Receiver(-0.08, 0.19);
        gun.SolidStock(-0.07, -0.32);
        gun.Barrel(0.19, 0.44);
        // Ten cooling rings, each 0.008 long and 0.016 apart. The first starts at 0.2 and the last
        // ends at 0.352, short of the barrel's end at 0.44.
        gun.In(Gunmetal)
            .Row(10, (0, 0, 0.016), _ => gun.Metal.Cylinder((0, Bore, 0.2), (0, Bore, 0.208), 0.017, sides: 8));
        gun.Furniture.Block((-0.02, 0.03, 0.2), (0.02, 0.066, 0.36), 0.009);
        gun.Tip(0.04);
        // The drum's axis runs along the gun. The steel hub is 0.005 longer at each end, so it
        // shows on both faces.
        gun.Magazine.Cylinder((0, -0.015, 0.095), (0, -0.015, 0.145), 0.075, sides: 14, bevel: 0.008)
            .Color(Steel)
            .Cylinder((0, -0.015, 0.09), (0, -0.015, 0.15), 0.014);
        gun.IronSights(-0.03, 0.46);
        (gun.Foregrip, gun.MagazineSeat) = ((0, 0.042, 0.28), (0, 0.045, 0.12));
    }

    public static void Kestrel(WeaponSketch gun)
    {
        Rifle(gun, Tan, 0.4, 0.52);
        gun.TubeStock(-0.07);
        gun.BoxMagazine(0.12);
        // The rail stops 0.01 short of the handguard, which ends at 0.4.
        gun.Rail(-0.04, 0.39);
        gun.RedDot(0.05);
    }

    public static void Ranger(WeaponSketch gun)
    {
        Rifle(gun, Olive, 0.34, 0.46);
        gun.SolidStock(-0.07, -0.29);
        gun.BoxMagazine(0.12, 0.14, 0.015);
        // A carrying handle: the outline runs forward along the top and back along the underside
        // at about 0.125, which leaves an opening above the receiver.
        gun.In(Gunmetal)
            .Extrude(
                [
                    (-0.035, 0.105),
                    (-0.03, 0.14),
                    (0.12, 0.136),
                    (0.14, 0.105),
                    (0.115, 0.105),
                    (0.11, 0.124),
                    (0, 0.126),
                    (-0.005, 0.105),
                ],
                0.016,
                0.003
            );
        // The post under the front sight. Its flat top, from 0.375 to 0.388, takes in the sight's
        // place at 0.382.
        gun.Metal.Extrude([(0.345, 0.07), (0.375, 0.13), (0.388, 0.13), (0.395, 0.07)], 0.012);
        gun.IronSights(-0.02, 0.382, 0.156, 0.138);
    }

    public static void Taiga(WeaponSketch gun)
    {
        gun.Livery = Rust.Mix(Wood, 0.4);
        gun.Grip(gun.Furniture);
        gun.Receiver(-0.07, 0.2);
        gun.Handguard(0.2, 0.35, 0);
        // The gas tube runs above the handguard and bends down to the bore at 0.455, which is
        // within the barrel's length of 0.35 to 0.55.
        gun.In(Gunmetal)
            .Tube([(0, 0.103, 0.34), (0, 0.103, 0.42), (0, Bore, 0.455)], 0.009)
            .Block((-0.025, 0.05, 0.345), (0.025, 0.108, 0.357), 0.008);
        gun.Barrel(0.35, 0.55);
        gun.Tip(0.025, 0.013);
        gun.SolidStock(-0.07);
        // The colour has to be set before BoxMagazine draws, as it does not reach back to what is
        // already there.
        gun.Magazine.Color(Copper.Shade(0.8), gloss: 0.3);
        gun.BoxMagazine(0.125, 0.19, 0.085);
        gun.IronSights(0.13, 0.53, 0.134, 0.095, -0.16);
    }

    public static void Mantis(WeaponSketch gun)
    {
        gun.Livery = GrassDark;
        gun.Grip();
        gun.Furniture.Extrude(
            [
                (-0.28, 0.105),
                (0.1, 0.108),
                (0.27, 0.095),
                (0.27, 0.052),
                (0.1, 0.036),
                (-0.18, 0.03),
                (-0.21, -0.03),
                (-0.28, -0.035),
            ],
            0.05,
            0.012
        );
        gun.Metal.Color(Rubber)
            .Block((-0.025, -0.038, -0.297), (0.025, 0.107, -0.278), 0.006)
            .Beam((0, -0.055, 0), (0, 0.04, 0.12), (0.014, 0.01));
        // The slots are 0.052 wide on a body of 0.05. They stand out by 0.001 on each side; at
        // equal width they would be lost in its surface.
        gun.In(Black)
            .Row(4, (0, 0, 0.03), _ => gun.Metal.Box((0, 0.076, 0.14), (0.052, 0.018, 0.012), angles: (20, 0, 0)));
        // The negative z puts the magazine behind the fist, in the rear part of the body.
        gun.BoxMagazine(-0.125, 0.16, 0.035);
        // Drawn on the action and not on the metal, so that it moves with that joint. It sticks
        // out 0.01 on each side of the body.
        gun.Action.Box((0, 0.095, 0.08), (0.07, 0.008, 0.014), 0.002);
        gun.Rail(-0.05, 0.14, 0.112);
        gun.RedDot(0.04, foot: 0.116);
        gun.Barrel(0.27, 0.4);
        gun.Tip(0.045);
        gun.Foregrip = (0, 0.055, 0.21);
    }

    public static void Paladin(WeaponSketch gun)
    {
        gun.Livery = Brass.Mix(Dirt, 0.6);
        gun.Grip();
        gun.Receiver(-0.07, 0.2, gun.Furniture, 0.048);
        gun.Handguard(0.19, 0.39, 3);
        gun.Furniture.Extrude(
            [
                (-0.07, 0.1),
                (-0.13, 0.1),
                (-0.15, 0.116),
                (-0.29, 0.112),
                (-0.29, -0.025),
                (-0.24, -0.025),
                (-0.2, 0.04),
                (-0.07, 0.045),
            ],
            0.04,
            0.008
        );
        gun.Metal.Color(Rubber).Block((-0.021, -0.028, -0.308), (0.021, 0.114, -0.288), 0.006);
        gun.BoxMagazine(0.125, 0.125, 0.006, 0.07);
        gun.Rail(-0.05, 0.39);
        gun.RedDot(0.05, square: true);
        gun.Barrel(0.39, 0.56, 0.011);
        gun.Tip(0.055, 0.016);
    }

    public static void Ox(WeaponSketch gun)
    {
        gun.Livery = Slate.Shade(0.8);
        gun.Grip();
        gun.Receiver(-0.08, 0.23, width: 0.058);
        gun.Handguard(0.23, 0.4, 5);
        gun.SolidStock(-0.08, -0.32);
        gun.Barrel(0.4, 0.62, 0.013);
        gun.Tip(0.05, 0.018);
        gun.Bipod(0.42);
        gun.In(Polymer).Tube([(0.02, 0.1, 0.3), (0.045, 0.145, 0.29), (0.045, 0.145, 0.19)], 0.008);
        // The box sits off centre, from x -0.065 to 0.05. The yellow stripe shares its middle at
        // -0.0075 and is 0.002 wider, so it shows on both sides.
        gun.Magazine.Color(Olive)
            .Block((-0.065, -0.085, 0.085), (0.05, 0.04, 0.18), 0.01)
            .Color(Yellow)
            .Box((-0.0075, -0.02, 0.133), (0.117, 0.012, 0.05));
        gun.IronSights(0, 0.58, 0.136);
        gun.MagazineSeat = (0, 0.03, 0.13);
        // The arc gives x and y, and z stays at 0.13 for the whole belt. AddCartridges takes these
        // in the order in which they are added and ignores those beyond the count it is asked for.
        foreach (var link in Outlines.Arc((-0.028, 0.05), 0.042, 95, 200, 7))
            gun.Cartridges.Add((link.Value.X, link.Value.Y, 0.13));
    }

    public static void Cyclone(WeaponSketch gun)
    {
        gun.Livery = Yellow.Shade(0.85);
        gun.Grip();
        gun.Furniture.Block((-0.055, 0.04, -0.08), (0.055, 0.16, 0.2), 0.02);
        gun.In(Gunmetal)
            .Cylinder((0, 0.1, 0.2), (0, 0.1, 0.32), 0.055, bevel: 0.008)
            .Cylinder((0, 0.1, -0.14), (0, 0.1, -0.08), 0.04, bevel: 0.008);
        gun.In(Polymer).Tube([(0, 0.15, -0.04), (0, 0.2, 0), (0, 0.2, 0.14), (0, 0.15, 0.18)], 0.011);
        gun.In(Black).Row(4, (0, 0, 0.04), _ => gun.Metal.Box((0, 0.1, 0), (0.112, 0.05, 0.014)));
        gun.Magazine.Color(Olive).Cylinder((-0.07, -0.03, 0.15), (0.07, -0.03, 0.15), 0.075, sides: 12, bevel: 0.01);
        // Moves the origin onto the barrels' axis, so that the turns about z go round it.
        // ActionPivot below has the same height of 0.1; if the two differed, the cluster would
        // wobble when it spins.
        using (gun.Action.At((0, 0.1, 0)))
        {
            gun.Action.Around(6, _ => gun.Action.Pipe((0.03, 0, 0.32), (0.03, 0, 0.76), 0.01, 0.006, 6), (0, 0, 1));
            // The clamps have a radius of 0.046. The barrels reach 0.03 + 0.01 = 0.04 from the
            // axis, so the clamps enclose them.
            gun.Action.Color(Polymer)
                .Row(3, (0, 0, 0.13), _ => gun.Action.Cylinder((0, 0, 0.45), (0, 0, 0.47), 0.046, sides: 6));
        }
        (gun.Muzzle, gun.ActionPivot, gun.MagazineSeat) = ((0, 0.1, 0.76), (0, 0.1, 0.32), (0, 0.03, 0.15));
        (gun.Foregrip, gun.Eye) = ((0, 0.052, 0.28), (0, 0.22, -0.3));
    }

    /// <summary>
    /// The parts that Kestrel and Ranger share; stock, magazine and sights are left to them. The
    /// guard's end is also the barrel's start, so the values must rise from 0.18 through guardEnd
    /// to barrelEnd.
    /// </summary>
    private static void Rifle(WeaponSketch gun, Color livery, double guardEnd, double barrelEnd)
    {
        gun.Livery = livery;
        gun.Grip();
        gun.Receiver(-0.07, 0.18);
        gun.Handguard(0.18, guardEnd);
        gun.Barrel(guardEnd, barrelEnd);
        gun.Tip(0.045);
    }
}
