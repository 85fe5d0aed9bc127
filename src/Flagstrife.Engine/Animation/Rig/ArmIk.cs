/*
 * Bends an arm so that its hand moves toward a goal, with an optional hint for the elbow. Solve
 * finds the forearm and upper arm as the hand's parents, lets Reach turn them, then sets the
 * hand's own rotation. Goal and Hint are cleared at the end of each Solve, so they must be set
 * again before the next.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Animation.Rig;

/// <summary>A two-bone solver for the arm that ends in <paramref name="hand"/>.</summary>
internal sealed class ArmIk(Transform? hand)
{
    public (Vector3 Position, Quaternion Rotation, float PositionWeight, float RotationWeight) Goal { get; set; }
    public (Vector3 Position, float Weight) Hint { get; set; }

    public void Solve()
    {
        if ((Goal.PositionWeight > 0f || Goal.RotationWeight > 0f) && hand?.Parent is { Parent: { } upperArm } forearm)
        {
            // Worked out before Reach, because turning the parent bones carries the hand along.
            var handRotation = Maths.Slerp(hand.Rotation, Goal.Rotation, Goal.RotationWeight);
            Reach(upperArm, forearm, hand.Position);
            hand.Rotation = handRotation;
        }
        (Goal, Hint) = (default, default);
    }

    private void Reach(Transform upperArm, Transform forearm, Vector3 wrist)
    {
        var (shoulder, elbow, forearmRotation) = (upperArm.Position, forearm.Position, forearm.Rotation);
        var target = Vector3.Lerp(wrist, Goal.Position, Goal.PositionWeight);
        var pole = Vector3.Lerp(elbow, Hint.Position, Hint.Weight * Goal.PositionWeight) - shoulder;
        var bent = TwoBone.Joint(
            shoulder,
            target,
            Vector3.Distance(shoulder, elbow),
            Vector3.Distance(elbow, wrist),
            pole
        );

        var swing = Quaternion.FromTo(elbow - shoulder, bent - shoulder);
        upperArm.Rotation = swing * upperArm.Rotation;
        // The upper arm's swing has already turned the forearm, so the remaining turn is measured
        // from the swung direction and applied after it.
        forearm.Rotation = Quaternion.FromTo(swing * (wrist - elbow), target - bent) * swing * forearmRotation;
    }
}
