/*
 * Holds a camera command whose Execute is empty, so running it changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class NextCameraModeComand : ICommand
{
    public void Execute() { }
}
