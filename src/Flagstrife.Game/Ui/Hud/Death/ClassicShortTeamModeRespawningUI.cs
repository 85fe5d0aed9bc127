/*
 * Takes the lives display and the respawn rule unchanged from the single mode.
 */
namespace Flagstrife.Game.Ui.Hud.Death;

public sealed class ClassicShortTeamModeRespawningUI(RespawningUIPanel panel)
    : ClassicShortSingleModeRespawningUI(panel);
