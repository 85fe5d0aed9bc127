using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Items.Placed;

// The model and the material are held only while the item is near the player, and for a while after.
public sealed partial class ItemInteraction
{
    private const float LingerSeconds = 10f;

    public Renderer? renderer;

    private string _materialPrefix = "";
    private AssetHandle<Material>? _material;
    private AssetHandle<SceneObject>? _model;
    private int _releaseTimer;

    /// <summary>An item without one is never shown.</summary>
    public void SetMaterialPrefix(string prefix)
    {
        _materialPrefix = prefix;

        // What was loaded belongs to whatever lay here before.
        ReleaseLook();
        if (IsAvailable)
            LoadLook();
    }

    private static bool PlayerIsMale =>
        GameManager.instance.OrNull()?.LocalPlayer?.playerPrefabId == PlayerManager.MalePrefabId;

    private void LoadLook()
    {
        if (_materialPrefix.Length == 0)
            return;
        _material ??= AssetCatalogue.LoadAsync<Material>(
            GroundLooks.LocateMaterial(itemId, _materialPrefix, PlayerIsMale)
        );
        _material.Then(LoadModel);
    }

    private void LoadModel(Material? material)
    {
        _model ??= AssetCatalogue.InstantiateAsync(GroundLooks.LocateModel(itemId, PlayerIsMale), Transform);
        _model.Then(model => Show(model, material));
    }

    private void Show(SceneObject? model, Material? material)
    {
        renderer ??= Adopt(model);
        if (renderer is null)
            return;
        renderer.Material = material ?? renderer.Material;
        renderer.Enabled = enableAllowedWhenDetected;
        SceneObject.SetActive(IsAvailable);
    }

    private static Renderer? Adopt(SceneObject? model)
    {
        if (model?.GetInChildren<Renderer>(includeInactive: true) is not { } part)
            return null;
        var pose = model.Transform;
        (pose.LocalPosition, pose.LocalRotation, pose.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        part.SceneObject.Layer = GameLayers.Crate;
        var bounds = (part as MeshRenderer)?.Mesh?.Bounds ?? default;
        part.SceneObject.Add<BoxCollider>(box =>
            (box.IsTrigger, box.Center, box.Size) = (true, bounds.Center, bounds.Size)
        );
        return part;
    }

    private void ReleaseLookIfLeftHidden()
    {
        this.CancelInvokeAction(_releaseTimer);
        _releaseTimer = this.InvokeActionCancelOnDestroy(
            () =>
            {
                if (!IsAvailable)
                    ReleaseLook();
            },
            LingerSeconds
        );
    }

    private void ReleaseLook()
    {
        _model?.Release();
        _material?.Release();
        (_model, _material, renderer) = (null, null, null);
    }
}
