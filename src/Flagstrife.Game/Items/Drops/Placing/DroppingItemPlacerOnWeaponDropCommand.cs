/*
 * Takes a weapon out of the local player's slots at once and puts it on the ground after a delay.
 * Execute sends guns to RemoveGun and non-launchers to RemoveNonLauncher; each schedules a check
 * of the hand, which is due before Land. SetObject must have run first, since the steps work on
 * Owner.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Weapons.Holsters;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Drops.Placing;

/// <summary>The local player drops a weapon by hand: it leaves its slot at once and lands once it has been put away.</summary>
internal sealed class DroppingItemPlacerOnWeaponDropCommand(WeaponInstance weapon, int clip, int slot) : DropCommand
{
    private const float HandCheckDelay = 0.1f;
    private const float LandingDelay = 1f;
    private const float HolsterReportDelay = 3f;

    /// <summary>
    /// Set by RemoveNonLauncher and read later by Land, which then places an item instead of a
    /// weapon with a clip.
    /// </summary>
    private bool _isItem;

    private HolsterController Holsters => Owner.holsterController;

    public override void Execute()
    {
        var category = Armoury.GetCategoryOfWeapon(weapon.weaponId);
        if (category.IsPrimary || category.IsSecondary)
        {
            // A gun that is not in the player's list ends the command here, with nothing removed
            // and no landing scheduled.
            if (!(category.IsPrimary ? Arms.PrimaryGuns : Arms.SecondaryGuns).Contains(weapon))
                return;
            RemoveGun(category.IsPrimary);
        }
        else if (category is WeaponCategory.PrimaryNonLauncher or WeaponCategory.SecondaryNonLauncher)
            RemoveNonLauncher(category == WeaponCategory.PrimaryNonLauncher);
        // The timer hangs on the manager, not on the owner, who may be gone when it fires; Land
        // checks for that.
        DroppedItemManager.Instance.InvokeActionCancelOnDestroy(Land, LandingDelay);
    }

    private void RemoveGun(bool isPrimary)
    {
        if (isPrimary)
            Holsters.PrimaryGunsNaHolsterKhaliKaro();
        else
            Holsters.SecondaryGunsNaHolsterKhaliKaro();
        // Dropping a primary gun resets the selection even if it was not in hand; a secondary does
        // so only when it was.
        if (isPrimary || Owner.weaponManager.currentWeaponId == weapon)
            SelectFirstPrimary();

        Owner.weaponManager.RemoveWeaponInstanceDataAtIndex(slot, weapon, dropWhilePickup: false);
        if (isPrimary)
            Arms.RemovePrimaryGun(weapon);
        else
            Arms.RemoveSecondaryGun(weapon);
        // Runs after the removal, because the remaining guns may have moved up: with A and B in
        // the list, dropping A leaves B at index 0, and its properties must follow it there.
        foreach (var (index, gun) in (isPrimary ? Arms.PrimaryGuns : Arms.SecondaryGuns).Index())
            Owner.weaponManager.SetCurrentInstancePropertyToNewIndex(index, gun);

        // CheckHandAfterGun clears this again when the hand turns out to hold some other weapon.
        Arms.weaponNichethiUthavyu = true;
        Owner.InvokeActionCancelOnDestroy(CheckHandAfterGun, HandCheckDelay);
    }

    private void RemoveNonLauncher(bool isPrimary)
    {
        _isItem = true;
        Holsters.HolsterMathiNonLauncherHathMaLo(weapon);
        if (Owner.weaponManager.currentWeaponId == weapon)
            SelectFirstPrimary();
        // The HUD and Arms each keep their own note of this slot, so both are emptied together.
        if (isPrimary)
            (Hud.primaryNonLauncherId, Arms.primaryNonLauncher) = (InGamePlayUi.NoWeapon, WeaponInstance.None);
        else
            (Hud.secondaryNonLauncherId, Arms.secondaryNonLauncher) = (InGamePlayUi.NoWeapon, WeaponInstance.None);
        Owner.InvokeActionCancelOnDestroy(CheckHandAfterNonLauncher, HandCheckDelay);
    }

    private void SelectFirstPrimary() =>
        Holsters.hathMaKaiPrimaryIndex = Holsters.hathMaKaiPrimaryIndexPicked = Arms.lastSelectedPrimaryGunIndex = 0;

    /// <summary>
    /// A replacement is needed if the hand still holds the dropped gun or only the body hand; any
    /// other weapon stays in hand.
    /// </summary>
    private void CheckHandAfterGun()
    {
        if (Arms.currentWeaponId == weapon || Arms.currentWeaponId.weaponId == InGamePlayUi.Tuning.bodyHandId)
            Hud.gunStatus.ChangeGunOption(Arms.DefaultHathMaApvanuWeapon());
        else
            Arms.weaponNichethiUthavyu = false;
    }

    /// <summary>
    /// Unlike the check after a gun, this one does not replace the body hand and leaves the flag in
    /// Arms alone.
    /// </summary>
    private void CheckHandAfterNonLauncher()
    {
        if (Arms.currentWeaponId == weapon)
            Hud.gunStatus.ChangeGunOption(Arms.DefaultHathMaApvanuWeapon());
    }

    private void Land()
    {
        if (!Owner.Exists())
            return;
        Owner.weaponManager.SendFullHolsterDataToOthersDelayed(HolsterReportDelay);
        // A non-launcher lies on the ground as one unit of a catalogue item, so its weapon id is
        // first turned into an item id. A gun keeps its weapon id, and PlaceWeapon writes skin 2
        // with 17 rounds as "2,17".
        if (_isItem)
            Place(DroppedItemType.ItemDrop, ItemCatalogue.GetItemId(weapon.weaponId, GiftItems.NonLauncher), "1");
        else
            PlaceWeapon(DroppedItemType.WeaponDrop, weapon, clip);
        Hud.gunStatus.First_GameStartCountDownSharuThayo();
        Hud.gunStatus.SetWeaponAmmoText();
    }
}
