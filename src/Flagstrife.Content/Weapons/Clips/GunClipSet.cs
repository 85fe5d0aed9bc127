/*
 * Builds the named clips of a gun, with one public method for each way that guns are worked. Each
 * starts from shared pieces such as Kick, Reload, Working, Tilting and Dip, and adds tracks for
 * the hands and the moving parts. Keys are offsets from rest at shares of the clip's length, and
 * Take fills in rest at an end that has no key. Where a reload is split into several clips, each
 * must begin in the pose in which the one before it ended. Left-hand tracks that work a magazine
 * start from the sketch's Foregrip and MagazineSeat, so they follow the drawn parts.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Content.Weapons.Clips.Take;

namespace Flagstrife.Content.Weapons.Clips;

/// <summary>The first-person clips of one gun, cut to its timings and to where its parts are.</summary>
internal sealed partial class GunClipSet(WeaponUpgradeData weapon, WeaponSketch sketch)
{
    /// <summary>
    /// In seconds. Guns with a fireTime above 0.35 reach this cap, as 0.35 * 0.8 = 0.28.
    /// </summary>
    private const double LongestKick = 0.28;
    /// <summary>
    /// Taken off the reload and given to ejectshell, so that the two together last reloadTime: 3
    /// seconds become 2.2 and 0.8. The reload time must therefore be longer than this.
    /// </summary>
    private const double BoltSeconds = 0.8;

    /// <summary>Lifted and rolled so that the left hand's work can be seen.</summary>
    private static readonly Xyz Tilted = (-14, -18, -26);
    private static readonly Xyz Lifted = (-0.03, 0.05, 0.08);

    /// <summary>Out of view, where fresh rounds come from.</summary>
    private static readonly Vector3 Pouch = new(-0.05f, -0.42f, -0.12f);

    /// <summary>From the left hand's rest to the magazine.</summary>
    private Vector3 ToMagazine => sketch.MagazineSeat + new Vector3(0f, -0.09f, 0f) - SupportOf(sketch);

    /// <summary>About 1 for an assault rifle.</summary>
    private double Strength => MathF.Sqrt(-weapon.rotationCameraRecoil.min.X);

    /// <summary>Where the left fist rests.</summary>
    public static Vector3 SupportOf(WeaponSketch sketch) => sketch.Foregrip ?? new Vector3(-0.008f, -0.018f, 0.008f);

    /// <summary>
    /// The slide is back at a quarter of the kick and home at 0.6, so it closes within the shot's
    /// own clip. A grenade launcher's cylinder instead ends 60 degrees on, a sixth of a turn, and
    /// does not come back within the clip.
    /// </summary>
    public AnimationClip[] SelfLoading()
    {
        return
        [
            Cycling(Kick("fire")),
            Cycling(Kick("fireAim")),
            Reload("reload", weapon.reloadTime),
            Reload("reload2", weapon.reloadTime),
        ];

        // A minigun's barrels are spun by its own code.
        Take Cycling(Take shot) =>
            weapon.kind switch
            {
                WeaponKind.Minigun => shot,
                WeaponKind.GrenadeLauncher => shot.Turn(Joints.Action, Between(0, (0, 0, 60))),
                _ => shot.Move(Joints.Action, (0.25, (0, 0, -0.035)), (0.6, 0)),
            };
    }

    /// <summary>
    /// In ejectshell the right hand and the bolt share their times: the bolt is lifted 65 degrees
    /// by 0.3, both go back 0.07 by 0.5 and forward by 0.7, and the bolt is down at 0.82. Change
    /// the two tracks together, or the hand leaves the bolt.
    /// </summary>
    public AnimationClip[] BoltAction() =>
        [
            Kick("fire"),
            Reload("reload", weapon.reloadTime - BoltSeconds),
            new Take("ejectshell", BoltSeconds)
                .Turn(Joints.Gun, (0.2, (-4, -5, 14)), (0.5, (-7, -5, 18)), (0.8, (-2, -4, 12)))
                .Move(
                    Joints.RightArm,
                    (0.15, (0.05, 0.07, 0)),
                    (0.3, (0.03, 0.12, 0)),
                    (0.5, (0.03, 0.12, -0.07)),
                    (0.7, (0.03, 0.12, 0)),
                    (0.82, (0.05, 0.07, 0))
                )
                .Turn(Joints.Action, (0.15, 0), (0.3, (0, 0, 65)), (0.7, (0, 0, 65)), (0.82, 0))
                .Move(Joints.Action, (0.3, 0), (0.5, (0, 0, -0.07)), (0.7, 0)),
        ];

    /// <summary>
    /// Toreload ends tilted with the hand at fetching. Reloadonce starts and ends in that same
    /// pose, so it can be repeated for each shell. Reloadlast undoes the tilt and works the pump
    /// once.
    /// </summary>
    public AnimationClip[] PumpAction()
    {
        // Four tenths of the way down to the pouch, so the hand has less far to go for each shell.
        var fetching = ToMagazine + Pouch * 0.4f;
        return
        [
            Kick("fire"),
            Kick("fireAim"),
            Pump(),
            Tilting("toreload", 0.3, 0, 1).Move(Joints.LeftArm, Between(0, fetching)),
            Tilting("reloadonce", 1.35, 1, 1)
                .Move(
                    Joints.LeftArm,
                    (0, fetching),
                    (0.35, ToMagazine + new Vector3(0f, 0.04f, -0.02f)),
                    (0.55, ToMagazine + new Vector3(0f, 0.05f, 0.04f)),
                    (1, fetching)
                ),
            Tilting("reloadlast", 0.45, 1, 0)
                .Move(Joints.LeftArm, (0, fetching), (0.4, 0), (0.7, (0, 0, -0.06)))
                .Move(Joints.Action, (0.4, 0), (0.7, (0, 0, -0.06))),
        ];
    }

    /// <summary>
    /// Reload does not touch the action, so only the pump clip works it.
    /// </summary>
    public AnimationClip[] MagazinePump() =>
        [Kick("fire"), Kick("fireAim"), Pump(), Reload("reload", weapon.reloadTime)];

    public AnimationClip[] BreakAction()
    {
        return
        [
            Kick("fire"),
            Kick("fireAim"),
            Break("reload", weapon.reloadTime),
            Break("reload2", weapon.reloadTime / 2),
        ];

        // The barrels hang open at 32 degrees from 0.2 to 0.8. The left hand goes down with them,
        // leaves for the pouch, brings rounds to the breech, and is back under the barrels at 0.8
        // to close them by 0.87.
        Take Break(string name, double seconds) =>
            Working(name, seconds)
                .Turn(Joints.Action, (0.08, 0), (0.2, (32, 0, 0)), (0.8, (32, 0, 0)), (0.87, 0))
                .Move(
                    Joints.LeftArm,
                    (0.08, 0),
                    (0.2, (0, -0.07, -0.02)),
                    (0.38, Pouch),
                    (0.55, (-0.01, 0.07, -0.21)),
                    (0.65, (-0.01, 0.05, -0.17)),
                    (0.8, (0, -0.07, -0.02)),
                    (0.87, 0)
                );
    }

    /// <summary>
    /// The cylinder is out from 0.7 of toreload until reloadlast. Each loading clip has to hold it
    /// there with keys at both ends, as a joint without keys would be at rest.
    /// </summary>
    public AnimationClip[] Revolver()
    {
        Xyz swungOut = (-0.035, -0.012, 0);
        Xyz fetching = (-0.08, -0.1, -0.04);
        // Seven names for the same movement: reloadonce and reloadB1 to reloadB6.
        string[] loads = ["reloadonce", .. Enumerable.Range(1, 6).Select(round => $"reloadB{round}")];
        return
        [
            Kick("fire"),
            Kick("fireAim"),
            Tilting("toreload", 0.8, 0, 1)
                .Move(Joints.Action, (0.4, 0), (0.7, swungOut), (1, swungOut))
                .Move(Joints.LeftArm, Between(0, fetching)),
            .. loads.Select(name =>
                Tilting(name, 0.4, 1, 1)
                    .Move(Joints.Action, Between(swungOut, swungOut))
                    .Move(Joints.LeftArm, (0, fetching), (0.5, (-0.04, 0.04, -0.02)), (1, fetching))
            ),
            Tilting("reloadlast", 0.8, 1, 0)
                .Move(Joints.Action, (0, swungOut), (0.3, 0))
                .Turn(Joints.Action, Between(0, (0, 0, 360)))
                .Move(Joints.LeftArm, Between(fetching, 0)),
        ];
    }

    /// <summary>
    /// The right gun is the Gun joint and the left one OffHand. Dip returns the Take it was given,
    /// so the nested calls put both guns' tracks into a single reload clip.
    /// </summary>
    public AnimationClip[] Pair() =>
        [
            Kick("fire"),
            Kick("fire1"),
            Kick("fire1Aim"),
            Kick("fire2", Joints.OffHand),
            Kick("fire2Aim", Joints.OffHand),
            Dip(Dip(new Take("reload", weapon.reloadTime), Joints.Gun), Joints.OffHand),
        ];

    public AnimationClip[] Shielded()
    {
        // Puts the shield's slit before the eye.
        Xyz raised = (0.36, 0.09, -0.25);
        // Unguard runs guard's keys backwards. The shield and the gun offsets must match in both,
        // or the view jumps when the guard is dropped.
        return
        [
            Kick("fire"),
            Kick("fireAim"),
            Dip(new Take("reload", weapon.reloadTime), Joints.Gun),
            new Take("guard", 0.2)
                .Move(Joints.OffHand, Between(0, raised))
                .Move(Joints.Gun, Between(0, (0.1, -0.1, -0.15))),
            new Take("unguard", 0.2)
                .Move(Joints.OffHand, Between(raised, 0))
                .Move(Joints.Gun, Between((0.1, -0.1, -0.15), 0)),
        ];
    }

    /// <summary>It ends before the next shot is due, as some guns wait for it. An aimed one hardly leaves the line of sight.</summary>
    private Take Kick(string name, string joint = Joints.Gun)
    {
        // The clip's name decides this: one that ends in "Aim", in that exact case, climbs and
        // rolls a quarter as much. The push backwards stays the same.
        var climb = name.EndsWith("Aim", StringComparison.Ordinal) ? 0.25 : 1;
        // A gun without a foregrip climbs 3.5 times as far as one that the left hand holds at the
        // front.
        var leverage = sketch.Foregrip is null ? 7 : 2;
        // With a Strength of 1 and a fireTime of 0.1, the clip lasts 0.08 seconds and a gun with a
        // foregrip climbs 2 degrees, or 0.5 when aimed. Strength is a square root of the negated
        // recoil, so min.X must not be above zero.
        return new Take(name, Math.Min(LongestKick, weapon.fireTime * 0.8))
            .Move(joint, (0.22, (0, 0, -0.022 * Strength)))
            .Turn(joint, (0.28, (-leverage * climb * Strength, 0, climb * Strength)));
    }

    /// <summary>
    /// The magazine goes down to the pouch and waits there, out of view, from 0.36 to 0.44, so the
    /// same mesh can come back as the fresh one. It seats at 0.67, just before the jolt that
    /// Working adds at 0.68.
    /// </summary>
    private Take Reload(string name, double seconds)
    {
        Xyz loose = (0, -0.07, 0);
        // The hand's offsets are the magazine's plus ToMagazine at the same times, which keeps the
        // fist on it from 0.14 to 0.67.
        var (seated, pulled) = (ToMagazine, ToMagazine + loose);
        return Working(name, seconds)
            .Move(Joints.Magazine, (0.14, 0), (0.22, loose), (0.36, Pouch), (0.44, Pouch), (0.6, loose), (0.67, 0))
            .Move(
                Joints.LeftArm,
                (0.14, seated),
                (0.22, pulled),
                (0.36, seated + Pouch),
                (0.44, seated + Pouch),
                (0.6, pulled),
                (0.67, seated),
                (0.74, seated),
                (0.9, 0)
            );
    }

    /// <summary>
    /// Lasts 0.3 seconds for each gun, whatever its timings.
    /// </summary>
    private static Take Pump()
    {
        // Shared by the action and the left hand, so that the hand stays on the pump.
        Xyz back = (0, 0, -0.06);
        return new Take("pump", 0.3)
            .Move(Joints.Action, (0.45, back))
            .Move(Joints.LeftArm, (0.45, back))
            .Turn(Joints.Gun, (0.45, (-1.5, 0, -3)));
    }

    /// <summary>Tilts the gun for the length of a reload, with a jolt when it is closed.</summary>
    private static Take Working(string name, double seconds) =>
        new Take(name, seconds)
            .Move(
                Joints.Gun,
                (0.12, Lifted),
                (0.64, Lifted),
                (0.68, Lifted + new Vector3(0f, 0.018f, 0f)),
                (0.8, Lifted)
            )
            .Turn(Joints.Gun, (0.12, Tilted), (0.4, Tilted.Value * 0.85f), (0.68, Tilted.Value * 1.1f), (0.8, Tilted));

    /// <summary>One step of a reload in several clips, from one share of the tilt to another.</summary>
    private static Take Tilting(string name, double seconds, float from, float to) =>
        new Take(name, seconds)
            .Move(Joints.Gun, Between(Lifted.Value * from, Lifted.Value * to))
            .Turn(Joints.Gun, Between(Tilted.Value * from, Tilted.Value * to));

    /// <summary>With no hand free, a gun is reloaded below the view.</summary>
    private static Take Dip(Take reload, string joint) =>
        reload
            .Move(joint, (0.15, (0, 0.02, 0)), (0.35, (0, -0.3, -0.05)), (0.7, (0, -0.3, -0.05)), (0.9, 0))
            .Turn(joint, (0.15, (-35, 0, 0)), (0.35, (20, 0, 0)), (0.7, (30, 0, 0)), (0.9, (-6, 0, 0)));
}
