using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Player.Camera.Commands;

/// <summary>Switches between first and third person, and makes that the view to which aiming and swimming return.</summary>
public sealed class SwitchViewCommand : ICommand
{
    public void Execute()
    {
        if (CameraManager.LocalPlayer is not { isSwimming: false, interruptionAvailable: false } player)
            return;
        if (!player.IsAlive() || !player.IsOnFoot || player.parachuteController.OrNull() is { IsInTheAir: true })
            return;
        player.inputTrigger.StopAimer();
        new NextCameraModeComand().Execute();
        GameManager.defaultCameraMode = CameraManager.CurrentCameraMode;
        player.ShowMinimapIconsOfCamera(true);
    }
}
