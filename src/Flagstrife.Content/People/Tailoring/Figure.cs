/*
 * Describes a male and a female body as limbs, each with a profile of level cuts, a number of
 * faces and a function that shares its points between bones. Tailor takes a limb, raises a surface
 * over its profile, weighs the points while they are still in the limb's own space, and only then
 * applies ToModel. Paired limbs are given for the right side, and Tailor mirrors them and swaps
 * the bones. Cuts, weights and transforms therefore have to agree on one space per limb.
 */
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Rendering;
using static Flagstrife.Engine.Animation.Rig.HumanBone;

namespace Flagstrife.Content.People.Tailoring;

/// <summary>The shape of one of the two bodies around the <see cref="HumanRig"/> at rest. Skin, clothes and armour are all cut from it.</summary>
public sealed class Figure
{
    public const double Waist = 1.06;
    public const double Collar = 1.5;
    public const double EyeLevel = 1.645;
    public const double Crown = 1.752;
    public const double Wrist = -HumanRig.UpperArmLength - HumanRig.ForearmLength;

    private Figure(bool isMale)
    {
        IsMale = isMale;
        Trunk = new Limb(isMale ? MaleTrunk() : FemaleTrunk(), 12, WeighTrunk);
        Throat = new Limb(
            Slimmed(
                isMale ? 1 : 0.8,
                1,
                new(1.45, 0.066, 0.05, 0.07),
                new(1.51, 0.052, 0.044, 0.058),
                new(1.6, 0.054, 0.052, 0.06)
            ),
            8,
            WeighThroat
        );
        Skull = new Limb(SkullProfile(isMale ? 1 : 0.82, isMale ? 1 : 0.96), 12, _ => new((int)Head));
        Arms = new Limb(ArmProfile(isMale ? 1 : 0.8), 8, WeighArm)
        {
            ToModel = HumanRig.RestMatrix(RightUpperArm),
            IsPaired = true,
        };
        Palms = new Limb(PalmProfile(isMale ? 1 : 0.86), 6, WeighHand)
        {
            ToModel = HumanRig.RestMatrix(RightHand),
            IsPaired = true,
        };
        // Legs have no ToModel because their cuts are already in the model's space, with the shift
        // to the right side held in each cut's X.
        Legs = new Limb(LegProfile(isMale ? 1 : 0.88), 8, WeighLeg) { IsPaired = true };

        // A foot's own y runs toward the toes, so its "front" is the sole.
        var footToModel =
            Matrix4x4.CreateRotationX(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(HumanRig.RestPosition(RightFoot).X, 0f, 0f);
        Feet = new Limb(FootProfile(isMale ? 1 : 0.88), 8, WeighFoot) { ToModel = footToModel, IsPaired = true };
        // Copies the feet's weights, faces and transform, so it has to come after them; a change
        // to how feet bend or sit carries over to the soles.
        Soles = Feet with { Profile = SoleProfile(isMale ? 1 : 0.9) };
    }

    /// <summary>
    /// Each body is built once and shared by whoever asks for it through Of.
    /// </summary>
    public static Figure Male { get; } = new(isMale: true);
    public static Figure Female { get; } = new(isMale: false);

    public bool IsMale { get; }
    public Limb Trunk { get; }
    public Limb Throat { get; }
    public Limb Skull { get; }

    /// <summary>Heights count down from the shoulder joint.</summary>
    public Limb Arms { get; }

    /// <summary>Heights count down from the wrist; the back of the hand faces +x.</summary>
    public Limb Palms { get; }
    public Limb Legs { get; }
    public Limb Feet { get; }
    public Limb Soles { get; }

    public static Figure Of(bool isMale) => isMale ? Male : Female;

    private static Profile MaleTrunk() =>
        new(
            0.8,
            new(0.84, 0.03, 0.03, 0.05),
            new(0.9, 0.14, 0.074, 0.1),
            new(0.98, 0.168, 0.094, 0.108),
            new(1.06, 0.15, 0.097, 0.09),
            new(1.16, 0.153, 0.104, 0.092),
            new(1.28, 0.172, 0.124, 0.108),
            new(1.37, 0.184, 0.116, 0.112),
            new(1.44, 0.198, 0.074, 0.09),
            new(1.474, 0.158, 0.056, 0.08),
            new(1.5, 0.058, 0.036, 0.064)
        );

    /// <summary>
    /// Begins and ends at the same heights as the male trunk, but has one cut more and its own
    /// heights between, so a cut's index doesn't match across the two.
    /// </summary>
    private static Profile FemaleTrunk() =>
        new(
            0.85,
            new(0.84, 0.03, 0.03, 0.05),
            new(0.9, 0.142, 0.072, 0.108),
            new(0.98, 0.165, 0.09, 0.112),
            new(1.06, 0.132, 0.08, 0.078),
            new(1.14, 0.12, 0.078, 0.07),
            new(1.23, 0.136, 0.098, 0.08),
            new(1.29, 0.15, 0.138, 0.086),
            new(1.37, 0.162, 0.102, 0.09),
            new(1.432, 0.182, 0.06, 0.076),
            new(1.468, 0.134, 0.044, 0.066),
            new(1.5, 0.046, 0.028, 0.052)
        );

    /// <summary>
    /// The jaw scales the lower cuts and the brow the upper ones; the cut at 1.585 follows the jaw
    /// by half, so 0.82 gives 0.0655 against 0.072. A negative Back puts the rear surface ahead of
    /// the axis: the lowest cut spans only z 0.056 to 0.06, which forms the chin.
    /// </summary>
    private static Profile SkullProfile(double jaw, double brow) =>
        new(
            0.85,
            new(1.524, 0.002, 0.06, -0.056),
            new(1.528, 0.028 * jaw, 0.09, -0.025),
            new(1.552, 0.059 * jaw, 0.098, 0.02),
            new(1.585, 0.036 + 0.036 * jaw, 0.1, 0.06),
            new(1.62, 0.078 * brow, 0.098, 0.084),
            new(1.648, 0.079 * brow, 0.094, 0.094),
            new(1.675, 0.08 * brow, 0.098, 0.097),
            new(1.712, 0.072 * brow, 0.087, 0.088),
            new(1.74, 0.048, 0.056, 0.062),
            new(Crown, 0.002, 0.002, 0.002)
        );

    /// <summary>
    /// Wrist stands first because cuts must run from lowest to highest. The shifts near the top
    /// lean the shoulder's cap toward -x, and the build doesn't scale them.
    /// </summary>
    private static Profile ArmProfile(double build) =>
        Slimmed(
            build,
            1,
            new(Wrist, 0.025, 0.031, 0.031),
            new(-0.46, 0.034, 0.037, 0.037),
            new(-0.36, 0.045, 0.047, 0.046),
            new(-0.29, 0.041, 0.039, 0.045),
            new(-0.22, 0.045, 0.05, 0.048),
            new(-0.12, 0.051, 0.056, 0.056),
            new(-0.035, 0.058, 0.064, 0.066, -0.006),
            new(0.0, 0.05, 0.052, 0.056, -0.026),
            new(0.024, 0.004, 0.004, 0.004, -0.052)
        );

    /// <summary>
    /// The top cut lies 12 mm above the wrist and, before scaling, has the same measures as the
    /// arm's end, so hand and forearm overlap instead of leaving a gap.
    /// </summary>
    private static Profile PalmProfile(double build) =>
        Slimmed(
            build,
            0.7,
            new(-0.098, 0.004, 0.036, 0.036),
            new(-0.088, 0.016, 0.047, 0.045),
            new(-0.035, 0.022, 0.047, 0.043),
            new(0.012, 0.025, 0.031, 0.031)
        );

    /// <summary>
    /// The build fades out up the thigh, and from 0.8 both bodies share their cuts. The top reaches
    /// 0.074 + 0.084 = 0.158 to the side, inside either trunk at that height, so the leg's open end
    /// is hidden.
    /// </summary>
    private static Profile LegProfile(double build) =>
        new(
            1,
            new(0.07, 0.033 * build, 0.036 * build, 0.04 * build, 0.095),
            new(0.21, 0.041 * build, 0.04 * build, 0.048 * build, 0.095),
            new(0.36, 0.057 * build, 0.05 * build, 0.074 * build, 0.097),
            new(0.45, 0.054 * build, 0.056 * build, 0.06 * build, 0.095),
            new(0.5, 0.056 * build, 0.066 * build, 0.054 * build, 0.095),
            new(0.56, 0.062 * build, 0.069 * build, 0.06 * build, 0.095),
            new(0.68, 0.076, 0.084 * build, 0.08, 0.096),
            new(0.8, 0.085, 0.088, 0.095, 0.093),
            new(0.9, 0.088, 0.088, 0.11, 0.086),
            new(0.98, 0.084, 0.078, 0.094, 0.074)
        );

    /// <summary>
    /// The build shortens the toes but leaves the heel in place: the tip is at 0.203 for a build of
    /// 1 and about 0.179 for 0.88.
    /// </summary>
    private static Profile FootProfile(double build) =>
        new(
            0.7,
            new(-0.062, 0.004, -0.03, 0.04),
            new(-0.048, 0.034 * build, -0.006, 0.095),
            new(0.03, 0.04 * build, -0.006, 0.112),
            new(0.075, 0.044 * build, -0.006, 0.074),
            new(0.13, 0.047 * build, -0.006, 0.054),
            new(0.182 * build + 0.005, 0.036 * build, -0.006, 0.044),
            new(0.198 * build + 0.005, 0.004, -0.018, 0.026)
        );

    /// <summary>
    /// Front points down here, so a Front of 0 lies at model height 0 while the foot's -0.006 lies
    /// 6 mm above it. That difference is the sole's thickness under the foot.
    /// </summary>
    private static Profile SoleProfile(double build) =>
        new(
            0.4,
            new(-0.073, 0.002, -0.01, 0.016),
            new(-0.068, 0.036 * build, 0, 0.03),
            new(0.03, 0.052 * build, 0, 0.028),
            new(0.13, 0.058 * build, 0, 0.024),
            new(0.205 * build + 0.005, 0.04 * build, -0.003, 0.026),
            new(0.214 * build + 0.005, 0.002, -0.01, 0.018)
        );

    /// <summary>
    /// Scales the reach of each cut but not its height or sideways shift, so joints and weights
    /// still line up on the slimmer body.
    /// </summary>
    private static Profile Slimmed(double build, double roundness, params Girth[] girths) =>
        new(
            roundness,
            [
                .. girths.Select(girth => new Girth(
                    girth.Y,
                    girth.HalfWidth * build,
                    girth.Front * build,
                    girth.Back * build,
                    girth.X
                )),
            ]
        );

    /// <summary>
    /// The trunk isn't mirrored, so the sign of x picks the side here. Both outer cases multiply
    /// two ramps, which keeps the middle on Hips or Chest: at y 0.89 and x 0.03 the thigh gets 0.5
    /// * 0.5 = 0.25. Neighbouring cases give the same bone where they meet, so the skin doesn't
    /// tear.
    /// </summary>
    private static BoneWeight WeighTrunk(Vector3 point) =>
        point.Y switch
        {
            < 1f => BoneWeight.Blend(
                (int)Hips,
                (int)(point.X < 0f ? LeftThigh : RightThigh),
                Ramp(point.Y, 1f, 0.78f) * Ramp(MathF.Abs(point.X), 0f, 0.06f)
            ),
            < 1.14f => Between(Hips, Spine, point.Y, 1f, 1.14f),
            < 1.3f => Between(Spine, Chest, point.Y, 1.14f, 1.3f),
            _ => BoneWeight.Blend(
                (int)Chest,
                (int)(point.X < 0f ? LeftShoulder : RightShoulder),
                Ramp(MathF.Abs(point.X), 0.08f, 0.2f) * Ramp(point.Y, 1.3f, 1.42f)
            ),
        };

    private static BoneWeight WeighThroat(Vector3 point) =>
        point.Y < 1.52f ? Between(Chest, Neck, point.Y, 1.46f, 1.52f) : Between(Neck, Head, point.Y, 1.52f, 1.57f);

    /// <summary>
    /// The shoulder blends along a slant, y - x, so the outer side follows the upper arm sooner: at
    /// y 0, x 0.05 gives it about 0.94 and x -0.05 about 0.31.
    /// </summary>
    private static BoneWeight WeighArm(Vector3 point) =>
        point.Y switch
        {
            > -0.15f => Between(RightShoulder, RightUpperArm, point.Y - point.X, 0.1f, -0.06f),
            > -0.4f => Between(RightUpperArm, RightForearm, point.Y, -0.23f, -0.35f),
            _ => Between(RightForearm, RightHand, point.Y, -0.5f, -0.6f),
        };

    /// <summary>
    /// Points with z above 0.046 stay with the hand even at the height of the fingers, and so don't
    /// curl with them.
    /// </summary>
    private static BoneWeight WeighHand(Vector3 point) =>
        point.Y > -0.04f || point.Z > 0.046f
            ? Between(RightForearm, RightHand, point.Y, 0.05f, -0.03f)
            : Between(RightHand, RightFingers, point.Y, -0.075f, -0.105f);

    /// <summary>
    /// The cases split at 0.7 and 0.3, where the ramps on both sides have already settled on the
    /// same bone. The knee's blend is even at 0.5.
    /// </summary>
    private static BoneWeight WeighLeg(Vector3 point) =>
        point.Y switch
        {
            > 0.7f => Between(Hips, RightThigh, point.Y, 1f, 0.78f),
            > 0.3f => Between(RightThigh, RightShin, point.Y, 0.57f, 0.43f),
            _ => Between(RightShin, RightFoot, point.Y, 0.16f, 0.05f),
        };

    private static BoneWeight WeighFoot(Vector3 point) => Between(RightFoot, RightToes, point.Y, 0.1f, 0.16f);

    private static BoneWeight Between(HumanBone first, HumanBone second, float at, float from, float to) =>
        BoneWeight.Blend((int)first, (int)second, Ramp(at, from, to));

    /// <summary>
    /// Also runs downward when from is above to: 0.89 between 1 and 0.78 gives -0.11 / -0.22 = 0.5.
    /// The two ends must differ, or it divides by zero.
    /// </summary>
    private static float Ramp(float at, float from, float to) => Math.Clamp((at - from) / (to - from), 0f, 1f);
}
