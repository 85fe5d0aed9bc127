/*
 * Routes the hub's server query and prop health updates by connection state: offline they are
 * answered on this device, online they go through the network twin.
 */
using Flagstrife.Game.Net;
using Flagstrife.Game.Weapons.Explosions;

namespace Flagstrife.Game.Player;

/// <summary>Offline the hub's sends are dropped, but for a prop's health.</summary>
public sealed class PlayerManagerMediator(PlayerManager logic)
    : PlayerPartMediator<PlayerManager, IPlayerManagerParticipant>(logic)
{
    public bool IsServer() => IsOffline || Twin?.IsServer() == true;

    /// <summary>
    /// Online without a twin the update is dropped.
    /// </summary>
    public void SendExplosionHealth(int usedExplosionId, int health, int shooterId)
    {
        if (IsOffline)
            ExplosionManager.Instance?.SendExplosionHealth(usedExplosionId, health, shooterId);
        else
            Twin?.SendExplosionHealth(usedExplosionId, health, shooterId);
    }
}
