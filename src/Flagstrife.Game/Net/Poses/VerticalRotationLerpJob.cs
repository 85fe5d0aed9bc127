/*
 * Turns a transform part of the way to an aim rotation: a fifth of it in a 0.02 s frame, all of it
 * from 0.1 s on.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Net.Poses;

/// <summary>One frame's turn of an aim target.</summary>
public readonly struct VerticalRotationLerpJob(float deltaTime)
{
    private const float SharePerSecond = 10f;

    public void Execute(Transform transform, Quaternion aimTarget) =>
        transform.Rotation = Quaternion.Lerp(transform.Rotation, aimTarget, Maths.Clamp01(deltaTime * SharePerSecond));
}
