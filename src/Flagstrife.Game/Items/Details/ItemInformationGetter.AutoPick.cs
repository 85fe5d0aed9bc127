/*
 * Decides whether auto-pick should take an item, by a rule that depends on its kind. Grenades,
 * medicines, scopes and fuel are held against the matching PickupLimit, while guns, melee weapons
 * and ammo are judged by the item interaction UI. Bags are compared by id and protective gear by
 * remaining health, using HealthOf from the rest of the class.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Items.Limits;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Details;

public sealed partial class ItemInformationGetter
{
    /// <summary>Whether auto-pick wants the item. A yes for a gun reserves a slot for it.</summary>
    public bool CanItemPick(DetectedItemData offer)
    {
        if (!offer.canAutoPickup)
            return false;
        var (item, bag, list) = (offer.itemData, UiReferences.ItemsBagStore, UiReferences.ItemInteractionUi);
        // May be null. Fuel tests for that, and for armour and helmets a comparison with null is
        // false, so without a player none of them is picked.
        var player = GameManager.instance.OrNull()?.LocalPlayer.OrNull();
        // Bags and protective gear use a strict comparison, so an equal one is left lying.
        return item.giftItems switch
        {
            GiftItems.Grenade => Allows(PickupLimit.Grenade, bag.pickedGrenade),
            GiftItems.Flashbomb => Allows(PickupLimit.FlashBomb, bag.pickedFlashbomb),
            GiftItems.Smokebomb => Allows(PickupLimit.SmokeBomb, bag.pickedSmokebomb),
            GiftItems.Soundwave => Allows(PickupLimit.SoundWave, bag.pickedSoundwave),
            GiftItems.Injection => Allows(PickupLimit.Injection, bag.pickedMedkit),
            GiftItems.EnergyDrink => Allows(PickupLimit.EnergyDrink, bag.pickedEnergyDrink),
            GiftItems.PainKiller => Allows(PickupLimit.PainKiller, bag.pickedPainKiller),
            GiftItems.Scope6X => Allows(PickupLimit.Scope6X, bag.pickedScope4X),
            GiftItems.Scope8X => Allows(PickupLimit.Scope8X, bag.pickedScope6X),
            GiftItems.Scope10X => Allows(PickupLimit.Scope10X, bag.pickedScope8X),
            GiftItems.Fuel => player is not null && Allows(PickupLimit.Fuel, player.fuelCount),
            GiftItems.Ammo => list.HaveAmmoCatagoryWeapon(item.ammoCategory)
                && list.IsAmmoAutoPick(item.ammoCategory, GetItemQuantity(offer)),
            GiftItems.Weapon => list.IsWeaponAutoPickup(item.value, offer.itemDisableId),
            GiftItems.NonLauncher => list.GetIsNonLauncherAutoPick(item.value),
            GiftItems.StorageBags => bag.storageBagId < item.value,
            GiftItems.Armour => player?.playerHealth.ArmourCurrentHealth < HealthOf(offer),
            GiftItems.Helmet => player?.playerHealth.HelmetCurrentHealth < HealthOf(offer),
            _ => false,
        };

        // The whole stack must fit: with a limit of 2 and 1 carried, an offer of 1 passes and an
        // offer of 2 is refused.
        bool Allows(PickupLimit limit, int carried) => carried + offer.quantity <= limit.Value;
    }
}
