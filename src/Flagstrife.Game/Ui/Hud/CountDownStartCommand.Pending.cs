/*
 * A command whose Execute returns at once without changing anything.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class CountDownStartCommand : ICommand
{
    public void Execute() { }
}
