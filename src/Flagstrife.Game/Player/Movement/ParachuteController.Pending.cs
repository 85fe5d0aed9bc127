/*
 * Accepts calls about landing, resetting and parachute input with empty methods, so they have no
 * effect; localPlayerLanded starts false and changes only when a caller sets it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Movement;

[Pending]
public partial class ParachuteController : Script
{
    public void PlayerLanded(bool died) { }

    public void ResetFullParachuteController(bool respawn) { }

    public void StartLandingFromHelicopter(int payload) { }

    public void ParachuteStringPulling(int payload) { }

    public void ParachuteOpened(int payload) { }

    public bool localPlayerLanded;

    public void OnJumpClicked() { }

    public void OnParachuteButtonClicked() { }
}
