/*
 * Gives three auto-pick methods of the list empty bodies, each marked Pending.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Items.Nearby;

public sealed partial class ItemInteractionUi
{
    [Pending]
    public void AutoPickItems() { }

    [Pending]
    public void ResetAutoPick() { }

    [Pending]
    public void RemovedWeaponAutoPick(int weaponId, int key) { }
}
