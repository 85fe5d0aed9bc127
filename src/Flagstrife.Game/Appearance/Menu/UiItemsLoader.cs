using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Appearance.Menu;

/// <summary>
/// The store's preview of an item that is not a cloth. A panel unloads the last item, selects the next, and then names
/// its material, which shows it.
/// </summary>
public sealed class UiItemsLoader : Script
{
    private const float RestingYaw = 154f;

    [Authored]
    public MeshRenderer renderer;

    [Authored]
    public List<ItemsUiLocationData> StorageBagUiLocationDatas = [],
        ArmourUiLocationDatas = [],
        FoodUiLocationDatas = [],
        ParachuteBagUiLocationDatas = [];

    private StreamedLook Look => field ??= new StreamedLook(renderer);

    /// <summary>Ignored while another item is loaded. The turn that the player gave the preview is kept.</summary>
    public void EnableSelectedItem(
        AssetLocation? itemResourceLocation,
        Vector3 pos,
        Vector3 rot,
        Vector3 scale,
        Vector3 offset
    )
    {
        if (Look.HasMesh)
            return;
        UiReferences.LoaderManager?.LoaderEnableInUi(pos, offset);
        renderer.SceneObject.SetActive(false);
        Look.LoadMesh(
            itemResourceLocation,
            () =>
            {
                var preview = renderer.Transform;
                (preview.LocalScale, preview.LocalPosition, preview.LocalAngles) = (
                    scale,
                    pos,
                    rot.WithY(preview.LocalAngles.Y)
                );
            }
        );
    }

    public void LoadMaterial(string materialPrefix, AssetLocation? itemMaterialResourceLocation)
    {
        if (materialPrefix.Length == 0)
            Show(true);
        else
            Look.LoadMaterial(materialPrefix, () => itemMaterialResourceLocation, () => Show(true));
    }

    public void UnloadPreSelectedItem()
    {
        Look.Release();
        Show(false);
    }

    protected override void OnEnable() => renderer.Transform.LocalAngles = new Vector3(0f, RestingYaw, 0f);

    protected override void OnDestroy() => Look.Release();

    private void Show(bool show)
    {
        renderer.SceneObject.SetActive(show);
        UiReferences.LoaderManager?.LoaderDisableInUi();
    }
}
