/*
 * Offers weapon skins for rent, with the shelf holding the choice and this panel supplying the
 * offer, title and ownership for it. OnCreate sets the shelf's callbacks, which OnEnable relies on
 * when it opens a tab. The tab open when the player leaves for a mission is remembered, and
 * ReturnFromMission opens it again.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Store.Panels;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Store.Armory;

/// <summary>The store's weapons: their skins for rent. Every weapon's first skin is every player's.</summary>
public sealed class ArmoryStorePanel : ItemStorePanel
{
    [Authored]
    public ArmoryShelf shelf;

    /// <summary>
    /// The tab to return to after a mission, or -1 when none is remembered.
    /// </summary>
    private int _categoryIndexMission = -1;

    public override RewardItem Kind => RewardItem.Weapon;

    public override string? SelectedKey => shelf.SelectedKey;

    /// <summary>
    /// Built from the shelf's choice at each read, so it follows the selection without being
    /// updated.
    /// </summary>
    public override StoreOffer Offer =>
        StoreOffer.Of(WeaponRetailDataHolder.Instance.GetSkinDataOfWeapon(shelf.SelectedWeaponId, shelf.SelectedSkin));

    protected override int StoreTab => StorePanel.WeaponsTab;

    /// <summary>
    /// Weapon 7 in skin 2 gives the icon prefix followed by "7.2", with a dot where the record's
    /// keys have a colon.
    /// </summary>
    protected override string PopupIconPath => $"{Constants.WeaponIcon}{shelf.SelectedWeaponId}.{shelf.SelectedSkin}";

    /// <summary>
    /// Assault rifles have no case of their own and take the default, as do pistols and grenade
    /// launchers.
    /// </summary>
    protected override string AnalyticsLabel =>
        WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(shelf.SelectedWeaponId) switch
        {
            AmmoCategory.Smg => "Armory_Smg",
            AmmoCategory.Shotgun => "Armory_Shotgun",
            AmmoCategory.Sniper => "Armory_Sniper",
            AmmoCategory.Minigun or AmmoCategory.MinigunRifle => "Armory_Mini",
            _ => "Armory_AR",
        };

    /// <summary>The weapon's name; the skin's name is on its button.</summary>
    protected override string Title =>
        WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(shelf.SelectedWeaponId)?.name ?? "";

    /// <summary>The first skin is the player's already.</summary>
    protected override bool IsHeld => shelf.SelectedSkin == 0 || IsSelectedRented;

    public void WeaponSpawnButtons(int weaponId, int skinId) => shelf.WeaponSpawnButtons(weaponId, skinId);

    public int SelectedSkinId(int weaponId) => shelf.SelectedSkinId(weaponId);

    public void EnableCatagoryScrollrect(int tab) => shelf.EnableCatagoryScrollrect(tab);

    protected override void OnCreate()
    {
        shelf.isStore = true;
        // Judges each skin by its own offer and key, not by the selection, since the shelf asks
        // about every skin of a weapon while filling its list.
        shelf.isSkinListed = (weapon, skin) =>
            IsListed(
                StoreOffer.Of(WeaponRetailDataHolder.Instance.GetSkinDataOfWeapon(weapon, skin)),
                $"{weapon}:{skin}"
            );
        shelf.selectionChanged = () =>
        {
            ButtonHideShowManager();
            ShowRentTimer();
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        titleText.Value = Translations.Get("Weapons Store");
        shelf.Open();
        // With a tab remembered, the default one is skipped and ReturnFromMission opens the right
        // one. Leaving from tab 3 stores 3, so tab 1 is not opened here; the return opens tab 3
        // and sets the field back to -1.
        if (_categoryIndexMission < 0)
            shelf.EnableCatagoryScrollrect(1);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        shelf.Close();
    }

    protected override void OnRented() => shelf.RefreshSkins();

    protected override void RememberPlace() => _categoryIndexMission = shelf.SelectedCategoryIndex;

    protected override void ReturnFromMission()
    {
        // Falls back to tab 1 if no place was remembered, as -1 matches no tab.
        shelf.EnableCatagoryScrollrect(_categoryIndexMission < 0 ? 1 : _categoryIndexMission);
        _categoryIndexMission = -1;
    }
}
