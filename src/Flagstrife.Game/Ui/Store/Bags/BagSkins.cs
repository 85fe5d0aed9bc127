using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Bags;

/// <summary>The looks of the storage bags: a button is a bag and one of its skins, "bagId:skinId".</summary>
public sealed class BagSkins : ItemKind
{
    public static readonly BagSkins Instance = new();

    public const int Tab = 3;

    public override RewardItem Reward => RewardItem.StorageBagSkin;

    public override int StoreTab => Tab;

    public override CommonParameters RecordOf(ItemButton button) =>
        StorageBagDataHolder.Instance.GetStorageBagSkinCommonParameters(button.itemId, button.itemTextureId);

    public override bool IsOwned(ItemButton button) =>
        Record.GetIndexOfStorageBagItem(button.itemId) >= 0
        && Record
            .GetStorageBagItemDataForId(button.itemId)
            .storageBagParams.unlockedTextureId?.Contains(button.itemTextureId) == true;

    public override bool IsEquipped(ItemButton button) =>
        Record.equippedBackPackSkin.TryGetValue(button.itemId, out var skin) && skin == button.itemTextureId;

    /// <summary>The skin, and the bag as the one to carry.</summary>
    public override void Equip(ItemButton button)
    {
        Record.equippedBackPackSkin[button.itemId] = button.itemTextureId;
        Record.equipedStorageBagId = button.itemId;
    }

    public override string Title(ItemButton button) => StorageBagDataHolder.Instance.GetStorageBagName(button.itemId);

    public override string PopupIcon(ItemButton button) => $"StorageBag/{button.itemId}.{button.itemTextureId}";

    public override string AnalyticsLabel(int category) => GetBackPacktype(category);

    public override string? CategoryLabel(int category) => GetBackPacktype(category);

    /// <summary>The label of a category of bags, by level.</summary>
    public static string GetBackPacktype(int category) =>
        category is >= 0 and <= 4 ? $"Backpack_Lv{category + 1}" : "Backpack";

    /// <summary>": 12.5 Kg" for a bag that carries 12500 g.</summary>
    public static string Capacity(int bagId) =>
        $": {StorageBagDataHolder.Instance.GetStorageBagDataOf(bagId).weightCapacity / 1000f} Kg";
}
