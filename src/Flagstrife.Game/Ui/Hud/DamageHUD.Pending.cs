/*
 * Takes damage reports in a HUD script; DamageTaken has an empty body, so calling it changes
 * nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class DamageHUD : Script
{
    public void DamageTaken(DamageParameters damage) { }

    public Transform? playerTransform;
}
