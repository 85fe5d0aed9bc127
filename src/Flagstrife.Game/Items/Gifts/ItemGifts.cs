/*
 * Turns a picked-up item and its quantity into calls that change the local player's state. Ammo
 * goes straight to AmmoManager; for other kinds GiftOf chooses a handler and ItemPayload.Parse
 * reads what to give. The handlers are made anew for each pickup and work on shared state reached
 * through Looting, so they remember nothing between pickups.
 */
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Gifts;

/// <summary>Gives the local player what they have picked up.</summary>
public static class ItemGifts
{
    /// <summary>
    /// An unknown kind or an empty payload gives nothing, without an error; a payload field that is
    /// not a number makes Parse throw.
    /// </summary>
    public static void Give(ItemData item, int quantity)
    {
        if (item.giftItems == GiftItems.Ammo)
        {
            // Ammo per unit times units: a value of 30 and a quantity of 2 add 60.
            AmmoManager.Instance.IncreaseAmmoValue(item.ammoCategory, item.value * quantity);
            BagScreen.AfterStorageBagOpenPickAmmo(item.ammoCategory, item.value * quantity);
        }
        else if (GiftOf(item.giftItems) is { } gift && ItemPayload.Parse(item.payload) is { } payload)
        {
            // Weapons are given once whatever the quantity, even 0; other gifts repeat, so an
            // injection payload of 2 with a quantity of 3 adds 6.
            for (var left = gift is WeaponGift or NonLauncherGift ? 1 : quantity; left > 0; left--)
                gift.GiveGift(payload);
        }
    }

    private static IItemGift? GiftOf(GiftItems kind) =>
        kind switch
        {
            GiftItems.Grenade => new GrenadeGift(),
            GiftItems.Flashbomb => new CountedGift(
                kind,
                Carried.FlashbombIncrease,
                Hud.explosionPickupUi.SetExplosivesCount
            ),
            GiftItems.Smokebomb => new CountedGift(
                kind,
                Carried.SmokebombIncrease,
                Hud.explosionPickupUi.SetExplosivesCount
            ),
            GiftItems.Soundwave => new CountedGift(
                kind,
                Carried.SoundwaveIncrease,
                Hud.explosionPickupUi.SetExplosivesCount
            ),
            GiftItems.Injection => new CountedGift(kind, Carried.MedkitIncrease, Hud.SetMediPackData),
            GiftItems.EnergyDrink => new CountedGift(kind, Carried.EnergyDrinkIncrease, Hud.SetEnergyDrinkData),
            GiftItems.PainKiller => new CountedGift(kind, Carried.PainKillerIncrease, Hud.SetPainKillerData),
            GiftItems.Fuel when LocalPlayer is { } player => new CountedGift(kind, player.TakeFuel),

            // The scope kinds are named one step above what they magnify.
            GiftItems.Scope6X => ScopeGift(kind, Carried.Scope4XIncrease, 4),
            GiftItems.Scope8X => ScopeGift(kind, Carried.Scope6XIncrease, 6),
            GiftItems.Scope10X => ScopeGift(kind, Carried.Scope8XIncrease, 8),
            GiftItems.Weapon => new WeaponGift(),
            GiftItems.NonLauncher => new NonLauncherGift(),
            GiftItems.Cloth => new ClothesGift(),
            GiftItems.StorageBags => new StorageBagGift(),
            GiftItems.Armour => new ArmourGift(),
            GiftItems.Helmet => new HelmetGift(),
            _ => null,
        };

    /// <summary>
    /// Null without a local player, as RaiseZoom needs one. The zoom capacity only grows: after a
    /// 6, picking up a 4 adds to the count but leaves the capacity at 6.
    /// </summary>
    private static CountedGift? ScopeGift(GiftItems kind, Action<int> add, int magnification)
    {
        return LocalPlayer is { } player ? new CountedGift(kind, add, RaiseZoom) : null;

        void RaiseZoom()
        {
            if (player.scopeCapacity >= magnification)
                return;
            player.scopeCapacity = magnification;
            player.playerRotation.SetScopeWiseSensitivity();
        }
    }
}
