/*
 * Turns a detected item into what the screens show: title, description, quantity, weight and icon.
 * Each public method switches on the item's kind and reads the catalogue that belongs to it, so
 * the meaning of itemData.value changes with the kind: a bag, armour or weapon id, a crate id for
 * cloth, or the pieces in one pack for counted items. IsCounted separates that last group for
 * quantity and weight. Texts go through the Say overloads, which set a translation parameter
 * before the lookup. A new kind needs an entry in each switch where the default does not suit it.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Gear.Effects;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Items.Details;

/// <summary>Everything that the lists, the bag and the map marks say about an item.</summary>
public sealed partial class ItemInformationGetter
{
    /// <summary>The count of a kind that is not counted.</summary>
    public const int NoCount = -1;

    /// <summary>
    /// Picks the body for cloth ids and for helmet and cloth icons. It comes from the saved data,
    /// not from the player in the match.
    /// </summary>
    private static bool SavedBodyIsMale => DataManager.Instance.Gamedata.Genders == 1;

    public string GetDetectedItemTitle(DetectedItemData offer)
    {
        var item = offer.itemData;
        // Catalogue levels start at 0, so 1 is added for display. A weapon without a row gives an
        // empty title, and a crate that maps to no cloth gives the plain word Cloth.
        return item.giftItems switch
        {
            GiftItems.Grenade => Say("Frag Grenade"),
            GiftItems.Flashbomb => Say("Flash Grenade"),
            GiftItems.Smokebomb => Say("Smoke Grenade"),
            GiftItems.Soundwave => Say("Soundwave Grenade"),
            GiftItems.Injection => Say("First Aid Kit"),
            GiftItems.Fuel => Say("Fuel Can"),
            GiftItems.EnergyDrink => Say("Energy Drink"),
            GiftItems.PainKiller => Say("Pain Killer"),
            GiftItems.Ammo => Say("1 Ammo", item.ammoCategory),
            GiftItems.Scope6X or GiftItems.Scope8X or GiftItems.Scope10X => Say("1x Scope", ZoomOf(item.giftItems)),
            GiftItems.StorageBags => Say(
                "Bagpack Lv 1",
                StorageBagDataHolder.Instance.GetStorageBagLevel(item.value) + 1
            ),
            GiftItems.Armour => $"Armour (Lv. {ArmourDataHolder.Instance.GetArmourLevel(item.value) + 1})",
            GiftItems.Helmet => $"Helmet (Lv. {HelmetDataHolder.Instance.GetHelmetLevel(item.value) + 1})",
            GiftItems.Weapon or GiftItems.NonLauncher => WeaponUpgradeDataHolder
                .Instance.GetWeaponUpgradeDataOf(item.value)
                ?.name
                ?? "",
            GiftItems.Cloth => ClothOf(item.value) is >= 0 and var clothId
                ? ClothsDataHolder.Instance.GetClothName(clothId)
                : "Cloth",
            _ => "",
        };
    }

    public string GetDetectedItemDescription(DetectedItemData offer)
    {
        var item = offer.itemData;
        // Bag capacity is shown in hundreds of grams, cut to a whole number: 15050 grams gives
        // 150. Armour shows HealthOf, which takes the offer's own health from 0 upwards, so a
        // spent armour reads 0, and falls back to the catalogue's figure only when that health is
        // negative.
        return item.giftItems switch
        {
            GiftItems.Grenade => Say("Explosion area damage"),
            GiftItems.Flashbomb => Say("Blinds targets"),
            GiftItems.Smokebomb => Say("Create smoke screen"),
            GiftItems.Soundwave => Say("Soundwave area damage"),
            GiftItems.Fuel => Say("Refuels Vehicals"),
            GiftItems.NonLauncher => Say("Melee weapon"),
            GiftItems.Weapon => Say(
                "Uses 1 Ammo",
                WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(item.value)
            ),
            GiftItems.Ammo => Say("For 1s", item.ammoCategory),
            GiftItems.Injection => Say("Recovers Health to 1", 50),
            GiftItems.EnergyDrink => Say("Recovers Health to 1", 20),
            GiftItems.PainKiller => Say("Recovers Health to 1", 15),
            GiftItems.Scope6X or GiftItems.Scope8X or GiftItems.Scope10X => Say("1x Zoom", ZoomOf(item.giftItems)),
            GiftItems.StorageBags => Say(
                "Capacity  1",
                (int)(StorageBagDataHolder.Instance.GetStorageBagDataOf(item.value).weightCapacity / 100f)
            ),
            GiftItems.Armour => Say("Armour health 1", (int)HealthOf(offer)),
            GiftItems.Helmet => Say(
                "1 headshot Protaction",
                (int)PlayerItemsFunctionDataHolder.Instance.GetItemFunctionDataFromClothId(item.value).value
            ),
            _ => "",
        };
    }

    /// <summary>Pieces or rounds, or <see cref="NoCount"/>.</summary>
    public int GetItemQuantity(DetectedItemData offer) =>
        IsCounted(offer.itemData.giftItems) ? offer.itemData.value * offer.quantity : NoCount;

    /// <summary>Grams.</summary>
    public float GetItemTotelWeight(DetectedItemData offer) =>
        GetOneItemWeight(offer) * (IsCounted(offer.itemData.giftItems) ? GetItemQuantity(offer) : 1);

    /// <summary>The grams of one piece, or of one round.</summary>
    public float GetOneItemWeight(DetectedItemData offer)
    {
        // The stored weight of ammo is for a pack, so it is divided by the rounds in the pack: 300
        // grams for 30 rounds is 10 grams each, and two packs total 60 x 10 = 600 grams. A pack of
        // 0 rounds weighs 0, which avoids the division. Uncounted items are totalled as one piece,
        // because NoCount would make the weight negative.
        var row = ItemDataHolder.Instance.GetItemDataParameters(offer.itemId);
        return offer.itemData.giftItems switch
        {
            GiftItems.Helmet or GiftItems.Diamonds or GiftItems.None => 0f,
            GiftItems.Ammo => row.itemData.value > 0 ? row.itemWeightForStorage / row.itemData.value : 0f,
            _ => row.itemWeightForStorage,
        };
    }

    /// <summary>The icon's name within the folder of its kind.</summary>
    public string GetItemPath(DetectedItemData offer)
    {
        var (item, ids) = (offer.itemData, CommonDataHolder.Instance.gameCommonData);
        // A missing icon path becomes an empty string, so the branches below can append to it.
        var icon = ItemDataHolder.Instance.GetItemIconPath(offer.itemId) ?? "";
        // Guns and melee weapons take the first two parts of the payload, so 12:3:7 becomes 12.3.
        // Bags and armour raise a negative skin id to 0, which gives the name ending in .0. Cloth
        // is the exception that returns a path with folders.
        return item.giftItems switch
        {
            GiftItems.Grenade => $"{ids.grenadeId}.0",
            GiftItems.Flashbomb => $"{ids.flashBombId}.0",
            GiftItems.Smokebomb => $"{ids.smokeBombId}.0",
            GiftItems.Soundwave => $"{ids.soundWaveId}.0",
            GiftItems.Injection => $"{ids.mediPackId}.0",
            GiftItems.EnergyDrink => $"{ids.energyDrinkId}.0",
            GiftItems.PainKiller => $"{ids.painKillerId}.0",
            GiftItems.Weapon or GiftItems.NonLauncher => string.Join('.', item.payload.Split(':').Take(2)),
            GiftItems.Ammo or GiftItems.Fuel or GiftItems.Scope6X or GiftItems.Scope8X or GiftItems.Scope10X => icon,
            GiftItems.StorageBags or GiftItems.Armour => $"{icon}.{Math.Max(0, offer.skinId)}",
            GiftItems.Helmet => icon + (SavedBodyIsMale ? "M" : "F"),
            GiftItems.Cloth => ClothOf(item.value) is >= 0 and var clothId
                ? $"Cloths/{(SavedBodyIsMale ? "Male" : "Female")}/{clothId}"
                : "Cloths/0",
            _ => "",
        };
    }

    public void LoadItemIcons(Image image, DetectedItemData offer)
    {
        var path = GetItemPath(offer);
        // Each loader expects the form of name that GetItemPath builds for the same kind, so the
        // two switches must change together. The default arm serves guns, melee weapons,
        // throwables and medicines, whose names all have the form id.skin.
        image.Sprite = offer.itemData.giftItems switch
        {
            GiftItems.Ammo or GiftItems.Fuel or GiftItems.Scope6X or GiftItems.Scope8X or GiftItems.Scope10X =>
                SpriteManager.GetItemsIcon(path),
            GiftItems.StorageBags => SpriteManager.GetStoragebagIcon(path),
            GiftItems.Armour => SpriteManager.GetArmourIcon(path),
            GiftItems.Helmet => SpriteManager.GetHealmetIcon(path),
            GiftItems.Cloth => SpriteManager.LoadSpriteAtPath(path),
            GiftItems.None or GiftItems.Diamonds => null,
            _ => SpriteManager.GetWeaponIcon64(path),
        };
    }

    /// <summary>
    /// A kind left out here reports NoCount as its quantity and is weighed as a single piece,
    /// whatever quantity the offer has.
    /// </summary>
    private static bool IsCounted(GiftItems kind) =>
        kind
            is GiftItems.Grenade
                or GiftItems.Flashbomb
                or GiftItems.Smokebomb
                or GiftItems.Soundwave
                or GiftItems.Injection
                or GiftItems.EnergyDrink
                or GiftItems.PainKiller
                or GiftItems.Ammo
                or GiftItems.Fuel
                or GiftItems.Scope6X
                or GiftItems.Scope8X
                or GiftItems.Scope10X;

    /// <summary>
    /// Both callers pass only the three scope kinds, so the default arm means Scope10X.
    /// </summary>
    private static int ZoomOf(GiftItems scope) =>
        scope switch
        {
            GiftItems.Scope6X => 6,
            GiftItems.Scope8X => 8,
            _ => 10,
        };

    /// <summary>What is left of an armour or a helmet.</summary>
    private static float HealthOf(DetectedItemData offer) =>
        offer.playerItemHealth >= 0f ? offer.playerItemHealth
        : offer.itemData.giftItems == GiftItems.Armour
            ? ArmourDataHolder.Instance.GetArmourDataOf(offer.itemData.value).health
        : HelmetDataHolder.Instance.GetHelmetDataOf(offer.itemData.value).health;

    /// <summary>The cloth that a crate item is on the player's body, or -1.</summary>
    private static int ClothOf(int crateId) =>
        MaleFemaleItemHolder.Instance.IsMaleFemaleCrateIdContaines(crateId)
            ? MaleFemaleItemHolder.Instance.GetMaleFemaleClothIdFromCrateId(crateId, SavedBodyIsMale)
            : -1;

    private static string Say(string term) => Translations.Get(term);

    /// <summary>
    /// The number travels as the VALUE parameter and the term is looked up unchanged: for Scope8X
    /// the key stays "1x Scope" and VALUE is 8. The 1 is part of the key, so editing it would ask
    /// for another term.
    /// </summary>
    private static string Say(string term, int value)
    {
        Translations.SetParameter("VALUE", $"{value}");
        return Say(term);
    }

    /// <summary>
    /// The category's name is itself a translation key, looked up first and then handed over as
    /// STATIC. Renaming an AmmoCategory member therefore changes the key.
    /// </summary>
    private static string Say(string term, AmmoCategory category)
    {
        Translations.SetParameter("STATIC", Say(category.ToString()));
        return Say(term);
    }
}
