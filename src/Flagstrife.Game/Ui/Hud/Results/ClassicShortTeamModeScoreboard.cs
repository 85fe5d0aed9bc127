using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Shell.Modes;

namespace Flagstrife.Game.Ui.Hud.Results;

public sealed class ClassicShortTeamModeScoreboard(ScoreboardScreen screen)
    : GameModeScoreboard(screen, "Battle Royale Respawnable", "TEAM")
{
    /// <summary>The team's size as the menu's row named it.</summary>
    protected override string SidesTerm => MenuChoice.SidesTerm(Constants.ClassicModeId);
}
