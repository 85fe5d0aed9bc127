/*
 * Streams a bag's mesh and then its material onto a renderer, shows it when both are in place, and
 * on removal hides it and releases both without delay.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;

namespace Flagstrife.Game.Appearance.Dressing;

/// <summary>The pack on an avatar's back from the jump until the landing.</summary>
public sealed class PlayerParachuteBag : Script
{
    public const string MaterialPrefix = "PB";

    [Authored]
    public MeshRenderer skinnedMeshRenderer;

    [Authored]
    public string meshName = "";

    [Authored]
    public bool isMale;

    private StreamedLook? _look;

    /// <summary>Index -1 means the standard bag.</summary>
    public void EnableSelectedParachuteBag(int index)
    {
        // Both -1 and 0 give "PB0", and 3 gives "PB3".
        var material = MaterialPrefix + Math.Max(index, 0);
        var look = _look ??= new StreamedLook(skinnedMeshRenderer);
        // The material is requested from the mesh's callback, so a mesh that fails to load ends
        // the chain and this call never switches the bag on.
        look.LoadMesh(
            PrefabManager.Instance.GetPlayerBodyMeshLocation(meshName, isMale),
            () =>
                look.LoadMaterial(
                    material,
                    () => PrefabManager.Instance.GetPlayerItemMaterialLocation(material),
                    () => skinnedMeshRenderer.SceneObject.SetActive(true)
                )
        );
    }

    public void UnloadParachuteBagMesh()
    {
        skinnedMeshRenderer.SceneObject.SetActive(false);
        _look?.Release();
    }

    protected override void OnDestroy() => _look?.Release();
}
