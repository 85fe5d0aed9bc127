/*
 * Gathers the calls for the stages after a death: the death details, the respawn screen,
 * spectating and leaving. The bodies are empty, so a call changes no state.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class RespawningUIPanel : Script
{
    public void SetDeathInformation(string deadPlayer, string shooterPlayer, int weaponUsed, bool isHeadShot) { }

    public void OnDeadCameraEffectCompleted() { }

    public void DisableInUi() { }

    public void OnRoundLimitReachedAndRoundCompleted() { }

    public void SpectatoreModeUiEnable(Action lobbyAction) { }

    public SceneObject spectatePanel;

    public void OnDisconnectButton() { }

    /// <summary>
    /// The callback may be null, whereas SpectatoreModeUiEnable requires its action.
    /// </summary>
    public void RespawnScreenUiEnable(Action? completed) { }

    public void RespawnInTextEnable(bool enable) { }

    public void RespawnScreenUiEnableWhenLastTimeKilled() { }

    public void RespawnCall() { }
}
