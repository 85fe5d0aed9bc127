/*
 * Gives null as its Instance, so callers need a null check.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class HUDNavigationCanvas : Script
{
    public static HUDNavigationCanvas? Instance => null;
}
