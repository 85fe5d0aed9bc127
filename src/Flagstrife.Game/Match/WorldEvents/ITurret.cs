namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>What a sentry turret sends through its network twin.</summary>
public interface ITurret
{
    /// <summary>Whether this client aims and fires the turret: offline always, online never, as the match server does.</summary>
    bool IsServer { get; }

    void SendFire(int tId);

    void SendHealth(float health, int shooterId);
}
