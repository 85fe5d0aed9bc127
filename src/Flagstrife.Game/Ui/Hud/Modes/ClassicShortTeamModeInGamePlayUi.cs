/*
 * Keeps the classic display but counts as a team mode, and marks a player's row Out on
 * SetUnRegisterPlayerAsDead.
 */
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Ui.Hud.Modes;

/// <summary>The classic HUD with a squad.</summary>
public sealed class ClassicShortTeamModeInGamePlayUi(InGamePlayUi hud) : ClassicShortSingleModeInGamePlayUi(hud)
{
    public override bool IsTeamMode => true;

    public override void SetUnRegisterPlayerAsDead(PlayerManager player) => MarkRow(player, Out);
}
