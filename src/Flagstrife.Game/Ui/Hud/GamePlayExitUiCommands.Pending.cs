/*
 * Can be run as a command, with no effect.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class GamePlayExitUiCommands : ICommand
{
    public void Execute() { }
}
