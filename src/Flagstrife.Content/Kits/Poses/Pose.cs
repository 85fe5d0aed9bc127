using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using static Flagstrife.Engine.Animation.Rig.BodySide;

namespace Flagstrife.Content.Kits.Poses;

/// <summary>
/// A pose of the <see cref="HumanRig"/>, told by where its hips, hands and feet are. Metres in the model's space; angles
/// are (pitch, yaw, roll) degrees: positive pitch bows, positive yaw turns right, positive roll leans left.
/// <para>
/// Feet and gaze stay put when the body moves afterwards, and hands ride along with the chest. So place the hips and
/// torso first: <c>Pose.Standing.Hips((0, 0.6, 0)).Bend(20).Hand(Right, (0.2, 0.3, 0.4))</c>.
/// </para>
/// </summary>
public sealed record Pose
{
    /// <summary>The lower spine's share of a bend; the chest takes the rest.</summary>
    private const float SpineShare = 0.45f;

    public static readonly Pose Standing = new Pose().Hips((0, 0.95, 0)).Arms(0, 8, 14).Feet(0.11, 0.02, toeOut: 7);

    private Pose() { }

    public Vector3 HipsPosition { get; private init; }
    public Quaternion HipsRotation { get; private init; } = Quaternion.Identity;
    public Quaternion Gaze { get; private init; } = Quaternion.Identity;
    public Quaternion SpineBend => Quaternion.Euler(Torso * SpineShare);
    public Quaternion ChestRotation => HipsRotation * Quaternion.Euler(Torso);

    public Vector3 ChestPosition =>
        HipsPosition
        + HipsRotation * (HumanRig.OffsetOf(HumanBone.Spine) + SpineBend * HumanRig.OffsetOf(HumanBone.Chest));

    /// <summary>The same pose on the other side.</summary>
    public Pose Mirrored =>
        new()
        {
            HipsPosition = LimbGoal.Mirror(HipsPosition),
            HipsRotation = LimbGoal.Mirror(HipsRotation),
            Torso = Torso * new Vector3(1f, -1f, -1f),
            Gaze = LimbGoal.Mirror(Gaze),
            LeftHand = RightHand.Mirrored,
            RightHand = LeftHand.Mirrored,
            LeftFoot = RightFoot.Mirrored,
            RightFoot = LeftFoot.Mirrored,
        };

    private Vector3 Torso { get; init; }
    private LimbGoal LeftHand { get; init; }
    private LimbGoal RightHand { get; init; }
    private LimbGoal LeftFoot { get; init; }
    private LimbGoal RightFoot { get; init; }

    public static Pose Lerp(Pose from, Pose to, float share) =>
        new()
        {
            HipsPosition = Vector3.Lerp(from.HipsPosition, to.HipsPosition, share),
            HipsRotation = Maths.Slerp(from.HipsRotation, to.HipsRotation, share),
            Torso = Vector3.Lerp(from.Torso, to.Torso, share),
            Gaze = Maths.Slerp(from.Gaze, to.Gaze, share),
            LeftHand = LimbGoal.Lerp(from.LeftHand, to.LeftHand, share),
            RightHand = LimbGoal.Lerp(from.RightHand, to.RightHand, share),
            LeftFoot = LimbGoal.Lerp(from.LeftFoot, to.LeftFoot, share),
            RightFoot = LimbGoal.Lerp(from.RightFoot, to.RightFoot, share),
        };

    /// <summary>In the chest's space.</summary>
    public LimbGoal HandGoal(BodySide side) => side == Left ? LeftHand : RightHand;

    public LimbGoal FootGoal(BodySide side) => side == Left ? LeftFoot : RightFoot;

    public Pose Hips(Xyz position, Xyz angles = default) =>
        this with
        {
            HipsPosition = position,
            HipsRotation = Quaternion.Euler(angles),
        };

    /// <summary>Moves the hips over the planted feet.</summary>
    public Pose Shift(double x, double y, double z) => this with { HipsPosition = HipsPosition + At(x, y, z) };

    /// <summary>Bends the torso further against the hips.</summary>
    public Pose Bend(double pitch, double yaw = 0, double roll = 0) =>
        this with
        {
            Torso = Torso + At(pitch, yaw, roll),
        };

    /// <summary>Turns the head against the model.</summary>
    public Pose Look(double pitch, double yaw = 0, double roll = 0) => this with { Gaze = Turn(pitch, yaw, roll) };

    /// <summary>Turns the head against the chest.</summary>
    public Pose Nod(double pitch, double yaw = 0, double roll = 0) =>
        this with
        {
            Gaze = ChestRotation * Turn(pitch, yaw, roll),
        };

