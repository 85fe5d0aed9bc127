/*
 * Declares agent switches with empty bodies and a mesh check that answers false.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class NavmeshInterface : Script
{
    public void EnableAgent() { }

    public void DisableAgent() { }

    public bool IsOnNavMesh() => false;
}
