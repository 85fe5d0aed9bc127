using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store;

/// <summary>
/// What follows the end of a cloth's rental in the menu: the characters are dressed from the saved game again, so a
/// worn cloth comes off, and the clothes panel that shows it lists and offers it anew.
/// </summary>
public sealed class ClothRentOverCommands
{
    public void Execute(int clothId)
    {
        UiReferences.PlayerBodyPartManager.OrNull()?.SetDefualtPlayer();
        if (UiReferences.InventoryPanel?.clothsInventoryPanel is { IsLive: true } inventory)
            inventory.shelf.RefillOpenTab();
        if (
            UiReferences.StorePanel?.clothStorePanel is { IsLive: true } store
            && store.shelf.SelectedClothId == clothId
        )
        {
            store.ButtonHideShowManager();
            store.ShowRentTimer();
        }
    }
}
