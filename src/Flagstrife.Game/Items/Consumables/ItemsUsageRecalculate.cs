/*
 * Undoes the effects of carrying an item once the local player has dropped it. RecalculateUsage
 * looks the item up and offers it to TakeOff, which clears worn or held gear. Only a kind that
 * TakeOff refuses goes on to CountOut, which subtracts the quantity from the bag store, the ammo
 * reserves or the player's fuel. HUD refreshes come after the numbers have changed, because they
 * show them. Losing a bag or a melee weapon can have a second step that runs after a short delay
 * and looks at the state again.
 */
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Items.Consumables;

/// <summary>Brings the local player's counts, slots and HUD up to date after they have dropped something.</summary>
public sealed class ItemsUsageRecalculate
{
    private const int None = ItemsBagStore.None;
    private const float MeleeSwapSeconds = 0.1f;
    private const float OverflowSeconds = 0.5f;
    /// <summary>
    /// The capacity without any scope. CheckZoomCapacityObject also uses it as the threshold for
    /// the aim slider.
    /// </summary>
    private const int NoScopeCapacity = 2;

    public static ItemsUsageRecalculate Instance { get; } = new();

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static ItemsBagStore Bag => UiReferences.ItemsBagStore;

    public void RecalculateUsage(int itemId, int quantity)
    {
        if (GameManager.instance.LocalPlayer is not { } player)
            return;
        var item = ItemDataHolder.Instance.GetItemData(itemId);
        var wasEquipment = TakeOff(item, player);
        // Quantity matters only for counted items; equipment leaves as a whole.
        if (!wasEquipment)
            CountOut(item, quantity, player);
        Hud.SetBagStoragePercentage(player.BagStoragePercentage());
        if (!wasEquipment)
            UiReferences.ItemInteractionUi.RefreshItems();
    }

    /// <summary>Sets the scope capacity by the best scope still carried.</summary>
    public void CheckZoomCapacityObject()
    {
        // The arms run from strongest to weakest and the first match wins, so their order matters.
        // With one pickedScope8X and two pickedScope4X the result is 8; with no scopes it is 2.
        var capacity = Bag switch
        {
            { pickedScope8X: > 0 } => 8,
            { pickedScope6X: > 0 } => 6,
            { pickedScope4X: > 0 } => 4,
            _ => NoScopeCapacity,
        };
        GameManager.instance.LocalPlayer?.scopeCapacity = capacity;
        // The slider is touched only while it is showing, and a capacity of 2 then turns it off.
        if (Hud.aimSlider.SceneObject.ActiveInHierarchy)
            Hud.EnableAimSliderInUi(capacity > NoScopeCapacity);
    }

    /// <summary>False for an item that is counted, and not worn or held.</summary>
    private static bool TakeOff(ItemData item, PlayerManager player)
    {
        switch (item.giftItems)
        {
            case GiftItems.Weapon:
                Hud.gunStatus.ResetAllWeaponsUi();
                return true;
            case GiftItems.NonLauncher:
                RemoveMelee(item.value, player);
                return true;
            // Cloth counts as equipment even when RemoveMask finds that it is no mask and changes
            // nothing, so CountOut is skipped either way.
            case GiftItems.Cloth:
                RemoveMask(item.value, player);
                return true;
            case GiftItems.StorageBags:
                Bag.SetStoragebagIdSkinId(None, None);
                player.BagNicheFeki();
                // The bag is already cleared at this point; what no longer fits is dealt with half
                // a second later, unless the player is destroyed first.
                player.InvokeActionCancelOnDestroy(() => Spill(player), OverflowSeconds);
                return true;
            case GiftItems.Armour:
                Bag.SetArmourIdSkinId(None, None);
                player.ArmourNicheFekyu();
                Hud.EnableArmourObject(false);
                return true;
            case GiftItems.Helmet:
                Bag.SetHelmetId(None);
                player.HelmetNicheFekyu();
                Hud.EnableHelmetObject(false);
                UiReferences.StorageBagUiPanel.OnHelmetChanged();
                return true;
            default:
                return false;
        }
    }

    private static void Spill(PlayerManager player)
    {
        // Fullness is tested when the delay ends, not when the bag was dropped, so nothing is
        // removed if the load fits by then.
        if (!player.IsBagStorageCapacityFull())
            return;
        player.IfBagIsFullThanRemoveItems();
        UiReferences.StorageBagUiPanel.RefillLists();
    }

    /// <summary>
    /// Empties the slot that the weapon's category belongs to, in the HUD and in WeaponSetManager
    /// together so that the two agree. The calls after the switch run for any category.
    /// </summary>
    private static void RemoveMelee(int weaponId, PlayerManager player)
    {
        var weapons = WeaponSetManager.Instance;
        switch (WeaponUpgradeDataHolder.Instance.GetCategoryOfWeapon(weaponId))
        {
            case WeaponCategory.PrimaryNonLauncher:
                (Hud.primaryNonLauncherId, weapons.primaryNonLauncher) = (InGamePlayUi.NoWeapon, WeaponInstance.None);
                ReturnToGunUnlessReplaced(() => Hud.primaryNonLauncherId);
                break;
            case WeaponCategory.SecondaryNonLauncher:
                (Hud.secondaryNonLauncherId, weapons.secondaryNonLauncher) = (
                    InGamePlayUi.NoWeapon,
                    WeaponInstance.None
                );
                ReturnToGunUnlessReplaced(() => Hud.secondaryNonLauncherId);
                break;
        }
        player.NonLaucherFekiDidhu(new WeaponInstance(weaponId, 0));
        Hud.OnEnableNonLauncher();

        // The slot is passed as a function so that it is read after the delay. An id passed by
        // value would still be NoWeapon, and a melee weapon picked up within 0.1 seconds would be
        // swapped for the gun.
        void ReturnToGunUnlessReplaced(Func<int> slot) =>
            player.InvokeActionCancelOnDestroy(
                () =>
                {
                    if (slot() == InGamePlayUi.NoWeapon)
                        Hud.gunStatus.ChangeGunOption(weapons.DefaultHathMaApvanuWeapon());
                },
                MeleeSwapSeconds
            );
    }

