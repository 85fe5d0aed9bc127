/*
 * Answers null for the damage HUD, so readers must allow for its absence.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Ui.Hud;

namespace Flagstrife.Game.Ui.Shell;

public sealed partial class UiReferences
{
    [Pending]
    public static DamageHUD? DamageHUD => null;
}
