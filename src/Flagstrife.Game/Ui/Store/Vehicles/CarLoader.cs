using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Vehicles;

/// <summary>
/// Puts a paint job on a vehicle's preview model. The model stays hidden until its first paint has arrived; the base
/// keeps the common material that the panel gives it.
/// </summary>
public sealed class CarLoader : Script
{
    /// <summary>The name of the common material of the models' bases.</summary>
    public const string BaseMaterialName = "CarBase";

    /// <summary>No skin has been asked for.</summary>
    private const byte NoSkin = byte.MaxValue;

    [Authored]
    public MeshRenderer? carBase;

    /// <summary>What wears the paint. The off-roader wears it on its first only.</summary>
    [Authored]
    public List<MeshRenderer> meshRenderers = [];

    private byte _mySkinId = NoSkin;
    private string _skinName = "";
    private AssetHandle<Material>? _materialHandle;

    public Material? loadedMaterial { get; private set; }

    /// <summary>The common base material; the panel sets it before it asks for a skin.</summary>
    public Material? BaseMaterial { get; set; }

    /// <summary>The material of a vehicle's skin: "carId.skinId".</summary>
    public static string MaterialName(int carId, int skinId) => $"{carId}.{skinId}";

    public void LoadSkin(byte carId, byte skinId)
    {
        if (skinId == _mySkinId)
            return;
        if (loadedMaterial is null)
            SceneObject.SetActive(false);
        UnloadMaterial();
        _mySkinId = skinId;
        if (BaseMaterial is { } baseMaterial && carBase is { } stand)
            stand.Material = baseMaterial;
        if (meshRenderers.Count == 0)
        {
            Shown();
            return;
        }
        _skinName = MaterialName(carId, skinId);
        if (PrefabManager.Instance?.GetCarMaterialLocation(_skinName) is not { } location)
            return;
        var handle = _materialHandle = AssetCatalogue.LoadAsync<Material>(location);
        handle.Then(material =>
        {
            if (material is null || handle != _materialHandle || !this.Exists())
                return;
            loadedMaterial = material;
            foreach (var renderer in carId == 1 ? meshRenderers.Take(1) : meshRenderers)
                renderer.Material = material;
            Shown();
        });
    }

    public void UnloadMaterial()
    {
        _materialHandle?.Release();
        _materialHandle = null;
    }

    protected override bool IsAlwaysToldOfDestruction => true;

    protected override void OnDestroy()
    {
        UnloadMaterial();
        BaseMaterial = null;
    }

    private void Shown()
    {
        SceneObject.SetActive(true);
        UiReferences.LoaderManager.OrNull()?.LoaderDisableInUi();
    }
}
