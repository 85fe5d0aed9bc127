/*
 * Gives callers an inventory panel with a clothes panel reference and two methods that do nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Store;

[Pending]
public partial class InventoryPanel : Script
{
    public ClothsInventoryPanel? clothsInventoryPanel;

    public void SelectInventoryClicked(int tab) { }

    public void ShowShelfOfWeapon(int weaponId) { }
}
