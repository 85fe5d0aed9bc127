using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// A plain follow camera, kept ready though no ride uses it: each frame it closes on a point above and behind (or ahead
/// of) its target in the target's own frame, and turns to look at it.
/// </summary>
public sealed class CarCam : Script
{
    [Authored]
    public Transform? target;

    /// <summary>Metres behind the target (ahead of it when not <see cref="followBehind"/>).</summary>
    [Authored]
    public float distance = 3f;

    /// <summary>Metres above the target, in its own frame.</summary>
    [Authored]
    public float height = 3f;

    /// <summary>How fast the camera closes on its place, in shares of the way a second.</summary>
    [Authored]
    public float damping = 5f;

    /// <summary>Turns gradually to the target rather than at once.</summary>
    [Authored]
    public bool smoothRotation = true;

    [Authored]
    public bool followBehind = true;

    /// <summary>How fast the camera turns, in shares of the way a second.</summary>
    [Authored]
    public float rotationDamping = 10f;

    protected override void OnFrame()
    {
        if (target.OrNull() is not { } followed)
            return;
        var delta = UpdateManager.deltaTime;
        var wanted = followed.TransformPoint(new Vector3(0f, height, followBehind ? -distance : distance));
        var position = Transform.Position + (wanted - Transform.Position) * Maths.Clamp01(delta * damping);
        var look = followed.Position - position;
        var rotation = Transform.Rotation;
        if (look.LengthSquared() > 1e-8f)
            rotation = smoothRotation
                ? Maths.Slerp(rotation, Quaternion.Look(look, followed.Up), delta * rotationDamping)
                : Quaternion.Look(look);
        Transform.SetPose(position, rotation);
    }
}
