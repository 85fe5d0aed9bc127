/*
 * Adds one method, marked Pending, whose body is empty.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Ui.Shell.Launch;

public sealed partial class StartScreenUIManager
{
    [Pending]
    public void EnableInputForGamePlayUI(bool enable) { }
}
