/*
 * Switches a separately drawn body slot on by requesting its mesh and material, and off by hiding
 * it at once and releasing the mesh later.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;

namespace Flagstrife.Game.Appearance.Dressing;

/// <summary>A body slot that is not merged into the body.</summary>
public sealed class PlayerClothReference : WornPart
{
    public void EnableCloth(bool enable)
    {
        // Set before anything else, because the loads, the callback that shows the object and the
        // delayed release all read it.
        isActive = enable;
        if (enable)
        {
            LoadMesh();
            LoadMaterial();
            return;
        }
        SceneObject.SetActive(false);
        UnloadMesh();
    }

    public void LoadMesh()
    {
        if (isActive && meshName.Length > 0 && !Look.HasMesh)
            Look.LoadMesh(PrefabManager.Instance.GetPlayerBodyMeshLocation(meshName, isMale));
    }

    public void UnloadMesh() => IfStillOff(MaterialLingerSeconds, Look.ReleaseMesh);

    protected override AssetLocation? LocateMaterial() =>
        PrefabManager.Instance.GetPlayerClothMaterialLocation(materialPrefix, isMale);
}
