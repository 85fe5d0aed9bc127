using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Parachutes;

/// <summary>What the parachute tab's store panels answer, and its hub forwards.</summary>
public interface IParachuteStore : IItemStore;

/// <summary>What the parachute tab's inventory panels answer, and its hub forwards.</summary>
public interface IParachuteInventory : IItemInventory;
