using Flagstrife.Content.People;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Content.Kits.Poses;

/// <summary>Works out every bone's local rotation for a <see cref="Pose"/>.</summary>
internal static class PoseSolver
{
    private const float NeckShare = 0.4f;
    private const float FistDegrees = 105f;

    /// <summary>How far the collar bone follows a hand that reaches forward or up.</summary>
    private const float ShoulderGive = 0.3f;

    /// <summary>The forearm takes this much of the hand's twist, so that the wrist is not wrung.</summary>
    private const float ForearmTwistShare = 0.5f;

    /// <summary>Below this height the ball of the foot presses the toes flat.</summary>
    private const float ToeContactHeight = 0.09f;

    /// <summary>The least height of a wrist or knee: half its thickness.</summary>
    private const float JointClearance = 0.055f;

    /// <summary>Indexed by <see cref="HumanBone"/>.</summary>
    public static Quaternion[] Solve(Pose pose)
    {
        var local = new Quaternion[HumanRig.All.Count];
        var look = Quaternion.Inverse(pose.ChestRotation) * pose.Gaze;
        local[(int)HumanBone.Hips] = pose.HipsRotation;
        local[(int)HumanBone.Spine] = pose.SpineBend;
        local[(int)HumanBone.Chest] = Quaternion.Inverse(pose.HipsRotation * pose.SpineBend) * pose.ChestRotation;
        local[(int)HumanBone.Neck] = Maths.Slerp(Quaternion.Identity, look, NeckShare);
        local[(int)HumanBone.Head] = Quaternion.Inverse(local[(int)HumanBone.Neck]) * look;

        foreach (var side in Enum.GetValues<BodySide>())
        {
            SolveArm(
                AboveGround(pose, pose.HandGoal(side)),
                side,
                local.AsSpan((int)HumanRig.OnSide(HumanBone.LeftShoulder, side))
            );
            SolveLeg(pose, side, local.AsSpan((int)HumanRig.OnSide(HumanBone.LeftThigh, side)));
        }
        return local;
    }

    private static LimbGoal AboveGround(Pose pose, LimbGoal hand)
    {
        var depth = JointClearance - (pose.ChestPosition + pose.ChestRotation * hand.Position).Y;
        return depth > 0f
            ? hand with
            {
                Position = hand.Position + Quaternion.Inverse(pose.ChestRotation) * Vector3.Up * depth,
            }
            : hand;
    }

    /// <summary>Swings a knee that would be under the ground out to its side.</summary>
    private static LimbGoal KneeAboveGround(Vector3 hip, LimbGoal foot, Vector3 outward)
    {
        const int steps = 40;
        for (var step = 0; step < steps; step++)
        {
            var pole = Vector3.Lerp(foot.Pole.Normalized, outward, (float)step / steps);
            if (TwoBone.Joint(hip, foot.Position, HumanRig.ThighLength, HumanRig.ShinLength, pole).Y >= JointClearance)
                return foot with { Pole = pole };
        }
        return foot with { Pole = outward };
    }

    /// <summary>Fills in shoulder, upper arm, forearm, hand and fingers, working in the chest's space.</summary>
    private static void SolveArm(LimbGoal goal, BodySide side, Span<Quaternion> arm)
    {
        var collar = HumanRig.OffsetOf(HumanRig.OnSide(HumanBone.LeftShoulder, side));
        var span = HumanRig.OffsetOf(HumanRig.OnSide(HumanBone.LeftUpperArm, side));
        var reach = goal.Position - collar - span;
        var shoulder = Quaternion.FromTo(
            span,
            span + new Vector3(0f, MathF.Max(reach.Y, 0f), reach.Z * 0.5f) * ShoulderGive * 0.5f
        );

        var (upper, lower) = SolveLimb(
            collar + shoulder * span,
            goal,
            HumanRig.UpperArmLength,
            HumanRig.ForearmLength,
            -1f
        );
        var wrist = Quaternion.Inverse(lower) * goal.Rotation;
        lower *= Maths.Slerp(
            Quaternion.Identity,
            new Quaternion(0f, wrist.Y, 0f, wrist.W).Normalized,
            ForearmTwistShare
        );

        arm[0] = shoulder;
        arm[1] = Quaternion.Inverse(shoulder) * upper;
        arm[2] = Quaternion.Inverse(upper) * lower;
        arm[3] = Quaternion.Inverse(lower) * goal.Rotation;
        arm[4] = Quaternion.Euler(0f, 0f, -FistDegrees * goal.Curl * (int)side);
    }

    /// <summary>Fills in thigh, shin, foot and toes, working in the model's space.</summary>
    private static void SolveLeg(Pose pose, BodySide side, Span<Quaternion> leg)
    {
        var goal = pose.FootGoal(side);
        var hip = pose.HipsPosition + pose.HipsRotation * HumanRig.OffsetOf(HumanRig.OnSide(HumanBone.LeftThigh, side));
        goal = KneeAboveGround(hip, goal, pose.HipsRotation * Vector3.Right * (int)side);
        var (thigh, shin) = SolveLimb(hip, goal, HumanRig.ThighLength, HumanRig.ShinLength, 1f);

        var ballOffset = HumanRig.OffsetOf(HumanBone.LeftToes);
        var ballHeight = (goal.Position + goal.Rotation * ballOffset).Y;
        var contact = Math.Clamp(
            (ToeContactHeight - ballHeight) / (ToeContactHeight - HumanRig.AnkleHeight - ballOffset.Y),
            0f,
            1f
        );
        var dip = MathF.Asin(Math.Clamp(-(goal.Rotation * Vector3.Forward).Y, 0f, 0.95f)) * Maths.RadiansToDegrees;

        leg[0] = Quaternion.Inverse(pose.HipsRotation) * thigh;
        leg[1] = Quaternion.Inverse(thigh) * shin;
        leg[2] = Quaternion.Inverse(shin) * goal.Rotation;
        leg[3] = Quaternion.Euler(-dip * contact, 0f, 0f);
    }

    /// <param name="jointFacing">1 where the joint points along the bones' +z (a knee), -1 where along -z (an elbow).</param>
    private static (Quaternion Upper, Quaternion Lower) SolveLimb(
        Vector3 root,
        LimbGoal goal,
        float upperLength,
        float lowerLength,
        float jointFacing
    )
    {
        var joint = TwoBone.Joint(root, goal.Position, upperLength, lowerLength, goal.Pole);
        var hinge = Vector3.Cross(root - goal.Position, goal.Pole * jointFacing);
        return (Along(root - joint), Along(joint - goal.Position));

        Quaternion Along(Vector3 up) => Quaternion.Look(Vector3.Cross(hinge.Normalized, up.Normalized), up);
    }
}
