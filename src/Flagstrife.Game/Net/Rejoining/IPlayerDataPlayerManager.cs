using Flagstrife.Game.Player;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Net.Rejoining;

/// <summary>
/// Keeps a player's gear and state in the room, so that a client who comes late or rejoins can rebuild the player.
/// The Send members hear of every value that is sent or received live.
/// </summary>
public interface IPlayerDataPlayerManager
{
    PlayerManager playerManager { get; }

    /// <summary>The stored team, or 0.</summary>
    int TeamId { get; }

    /// <summary>The stored weapon, or -1.</summary>
    int WeaponId { get; }

    void SendFullHolsterData(string holsterData);
    void SendTeamId(int teamId);
    void SendPlayerCloths(string items);
    void SendPlayerLandingState(int state);
    void SendCurrentWeapon(WeaponInstance weapon, byte upgradeLevel, string holsterData, AmmoCategory ammoCategory);
    void SendKillCount(int killCount);
    void SendLifeCount(int lifeCount);
    void SendHealth(float damage);
    void SendGrenadeReady(bool ready);

    /// <summary>The player is named and ready, which is said again every few seconds: stores or restores its state.</summary>
    void SetReceivedPlayerName();

    /// <summary>Names the member in whose properties the player's keys lie.</summary>
    void SetRequiredObject(int ownerActor);

    /// <summary>Starts watching for a respawn whose call this client may miss.</summary>
    void PlayerDied();

    /// <summary>This client is back in the room: the player may have died meanwhile.</summary>
    void PlayerRejoined();
}
