/*
 * Builds the death animations, chosen by a death id, and the clip for being knocked down by a
 * vehicle and getting up again. The falls from standing pass four poses to Dying, which sets their
 * common timing, while the prone death has its own keys. Both routes finish in Ended, which adds
 * the event that reports the death as complete. RunOver goes round Ended, since its player stands
 * up at the end.
 */
using Flagstrife.Content.Kits.Poses;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Game.Player.Animation;
using static Flagstrife.Engine.Animation.Rig.BodySide;

namespace Flagstrife.Content.People.Animation;

/// <summary>The five deaths, by where the blow came from, and being run over.</summary>
public static class DeathClips
{
    /// <summary>
    /// Serves both as the last key and as the event's time, so the two stay together when it
    /// changes.
    /// </summary>
    private const double Seconds = 1.5;

    /// <summary>Vehicles lower the model this far for as long as the player is down.</summary>
    private const double RunOverDrop = 0.5;

    /// <summary>
    /// Lying poses are standing ones with the hips brought down to 0.12 and pitched by 88 degrees,
    /// backwards here and forwards in OnFace.
    /// </summary>
    private static readonly Pose OnBack = Pose
        .Standing.Hips((0, 0.12, -0.55), (-88, 0, 0))
        .Nod(0, 35)
        .Foot(Left, (-0.22, 0.08, 0.3), (-65, -30, 0), (-0.4, 1, 0))
        .Foot(Right, (0.2, 0.08, 0.14), (-40, 45, 0), (0.9, 0.7, 0))
        .Arm(Left, -8, 55, 20, -60)
        .Arm(Right, -8, 100, 50, -88);

    private static readonly Pose OnFace = Pose
        .Standing.Hips((0, 0.12, 0.45), (88, 0, 0))
        .Nod(-8, 70)
        .Foot(Left, (-0.16, 0.08, -0.4), (140, -20, 0), (-0.4, -1, 0))
        .Foot(Right, (0.3, 0.08, -0.24), (120, 60, 0), (1, -0.2, 0))
        .Arm(Left, 6, 22, 15, 70)
        .Arm(Right, 8, 105, 70, -82);

    /// <summary>
    /// Ids 2 and 3 share one fall: it is written for a blow from the right, and id 3 mirrors it.
    /// </summary>
    public static Motion All() =>
        new MotionChoice(
            BodyParameters.DeathId,
            (0, Backward()),
            (1, Forward()),
            (2, Sideways("die right", pose => pose)),
            (3, Sideways("die left", pose => pose.Mirrored)),
            (4, Prone())
        );

    public static AnimationClip RunOver()
    {
        // Moving 0.3 forward puts the hips at -0.25, where the sitting pose has them, so the body
        // sits up on the spot instead of sliding.
        var down = OnBack.Moved(0, 0, 0.3);
        var sitting = down.Hips((0, 0.14, -0.25), (-20, 0, 0))
            .Bend(30)
            .Look(15)
            .Arms(-30, 25, 15)
            .Plant(Left, -0.15, 0.25)
            .Plant(Right, 0.17, 0.15);
        (double At, Pose Pose)[] keys =
        [
            (0, Reeling(-1)),
            (0.3, down),
            (1.0, down),
            (1.35, sitting),
            (1.7, GaitClips.Crouch),
            (2, GaitClips.Stand),
        ];
        // The lift goes on every key, the standing one included, because the model stays lowered
        // for the whole clip. Lying hips at 0.12 are thus keyed at 0.62.
        return PoseClip.Flow("run over", [.. keys.Select(key => (key.At, key.Pose.Moved(0, RunOverDrop, 0)))]);
    }

    /// <summary>
    /// The way is -1 for a stagger backwards and 1 for one forwards; it sets the sign of both the
    /// hips' shift and their pitch.
    /// </summary>
    private static Pose Reeling(int way) =>
        GaitClips
            .Stand.Hips((0, 0.88, 0.1 * way), (10 * way, 0, 0))
            .Bend(-16)
            .Nod(way < 0 ? 18 : -25)
            .Arms(way < 0 ? 45 : -20, 32, 45)
            .Arm(Right, way < 0 ? 10 : -20, 32, 45);

