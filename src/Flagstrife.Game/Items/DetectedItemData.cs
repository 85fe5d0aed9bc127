using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Items;

/// <summary>One item as it is offered to the local player, or as the bag screen lists it.</summary>
public struct DetectedItemData
{
    /// <summary>The first field of <see cref="dataIdentifier"/>.</summary>
    public const string MapItemSource = "0",
        DropSource = "1";

    /// <summary>As <see cref="playerItemHealth"/>: the catalogue's full health.</summary>
    public const float Unworn = -1f;

    public ItemData itemData;

    /// <summary>Carries the pickup out once it has been granted.</summary>
    public Action<DetectedItemData>? action;

    /// <summary>The catalogue id; for a dropped or carried gun, the weapon id.</summary>
    public int itemId;
    public int skinId;

    /// <summary>Units, or rounds of ammunition; -1 for a dropped gun.</summary>
    public int quantity;

    /// <summary>The row's key, which is new for every offer.</summary>
    public int itemDisableId;

    /// <summary>What is left of an armour or helmet. The bag's weapon slots keep their index here.</summary>
    public float playerItemHealth;
    public bool canAutoPickup;
    public bool isDeathBox;
    public DroppedItemType itemType;

    /// <summary>The key and title of the death box's card.</summary>
    public string? playerName;

    /// <summary>Whom to ask: "0,index" for an item of the map, "1,pickup id,row kind" for a drop.</summary>
    public string? dataIdentifier;

    /// <summary>The drop that offers it.</summary>
    public object? payloadData;

    /// <summary>Of the whole row, in grams. The list fills it in.</summary>
    public float itemWeight;

    /// <summary>
    /// A gun granted for a free slot that has filled since the request: it is set down as a drop of the player's rather
    /// than take the place of a gun in hand.
    /// </summary>
    public bool setsDown;

    /// <summary>Where the offered thing lies, so that the pick key can take the one the player looks at.</summary>
    public Vector3? itemPosition;

    public readonly GiftItems Kind => itemData.giftItems;

    public static DetectedItemData OfItem(int itemId, int quantity) =>
        new()
        {
            itemData = ItemDataHolder.Instance.GetItemData(itemId),
            itemId = itemId,
            quantity = quantity,
        };

    public static DetectedItemData OfWeapon(WeaponInstance weapon) =>
        new()
        {
            itemData = new ItemData
            {
                giftItems = GiftItems.Weapon,
                value = weapon.weaponId,
                payload = weapon.ToString(":"),
            },
            itemId = weapon.weaponId,
        };

    public static DetectedItemData OfAmmo(AmmoCategory category, int rounds) =>
        new()
        {
            itemData = new ItemData
            {
                giftItems = GiftItems.Ammo,
                ammoCategory = category,
                value = 1,
                payload = "1",
            },
            itemId = ItemDataHolder.Instance.GetItemIdForAmmoCategory(category),
            quantity = rounds,
        };
}
