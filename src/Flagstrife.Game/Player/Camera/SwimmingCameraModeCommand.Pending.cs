/*
 * Holds a swimming command whose Execute and OnPlayerRespawn are empty, so calling either changes
 * nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class SwimmingCameraModeCommand : ICommand
{
    public void Execute() { }

    public void OnPlayerRespawn() { }
}