    private static AnimationClip Backward()
    {
        var buckling = Reeling(-1)
            .Hips((0, 0.48, -0.38), (-32, 0, 0))
            .Bend(30)
            .Nod(15)
            .Arm(Left, 55, 40, 35)
            .Arm(Right, 30, 20, 40, -85)
            .Plant(Left, -0.16, 0.14, -10, roll: -20);
        // The body lands with chest and head still raised, and settles flat by the next key.
        var impact = OnBack.Bend(20).Nod(20).Arm(Left, 35, 60, 30).Arm(Right, 10, 45, 40, -85);
        return Dying("die front", Reeling(-1), buckling, impact, OnBack);
    }

    private static AnimationClip Forward()
    {
        var kneeling = Pose
            .Standing.Hips((0, 0.5, 0.24), (22, 0, 0))
            .Bend(8)
            .Nod(20)
            .Arms(20, 20, 30)
            .Foot(Left, (-0.13, 0.15, -0.14), (70, 0, 0), (0, -0.5, 1))
            .Foot(Right, (0.15, 0.15, -0.16), (70, 0, 0), (0, -0.5, 1))
            .Arm(Right, 30, 20, 40, -85);
        // The chest bends the opposite way from the impact in Backward, as this body lands face
        // down.
        var impact = OnFace.Bend(-16).Nod(-15, 30).Arms(25, 65, 70, -40).Arm(Right, 25, 80, 60, -85);
        return Dying("die back", Reeling(1).Arm(Right, -10, 32, 45, -60), kneeling, impact, OnFace);
    }

    /// <summary>Struck from the right, the body spins away and falls to its left.</summary>
    private static AnimationClip Sideways(string name, Func<Pose, Pose> side)
    {
        var struck = GaitClips
            .Stand.Hips((-0.08, 0.88, 0), (0, 15, 8))
            .Bend(0, 15, 16)
            .Nod(0, 0, 18)
            .Arm(Right, 25, 45, 60);
        var sagging = struck
            .Hips((-0.3, 0.5, -0.05), (-12, 50, 22))
            .Bend(20, 0, -10)
            .Nod(20)
            .Arm(Left, 35, 35, 40)
            .Arm(Right, -30, 20, 40, -60)
            .Plant(Left, -0.08, 0.1, 40)
            .Plant(Right, 0.15, -0.07, 60);
        var lying = OnBack.Tipped((-0.55, 0.12, -0.1), (0, 78, 0));
        // The side is applied to finished poses only. Dying's opening stance is not mirrored, so
        // both falls start from the same Stand.
        return Dying(
            name,
            side(struck),
            side(sagging),
            side(lying.Bend(18).Nod(20).Arm(Right, 10, 45, 40, -85)),
            side(lying)
        );
    }

    private static AnimationClip Prone()
    {
        // OnFace suits a fall from standing, with the hips 0.45 ahead. Taking off 0.7 puts them at
        // -0.25 for a body that is already down.
        var slumped = OnFace.Moved(0, 0, -0.7);
        return Ended(
            PoseClip.Flow(
                "die prone",
                (0, ProneClips.Lying),
                (0.15, ProneClips.Lying.Bend(-8).Look(-15)),
                (0.7, slumped),
                (Seconds, slumped)
            )
        );
    }

    /// <summary>
    /// The body is still from 1.02 s; repeating that pose at the end holds it until the event.
    /// </summary>
    private static AnimationClip Dying(string name, Pose struck, Pose collapsing, Pose impact, Pose still) =>
        Ended(
            PoseClip.Flow(
                name,
                (0, GaitClips.Stand),
                (0.16, struck),
                (0.52, collapsing),
                (0.8, impact),
                (1.02, still),
                (Seconds, still)
            )
        );

    /// <summary>
    /// The event sits on the clip's last moment, so a clip passed in has to last the full Seconds.
    /// </summary>
    private static AnimationClip Ended(PoseClip clip) =>
        clip.Event(Seconds, nameof(AnimationEventListener.DeathAnimationCompleted));
}
