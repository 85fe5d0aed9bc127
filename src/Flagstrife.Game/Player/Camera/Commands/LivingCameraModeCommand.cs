using Flagstrife.Game.Match;

namespace Flagstrife.Game.Player.Camera.Commands;

/// <summary>A temporary mode that is undone only for a living player, and by a restart until it is disposed.</summary>
public abstract class LivingCameraModeCommand : TemporaryCameraModeCommand, IDisposable
{
    protected LivingCameraModeCommand(CameraMode mode)
        : base(mode) => GameManager.gameRestart += OnGameRestart;

    protected override bool CanUndo => CameraManager.LocalPlayer?.IsAlive() == true;

    public void Dispose()
    {
        GameManager.gameRestart -= OnGameRestart;
        GC.SuppressFinalize(this);
    }
}
