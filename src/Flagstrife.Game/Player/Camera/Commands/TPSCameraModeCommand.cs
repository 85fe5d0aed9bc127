using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Player.Camera.Commands;

/// <summary>Switches to third person; a dead player looks at the spectator target.</summary>
public sealed class TPSCameraModeCommand : ICommand
{
    public void Execute()
    {
        if (CameraManager.LocalPlayer is not { } player)
            return;
        GameManager.instance.SetCameraMode(CameraMode.ThirdPerson);
        if (!player.IsAlive())
            player.ChangeSpectatorTargetForDeadCamera();
    }
}
