/*
 * Draws the pieces that guns have in common into the sketch's builders, and notes the points that
 * clips and views rely on. A part adds its shapes to Metal, Furniture, Magazine or Action, which
 * decides whether a skin colours it or a clip moves it. Barrel sets Muzzle, Handguard sets
 * Foregrip, BoxMagazine sets MagazineSeat and each sight sets Eye, so the last call of a kind
 * wins. Tip must follow Barrel, since it starts at Muzzle. In recolours Metal itself, and the
 * colour stays until the next one is set.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using static Flagstrife.Content.Kits.Meshes.Palette;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>The parts that most guns share. Bare numbers along the gun are z coordinates.</summary>
public sealed partial class WeaponSketch
{
    /// <summary>The height of a long gun's bore above the fist.</summary>
    public const double Bore = 0.08;

    /// <summary>
    /// How far behind the fist the eye sits for iron sights and scopes. RedDot uses it as the
    /// furthest forward the eye may be.
    /// </summary>
    private const double RifleEye = -0.2;

    /// <summary>The metal builder, dipped in a colour.</summary>
    public MeshBuilder In(Color color) => Metal.Color(color, gloss: 0.35);

    /// <summary>
    /// Outline points are (z, y) pairs, and the next number is the thickness across x.
    /// </summary>
    public void Grip(MeshBuilder? material = null)
    {
        (material ?? In(Polymer)).Extrude(
            [(-0.008, 0.05), (0.034, 0.05), (0.024, 0.012), (0.006, -0.062), (-0.04, -0.054), (-0.018, 0.02)],
            0.03,
            0.006
        );
        // Comes with each grip, so a recipe that calls Grip needs no Trigger of its own.
        Trigger();
    }

    public void Trigger() =>
        In(Polymer)
            .Tube([(0, 0.014, 0.02), (0, 0.008, 0.06), (0, 0.02, 0.074), (0, 0.048, 0.076)], 0.004, sides: 4)
            .Beam((0, 0.046, 0.044), (0, 0.022, 0.05), (0.006, 0.006));

    /// <summary>The body, with its ejection port and a charging handle that moves.</summary>
    public void Receiver(double from, double to, MeshBuilder? material = null, double width = 0.042)
    {
        (material ?? In(Gunmetal)).Extrude(
            [(from, 0.048), (from, 0.092), (from + 0.025, 0.108), (to, 0.108), (to, 0.042), (0.02, 0.042)],
            width,
            0.005
        );
        // The port is 0.06 long, so it runs from 0.1 to 0.04 behind the receiver's front.
        var port = to - 0.07;
        In(Black).Box((0, 0.087, port), (width + 0.002, 0.016, 0.06));
        In(Steel).Cylinder((-width / 2 - 0.002, 0.058, 0.01), (width / 2 + 0.002, 0.058, 0.01), 0.005, sides: 6);
        // Drawn on Action so that clips can move it. The self-loading clips pull it back 0.035,
        // from 0.016 ahead of the port's middle to 0.019 behind, which keeps it within the port.
        Action.Box((0, 0.087, port + 0.016), (width + 0.022, 0.009, 0.014), 0.002);
    }

    public void Barrel(double from, double to, double radius = 0.01, double y = Bore)
    {
        In(Polymer).Cylinder((0, y, from), (0, y, to), radius, sides: 8);
        // Tip grows from this point, and a second barrel would replace it.
        Muzzle = (0, y, to);
    }

    /// <summary>A flash hider, a brake or a suppressor on the end of the barrel.</summary>
    public void Tip(double length, double radius = 0.015)
    {
        // Each tip moves the muzzle on, so tips stack: a barrel that ends at 0.5 with a tip of 0.1
        // fires from 0.6.
        var end = Muzzle.Value + Vector3.UnitZ * (float)length;
        In(Gunmetal).Pipe(Muzzle, end, radius, 0.006, 8);
        Muzzle = end;
    }

    public void Handguard(double from, double to, int vents = 4)
    {
        Furniture.Block((-0.024, 0.048, from), (0.024, 0.106, to), 0.011);
        // Leaves 0.015 bare at either end. From 0.1 to 0.35 with 4 vents, a step is 0.22 / 4 =
        // 0.055 and a slot 0.033. Max avoids a division by zero when there are no vents.
        var step = (to - from - 0.03) / Math.Max(1, vents);
        In(Black)
            .Row(vents, (0, 0, step), _ => Metal.Box((0, 0.08, from + 0.015 + step / 2), (0.05, 0.01, step * 0.6)));
        // The middle of the guard, but at most 0.3 ahead of the right fist. Setting it also makes
        // the gun climb less in GunClipSet.Kick, and moves the start of the left hand's way to the
        // magazine.
        Foregrip = (0, 0.058, Math.Min(0.3, (from + to) / 2));
    }

    /// <summary>
    /// The count of teeth is cut to a whole number, so a rail of 0.2 gets 9 and the rest stays bare
    /// at its front.
    /// </summary>
    public void Rail(double from, double to, double y = 0.108) =>
        In(Polymer)
            .Block((-0.009, y - 0.004, from), (0.009, y + 0.004, to))
            .Row(
                (int)((to - from) / 0.022),
                (0, 0, 0.022),
                _ => Metal.Box((0, y + 0.005, from + 0.011), (0.022, 0.004, 0.011))
            );

    /// <summary>
    /// Runs backwards: from is the front and to the rear, more than 0.08 behind it, or the outline
    /// would fold over itself.
    /// </summary>
    public void SolidStock(double from, double to = -0.31)
    {
        Furniture.Extrude(
            [(from, 0.05), (from, 0.096), (from - 0.07, 0.082), (to, 0.078), (to, -0.04), (from - 0.08, 0.025)],
            0.036,
            0.008
        );
        Butt(to, -0.044, 0.082);
    }

    public void TubeStock(double from, double to = -0.29)
    {
        In(Polymer).Cylinder((0, 0.078, from), (0, 0.078, to), 0.014, sides: 8);
        // The shoulder piece reaches 0.14 forward of the rear end, so the tube shows only where
        // from lies ahead of that.
        Furniture.Extrude(
            [(to + 0.14, 0.056), (to + 0.14, 0.1), (to, 0.1), (to, -0.02), (to + 0.03, -0.02), (to + 0.075, 0.04)],
            0.038,
            0.007
        );
        Butt(to, -0.024, 0.102);
    }

    public void WireStock(double from, double to = -0.25)
    {
        // One rod is drawn and mirrored across x. The rods start 0.02 ahead of from, inside the
        // body.
        In(Steel.Shade(0.7))
            .Mirror(() => Metal.Cylinder((0.017, 0.075, from + 0.02), (0.014, 0.075, to), 0.005, sides: 6));
        Butt(to, -0.005, 0.092);
    }

    /// <summary>A hunting stock, whose wrist is the grip.</summary>
    public void SportingStock(double to = -0.33)
    {
        Furniture.Extrude(
            [
                (0.03, 0.046),
                (0.02, 0.09),
                (-0.05, 0.056),
                (-0.09, 0.07),
                (to, 0.06),
                (to, -0.065),
                (-0.07, -0.005),
                (-0.03, -0.04),
                (0.002, -0.03),
            ],
            0.036,
            0.008
        );
        Butt(to, -0.068, 0.063);
        // The wrist replaces Grip, which would otherwise have drawn the trigger.
        Trigger();
    }

    /// <param name="curve">How far forward its foot swings.</param>
    public void BoxMagazine(double z, double length = 0.16, double curve = 0.03, double depth = 0.058)
    {
        // A point on the magazine's outline: along runs from 0 at the top to 1 at the foot, side
        // is -1 at the back and 1 at the front. The square of along bends it more towards the
        // foot. With the defaults and z = 0.1, the front of the foot is at z 0.1 + 0.03 + 0.029 =
        // 0.159.
        Xy Edge(double along, double side) =>
            (z + curve * along * along + side * depth / 2, 0.045 - length * along + side * curve * along * 0.35);
        Magazine.Extrude(
            [
                Edge(0, -1),
                Edge(0, 1),
                Edge(0.4, 1),
                Edge(0.7, 1),
                Edge(1, 1),
                Edge(1, -1),
                Edge(0.7, -1),
                Edge(0.4, -1),
            ],
            0.024,
            0.004
        );
        Magazine.Color(Gunmetal).Extrude([Edge(0.93, -1.1), Edge(0.93, 1.1), Edge(1.02, 1.1), Edge(1.02, -1.1)], 0.028);
        // The well is on Metal, so it stays with the gun when the magazine is pulled.
        In(Gunmetal).Box((0, 0.032, z), (0.034, 0.03, depth + 0.012), 0.003);
        MagazineSeat = (0, 0.045, z);
    }

    public void IronSights(
        double rear,
        double front,
        double y = 0.132,
        double foot = 0.1,
        double eye = RifleEye,
        MeshBuilder? on = null
    )
    {
        // A caller can pass Action here, so that the sights ride on a part that moves.
        var mesh = (on ?? Metal).Color(Black);
        mesh.Block((-0.011, foot, rear - 0.005), (0.011, y - 0.006, rear + 0.005));
        mesh.Mirror(() => mesh.Block((0.004, y - 0.006, rear - 0.003), (0.011, y, rear + 0.003)));
        mesh.Extrude(
            [
                (front - 0.014, foot - 0.012),
                (front - 0.003, y - 0.003),
                (front + 0.003, y - 0.003),
                (front + 0.006, foot - 0.012),
            ],
            0.004
        );
        mesh.Color(Orange, glow: 0.8).Box((0, y - 0.002, front), (0.0042, 0.004, 0.007));
        // The ears of the rear sight and the bead both top out at y, so they line up from here.
        Eye = (0, y, eye);
    }

    /// <param name="square">A boxy window in place of a tube.</param>
    public void RedDot(double z, bool square = false, double foot = 0.112)
    {
        // The ring's radius of 0.022 brings its lower edge to foot + 0.008, sunk into the base,
        // whose top is at foot + 0.013.
        var y = foot + 0.03;
        In(Polymer).Block((-0.013, foot, z - 0.025), (0.013, y - 0.017, z + 0.03), 0.003);
        if (square)
            Metal.Mirror(() =>
                Metal.Tube(
                    [
                        (0.012, y - 0.02, z),
                        (0.022, y - 0.012, z),
                        (0.022, y + 0.01, z),
                        (0.014, y + 0.018, z),
                        (0, y + 0.018, z),
                    ],
                    0.003,
                    sides: 4
                )
            );
        else
            Metal.Pipe((0, y, z - 0.014), (0, y, z + 0.018), 0.022, 0.0185, 14);
        Metal.Color(Color.Hex(0xFF3020), glow: 1).Sphere((0, y, z), 0.0011, 6, 4);
        // At least 0.22 behind the dot: at z = 0.05 the eye stays at -0.2, at z = -0.02 it moves
        // back to -0.24.
        Eye = (0, y, Math.Min(RifleEye, z - 0.22));
    }

    public void Scope(double from, double to, double foot = 0.108)
    {
        // The length must exceed 0.155, or the steps of the profile below run out of order.
        var (y, length) = (foot + 0.036, to - from);
        In(Polymer)
            .Lathe(
                (0, y, from),
                (0, y, to),
                [
                    (0.02, 0),
                    (0.02, 0.045),
                    (0.014, 0.065),
                    (0.014, length - 0.09),
                    (0.025, length - 0.05),
                    (0.025, length),
                ]
            )
            .Cylinder((0, y, from + length * 0.45), (0, y + 0.028, from + length * 0.45), 0.01, sides: 8)
            .Cylinder((-0.026, y, from + length * 0.45), (0.026, y, from + length * 0.45), 0.009, sides: 8);
        // Both rings sit on the thin part of the tube. At a length of 0.3 they start at 0.07 and
        // 0.19, and that part runs from 0.065 to 0.21.
        In(Gunmetal)
            .Row(
                2,
                (0, 0, length - 0.18),
                _ => Metal.Block((-0.016, foot - 0.004, from + 0.07), (0.016, y + 0.016, from + 0.085), 0.004)
            );
        Metal
            .Color(Blue.Shade(0.7), gloss: 1, glow: 0.3)
            .Cylinder((0, y, from - 0.001), (0, y, from), 0.016)
            .Cylinder((0, y, to), (0, y, to + 0.001), 0.021);
        Eye = (0, y, RifleEye);
    }

    /// <summary>Folded forward under the barrel.</summary>
    public void Bipod(double z) =>
        In(Gunmetal)
            .Box((0, 0.052, z), (0.04, 0.024, 0.024), 0.004)
            .Mirror(() => Metal.Cylinder((0.016, 0.045, z), (0.024, 0.025, z + 0.17), 0.006, sides: 6));

    /// <summary>
    /// Reaches 0.002 into the stock, so that no gap shows between them.
    /// </summary>
    private void Butt(double z, double bottom, double top) =>
        Metal.Color(Rubber).Block((-0.02, bottom, z - 0.018), (0.02, top, z + 0.002), 0.006);
}
