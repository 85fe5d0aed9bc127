/*
 * Answers questions about items from one table, itemDataParameters. Lookups by id go through
 * GetIndexOfItem to RowAt, which turns a missing row into a default one, so callers get zeros,
 * false, null or an empty name instead of an exception. Searches by value and kind or by
 * ammunition category scan the rows in order, so where one id is returned, the table's order
 * decides between duplicates.
 */
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Items.Catalogues;

/// <summary>Everything that can be picked up. A lookup takes the first match; an unknown id gives a row of zeros.</summary>
public sealed class ItemDataHolder : DataHolder<ItemDataHolder>
{
    public List<ItemDataParameters> itemDataParameters = [];

    public bool IsItemDataAvailable(int itemId) => GetIndexOfItem(itemId) >= 0;

    /// <summary>
    /// The probe row has just its id set, so a full row is found only if ItemDataParameters
    /// compares equal by id alone.
    /// </summary>
    public int GetIndexOfItem(int itemId) => itemDataParameters.IndexOf(new ItemDataParameters { itemId = itemId });

    public ItemDataParameters GetItemDataParameters(int itemId) => RowAt(GetIndexOfItem(itemId));

    public ItemData GetItemData(int itemId) => GetItemDataParameters(itemId).itemData;

    public ItemData GetItemDataAt(int index) => RowAt(index).itemData;

    /// <summary>
    /// Takes an item id in spite of its name, unlike GetItemDataAt, which takes a position in the
    /// list.
    /// </summary>
    public string GetItemNameAt(int itemId) => GetItemDataParameters(itemId).itemName ?? "";

    public string? GetItemIconPath(int itemId) => GetItemDataParameters(itemId).itemIconPath;

    public string? GetItemMaterialPath(int itemId) => GetItemDataParameters(itemId).itemMaterialPath;

    public GiftItems GetGiftItemCatagory(int itemId) => GetItemData(itemId).giftItems;

    public float GetItemWeightForStorage(int itemId) => GetItemDataParameters(itemId).itemWeightForStorage;

    public bool ItemCanBeStoredInBag(int itemId) => GetItemDataParameters(itemId).canBeStoredInBag;

    /// <summary>-1 when there is none.</summary>
    public int GetItemId(int value, GiftItems kind) => FirstId(item => item.giftItems == kind && item.value == value);

    /// <summary>-1 when there is none.</summary>
    public int GetItemIdForAmmoCategory(AmmoCategory category) => FirstId(item => item.ammoCategory == category);

    public List<int> GetItemIdListForAmmoCategory(AmmoCategory category) =>
        [.. itemDataParameters.Where(row => row.itemData.ammoCategory == category).Select(row => row.itemId)];

    /// <summary>
    /// A negative index, as from a failed search, gives the default row; an index past the end
    /// throws.
    /// </summary>
    private ItemDataParameters RowAt(int index) => index < 0 ? default : itemDataParameters[index];

    private int FirstId(Func<ItemData, bool> matches)
    {
        foreach (var row in itemDataParameters)
        {
            if (matches(row.itemData))
                return row.itemId;
        }
        return -1;
    }
}
