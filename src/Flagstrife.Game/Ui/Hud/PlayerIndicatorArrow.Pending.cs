/*
 * Accepts a player's name and the local player's death; both bodies are empty.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class PlayerIndicatorArrow : Script
{
    public void OnLocalPlayerDied() { }

    public void SetName(string name) { }
}
