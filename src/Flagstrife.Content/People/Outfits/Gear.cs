/*
 * Models the meshes of helmets, armours, bags and the parachute bag. Each method starts a Tailor,
 * adds the parts common to its kind, then adds more under tests such as level >= 3, so most
 * details carry on into higher levels. Shapes are placed by height, angle from the front and
 * distance from the body, or as boxes in the model's space. Helmets and bags are built rigid for
 * one bone; armour is built for the whole rig.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People.Tailoring;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.People.Outfits;

/// <summary>Helmets, armours and bags, bulkier with every level, and with a level's own colour on their badges.</summary>
public static class Gear
{
    /// <summary>
    /// These counts also set how many loaders GearLoaders makes, with levels starting at 0. Every
    /// level needs an entry in LevelColors, or Badge throws; the seven colours just suffice for the
    /// seven armours.
    /// </summary>
    public const int HelmetLevels = 5;
    public const int ArmourLevels = 7;
    public const int BagLevels = 5;

    /// <summary>
    /// How far the shell stands off the skull. The parts on it add a few millimetres to this so
    /// that they lie in front of the shell; the vest's ease below is used in the same way.
    /// </summary>
    private const double HelmetEase = 0.03;
    private const double VestEase = 0.032;

    private static readonly Color[] LevelColors =
    [
        Palette.White,
        Palette.Green,
        Palette.Blue,
        Palette.Purple,
        Palette.Gold,
        Palette.Orange,
        Palette.Red,
    ];

    /// <summary>In the head bone's space.</summary>
    public static Mesh Helmet(int level, bool isMale)
    {
        var skull = Figure.Of(isMale).Skull;
        var tailor = new Tailor(Figure.Of(isMale)).On(skull);
        var shell = Dye.Cloth with { Gloss = level == 0 ? 0.8 : 0.25 };
        // Level 0 shares the deep rim of levels 3 and 4, and differs by its high gloss and the
        // accent pad in front.
        double[] rim = level switch
        {
            1 => [1.682, 1.676, 1.655, 1.635, 1.63],
            2 => [1.684, 1.68, 1.672, 1.625, 1.612],
            _ => [1.684, 1.682, 1.67, 1.585, 1.58, 1.585, 1.59, 1.595, 1.595],
        };
        // Only level 1 flares at the rim, to 0.044 instead of the shell's 0.03.
        tailor
            .Dome(rim, HelmetEase, shell, rimEase: level == 1 ? HelmetEase + 0.014 : null)
            .Pad(1.69, 1.735, 180, 12, HelmetEase + 0.005, Badge(level));
        // The chin strap runs from the side of the head down to 0 degrees under the chin, where
        // its mirrored half meets it.
        tailor.Detail(
            Dye.Webbing,
            mesh =>
                mesh.Mirror(() =>
                    mesh.Tube(
                        [
                            skull[1.66, 80, 0.012],
                            skull[1.585, 72, 0.004],
                            skull[1.545, 55, 0.004],
                            skull[1.526, 0, 0.003],
                        ],
                        0.005,
                        sides: 3
                    )
                )
        );
        if (level == 0)
            tailor.Pad(1.686, 1.745, 0, 10, HelmetEase + 0.003, Dye.Accent);
        if (level >= 2)
            tailor
                .Pad(1.692, 1.722, 0, 12, HelmetEase + 0.014, Dye.Webbing)
                .Pads(1.676, 1.694, 92, 28, HelmetEase + 0.008, Dye.Accent);
        // The ear pieces stand out 0.026 at level 2 and 0.042 at level 3. Level 4 goes without
        // them.
        if (level is 2 or 3)
            tailor.Detail(
                Dye.Webbing,
                mesh =>
                    mesh.Mirror(() =>
                        mesh.Cylinder(
                            skull[1.63, 92],
                            skull[1.63, 92, 0.026 + 0.016 * (level - 2)],
                            0.034,
                            0.028,
                            sides: 8
                        )
                    )
            );
        // The visor's top edge at 1.682 lies just under the shell's front rim at 1.684.
        if (level >= 3)
            tailor.Pad(
                1.628,
                1.682,
                0,
                66,
                HelmetEase + 0.002,
                Dye.Of(level == 3 ? Palette.Black : Palette.Orange, gloss: 0.9)
            );
        // The jaw guard ends at 1.626, just below the visor's lower edge at 1.628, so the two
        // close the face without overlapping.
        if (level >= 4)
            tailor
                .Pad(1.545, 1.626, 0, 80, HelmetEase + 0.004, shell.Shade(0.8))
                .Pad(1.56, 1.605, 0, 14, HelmetEase + 0.012, Dye.Webbing);
        return tailor.BuildRigid($"Helmet {level}", HumanBone.Head);
    }

    /// <summary>Skinned to the whole rig, in the model's space.</summary>
    /// <param name="worn">False for an armour with nobody in it, which keeps only what hangs from the trunk and the
    /// shoulders: the plates of the forearms and thighs would float apart.</param>
    public static Mesh Armour(int level, bool isMale, bool worn = true)
    {
        var figure = Figure.Of(isMale);
        var tailor = new Tailor(figure);
        // Used by the plates, which begin at level 3; they turn glossy from level 4.
        var plate = Dye.Cloth.Shade(0.8) with { Gloss = level >= 4 ? 0.35 : 0 };
        tailor
            .Band(1.07, 1.31, VestEase, Dye.Cloth)
            .Pad(1.3, 1.41, 0, 48, VestEase, Dye.Cloth)
            .Pad(1.3, 1.42, 180, 50, VestEase, Dye.Cloth);
        // The straps lie 0.002 closer to the body than the vest, so the vest hides their ends
        // where they overlap. The badges stand 0.005 further out than the plates of level 3, which
        // cover the same heights and would otherwise hide them.
        Straps(tailor, 1.39, VestEase - 0.002, Dye.Accent)
            .Pad(1.365, 1.39, 0, 12, VestEase + 0.02, Badge(level))
            .Pad(1.375, 1.4, 180, 20, VestEase + 0.02, Badge(level));
        if (level >= 1)
            tailor.Pads(1.09, 1.2, 28, 12, VestEase + 0.03, Dye.Accent);
        // The middle pouch ends at 1.21, below the chest plate, which starts at 1.225.
        if (level >= 2)
            tailor
                .Pad(1.09, 1.21, 0, 11, VestEase + 0.03, Dye.Accent)
                .Pads(1.09, 1.18, 125, 14, VestEase + 0.028, Dye.Accent);
        if (level >= 3)
            tailor.Pad(1.225, 1.39, 0, 38, VestEase + 0.015, plate).Pad(1.14, 1.4, 180, 36, VestEase + 0.015, plate);
        // Heights on the arm run downward from the shoulder as negative numbers, so this plate
        // covers the shoulder and the top of the upper arm.
        if (level >= 4)
            tailor
                .On(figure.Arms)
                .Pad(-0.12, 0.012, 90, 78, 0.028, plate)
                .Pad(-0.11, -0.09, 90, 40, 0.032, Badge(level));
        // Goes back to the trunk by name after the throat, because a pad follows the limb that On
        // has chosen.
        if (level >= 5)
            tailor
                .On(figure.Throat)
                .Pad(1.46, 1.53, 180, 135, 0.045, plate)
                .On(figure.Trunk)
                .Pad(0.92, Figure.Waist, 0, 26, VestEase + 0.004, plate);
        // The forearm plate spans 0.36 to 0.5 below the shoulder, past the upper arm's length of
        // 0.29. When nobody wears it, level 6 differs from level 5 only in its badges.
        if (level >= 6 && worn)
            tailor
                .On(figure.Legs)
                .Pad(0.62, 0.84, 50, 55, 0.034, plate)
                .On(figure.Arms)
                .Pad(-0.5, -0.36, 90, 80, 0.024, plate);
        return tailor.Build($"Armour {level}");
    }

    /// <summary>In the chest bone's space, where it fits both bodies without any offset.</summary>
    /// <param name="worn">False for a bag with nobody in it, whose shoulder straps lie flat against it.</param>
    public static Mesh Bag(int level, bool worn = true)
    {
        // Level 0 measures 0.24 by 0.28 by 0.11, and level 4 measures 0.328 by 0.48 by 0.19.
        var (width, height, depth) = (0.24 + 0.022 * level, 0.28 + 0.05 * level, 0.11 + 0.02 * level);
        // The top and the side against the wearer stay put, so a bag grows downward and backward:
        // the bottom sinks from 1.14 to 0.94 between levels 0 and 4. The -0.115 must match the one
        // in Pack, or the details part from the main box.
        var (top, back) = (1.42, -0.115 - depth);
        var (middle, bottom) = (top - height / 2, top - height);
        // The lid is slightly larger than the main box, so their faces do not coincide. The front
        // pocket is sunk 0.0155 into the back, which leaves no gap behind it.
        var tailor = Pack((width, height, depth), top, worn)
            .Detail(
                Dye.Cloth.Shade(0.82),
                mesh =>
                    mesh.Box(
                        (0, top - 0.035, back + depth / 2 - 0.004),
                        (width + 0.012, 0.09, depth + 0.014),
                        bevel: 0.025
                    )
            )
            .Detail(
                Dye.Cloth.Shade(0.9),
                mesh =>
                    mesh.Box(
                        (0, bottom + height * 0.3, back - 0.012),
                        (width * 0.68, height * 0.4, 0.055),
                        bevel: 0.018
                    )
            )
            .Detail(
                Dye.Accent,
                mesh => mesh.Mirror(() => mesh.Box((width * 0.26, top - 0.085, back - 0.008), (0.022, 0.12, 0.014)))
            )
            .Detail(Badge(level), mesh => mesh.Box((0, top - 0.04, back - 0.01), (0.05, 0.026, 0.008)));
        if (level >= 1)
            tailor.Detail(
                Dye.Cloth.Shade(0.75),
                mesh =>
                    mesh.Mirror(() =>
                        mesh.Box(
                            (width / 2 + 0.012, middle - height * 0.18, back + depth / 2),
                            (0.055, height * 0.42, depth * 0.66),
                            bevel: 0.016
                        )
                    )
            );
        // The roll has a radius of 0.05 and its axis lies 0.035 below the bag, so it presses 0.015
        // into the bottom.
        if (level >= 2)
            tailor.Detail(
                Dye.Accent,
                mesh =>
                    mesh.Cylinder(
                        (-width * 0.56, bottom - 0.035, back + depth / 2),
                        (width * 0.56, bottom - 0.035, back + depth / 2),
                        0.05,
                        sides: 8
                    )
            );
        if (level >= 4)
            tailor.Detail(
                Dye.Webbing,
                mesh =>
                    mesh.Cylinder(
                        (-width * 0.42, top - 0.05, back + 0.03),
                        (-width * 0.46, top + 0.26, back + 0.01),
                        0.007,
                        0.003,
                        sides: 4
                    )
            );
        return tailor.BuildRigid($"Bag {level}", HumanBone.Chest);
    }

    /// <summary>In the chest bone's space.</summary>
    public static Mesh ParachuteBag() =>
        Pack((0.3, 0.42, 0.14), 1.45)
            .Detail(
                Dye.Accent,
                mesh => mesh.Box((0, 1.27, -0.255), (0.31, 0.03, 0.014)).Box((0, 1.24, -0.256), (0.05, 0.36, 0.014))
            )
            .Detail(Dye.Of(Palette.Red), mesh => mesh.Box((0.15, 1.07, -0.17), (0.05, 0.03, 0.04)))
            .BuildRigid("Parachute bag", HumanBone.Chest);

    private static Dye Badge(int level) => Dye.Of(LevelColors[level], gloss: 0.3);

    /// <summary>
    /// Both bags start here with their straps and main box. The straps always follow the male
    /// figure, which is why Bag takes no sex. Unworn straps are flat boxes from z = -0.115 to
    /// -0.103, so they touch the box's front face exactly.
    /// </summary>
    private static Tailor Pack((double Width, double Height, double Depth) size, double top, bool worn = true) =>
        (
            worn
                ? Straps(new Tailor(Figure.Male), 1.3, 0.022, Dye.Webbing)
                : new Tailor(Figure.Male).Detail(
                    Dye.Webbing,
                    mesh =>
                        mesh.Mirror(() =>
                            mesh.Box(
                                (size.Width * 0.28, top - size.Height * 0.45, -0.109),
                                (0.045, size.Height * 0.8, 0.012)
                            )
                        )
                )
        ).Detail(Dye.Cloth, mesh => mesh.Box((0, top - size.Height / 2, -0.115 - size.Depth / 2), size, bevel: 0.035));

    /// <summary>Over both shoulders, from a height on the chest to the shoulder blades.</summary>
    private static Tailor Straps(Tailor tailor, double from, double ease, Dye dye) =>
        tailor
            .Pads(from, 1.47, 40, 9, ease, dye)
            .Pads(1.39, 1.47, 140, 9, ease, dye)
            .Pads(1.458, 1.482, 90, 56, ease, dye);
}
