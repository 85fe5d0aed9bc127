namespace Flagstrife.Game.Ui.Hud.Results;

public sealed class ClassicShortTeamModeScoreboard(ScoreboardScreen screen)
    : GameModeScoreboard(screen, "Battle Royale Respawnable", "TEAM");
