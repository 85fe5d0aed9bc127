/*
 * Carries one public flag, and two methods whose empty bodies change nothing when called.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class MinimapsItemsController : Script
{
    public bool isEnemyPlayer;

    public void PlayerActiveThayo() { }

    public void ShowEnemyMinimapIconForEnemyDetector() { }
}
