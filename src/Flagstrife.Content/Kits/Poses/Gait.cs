using Flagstrife.Content.People;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using static Flagstrife.Engine.Animation.Rig.BodySide;

namespace Flagstrife.Content.Kits.Poses;

/// <summary>
/// One cycle of walking or running on the spot. A foot on the ground moves backward at exactly <see cref="Speed"/>, so
/// it stands still in the world. The left foot is in mid-stance at phase 0 in every gait, which lets gaits be blended.
/// </summary>
/// <param name="Speed">Metres a second.</param>
/// <param name="Seconds">The length of a cycle of two steps.</param>
/// <param name="Stance">The share of the cycle that each foot is on the ground; below a half it is a run.</param>
/// <param name="HipHeight">The hips' mean height.</param>
/// <param name="Bounce">How far the hips sink in mid-stance; negative where they vault over the leg, as in a walk.</param>
/// <param name="Lift">How high a swinging foot rises.</param>
/// <param name="Lean">Degrees that the body leans into its way.</param>
/// <param name="ArmSwing">Degrees that an arm swings each way.</param>
/// <param name="Elbow">Degrees that the elbows are bent.</param>
public sealed record Gait(
    double Speed,
    double Seconds,
    double Stance,
    double HipHeight,
    double Bounce,
    double Lift,
    double Lean,
    double ArmSwing,
    double Elbow
)
{
    /// <summary>The hips turn this much of the way toward a sideways step; the torso turns back to the front.</summary>
    private const float HipTurnShare = 0.7f;

    /// <summary>The stance lies this much of its length behind the hips: a foot lands close and pushes off far.</summary>
    private const float StanceSetback = 0.12f;

    /// <summary>Metres a second of the ground's speed that a foot keeps as it leaves and meets the ground.</summary>
    private const float MostCarriedSpeed = 3.6f;
    private const float LongestLeg = HumanRig.ThighLength + HumanRig.ShinLength - 0.006f;

    /// <summary>Degrees that the body is bowed, whichever way it goes.</summary>
    public double Stoop { get; init; }

    public double HalfWidth { get; init; } = 0.08;

    private float StanceLength => (float)(Speed * Seconds * Stance);

    /// <summary>Changes sign as each foot comes down.</summary>
    public float FootPhase(float phase) => Math.Clamp(4f * Waves.Sin(phase + Stance / 2), -1f, 1f);

    /// <summary>1 when the right leg is furthest forward, -1 when the left is.</summary>
    public static float Stride(float phase) => Waves.Sin(phase - 0.04);

    /// <param name="heading">Degrees clockwise from straight ahead, from -180 to 180.</param>
    public Pose PoseAt(float phase, float heading)
    {
        var backward = MathF.Abs(heading) > 100f;
        var facing = HipTurnShare * (backward ? heading - MathF.CopySign(180f, heading) : heading);
        var way = Quaternion.Euler(0f, heading, 0f) * Vector3.Forward;
        var stride = Stride(phase) * (backward ? -1f : 1f);
        var twist = stride * ArmSwing * 0.2;
        var lean = Lean * (backward ? 0.3 : way.Z * 0.7 + 0.3);
        var sway = Waves.Cos(phase) * (Stance > 0.5 ? 0.018 : 0.006);

        var pose = Pose
            .Standing.Hips(
                (-sway, HipHeight - Bounce * Waves.Cos(2 * phase), -Stoop * 0.003),
                (Stoop * 0.55 + lean * 0.6, facing - twist, -2.5 * Waves.Cos(phase))
            )
            .Bend(Stoop * 0.45 + lean * 0.4, 2.3 * twist - facing * 0.85, 3 * Waves.Cos(phase))
            .Look(2 + lean * 0.2);
        foreach (var side in (BodySide[])[Left, Right])
        {
            var forward = -stride * (int)side;
            var raise = forward * ArmSwing + Stoop * 0.6 - ArmSwing * 0.2;
            pose = Step(pose, side, side == Left ? phase : phase + 0.5f, way, facing)
                .Arm(side, raise, 9, Elbow + forward * ArmSwing * 0.35, Elbow * 0.2, Math.Min(0.3 + Elbow / 130, 0.9));
        }
        return pose.Shift(0, -MathF.Max(Overreach(pose, Left), Overreach(pose, Right)), 0);
    }

    /// <summary>How far the hips must sink for a leg to reach its foot.</summary>
    private static float Overreach(Pose pose, BodySide side)
    {
        var hip = pose.HipsPosition + pose.HipsRotation * HumanRig.OffsetOf(HumanRig.OnSide(HumanBone.LeftThigh, side));
        var leg = hip - pose.FootGoal(side).Position;
        return MathF.Max(0f, leg.Y - MathF.Sqrt(MathF.Max(0.1f, LongestLeg * LongestLeg - leg.Flat.LengthSquared())));
    }

    private Pose Step(Pose pose, BodySide side, float phase, Vector3 way, float facing)
    {
        var (stance, sinceLanding) = ((float)Stance, Maths.Repeat(phase + (float)Stance / 2f, 1f));
        var swing = MathF.Max(0f, (sinceLanding - stance) / (1f - stance));
        var slope = -MathF.Min((float)Speed, MostCarriedSpeed) * (float)Seconds * (1f - stance) / StanceLength;
        var progress = swing > 0f ? Waves.Hermite(swing, slope, slope * 0.7f) : 1f - sinceLanding / stance;

        var ahead = Quaternion.Euler(0f, facing, 0f) * Vector3.Forward;
        var forwardness = Vector3.Dot(way, ahead);
        var place =
            way * (progress - 0.5f) * StanceLength
            - ahead * StanceSetback * StanceLength
            + Vector3.Cross(Vector3.Up, ahead) * ((float)HalfWidth + 0.05f * MathF.Abs(way.X)) * (int)side;

        // A runner's heel kicks up early in the swing; stepping backward is flatter.
        var arc = MathF.Sin(MathF.PI * MathF.Pow(swing, 0.8f));
        var lift = Lift * arc * (forwardness > 0f ? 1f : 0.55f);
        var reach = Vector3.Dot(place, ahead);
        var heelRise = 52f * Waves.Ease((-reach - 0.08f) / 0.5f);
        var toeRise = (stance > 0.5f ? 16f : 8f) * Waves.Ease((reach - 0.1f) / 0.25f);
        var dangle = lift * 130f * (1f - swing * 0.8f);
        return pose.Plant(side, place.X, place.Z, facing + 4 * (int)side, heelRise - toeRise + dangle, lift);
    }
}
