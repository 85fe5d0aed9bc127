/*
 * Makes the short clips that interrupt a player on foot: a flinch chosen by weapon and then by
 * direction of the hit, and a left-handed pick-up chosen by whether the player is prone. Each clip
 * is cut down to a set of bones, leaving the others to whatever else animates them, and raises an
 * event at or near its end to report completion.
 */
using Flagstrife.Content.Kits.Poses;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Game.Player.Animation;
using static Flagstrife.Engine.Animation.Rig.BodySide;

namespace Flagstrife.Content.People.Animation;

/// <summary>Flinching from a hit, and stooping for an item.</summary>
internal static class ReactionClips
{
    /// <summary>
    /// The last key and the completion event both use this time, so they move together.
    /// </summary>
    private const double HitSeconds = 0.45;
    private const double PickSeconds = 0.6;

    /// <summary>The chest layer is off during a hit, so each flinch holds the weapon itself.</summary>
    public static Motion Hits() =>
        new MotionChoice(
            BodyParameters.WeaponId,
            [
                .. GunClips.Stances.Select(gun =>
                    (gun.Id, (Motion?)Flinches(gun.Stance.Name, gun.Stance.Aim, HumanRig.All))
                ),
            ]
        )
        {
            // Without a gun to hold, only the hips and torso flinch, and the arms are left out.
            Otherwise = Flinches("unarmed", GaitClips.Stand, [HumanBone.Hips, .. BoneGroups.Torso]),
        };

    public static Motion PickUp()
    {
        var stoop = GaitClips.Stand.Bend(32, 14).Look(38).Hand(Left, (-0.14, 0.8, 0.46), (60, 0, -60), curl: 0.2);
        var stow = GaitClips.Stand.Bend(6).Hand(Left, (-0.2, 1.0, 0.08), (70, 0, 0), (-1, 0, -1));
        // The event comes 0.05 s before the last key, at 0.55 s. Prone players get the same timing
        // and event, but only their left fingers move.
        AnimationClip Picking(string name, HumanBone[] bones) =>
            PoseClip
                .Keys(name, (0, GaitClips.Stand), (0.24, stoop), (PickSeconds, stow))
                .Only(bones)
                .Event(PickSeconds - 0.05, nameof(AnimationEventListener.PickingItemCompleted));

        return new MotionChoice(BodyParameters.Prone, (1, Picking("prone pick up", [HumanBone.LeftFingers])))
        {
            // The layer leaves the hips to the legs, so the whole torso takes the stoop.
            Otherwise = Picking("pick up", [.. BoneGroups.Torso, .. BoneGroups.LeftArm]),
        };
    }

    /// <summary>
    /// Starts and ends in the holding pose, so the weapon returns to where it was.
    /// </summary>
    private static MotionChoice Flinches(string name, Pose holding, IEnumerable<HumanBone> bones)
    {
        // The jolt peaks at 0.07 s. Look adds 12 to the pitch: a hit from the back gives 12 + 9 =
        // 21, one from the front 12 - 9 = 3.
        AnimationClip From(string side, double pitch, double yaw, double roll) =>
            PoseClip
                .Keys(
                    $"{name} hit {side}",
                    (0, holding),
                    (0.07, holding.Bend(pitch, yaw, roll).Look(12 + pitch, yaw, roll)),
                    (HitSeconds, holding)
                )
                .Only(bones)
                .Event(HitSeconds, nameof(AnimationEventListener.DamageVisualizationCompletionEvent));

        return new(
            BodyParameters.DamageDirection,
            (1, From("back", 9, -4, 0)),
            (2, From("right", 0, 7, 8)),
            (3, From("left", 0, -7, -8))
        )
        {
            // Any direction other than 1, 2 or 3 counts as a hit from the front.
            Otherwise = From("front", -9, 5, 0),
        };
    }
}
