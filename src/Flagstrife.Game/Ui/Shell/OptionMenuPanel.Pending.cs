/*
 * Holds two exit handlers with empty bodies, so calling either changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Shell;

[Pending]
public partial class OptionMenuPanel : Script
{
    public void OnExitGamePlay() { }

    public void OnWarningExitButtonClicked() { }
}
