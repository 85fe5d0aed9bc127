/*
 * Spawns a wall on the stage and paints the selected spray on it from a material loaded
 * asynchronously. Open must come before Show, which returns early without a spawned wall. A new
 * load replaces the material handle, and a finished one is applied only if its handle is still the
 * current one. Close releases the material and destroys the wall.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>A stretch of wall on the stage with the selected spray on it. A spray that cannot be loaded stays hidden.</summary>
public sealed class SprayPreview(Transform stand) : ItemPreview
{
    public const string WallName = "GraffitiWall";
    public const string MaterialPrefix = "Graffiti_";

    private SceneObject? _graffitiWall,
        _currentGraffiti;
    private AssetHandle<Material>? _materialHandle;

    public SceneObject? Spray => _currentGraffiti;

    public override void Open()
    {
        UiReferences.PlayerBodyPartManager.OrNull()?.EnablePlayerObject(false);
        // Clears any earlier wall and material first, so opening twice leaves one wall.
        Close();
        _graffitiWall = Resources.Load<Template>(Constants.GraffitiIcon + WallName)?.Spawn(stand);
        if (_graffitiWall?.Transform is { } placed)
            (placed.LocalPosition, placed.LocalRotation, placed.LocalScale) = (
                Vector3.Zero,
                Quaternion.Identity,
                Vector3.One
            );
        _currentGraffiti = _graffitiWall?.Transform.Children.FirstOrDefault()?.SceneObject;
        StoreHub.Turn(_graffitiWall?.Transform);
    }

    public override void Show(int itemId, int skinId)
    {
        if (_currentGraffiti?.Transform.Children.FirstOrDefault()?.Get<MeshRenderer>() is not { } paint)
            return;
        _materialHandle?.Release();
        // Hidden before the lookup, so an id without a material location shows no spray rather
        // than the last one.
        _currentGraffiti.SetActive(false);
        if (PrefabManager.Instance?.GetGraffitiMaterialLocation(MaterialPrefix + itemId) is not { } location)
            return;
        var handle = _materialHandle = AssetCatalogue.LoadAsync<Material>(location);
        var spray = _currentGraffiti;
        handle.Then(material =>
        {
            // If spray 7 is chosen while 4 still loads, the field holds 7's handle and 4's
            // callback stops here.
            if (material is null || handle != _materialHandle || !spray.Exists())
                return;
            // The wall is seen from either side as the player turns it.
            material.DoubleSided = true;
            paint.Material = material;
            spray.SetActive(true);
        });
    }

    public override void Close()
    {
        _materialHandle?.Release();
        // Makes the handle check fail for a load that finishes after closing.
        _materialHandle = null;
        _graffitiWall.OrNull()?.Destroy();
        StoreHub.Turn(null);
        (_graffitiWall, _currentGraffiti) = (null, null);
    }
}
