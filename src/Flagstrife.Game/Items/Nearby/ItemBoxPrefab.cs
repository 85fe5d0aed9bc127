/*
 * Fills one row of the nearby list from a detected item and passes a click back to the list by
 * key. SetItemBoxPrefab stores the item before anything else, since the marks and the pick
 * condition read it from the row. Because rows are reused, a fill has to set everything anew,
 * including the marks that are to be off.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Nearby;

/// <summary>One row of the nearby list. Its marks compare the item with what was carried when the row was filled.</summary>
public sealed partial class ItemBoxPrefab : Component
{
    [Authored]
    public Button itemPickButton;

    [Authored]
    public Image itemIcon,
        itemBgImage,
        itemHealthIndicatore;

    [Authored]
    public Text itemText,
        itemCountText;

    [Authored]
    public SceneObject greenArrow,
        redArrow,
        replaceIcon;

    /// <summary>The pick key's cap, on the row that the key would take.</summary>
    [Authored]
    public SceneObject pickKeyMark;

    [Authored]
    public Color itemBgNormalColor,
        itemBgHighlightColor;

    public DetectedItemData detectedItemData;

    /// <summary>The row's key. Rows are reused, so whatever acts later keeps the key and not the row.</summary>
    public int itemDisableId => detectedItemData.itemDisableId;

    public void SetItemBoxPrefab(DetectedItemData item)
    {
        // The list's test for a full bag adds this itemWeight to the current load, so it must be
        // worked out before the row can be picked.
        detectedItemData = item with { itemWeight = ItemInformation.GetItemTotelWeight(item) };
        itemText.Value =
            $"<b><size=11>{ItemInformation.GetDetectedItemTitle(item)}</size></b>\n<size=10>{ItemInformation.GetDetectedItemDescription(item)}</size>";
        // A quantity of -1 leaves the count blank, while 0 is still shown.
        itemCountText.Value = ItemInformation.GetItemQuantity(item) is not -1 and var count ? $"{count}" : "";
        ItemInformation.LoadItemIcons(itemIcon, item);
        ShowMarks(item.Kind, item.itemData.value);
        ShowWear(item);
        // A reused row may come back with its button off, so it is switched on before the pick
        // condition is judged.
        itemPickButton.Interactable = true;
        RefreshItemPickCondition();
    }

    public void OnItemPick() => NearbyList.Pick(itemDisableId);

    /// <summary>
    /// Counts only the guns in hand, unlike IsWeaponAutoPickup, which adds those reserved or on the
    /// way.
    /// </summary>
    private static bool WouldReplaceWeapon(int weaponId) =>
        Armoury.GetCategoryOfWeapon(weaponId) switch
        {
            WeaponCategory.Primary or WeaponCategory.PremiumPrimary => Arms.PrimaryGuns.Count
                >= WeaponSet.MostPrimaries,
            WeaponCategory.Secondary or WeaponCategory.PremiumSecondary => Arms.SecondaryGuns.Count
                >= WeaponSet.MostSecondaries,
            WeaponCategory.PrimaryNonLauncher => Arms.IsPrimaryNonLauncherAvailable(),
            WeaponCategory.SecondaryNonLauncher => Arms.IsSecondaryNonLauncherAvailable(),
            _ => false,
        };

    private void ShowMarks(GiftItems kind, int id)
    {
        // Null for kinds that are not worn, and a comparison with null is false, so they get no
        // arrow. Ids rank the gear: for a player wearing 2, an intact 3 shows the green arrow, 1
        // the red one and 2 the replace icon.
        int? worn = kind switch
        {
            GiftItems.StorageBags => Carried.storageBagId,
            GiftItems.Armour => Carried.armourId,
            GiftItems.Helmet => Carried.helmetId,
            _ => null,
        };
        var isWeapon = kind is GiftItems.Weapon or GiftItems.NonLauncher;
        // Gear that has been shot to pieces is no gain, whatever its level.
        var isRuined = kind is GiftItems.Armour or GiftItems.Helmet && detectedItemData.playerItemHealth == 0f;
        greenArrow.SetActive(worn < id && !isRuined);
        redArrow.SetActive(worn > id || isRuined);
        replaceIcon.SetActive((worn == id && !isRuined) || (isWeapon && WouldReplaceWeapon(id)));
        // Worn gear and weapons have marks of their own, so the highlight is left to the other
        // kinds.
        var isWanted = worn is null && !isWeapon && ItemInformation.CanItemPick(detectedItemData);
        itemBgImage.Color = isWanted ? itemBgHighlightColor : itemBgNormalColor;
    }

    private void ShowWear(DetectedItemData item)
    {
        var full = item.Kind switch
        {
            GiftItems.Armour => ArmourDataHolder.Instance.GetArmourDataOf(item.itemData.value).health,
            GiftItems.Helmet => HelmetDataHolder.Instance.GetHelmetDataOf(item.itemData.value).health,
            _ => 0f,
        };
        // The fill shows what has been lost: 25 left of 100 gives 0.75. Health above full is held
        // at 0, and negative health or a full value of 0 gives 0 without dividing.
        itemHealthIndicatore.FillAmount =
            full > 0f && item.playerItemHealth >= 0f ? Math.Max(0f, 1f - item.playerItemHealth / full) : 0f;
    }
}
