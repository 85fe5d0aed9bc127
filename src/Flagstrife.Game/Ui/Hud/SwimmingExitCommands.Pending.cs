/*
 * A command whose Execute does nothing, so running it changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class SwimmingExitCommands : ICommand
{
    public void Execute() { }
}
