/*
 * Gives null as its Instance, and its methods do nothing even when called on an object.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class HUDNavigationSystem : Script
{
    public static HUDNavigationSystem? Instance => null;

    public Transform? PlayerController;

    public void ReInitializeElements() { }

    public void EnableSystem(bool enable) { }
}
