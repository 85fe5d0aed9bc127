using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles;

/// <summary>
/// Where a remote copy of a driven vehicle is shown between two of its driver's states: it closes on the received
/// pose, carried on by the received velocities since it came, at a blend speed that each kind picks by distance.
/// </summary>
public static class RemotePose
{
    /// <summary>The pose to show this step, closing from <paramref name="from"/> by <paramref name="blendSpeed"/>.</summary>
    /// <param name="elapsed">Seconds since the state came.</param>
    public static (Vector3 Position, Quaternion Rotation) Blend(
        Transform shown,
        Vector3 from,
        Vector3 position,
        Quaternion rotation,
        Vector3 velocity,
        Vector3 angularVelocity,
        float elapsed,
        float blendSpeed,
        float delta
    )
    {
        var at = Vector3.Lerp(from, position + velocity * elapsed, Maths.Clamp01(blendSpeed * delta));
        var turned = Quaternion.Euler(angularVelocity * elapsed * 2f) * rotation;
        return (at, Quaternion.Slerp(shown.Rotation, turned, Maths.Clamp01(delta * blendSpeed)));
    }
}
