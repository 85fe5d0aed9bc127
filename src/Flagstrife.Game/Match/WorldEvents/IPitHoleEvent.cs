using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>What the pit-hole event sends through its network twin.</summary>
public interface IPitHoleEvent
{
    /// <summary>Whether this client drives the event: offline always, online never, as the match server does.</summary>
    bool IsServer { get; }

    void StartPitHoleEvent(int targetPitHoleIndex);

    void SendPitHoleEventState(PitHoleEventState state);

    void StopPitHoleEvent();

    void SendTimeLeftToStartPitHoleEvent(double seconds);
}
