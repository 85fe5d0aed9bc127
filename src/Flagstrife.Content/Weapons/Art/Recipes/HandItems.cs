/*
 * Draws what is held in the fist at the origin. Bat, axe and knife lie along z, and
 * FirstPersonModel stands them up if their ammunition category is melee; grenades, cans and
 * bottles are drawn upright along y. A recipe sets Eye only where the sketch's own value is not
 * wanted. Bands, labels and fuses overlap the bodies by small amounts, so a changed size needs its
 * neighbours checked.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using static Flagstrife.Content.Kits.Meshes.Palette;

namespace Flagstrife.Content.Weapons.Art.Recipes;

/// <summary>What is swung, thrown or used up.</summary>
internal static class HandItems
{
    /// <summary>Empty hands have no model, only arms.</summary>
    public static void Nothing(WeaponSketch hands) => hands.Eye = (-0.16, 0.14, -0.43);

    public static void Slugger(WeaponSketch bat)
    {
        bat.Livery = WoodLight;
        // The pairs are a radius and a distance from the start at z -0.12. The last distance,
        // 0.785, therefore puts the end of the bat at z 0.665.
        bat.Furniture.Smooth()
            .Lathe(
                (0, 0, -0.12),
                (0, 0, 1),
                [(0.024, 0), (0.024, 0.012), (0.014, 0.022), (0.016, 0.3), (0.032, 0.56), (0.034, 0.76), (0.022, 0.785)]
            );
        // Both sleeves must be thicker than the wood. The red one lies 0.6 to 0.64 from the start,
        // where the bat's radius is about 0.0324 to 0.0328, against its own 0.034.
        bat.Metal.Color(Rubber)
            .Cylinder((0, 0, -0.095), (0, 0, 0.12), 0.0175)
            .Color(Red)
            .Cylinder((0, 0, 0.48), (0, 0, 0.52), 0.034, sides: 12);
        // The weapon is shifted by the negated eye point, so the fist is 0.25 to the right, 0.24
        // down and 0.56 ahead of the eye.
        bat.Eye = (-0.25, 0.24, -0.56);
    }

    public static void Axe(WeaponSketch axe)
    {
        axe.Livery = Red;
        // The red livery belongs to the head, so the handle is drawn on the metal with a colour of
        // its own.
        axe.Metal.Color(Wood)
            .Extrude(
                [
                    (-0.1, 0.012),
                    (0.12, 0.02),
                    (0.5, 0.015),
                    (0.5, -0.015),
                    (0.12, -0.012),
                    (-0.08, -0.026),
                    (-0.11, -0.02),
                ],
                0.024,
                0.007
            );
        axe.Furniture.Extrude(
            [
                (0.42, 0.025),
                (0.46, 0.09),
                (0.485, 0.025),
                (0.485, -0.03),
                (0.505, -0.095),
                (0.385, -0.095),
                (0.42, -0.03),
            ],
            0.03,
            0.005
        );
        // The cutting edge starts at -0.092, inside the head that ends at -0.095, and is much
        // thinner than the head.
        axe.In(Steel)
            .Extrude(
                [(0.385, -0.092), (0.505, -0.092), (0.515, -0.118), (0.445, -0.13), (0.372, -0.118)],
                0.012,
                0.005
            );
        axe.Eye = (-0.25, 0.24, -0.56);
    }

    public static void Knife(WeaponSketch knife)
    {
        knife.Livery = Olive;
        knife.Furniture.Block((-0.011, -0.016, -0.06), (0.011, 0.016, 0.055), 0.007);
        // The guard fills z 0.055 to 0.063. The handle ends at its back, and the blade starts
        // inside it at 0.06.
        knife
            .In(Polymer)
            .Box((0, -0.004, 0.059), (0.022, 0.056, 0.008), 0.003)
            .Box((0, 0, -0.064), (0.024, 0.036, 0.012), 0.004);
        knife
            .Metal.Color(Steel.Shade(1.2), gloss: 0.8)
            .Extrude([(0.06, 0.015), (0.17, 0.015), (0.24, 0.004), (0.195, -0.016), (0.06, -0.018)], 0.006, 0.0025);
    }

    public static void Shuriken(WeaponSketch star)
    {
        star.Livery = Steel;
        // The origin moves to the star's middle, so that one point turned about x makes all four.
        // The ring below is on another builder and repeats the position in full.
        using (star.Furniture.At((0, 0.045, 0.075)))
            star.Furniture.Around(
                4,
                _ =>
                    star.Furniture.Extrude(
                        [(0.008, 0.008), (0.022, 0.022), (0, 0.072), (-0.014, 0.016), (-0.008, 0.008)],
                        0.005
                    ),
                (1, 0, 0)
            );
        star.In(Polymer).Torus((0, 0.045, 0.075), 0.012, 0.005, (1, 0, 0), 10, 4);
    }

    public static void Grenade(WeaponSketch bomb)
    {
        bomb.Livery = Olive;
        bomb.Furniture.Vary(0.15).Sphere((0, 0.01, 0), (0.036, 0.046, 0.036), 8);
        // The fuse starts 0.005 below the height given here. That is 0.047, inside a body whose
        // top is at 0.01 + 0.046 = 0.056.
        Fuse(bomb, 0.052);
    }

    public static void StickGrenade(WeaponSketch bomb)
    {
        bomb.Livery = Olive;
        bomb.Furniture.Cylinder((0, 0.11, 0), (0, 0.19, 0), 0.032, bevel: 0.005);
        // The handle passes through the origin, where the fist is, and the head begins at 0.11.
        // The steel cap overlaps the handle's lower end by 0.005.
        bomb.Metal.Color(Wood)
            .Cylinder((0, -0.08, 0), (0, 0.11, 0), 0.016, 0.013, 8)
            .Color(Steel)
            .Cylinder((0, -0.095, 0), (0, -0.075, 0), 0.018, sides: 8);
    }

    public static void SoundWave(WeaponSketch bomb)
    {
        bomb.Livery = Navy;
        bomb.Furniture.Sphere((0, 0.015, 0), 0.04);
        // The rings lie at 0.002 and 0.028, each 0.013 from the ball's middle. The ball's radius
        // there is about 0.0378, so rings of 0.038 sit half sunk in its surface.
        bomb.Metal.Color(Ice, glow: 1)
            .Row(2, (0, 0.026, 0), _ => bomb.Metal.Torus((0, 0.002, 0), 0.038, 0.004, tubeSides: 4));
        Fuse(bomb, 0.052);
    }

    public static void SmokeBomb(WeaponSketch bomb) => Canister(bomb, Grey, White, 0.03);

    public static void FlashBomb(WeaponSketch bomb) => Canister(bomb, Polymer, Yellow, 0.024);

    public static void Tomato(WeaponSketch fruit)
    {
        fruit.Livery = Red;
        fruit.Furniture.Smooth().Sphere((0, 0.025, 0), (0.044, 0.037, 0.044));
        fruit
            .Metal.Color(Leaf)
            .Cylinder((0, 0.055, 0), (0.004, 0.076, 0), 0.003, sides: 5)
            .Around(5, _ => fruit.Metal.Cone((0, 0.063, 0), (0.03, 0.057, 0), 0.006, 4));
    }

    public static void Medkit(WeaponSketch kit)
    {
        kit.Livery = White;
        // The case reaches from x -0.185 to 0.005, so the fist holds it at its right edge.
        kit.Furniture.Box((-0.09, 0.02, 0.02), (0.19, 0.13, 0.06), 0.014);
        // The bars of the cross are deeper than the case's 0.06 so that they show on its faces.
        // Their own depths differ by 0.001, which keeps them out of one plane where they cross.
        kit.Metal.Color(Green)
            .Box((-0.09, 0.02, 0.02), (0.08, 0.026, 0.063))
            .Box((-0.09, 0.02, 0.02), (0.026, 0.08, 0.062));
    }

    public static void EnergyDrink(WeaponSketch can)
    {
        can.Livery = Blue;
        can.Furniture.Cylinder((0, -0.04, 0), (0, 0.085, 0), 0.028, bevel: 0.004);
        // The steel core is narrower but longer than the can, so it shows only as a rim at both
        // ends. The yellow stripe is 0.0006 wider than the can, to lie on top of it.
        can.In(Steel)
            .Cylinder((0, -0.044, 0), (0, 0.09, 0), 0.024)
            .Color(Yellow)
            .Cylinder((0, 0.045, 0), (0, 0.065, 0), 0.0286);
    }

    public static void PainKiller(WeaponSketch bottle)
    {
        bottle.Livery = Orange;
        bottle.Furniture.Cylinder((0, -0.02, 0), (0, 0.065, 0), 0.024, bevel: 0.004);
        bottle
            .Metal.Color(White)
            .Cylinder((0, 0.065, 0), (0, 0.085, 0), 0.026)
            .Cylinder((0, 0.005, 0), (0, 0.045, 0), 0.0246);
    }

    /// <summary>
    /// The body of the smoke and flash bombs. The bands lie at -0.03 and 0.04 and are 0.001 wider
    /// than the body, which would hide them otherwise. The fuse is set at the body's top, 0.068, so
    /// a change of height has to be made in both places.
    /// </summary>
    private static void Canister(WeaponSketch bomb, Color body, Color band, double radius)
    {
        bomb.Livery = body;
        bomb.Furniture.Cylinder((0, -0.045, 0), (0, 0.068, 0), radius, bevel: 0.005);
        bomb.Metal.Color(band)
            .Row(2, (0, 0.07, 0), _ => bomb.Metal.Cylinder((0, -0.03, 0), (0, -0.016, 0), radius + 0.001));
        Fuse(bomb, 0.068);
    }

    /// <summary>The striker, its lever and the ring.</summary>
    private static void Fuse(WeaponSketch bomb, double y) =>
        bomb.In(Steel)
            .Cylinder((0, y - 0.005, 0), (0, y + 0.022, 0), 0.011, sides: 8)
            .Tube(
                [(0, y + 0.022, 0), (0, y + 0.018, 0.024), (0, y - 0.015, 0.04), (0, y - 0.065, 0.042)],
                0.005,
                sides: 4
            )
            .Torus((-0.012, y + 0.008, -0.018), 0.014, 0.002, (1, 0, 0.4), 10, 4);
}
