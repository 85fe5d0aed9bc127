/*
 * Fulfils the UI command contract with an execute and an undo that do nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class WaitingRoomHideInGamePlayUi : ICommandUi
{
    public void Execute() { }

    public void UndoCommand() { }
}
