/*
 * Waits the two seconds of DeathSeconds and ends, without touching the panel or calling for a
 * respawn.
 */
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.Hud.Death;

/// <summary>Nobody comes back in this mode.</summary>
public sealed class BattleRoyaleTeamModeRespawningUI : IGameModeRespawningUI
{
    public IEnumerator<Wait> OnlineRespawn()
    {
        yield return Wait.Seconds(CountdownRespawningUI.DeathSeconds);
    }
}
