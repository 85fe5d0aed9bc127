using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Spawning;

/// <summary>How a mode places its players.</summary>
public interface IGameModePlayerSpawner
{
    PlayerSpawner playerSpawner { get; }

    PlayerSpawnPos GetRandomSpawnPos(bool isLocalPlayer);

    /// <summary>A place near a watched player, or null when none is found.</summary>
    PlayerSpawnPos? GetRandomSpawnPosAround(Vector3 centerPos, Vector3 centerForward, Vector3 centerRight, int radius);
    PlayerSpawnPos GetTeamRandomSpawnPos(int teamId);
    PlayerSpawnPos GetWaitingAreaRandomSpawnPos();
    PlayerSpawnPos GetWaitingAreaTeamRandomSpawnPos(int teamId);

    /// <summary>Offline: brings a bot with that body id in near a watched player.</summary>
    void SpawnNewBotAround(Vector3 centerPos, Vector3 centerForward, Vector3 centerRight, int radius, int botId);

    /// <summary>Offline: creates the local player.</summary>
    void SpawnControlledPlayer();

    /// <summary>Loads the scenery around a point, then creates the local player.</summary>
    void LoadWaitingArea(Vector3 waitingAreaPos);

    /// <summary>Offline: hears of every player who registers.</summary>
    void SetWatcher(PlayerManager watcher);

    /// <summary>Stops bringing in and recycling bots. May run twice.</summary>
    void OnDestroy();
}
