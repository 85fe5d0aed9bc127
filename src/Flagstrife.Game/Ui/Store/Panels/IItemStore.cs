namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>What the buttons of a store panel of single items call, and what a hub of such panels forwards.</summary>
public interface IItemStore
{
    void ItemClicked(int id);

    void ItemClicked(string id);

    void OnGetItClicked();

    void OnEquipClicked();

    void OnYesRentClicked();

    void OnRent7DaysClicked();

    void OnRent15DaysClicked();

    void OnRentCardClicked();

    void OnWatchVideoClicked();

    void OnCloseRentPopup();
}

/// <summary>What the buttons of an inventory panel of single items call, and what a hub of such panels forwards.</summary>
public interface IItemInventory
{
    void ItemClicked(int id);

    void ItemClicked(string id);

    void GoToStore();

    void OnEquipClicked();
}
