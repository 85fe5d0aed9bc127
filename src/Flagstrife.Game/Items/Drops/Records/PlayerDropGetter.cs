/*
 * Builds the part of a record that player drops share: id, type, owner, and a place on the ground
 * with its normal. GetDroppedItemData then calls the subclass's Fill for the contents, for which
 * AddWeapon and AddCarriedItem are the common helpers.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Drops.Records;

/// <summary>Builds the record of something that a player leaves at their feet.</summary>
/// <param name="scatters">The drop lies up to a metre to one side, so that several do not pile up.</param>
internal abstract class PlayerDropGetter(DroppedItemType type, bool scatters) : IDroppedItemDataGetter
{
    /// <summary>
    /// Starting above the feet lets the ray meet ground that is level with them; it reaches 9.7
    /// metres below.
    /// </summary>
    private const float RayLift = 0.3f;
    private const float RayLength = 10f;
    /// <summary>
    /// SceneryMask is already a mask, while Water is a layer number and must be shifted into one.
    /// </summary>
    private const int GroundMask = GameLayers.SceneryMask | 1 << GameLayers.Water;

    public DroppedItemData GetDroppedItemData(PlayerManager? player, string pickupId, int itemToDrop, string payload)
    {
        ArgumentNullException.ThrowIfNull(player);
        var feet = player.Transform.Position;
        var data = new DroppedItemData
        {
            i = pickupId,
            t = type,
            pln = player.playerId.Id,
        };
        (data.p, data.u) = Physics.Raycast(
            feet + Vector3.Up * RayLift,
            Vector3.Down,
            out var ground,
            RayLength,
            GroundMask,
            triggers: false
        )
            ? (ground.Point, ground.Normal)
            : (feet, Vector3.Up);
        // The shift follows the raycast, so the height stays that of the ground under the feet.
        if (scatters)
            data.p.X += Chance.Range(-1f, 1f);
        Fill(data, player, itemToDrop, payload);
        return data;
    }

    protected static void AddWeapon(DroppedItemData data, PlayerManager player, WeaponInstance weapon, int? clip)
    {
        var level = player.IsAI ? null : player.weaponManager.ThirdPerson(weapon.weaponId)?.UpgradeLevel;
        // A null level fails the comparison and is stored as NoUpgrade. A weapon already in the
        // record keeps its first level and clip.
        if (!data.w.TryAdd(weapon, level >= 0 ? (byte)level : DroppedItemData.NoUpgrade))
            return;
        data.c[weapon] = (byte)Armoury.GetAmmoCategoryOfWeapon(weapon.weaponId);
        if (clip is { } rounds)
            data.dwa[weapon] = byte.CreateSaturating(rounds);
    }

    /// <summary>Clothes never go into a drop.</summary>
    protected static bool AddCarriedItem(DroppedItemData data, PlayerManager player, int itemId)
    {
        if (ItemCatalogue.GetItemData(itemId).giftItems == GiftItems.Cloth)
            return false;
        data.AddItem(itemId);
        DroppedItemManager.AddPayloadDataForItem(itemId, data, player);
        return true;
    }

    /// <summary>
    /// May add nothing: the record is returned all the same.
    /// </summary>
    protected abstract void Fill(DroppedItemData data, PlayerManager player, int itemToDrop, string payload);
}
