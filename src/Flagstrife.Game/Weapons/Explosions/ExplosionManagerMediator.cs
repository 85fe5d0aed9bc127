/*
 * Routes a prop's new health: offline into the manager within the same call, otherwise to the
 * network twin. With no twin, the health is neither sent nor applied.
 */
using Flagstrife.Game.Net;

namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>Offline a prop's new health comes straight back.</summary>
public sealed class ExplosionManagerMediator(ExplosionManager logic)
    : MediatorBase<ExplosionManager, IExplosionManagerParticipant>(logic)
{
    public void SendExplosionHealth(int usedExplosionId, int health, int shooterId)
    {
        if (IsOffline)
            Logic.ReceiveExplosionHealth(usedExplosionId, health, shooterId);
        else
            Twin?.SendExplosionHealth(usedExplosionId, health, shooterId);
    }
}
