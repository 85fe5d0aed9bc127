/*
 * Routes a dropped or used bag item to the player or the HUD by its kind. The record alone says
 * what to do, so its fields must be filled as the branch for its kind expects. Drops do nothing
 * without a local player. Rows of stacked items are updated here, while for ammunition and slots
 * the caller refreshes the screen.
 */
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.BagUi;

/// <summary>Carries out the bag screen's commands, according to the kind of item.</summary>
public static class StoragebagDroppedItemManager
{
    /// <summary>Drops the record's quantity of a stack, or the one weapon or piece of gear.</summary>
    public static void DropItem(DetectedItemData item)
    {
        if (LocalPlayer is not { } player)
            return;
        switch (item.Kind)
        {
            case GiftItems.None or GiftItems.Diamonds:
                break;
            case GiftItems.Weapon:
                // For a gun, itemId is the weapon id and playerItemHealth the place in the weapon
                // list, as the slots set it.
                player.WeaponDrop(new WeaponInstance(item.itemId, item.skinId), (int)item.playerItemHealth);
                break;
            case GiftItems.Ammo:
                player.ManuallyDropAmmo(item.itemId, item.quantity);
                break;
            case GiftItems.NonLauncher
            or GiftItems.Cloth
            or GiftItems.StorageBags
            or GiftItems.Armour
            or GiftItems.Helmet:
                player.ManuallyDropItem(item.itemId, 1);
                break;
            default:
                player.ManuallyDropItem(item.itemId, item.quantity);
                // The record does not know its row, so the row is found again by item id; at zero
                // it disappears.
                BagScreen.RemoveFromPlayerItemsQuantity(item.itemId, item.quantity);
                break;
        }
    }

    public static void UseItem(DetectedItemData item)
    {
        switch (item.Kind)
        {
            case GiftItems.PainKiller:
                Hud.PainKillerButtonClicked();
                break;
            case GiftItems.EnergyDrink:
                Hud.EnergyDrinkButtonClicked();
                break;
            case GiftItems.Injection:
                Hud.MedKitButtonClicked();
                break;
            case GiftItems.Fuel:
                LocalPlayer?.UsingOneFuel();
                break;
        }
    }
}
