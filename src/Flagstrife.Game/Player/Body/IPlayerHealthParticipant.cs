using Flagstrife.Game.Net;

namespace Flagstrife.Game.Player.Body;

/// <summary>What a player's health reports to the master. Amounts are damage: a negative one heals.</summary>
public interface IPlayerHealthParticipant : IPlayerParticipant
{
    void SendPlayerHealthData(float damage);
    void SendPlayerKevlarHealthData(float health);
    void SendPlayerHelmetHealthData(float health);
    void SendLastShooterName(int shooterId);
    void SendLastShooterName(int shooterId, int weaponId);
    void SendExplosionDamage(int targetId, int sourceId, float damage);
    void SendDropDamage(float damage);
    void SendTornadoDamageReceived();
}
