/*
 * Lets the player look through owned and rented weapon skins and equip one. The shelf keeps the
 * choice and draws the lists and model; this panel tells it which skins to list and reacts through
 * callbacks set in OnCreate. Those must be in place before OnEnable opens a tab, since opening one
 * runs them.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Armory;

/// <summary>The inventory's weapons: the first skin of each, and the skins that the player rents, to equip.</summary>
public sealed class ArmoryInventoryPanel : ItemInventoryPanel
{
    [Authored]
    public ArmoryShelf shelf;

    [Authored]
    public Text titleText;

    public override RewardItem Kind => RewardItem.Weapon;

    public override string? SelectedKey => shelf.SelectedKey;

    /// <summary>
    /// Skin 0 counts as owned for every weapon; another must be rented at the moment.
    /// </summary>
    public override bool IsSelectedOwned => shelf.SelectedSkin == 0 || IsSelectedRented;

    public override bool IsSelectedEquipped => shelf.EquippedSkinOf(shelf.SelectedWeaponId) == shelf.SelectedSkin;

    protected override int StoreTab => StorePanel.WeaponsTab;

    public void WeaponSpawnButtons(int weaponId, int skinId) => shelf.WeaponSpawnButtons(weaponId, skinId);

    public void EnableCatagoryScrollrect(int tab) => shelf.EnableCatagoryScrollrect(tab);

    public void AmmoCatagoryWiseEnablePanel(int weaponId) => shelf.AmmoCatagoryWiseEnablePanel(weaponId);

    protected override void Equip() => Record.equippedWeaponSkin[shelf.SelectedWeaponId] = shelf.SelectedSkin;

    /// <summary>
    /// The badges on the skin buttons are not bound to the record, so they are refreshed by hand.
    /// </summary>
    protected override void OnEquipped() => shelf.RefreshSkins();

    protected override void OnCreate()
    {
        shelf.isStore = false;
        // Rentals are keyed "weapon:skin", so skin 2 of weapon 7 is looked up as "7:2".
        shelf.isSkinListed = (weapon, skin) => skin == 0 || Record.rentableWeaponSkin.ContainsKey($"{weapon}:{skin}");
        shelf.tabOpened = () => goToStoreButton.SetActive(shelf.GoToStoreButtonActive());
        shelf.selectionChanged = () =>
        {
            // The card is headed by the chosen weapon's name, once there is one.
            titleText.Value = shelf.gunNameText.Value;
            ButtonManager();
            ShowRentTimer();
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Set before the tab opens, because a weapon chosen by the tab replaces this heading with
        // its name.
        titleText.Value = Translations.Get("Weapons Inventory");
        shelf.Open();
        EnableCatagoryScrollrect(1);
    }

    protected override void OnDisable() => shelf.Close();
}
