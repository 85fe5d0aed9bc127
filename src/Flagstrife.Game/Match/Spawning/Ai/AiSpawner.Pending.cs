/*
 * Accepts settings and a watcher without storing them; starting and stopping have no effect, in
 * whatever order they come.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class AiSpawner
{
    public AiSpawner(int checkInterval, int radius, int expectedEnemies, int waitBeforeStart) { }

    public void SetWatcher(Transform watcher) { }

    public void StartAiSpawning() { }

    public void StopAiSpawning() { }
}
