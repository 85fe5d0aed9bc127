using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class BaseScript : Script
{
    public NavmeshInterface navI;

    public void OnAIDied() { }
}
