/*
 * Builds the clips of whatever is not a gun: fists, swung weapons, knives, throws, swimming and
 * items that are used. The public methods put together a few shared strokes, which move the arm
 * through the Gun joint, while Held turns the weapon within the fist. Swings, slashes and stabs
 * take nine tenths of the interval passed in, so they are over before the next is due. The looping
 * clips have no keys at 0 or 1, so they begin and end at rest and repeat without a jump.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Game.Player.Animation;
using static Flagstrife.Content.Weapons.Clips.Take;

namespace Flagstrife.Content.Weapons.Clips;

/// <summary>The first-person clips of fists, blades, throws and consumables.</summary>
internal static class HandItemClips
{
    /// <summary>A knife held point down.</summary>
    private static readonly Xyz Reversed = (180, 0, 0);

    /// <summary>
    /// The last argument mirrors the blow: 1 for the right fist, -1 for the left.
    /// </summary>
    public static AnimationClip[] Fists() =>
        [Idle(), Walk(), Punch("punchRight", Joints.Gun, 1), Punch("punchLeft", Joints.OffHand, -1)];

    /// <summary>A blow turns the weapon in the fist far more than the arm, whose shoulder must stay below the view.</summary>
    public static AnimationClip[] Swung(double interval) =>
        [
            Slash("swing", interval * 0.9)
                .Turn(Joints.Held, (0.14, (-10, 0, 0)), (0.32, (45, 0, 0)), (0.52, (55, 0, 0))),
            new Take("chop", interval * 0.9)
                .Move(Joints.Gun, (0.15, (0, 0.16, -0.04)), (0.35, (-0.2, 0.1, 0.12)), (0.55, (-0.22, -0.06, 0.05)))
                .Turn(Joints.Gun, (0.15, (-45, 0, 0)), (0.35, (0, 0, 10)), (0.55, (8, 0, 10)))
                .Turn(Joints.Held, (0.15, 0), (0.35, (45, 0, 0)), (0.55, (65, 0, 0))),
        ];

    /// <summary>
    /// The clips ending in A hold the blade at Held's rest and those in B hold it reversed. SwitchA
    /// and switchB turn it from one to the other, each ending where the clips of its own letter
    /// begin.
    /// </summary>
    public static AnimationClip[] Knife(double interval)
    {
        return
        [
            Slash("slashA", interval * 0.9).Turn(Joints.Held, (0.3, (35, 0, 0))),
            Stab("stabA").Turn(Joints.Held, (0.15, (65, 0, 0)), (0.55, (65, 0, 0))),
            PointDown(Slash("slashB", interval * 0.9)),
            PointDown(Stab("stabB").Turn(Joints.Gun, (0.15, (-70, 0, 0)), (0.5, (-55, -10, 0)))),
            PointDown(WeaponClips.Ready("readyB")),
            PointDown(WeaponClips.Hide("hideB")),
            new Take("switchA", 0.3).Turn(Joints.Held, Between(Reversed, 0)),
            new Take("switchB", 0.3).Turn(Joints.Held, Between(0, Reversed)),
        ];

        Take Stab(string name) =>
            new Take(name, interval * 0.9).Move(Joints.Gun, (0.15, (0, 0.02, -0.08)), (0.4, (-0.12, 0.08, 0.16)));

        // Keys at both ends keep the blade reversed throughout. With a key in the middle alone, it
        // would turn over from rest and back.
        static Take PointDown(Take take) => take.Turn(Joints.Held, Between(Reversed, Reversed));
    }

    /// <summary>
    /// The event comes at 0.4, just before the arm is furthest forward at 0.42, so the star leaves
    /// the hand as the throw peaks.
    /// </summary>
    public static AnimationClip[] Star() =>
        [Idle(), Walk(), Throw("fire", 0.45).Event(0.4, nameof(AnimationEventListener.ShurikenFired))];

    public static AnimationClip[] Thrown() => [Idle(), Throw("throwAnim", 0.5)];

    public static AnimationClip[] Swimming()
    {
        return [Stroke("swim", 1.2, 1), Stroke("idle", 2, 0.4)];

        // Reach scales the sweep to the sides and ahead but not the height, so idle is a slower
        // and smaller stroke: 0.072 ahead in place of 0.18. The two arms mirror each other in x.
        static Take Stroke(string name, double seconds, double reach) =>
            new Take(name, seconds, loops: true)
                .Move(Joints.Gun, (0.3, (-0.1 * reach, 0.02, 0.18 * reach)), (0.7, (0.22 * reach, -0.05, 0.05)))
                .Move(Joints.OffHand, (0.3, (0.1 * reach, 0.02, 0.18 * reach)), (0.7, (-0.22 * reach, -0.05, 0.05)));
    }

    public static AnimationClip[] Dressing() =>
        [
            new Take("use", 1.2, loops: true)
                .Move(Joints.Gun, (0.3, (-0.06, 0.04, 0)), (0.7, (-0.03, -0.03, -0.04)))
                .Turn(Joints.Gun, (0.3, (20, 0, 8)), (0.7, (25, -10, 0))),
        ];

    /// <summary>
    /// The hand stays near the face from 0.25 to 0.75 while the pitch goes from -45 to -75 degrees,
    /// which tips the item up.
    /// </summary>
    public static AnimationClip[] Swallowing() =>
        [
            new Take("use", 2, loops: true)
                .Move(Joints.Gun, (0.25, (-0.16, 0.08, -0.22)), (0.75, (-0.16, 0.11, -0.24)))
                .Turn(Joints.Gun, (0.25, (-45, -20, 0)), (0.75, (-75, -20, 0))),
        ];

    /// <summary>
    /// Moves Rig, so both arms and what they hold sink together.
    /// </summary>
    private static Take Idle() => new Take("idle", 3, loops: true).Move(Joints.Rig, (0.5, (0, -0.006, 0)));

    /// <summary>
    /// The fists swing in opposite phase: one is 0.035 ahead while the other is as far behind.
    /// </summary>
    private static Take Walk() =>
        new Take("walk", 0.7, loops: true)
            .Move(Joints.Gun, (0.25, (0, 0.012, 0.035)), (0.75, (0, -0.02, -0.035)))
            .Move(Joints.OffHand, (0.25, (0, -0.02, -0.035)), (0.75, (0, 0.012, 0.035)));

    /// <summary>
    /// Side flips the sideways move, the yaw and the roll. For the left fist, -1 gives x 0.12, yaw
    /// 8 and roll -35.
    /// </summary>
    private static Take Punch(string name, string fist, double side) =>
        new Take(name, 0.36)
            .Move(fist, (0.12, (0, 0, -0.04)), (0.44, (-0.12 * side, 0.11, 0.22)))
            .Turn(fist, (0.44, (0, -8 * side, 35 * side)));

    /// <summary>
    /// Sweeps from right to left, x 0.1 to -0.42. It leaves Held alone, so that each caller can set
    /// how the weapon lies in the fist.
    /// </summary>
    private static Take Slash(string name, double seconds) =>
        new Take(name, seconds)
            .Move(Joints.Gun, (0.14, (0.1, 0.12, -0.04)), (0.32, (-0.16, 0.1, 0.14)), (0.52, (-0.42, 0.04, 0.04)))
            .Turn(Joints.Gun, (0.14, (-20, 20, -45)), (0.32, (-12, -15, -35)), (0.52, (-8, -45, 30)));

    /// <summary>
    /// Draws back until 0.2, is furthest forward at 0.42, then drops the empty hand low before it
    /// returns to rest.
    /// </summary>
    private static Take Throw(string name, double seconds) =>
        new Take(name, seconds)
            .Move(Joints.Gun, (0.2, (0.06, 0.16, -0.16)), (0.42, (-0.1, 0.16, 0.2)), (0.7, (-0.12, -0.2, 0.1)))
            .Turn(Joints.Gun, (0.2, (-50, 0, 0)), (0.42, (5, -10, 0)), (0.7, (15, -10, 0)));
}
