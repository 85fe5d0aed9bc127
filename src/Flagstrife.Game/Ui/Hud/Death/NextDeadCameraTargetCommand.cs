/*
 * Steps the camera forward first, then passes the index it landed on to the panel, which binds
 * itself to that player.
 */
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Ui.Hud.Death;

public sealed class NextDeadCameraTargetCommand : DeadCameraTargetCommand
{
    protected override void ChangeTarget(PlayerManager spectator, CameraManager cameras)
    {
        cameras.GotoNextSpectatorTarget();
        Panel.DropdownItemSelected(cameras.SpectatorTargetIndex);
    }
}
