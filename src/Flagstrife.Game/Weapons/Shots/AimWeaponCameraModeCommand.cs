/*
 * Puts the player in first person for aiming and readies the way back. Execute registers the
 * command for the usual view as the undo before it switches; a restart or respawn triggers that
 * undo, but only for a living local player.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Weapons.Shots;

/// <summary>Switches to the first-person camera while the player aims, and back afterwards.</summary>
public sealed class AimWeaponCameraModeCommand : ICommand, IDisposable
{
    /// <summary>
    /// The static event holds this object until Dispose unsubscribes it.
    /// </summary>
    public AimWeaponCameraModeCommand() => GameManager.gameRestart += OnGameRestart;

    public void Execute()
    {
        if (CameraManager.Instance.OrNull() is { } cameras)
        {
            // Any default other than FPS is undone to ThirdPerson.
            var usual = GameManager.defaultCameraMode == CameraMode.FPS ? CameraMode.FPS : CameraMode.ThirdPerson;
            cameras.SetUndoCommand(cameras.cameraModeChangeCommands[usual]);
        }
        GameManager.instance.OrNull()?.SetCameraMode(CameraMode.FPS);
    }

    public void OnGameRestart()
    {
        if (GameManager.localPlayerAvailable && GameManager.instance.localPlayer.IsAlive())
            CameraManager.Instance.OrNull()?.UndoCameraMode();
    }

    public void OnPlayerRespawn() => OnGameRestart();

    public void Dispose() => GameManager.gameRestart -= OnGameRestart;
}
