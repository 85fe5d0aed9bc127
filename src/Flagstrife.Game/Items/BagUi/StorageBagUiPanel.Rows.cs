/*
 * Keeps the scrolling list of the bag: one row per carried item id, and ammunition split into
 * bunches of limited size. Opening the screen builds the list through RefillLists; after that,
 * pickups, drops and uses change single rows through SetQuantity, which removes a row at zero and
 * renews the selection, or add new ones. Rows come from a pool and go back to it, so a row object
 * may later show another item, and nothing should hold on to one after its return.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Items.Details;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.BagUi;

public sealed partial class StorageBagUiPanel
{
    [Authored]
    public ScrollView itemScrollRect;

    [Authored]
    public StorageBagItem storageBagItem;

    [Authored]
    public StorageBagItemChild storageBagItemChild;

    [Authored]
    public DropQuantityPopup dropQuantityPopup;

    [Authored]
    public SelectedItemDetailsPopup selectedItemDetailsPopup;

    /// <summary>Kinds that get no row.</summary>
    [Authored]
    public List<GiftItems> ignoreGiftItemInItemScrollview = [];

    private readonly List<StorageBagItem> _rows = [];

    public IReadOnlyList<StorageBagItem> Rows => _rows;

    /// <summary>The row whose buttons and details are open.</summary>
    public StorageBagItem? Selected { get; private set; }

    /// <summary>
    /// Made on first use, because the template row is an authored field that a field initializer
    /// could not read.
    /// </summary>
    private RowPool<StorageBagItem> SpareRows => field ??= new(storageBagItem);

    /// <summary>The most rounds that one row holds.</summary>
    public static int GetLimitAmmoBunch(AmmoCategory category) =>
        category switch
        {
            AmmoCategory.Pistol or AmmoCategory.Shotgun => 30,
            AmmoCategory.Sniper => 40,
            AmmoCategory.GrenadeLauncher => 20,
            _ => 100,
        };

    public static IEnumerable<int> GetBunchOfAmmoCategory(AmmoCategory category, int total)
    {
        var limit = GetLimitAmmoBunch(category);
        // For pistol rounds, 70 gives 30, 30 and 10. A total of zero or less gives no bunch.
        for (; total > 0; total -= limit)
            yield return Math.Min(total, limit);
    }

    public void AfterStorageBagOpenPickItem(int itemId)
    {
        // Nothing is lost while the screen is closed, since opening it counts the carried items
        // afresh.
        if (!isStoragBagOpen)
            return;
        if (ItemRow(itemId) is { } row)
            SetQuantity(row, row.Item.quantity + 1);
        else
            AddItemRow(itemId, 1);
    }

    /// <summary>Tops up the first row that has room; the rest makes new rows.</summary>
    public void AfterStorageBagOpenPickAmmo(AmmoCategory category, int rounds)
    {
        if (!isStoragBagOpen)
            return;
        var limit = GetLimitAmmoBunch(category);
        if (
            _rows.Find(row =>
                row.Item.Kind == GiftItems.Ammo
                && row.Item.itemData.ammoCategory == category
                && row.Item.quantity < limit
            ) is
            { } open
        )
        {
            // With a limit of 30, a row of 25 and 12 new rounds, 5 go here and 7 are left for a
            // new row.
            var added = Math.Min(rounds, limit - open.Item.quantity);
            SetQuantity(open, open.Item.quantity + added);
            rounds -= added;
        }
        AddAmmoRows(category, rounds);
    }

    public void RemoveFromPlayerItemsQuantity(int itemId, int quantity)
    {
        if (ItemRow(itemId) is { } row)
            SetQuantity(row, row.Item.quantity - quantity);
    }

    /// <summary>Opens a row's buttons and details, or with null closes them.</summary>
    public void Select(StorageBagItem? row)
    {
        Selected = row;
        // The quantity popup holds a row and a maximum taken from it, so it must not outlive a
        // change of either.
        dropQuantityPopup.OnCancelClicked();
        selectedItemDetailsPopup.ResetSelectedItem();
        storageBagItemChild.SceneObject.SetActive(row is not null);
        if (row is null)
            return;

        // Once the buttons are ahead of the row, the row's own index is the place just behind it.
        storageBagItemChild.Transform.SiblingIndex = 0;
        storageBagItemChild.Transform.SiblingIndex = row.Transform.SiblingIndex;
        selectedItemDetailsPopup.SetSelectedItem(row.itemIcon.Sprite, row.itemName.Value, row.Item);
    }

    public void Drop(StorageBagItem row, int quantity)
    {
        // Copied first, since DropItem may shrink or remove the row. It does so by item id for
        // stacked items; ammunition of one category can fill several rows, so the very row that
        // was dropped from is reduced below, from the old quantity.
        var item = row.Item;
        StoragebagDroppedItemManager.DropItem(item with { quantity = quantity });
        if (item.Kind == GiftItems.Ammo)
            SetQuantity(row, item.quantity - quantity);
    }

    /// <summary>Builds both lists anew from what is carried, if the screen is open.</summary>
    public void RefillLists()
    {
        ClearLists();
        if (!isStoragBagOpen || LocalPlayer is not { } player)
            return;
        foreach (var (itemId, count) in player.pickedItemIds.CountBy(id => id))
            AddItemRow(itemId, count);
        // A category whose Reserve is another category is passed over, so that a shared reserve is
        // not listed twice.
        foreach (var category in Enum.GetValues<AmmoCategory>().Where(category => category == category.Reserve))
            AddAmmoRows(category, AmmoManager.Instance.GetAmmoOfCategory(category));
    }

    /// <summary>Brings the item rows up to date after something has been used up.</summary>
    internal void RecountItems()
    {
        // FindAll returns a separate list, which lets SetQuantity remove rows from _rows during
        // the loop. Without a player the count is 0 and the item rows go.
        foreach (var row in _rows.FindAll(row => row.Item.Kind != GiftItems.Ammo))
            SetQuantity(row, LocalPlayer?.pickedItemIds.Count(id => id == row.Item.itemId) ?? 0);
    }

    private StorageBagItem? ItemRow(int itemId) =>
        _rows.Find(row => row.Item.itemId == itemId && row.Item.Kind != GiftItems.Ammo);

    private void AddItemRow(int itemId, int count)
    {
        var item = DetectedItemData.OfItem(itemId, count);
        if (ItemCatalogue.IsItemDataAvailable(itemId) && !ignoreGiftItemInItemScrollview.Contains(item.Kind))
            AddRow(item);
    }

    private void AddAmmoRows(AmmoCategory category, int rounds)
    {
        foreach (var bunch in GetBunchOfAmmoCategory(category, rounds))
            AddRow(DetectedItemData.OfAmmo(category, bunch));
    }

    private void AddRow(DetectedItemData item)
    {
        _rows.Add(SpareRows.Take(itemScrollRect.Content));
        _rows[^1].SetStorageBagButton(item);
    }

    /// <summary>A row with nothing left goes.</summary>
    private void SetQuantity(StorageBagItem row, int quantity)
    {
        if (quantity > 0)
            row.SetStorageBagButton(row.Item with { quantity = quantity });
        else if (_rows.Remove(row))
            SpareRows.Return(row);
        // Selecting the row again shows its new quantity in the details and closes a quantity
        // popup whose maximum is out of date.
        if (Selected == row)
            Select(quantity > 0 ? row : null);
    }

    private void ClearLists()
    {
        // Comes before the rows go back to the pool, or the buttons and details would stay open on
        // a spare row.
        Select(null);
        _rows.ForEach(SpareRows.Return);
        _rows.Clear();
    }
}
