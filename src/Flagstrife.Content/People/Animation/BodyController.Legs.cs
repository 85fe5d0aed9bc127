/*
 * Fills the legs layer, which carries stances, gaits, jumps and landings, and the movements that
 * take over the whole body. AddLegs creates the on-foot states, joins them by stance, measured
 * pace and height above ground, and then calls AddWholeBodyModes. That method adds death,
 * vehicles, flight, swimming, climbing and dancing as states that can be entered from any other.
 * Their order in the code is their priority, and each leads back to idle or, after a flight, to
 * the hard landing.
 */
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Game.Player.Animation.States;
using Flagstrife.Game.Player.Movement.Climbing;
using static Flagstrife.Game.Player.Animation.BodyParameters;

namespace Flagstrife.Content.People.Animation;

public static partial class BodyController
{
    /// <summary>Metres of air below which stepping off an edge is not a fall, and above which a fall is a long one.</summary>
    private const float LeastFall = 1f;
    private const float LongFall = 3f;
    private const float TallWall = 2f;

    private static void AddLegs(AnimatorLayer layer)
    {
        AnimatorState OnFoot(string name, Motion motion) => layer.Add(name, motion).With(() => new OnFootBehaviour());

        var entry = layer.Add("Entry");
        var idle = OnFoot("Idle", GaitClips.Idle());
        var move = OnFoot("Locomotion", GaitClips.Locomotion());
        var crouch = OnFoot("Crouch", GaitClips.CrouchIdle());
        var sneak = OnFoot("CrouchWalk", GaitClips.CrouchWalk());
        var prone = OnFoot("Prone", ProneClips.Idle());
        var crawl = OnFoot("Crawl", ProneClips.Crawl());
        var lieDown = layer.Add("LieDown", ProneClips.LieDown()).With(() => new ProneChangeBehaviour());
        var getUp = layer.Add("GetUp", ProneClips.GetUp()).With(() => new ProneChangeBehaviour());
        var jump = layer.Add("Jump", TravelClips.Jump());
        var fall = layer.Add("Fall", TravelClips.Fall());
        var land = layer.Add("Land", TravelClips.Land()).With(() => new LandStateBehaviour());
        var hardLand = layer
            .Add("HardLand", TravelClips.HardLand())
            .With(() => new LandStateBehaviour { setLayerWeight = true });

        // A body that is shown again, as after aiming down the sights, is already in its stance.
        entry.To(prone, 0f, When.Is(Prone)).To(crouch, 0f, When.Is(Crouch)).To(idle, 0f);
        // A deliberate jump fades in quickly. Walking off an edge fades in slowly and counts only
        // above 1 m of air, so a step down of 0.5 m leaves the legs walking. Prone and crawl are
        // not in the list, because a lying body has to get up first.
        foreach (var state in new[] { idle, move, crouch, sneak, land })
        {
            state
                .To(lieDown, Smooth, When.Is(Prone))
                .To(jump, Quick, When.Not(Grounded), When.Is(Jump))
                .To(jump, Slow, When.Not(Grounded), When.Above(FallHeight, LeastFall));
        }
        // On foot the legs go by the ground speed that they measure, so that they stop when the body does.
        var stepping = When.Above(GaitClips.Pace, LeastSpeed);
        var standing = When.Below(GaitClips.Pace, LeastSpeed);
        idle.To(crouch, Slow, When.Is(Crouch)).To(move, Quick, stepping);
        move.To(sneak, Slow, When.Is(Crouch)).To(idle, Smooth, standing);
        crouch.To(idle, Slow, When.Not(Crouch)).To(sneak, Quick, stepping);
        sneak.To(move, Slow, When.Not(Crouch)).To(crouch, Smooth, standing);

        lieDown.Then(prone, Quick);
        prone.To(getUp, Quick, When.Not(Prone)).To(crawl, Smooth, stepping);
        crawl.To(getUp, Quick, When.Not(Prone)).To(prone, Smooth, standing);
        // The conditional exit stands first: a body that rises into a crouch goes there, and the
        // plain Then catches the other case.
        getUp.Then(crouch, Quick, When.Is(Crouch)).Then(idle, Slow);

        // The jump state serves for drops too. From 2 m the body stays in it until it touches the
        // ground and goes to land; with more than 3 m of air at the end of the clip it passes to
        // fall, and from there to hardLand.
        jump.To(land, Quick, When.Is(Grounded)).Then(fall, Slow, When.Above(FallHeight, LongFall));
        fall.To(hardLand, Quick, When.Is(Grounded));
        // A moving body may leave the landing after 0.15 of the clip, so that it does not slide
        // along in a landing pose; a standing one plays it out. The hard landing holds longer,
        // 0.3, and asks for a speed above 2.
        land.After(0.15f, move, Smooth, Moving).Then(idle, Smooth);
        hardLand.After(0.3f, move, Smooth, When.Above(AppliedSpeed, 2f)).Then(idle, Smooth);

        AddWholeBodyModes(layer, idle, hardLand);
    }

