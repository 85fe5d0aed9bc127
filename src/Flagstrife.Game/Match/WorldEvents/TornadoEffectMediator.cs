using Flagstrife.Game.Net;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>Offline the tornado is its own master, and nothing is sent.</summary>
public sealed class TornadoEffectMediator(TornadoEffect logic) : MediatorBase<TornadoEffect, ITornadoEffect>(logic)
{
    public bool IsServer => IsOffline || Twin is { IsServer: true };

    public void StartTornadoEffect() => Twin?.StartTornadoEffect();

    public void StopTornadoEffect() => Twin?.StopTornadoEffect();

    public void SendTimeLeft(double seconds) => Twin?.SendTimeLeft(seconds);
}
