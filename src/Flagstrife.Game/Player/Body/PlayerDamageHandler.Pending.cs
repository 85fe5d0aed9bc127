/*
 * Accepts the damage gate's calls with empty bodies, so a hit passed to Damage goes no further and
 * enabling or disabling changes nothing.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Player.Body;

[Pending]
public partial class PlayerDamageHandler
{
    public PlayerDamageHandler(PlayerManager player) { }

    public Func<float, float>? headShotOccured;

    public void Damage(DamageParameters hit, bool dontCheckCanfire) { }

    public void EnableTakeDamage() { }

    public void DisableTakeDamage() { }

    public void OnGameRestart() { }

    public void OnPlayerDied() { }

    public void OnPlayerRespawned() { }
}
