using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Animation.Ik;

/// <summary>
/// Where the bow, shield and twin pistols say how they want to be aimed. The animator driver does all the aiming, so
/// every request is ignored.
/// </summary>
public sealed class IKTargetSetter : Script
{
    [Authored]
    public Transform? aimTransform;

    [Authored]
    public Transform? aimTarget;

    [Authored]
    public bool isAutomaticSettingAllowed = true;

    public Transform? GetCurrentAimTransform() => null;

    public Transform? GetCurrentAImTarget() => null;

    public void SetAimIKParameters() { }

    public void SetAimTransformParent() { }

    public void SetAimTransform(Transform? aim) { }

    public void SetAimTarget(Transform? target) { }

    public void SetAimAxis(Vector3 axis) { }

    public void AssignAimAxis(Vector3 axis) { }

    public void SetPoleWeight(float weight) { }

    public void AssignPoleAxis(Vector3 axis) { }
}
