/*
 * A command whose execution and respawn handling leave everything as it was.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class DeadEffectCameraModeCommand : ICommand
{
    public void Execute() { }

    public void OnPlayerRespawn() { }
}
