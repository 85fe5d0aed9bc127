/*
 * Runs a preview from Open through calls of Show to Close. Show spawns a model only when the
 * vehicle changes, then hides it under the spinner and has LoadMaterials pass it to its CarLoader,
 * which reveals it once the paint is on. The base material is kept between models and released by
 * Close.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Vehicles;

/// <summary>
/// The selected vehicle's model on the stage in place of the character, in the selected paint. The turn of the model
/// carries over to the next vehicle, and each opening starts it at the same angle.
/// </summary>
public sealed class CarPreview(Transform stand) : ItemPreview
{
    public const string ModelFolder = "Cars/";
    public static readonly Vector3 OpeningRotation = new(0f, -55f, 0f);
    private static readonly Vector3 SpinnerRaise = new(0f, 1.5f, 0f);

    private SceneObject? _currentVehicle;
    private Vector3 _lastRotation = OpeningRotation;
    /// <summary>
    /// -1 stands for nothing selected, so the first Show after Open sees a new vehicle and spawns
    /// it, even for vehicle 0.
    /// </summary>
    private int _selectedCarId = -1,
        _selectedSkinId = -1;
    private Material? _baseMaterial;
    private AssetHandle<Material>? _carBaseMaterialHandle;

    public SceneObject? Model => _currentVehicle;

    public override void Open()
    {
        (_selectedCarId, _selectedSkinId, _lastRotation) = (-1, -1, OpeningRotation);
        UiReferences.PlayerBodyPartManager.OrNull()?.EnablePlayerObject(false);
        UiReferences.ShadowQuad?.SetActive(false);
    }

    public override void Show(int itemId, int skinId)
    {
        var carId = itemId;
        // The vehicle is compared before the skin, because skin ids repeat between vehicles: going
        // from vehicle 1, skin 0 to vehicle 2, skin 0 must still spawn a model.
        if (carId != _selectedCarId)
        {
            _selectedCarId = carId;
            // Must come before the spawn: it stores the old model's angle in _lastRotation, which
            // the new model is given below.
            DropModel();
            _currentVehicle = Resources.Load<Template>(ModelFolder + carId)?.Spawn(stand);
            if (_currentVehicle?.Transform is { } placed)
                (placed.LocalPosition, placed.LocalAngles, placed.LocalScale) = (
                    Vector3.Zero,
                    _lastRotation,
                    Vector3.One
                );
            StoreHub.Turn(_currentVehicle?.Transform);
        }
        else if (skinId == _selectedSkinId)
            return;
        _selectedSkinId = skinId;
        if (_currentVehicle is not { } model)
            return;
        UiReferences.LoaderManager.OrNull()?.LoaderEnableInUi(model.Transform.Position, SpinnerRaise);
        // CarLoader hides a model only while it has no loaded material, so without this a repaint
        // would leave the old skin in view until the new one arrived.
        model.SetActive(false);
        LoadMaterials(model, carId, skinId);
    }

    public override void Close()
    {
        UiReferences.ShadowQuad?.SetActive(true);
        UiReferences.LoaderManager.OrNull()?.LoaderDisableInUi();
        DropModel();
        StoreHub.Turn(null);
        _carBaseMaterialHandle?.Release();
        (_carBaseMaterialHandle, _baseMaterial) = (null, null);
        (_selectedCarId, _selectedSkinId) = (-1, -1);
    }

    /// <summary>A model without a loader stays hidden under the spinner.</summary>
    private void LoadMaterials(SceneObject model, int carId, int skinId)
    {
        if (model.Get<CarLoader>() is not { } loader)
            return;
        if (_baseMaterial is not null)
        {
            Paint(loader, carId, skinId);
            return;
        }
        // A handle without a material is a load that has not delivered yet; a second Show adds its
        // callback to that handle instead of loading again.
        if (_carBaseMaterialHandle is null)
        {
            if (PrefabManager.Instance?.GetCarMaterialLocation(CarLoader.BaseMaterialName) is not { } location)
                return;
            _carBaseMaterialHandle = AssetCatalogue.LoadAsync<Material>(location);
        }
        _carBaseMaterialHandle.Then(material =>
        {
            _baseMaterial = material;
            // The player may have moved on during the load. If skin 2 and then skin 3 were asked
            // for on one model, the callback for 2 fails the last test and only 3 is painted.
            if (loader.Exists() && model == _currentVehicle && skinId == _selectedSkinId)
                Paint(loader, carId, skinId);
        });
    }

    private void Paint(CarLoader loader, int carId, int skinId)
    {
        // Has to be set before LoadSkin, which puts it on the base as it starts the skin.
        loader.BaseMaterial = _baseMaterial;
        loader.LoadSkin((byte)carId, (byte)skinId);
    }

    private void DropModel()
    {
        if (_currentVehicle.OrNull() is { } model)
        {
            _lastRotation = model.Transform.LocalAngles;
            model.Destroy();
        }
        _currentVehicle = null;
    }
}
