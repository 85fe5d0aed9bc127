/*
 * Holds a SetObject and an Execute whose bodies do nothing.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Ui.Store;

[Pending]
public partial class RentTimerOverCommands
{
    public void SetObject(object value) { }

    public void Execute() { }
}
