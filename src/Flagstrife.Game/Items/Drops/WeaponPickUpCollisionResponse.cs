/*
 * Turns contact with a drop into rows of the nearby list, and carries out a pickup when a row's
 * action is called. CollisionOccured notes the touched drop and opens it at once, or starts a
 * routine that waits until the player is free to loot. Open withdraws the drop's old rows and
 * offers items, weapons and ammo through Offer, whose action claims a row before giving it.
 * Leaving the drop, or its disabled event, withdraws the rows. _touched lets them return after the
 * list is emptied, and _postponed keeps track of the waits.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Items.Gifts;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Drops;

/// <summary>
/// Lists the contents of the drops that the local player touches, and hands over a row once it has been granted. Online
/// the room's master takes the row out of the drop.
/// </summary>
public class WeaponPickUpCollisionResponse
{
    private const string AirDropOwner = "Airdrop";

    /// <summary>Drops that the player walked up to with busy hands, and is still touching.</summary>
    private readonly HashSet<DroppedItem> _postponed = [];

    /// <summary>
    /// The drops that the local player touches, whose rows an emptied list must get back, with the pickup id that each
    /// had: a drop that went back to the pool may be another by now.
    /// </summary>
    private readonly Dictionary<DroppedItem, string> _touched = [];

    /// <summary>
    /// Set by Touch and cleared by Untouch, so it is held only while drops are being tracked.
    /// </summary>
    private PlayerManager? _toucher;

    public void CollisionOccured(Transform owner, Transform other)
    {
        if (DropOn(other) is not { } drop || owner.Get<PlayerManager>() is not { } player || !player.IsAlive())
            return;
        var isAirDrop = drop.droppedItemData.t == DroppedItemType.AirDrop;
        if (drop.IsBox && drop.droppedItemData.IsEmpty)
            Hud.CenterMsgEnable(Translations.Get(isAirDrop ? "This Airdrop is Empty!" : "Crate empty!"));
        if (!player.IsLocalPlayer())
            return;
        // Noted even when the hands are busy, so that an emptied list can offer this drop again
        // later.
        Touch(drop, player);
        if (CanLoot(player))
            Open(drop, player);
        else if (_postponed.Add(drop))
            Routine.RunWhileAlive(player.SceneObject, OpenWhenFree(drop, player));
    }

    public void CollisionExited(Transform owner, Transform other)
    {
        if (DropOn(other) is not { } drop || owner.Get<PlayerManager>()?.IsLocalPlayer() != true)
            return;
        // Taking the drop out of the set also ends its waiting routine, which checks for it there.
        _postponed.Remove(drop);
        if (_touched.Remove(drop) && _touched.Count == 0)
            Untouch();
        OnDroppedItemDisable(drop);
    }

    public void DroppedItemPickedUp(int playerId, string pickupId) =>
        DroppedItemManager.Instance.OrNull()?.DroppedItemPickedUp(pickupId);

    /// <summary>Whether the granted row can still be had.</summary>
    /// <param name="takeOut">Takes the row out of the drop's record; false when it is not there.</param>
    protected virtual bool Claim(DroppedItem drop, string pickupId, Func<DroppedItemData, bool> takeOut) => true;

    private static DroppedItem? DropOn(Transform other) => other.Tag == GameTags.Item ? other.Get<DroppedItem>() : null;

    /// <summary>
    /// In first-person mode the controller's climbing flag is enough; in other camera modes the
    /// animation's flag blocks looting too.
    /// </summary>
    private static bool CanLoot(PlayerManager player) =>
        !player.fpsController.isClimbingWall
        && (CameraManager.CurrentCameraMode == CameraMode.FPS || !player.Animation.climbingWall)
        && !player.IsKnockedDownByVehicle
        && !player.IsDriving
        && !InGamePlayUi.HandsAreBusy
        && !AmmoManager.Instance.isSwitchingGun;

    /// <summary>
    /// Withdraws the rows that this drop still has in the list. It serves both as a direct call and
    /// as the handler of the disabled event, and unregisters itself, so Open must register it anew.
    /// </summary>
    private static void OnDroppedItemDisable(DroppedItem drop)
    {
        foreach (var key in drop.disableItemIdList)
            NearbyList.OrNull()?.DisableItems(key);
        drop.disableItemIdList.Clear();
        NamedEvents.Unregister<DroppedItem>(drop.SceneObject, DroppedItem.DisabledEvent, OnDroppedItemDisable);
    }

    /// <summary>
    /// A crate outside the male and female table, or one with no garment for the local body (-1),
    /// is not offered.
    /// </summary>
    private static bool CanWear(int crateId) =>
        MaleFemaleItemHolder.Instance.IsMaleFemaleCrateIdContaines(crateId)
        && MaleFemaleItemHolder.Instance.GetMaleFemaleClothIdFromCrateId(crateId, LocalBodyIsMale) != -1;

    /// <summary>Gear is offered as worn as it was dropped: the payload becomes "id:skin:health".</summary>
    private static DetectedItemData WithGearState(DetectedItemData row, DroppedItemData data)
    {
        if (row.Kind is not (GiftItems.StorageBags or GiftItems.Armour or GiftItems.Helmet))
            return row;
        (row.skinId, var health) = row.Kind switch
        {
            GiftItems.StorageBags => (DropLook.SkinOf(data, DroppedDataPayloadTokens.StorageBagSkinPayload), null),
            GiftItems.Armour => (
                DropLook.SkinOf(data, DroppedDataPayloadTokens.ArmourSkinPayload),
                data.Token(DroppedDataPayloadTokens.ArmourHealthPayload)
            ),
            _ => (0, data.Token(DroppedDataPayloadTokens.HelmetHealthPayload)),
        };
        var id = row.itemData.value;
        row.playerItemHealth = health ?? DetectedItemData.Unworn;
        // Armour 12 with skin 3 and health 80 becomes "12:3:80", and without a health token
        // "12:3". A bag has no health, so it always takes the short form, and a helmet's skin is
        // always 0.
        row.itemData = new ItemData
        {
            giftItems = row.Kind,
            value = id,
            payload = health is null ? $"{id}:{row.skinId}" : $"{id}:{row.skinId}:{health}",
        };
        return row;
    }

    /// <summary>
    /// The stranger's name covers an owner whom the match can no longer find by id.
    /// </summary>
    private static string OwnerOf(DroppedItemData data) =>
        data.t == DroppedItemType.AirDrop ? AirDropOwner
        : GameManager.instance.GetPlayerOfId(data.pln, out var owner) ? owner.playerId.PlayerName
        : Translations.Get("loot.stranger");

    private static void GiveItem(PlayerManager player, DetectedItemData row)
    {
        ItemGifts.Give(row.itemData, row.quantity);
        NoteCarried(player, row);
    }

    private static void GiveWeapon(
        PlayerManager player,
        WeaponInstance weapon,
        DroppedItemType source,
        int clip,
        bool setsDown
    )
    {
        // A weapon to be set down goes straight into the world and leaves the loadout as it is.
        // For an air drop the clip is passed as null, since its count is not used.
        if (setsDown)
        {
            DroppedItemManager.Instance.PlaceGrantedWeapon(
                player,
                weapon,
                source == DroppedItemType.AirDrop ? null : clip
            );
            return;
        }
        // The order matters: a gun that must give way leaves first, then the clip is set, and only
        // then does the new weapon come in.
        if (source != DroppedItemType.OnDeathWeaponDrop)
            player.WeaponDropWhilePickup(weapon);
        if (source != DroppedItemType.AirDrop)
            player.weaponManager.SetDroppedCurrentAmmo(weapon.weaponId, clip);
        player.weaponManager.PickUpWeapon(weapon);
        NearbyList.RefreshItems();
    }

    private void Touch(DroppedItem drop, PlayerManager player)
    {
        _touched[drop] = drop.pickupId;
        _toucher = player;
        // Removing the handler before adding it leaves one subscription, however many drops are
        // touched; with two, each emptying would offer the rows twice.
        NearbyList.Emptied -= OfferTouchedAgain;
        NearbyList.Emptied += OfferTouchedAgain;
    }

    /// <summary>
    /// A death, a landing or a respawn empties the list while the player may stand in a drop: with no new contact to
    /// list it again, its rows would stay away until he stepped out and back.
    /// </summary>
    private void OfferTouchedAgain()
    {
        // Works on a copy because entries are removed on the way.
        foreach (var (drop, pickupId) in _touched.ToArray())
        {
            if (!drop.IsLive || !drop.SceneObject.ActiveInHierarchy || drop.pickupId != pickupId)
                _touched.Remove(drop);
        }
        // With the player gone, dead or no longer local, nothing is offered again and a new
        // contact is needed.
        if (_toucher.OrNull() is not { } player || !player.IsAlive() || !player.IsLocalPlayer())
            _touched.Clear();
        else
            foreach (var drop in _touched.Keys.ToArray())
            {
                if (CanLoot(player))
                    Open(drop, player);
                else if (_postponed.Add(drop))
                    Routine.RunWhileAlive(player.SceneObject, OpenWhenFree(drop, player));
            }
        if (_touched.Count == 0)
            Untouch();
    }

    /// <summary>The list outlives the match, and must not keep the player or his drops.</summary>
    private void Untouch()
    {
        _toucher = null;
        NearbyList.OrNull()?.Emptied -= OfferTouchedAgain;
    }

    private IEnumerator<Wait> OpenWhenFree(DroppedItem drop, PlayerManager player)
    {
        // The wait ends when the player can loot, when he leaves the drop, or when the drop is no
        // longer live.
        yield return Wait.While(() => _postponed.Contains(drop) && drop.IsLive && !CanLoot(player));
        // Remove returns false if leaving the drop has already cancelled the wait. The rest is
        // checked again because the wait may have ended for a reason other than free hands.
        if (_postponed.Remove(drop) && drop.IsLive && player.IsAlive())
            Open(drop, player);
    }

    private void Open(DroppedItem drop, PlayerManager player)
    {
        if (drop.droppedItemData.t == DroppedItemType.AirDrop)
            DroppedItemManager.Instance.SendRequestToGetCrateOpener(drop.pickupId);
        // Clears rows and the handler left from an earlier opening, so that opening a drop twice
        // does not list its contents twice.
        OnDroppedItemDisable(drop);
        OfferItems(drop, player);
        OfferWeapons(drop, player);
        OfferAmmo(drop, player);
        NamedEvents.Register<DroppedItem>(drop.SceneObject, DroppedItem.DisabledEvent, OnDroppedItemDisable);
    }

    private void OfferItems(DroppedItem drop, PlayerManager player)
    {
        foreach (
            var (itemId, count) in drop.droppedItemData.pi.Where(entry => ItemCatalogue.IsItemDataAvailable(entry.Key))
        )
        {
            var row = WithGearState(DetectedItemData.OfItem(itemId, count), drop.droppedItemData);
            // For clothes the row's value is a crate id, which CanWear matches to the local body.
            // Other kinds skip that test.
            if (row.Kind != GiftItems.Cloth || CanWear(row.itemData.value))
                Offer(drop, DropRowKind.Item, row, data => data.pi.Remove(itemId), _ => GiveItem(player, row));
        }
    }

    private void OfferWeapons(DroppedItem drop, PlayerManager player)
    {
        var record = drop.droppedItemData;
        // Weapons without data here are left out of the list but stay in the record.
        foreach (var weapon in record.w.Keys.Where(weapon => Armoury.IsWeaponDataAvailable(weapon.weaponId)))
        {
            // The clip is read now: online the master's update can arrive before the pickup is carried out.
            var clip = record.dwa.GetValueOrDefault(weapon);
            var row = DetectedItemData.OfWeapon(weapon) with
            {
                quantity = -1,
                playerItemHealth = DetectedItemData.Unworn,
            };
            // The record is searched by weapon id alone, while the clip handed over is the one
            // read above.
            Offer(
                drop,
                DropRowKind.Weapon,
                row,
                data => data.RemoveWeapon(weapon.weaponId),
                granted => GiveWeapon(player, new(weapon.weaponId, 0), record.t, clip, granted.setsDown)
            );
        }
    }

    private void OfferAmmo(DroppedItem drop, PlayerManager player)
    {
        foreach (var (category, rounds) in drop.droppedItemData.a)
        {
            var row = DetectedItemData.OfAmmo((AmmoCategory)category, rounds) with
            {
                skinId = -1,
                playerItemHealth = DetectedItemData.Unworn,
            };
            // The claim removes the category's whole entry, so a heap is taken all at once.
            Offer(drop, DropRowKind.Ammo, row, data => data.a.Remove(category), _ => GiveItem(player, row));
        }
    }

    private void Offer(
        DroppedItem drop,
        DropRowKind kind,
        DetectedItemData row,
        Func<DroppedItemData, bool> takeOut,
        Action<DetectedItemData> give
    )
    {
        // Kept from the time of the offer, so that Claim can tell whether the pooled object has
        // since become another drop.
        var pickupId = drop.pickupId;
        // The counter is shared by all rows, which gives each its own id for withdrawing it later.
        row.itemDisableId = ++NearbyList.itemDisableIds;
        row.dataIdentifier = $"{DetectedItemData.DropSource},{pickupId},{(int)kind}";
        (row.payloadData, row.canAutoPickup, row.isDeathBox) = (drop, drop.canAutoPickup, drop.IsBox);
        (row.itemType, row.playerName) = (drop.droppedItemData.t, OwnerOf(drop.droppedItemData));
        row.itemPosition = drop.Transform.Position;
        row.action = granted =>
        {
            // Forgotten first, so that a later withdrawal does not touch a row that has already
            // been granted.
            drop.disableItemIdList.Remove(granted.itemDisableId);
            // The claim comes before the gift: if the row is no longer there, the player gets
            // nothing, and no sound is played.
            if (LocalPlayer is not { } player || !Claim(drop, pickupId, takeOut))
                return;
            give(granted);
            PlayGrab();
            Hud.SetBagStoragePercentage(player.BagStoragePercentage());
        };
        // Noted before the row is listed, so that the id is there to remove should the pickup
        // follow at once.
        drop.disableItemIdList.Add(row.itemDisableId);
        NearbyList.ItemDetected(row);
    }
}
