/*
 * Takes one piece off the bag store when a throwable or medicine has been used, then brings the
 * HUD into line. OnNonLauncherWeaponFired matches the weapon id against the tuning ids and passes
 * the matching counter by reference to UseOne, directly for medicines and through Throw for
 * throwables. ReturnToGun is also called by ItemsUsageRecalculate when dropping empties a
 * throwable's count.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Consumables;

/// <summary>Counts down the local player's throwables and medicines as they are used up.</summary>
public sealed class ExplosiveUsageManager : Script
{
    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    /// <summary>A throw has left the hand, or a medicine has been taken.</summary>
    public void OnNonLauncherWeaponFired(int weaponId)
    {
        // The medicine branches join the id test to UseOne with &&, so with none carried the HUD
        // setter is skipped.
        var (bag, ids) = (UiReferences.ItemsBagStore, CommonDataHolder.Instance.gameCommonData);
        if (weaponId == ids.grenadeId)
            Throw(ref bag.pickedGrenade, GiftItems.Grenade);
        else if (weaponId == ids.soundWaveId)
            Throw(ref bag.pickedSoundwave, GiftItems.Soundwave);
        else if (weaponId == ids.smokeBombId)
            Throw(ref bag.pickedSmokebomb, GiftItems.Smokebomb);
        else if (weaponId == ids.flashBombId)
            Throw(ref bag.pickedFlashbomb, GiftItems.Flashbomb);
        else if (weaponId == ids.mediPackId && UseOne(ref bag.pickedMedkit, GiftItems.Injection))
            Hud.SetMediPackData();
        else if (weaponId == ids.energyDrinkId && UseOne(ref bag.pickedEnergyDrink, GiftItems.EnergyDrink))
            Hud.SetEnergyDrinkData();
        else if (weaponId == ids.painKillerId && UseOne(ref bag.pickedPainKiller, GiftItems.PainKiller))
            Hud.SetPainKillerData();
        else if (weaponId == ids.tamatoWeaponId)
            Hud.AfterUseTamatoCountSet();
    }

    /// <summary>For when the last of the explosive in hand is gone.</summary>
    internal static void ReturnToGun()
    {
        WeaponSetManager.Instance.lastSelectedPrimaryGunIndex = 0;
        Hud.gunStatus.ChangeGunOption(WeaponSetManager.Instance.DefaultHathMaApvanuWeapon());
    }

    /// <summary>
    /// The counter is a ref so that the bag's own field changes. UseOne must run first, since the
    /// HUD calls below follow the new count: from 1 it reaches 0 and the gun comes back, from 2 it
    /// stays at 1 and the throwable remains in hand.
    /// </summary>
    private static void Throw(ref int carried, GiftItems kind)
    {
        if (!UseOne(ref carried, kind))
            return;
        Hud.explosionPickupUi.SetExplosivesCount();
        if (carried == 0)
            ReturnToGun();
        if (!Hud.explosionPickupUi.CanExplosiveAvailable())
            Hud.CloseCenterStoreCircle();
    }

    private static bool UseOne(ref int carried, GiftItems kind)
    {
        // Stops the count from going below zero and leaves the pickup list alone when nothing was
        // carried.
        if (carried < 1)
            return false;
        carried--;
        GameManager.instance.LocalPlayer?.RemoveUsedItemFromPickupList(ItemDataHolder.Instance.GetItemId(1, kind));
        return true;
    }
}
