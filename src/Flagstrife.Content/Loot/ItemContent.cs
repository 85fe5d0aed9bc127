/*
 * Registers the item and storage bag catalogues with Resources, each under the name of its holder
 * type.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Content.Loot;

/// <summary>The items' catalogues, and their models and icons.</summary>
public static class ItemContent
{
    public static void Install()
    {
        // Only a factory is handed over, so Install itself reads no catalogue.
        Resources.Register(
            nameof(ItemDataHolder),
            () => new ItemDataHolder { itemDataParameters = LootCatalogue.Read() }
        );
        Resources.Register(nameof(StorageBagDataHolder), () => Catalogue.Read<StorageBagDataHolder>("gear/bags.yaml"));
    }
}
