/*
 * Keeps what a player carries as two lists, one of item ids and one of ammunition categories, and
 * weighs them against the bag's capacity. The weight is worked out afresh from the lists on each
 * request, with the number of rounds taken from AmmoManager. Drops of items, ammunition and
 * weapons go through Drop, which packs the details into a string for DroppedItemManager and does
 * not touch the lists itself. Code that changes the load calls ShowBagLoad afterwards to bring the
 * display up to date.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    private const int DefaultScope = 2;
    private const int FirstDropSerial = 1000;
    /// <summary>
    /// Serials run from 1000 to 9999 and then wrap: a counter of 8999 gives 9999, and 9000 gives
    /// 1000 again.
    /// </summary>
    private const int DropSerials = 9000;

    /// <summary>One entry for each item carried, in pick order.</summary>
    public readonly List<int> pickedItemIds = [];
    /// <summary>
    /// Holds each category once, however many rounds are carried; the count stays in AmmoManager.
    /// </summary>
    public readonly List<AmmoCategory> pickedAmmoCategories = [];
    public float bagWeightCapacity;

    /// <summary>The magnification of the best scope carried.</summary>
    public int scopeCapacity = DefaultScope;

    /// <summary>Numbers this player's drops.</summary>
    public int pickupIdCounter;

    /// <summary>The weapon input refuses to fire while this is set.</summary>
    public bool pickingUpItem;

    /// <summary>The serial always has four digits, so two players' ids cannot run together into the same number.</summary>
    public string NextPickupId => $"{playerId.Id}{FirstDropSerial + pickupIdCounter % DropSerials}";

    private static ItemDataHolder ItemCatalogue => ItemDataHolder.Instance;

    public float StorageBagCurrentWeight() => pickedItemIds.Sum(WeightInBag) + pickedAmmoCategories.Sum(WeightInBag);

    /// <summary>1 is full.</summary>
    public float BagStoragePercentage() => bagWeightCapacity > 0f ? StorageBagCurrentWeight() / bagWeightCapacity : 0f;

    /// <summary>
    /// A load exactly equal to the capacity does not count as over.
    /// </summary>
    public bool IsBagStorageCapacityFull() => StorageBagCurrentWeight() > bagWeightCapacity;

    /// <summary>Keeps what fits, in pick order and items before ammunition, and drops the rest.</summary>
    public void IfBagIsFullThanRemoveItems()
    {
        if (!IsBagStorageCapacityFull())
            return;
        var load = 0f;
        // FindAll returns a new list, so a drop may change pickedItemIds during the loop. Items
        // that cannot go in the bag weigh nothing and are passed over.
        foreach (var itemId in pickedItemIds.FindAll(ItemCatalogue.ItemCanBeStoredInBag))
        {
            if (!Fits(WeightInBag(itemId)))
                ManuallyDropItem(itemId, 1);
        }
        // Copied for the same reason. A category that does not fit is dropped with all its rounds,
        // not just the excess.
        foreach (var category in pickedAmmoCategories.ToArray())
        {
            if (!Fits(WeightInBag(category)))
                ManuallyDropAmmo(
                    ItemCatalogue.GetItemIdForAmmoCategory(category),
                    AmmoManager.Instance.GetAmmoOfCategory(category)
                );
        }

        bool Fits(float weight)
        {
            // A refused entry adds no load, so a later, lighter one can still fit. With capacity
            // 50 and weights 30, 25 and 15, the 25 is dropped and 45 is kept. An entry that would
            // reach exactly 50 is refused.
            var fits = load + weight < bagWeightCapacity;
            load += fits ? weight : 0f;
            return fits;
        }
    }

    public void RemoveUsedItemFromPickupList(int itemId)
    {
        // Takes out one entry only, so other copies of the same item stay in the bag.
        pickedItemIds.Remove(itemId);
        ShowBagLoad();
    }

    /// <summary>Only the rounds of a listed category are weighed, can be dropped and go into a death box.</summary>
    public void AddAmmoToPickupList(AmmoCategory category)
    {
        if (!pickedAmmoCategories.Contains(category))
            pickedAmmoCategories.Add(category);
    }

    public void RemoveAmmoFromPickupList(int ammoCategory)
    {
        // These four categories are never taken off the list here; a call for one of them does
        // nothing.
        if (
            (AmmoCategory)ammoCategory
            is not (AmmoCategory.None or AmmoCategory.Melee or AmmoCategory.Shuriken or AmmoCategory.Explosive)
        )
            pickedAmmoCategories.Remove((AmmoCategory)ammoCategory);
    }

    public void RemoveAllPickedItem()
    {
        pickedItemIds.Clear();
        pickedAmmoCategories.Clear();
        // The scope, item store, ammunition and display below belong to the local player, so
        // clearing a remote player must stop at its lists.
        if (!IsLocalPlayer())
            return;
        scopeCapacity = DefaultScope;
        playerRotation.SetScopeWiseSensitivity();
        UiReferences.ItemsBagStore.ResetAllPickedItems();
        AmmoManager.Instance.ResetAllAmmo();
        // Must come before ShowBagLoad, which divides by the capacity.
        bagWeightCapacity = Common.defualtStorageBagWCapacity;
        ShowBagLoad();
    }

    /// <summary>Nothing found in the waiting area is taken into the match.</summary>
    public void ResetPlayerAfterWaitingAreaTime()
    {
        RemoveAllPickedItem();
        playerConfig.ReEnterClothsItemIdAfterWaitingTime();
        weaponManager.ResetWeaponsAndHolster(false);
        BagNicheFeki();
        ArmourNicheFekyu();
        HelmetNicheFekyu();
        Hud.EnableArmourObject(false);
        Hud.EnableHelmetObject(false);
        // Repeats the refresh made by RemoveAllPickedItem, because the gear has been taken off
        // since.
        ShowBagLoad();
    }

    /// <summary>
    /// Three of item 12 are described as 12:3.
    /// </summary>
    public void ManuallyDropItem(int itemId, int quantity) => Drop(DroppedItemType.ItemDrop, $"{itemId}:{quantity}");

    public void ManuallyDropAmmo(int itemId, int quantity) => Drop(DroppedItemType.AmmoDrop, $"{itemId}:{quantity}");

    /// <summary>
    /// Weapon, rounds and slot are separated by commas, unlike the colon used for items and
    /// ammunition.
    /// </summary>
    public void WeaponDrop(WeaponInstance weapon, int weaponIndex) =>
        Drop(
            DroppedItemType.WeaponDrop,
            $"{weapon},{weaponManager.GetCurrentAmmoAtIndex(weapon, weaponIndex)},{weaponIndex}"
        );

    public void WeaponDropWhilePickup(WeaponInstance weapon) =>
        Drop(DroppedItemType.WeaponDropWhilePickup, $"{weapon.weaponId}");

    /// <summary>"I am picking up an item."</summary>
    public void ItemPickKaruChu()
    {
        // Sent in every view, since other players see the avatar even when the local view is first
        // person.
        SendItemPickUp();
        if (InThirdPerson)
            Animation.PickUpItem();
    }

    /// <summary>"Have picked the item up."</summary>
    public void ItemPickKariLidhi() => pickingUpItem = false;

    /// <summary>
    /// Without a twin nothing is sent.
    /// </summary>
    public void SendItemPickUp() => Mediator.Twin?.SendItemPickUp();

    public void ReceiveItemPickUp() => Animation.PickUpItem();

    private static float WeightInBag(int itemId) =>
        ItemCatalogue.ItemCanBeStoredInBag(itemId) ? ItemCatalogue.GetItemWeightForStorage(itemId) : 0f;

    private static float WeightInBag(AmmoCategory category)
    {
        var itemId = ItemCatalogue.GetItemIdForAmmoCategory(category);
        var rounds = AmmoManager.Instance.GetAmmoOfCategory(category);
        var packWeight = WeightInBag(itemId);
        // Rounds weigh their part of a pack: if a pack weighs 5 and its value is 10, then 30
        // rounds weigh 15. No rounds, or a pack that cannot be stored, weigh nothing.
        return rounds >= 1 && packWeight > 0f ? packWeight / ItemCatalogue.GetItemData(itemId).value * rounds : 0f;
    }

    /// <summary>
    /// Without a manager the drop is silently skipped.
    /// </summary>
    private void Drop(DroppedItemType type, string description) =>
        DroppedItemManager.Instance.OrNull()?.PlaceDroppingItem(type, this, description);

    private void ShowBagLoad() => Hud.SetBagStoragePercentage(BagStoragePercentage());
}
