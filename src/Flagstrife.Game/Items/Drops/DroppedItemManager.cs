using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Items.Drops.Placing;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Drops;

/// <summary>The scene's registry of everything that has been dropped, kept in step with the room.</summary>
public sealed partial class DroppedItemManager : Script, IDroppedItemManager
{
    [Authored]
    public Template weaponForPickupObject;

    private readonly Dictionary<string, DroppedItem> _droppedItems = [];

    public static DroppedItemManager Instance { get; private set; }

    public DroppedItemManagerMediator Mediator => field ??= new(this);

    /// <summary>By pickup id.</summary>
    public IReadOnlyDictionary<string, DroppedItem> droppedItems => _droppedItems;

    private static Pool DropPool => Pools.Get(Constants.DroppedItemPoolName);

    public static bool IsDroppedItemEmpty(DroppedItemData data) => data.IsEmpty;

    /// <summary>Reads "key:value,key:value". A repeated key keeps its first value.</summary>
    public static Dictionary<string, string> DeserializePayload(string payload)
    {
        var values = new Dictionary<string, string>();
        foreach (var entry in payload.Split(','))
        {
            if (entry.Split(':') is [var key, var value, ..])
                values.TryAdd(key, value);
        }
        return values;
    }

    /// <param name="owner">The player who drops it, or an air drop's own <see cref="DroppedItem"/>.</param>
    public void PlaceDroppingItem(DroppedItemType type, object owner, string payload)
    {
        ICommandEngineParameterized? command = (type, payload.Split(',', ':')) switch
        {
            (DroppedItemType.PlayerDeath, _) => new DroppingItemPlacerOnDeathCommand(),
            (DroppedItemType.WeaponDropWhilePickup, [var id]) => new DroppingItemPlacerOnWeaponDropWhilePickupCommand(
                int.Parse(id)
            ),
            (DroppedItemType.ItemDrop, [var id, var count]) => new DroppingItemPlacerOnItemDropCommand(
                int.Parse(id),
                count
            ),
            (DroppedItemType.AmmoDrop, [var id, var rounds]) => new DroppingItemPlacerOnAmmoDropCommand(
                int.Parse(id),
                rounds
            ),
            (DroppedItemType.WeaponDrop, [var id, var skin, var clip, var slot]) =>
                new DroppingItemPlacerOnWeaponDropCommand(Weapon(id, skin), int.Parse(clip), int.Parse(slot)),
            (DroppedItemType.AirDrop, [var set, var pickupId]) => new AirDropItemCreatorCommand(
                int.Parse(set),
                pickupId
            ),
            (DroppedItemType.OnDeathWeaponDrop, [var id, var skin, var clip]) =>
                new DroppingItemPlacerOnDeathWeaponDropCommand(Weapon(id, skin), int.Parse(clip)),
            _ => null,
        };
        command?.SetObject(owner);
        command?.Execute();

        static WeaponInstance Weapon(string id, string skin) => new(int.Parse(id), int.Parse(skin));
    }

    /// <summary>Sets a granted gun down at the player's feet, where anyone may take it.</summary>
    /// <param name="clip">The rounds in its clip; null for a gun that comes with a full one.</param>
    public void PlaceGrantedWeapon(PlayerManager owner, WeaponInstance weapon, int? clip)
    {
        var command = new DroppingItemPlacerOnGrantedWeaponCommand(
            weapon,
            clip ?? Armoury.GetWeaponUpgradeDataOf(weapon.weaponId)?.defaultParameters.clipsize ?? 0
        );
        command.SetObject(owner);
        command.Execute();
    }

    public void SendDroppedItem(DroppedItemData data) => Mediator.SendDroppedItem(data);

    /// <summary>Shows a new drop, or replaces the contents of a known one, which stays where it is.</summary>
    public void ReceiveDroppedItem(DroppedItemData data)
    {
        if (!IsInCatalogues(data))
            return;
        if (_droppedItems.TryGetValue(data.i, out var drop))
        {
            if (data.t == DroppedItemType.AirDrop)
                ReceiveResponseForCrateOpener(data.i, data.o);
            drop.ReplaceContents(data);
            return;
        }
        drop = GetDroppedItemObject(data.i);
        drop.SetDroppedItemData(data);
        drop.canAutoPickup = true;
    }

    public void SendAllDroppedItems()
    {
        foreach (var drop in _droppedItems.Values.ToArray())
            SendDroppedItem(drop.droppedItemData.Copy());
    }

    public void SendDroppedItemPicked(string pickupId) => Mediator.SendDroppedItemPicked(pickupId);

    public void DroppedItemPickedUp(string pickupId)
    {
        if (_droppedItems.Remove(pickupId, out var drop))
            drop.DroppedItemPicked();
    }

    public void OnRoundCompleted()
    {
        foreach (var pickupId in _droppedItems.Keys.ToArray())
            DroppedItemPickedUp(pickupId);
    }

    public bool IsDroppedAvailable(string pickupId) => _droppedItems.ContainsKey(pickupId);

    /// <summary>Takes a drop object from the pool and registers it.</summary>
    public DroppedItem GetDroppedItemObject(string pickupId)
    {
        var drop = DropPool.Spawn(weaponForPickupObject).Require<DroppedItem>();
        SetDroppedItemObject(pickupId, drop);
        return drop;
    }

    /// <summary>An id that is taken stays with its first object.</summary>
    public void SetDroppedItemObject(string pickupId, DroppedItem drop)
    {
        drop.pickupId = pickupId;
        _droppedItems.TryAdd(pickupId, drop);
    }

    /// <summary>The object has left the ground and may become another drop: its old id must not reach it.</summary>
    internal void Forget(DroppedItem drop)
    {
        if (_droppedItems.GetValueOrDefault(drop.pickupId) == drop)
            _droppedItems.Remove(drop.pickupId);
    }

    internal static SceneObject? SpawnLootBoxOf(byte deathCrateNumber, Transform parent) =>
        Resources.Load<Template>(Constants.LootboxPath + deathCrateNumber) is { } model
            ? DropPool.Spawn(model, parent)
            : null;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
    }

    /// <summary>A peer may know weapons and items that this version does not.</summary>
    private static bool IsInCatalogues(DroppedItemData data) =>
        data.t switch
        {
            DroppedItemType.WeaponDropWhilePickup or DroppedItemType.WeaponDrop => data.w.Keys.All(weapon =>
                Armoury.IsWeaponDataAvailable(weapon.weaponId)
            ),
            DroppedItemType.ItemDrop when data.pi.Count > 0 => ItemCatalogue.IsItemDataAvailable(data.pi.Keys.First()),
            DroppedItemType.AmmoDrop when data.a.Count > 0 => ItemCatalogue.IsItemDataAvailable(
                ItemCatalogue.GetItemIdForAmmoCategory((AmmoCategory)data.a.Keys.First())
            ),
            _ => true,
        };
}
