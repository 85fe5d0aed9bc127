/*
 * Sends a bomb to the local zone offline and to the network twin online, where a missing twin
 * means no control and no bomb.
 */
using Flagstrife.Game.Net;

namespace Flagstrife.Game.Match.Bombing;

/// <summary>Offline a bomb comes straight back to the zone.</summary>
public sealed class BombingZoneMediator(BombingZone logic) : MediatorBase<BombingZone, IBombingZone>(logic)
{
    public bool CanControl => IsOffline || Twin is { CanControl: true };

    public void SendBombSpawnInfo(Vector3 pos)
    {
        if (IsOffline)
            Logic.SendBombSpawnInfoReceived(pos);
        else
            Twin?.SendBombSpawnInfo(pos);
    }
}
