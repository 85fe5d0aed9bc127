namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>What the tornado sends through its network twin.</summary>
public interface ITornadoEffect
{
    /// <summary>Whether this client moves the tornado and keeps its clock: offline always, online never, as the match server does.</summary>
    bool IsServer { get; }

    void StartTornadoEffect();

    void StopTornadoEffect();

    void SendTimeLeft(double seconds);
}
