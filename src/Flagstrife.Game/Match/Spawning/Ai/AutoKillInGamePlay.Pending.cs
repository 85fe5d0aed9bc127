/*
 * Accepts start and stop calls for auto-killing and does nothing on either.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class AutoKillInGamePlay
{
    public void StartAutoKilling() { }

    public void StopAutoKilling() { }
}
