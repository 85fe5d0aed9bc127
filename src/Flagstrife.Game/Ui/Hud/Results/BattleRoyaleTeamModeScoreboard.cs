using Flagstrife.Game.Ui.Shell.Modes;

namespace Flagstrife.Game.Ui.Hud.Results;

public sealed class BattleRoyaleTeamModeScoreboard(ScoreboardScreen screen)
    : GameModeScoreboard(screen, "Battle Royale Survival", "TEAM")
{
    /// <summary>A player who chose to play alone was in no team.</summary>
    protected override string SidesTerm => MenuChoice.PlaysRoyaleAlone ? "All vs All" : base.SidesTerm;

    protected override bool RanksTeam => IsVictory && !MenuChoice.PlaysRoyaleAlone;
}
