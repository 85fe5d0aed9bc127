/*
 * Takes a cancel click in a HUD script with an empty method, so calling it changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class ExplosionPickupUI : Script
{
    public void CancelFireClicked() { }
}
