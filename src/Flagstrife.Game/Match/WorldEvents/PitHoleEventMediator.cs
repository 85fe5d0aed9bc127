/*
 * Hands PitHoleEvent's announcements to its network twin, drops them when there is none, and tells
 * whether this client drives the event.
 */
using Flagstrife.Game.Net;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>Offline the event drives itself and nothing is sent, nor looped back.</summary>
public sealed class PitHoleEventMediator(PitHoleEvent logic) : MediatorBase<PitHoleEvent, IPitHoleEvent>(logic)
{
    /// <summary>
    /// Online without a twin this is false, so PitHoleEvent neither starts a run nor arms the next.
    /// </summary>
    public bool IsServer => IsOffline || Twin is { IsServer: true };

    public void StartPitHoleEvent(int index) => Twin?.StartPitHoleEvent(index);

    public void SendPitHoleEventState(PitHoleEventState state) => Twin?.SendPitHoleEventState(state);

    public void StopPitHoleEvent() => Twin?.StopPitHoleEvent();

    public void SendTimeLeftToStartPitHoleEvent(double seconds) => Twin?.SendTimeLeftToStartPitHoleEvent(seconds);
}
