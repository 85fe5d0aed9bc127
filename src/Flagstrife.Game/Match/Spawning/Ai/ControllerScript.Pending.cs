using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class ControllerScript : Script
{
    public static ControllerScript? currentController;

    public void OnRestrictedAreaChanged() { }
}
