using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Weapons.Shots;

/// <summary>Turns its object the way that the local player looks, in either view. The eye's own pivot tilts only in first person.</summary>
public sealed class ViewFollower : Script
{
    [Authored]
    public PlayerManager player;

    protected override void OnFrame()
    {
        if (player.IsLocalPlayer() && SceneCamera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
