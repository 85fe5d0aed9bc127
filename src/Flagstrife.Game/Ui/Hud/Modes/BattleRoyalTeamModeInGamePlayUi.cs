/*
 * Hides the life count, round time and team count, and treats a death as final: both death calls
 * mark the player's row Out, whatever noOfLifes holds.
 */
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Ui.Hud.Modes;

/// <summary>One life each: a team-mate is out at its first death.</summary>
public sealed class BattleRoyalTeamModeInGamePlayUi(InGamePlayUi hud) : GameModeInGamePlayUi(hud)
{
    public override void OnEnable() =>
        InGamePlayUi.Show(false, Hud.lifeCountParent, Hud.roundTimeParent, Hud.teamModeFinishedCountParent);

    public override void SetZorvLifeUi(int lifeCount) { }

    public override void SetLifesCount(PlayerManager diedPlayer) => MarkRow(diedPlayer, Out);

    public override void SetUnRegisterPlayerAsDead(PlayerManager player) => MarkRow(player, Out);

    /// <summary>
    /// Rows start at 1 without reading noOfLifes.
    /// </summary>
    protected override int LivesOf(PlayerManager player) => 1;
}
