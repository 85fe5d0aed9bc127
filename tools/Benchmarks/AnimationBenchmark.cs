/*
 * Times a frame in which 40 rigs share one controller, each blending by its own parameters and
 * running an IK callback for the left hand. Run forces the shared controller into being first, so
 * that its cost is printed apart from the frames.
 */
using Flagstrife.Content.People;
using Flagstrife.Content.People.Animation;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Benchmarks;

/// <summary>A full room of armed players, all in view and all between two gaits and two headings.</summary>
internal sealed class AnimationBenchmark : Benchmark
{
    private const int Players = 40;

    public override void Run()
    {
        MeasureOnce("Baking every third-person clip", () => _ = BodyController.Shared);
        for (var i = 0; i < Players; i++)
        {
            var rig = new HumanRig(new SceneObject($"Player {i}"));
            var animator = rig.Model.Add<Animator>(added => added.Controller = BodyController.Shared);
            rig.Model.Add<GunHolder>(holder => (holder.Rig, holder.Animator) = (rig, animator));
            animator.SetInt(BodyParameters.WeaponId, WeaponPoses.Rifle);
            // Speeds run from 2 to 6.29 in steps of 0.11, so the characters do not all share one
            // blend.
            animator.SetFloat(BodyParameters.AppliedSpeed, 2f + i * 0.11f);
            animator.SetFloat(BodyParameters.Horizontal, 0.3f);
            animator.SetFloat(BodyParameters.Vertical, 1f);
        }
        Measure("40 running characters with hand IK", StepFrame, TimeSpan.FromMilliseconds(1));
    }

    private sealed class GunHolder : Script
    {
        public HumanRig Rig { get; set; }
        public Animator Animator { get; set; }

        /// <summary>
        /// The goal is 0.2 ahead of the right holder and turned like it, so the left hand follows
        /// the pose whenever the callback runs.
        /// </summary>
        protected override void OnAnimatorIk() =>
            Animator.SetHandGoal(
                BodySide.Left,
                Rig.RightHolder.TransformPoint(Vector3.Forward * 0.2f),
                Rig.RightHolder.Rotation
            );
    }
}
