using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Player.Camera.Effects;

/// <summary>Keeps a marker in the world at about one size on the screen.</summary>
public sealed class ScaleRelativeToCamera : Script
{
    private const float RescaleSeconds = 1f;
    private const int RetryFrames = 5;

    /// <summary>Scale for each metre in front of the camera.</summary>
    [Authored]
    public float objectScale = 1f;

    protected override void OnStart() => Routine.RunWhileAlive(SceneObject, Rescale(Transform.LocalScale));

    private IEnumerator<Wait> Rescale(Vector3 initialScale)
    {
        while (true)
        {
            if (GameManager.localPlayerAvailable && CameraBrain.cameraTransform is { } camera)
            {
                Transform.LocalScale =
                    initialScale * objectScale * Vector3.Dot(camera.Forward, Transform.Position - camera.Position);
                yield return Wait.Seconds(RescaleSeconds);
            }
            else
                yield return Wait.Frames(RetryFrames);
        }
    }
}
