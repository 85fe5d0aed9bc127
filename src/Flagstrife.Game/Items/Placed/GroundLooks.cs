/*
 * Turns an item id into the asset locations that ItemInteraction loads for its look. The item's
 * GiftItems kind decides which PrefabManager lookup is used and how the name is built. Only some
 * kinds depend on the player's body.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Placed;

/// <summary>Where the model and the material of an item on the ground are found.</summary>
public static class GroundLooks
{
    /// <summary>
    /// Ids 23 to 43 form seven runs of three. Id 28 is 5 past the first, 5 % 3 = 2, so it uses
    /// model 26, as do 26 and 27.
    /// </summary>
    private const int FirstAmmoId = 23;
    private const int LastAmmoId = 43;
    private const int PacksPerModel = 3;

    /// <summary>The packs of one kind of ammunition share the model of the first.</summary>
    public static int ModelIdOf(int itemId) =>
        itemId is >= FirstAmmoId and <= LastAmmoId ? itemId - (itemId - FirstAmmoId) % PacksPerModel : itemId;

    /// <summary>
    /// Weapons are named by the item's value, not its id. The body letter ends a helmet's name but
    /// starts a cloth's: helmet 133 for a male is "D_133M".
    /// </summary>
    public static AssetLocation? LocateModel(int itemId, bool isMale)
    {
        var (assets, item, body) = (
            PrefabManager.Instance,
            ItemDataHolder.Instance.GetItemData(itemId),
            isMale ? "M" : "F"
        );
        return item.giftItems switch
        {
            GiftItems.Weapon => assets.GetDroppedWeaponMeshLocation($"{item.value}"),
            GiftItems.Helmet => assets.GetDroppedItemLocation($"D_{itemId}{body}"),
            GiftItems.Cloth => assets.GetDroppedItemLocation($"{body}_{itemId}"),
            _ => assets.GetDroppedItemLocation($"D_{ModelIdOf(itemId)}"),
        };
    }

    /// <summary>
    /// A cloth with a material name for this body ignores the prefix; one without falls through to
    /// the prefix lookup.
    /// </summary>
    public static AssetLocation? LocateMaterial(int itemId, string prefix, bool isMale)
    {
        var assets = PrefabManager.Instance;
        return ItemDataHolder.Instance.GetGiftItemCatagory(itemId) switch
        {
            GiftItems.Weapon => assets.GetDroppedWeaponMaterialLocation(prefix),
            GiftItems.Cloth
                when MaleFemaleItemHolder.Instance.GetMaleFemaleMaterialNameFromCrateId(itemId, isMale) is { } name =>
                assets.GetPlayerClothMaterialLocation(name, isMale),
            _ => assets.GetDroppedItemMaterialLocation(prefix),
        };
    }
}
