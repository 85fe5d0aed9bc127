/*
 * Counts down without showing lives, and calls for the respawn itself at zero.
 */
namespace Flagstrife.Game.Ui.Hud.Death;

public sealed class FlagstrifeTeamModeRespawningUI(RespawningUIPanel panel) : CountdownRespawningUI(panel)
{
    protected override bool ShowsLives => false;

    protected override bool RespawnsAtZero => true;
}
