using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Parachutes;

/// <summary>The store's parachute tab: its sub-tab 0 is the canopies.</summary>
public sealed class ParachuteStorePanel : StoreSubTabHub<IParachuteStore>, IParachuteStore;

/// <summary>The inventory's parachute tab: its sub-tab 0 is the canopies.</summary>
public sealed class ParachuteInventoryPanel : InventorySubTabHub<IParachuteInventory>, IParachuteInventory;