    /// <summary>Poses an arm by its joints.</summary>
    /// <param name="raise">Degrees forward from hanging.</param>
    /// <param name="spread">Degrees away from the body.</param>
    /// <param name="elbow">Degrees bent from straight.</param>
    /// <param name="across">Degrees that the bent forearm swings toward the belly.</param>
    public Pose Arm(BodySide side, double raise, double spread, double elbow, double across = 0, double curl = 0.35)
    {
        var upper = Turn(0, 0, spread * (int)side) * Turn(-raise, 0, 0) * Turn(0, -across * (int)side, 0);
        var lower = upper * Turn(-elbow, 0, 0);
        var shoulder =
            HumanRig.OffsetOf(HumanRig.OnSide(HumanBone.LeftShoulder, side))
            + HumanRig.OffsetOf(HumanRig.OnSide(HumanBone.LeftUpperArm, side));
        var wrist =
            shoulder - upper * Vector3.Up * HumanRig.UpperArmLength - lower * Vector3.Up * HumanRig.ForearmLength;
        return WithHand(side, new(wrist, lower, upper * Turn(-elbow / 2, 0, 0) * -Vector3.Forward, (float)curl));
    }

    public Pose Arms(double raise, double spread, double elbow, double across = 0, double curl = 0.35) =>
        Arm(Left, raise, spread, elbow, across, curl).Arm(Right, raise, spread, elbow, across, curl);

    /// <summary>Puts a fist at a point. With no angles it points forward with the thumb up, as round a pistol's grip.</summary>
    /// <param name="elbow">The way that the elbow points; down and out by default.</param>
    public Pose Hand(BodySide side, Xyz fist, Xyz angles = default, Xyz? elbow = null, double curl = 0.85)
    {
        var rotation = Quaternion.Euler(angles) * Quaternion.Inverse(HumanRig.HolderRotation);
        return Wrist(side, fist.Value - rotation * HumanRig.HolderOffset(side), rotation, elbow, curl);
    }

    /// <summary>Places both fists: the right one as given, the left one in mirror image.</summary>
    public Pose Hands(Xyz fist, Xyz angles = default, Xyz? elbow = null, double curl = 0.85) =>
        Mirrored.Hand(Right, fist, angles, elbow, curl).Mirrored.Hand(Right, fist, angles, elbow, curl);

    /// <summary>Holds a gun by its grip, with the left wrist on a target in the gun's space.</summary>
    public Pose Gun(Xyz grip, Xyz angles, (Vector3 Position, Vector3 Angles) support, Xyz? elbow = null)
    {
        var gun = Quaternion.Euler(angles);
        return Hand(Right, grip, angles, elbow)
            .Wrist(Left, grip.Value + gun * support.Position, gun * Quaternion.Euler(support.Angles), null, 0.7);
    }

    /// <param name="knee">The way that the knee points; over the toes by default.</param>
    public Pose Foot(BodySide side, Xyz ankle, Xyz angles = default, Xyz? knee = null)
    {
        var pole = knee?.Value ?? Turn(0, angles.Value.Y, 0) * new Vector3(0f, 0.15f, 1f);
        var goal = new LimbGoal(ankle, Quaternion.Euler(angles), pole);
        return side == Left ? this with { LeftFoot = goal } : this with { RightFoot = goal };
    }

    /// <summary>Stands a foot on the ground, rolled up on to its ball (positive degrees) or back on to its heel.</summary>
    public Pose Plant(BodySide side, double x, double z, double yaw = 0, double roll = 0, double lift = 0)
    {
        var pivot =
            roll >= 0
                ? HumanRig.OffsetOf(HumanBone.LeftToes)
                : new Vector3(0f, -HumanRig.AnkleHeight, -HumanRig.HeelReach);
        var ankle = At(x, HumanRig.AnkleHeight + lift, z) + Turn(0, yaw, 0) * pivot - Turn(roll, yaw, 0) * pivot;
        return Foot(side, ankle, (roll, yaw, 0));
    }

    /// <summary>Stands both feet flat, the left one <paramref name="stagger"/> ahead and the right as far behind.</summary>
    public Pose Feet(double halfWidth, double stagger = 0, double toeOut = 10) =>
        Plant(Left, -halfWidth, stagger, -toeOut).Plant(Right, halfWidth, -stagger, toeOut);

    /// <summary>Turns the whole body, feet and all, about the hips, and puts the hips at a point.</summary>
    public Pose Tipped(Xyz hips, Xyz angles)
    {
        var turn = Quaternion.Euler(angles);
        return this with
        {
            HipsPosition = hips,
            HipsRotation = turn * HipsRotation,
            Gaze = turn * Gaze,
            LeftFoot = LeftFoot.Carried(HipsPosition, turn, hips),
            RightFoot = RightFoot.Carried(HipsPosition, turn, hips),
        };
    }

    /// <summary>Moves the whole body.</summary>
    public Pose Moved(double x, double y, double z) => Tipped(HipsPosition + At(x, y, z), default);

    private static Vector3 At(double x, double y, double z) => new((float)x, (float)y, (float)z);

    private static Quaternion Turn(double pitch, double yaw, double roll) => Quaternion.Euler(At(pitch, yaw, roll));

    private Pose Wrist(BodySide side, Vector3 position, Quaternion rotation, Xyz? elbow, double curl)
    {
        var goal = new LimbGoal(
            position,
            rotation,
            elbow?.Value ?? new Vector3(0.55f * (int)side, -1f, -0.35f),
            (float)curl
        );
        return WithHand(side, goal.Carried(ChestPosition, Quaternion.Inverse(ChestRotation), Vector3.Zero));
    }

    private Pose WithHand(BodySide side, LimbGoal goal) =>
        side == Left ? this with { LeftHand = goal } : this with { RightHand = goal };
}
