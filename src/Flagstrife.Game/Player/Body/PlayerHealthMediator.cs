/*
 * Routes each report by IsOffline. Offline the matching method of Logic runs within the same call;
 * online the report goes to the twin and Logic is left unchanged here. Without a twin an online
 * report is dropped silently.
 */
using Flagstrife.Game.Net;

namespace Flagstrife.Game.Player.Body;

/// <summary>Offline a report takes effect at once; online the master answers it.</summary>
public sealed class PlayerHealthMediator(PlayerHealth logic)
    : PlayerPartMediator<PlayerHealth, IPlayerHealthParticipant>(logic)
{
    /// <summary>
    /// Carries a change, not a level: offline SetHealth subtracts it, so a negative number heals.
    /// </summary>
    public void SendPlayerHealthData(float damage)
    {
        if (IsOffline)
            Logic.SetHealth(damage);
        else
            Twin?.SendPlayerHealthData(damage);
    }

    /// <summary>
    /// Unlike the body's report, this carries the new level in points, which replaces the old one.
    /// The helmet's report works the same way.
    /// </summary>
    public void SendPlayerKevlarHealthData(float health)
    {
        if (IsOffline)
            Logic.SetArmourHealth(health);
        else
            Twin?.SendPlayerKevlarHealthData(health);
    }

    public void SendPlayerHelmetHealthData(float health)
    {
        if (IsOffline)
            Logic.SetHelmetHealth(health);
        else
            Twin?.SendPlayerHelmetHealthData(health);
    }

    public void SendLastShooterName(int shooterId)
    {
        if (IsOffline)
            Logic.SetLastAmmoShooter(shooterId);
        else
            Twin?.SendLastShooterName(shooterId);
    }

    public void SendLastShooterName(int shooterId, int weaponId)
    {
        if (IsOffline)
            Logic.SetLastAmmoShooter(shooterId, weaponId);
        else
            Twin?.SendLastShooterName(shooterId, weaponId);
    }

    public void SendExplosionDamage(int targetId, int sourceId, float damage)
    {
        if (IsOffline)
            Logic.ReceiveExplosionDamage(targetId, sourceId, damage);
        else
            Twin?.SendExplosionDamage(targetId, sourceId, damage);
    }

    public void SendDropDamage(float damage)
    {
        if (IsOffline)
            Logic.ReceiveDropDamage(damage);
        else
            Twin?.SendDropDamage(damage);
    }
}
