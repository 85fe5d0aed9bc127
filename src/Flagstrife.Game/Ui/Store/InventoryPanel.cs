/*
 * Routes the inventory's buttons to the panels behind its numbered tabs. A tab click goes straight
 * to the tab selection inherited from StoreHub, while the cart button swaps to the store. The
 * request for a weapon's shelf is only passed on to the armoury panel, with no tab selection here,
 * and does nothing when that panel is unset.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Store.Armory;
using Flagstrife.Game.Ui.Store.Bags;
using Flagstrife.Game.Ui.Store.Clothes;
using Flagstrife.Game.Ui.Store.Others;
using Flagstrife.Game.Ui.Store.Parachutes;
using Flagstrife.Game.Ui.Store.Vehicles;

namespace Flagstrife.Game.Ui.Store;

/// <summary>
/// The inventory: 0 weapons, 1 clothes, 2 explosives, 3 armour, 4 vehicle skins, 5 bags, 6 parachutes, 7 other items.
/// </summary>
public sealed class InventoryPanel : StoreHub
{
    /// <summary>
    /// These follow the inventory's own numbering, which differs from the store's: other items are
    /// 7 here but 5 in OtherStorePanel.Tab, and 5 here means bags.
    /// </summary>
    public const int WeaponsTab = 0;
    public const int ClothesTab = 1;
    public const int VehiclesTab = 4;
    public const int BagsTab = 5;
    public const int ParachutesTab = 6;
    public const int OthersTab = 7;

    [Authored]
    public ArmoryInventoryPanel? armoryInventoryPanel;

    [Authored]
    public ClothsInventoryPanel? clothsInventoryPanel;

    [Authored]
    public ExplosivesPanel? explosivesPanel;

    [Authored]
    public ArmourPanel? armourPanel;

    [Authored]
    public CarInventoryPanel? carInventoryPanel;

    [Authored]
    public BackPackInventoryPanel? backPackInventoryPanel;

    [Authored]
    public ParachuteInventoryPanel? parachuteInventoryPanel;

    [Authored]
    public OtherInventoryPanel? otherInventoryPanel;

    protected override string BackPlacement => "Inventory_Back_BtnClick";

    public void SelectInventoryClicked(int tab) => SelectTab(tab);

    /// <summary>The shop-cart button: the store's clothes.</summary>
    public void ShopCartClicked() => Swap(toStore: true, StorePanel.ClothesTab);

    /// <summary>Opens the weapons' tab on the shelf of one weapon.</summary>
    public void ShowShelfOfWeapon(int weaponId) => armoryInventoryPanel?.AmmoCatagoryWiseEnablePanel(weaponId);
}
