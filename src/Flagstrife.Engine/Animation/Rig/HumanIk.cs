/*
 * Turns the neck and head toward a look target, then solves the right and left arms. Callers set
 * LookAt and the arms' goals before each Solve, which clears them, so nothing carries over to the
 * next pass.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Animation.Rig;

/// <summary>Bends a posed humanoid's neck and arms toward the goals of one IK pass, then forgets them.</summary>
internal sealed class HumanIk(Transform root)
{
    private const float MostLookDegrees = 60f;
    private const float NeckShare = 0.4f;

    private readonly Transform? _neck = PoseRig.Find(root, nameof(HumanBone.Neck));
    private readonly Transform? _head = PoseRig.Find(root, nameof(HumanBone.Head));
    private readonly ArmIk _left = new(PoseRig.Find(root, nameof(HumanBone.LeftHand)));
    private readonly ArmIk _right = new(PoseRig.Find(root, nameof(HumanBone.RightHand)));

    public (Vector3 Position, float Weight) LookAt { get; set; }

    public ArmIk Arm(BodySide side) => side == BodySide.Left ? _left : _right;

    public void Solve()
    {
        if (LookAt.Weight > 0f && _neck is not null && _head is not null)
            Look(_neck, _head);
        LookAt = default;
        _right.Solve();
        _left.Solve();
    }

    private void Look(Transform neck, Transform head)
    {
        var (facing, wanted) = (head.Forward, LookAt.Position - head.Position);
        // Limits the turn to 60 degrees: at full weight, a target 120 degrees away gives a share
        // of 0.5, while one 30 degrees away gives 1.
        var share = LookAt.Weight * MostLookDegrees / MathF.Max(Vector3.Angle(facing, wanted), MostLookDegrees);
        var turn = Quaternion.FromTo(facing, wanted);
        // Taken before the neck turns, since the neck carries the head; setting it afterwards
        // keeps the neck's part from being added twice.
        var headRotation = Maths.Slerp(Quaternion.Identity, turn, share) * head.Rotation;
        neck.Rotation = Maths.Slerp(Quaternion.Identity, turn, share * NeckShare) * neck.Rotation;
        head.Rotation = headRotation;
    }
}
