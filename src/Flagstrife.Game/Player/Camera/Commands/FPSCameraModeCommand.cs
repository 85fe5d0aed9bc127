using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Player.Camera.Commands;

/// <summary>Switches to first person; a dead player gets third person.</summary>
public sealed class FPSCameraModeCommand : ICommand
{
    public void Execute()
    {
        if (CameraManager.LocalPlayer is { } player)
            GameManager.instance.SetCameraMode(player.IsAlive() ? CameraMode.FPS : CameraMode.ThirdPerson);
    }
}
