/*
 * Puts up the local player's plate alone and a plain rank, won or lost, then goes straight on to
 * the rewards.
 */
namespace Flagstrife.Game.Ui.Hud.Results;

public sealed class ClassicShortSingleModeScoreboard(ScoreboardScreen screen)
    : GameModeScoreboard(screen, "Battle Royale Respawnable", "All vs All")
{
    protected override bool RanksTeam => false;

    public override void AhiyaThiBadhuCheckKariLevu()
    {
        CountResult();
        MaruPotanuPatiyu(singlePlayer: true);
        Board.EventsDekhadoTamari();
    }
}
