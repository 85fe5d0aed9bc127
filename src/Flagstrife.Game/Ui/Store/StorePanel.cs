/*
 * Turns the store's button clicks into the tab switching of StoreHub. An index picks an entry of
 * the inherited tabs list, so the order of that list has to match the constants here.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Store.Armory;
using Flagstrife.Game.Ui.Store.Bags;
using Flagstrife.Game.Ui.Store.Clothes;
using Flagstrife.Game.Ui.Store.Others;
using Flagstrife.Game.Ui.Store.Parachutes;
using Flagstrife.Game.Ui.Store.Vehicles;

namespace Flagstrife.Game.Ui.Store;

/// <summary>The store: 0 weapons, 1 clothes, 2 vehicle skins, 3 bags, 4 parachutes, 5 other items.</summary>
public sealed class StorePanel : StoreHub
{
    public const int WeaponsTab = 0;
    public const int ClothesTab = 1;

    [Authored]
    public ArmoryStorePanel? armoryStorePanel;

    [Authored]
    public ClothStorePanel? clothStorePanel;

    [Authored]
    public CarStorePanel? carStorePanel;

    [Authored]
    public BackPackStorePanel? backPackStorePanel;

    [Authored]
    public ParachuteStorePanel? parachuteStorePanel;

    [Authored]
    public OtherStorePanel? otherStorePanel;

    protected override string BackPlacement => "Inventory_Back_BtnClick";

    public void SelectStoreClicked(int tab) => SelectTab(tab);

    /// <summary>
    /// Goes through the screen fade; clearAll keeps its default of true, so the way back is
    /// replaced by one to the lobby's hub.
    /// </summary>
    public void ClothInventoryClicked() => Swap(toStore: false, InventoryPanel.ClothesTab);
}
