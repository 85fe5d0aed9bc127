/*
 * Shows one skin of a weapon and passes clicks on to the shelf. SetWeaponSkin only stores the ids;
 * the icon, name, equipped mark and price or countdown follow in Refresh, which runs on enable or
 * when called. Disabling stops the countdown and unloads the icon, so a button taken up again
 * starts from its ids alone.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Panels;
using Flagstrife.Game.Ui.Store.Rentals;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Ui.Store.Armory;

/// <summary>One skin of the shown weapon. The buttons are a pool that every weapon reuses; a spare one has no weapon.</summary>
public sealed class WeaponSkinButton : Script
{
    [Authored]
    public ArmoryShelf shelf;

    [Authored]
    public Image weaponSkinIcon;

    [Authored]
    public SceneObject howerWeaponImage,
        equipImage;

    [Authored]
    public PriceTag priceTag;

    [Authored]
    public Text weaponSkinName,
        weaponRentTimer;

    /// <summary>
    /// Both are -1 on a spare button, and Refresh does nothing while weaponId is below 0.
    /// </summary>
    public int weaponId = -1,
        skinId = -1;

    private int _timer;

    /// <summary>
    /// Identifies the skin to the rentals: weapon 12 in skin 3 is "12:3".
    /// </summary>
    public string Key => $"{weaponId}:{skinId}";

    public void HowerIconEnable(bool enable) => howerWeaponImage.SetActive(enable);

    public void EquipImageEnable(bool enable) => equipImage.SetActive(enable);

    public void ResetWeaponSkinButton()
    {
        (weaponId, skinId) = (-1, -1);
        SceneObject.SetActive(false);
    }

    public void SetWeaponSkin(int weapon, int skin) => (weaponId, skinId) = (weapon, skin);

    public void OnWeaponItemSelect()
    {
        shelf.DeselectOtherWeaponSkins(weaponId, skinId);
        shelf.WeaponSpawnButtons(weaponId, skinId);
    }

    /// <summary>Refreshes the badge, the mark and the countdown.</summary>
    public void Refresh()
    {
        if (weaponId < 0)
            return;
        // The pooled button may still hold the icon of the skin it showed before.
        UiReferences.UnloadResourceImage(weaponSkinIcon);
        UiReferences.LoadSprite(weaponSkinIcon, $"{Constants.WeaponIcon}{weaponId}.{skinId}");
        equipImage.SetActive(shelf.EquippedSkinOf(weaponId) == skinId);
        weaponSkinName.Value = WeaponRetailDataHolder.Instance.GetWeaponSkinName(weaponId, skinId);
        weaponRentTimer.SceneObject.SetActive(false);
        // Refresh can run again while a countdown is going; without this, two routines would write
        // to the same text.
        Routine.Kill(_timer);
        // A rented skin shows what is left of it where the others show their price.
        if (StoreRentals.End(RewardItem.Weapon, Key) is { } end)
        {
            priceTag.Clear();
            _timer = Routine.RunWhileActive(SceneObject, CountDown(end));
        }
        else
        {
            priceTag.Show(StoreOffer.Of(WeaponRetailDataHolder.Instance.GetSkinDataOfWeapon(weaponId, skinId)));
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        Routine.Kill(_timer);
        UiReferences.UnloadResourceImage(weaponSkinIcon);
    }

    private IEnumerator<Wait> CountDown(DateTime end)
    {
        yield return Wait.Frame;
        weaponRentTimer.SceneObject.SetActive(true);
        // What is left is worked out from the end time on each pass, so the extra frames waited
        // below don't add up to an error. A rental that is already over skips the loop and its
        // text is hidden at once.
        while (end - InternetTimeFetcher.GetCurrentDateTime() is { TotalSeconds: > 0 } left)
        {
            weaponRentTimer.Value = ItemRentTimer.Format(left);
            yield return Wait.Seconds(1f);
            yield return Wait.Frames(2);
        }
        weaponRentTimer.SceneObject.SetActive(false);
    }
}
