/*
 * Offers an Execute command whose body is empty, so running it has no effect.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Ui.Store;

[Pending]
public partial class DailyBonusCommands
{
    public void Execute() { }
}
