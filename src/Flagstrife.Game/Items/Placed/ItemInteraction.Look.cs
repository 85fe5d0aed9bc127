/*
 * Loads an item's material, then its model, and builds a child object to show them. EnableItem,
 * HuFariOnThy and SetMaterialPrefix start the loading, and DisableUi starts the delayed release.
 * The two handles and the renderer are kept together and cleared together, so a return within the
 * delay reuses them.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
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
    private AssetHandle<MeshAsset>? _model;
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

    /// <summary>
    /// Handles still held are reused, so an item that returns before its release does not load
    /// again.
    /// </summary>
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
        _model ??= AssetCatalogue.LoadAsync<MeshAsset>(GroundLooks.LocateModel(itemId, PlayerIsMale));
        _model.Then(model => Show(model?.mesh, material));
    }

    private void Show(Mesh? mesh, Material? material)
    {
        // Without a mesh nothing is built, and the object is not switched on here.
        if (mesh is null)
            return;
        renderer ??= AddModel(mesh);
        // If no material was found, the renderer keeps the one it has.
        renderer.Material = material ?? renderer.Material;
        renderer.Enabled = enableAllowedWhenDetected;
        // Loading may end after the player has left or the item was used, so availability is asked
        // again.
        SceneObject.SetActive(IsAvailable);
    }

    private MeshRenderer AddModel(Mesh mesh)
    {
        var model = new SceneObject(mesh.Name, Transform) { Layer = GameLayers.Crate };
        // The trigger box takes the mesh's own bounds, so it fits whatever model was loaded.
        model.Add<BoxCollider>(box =>
            (box.IsTrigger, box.Center, box.Size) = (true, mesh.Bounds.Center, mesh.Bounds.Size)
        );
        return model.Add<MeshRenderer>(added => added.Mesh = mesh);
    }

    /// <summary>
    /// Each hiding restarts the delay: hidden at 0 s, back at 6 s and hidden again at 8 s, the look
    /// goes at 18 s. The check inside the timer spares an item that is available again by then.
    /// </summary>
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

    /// <summary>
    /// Also runs when nothing was loaded, hence the null checks. Clearing the fields matters, since
    /// the ??= in the loading methods would otherwise keep released handles.
    /// </summary>
    private void ReleaseLook()
    {
        renderer.OrNull()?.SceneObject.Destroy();
        _model?.Release();
        _material?.Release();
        (_model, _material, renderer) = (null, null, null);
    }
}
