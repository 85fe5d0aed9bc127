/*
 * Running this command has no effect, since its Execute is empty.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class InGamePlayUiResetOnEnable : ICommand
{
    public void Execute() { }
}
