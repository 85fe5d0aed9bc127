/*
 * Accepts calls about the zone countdown and the out-of-area message; both bodies are empty.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class RestrictedAreaTimer : Script
{
    public void DisableCountdown() { }

    public void EnableOutOfAreaMsg() { }
}
