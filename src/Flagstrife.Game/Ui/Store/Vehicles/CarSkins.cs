using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Vehicles;

/// <summary>The paint jobs of the vehicles: a button is a vehicle and one of its skins, "carId:skinId".</summary>
public sealed class CarSkins : ItemKind
{
    public static readonly CarSkins Instance = new();

    /// <summary>Where the store keeps the vehicles' skins.</summary>
    public const int Tab = 2;

    public override RewardItem Reward => RewardItem.Carskin;

    public override int StoreTab => Tab;

    public override CommonParameters RecordOf(ItemButton button) =>
        CarDataHolder.Instance.GetCarSkinCommonParameters(button.itemId, button.itemTextureId);

    public override bool IsOwned(ItemButton button) =>
        Record.GetIndexOfCarItem(button.itemId) >= 0
        && Record.GetCarItemDataForId(button.itemId).carParams.unlockedTextureId?.Contains(button.itemTextureId)
            == true;

    public override bool IsEquipped(ItemButton button) =>
        Record.equippedCarSkin.TryGetValue(button.itemId, out var skin) && skin == button.itemTextureId;

    public override void Equip(ItemButton button) => Record.equippedCarSkin[button.itemId] = button.itemTextureId;

    /// <summary>The vehicle's name: each skin's is on its button.</summary>
    public override string Title(ItemButton button) => CarDataHolder.Instance.GetCarName(button.itemId);

    public override string PopupIcon(ItemButton button) =>
        $"CarSkin/{CarLoader.MaterialName(button.itemId, button.itemTextureId)}";

    public override string AnalyticsLabel(int category) => "Cars";
}
