using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Drops.Records;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Items.Drops;

/// <summary>One drop on the ground: a death box, an air drop, or a loose item, weapon or heap of ammunition.</summary>
public sealed class DroppedItem : Script
{
    /// <summary>Raised on the drop's object, with the drop, whenever it leaves the ground.</summary>
    public const string DisabledEvent = "OnDisable";

    /// <summary>The keys of the rows that this drop has in the nearby list.</summary>
    public readonly List<int> disableItemIdList = [];

    [Authored]
    public TimedDespawn? timedDespawn;

    [Authored]
    public MeshRenderer? itemRenderer;

    /// <summary>The parent of a death box's model.</summary>
    [Authored]
    public Transform? lootBoxRenderer;

    /// <summary>Marks an air drop that nobody has opened yet.</summary>
    [Authored]
    public SceneObject? openedIndicator;

    public string pickupId = "";
    public bool canAutoPickup;
    public DroppedItemData droppedItemData = new();

    private AssetHandle? _material,
        _model;
    private SceneObject? _lootBox;

    /// <summary>A death box or an air drop, whose rows go on a card of their own.</summary>
    public bool IsBox => droppedItemData.t is DroppedItemType.PlayerDeath or DroppedItemType.AirDrop;

    /// <summary>Builds the record of a new drop. Items and ammunition leave the player as they enter it.</summary>
    public static DroppedItemData GetDroppedItemDataFor(
        DroppedItemType type,
        PlayerManager? player,
        string pickupId,
        int itemToDrop,
        string payload
    )
    {
        IDroppedItemDataGetter? getter = type switch
        {
            DroppedItemType.PlayerDeath => new DroppedItemDataGetOnPlayerDeath(),
            DroppedItemType.ItemDrop => new DroppedItemDataGetOnItemDrop(),
            DroppedItemType.AmmoDrop => new DroppedItemDataGetOnAmmoDrop(),
            DroppedItemType.AirDrop => new DroppedItemDataGetOnAirDrop(),
            DroppedItemType.OnDeathWeaponDrop => new DroppedItemDataGetOnWeaponDrop(type),
            DroppedItemType.WeaponDropWhilePickup or DroppedItemType.WeaponDrop => new DroppedItemDataGetOnWeaponDrop(
                DroppedItemType.WeaponDropWhilePickup
            ),
            _ => null,
        };
        return getter?.GetDroppedItemData(player, pickupId, itemToDrop, payload) ?? new DroppedItemData();
    }

    /// <summary>Takes a copy of the record, lies down where it says and takes on its look.</summary>
    public void SetDroppedItemData(DroppedItemData data)
    {
        pickupId = data.i;
        ReplaceContents(data);
        if (data.p != Vector3.Zero)
            Transform.Position = data.p;
        if (data.u != Vector3.Zero)
            Transform.Rotation = Quaternion.FromTo(Vector3.Up, data.u.Normalized);

        ReleaseLook();
        itemRenderer?.SceneObject.SetActive(!IsBox);
        lootBoxRenderer?.SceneObject.SetActive(data.t == DroppedItemType.PlayerDeath);
        openedIndicator?.SetActive(data is { t: DroppedItemType.AirDrop, o: 0 });
        if (data.t == DroppedItemType.PlayerDeath && lootBoxRenderer is not null)
            _lootBox = DroppedItemManager.SpawnLootBoxOf(data.deathCrateNumber, lootBoxRenderer);
        else if (itemRenderer is not null && DropLook.Of(data) is { } look)
            Load(look, itemRenderer);
    }

    /// <summary>Nothing is left in it. A death box stays until its time is up.</summary>
    public void DroppedItemPicked()
    {
        if (droppedItemData.t != DroppedItemType.PlayerDeath)
            Pools.Despawn(SceneObject);
    }

    internal void ReplaceContents(DroppedItemData data) => droppedItemData = data.Copy();

    protected override void OnCreate()
    {
        var tuning = CommonDataHolder.Instance.gameCommonData;
        timedDespawn?.delayTime = GameModeManager.Instance.GameMode switch
        {
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => tuning.classicShortModeDroppedItemDespawnTime,
            GameMode.FlagstrifeTeam => tuning.gunModeDroppedItemDespawnTime,
            _ => tuning.battleRoyalModeDroppedItemDespawnTime,
        };
    }

    protected override void OnDisable()
    {
        DroppedItemManager.Instance.OrNull()?.Forget(this);
        NamedEvents.Raise(SceneObject, DisabledEvent, this);
        ReleaseLook();
    }

    private void Load(DropLook look, MeshRenderer renderer)
    {
        _material = AssetCatalogue
            .LoadAsync<Material>(look.Material)
            .Then(material => renderer.Material = material ?? renderer.Material);
        _model = AssetCatalogue.LoadAsync<MeshAsset>(look.Model).Then(model => renderer.Mesh = model?.mesh);
    }

    private void ReleaseLook()
    {
        _material?.Release();
        _model?.Release();
        itemRenderer?.Mesh = null;
        if (_lootBox.Exists())
            Pools.Despawn(_lootBox);
        _lootBox = null;
    }
}
