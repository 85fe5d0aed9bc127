using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Player.Animation;

/// <summary>A camera on a rig that can be snapped onto a target.</summary>
public sealed class LandingCamera : ComponentBase
{
    [Authored]
    public Transform target;

    [Authored]
    public Vector3 localPositionOffset;

    /// <summary>Euler degrees.</summary>
    [Authored]
    public Vector3 localRotationOffset;

    public void SetOrientation()
    {
        Transform.Parent?.SetPose(target.Position, target.Rotation);
        Transform.SetLocalPose(localPositionOffset, Quaternion.Euler(localRotationOffset));
    }
}
