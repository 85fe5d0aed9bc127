using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Drops.Placing;

/// <summary>Puts something of a player's on the ground and tells the room.</summary>
internal abstract class DropCommand : ICommandEngineParameterized
{
    protected PlayerManager Owner { get; private set; }

    public static bool CanBeDropped(WeaponInstance weapon) =>
        !weapon.IsNone && Armoury.GetCategoryOfWeapon(weapon.weaponId) != WeaponCategory.BodyHands;

    public void SetObject(object target) => Owner = (PlayerManager)target;

    public abstract void Execute();

    /// <summary>Places nothing when the record comes out empty, unless it is a death box.</summary>
    protected void Place(DroppedItemType type, int itemToDrop, string payload)
    {
        var pickupId = Owner.NextPickupId;
        var data = DroppedItem.GetDroppedItemDataFor(type, Owner, pickupId, itemToDrop, payload);
        if (data.IsEmpty && type != DroppedItemType.PlayerDeath)
            return;
        Owner.pickupIdCounter++;
        var drop = DroppedItemManager.Instance.GetDroppedItemObject(pickupId);
        drop.SetDroppedItemData(data);

        // What the player has just put down must not jump back into the bag.
        drop.canAutoPickup =
            !Owner.IsLocalPlayer() || type is DroppedItemType.PlayerDeath or DroppedItemType.OnDeathWeaponDrop;
        DroppedItemManager.Instance.SendDroppedItem(data);
    }

    protected void PlaceWeapon(DroppedItemType type, WeaponInstance weapon, int clip)
    {
        if (CanBeDropped(weapon))
            Place(type, weapon.weaponId, $"{weapon.skinId},{clip}");
    }
}
