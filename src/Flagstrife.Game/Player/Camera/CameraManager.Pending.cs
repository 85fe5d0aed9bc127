/*
 * Reports third person as the current mode whatever is set, and ignores spawns, mode changes and
 * undo commands. The command dictionary starts empty, so indexing it throws until a caller adds
 * the mode.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class CameraManager : Script
{
    public static CameraMode CurrentCameraMode => CameraMode.ThirdPerson;
    public static CameraManager Instance { get; set; }

    public void OnLocalPlayerSpawned() { }

    public void OnCameraModeChangeAbilityChanged(bool canChange) { }

    public void SetCameraMode(CameraMode mode) { }

    public Dictionary<CameraMode, ICommand> cameraModeChangeCommands = [];

    public void SetUndoCommand(ICommand command) { }

    public void UndoCameraMode() { }
}
