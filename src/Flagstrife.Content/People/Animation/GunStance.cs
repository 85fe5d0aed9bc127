using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Poses;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Player.Animation;
using static Flagstrife.Engine.Animation.Rig.BodySide;

namespace Flagstrife.Content.People.Animation;

/// <summary>How one class of gun is held, carried, fired and reloaded.</summary>
/// <param name="Support">The left wrist in the gun's space. In a match, IK moves it on to each gun's own grip.</param>
/// <param name="Blade">Degrees that the chest turns to the right when aiming.</param>
/// <param name="Aimed">The grip's position when aiming.</param>
/// <param name="Lowered">The grip's position when not firing.</param>
/// <param name="LoweredAngles">The gun's angles when not firing.</param>
/// <param name="Kick">The strength of the recoil; a rifle's is 1.</param>
internal sealed record GunStance(
    string Name,
    (Vector3 Position, Vector3 Angles) Support,
    double Blade,
    Xyz Aimed,
    Xyz Lowered,
    Xyz LoweredAngles,
    double Kick
)
{
    /// <summary>How long a launcher's reload lasts, in seconds.</summary>
    public const double RocketReloadSeconds = 3;

    /// <summary>A launcher's bore over its grip, and the middle of its loaded rocket along it, in metres.</summary>
    public const float TubeHeight = 0.1f;
    public const float SeatedRocket = 0.5f;

    private static readonly (Vector3, Vector3) Foregrip = HumanRig.ForegripTarget(new Vector3(0f, 0.035f, 0.25f));

    /// <summary>How far the shoulders, and so the gun, travel in a crouch's lean.</summary>
    private static readonly Vector3 CrouchShift = new(0f, -0.02f, 0.1f);

    public static readonly GunStance Rifle = new(
        "rifle",
        Foregrip,
        34,
        (0.13, 1.36, 0.3),
        (0.14, 1.18, 0.27),
        (16, -24, 6),
        1
    );
    public static readonly GunStance Shotgun = Rifle with { Name = "shotgun", Kick = 2.6 };
    public static readonly GunStance Sniper = Rifle with { Name = "sniper", Blade = 40, Kick = 3 };

    /// <summary>The tube rests on the right shoulder, its grip a hand's breadth below it, carried and fired alike.</summary>
    public static readonly GunStance Launcher = new(
        "launcher",
        Foregrip,
        22,
        (0.16, 1.4, 0.27),
        (0.17, 1.37, 0.25),
        (7, -4, 0),
        1.6
    )
    {
        Sway = 0.15,
    };
    public static readonly GunStance Minigun = new(
        "minigun",
        Foregrip,
        38,
        (0.2, 1.04, 0.14),
        (0.19, 1.02, 0.13),
        (8, -14, 0),
        0.5
    );
    public static readonly GunStance Pistol = new(
        "pistol",
        HumanRig.PistolSupportTarget(),
        10,
        (0.06, 1.44, 0.62),
        (0.05, 1.16, 0.37),
        (30, -6, 0),
        1.3
    );

    /// <summary>Degrees of extra lean over the gun.</summary>
    public double Stoop { get; init; }

    /// <summary>How far the gun swings across the body in a run, against a rifle's.</summary>
    public double Sway { get; init; } = 1;

    public GunStance Crouched =>
        this with
        {
            Name = $"crouched {Name}",
            Stoop = 22,
            Aimed = Aimed.Value + CrouchShift,
            Lowered = Lowered.Value + CrouchShift,
        };

    public Pose Aim => Shooting(0);

    public Pose Ready => Carrying(0, 0);

    /// <summary>Held in front of a body that leans into a run (0 to 1) and swings with its stride (-1 to 1).</summary>
    public Pose Carrying(double run, double stride)
    {
        var across = this == Minigun ? 0.4 : Sway;
        var grip = Lowered.Value + new Vector3(-0.02f, -0.02f, 0.08f) * (float)run;
        var angles = LoweredAngles.Value + new Vector3(-8f, -24f, 10f) * (float)(run * across);
        return Pose
            .Standing.Bend(Stoop + 5 + (17 - Stoop / 2) * run, Blade * (0.55 - 0.3 * run))
            .Look(3)
            .Gun(grip, angles, Support)
            .Bend(0, stride * (2 + 7 * run), stride * 1.5 * run);
    }

    /// <summary>A light gun is held up in one hand in a sprint, and the other arm pumps.</summary>
    public static Pose SprintingOneHanded(double stride) =>
        Pose
            .Standing.Bend(19, 12 * stride)
            .Look(4)
            .Arm(Left, 45 * stride - 8, 9, 88 + 15 * stride, 18, 0.9)
            .Arm(Right, 12 - 22 * stride, 12, 100, 10, 0.85);

    /// <param name="recoil">0 at rest, 1 at the height of the kick.</param>
    public Pose Shooting(double recoil)
    {
        var kick = recoil * Kick;
        return Pose
            .Standing.Bend(Stoop + 9 - 1.2 * kick, Blade + 0.8 * kick)
            .Look(5 - kick, 0, -5)
            .Gun(
                Aimed.Value + new Vector3(0f, 0.004f, -0.022f) * (float)kick,
                (-2.2 * kick, 0, 0),
                Support,
                (0.9, -1, -0.2)
            );
    }

    public Pose Prone(double recoil = 0) =>
        ProneClips.Lying.Gun(
            (0.1, 0.27, (this == Pistol ? 0.66 : 0.46) - 0.02 * recoil * Kick),
            (-2 * recoil * Kick, 0, 0),
            Support,
            (0.7, -1, 0)
        );

    /// <summary>Drops the magazine, fetches another from the belt, slaps it home and works the bolt.</summary>
    public AnimationClip Reload() =>
        this == Launcher
            ? LoadRocket()
            : Reloading($"{Name} reload", Ready, Tilted, (0.07, 1.22, 0.31), (-0.17, 0.98, 0.1));

    public AnimationClip ProneReload() =>
        this == Launcher
            ? LoadRocketLying()
            : Reloading(
                $"{Name} prone reload",
                Prone(),
                Prone().Hand(Right, (0.12, 0.24, 0.48), (-8, -15, -35)),
                (0.12, 0.24, 0.48),
                (-0.25, 0.1, 0.15)
            );

    /// <summary>Feeds one round from the belt.</summary>
    public AnimationClip LoadRound()
    {
        var feeding = Tilted.Hand(Left, (0.03, 1.21, 0.38), (-20, 50, 50));
        return PoseClip.Keys(
            $"{Name} load round",
            (0, feeding),
            (0.22, Tilted.Hand(Left, (-0.15, 1.02, 0.14), (50, 30, 0))),
            (0.5, feeding)
        );
    }

    /// <summary>
    /// Stands the tube up before the chest, takes a rocket from the belt and pushes it in at the muzzle. It is played at
    /// its own speed, so it lasts as long as a launcher's reload, which shows the rocket in the left fist from 0.4 to 0.7
    /// of it.
    /// </summary>
    private AnimationClip LoadRocket()
    {
        Xyz grip = (0.16, 0.97, 0.16);
        var angles = new Vector3(-60f, -20f, 0f);
        var tube = Quaternion.Euler(angles);
        var upright = Pose.Standing.Bend(6, 8).Look(12, -12).Gun(grip, angles, Support);
        // The fist holds the rocket by its middle, along the tube.
        Pose Feeding(double ahead) =>
            upright.Hand(Left, grip.Value + tube * new Vector3(0f, TubeHeight, (float)(SeatedRocket + ahead)), angles);
        var belt = upright.Hand(Left, (-0.17, 0.98, 0.1), (65, 20, 0), (-1, 0, -0.7));
        return PoseClip
            .Keys(
                $"{Name} reload",
                (0, Ready),
                (0.4, upright),
                (0.9, belt),
                (1.3, belt),
                (1.75, Feeding(0.3)),
                (2.15, Feeding(0.03)),
                (2.45, upright),
                (2.85, Ready),
                (RocketReloadSeconds, Ready)
            )
            .Event(0, nameof(AnimationEventListener.ReloadStarted));
    }

    /// <summary>
    /// Lying, draws the tube back along the ground so that its muzzle comes within reach, and loads it as
    /// <see cref="LoadRocket"/> does, to the same times.
    /// </summary>
    private AnimationClip LoadRocketLying()
    {
        Xyz grip = (0.1, 0.27, 0.2);
        var drawn = ProneClips.Lying.Gun(grip, (0, 0, 0), Support, (0.7, -1, 0));
        Pose Feeding(double ahead) =>
            drawn.Hand(Left, grip.Value + new Vector3(0f, TubeHeight, (float)(SeatedRocket + ahead)), (0, 0, 0));
        var belt = drawn.Hand(Left, (-0.25, 0.1, 0.15), (65, 20, 0), (-1, 0, -0.7));
        return PoseClip
            .Keys(
                $"{Name} prone reload",
                (0, Prone()),
                (0.4, drawn),
                (0.9, belt),
                (1.3, belt),
                (1.75, Feeding(0.3)),
                (2.15, Feeding(0.03)),
                (2.45, drawn),
                (2.85, Prone()),
                (RocketReloadSeconds, Prone())
            )
            .Event(0, nameof(AnimationEventListener.ReloadStarted));
    }

    private Pose Tilted =>
        Pose.Standing.Bend(7, Blade * 0.4).Look(24, -4).Gun((0.07, 1.22, 0.31), (-22, -26, -28), Support);

    private static AnimationClip Reloading(string name, Pose ready, Pose tilted, Xyz grip, Xyz pouch)
    {
        Pose Near(double x, double y, double z) =>
            tilted.Hand(Left, (grip.Value.X + x, grip.Value.Y + y, grip.Value.Z + z), (-20, 45, 20));

        var (seated, below, bolt) = (Near(-0.07, -0.02, 0.09), Near(-0.12, -0.13, 0.09), Near(-0.06, 0.12, 0.08));
        var fetching = tilted.Hand(Left, pouch, (65, 20, 0), (-1, 0, -0.7));
        return PoseClip
            .Keys(
                name,
                (0, ready),
                (0.24, seated),
                (0.4, below),
                (0.68, fetching),
                (1.0, below),
                (1.12, seated.Bend(-2)),
                (1.34, bolt),
                (1.46, Near(-0.04, 0.1, 0)),
                (1.8, ready)
            )
            .Event(0, nameof(AnimationEventListener.ReloadStarted));
    }
}
