/*
 * Fills the fixed slots of the bag screen: guns, melee weapon, bag, armour and helmet. Changes of
 * equipment lead to RefillSlots, which rewrites the slots from the current loadout, while a change
 * of ammunition rewrites one slot's text through ShowAmmo. Both do nothing while the screen is
 * closed, because opening it refills the slots. The record put in a slot is what a drag later
 * hands to DropItem; an empty slot holds null and cannot be dragged.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud.Arms;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.BagUi;

public sealed partial class StorageBagUiPanel
{
    /// <summary>Entry i shows entry i of the weapon set's list.</summary>
    [Authored]
    public List<StorageBagDragItem> storageBagPrimaryWeapons = [],
        storageBagSecondaryWeapons = [];

    [Authored]
    public StorageBagDragItem storageBagMeleeWeapon,
        helmet,
        armour,
        storageBag;

    public void OnPrimaryWeaponChange(int index, WeaponInstance weapon) => RefillSlots();

    public void OnSecondaryWeaponChange(int index, WeaponInstance weapon) => RefillSlots();

    public void OnPrimaryWeaponAmmoChange(int index, string text) => ShowAmmo(storageBagPrimaryWeapons, index, text);

    public void OnSecondaryWeaponAmmoChange(int index, string text) =>
        ShowAmmo(storageBagSecondaryWeapons, index, text);

    public void OnMeleeChanged() => RefillSlots();

    public void OnArmourChanged() => RefillSlots();

    public void OnHelmetChanged() => RefillSlots();

    /// <summary>A smaller bag may have spilled some of the load.</summary>
    public void OnStorageBagChanged()
    {
        RefillSlots();
        RefillLists();
    }

    private static Sprite? IconOf(WeaponInstance weapon) =>
        SpriteManager.LoadSpriteAtPath($"WeaponIcon/{weapon.ToString(".")}");

    private static string NameOf(WeaponInstance weapon) => Armoury.GetWeaponUpgradeDataOf(weapon.weaponId)?.name ?? "";

    private static void ShowGuns(List<StorageBagDragItem> slots, List<WeaponInstance> guns, List<UiGunInfo> hudSlots)
    {
        foreach (var (index, slot) in slots.Index())
        {
            // A slot is emptied both when the gun list is too short to reach it and when its place
            // holds no gun.
            if (index >= guns.Count || guns[index] is not { IsNone: false } gun)
            {
                slot.Show(null);
                continue;
            }
            // playerItemHealth carries the gun's place in its list here, not a health value;
            // DropItem casts it back to an int for WeaponDrop, so the two must change together.
            var item = DetectedItemData.OfWeapon(gun) with
            {
                skinId = gun.skinId,
                quantity = 1,
                playerItemHealth = index,
            };
            var ammo = Translations.Get($"{Armoury.GetAmmoCategoryOfWeapon(gun.weaponId)}");
            // hudSlots needs an entry for each filled place, as its text is the source of the
            // ammunition shown.
            slot.Show(item, IconOf(gun), NameOf(gun), hudSlots[index].gunAmmoText.Value, ammo);
            // Set after Show, which switches the mark off.
            slot.equippedMark?.SetActive(gun == Arms.currentWeaponId);
        }
    }

    private void ShowAmmo(List<StorageBagDragItem> slots, int index, string text)
    {
        // An index outside the list gives null and is ignored, and an empty slot keeps its blank
        // text.
        if (isStoragBagOpen && slots.ElementAtOrDefault(index) is { detectedItemData: not null } slot)
            slot.detailsText?.Value = text;
    }

    private void RefillSlots()
    {
        if (!isStoragBagOpen)
            return;
        ShowGuns(storageBagPrimaryWeapons, Arms.PrimaryGuns, Hud.gunStatus.primaryGuns);
        ShowGuns(storageBagSecondaryWeapons, Arms.SecondaryGuns, Hud.gunStatus.secondaryGuns);
        // Emptied first, as the steps below write to a slot only when there is something to show;
        // without this a dropped helmet would stay on view.
        foreach (var slot in (StorageBagDragItem[])[storageBagMeleeWeapon, helmet, armour, storageBag])
            slot.Show(null);
        if (Arms.secondaryNonLauncher is { IsNone: false } melee)
            storageBagMeleeWeapon.Show(
                DetectedItemData.OfItem(ItemCatalogue.GetItemId(melee.weaponId, GiftItems.NonLauncher), 1),
                IconOf(melee),
                NameOf(melee)
            );
        if (LocalPlayer is { } player)
            ShowGear(player);
    }

    private void ShowGear(PlayerManager player)
    {
        // An id of -1 stands for no bag. A skin below 0 falls back to 0, so bag 2 with skin -1
        // uses icon "2.0".
        if (player.playerStorageBag is { currentStorageBagId: not -1 and var bagId, currentSkinId: var bagSkin })
            storageBag.Show(
                DetectedItemData.OfItem(StorageBagDataHolder.Instance.GetStorageBagItemId(bagId), 1),
                SpriteManager.GetStoragebagIcon($"{bagId}.{Math.Max(bagSkin, 0)}")
            );
        if (player.playerArmour is { currentArmourId: not -1 and var armourId, currentSkinId: var armourSkin })
            armour.Show(
                DetectedItemData.OfItem(ArmourDataHolder.Instance.GetArmourItemId(armourId), 1),
                SpriteManager.GetArmourIcon($"{armourId}.{Math.Max(armourSkin, 0)}"),
                details: $"{player.playerHealth.ArmourCurrentHealth:0}"
            );
        // The icon depends on the body and not on a skin: helmet 3 gives "3M" or "3F".
        if (player.playerHelmet.currentHelmetId is not -1 and var helmetId)
            helmet.Show(
                DetectedItemData.OfItem(HelmetDataHolder.Instance.GetHelmetItemId(helmetId), 1),
                SpriteManager.GetHealmetIcon($"{helmetId}{(LocalBodyIsMale ? "M" : "F")}"),
                details: $"{player.playerHealth.HelmetCurrentHealth:0}"
            );
    }
}
