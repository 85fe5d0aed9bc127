using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Store.Armory;
using Flagstrife.Game.Ui.Store.Clothes;

namespace Flagstrife.Game.Ui.Store;

/// <summary>The inventory: 0 weapons, 1 clothes; then the explosives and the armour.</summary>
public sealed class InventoryPanel : StoreHub
{
    public const int WeaponsTab = 0;
    public const int ClothesTab = 1;

    [Authored]
    public ArmoryInventoryPanel? armoryInventoryPanel;

    [Authored]
    public ClothsInventoryPanel? clothsInventoryPanel;

    [Authored]
    public ExplosivesPanel? explosivesPanel;

    [Authored]
    public ArmourPanel? armourPanel;

    protected override string BackPlacement => "Inventory_Back_BtnClick";

    public void SelectInventoryClicked(int tab) => SelectTab(tab);

    /// <summary>The shop-cart button: the store's clothes.</summary>
    public void ShopCartClicked() => Swap(toStore: true, StorePanel.ClothesTab);

    /// <summary>Opens the weapons' tab on the shelf of one weapon.</summary>
    public void ShowShelfOfWeapon(int weaponId) => armoryInventoryPanel?.AmmoCatagoryWiseEnablePanel(weaponId);
}
