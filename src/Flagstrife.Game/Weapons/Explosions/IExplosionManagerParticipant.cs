namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>What the manager of the explosive props sends through its network twin.</summary>
public interface IExplosionManagerParticipant
{
    /// <summary>Takes the ids of the props that have blown up, joined by ",".</summary>
    void SendUsedExplosions(string ids);

    void SendExplosionHealth(int usedExplosionId, int health, int shooterId);
}
