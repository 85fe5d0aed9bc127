/*
 * A script carrying one optional callback, null until something assigns it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class ChildCountChanged : Script
{
    public Action? childCountChangedAction;
}
