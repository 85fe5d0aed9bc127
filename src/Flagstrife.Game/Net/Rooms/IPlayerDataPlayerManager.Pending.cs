/*
 * Gives its members default bodies, so that an implementing class may leave them out: TeamId
 * answers 0 and the calls do nothing. A default that a class does not implement can be reached
 * only through the interface type.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Weapons;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial interface IPlayerDataPlayerManager
{
    int TeamId => 0;

    void SendKillCount(int killCount) { }

    void SendLifeCount(int lifeCount) { }

    void SendPlayerLandingState(int state) { }

    void SendGrenadeReady(bool ready) { }

    void PlayerDestroyed() { }

    void PlayerDied() { }

    void PlayerRejoined() { }

    void SendHealth(float damage) { }

    void SendTeamId(int teamId) { }

    void SendPlayerCloths(string items) { }

    void SetReceivedPlayerName() { }

    void SendCurrentWeapon(WeaponInstance weapon, byte upgradeLevel, string holsterData, AmmoCategory ammoCategory) { }

    void SendFullHolsterData(string holsterData) { }
}
