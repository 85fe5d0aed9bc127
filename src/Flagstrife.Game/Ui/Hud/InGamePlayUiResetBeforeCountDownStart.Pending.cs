/*
 * A command whose Execute does nothing, so running it changes no state.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class InGamePlayUiResetBeforeCountDownStart : ICommand
{
    public void Execute() { }
}
