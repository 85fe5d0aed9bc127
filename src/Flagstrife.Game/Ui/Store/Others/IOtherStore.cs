using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>What the other items' store panels answer, and their hub forwards.</summary>
public interface IOtherStore : IItemStore;

/// <summary>What the other items' inventory panels answer, and their hub forwards.</summary>
public interface IOtherInventory : IItemInventory;
