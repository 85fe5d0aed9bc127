/*
 * Copies the main camera's rotation each frame, and keeps the last one while there is no main
 * camera.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Camera.Effects;

/// <summary>Stays parallel to the screen.</summary>
public sealed class BillBoard : Script
{
    protected override void OnFrame()
    {
        if (SceneCamera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
