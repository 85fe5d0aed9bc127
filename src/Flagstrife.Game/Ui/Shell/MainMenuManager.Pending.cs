/*
 * Gives the main menu a name text and open and close methods that do nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Shell;

[Pending]
public partial class MainMenuManager : Script
{
    public Text playerNameText;

    public void EnableInUi() { }

    public void DisableInUi() { }
}
