/*
 * Adds two notch methods, marked Pending, whose bodies are empty.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Ui.Shell.Launch;

public sealed partial class StartGameUI
{
    [Pending]
    public void HideAllNotch(bool show) { }

    [Pending]
    public void NotchShow(bool show) { }
}
