/*
 * Shows the lives during the inherited countdown, and calls for the respawn at zero only in
 * offline campaign mode.
 */
using Flagstrife.Game.Match.Modes;

namespace Flagstrife.Game.Ui.Hud.Death;

public class ClassicShortSingleModeRespawningUI(RespawningUIPanel panel) : CountdownRespawningUI(panel)
{
    protected override bool ShowsLives => true;

    protected override bool RespawnsAtZero => GameModeManager.Instance.isOfflineCampaignMode;
}
