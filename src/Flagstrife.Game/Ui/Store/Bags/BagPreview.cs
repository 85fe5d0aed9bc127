using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Items.Gear;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Bags;

/// <summary>The selected bag as it lies on the ground, on the stage's item preview, in its skin, with what it carries beside it.</summary>
public sealed class BagPreview(Text capacityValueText) : ItemPreview
{
    public override void Open() => UiReferences.PlayerBodyPartManager.OrNull()?.EnablePlayerObject(false);

    public override void Show(ItemButton button)
    {
        var (bagId, skinId) = (button.itemId, button.itemTextureId);
        capacityValueText.Value = BagSkins.Capacity(bagId);
        if (UiReferences.UiItemsLoader is not { } stage)
            return;
        stage.UnloadPreSelectedItem();
        if (stage.StorageBagUiLocationDatas.ElementAtOrDefault(bagId) is { } place)
            stage.EnableSelectedItem(
                PrefabManager.Instance.GetDroppedItemLocation(place.meshName),
                place.position,
                place.rotation,
                place.scale,
                place.offSet
            );
        var material = GearMaterials.Bag(bagId, skinId);
        stage.LoadMaterial(material, PrefabManager.Instance.GetDroppedItemMaterialLocation(material));
    }

    public override void Close() => UiReferences.UiItemsLoader?.UnloadPreSelectedItem();
}
