using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Player.Camera.Commands;

/// <summary>Switches to a mode for as long as a situation lasts, and leaves behind the way back to the default mode.</summary>
public abstract class TemporaryCameraModeCommand(CameraMode mode) : ICommand
{
    protected virtual bool CanUndo => true;

    public void Execute()
    {
        if (CameraManager.Instance.OrNull() is not { } cameras)
            return;
        cameras.SetUndoCommand(cameras.cameraModeChangeCommands[GameManager.defaultCameraMode]);
        GameManager.instance.OrNull()?.SetCameraMode(mode);
    }

    /// <summary>Returns to the default mode.</summary>
    public void OnPlayerRespawn()
    {
        if (CanUndo)
            CameraManager.Instance.OrNull()?.UndoCameraMode();
    }

    public void OnGameRestart() => OnPlayerRespawn();
}
