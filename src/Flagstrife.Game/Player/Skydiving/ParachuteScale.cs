/*
 * Restarts the canopy's growth at each call: tweens running on the object are cancelled first,
 * then the scale goes from zero to full size.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;

namespace Flagstrife.Game.Player.Skydiving;

/// <summary>Grows the canopy from nothing.</summary>
public sealed class ParachuteScale : Script
{
    private const float GrowSeconds = 0.8f;

    public void ScaleParachute()
    {
        Tweens.Cancel(SceneObject);
        Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(Transform, Vector3.One, GrowSeconds);
    }
}
