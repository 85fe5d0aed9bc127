using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Match;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Placed;

/// <summary>A point of the map where one item lies. Its object is inactive except while the item shows.</summary>
public sealed partial class ItemInteraction : Script
{
    [Authored]
    public int itemId;

    /// <summary>Whether the item may be shown and offered at all.</summary>
    [Authored]
    public bool enableAllowedWhenDetected = true;

    /// <summary>Its index among the map's items, which is the same on every machine.</summary>
    public int id;
    public int skinId = -1;
    public ItemData itemData;

    /// <summary>The grid has found the local player near, and the model is shown or on its way.</summary>
    public bool playerWithinRange;

    /// <summary>"I have been opened": the item is used.</summary>
    public bool huKhuligayelichu;

    /// <summary>The item was hidden, by distance or by use.</summary>
    public event Action? itemDisabled;

    public Vector3 myPosition => Transform.Position;

    /// <summary>
    /// An item in range loads its look even while something above it is hidden, so it may hold the look without ever
    /// having been shown, and must still let it go when it is destroyed.
    /// </summary>
    protected override bool IsAlwaysToldOfDestruction => true;

    /// <summary>In range and not used.</summary>
    public bool IsAvailable => playerWithinRange && !huKhuligayelichu;

    public void SetItemData()
    {
        itemData = ItemDataHolder.Instance.GetItemData(itemId);
        skinId = itemData.giftItems switch
        {
            GiftItems.Weapon or GiftItems.Armour => 0,
            GiftItems.StorageBags => EquippedBagSkin(itemData.value),
            _ => skinId,
        };
    }

    /// <summary>Makes this another item, in its usual material unless one is named.</summary>
    public void Become(int newItemId, string? materialPrefix = null)
    {
        WithdrawOffer();
        itemId = newItemId;
        SetItemData();
        SetMaterialPrefix(materialPrefix ?? ItemDataHolder.Instance.GetItemMaterialPath(itemId) ?? "");
    }

    public void EnableItem()
    {
        if (!GameManager.canCrateInteract)
            return;
        if (huKhuligayelichu)
        {
            ItemManager.Instance?.RemoveWatch(this);
            return;
        }

        // Set first: a detector that wakes to find nothing in range goes back to sleep.
        var arrives = !playerWithinRange;
        playerWithinRange = true;
        Transform.Parent?.SceneObject.SetActive(true);
        if (arrives)
            LoadLook();
    }

    public void DisableItem()
    {
        if (!playerWithinRange)
            return;
        playerWithinRange = false;
        DisableUi();
        SceneObject.SetActive(false);
        itemDisabled?.Invoke();
    }

    public void DisableUi()
    {
        WithdrawOffer();
        ReleaseLookIfLeftHidden();
    }

    /// <summary>"I have been opened": marks the item used.</summary>
    public void HuKhuliGayeliChu()
    {
        huKhuligayelichu = true;
        WithdrawOffer();
        ItemManager.Instance?.HuMaliGayu(this);
        DisableItem();
    }

    public void ReceivedUsedItem() => HuKhuliGayeliChu();

    /// <summary>"I am on again": a used item can be taken once more.</summary>
    public void HuFariOnThy()
    {
        if (!huKhuligayelichu)
            return;
        huKhuligayelichu = false;
        ItemManager.Instance?.HuFarithiOnThy(this);
        if (!playerWithinRange)
            return;
        Transform.Parent?.SceneObject.SetActive(true);
        LoadLook();
    }

    public void OnGameRestart() => SceneObject.SetActive(true);

    internal static int EquippedBagSkin(int bagId) =>
        Math.Max(0, DataManager.Instance.Gamedata.equippedBackPackSkin.GetValueOrDefault(bagId));

    protected override void OnStart()
    {
        skinId = -1;
        SetItemData();
    }

    protected override void OnEnable()
    {
        if (huKhuligayelichu)
            SceneObject.SetActive(false);
        renderer?.Enabled = enableAllowedWhenDetected;
    }

    protected override void OnDestroy() => ReleaseLook();
}
