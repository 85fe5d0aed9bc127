/*
 * Serves as a player's room data where there is no room: the player and team are read from the
 * live object, damage goes on to the health mediator, and the other calls do nothing, so callers
 * can make them without an offline check.
 */
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Net.Rejoining;

/// <summary>Offline there is no room to keep anything in. Damage still reaches the player's health.</summary>
public sealed class EmptyRoomPropertyPlayerDataPlayerManager(PlayerManager player) : IPlayerDataPlayerManager
{
    public PlayerManager playerManager => player;
    public int TeamId => player.playerId.TeamId;
    /// <summary>
    /// Stays at -1 whatever weapon is held, since SendCurrentWeapon keeps nothing.
    /// </summary>
    public int WeaponId => -1;

    /// <summary>
    /// Passes on the damage, not the health that results from it.
    /// </summary>
    public void SendHealth(float damage) => player.playerHealth.Mediator.SendPlayerHealthData(damage);

    public void SendFullHolsterData(string holsterData) { }

    public void SendTeamId(int teamId) { }

    public void SendPlayerCloths(string items) { }

    public void SendPlayerLandingState(int state) { }

    public void SendCurrentWeapon(
        WeaponInstance weapon,
        byte upgradeLevel,
        string holsterData,
        AmmoCategory ammoCategory
    ) { }

    public void SendKillCount(int killCount) { }

    public void SendLifeCount(int lifeCount) { }

    public void SendGrenadeReady(bool ready) { }

    public void SetReceivedPlayerName() { }

    public void SetRequiredObject(int ownerActor) { }

    public void PlayerDied() { }

    public void PlayerRejoined() { }
}
