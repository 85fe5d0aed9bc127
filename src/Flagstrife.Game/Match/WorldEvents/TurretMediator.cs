using Flagstrife.Game.Net;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>Offline shots are not announced, and a new health comes straight back.</summary>
public sealed class TurretMediator(Turret logic) : MediatorBase<Turret, ITurret>(logic)
{
    public bool IsServer => IsOffline || Twin is { IsServer: true };

    public void SendFire(int tId) => Twin?.SendFire(tId);

    public void SendHealth(float health, int shooterId)
    {
        if (IsOffline)
            Logic.ReceiveHealth(health, shooterId);
        else
            Twin?.SendHealth(health, shooterId);
    }
}
