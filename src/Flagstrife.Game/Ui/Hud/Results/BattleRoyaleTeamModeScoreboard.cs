using Flagstrife.Engine.Assets;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Ui.Hud.Results;

public sealed class BattleRoyaleTeamModeScoreboard(ScoreboardScreen screen)
    : GameModeScoreboard(screen, "Battle Royale Survival", "TEAM")
{
    private const int Solo = 1;
    private const int DefaultMatchType = 3;

    protected override bool RanksTeam =>
        IsVictory && SettingsStore.GetInt(Constants.BattleRoyalMatchType, DefaultMatchType) != Solo;
}
