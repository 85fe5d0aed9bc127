/*
 * Keeps expectedEnemies living opponents around one watched transform. StartAiSpawning runs TopUp,
 * which at every interval compares the opponents nearby with that number and starts Place to bring
 * up the shortfall one by one. Until SetWatcher has been called the loop idles, and once the
 * watched object is destroyed it ends.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Spawning.Ai.Population;

/// <summary>Offline, brings up a bot near the watched player whenever too few enemies are close.</summary>
/// <param name="checkInterval">Seconds between checks.</param>
/// <param name="radius">Metres that count as close. Bots appear at half of it.</param>
/// <param name="waitBeforeStart">Seconds before the first check.</param>
public sealed class AiSpawner(int checkInterval, int radius, int expectedEnemies, int waitBeforeStart)
{
    private Transform? _watcher;
    private int _routine;

    public void SetWatcher(Transform watcher) => _watcher = watcher;

    public void StartAiSpawning() => _routine = PlayerSpawner.Instance.StartRoutine(TopUp());

    public void StopAiSpawning() => Routine.Kill(_routine);

    private IEnumerator<Wait> TopUp()
    {
        yield return Wait.Seconds(waitBeforeStart);
        while (_watcher is null || _watcher.Exists())
        {
            if (_watcher is not null && CountMissing(_watcher) is > 0 and var missing)
                PlayerSpawner.Instance.StartRoutine(Place(missing));
            yield return Wait.Seconds(checkInterval);
        }
    }

    private int CountMissing(Transform watcher)
    {
        var opponents = TeamManager.Instance.AllOpponentTeamNaPlayerApo();
        // An opponent on its way back in is not yet counted as near, so nothing is added until it
        // has arrived.
        if (
            Census.Absent <= 0
            || opponents.Any(player => player.aiSpawnerReusingStarted)
            || watcher.Get<PlayerManager>() is { isInWater: true }
        )
            return 0;
        // Height is ignored. With 4 expected and 1 living opponent in range, 3 are missing; a
        // surplus gives a negative number, which TopUp passes over.
        return expectedEnemies
            - opponents.Count(player =>
                player.IsAlive()
                && player.Transform != watcher
                && (player.Transform.Position - watcher.Position).Flat.Length() < radius
            );
    }

    private IEnumerator<Wait> Place(int count)
    {
        for (var i = 0; i < count && _watcher.Exists(); i++)
        {
            PlayerSpawner.Instance.SpawnNewBotAround(_watcher.Position, _watcher.Forward, _watcher.Right, radius / 2);
            // Whole-number division: an interval of 10 and 3 bots give waits of 3 seconds, so the
            // batch ends before the next check.
            yield return Wait.Seconds(checkInterval / count);
        }
    }
}