    private static void RemoveMask(int crateId, PlayerManager player)
    {
        var clothes = MaleFemaleItemHolder.Instance;
        if (!clothes.IsMaleFemaleCrateIdContaines(crateId))
            return;
        // The dropped item carries a crate id, which stands for different clothes on the male and
        // female bodies, so it is turned into this player's cloth id before the category test.
        var clothId = clothes.GetMaleFemaleClothIdFromCrateId(
            crateId,
            player.playerPrefabId == PlayerManager.MalePrefabId
        );
        if (clothId == None || ClothsDataHolder.Instance.GetClothCategoryOfCloth(clothId) != ClothCategory.Mask)
            return;
        Bag.SetMaskId(None);
        player.playerConfig.RemoveHeadItem(clothId);
    }

    private static void RemoveAmmo(AmmoCategory category, int rounds, PlayerManager player)
    {
        // MinigunRifle draws on the Minigun reserve, so the count changes there, while the weapon
        // manager is still told the category that was dropped.
        var reserve = category == AmmoCategory.MinigunRifle ? AmmoCategory.Minigun : category;
        // This range test relies on the order of the AmmoCategory members: whatever lies outside
        // Pistol to Minigun has no reserve here and is ignored.
        if (reserve is < AmmoCategory.Pistol or > AmmoCategory.Minigun)
            return;
        var ammo = AmmoManager.Instance;
        // The reserve stops at zero: dropping 50 rounds with 30 left gives 0, not -20.
        ammo.SetAmmoOfCategory(reserve, Math.Max(0, ammo.GetAmmoOfCategory(reserve) - rounds));
        player.weaponManager.UpdateOnDropAmmo(category);
    }

    private static void RemoveExplosives(ref int carried, int quantity)
    {
        carried -= quantity;
        Hud.explosionPickupUi.SetExplosivesCount();
        if (carried <= 0)
            ExplosiveUsageManager.ReturnToGun();
    }

    /// <summary>
    /// Taking a medicine is interrupted only when none is left: with 2 carried, dropping 1 lets the
    /// use go on. The caller refreshes that medicine's HUD count afterwards.
    /// </summary>
    private static void RemoveMedicine(ref int carried, int quantity, int weaponId)
    {
        carried -= quantity;
        if (carried <= 0)
            Hud.InterruptUseOf(weaponId);
    }

    private void RemoveScopes(ref int carried, int quantity)
    {
        carried -= quantity;
        CheckZoomCapacityObject();
    }

    /// <summary>
    /// Each case passes the bag's own field by ref, so the helpers change the stored count. A kind
    /// without a case changes nothing.
    /// </summary>
    private void CountOut(ItemData item, int quantity, PlayerManager player)
    {
        switch (item.giftItems)
        {
            case GiftItems.Grenade:
                RemoveExplosives(ref Bag.pickedGrenade, quantity);
                break;
            case GiftItems.Flashbomb:
                RemoveExplosives(ref Bag.pickedFlashbomb, quantity);
                break;
            case GiftItems.Smokebomb:
                RemoveExplosives(ref Bag.pickedSmokebomb, quantity);
                break;
            case GiftItems.Soundwave:
                RemoveExplosives(ref Bag.pickedSoundwave, quantity);
                break;
            // The numbers in the scope kinds and in the bag fields differ: Scope6X is counted in
            // pickedScope4X, Scope8X in pickedScope6X and Scope10X in pickedScope8X. CanItemPick
            // uses the same pairs, so change both together.
            case GiftItems.Scope6X:
                RemoveScopes(ref Bag.pickedScope4X, quantity);
                break;
            case GiftItems.Scope8X:
                RemoveScopes(ref Bag.pickedScope6X, quantity);
                break;
            case GiftItems.Scope10X:
                RemoveScopes(ref Bag.pickedScope8X, quantity);
                break;
            case GiftItems.Injection:
                RemoveMedicine(ref Bag.pickedMedkit, quantity, InGamePlayUi.Tuning.mediPackId);
                Hud.SetMediPackData();
                break;
            case GiftItems.EnergyDrink:
                RemoveMedicine(ref Bag.pickedEnergyDrink, quantity, InGamePlayUi.Tuning.energyDrinkId);
                Hud.SetEnergyDrinkData();
                break;
            case GiftItems.PainKiller:
                RemoveMedicine(ref Bag.pickedPainKiller, quantity, InGamePlayUi.Tuning.painKillerId);
                Hud.SetPainKillerData();
                break;
            case GiftItems.Ammo:
                RemoveAmmo(item.ammoCategory, quantity, player);
                break;
            // Fuel is kept on the player and not in the bag store.
            case GiftItems.Fuel:
                player.fuelCount -= quantity;
                Hud.SetFuelCount(player.fuelCount);
                break;
        }
    }
}
