/*
 * Gathers the calls through which a player's events reach the UI: whose player it is, camera and
 * weapon changes, firing, reloading, aiming, damage, kills and the end of a round. The bodies are
 * empty, so a call changes no state.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class PlayerUiManager : Script
{
    public void AmLocalPlayer(PlayerManager player) { }

    public void AmNotLocalPlayer() { }

    public void EnableLadderIcon(bool enable) { }

    public void FireEvent() { }

    public void OnCameraModeChanged() { }

    public void OnGameRestart() { }

    public void OnLocalPlayerDied() { }

    public void OnRoundCompleted() { }

    public void YouKilledEnemy(bool isHeadShot) { }

    public void DamageTaken(DamageParameters hit) { }

    public void StartReloading(float seconds) { }

    public void StartFireAnimation(float seconds, Action? onEnd) { }

    /// <summary>
    /// The scope sprite may be null, so a weapon without one can be passed as it is.
    /// </summary>
    public void LocalPlayerAiming(Sprite? scope, bool isAiming) { }

    public void LocalPlayerNotAiming(bool hide) { }

    public void OnWeaponChanged(int clipSize, int clip, WeaponType type) { }
}
