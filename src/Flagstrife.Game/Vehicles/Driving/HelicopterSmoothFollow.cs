using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// The camera of a helicopter's riders: above and behind it in its own frame, following each physics step, and
/// pulled in front of whatever stands between it and the helicopter. Its forward direction aims the missiles.
/// </summary>
public sealed class HelicopterSmoothFollow : OrbitFollowCamera
{
    [Authored]
    public float positionFollowSpeed = 100f;

    [Authored]
    public float rotationFollowSpeed = 100f;

    /// <summary>The orbit, or the follow, each physics step.</summary>
    protected override void OnPhysicsStep()
    {
        if (target is not { } followed)
            return;
        if (Orbiting)
        {
            Orbit(followed);
            return;
        }
        var delta = UpdateManager.deltaTime;
        var wanted = Wanted(followed);
        var position = Vector3.Lerp(Transform.Position, wanted, Maths.Clamp01(positionFollowSpeed * delta));
        var rotation = Quaternion.Slerp(
            Transform.Rotation,
            Look(followed, wanted),
            Maths.Clamp01(rotationFollowSpeed * delta)
        );
        Transform.SetPose(position, rotation);
    }
}
