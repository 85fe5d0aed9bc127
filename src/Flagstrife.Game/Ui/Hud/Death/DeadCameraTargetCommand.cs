using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Death;

/// <summary>Changes who is watched. Only a player who is out of the match may.</summary>
public abstract class DeadCameraTargetCommand : ICommand
{
    protected static RespawningUIPanel Panel => UiReferences.RespawningUiPanel;

    public void Execute()
    {
        if (InGamePlayUi.LocalPlayer is { } player && !player.IsAlive() && player.IsPlayerKnockedOut())
            ChangeTarget(player, CameraManager.Instance);
    }

    protected abstract void ChangeTarget(PlayerManager spectator, CameraManager cameras);
}
