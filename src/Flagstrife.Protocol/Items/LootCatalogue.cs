using Flagstrife.Engine.Assets;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Protocol.Items;

/// <summary>Reads the item catalogue. It keeps no state, so the server's threads may use it.</summary>
public static class LootCatalogue
{
    public const string File = "loot/items.yaml";

    public static List<ItemDataParameters> Read() => Catalogue.Read<List<ItemDataParameters>>(File);

    /// <summary>The category of every ammunition item, by item id.</summary>
    public static Dictionary<int, AmmoCategory> ReadAmmoCategories() =>
        Read()
            .Where(item => item.itemData.giftItems == GiftItems.Ammo)
            .ToDictionary(item => item.itemId, item => item.itemData.ammoCategory);
}
