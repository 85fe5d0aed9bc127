/*
 * Turns a drop's record into the locations of the model and material that show it on the ground.
 * Of chooses by drop type and looks at the first key of the contents only; weapons then go to
 * OfWeapon, items and ammunition to OfItem, which branches on the kind of item. Nothing is loaded
 * here: the caller gets two locations, or null when there is nothing to show.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Assets;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Drops;

/// <summary>Where the model and the material of a loose drop are found.</summary>
internal readonly record struct DropLook(AssetLocation? Model, AssetLocation? Material)
{
    /// <summary>
    /// SkinOf treats this value like a missing token: both give skin 0.
    /// </summary>
    private const int NoSkin = 255;

    private static PrefabManager Prefabs => PrefabManager.Instance;

    /// <summary>Null for a drop that shows no model of its contents.</summary>
    public static DropLook? Of(DroppedItemData data) =>
        data.t switch
        {
            DroppedItemType.WeaponDropWhilePickup or DroppedItemType.OnDeathWeaponDrop when data.w.Count > 0 =>
                OfWeapon(data.w.Keys.First().weaponId),
            DroppedItemType.ItemDrop when data.pi.Count > 0 => OfItem(data.pi.Keys.First(), data),
            DroppedItemType.AmmoDrop when data.a.Count > 0 => OfItem(
                ItemCatalogue.GetItemIdForAmmoCategory((AmmoCategory)data.a.Keys.First()),
                data
            ),
            _ => null,
        };

    /// <summary>
    /// A token of 3 gives skin 3, while a missing token or 255 gives 0, so the material names built
    /// from it end in a number either way.
    /// </summary>
    public static int SkinOf(DroppedItemData data, DroppedDataPayloadTokens token) =>
        data.Token(token) is { } skin and not NoSkin ? skin : 0;

    /// <summary>
    /// The suffix is fixed at 0: weapon 12 asks for mesh "12" and material "12.0", whatever skin
    /// the dropped instance has.
    /// </summary>
    private static DropLook OfWeapon(int weaponId) =>
        new(
            Prefabs.GetDroppedWeaponMeshLocation($"{weaponId}"),
            Prefabs.GetDroppedWeaponMaterialLocation($"{weaponId}.0")
        );

    private static DropLook? OfItem(int itemId, DroppedItemData data)
    {
        // For item 7 and a male body, model is "D_7" and body is "M". Clothes don't use model but
        // build "M_7", and a helmet appends the body to get "D_7M".
        var (item, model, body) = (ItemCatalogue.GetItemData(itemId), $"D_{itemId}", LocalBodyIsMale ? "M" : "F");
        return item.giftItems switch
        {
            GiftItems.Cloth => OfCloth(itemId, $"{body}_{itemId}"),
            GiftItems.StorageBags => Named(
                model,
                $"StorageBags_{item.value}.{SkinOf(data, DroppedDataPayloadTokens.StorageBagSkinPayload)}"
            ),
            GiftItems.Armour => Named(
                model,
                $"Armour_{item.value}.{SkinOf(data, DroppedDataPayloadTokens.ArmourSkinPayload)}"
            ),
            GiftItems.Helmet => LocalPlayer is null ? null : Named(model + body, $"Helmet_{item.value}{body}"),
            _ => Named(model, ItemCatalogue.GetItemMaterialPath(itemId)),
        };
    }

    /// <summary>
    /// An id that the male and female holder knows as a crate takes its material by the local
    /// player's body; other ids use the catalogue's path.
    /// </summary>
    private static DropLook? OfCloth(int itemId, string model)
    {
        var material = MaleFemaleItemHolder.Instance.IsMaleFemaleCrateIdContaines(itemId)
            ? MaleFemaleItemHolder.Instance.GetMaleFemaleMaterialNameFromCrateId(itemId, LocalBodyIsMale)
            : ItemCatalogue.GetItemMaterialPath(itemId);
        // Without a material name the model's name serves for both, and the material is looked up
        // among dropped items instead of player clothes.
        return string.IsNullOrEmpty(material)
            ? Named(model, model)
            : new(
                Prefabs.GetDroppedItemLocation(model),
                Prefabs.GetPlayerClothMaterialLocation(material, LocalBodyIsMale)
            );
    }

    /// <summary>
    /// An item without a material name gets no look at all, not even its model.
    /// </summary>
    private static DropLook? Named(string model, string? material) =>
        string.IsNullOrEmpty(material)
            ? null
            : new(Prefabs.GetDroppedItemLocation(model), Prefabs.GetDroppedItemMaterialLocation(material));
}
