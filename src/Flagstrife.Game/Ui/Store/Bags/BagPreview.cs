using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Items.Gear;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Bags;

/// <summary>
/// The selected bag as it lies on the ground, on the stage's item preview or another loader, in its skin, with what it
/// carries beside it where there is a text for that.
/// </summary>
public sealed class BagPreview(Text? capacityValueText, UiItemsLoader? stage = null) : ItemPreview
{
    public override void Open() => UiReferences.PlayerBodyPartManager.OrNull()?.EnablePlayerObject(false);

    public override void Show(int itemId, int skinId)
    {
        var bagId = itemId;
        capacityValueText?.Value = BagSkins.Capacity(bagId);
        if ((stage ?? UiReferences.UiItemsLoader) is not { } loader)
            return;
        loader.UnloadPreSelectedItem();
        if (loader.StorageBagUiLocationDatas.ElementAtOrDefault(bagId) is { } place)
            loader.EnableSelectedItem(
                PrefabManager.Instance.GetDroppedItemLocation(place.meshName),
                place.position,
                place.rotation,
                place.scale,
                place.offSet
            );
        var material = GearMaterials.Bag(bagId, skinId);
        loader.LoadMaterial(material, PrefabManager.Instance.GetDroppedItemMaterialLocation(material));
    }

    public override void Close() => (stage ?? UiReferences.UiItemsLoader)?.UnloadPreSelectedItem();
}
