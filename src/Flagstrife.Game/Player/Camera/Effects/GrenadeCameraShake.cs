using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Player.Camera.Effects;

/// <summary>Jolts its object about its parent's origin for a moment.</summary>
public sealed class GrenadeCameraShake : Script
{
    private int _shake;
    private Vector3 _rest;

    public void ShakeOnce(float duration, float magnitude)
    {
        // A shake that interrupts another must not take the shaken position for the rest position.
        if (!Routine.IsRunning(_shake))
            _rest = Transform.LocalPosition;
        Routine.Kill(_shake);
        _shake = Routine.RunWhileAlive(SceneObject, Shake(duration, magnitude));
    }

    private IEnumerator<Wait> Shake(float duration, float magnitude)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            Transform.LocalPosition = new Vector3(
                Chance.Range(-magnitude, magnitude),
                Chance.Range(-magnitude, magnitude),
                _rest.Z
            );
            yield return Wait.Frames(2);
        }
        Transform.LocalPosition = _rest;
    }
}
