/*
 * Takes bots to watch without keeping them, so the reuse request returns null and callers must
 * handle that.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class AiReCycler
{
    public AiReCycler(int checkInterval, int radius, int expectedEnemies, int waitBeforeStart) { }

    public void AddWatcher(PlayerManager bot) { }

    public PlayerManager? GetAiPlayerToReuse() => null;

    public void StopAiRecycling() { }
}
