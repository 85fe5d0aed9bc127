/*
 * Fills a WeaponSketch with the parts of one gun per public method, in a space where z runs
 * forward along the barrel and y runs up. WeaponModel later multiplies the colours in Furniture by
 * the livery or a skin's colour, while Metal, Magazine and Action keep the colours given here. The
 * sketch is the only state the methods touch. Tip is handed sizes but no position, so it comes
 * after Barrel. Drover and Breaker share Pump for their fore-ends.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using static Flagstrife.Content.Kits.Meshes.Palette;
using static Flagstrife.Content.Weapons.Art.WeaponSketch;

namespace Flagstrife.Content.Weapons.Art.Recipes;

/// <summary>Scoped rifles and shotguns.</summary>
internal static class LongGuns
{
    public static void Heron(WeaponSketch gun)
    {
        gun.Livery = WoodDark.Shade(1.25);
        gun.Grip(gun.Furniture);
        gun.Receiver(-0.06, 0.2);
        gun.Handguard(0.2, 0.44, 3);
        // Two thin beams with open space between them form the stock. Both end at z -0.32, inside
        // the butt block that spans -0.335 to -0.27, so they join it without a gap.
        gun.Furniture.Beam((0, 0.075, -0.05), (0, 0.07, -0.32), (0.034, 0.04), 0.008)
            .Beam((0, -0.05, -0.02), (0, -0.025, -0.32), (0.028, 0.024), 0.006)
            .Block((-0.018, -0.04, -0.335), (0.018, 0.092, -0.27), 0.008);
        gun.BoxMagazine(0.13, 0.1, 0.015, 0.07);
        gun.Barrel(0.44, 0.7, 0.009);
        gun.Tip(0.06, 0.012);
        gun.Scope(-0.04, 0.2);
    }

    public static void Osprey(WeaponSketch gun)
    {
        gun.Livery = Olive.Shade(1.1);
        gun.SportingStock();
        // Outline points are pairs of z and y; the 0.044 after them is the width across x.
        gun.Furniture.Extrude([(0.01, 0.082), (0.45, 0.078), (0.45, 0.052), (0.01, 0.036)], 0.044, 0.009)
            .Block((-0.02, 0.055, -0.27), (0.02, 0.085, -0.13), 0.009);
        gun.In(Gunmetal).Cylinder((0, 0.088, -0.01), (0, 0.088, 0.2), 0.019);
        gun.Barrel(0.2, 0.76, 0.011, 0.088);
        gun.Tip(0.05, 0.017);
        gun.BoxMagazine(0.13, 0.055, 0, 0.075);
        gun.Scope(-0.04, 0.27, 0.106);
        // The bolt shares the receiver tube's axis at y 0.088 and is thinner, 0.011 against 0.019,
        // so only its last 0.03 shows behind the tube. ActionPivot lies on that same axis, where
        // the handle starts.
        gun.Action.Cylinder((0, 0.088, -0.04), (0, 0.088, 0.08), 0.011)
            .Beam((0, 0.088, 0), (0.05, 0.07, -0.005), (0.007, 0.007))
            .Sphere((0.054, 0.068, -0.005), 0.011, 8, 4);
        (gun.Foregrip, gun.ActionPivot) = ((0, 0.054, 0.29), (0, 0.088, 0));
    }

    public static void Goliath(WeaponSketch gun)
    {
        gun.Livery = ConcreteDark;
        gun.Grip();
        gun.Receiver(-0.3, 0.24, gun.Furniture, 0.056);
        gun.Handguard(0.23, 0.52, 7);
        gun.Metal.Color(Rubber)
            .Block((-0.026, -0.03, -0.33), (0.026, 0.1, -0.295), 0.008)
            .Beam((0, -0.015, -0.3), (0, 0.045, -0.16), (0.024, 0.022));
        gun.BoxMagazine(0.145, 0.115, 0, 0.105);
        gun.Barrel(0.52, 0.84, 0.015);
        gun.In(Gunmetal)
            .Box((0, Bore, 0.875), (0.066, 0.038, 0.08), 0.009)
            .Color(Black)
            .Row(2, (0, 0, 0.03), _ => gun.Metal.Box((0, Bore, 0.86), (0.068, 0.022, 0.014)));
        // The brake reaches past the barrel's end at 0.84, so the muzzle is set by hand to its
        // front face: centre 0.875 plus half of 0.08 gives 0.915.
        gun.Muzzle = (0, Bore, 0.915);
        gun.Bipod(0.48);
        gun.Rail(-0.05, 0.3);
        gun.Scope(-0.05, 0.28, 0.114);
    }

    public static void Drover(WeaponSketch gun)
    {
        gun.Livery = Wood;
        gun.SportingStock();
        gun.In(Gunmetal)
            .Extrude([(0, 0.046), (0.005, 0.088), (0.04, 0.102), (0.2, 0.102), (0.2, 0.04)], 0.04, 0.006)
            .Cylinder((0, 0.057, 0.2), (0, 0.057, 0.56), 0.012, sides: 8);
        // The second box is a band around z 0.54: it spans y 0.052 to 0.092 and so bridges the gap
        // between the tube at 0.057 and the barrel at 0.087.
        gun.In(Black).Box((0, 0.078, 0.13), (0.042, 0.02, 0.07)).Box((0, 0.072, 0.54), (0.016, 0.04, 0.016));
        gun.Barrel(0.2, 0.64, 0.013, 0.087);
        gun.IronSights(0.06, 0.62, 0.115);
        Pump(gun, Wood.Shade(0.9));
        gun.MagazineSeat = (0, 0.07, 0.13);
    }

    public static void Coachman(WeaponSketch gun)
    {
        gun.Livery = WoodDark;
        gun.SportingStock();
        // The outline drops from y 0.1 to 0.066 at z 0.1. That step is the breech face which the
        // barrels start against, and the lip in front of it holds the pivot at z 0.14.
        gun.In(Steel)
            .Extrude(
                [(0, 0.046), (0.005, 0.084), (0.04, 0.1), (0.1, 0.1), (0.1, 0.066), (0.15, 0.066), (0.14, 0.042)],
                0.05,
                0.006
            );
        gun.In(Brass).Box((0, 0.066, 0.06), (0.052, 0.02, 0.05), 0.004);
        gun.In(Black).Mirror(() => gun.Metal.Beam((0.017, 0.088, 0.03), (0.017, 0.11, 0.012), (0.006, 0.008)));
        // Barrels, rib, bead and fore-end all go into Action, so they can turn about ActionPivot
        // as one piece while the receiver stays. The wooden fore-end therefore keeps its colour
        // under a skin.
        gun.Action.Color(Gunmetal, gloss: 0.6)
            .Mirror(() => gun.Action.Pipe((0.013, 0.085, 0.1), (0.013, 0.085, 0.58), 0.0135, 0.01, 10))
            .Block((-0.004, 0.09, 0.1), (0.004, 0.101, 0.58))
            .Color(Orange, glow: 0.8)
            .Sphere((0, 0.106, 0.565), 0.004, 6, 4)
            .Color(WoodDark)
            .Block((-0.024, 0.048, 0.155), (0.024, 0.08, 0.36), 0.011);
        (gun.Muzzle, gun.ActionPivot, gun.Foregrip, gun.Eye) = (
            (0, 0.085, 0.58),
            (0, 0.055, 0.14),
            (0, 0.055, 0.27),
            (0, 0.118, -0.2)
        );
        // These sit on the barrels' axes. The cartridge mesh reaches 0.027 either way from its
        // place, so it spans z 0.098 to 0.152 and its rear stands 0.002 behind the barrels.
        gun.Cartridges.AddRange([(-0.013, 0.085, 0.125), (0.013, 0.085, 0.125)]);
    }

    public static void Breaker(WeaponSketch gun)
    {
        gun.Livery = Orange.Shade(0.85);
        gun.Grip();
        gun.Furniture.Extrude([(-0.07, 0.046), (-0.07, 0.095), (-0.04, 0.11), (0.2, 0.11), (0.2, 0.04)], 0.048, 0.007);
        gun.TubeStock(-0.07, -0.27);
        gun.In(Gunmetal)
            .Block((-0.019, 0.075, 0.2), (0.019, 0.11, 0.47), 0.007)
            .Cylinder((0, 0.057, 0.2), (0, 0.057, 0.46), 0.012, sides: 8);
        // Eight slots run from z 0.23 to 0.44, inside the shroud's 0.2 to 0.47. They are 0.04 wide
        // against its 0.038, so they show on both sides.
        gun.In(Black).Row(8, (0, 0, 0.03), _ => gun.Metal.Box((0, 0.096, 0.23), (0.04, 0.009, 0.016)));
        gun.Barrel(0.47, 0.49, 0.014, 0.09);
        gun.Tip(0.05, 0.02);
        gun.BoxMagazine(0.13, 0.15, 0.04, 0.075);
        gun.IronSights(0, 0.45, 0.132, 0.108);
        Pump(gun, Polymer);
    }

    private static void Pump(WeaponSketch gun, Color color)
    {
        // The six ribs have a radius of 0.0235 against the grip's 0.022, so they stand proud of
        // it; the last ends at z 0.398, before the grip's end at 0.42.
        gun.Action.Color(color)
            .Cylinder((0, 0.055, 0.26), (0, 0.055, 0.42), 0.022, sides: 8, bevel: 0.005)
            .Color(color.Shade(0.7))
            .Row(6, (0, 0, 0.022), _ => gun.Action.Cylinder((0, 0.055, 0.282), (0, 0.055, 0.288), 0.0235, sides: 8));
        gun.Foregrip = (0, 0.048, 0.32);
    }
}
