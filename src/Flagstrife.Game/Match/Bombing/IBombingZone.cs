namespace Flagstrife.Game.Match.Bombing;

/// <summary>What the bombing zone sends through its network twin.</summary>
public interface IBombingZone
{
    /// <summary>Whether this client decides where zones and bombs go.</summary>
    bool CanControl { get; }

    void StartBombingZone(Vector3 pos);

    void SendBombSpawnInfo(Vector3 pos);
}
