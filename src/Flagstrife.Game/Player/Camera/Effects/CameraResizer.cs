using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Camera.Effects;

/// <summary>Letterboxes its camera on a screen that is narrower than <see cref="keepAspect"/>.</summary>
public sealed class CameraResizer : Script
{
    [Authored]
    public float keepAspect = 16f / 9f;

    protected override void OnStart()
    {
        var bars = 1f - (float)Screen.Width / Screen.Height / keepAspect;
        Require<SceneCamera>().Viewport = new Rect(0f, bars / 2f, 1f, 1f - bars);
    }
}
