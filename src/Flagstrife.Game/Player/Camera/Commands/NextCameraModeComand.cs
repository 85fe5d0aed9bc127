using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Player.Camera.Commands;

/// <summary>The view toggle. No later undo takes the player's choice back.</summary>
public sealed class NextCameraModeComand : ICommand
{
    public void Execute()
    {
        if (CameraManager.Instance.OrNull() is not { } cameras)
            return;
        cameras.GotoNextCameraMode();
        cameras.SetUndoCommand(null);
        CameraManager.LocalPlayer?.inputTrigger.StopAimer();
    }
}
