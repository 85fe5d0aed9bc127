/*
 * Registers the readers of the item, bag and helmet-function catalogues under their holders' type
 * names, then lets ItemLooks derive models and icons from the rows.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Gear.Effects;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Content.Items;

/// <summary>The items' catalogues, and their looks on the ground and in the lists.</summary>
public static class ItemContent
{
    public static void Install()
    {
        Resources.Register(nameof(ItemDataHolder), ReadItems);
        Resources.Register(nameof(StorageBagDataHolder), () => Catalogue.Read<StorageBagDataHolder>("gear/bags.yaml"));
        Resources.Register(
            nameof(PlayerItemsFunctionDataHolder),
            () => Catalogue.Read<PlayerItemsFunctionDataHolder>("gear/helmet-functions.yaml")
        );
        // Comes last because it goes through the item and bag holders as it runs, so their readers
        // must be registered by then.
        ItemLooks.Install();
    }

    /// <summary>
    /// Loot rows come first, followed by one made-up row for each cloth crate.
    /// </summary>
    private static ItemDataHolder ReadItems() =>
        new()
        {
            itemDataParameters =
            [
                .. LootCatalogue.Read(),
                .. MaleFemaleItemHolder.Instance.maleFemaleToCrates.Select(ClothItem),
            ],
        };

    /// <summary>
    /// The crate's id serves three times: crate 500 would get itemId 500, value 500 and payload
    /// "500".
    /// </summary>
    private static ItemDataParameters ClothItem(MaleFemaleToCrate cloth) =>
        new()
        {
            itemId = cloth.crateItemId,
            itemName = "Cloth",
            itemMaterialPath = cloth.maleItemMaterialName,
            itemData = new ItemData
            {
                giftItems = GiftItems.Cloth,
                value = cloth.crateItemId,
                payload = $"{cloth.crateItemId}",
            },
        };
}
