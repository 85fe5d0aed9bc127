/*
 * Moves a transform part of the way to a target pose, by a share that grows with the frame time.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Net.Poses;

/// <summary>One frame's step of a transform towards a pose.</summary>
public readonly struct TransformLerpJob(float deltaTime)
{
    private const float SharePerSecond = 5f;

    public void Execute(Transform transform, Vector3 targetPosition, Quaternion targetRotation)
    {
        // A frame of 0.02 s covers a tenth of the gap; from 0.2 s on, the clamp makes it land on
        // the target.
        var share = Maths.Clamp01(deltaTime * SharePerSecond);
        transform.Position = Vector3.Lerp(transform.Position, targetPosition, share);
        transform.Rotation = Quaternion.Lerp(transform.Rotation, targetRotation, share);
    }
}
