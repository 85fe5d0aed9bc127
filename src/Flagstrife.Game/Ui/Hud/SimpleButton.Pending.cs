/*
 * Carries a button name, "Jump" unless changed; releasing the pointer does nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class SimpleButton : Script
{
    public string ButtonName = "Jump";

    public void CallOnPointerUp() { }
}