    /// <summary>
    /// Each mode tests its own flag and that no weightier mode is on, because a replay after culling fires the triggers
    /// on players who are only walking.
    /// </summary>
    private static void AddWholeBodyModes(AnimatorLayer layer, AnimatorState idle, AnimatorState hardLand)
    {
        // Grows as modes are added and bars the later ones. Mode copies the list at the moment of
        // its call, so moving a statement changes the priorities. Swim, for instance, gets its own
        // flag plus Alive, not Driving and not Flying, but nothing about ladders.
        List<When> unclaimed = [];
        AnimatorState Mode(string name, Motion motion, float fade, params When[] conditions)
        {
            var state = layer.Add(name, motion);
            layer.AnyTo(state, fade, [.. conditions, .. unclaimed]);
            return state;
        }

        // Death is added while the list is still empty, so no other mode can hold it back. When
        // DeathId falls below 0 again the body is idle at once, without a fade.
        Mode("Death", DeathClips.All(), Quick, When.Above(DeathId, -1f)).To(idle, 0f, Alive);
        unclaimed.Add(Alive);

        Mode("Ride", TravelClips.Riding(), 0f, When.Is(BikeDrivingTrigger), When.Is(Driving))
            .To(idle, Quick, When.Not(Driving))
            .With(() => new DriveAnimationStateBehaviour());
        Mode("Drive", TravelClips.Seated(), 0f, When.Is(DrivingTrigger), When.Is(Driving), When.Not(BikeDrivingTrigger))
            .To(idle, Quick, When.Not(Driving))
            .With(() => new DriveAnimationStateBehaviour());
        // Added only after both Ride and Drive, because each of them needs Driving to be on. Added
        // between the two, it would give Drive conditions that cannot hold together. The same goes
        // for Flying after Skydive and Canopy.
        unclaimed.Add(When.Not(Driving));

        Mode("Skydive", TravelClips.Skydive(), Slow, When.Is(Flying), When.Not(ParachuteOpen))
            .To(hardLand, Smooth, When.Not(Flying));
        Mode("Canopy", TravelClips.Canopy(), 2f * Slow, When.Is(Flying), When.Is(ParachuteOpen))
            .To(hardLand, Smooth, When.Not(Flying));
        unclaimed.Add(When.Not(Flying));

        Mode("Swim", TravelClips.Swim(), Slow, When.Is(Swim)).To(idle, Slow, When.Not(Swim));
        unclaimed.Add(When.Not(Swim));

        Mode("Ladder", TravelClips.Ladder(), Smooth, When.Is(ClimbLadder))
            .SpeedFrom(Vertical)
            .To(idle, Smooth, When.Not(ClimbLadder))
            .With(() => new ClimbLadderStateBehaviour());
        unclaimed.Add(When.Not(ClimbLadder));

        // Both wall modes share these conditions, and ClimbHeight chooses between them: a wall of
        // 2.6 is climbed and one of 1.2 is vaulted. The two tests meet at TallWall, so that no
        // height is left without a mode.
        When[] climbing = [When.Is(CommonTrigger), When.Is(ClimbWall)];
        Mode(
                "Climb",
                TravelClips.WallClimb("climb", 2, 0.4, 1.3, 2),
                Quick,
                [.. climbing, When.Above(ClimbHeight, TallWall)]
            )
            .Then(idle, Smooth)
            .With(() => new WallClimbStateBehaviour());
        Mode(
                "Vault",
                TravelClips.WallClimb("vault", 1.5, 0.3, 0.74, 1.32),
                Quick,
                [.. climbing, new When(ClimbHeight, float.MinValue, TallWall)]
            )
            .Then(idle, Smooth)
            .With(() => new WallClimbStateBehaviour());

        Mode("RunOver", DeathClips.RunOver(), 0f, When.Is(RunOver)).Then(idle, 0f);

        // Added without Mode so that it can use Restart, which lets a new dance begin while
        // another is playing. It reads the list last, when all the bars are in it.
        var dance = layer
            .Add("Dance", DanceClips.ChosenBy(DanceId))
            .To(idle, Smooth, When.Not(Dance))
            .With(() => new DanceAnimationStateBehaviour());
        layer.Restart(dance, Smooth, [When.Is(CommonTrigger), When.Is(Dance), .. unclaimed]);
    }
}
