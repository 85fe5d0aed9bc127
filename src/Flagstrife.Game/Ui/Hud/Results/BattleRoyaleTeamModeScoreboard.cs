using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Shell.Modes;

namespace Flagstrife.Game.Ui.Hud.Results;

public sealed class BattleRoyaleTeamModeScoreboard(ScoreboardScreen screen)
    : GameModeScoreboard(screen, "Battle Royale Survival", "TEAM")
{
    /// <summary>A player who chose to play alone was in no team; in one, the results name its size as the menu does.</summary>
    protected override string SidesTerm => MenuChoice.SidesTerm(Constants.BattleRoyalModeId);

    protected override bool RanksTeam => IsVictory && !MenuChoice.PlaysRoyaleAlone;
}
