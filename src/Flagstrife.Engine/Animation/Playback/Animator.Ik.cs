using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Animation.Playback;

// The goals set here last for one pass: scripts set them in OnAnimatorIk, every time.
public sealed partial class Animator
{
    private HumanIk? _ik;

    private HumanIk Ik => _ik ??= new HumanIk(Transform);

    /// <summary>The descendant that bears the bone's name.</summary>
    public Transform? GetBone(HumanBone bone) => PoseRig.Find(Transform, bone.ToString());

    /// <summary>Pulls a wrist toward a world position, and turns the hand toward a world rotation.</summary>
    public void SetHandGoal(
        BodySide side,
        Vector3 position,
        Quaternion rotation,
        float positionWeight = 1f,
        float rotationWeight = 1f
    ) => Ik.Arm(side).Goal = (position, rotation, positionWeight, rotationWeight);

    /// <summary>Points the elbow of an arm that has a hand goal toward a world position.</summary>
    public void SetElbowHint(BodySide side, Vector3 position, float weight = 1f) =>
        Ik.Arm(side).Hint = (position, weight);

    /// <summary>Turns the neck and head toward a world position.</summary>
    public void SetLookAt(Vector3 position, float weight = 1f) => Ik.LookAt = (position, weight);

    private void RunIkPass()
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is not Script { IsLive: true } script)
                continue;
            try
            {
                script.RaiseAnimatorIk();
            }
            catch (Exception e)
            {
                Log.Exception(e, script);
            }
        }
        _ik?.Solve();
    }
}
